/*
 * Tests the content check by running it on a small content folder that is sound, on the same
 * folder with one piece of text broken, and on the shipped content. Folder writes the templates,
 * scene, tables and font, and Sound adds the picture file. The scene, sound list and text table
 * are filled up with the names that the game's code itself uses, since the check looks for those
 * too. Each case in Faults replaces one piece of text, and Expected holds the start of the one
 * finding it must cause, under the same fault name.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The game's content check: each kind of fault in a small content folder, and none in the shipped content.</summary>
public sealed class GameContentCheckTests : EngineTest
{
    /// <summary>What the shipped content names that the places still to come bring; the lead empties it as they land.</summary>
    private const string Header = "Key,Icon,Japanese,English,Simplified,Traditional,Korean,French,German,Italian,Spanish\n";

    /// <summary>
    /// English and German get separate font entries, which is why findings name FontPixel_en or
    /// NotoSansMonoC_gr, but both draw with the font unifont at size 6.4.
    /// </summary>
    private const string Language = """
        kind: template
        Language:
          components:
            - LanguageDictionary:
                textTables: [text/T]
                sceneNames: data/Places
                fontInfos:
                  - { name: FontPixel_en, isPixelParfect: true, lang: ENGLISH, fontName: unifont, group: [{ tag: TALK, size: 6.4 }] }
                  - { name: NotoSansMonoC_gr, lang: GERMAN, fontName: unifont, group: [{ tag: TALK, size: 6.4 }] }
        """;

    /// <summary>
    /// The text stretches over its box of 100 by 40 and is 10 smaller each way, which gives the 90
    /// by 30 in the talk line finding.
    /// </summary>
    private const string TalkWindow = """
        kind: template
        TalkWindow:
          components:
            - Canvas
          children:
            Box:
              components:
                - RectTransform: { SizeDelta: [100, 40] }
              children:
                Text:
                  components:
                    - RectTransform: { AnchorMin: [0, 0], AnchorMax: [1, 1], SizeDelta: [-10, -10] }
                    - UIText: { Overflow: Pages }
                    - LanguageText: { fontTag: TALK }
        """;

    // A scene whose one event and one label are sound; each case breaks one thing in it.
    private const string Scene = """
        kind: scene
        Sounds:
          components:
            - SEPlayer: { commonSEPlayList: Sounds }
            - SEPlayList:
                registeredClips:
                  - { name: bell }
        Point:
        Lamp:
          components:
            - ClipPlayer:
                States:
                  - { Name: glow }
            - ButtonSoundScript: { upSound: bell }
            - MultiMethodScript: { actionNameID: LOOK_0000, settings: [Lamp] }
            - EventSettings:
                sequenses:
                  - { type: TALK_TEXT, textIDs: [HELLO_0000] }
                  - { type: PLAY_COMMON_SE, audioClipName: bell }
                  - { type: PLAY_ANIMATION, animation: Lamp, clipName: glow }
                  - { type: CHANGE_SCENE, nextScenePath: Scenes/S, nextPositionName: Point }
                  - { type: SAVE, isBackup: true, clipName: Attic }
                  - { type: SHOW_IMAGE, clipName: PAST }
        Pictures:
          components:
            - ImagePocket: { sprites: data/Pictures }
        Canvas:
          components:
            - Canvas
          children:
            Label:
              components:
                - RectTransform: { SizeDelta: [40, 9] }
                - UIText: { Wrap: false }
                - LanguageText: { textid: LOOK_0000, fontTag: TALK }
        """;

    private const string Texts = Header +
        "HELLO_0000,NONE,やあ,Hello,你好,你好,안녕,Salut,Hallo,Ciao,Hola\n" +
        "LOOK_0000,NONE,見る,Look,看,看,보기,Voir,Ansehen,Guarda,Mirar\n";

    /// <summary>
    /// Each row holds the fault's name, the file, the sound text and its broken form. The
    /// replacement changes every match in the file, so the sound text must be specific enough to
    /// break one thing only. For the missing German text the comma stays, which leaves an empty
    /// column and does not shift Italian and Spanish.
    /// </summary>
    public static TheoryData<string, string, string, string> Faults => new()
    {
        { "a language lacks a text", "text/T.csv", "LOOK_0000,NONE,見る,Look,看,看,보기,Voir,Ansehen", "LOOK_0000,NONE,見る,Look,看,看,보기,Voir," },
        { "content names a key no table has", "scenes/S.yaml", "actionNameID: LOOK_0000", "actionNameID: LOOK_0001" },
        { "a font lacks a character", "text/T.csv", "Hello", "Hello \U0001F56F" },
        { "a label overflows", "text/T.csv", "Ansehen", "Anschauen und Betrachten" },
        { "a talk line overflows", "text/T.csv", "Hallo", "Donaudampfschifffahrtsgesellschaft" },
        { "a sound is missing", "scenes/S.yaml", "audioClipName: bell", "audioClipName: gong" },
        { "a clip is missing", "scenes/S.yaml", "clipName: glow", "clipName: flicker" },
        { "a scene is missing", "scenes/S.yaml", "nextScenePath: Scenes/S", "nextScenePath: Scenes/Nowhere" },
        { "a start point is missing", "scenes/S.yaml", "nextPositionName: Point", "nextPositionName: Gate" },
        { "content names a sound that is missing", "scenes/S.yaml", "upSound: bell", "upSound: gong" },
        { "the code names a sound that is missing", "scenes/S.yaml", "- { name: enter }", "- { name: entrance }" },
        { "the code names a key no table has", "text/T.csv", "UI_ENDCARD_0000,NONE", "UI_ENDCARD_0001,NONE" },
        { "a picture is missing", "scenes/S.yaml", "clipName: PAST", "clipName: PASTE" },
        { "a backup slot has no place name", "scenes/S.yaml", "clipName: Attic", "clipName: Cellar" },
        { "a backup slot has no name", "scenes/S.yaml", "isBackup: true, clipName: Attic", "isBackup: true" },
    };

    /// <summary>
    /// The widths follow from 3.2 for each Latin letter at size 6.4. "Anschauen und Betrachten" has
    /// 24 characters, so it is 76.8 wide in a label of 40. In the talk window of 90, 28 letters
    /// take 89.6 and a 29th would not fit, so the long word is cut after "gesell".
    /// </summary>
    private static readonly Dictionary<string, string> Expected = new()
    {
        ["a language lacks a text"] = "text/T.csv:3: 'LOOK_0000' has no German text",
        ["content names a key no table has"] = "scenes/S.yaml: Lamp: the text key 'LOOK_0001' is in no text table",
        ["a font lacks a character"] = "text/T.csv:2: 'HELLO_0000' in FontPixel_en (English): the font 'fonts/unifont' has no '\U0001F56F' (U+1F56F)",
        ["a label overflows"] = "scenes/S.yaml: Canvas/Label: 'LOOK_0000' in NotoSansMonoC_gr (German) is 76.8 wide in its label of 40 by 9",
        ["a talk line overflows"] = "scenes/S.yaml: Lamp: 'HELLO_0000' in NotoSansMonoC_gr (German) cuts 'Donaudampfschifffahrtsgesell' in two in the talk window of 90 by 30",
        ["a sound is missing"] = "scenes/S.yaml: Lamp: PLAY_COMMON_SE names the sound 'gong', which the common sounds do not have",
        ["a clip is missing"] = "scenes/S.yaml: Lamp: PLAY_ANIMATION names the clip 'flicker', which the clip player of 'Lamp' does not have",
        ["a scene is missing"] = "scenes/S.yaml: Lamp: CHANGE_SCENE names the scene 'Scenes/Nowhere', which does not exist",
        ["a start point is missing"] = "scenes/S.yaml: Lamp: CHANGE_SCENE names the start point 'Gate', which Scenes/S does not have",
        ["content names a sound that is missing"] = "scenes/S.yaml: Lamp: ButtonSoundScript names the sound 'gong', which the common sounds do not have",
        ["the code names a sound that is missing"] = "Lamplight.Game.dll: TitleOperator.EnterSound names the sound 'enter', which the common sounds do not have",
        ["the code names a key no table has"] = "Lamplight.Game.dll: the text key 'UI_ENDCARD_0000' that the code names is in no text table",
        ["a picture is missing"] = "scenes/S.yaml: Lamp: SHOW_IMAGE names the picture 'PASTE', which the picture list does not have",
        ["a backup slot has no place name"] = "scenes/S.yaml: Lamp: SAVE saves the backup slot 'Cellar', which the place-name table does not list",
        ["a backup slot has no name"] = "scenes/S.yaml: Lamp: SAVE saves a backup slot without a name, which its notice cannot name",
    };

    [Fact]
    public void A_sound_folder_has_no_findings()
    {
        using var content = Sound();

        // The summary is the only line when nothing is found, so comparing the whole output also
        // rules out stray findings.
        Assert.Equal(["The content has no errors."], Check(content));
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_is_one_line_naming_its_file_key_and_language(string fault, string file, string sound, string broken)
    {
        using var content = Sound();
        var path = Path.Combine(content.Folder, file);
        var text = File.ReadAllText(path);
        // Replace does nothing when the text is absent. This makes a case that no longer matches
        // the folder fail here, rather than later as a check that missed its fault.
        Assert.Contains(sound, text, StringComparison.Ordinal);
        content.Write(file, text.Replace(sound, broken, StringComparison.Ordinal));

        var lines = Check(content);

        // The count of one also proves that the broken text sets off no second finding.
        Assert.Equal("The content has 1 errors.", lines[^1]);
        // Only the start is compared, so a finding may say more after it. The whole line is given
        // as the message for a failure.
        Assert.True(lines[0].StartsWith(Expected[fault], StringComparison.Ordinal), lines[0]);
    }

    [Fact]
    public void The_shipped_content_has_no_findings()
    {
        var lines = new StringWriter();

        GameStart.CheckContent(TempContent.Game(), lines);

        // The last line is the summary and is dropped, so a failure lists the findings themselves.
        // Output without any line would make the range throw, so a check that printed nothing does
        // not pass.
        var findings = lines.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)[..^1];
        Assert.Empty(findings);
    }

    // A pixel of a picture, for the picture list's entries.
    private const string Pixel = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNk+M9QDwADhgGAWjR9awAAAABJRU5ErkJggg==";

    /// <summary>
    /// The picture is binary and is written directly, not through Write, which is given text here.
    /// The folder must be made first, because WriteAllBytes does not create it.
    /// </summary>
    private static TempContent Sound()
    {
        var content = Folder();
        Directory.CreateDirectory(Path.Combine(content.Folder, "art"));
        File.WriteAllBytes(Path.Combine(content.Folder, "art", "pixel.png"), Convert.FromBase64String(Pixel));
        return content;
    }

    // The pictures that the scene and the load list name, each the one pixel.
    private static string Pictures()
    {
        var list = new System.Text.StringBuilder("kind: asset\ntype: SpriteDatas\ndatas:\n");
        // PAST is what the scene's SHOW_IMAGE names; the other names come from the code's load
        // list. Distinct keeps a name that occurs twice from being listed twice.
        foreach (var name in LoadSlotTexts.Pictures().Append("PAST").Distinct())
            list.Append("  - { name: ").Append(name).Append(", sprite: art/pixel }\n");
        return list.ToString();
    }

    /// <summary>
    /// The code's sounds go in right after the scene's one bell entry. The font description is the
    /// shipped one, so the measured widths and missing characters depend on it.
    /// </summary>
    private static TempContent Folder() => new TempContent()
        .Write("templates/Language.yaml", Language)
        .Write("templates/TalkWindow.yaml", TalkWindow)
        .Write("scenes/S.yaml", Scene.Replace("- { name: bell }", "- { name: bell }" + CodeSounds(), StringComparison.Ordinal))
        .Write("text/T.csv", Texts + CodeRows())
        .Write("data/Pictures.yaml", Pictures())
        .Write("data/Places.yaml", "kind: asset\ntype: ScenePlaceNames\ndatas:\n  - { sceneName: Attic, nameID: LOOK_0000 }\n")
        .Write("fonts/unifont.yaml", File.ReadAllText(Path.Combine(TempContent.Game(), "fonts", "unifont.yaml")));

    // The common sounds that the game's code names stand in every sound folder's list.
    private static string CodeSounds()
    {
        // Each entry begins with a line break and ten spaces, the depth of the bell entry once the
        // raw string's own indent is taken off. Another depth would break the YAML list.
        var sounds = new System.Text.StringBuilder();
        foreach (var sound in NamedContentCheck.CodeSounds().Select(s => s.Sound).Distinct())
            sounds.Append("\n          - { name: ").Append(sound).Append(" }");
        return sounds.ToString();
    }

    // The keys that the game's code names stand in every sound folder, each with a short word in each language.
    private static string CodeRows()
    {
        // A row needs the key, the icon and nine texts to match the header. A single x is short
        // enough to fit wherever the text is measured.
        var rows = new System.Text.StringBuilder();
        foreach (var key in TextKeyCheck.CodeKeys())
            rows.Append(key).Append(",NONE,x,x,x,x,x,x,x,x,x\n");
        return rows.ToString();
    }

    /// <summary>
    /// Gives the findings in the order printed, with the summary as the last element; the tests
    /// rely on that position.
    /// </summary>
    private static string[] Check(TempContent content)
    {
        var output = new StringWriter();
        GameStart.CheckContent(content.Folder, output);
        return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
