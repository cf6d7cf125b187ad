/*
 * Checks how broken content is reported: which file, which line, what reason, and which near name
 * is suggested. Most tests write small YAML or CSV files into a temporary folder, run ContentCheck
 * over it and compare the errors returned. Others go through Assets.Load or Scenes.Load, where
 * errors are logged and the caller gets null or a partly filled scene; there ExpectError is called
 * before the load that logs. The types named in the files are found because the constructor
 * registers their assembly first.
 */
namespace Lamplight.Tests;

public sealed class ContentErrorTests : EngineTest
{
    /// <summary>
    /// Written beside each bad scene so that rows can name templates/Lamp. Rows rely on its shape:
    /// the root has a Keeper, so adding another is an error, while Bulb has none, so changing one
    /// there is an error too.
    /// </summary>
    private const string Lamp = "kind: template\nLamp:\n  components:\n    - Keeper\n  children:\n    Bulb:\n";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the registration runs before
    /// each row as well.
    /// </summary>
    public ContentErrorTests() => ContentTypes.Register(typeof(Keeper).Assembly);

    // Each scene is written after its "kind: scene" line, so its first line here is line 2 of the file.
    public static TheoryData<string, int, string> BadScenes => new()
    {
        { "Root:\n  components:\n    - Keepr\n", 4, "unknown component type 'Keepr'; did you mean 'Keeper'?" },
        { "Root:\n  components:\n    - Keeper: { speeed: 3 }\n", 4, "Keeper has no field 'speeed'; did you mean 'speed'?" },
        { "Root:\n  components:\n    - Keeper: { mood: ANGY }\n", 4, "'ANGY' is not a member of Mood, as mood needs; did you mean 'ANGRY'?" },
        { "Root:\n  components:\n    - Keeper:\n        reach: NEAR | FARR\n", 5, "'FARR' is not a member of Reach, as reach needs; did you mean 'FAR'?" },
        { "Root:\n  layer: GrondA\n", 3, "there is no layer 'GrondA'; did you mean 'GroundA'?" },
        { "Root:\n  compnents: []\n", 3, "unknown key 'compnents' in object 'Root'; did you mean 'components'?" },
        { "Root:\n  Keeper: {}\n", 3, "Keeper is a component: components of 'Root' are listed under 'components:'" },
        { "Root:\n  components:\n    - Keeper: { other: Root/Chld }\n  children:\n    Child:\n", 4, "there is no object 'Root/Chld'; did you mean 'Root/Child'?" },
        { "Root:\n  components:\n    - Keeper: { partner: Root/Child }\n  children:\n    Child:\n", 4, "'Root/Child' has no Keeper" },
        { "Root:\n  components:\n    - Keeper: { speed: fast }\n", 4, "'fast' is not a number, as speed needs" },
        { "Root:\n  components:\n    - Keeper: { count: 1.5 }\n", 4, "'1.5' is not a whole number (Int32), as count needs" },
        { "Root:\n  components:\n    - Keeper: { offset: [1] }\n", 4, "offset is a Vector2, written [x, y]" },
        { "Root:\n  components:\n    - Keeper: { tint: red }\n", 4, "'red' is not a colour" },
        { "Root:\n  components:\n    - Keeper: { spawn: ../outside }\n", 4, "asset name '../outside' leaves the content folder" },
        { "Root:\n  components:\n    - Keeper: { data: templates/Lamp }\n", 4, "'templates/Lamp' is a template, where a MoodAsset is wanted" },
        { "Root:\n  components:\n    - Keeper: { spawn: templates/Lmp }\n", 4, "there is no asset 'templates/Lmp'; did you mean 'templates/Lamp'?" },
        { "Root:\n  components:\n    - Keeper:\n        calls:\n          - Root: Keeper.Pong\n", 6, "Keeper has no public method 'Pong'; did you mean 'Ping'?" },
        { "Root:\n  components:\n    - Keeper:\n        calls:\n          - Root: Keeper.Say\n", 6, "Keeper.Say takes one argument" },
        { "Root:\n  components:\n    - Keeper:\n        calls:\n          - Root: Keeper.Add(lots)\n", 6, "'lots' is not a whole number (Int32), as the argument of Add needs" },
        { "Root:\n  template: templates/Lamp\n  set:\n    Bulp: { tag: X }\n", 5, "there is no object 'Root/Bulp'; did you mean 'Root/Bulb'?" },
        { "Root:\n  template: templates/Lamp\n  set:\n    Bulb: { Keeper: { count: 2 } }\n", 5, "'Bulb' has no Keeper to change" },
        { "Root:\n  template: templates/Lamp\n  components:\n    - Keeper: { count: 2 }\n", 5, "its template has a Keeper already: change that one under 'set: { .: ... }' instead of adding a second" },
        { "Root:\n  components: [Keeper\n", 4, "" },
        { "Root:\n  children:\n    A:\n    A:\n", 5, "Duplicate key" },
        { "Root:\n  components:\n    - Keeper: { count: 2j\n    - Keeper: { count: 3 }\n", 0, "the text is damaged" },
    };

    [Theory]
    [MemberData(nameof(BadScenes))]
    public void A_bad_scene_gives_its_file_line_and_reason(string scene, int line, string reason)
    {
        using var content = new TempContent().Write("templates/Lamp.yaml", Lamp).Write("scenes/Bad.yaml", "kind: scene\n" + scene);

        // Exactly one error is allowed for the whole folder. The Lamp template must therefore stay
        // valid, and one mistake in a scene must not set off further errors.
        var error = Assert.Single(ContentCheck.Run(content.Folder));

        Assert.Equal(("scenes/Bad.yaml", line), (error.File, error.Line));
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    // Each timeline is written after its "kind: asset" and "type: Timeline" lines, so its first line is line 3.
    public static TheoryData<string, int, string> BadTracks => new()
    {
        { "Tracks:\n  - { Signals: [] }\n", 4, "an element of Tracks is a TimelineTrack, written as a mapping that names its kind: { type: " },
        { "Tracks:\n  - SignalTrack\n", 4, "an element of Tracks is a TimelineTrack, written as a mapping that names its kind" },
        { "Tracks:\n  - { type: SignalTrak }\n", 4, "unknown TimelineTrack type 'SignalTrak'; did you mean 'SignalTrack'?" },
        { "Tracks:\n  - { type: TimelineSignal, Time: 1 }\n", 4, "TimelineSignal is not a kind of TimelineTrack, as an element of Tracks needs" },
        { "Tracks:\n  -\n    type: SignalTrack\n    Signals: [ { Tme: 1 } ]\n", 6, "TimelineSignal has no field 'Tme'; did you mean 'Time'?" },
    };

    [Theory]
    [MemberData(nameof(BadTracks))]
    public void A_record_of_an_abstract_type_must_name_a_fit_kind(string timeline, int line, string reason)
    {
        // Elements of Tracks have to name a kind that derives from TimelineTrack. A missing type,
        // a bare name, an unknown name and a known type of the wrong family, such as
        // TimelineSignal, are each refused.
        using var content = new TempContent().Write("data/bad.yaml", "kind: asset\ntype: Timeline\n" + timeline);

        var error = Assert.Single(ContentCheck.Run(content.Folder));

        Assert.Equal(("data/bad.yaml", line), (error.File, error.Line));
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_check_lists_every_error_of_every_file_at_once()
    {
        // A.yaml has two faults, an unknown layer and a list given for a string, and b.yaml also
        // has two, a misspelt key and an unknown mood. D.yaml has two roots, e.csv has a row with
        // three cells under two headings, and e.yaml has the same asset name as e.csv. The files g
        // and h name each other through next, and that loop is reported once, against g.
        using var content = new TempContent()
            .Write("scenes/A.yaml", "kind: scene\nA:\n  layer: Nowhere\n  components:\n    - Keeper: { label: [x] }\n")
            .Write("data/b.yaml", "kind: asset\ntype: MoodAsset\ntitel: x\nmood: SAD\n")
            .Write("data/c.yaml", "kind: asset\ntype: MoodAssett\n")
            .Write("templates/D.yaml", "kind: template\nD: {}\nE: {}\n")
            .Write("text/e.csv", "Key,English\nA_0000,a\nB_0000,b,c\n")
            .Write("text/e.yaml", "kind: asset\ntype: MoodAsset\n")
            .Write("data/f.yaml", "kind: scen\n")
            .Write("data/g.yaml", "kind: asset\ntype: MoodAsset\nnext: data/h\n")
            .Write("data/h.yaml", "kind: asset\ntype: MoodAsset\nnext: data/g\n");

        var errors = ContentCheck.Run(content.Folder);

        Assert.Equal(
            [("data/b.yaml", 3), ("data/b.yaml", 4), ("data/c.yaml", 2), ("data/f.yaml", 1), ("data/g.yaml", 0), ("scenes/A.yaml", 3),
             ("scenes/A.yaml", 5), ("templates/D.yaml", 1), ("text/e.csv", 3), ("text/e.yaml", 0)],
            errors.Select(e => (e.File, e.Line)).Order());
        Assert.Contains(errors, e => e.Message.EndsWith("did you mean 'MoodAsset'?", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.Message.EndsWith("did you mean 'scene'?", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.Message == "shares the asset name 'text/e' with text/e.csv");
    }

    [Fact]
    public void No_name_or_link_reaches_outside_the_content_folder()
    {
        using var content = new TempContent().Write("text/inside.csv", "Key\nA\n");
        // The target lies in Root, outside the content folder, and is reached in two ways: by a
        // link to the file itself and by a link to the directory that holds it.
        var outside = Path.Combine(content.Root, "outside.csv");
        File.WriteAllText(outside, "Key\nSECRET\n");
        File.CreateSymbolicLink(Path.Combine(content.Folder, "text", "secret.csv"), outside);
        Directory.CreateSymbolicLink(Path.Combine(content.Folder, "linked"), content.Root);

        // The linked file is the single error. The linked directory adds none, so nothing found
        // beneath it may be reported either.
        var error = Assert.Single(ContentCheck.Run(content.Folder));
        Assert.Equal("text/secret.csv: is a link that leaves the content folder", error.ToString());

        ExpectError("asset name '../outside' leaves the content folder");
        Assert.Null(Assets.Load<CsvTable>("../outside"));
        ExpectError("asset name '/etc/passwd' leaves the content folder");
        Assert.Null(Assets.Load<CsvTable>("/etc/passwd"));
        // Through the directory link this name would lead to a real file, yet it has to be
        // answered as if no such asset existed.
        ExpectError("there is no asset 'linked/outside'");
        Assert.Null(Assets.Load<CsvTable>("linked/outside"));
        // A sound name still loads, which shows that the nulls above come from the names and not
        // from a folder that cannot be read.
        Assert.NotNull(Assets.Load<CsvTable>("text/inside"));
    }

    [Fact]
    public void A_scene_with_errors_still_loads_what_is_sound_and_logs_each_error_once()
    {
        // One line holds two faults, speed and other, with a sound label between them, so the test
        // can see that a bad field does not stop its neighbours from being set.
        using var content = new TempContent().Write("scenes/Rough.yaml",
            "kind: scene\nRoot:\n  components:\n    - Keeper: { speed: fast, label: kept, other: Gone }\n");
        Content.Use(content.Folder);
        ExpectError("scenes/Rough.yaml:4: 'fast' is not a number");
        ExpectError("scenes/Rough.yaml:4: there is no object 'Gone' in this file");
        var logged = new List<string>();
        // Messages of every level are collected, so any additional log line during the two loads
        // would break the count below.
        Log.MessageLogged += m => logged.Add(m.Text);

        Scenes.Load("Rough");
        RunFrames(1);
        Scenes.Load("Rough");
        RunFrames(1);

        var keeper = SceneObject.Find("Root")!.GetComponent<Keeper>()!;
        // The label comes from the file, while speed keeps the 2 from Keeper's initializer and
        // other stays null, because their values were refused.
        Assert.Equal(("kept", 2f, null), (keeper.label, keeper.speed, keeper.other));
        // Two faults and two loads give two messages, not four: the second load does not log them
        // again.
        Assert.Equal(2, logged.Count);
    }

    [Fact]
    public void The_games_own_content_has_no_errors_and_names_its_layers()
    {
        // The game's own components live in another assembly than Keeper, so it has to be
        // registered before the check can recognise them.
        ContentTypes.Register(typeof(Lamplight.Game.GameStart).Assembly);
        GameFonts.Use();
        Assert.Empty(ContentCheck.Run(TempContent.Game()));
        Assert.Equal((0, 8, 11, -1), (Layers.NameToLayer("Default"), Layers.NameToLayer("GroundA"),
            Layers.NameToLayer("SubGroundA"), Layers.NameToLayer("Nothing")));
        // Layer 8 is GroundA and 11 is SubGroundA. The pair 8 and 9 is kept apart, but 9 still
        // meets itself and 8 still meets 11.
        Assert.Equal((false, true, true), (PhysicsLayers.GetCollision(8, 9), PhysicsLayers.GetCollision(8, 11), PhysicsLayers.GetCollision(9, 9)));
    }
}
