/*
 * Tests fields and lists typed as TimelineTrack, where the file picks the concrete kind through a
 * type key. One test reads a timeline asset, plays it and watches its signals reach a Keeper on
 * the same object; the other looks at how a field that already holds a record is filled.
 */
namespace Lamplight.Tests;

public sealed class RecordKindTests : EngineTest
{
    private const string Ring = """
        kind: asset
        type: Timeline
        Duration: 1
        Tracks:
          - { type: SignalTrack, Name: Bell, Signals: [ { Time: 0.5, Method: Ping }, { Time: 1, Method: Add, Argument: "3" } ] }
          - type: FadeTrack
            Clips:
              - { Start: 0.25, Alpha: 0.5 }
        """;

    private const string Tower = """
        kind: scene
        Tower:
          components:
            - Keeper
            - TimelinePlayer: { Timeline: data/ring }
        """;

    public RecordKindTests() => ContentTypes.Register(typeof(Keeper).Assembly);

    [Fact]
    public void A_timeline_read_from_its_file_holds_the_kinds_of_track_it_names_and_plays_its_signals()
    {
        using var content = new TempContent().Write("data/ring.yaml", Ring).Write("scenes/Tower.yaml", Tower);
        Content.Use(content.Folder);
        Scenes.Load("Tower");
        RunFrames(1);

        var player = SceneObject.Find("Tower")!.GetComponent<TimelinePlayer>()!;
        var keeper = player.GetComponent<Keeper>()!;
        var timeline = player.Timeline!;
        var bell = Assert.IsType<SignalTrack>(timeline.Tracks[0]);
        var fade = Assert.IsType<TimelinePlayerTests.FadeTrack>(timeline.Tracks[1]);
        Assert.Equal(("Bell", 2), (bell.Name, bell.Signals.Count));
        // The file gives this clip no Duration, so the 1 is the clip's own value.
        Assert.Equal((0.25f, 0.5f, 1f), (fade.Clips[0].Start, fade.Clips[0].Alpha, fade.Clips[0].Duration));

        player.Play();
        // Ping at 0.5 brings Pings to 1. Add at 1 then brings it to 4, with the quoted "3" turned
        // into the int it takes. That signal falls exactly on the timeline's Duration, so it must
        // still fire as playback ends.
        Host.RunUntil(() => keeper.Pings > 0, 120, "the first signal");
        Assert.Equal(1, keeper.Pings);
        Host.RunUntil(() => !player.IsPlaying, 120, "the end of the timeline");
        Assert.Equal(4, keeper.Pings);
    }

    [Fact]
    public void A_field_keeps_its_own_record_when_the_file_names_its_kind_and_takes_a_new_one_for_another()
    {
        const string belfry = """
            kind: scene
            Belfry:
              components:
                - Belfry: { Track: { type: SignalTrack, Signals: [ { Time: 2, Method: Ping } ] } }
                - Belfry: { Track: { type: FadeTrack, Name: Walk } }
            """;
        using var content = new TempContent().Write("scenes/Belfry.yaml", belfry);
        Content.Use(content.Folder);
        Scenes.Load("Belfry");
        RunFrames(1);

        var belfries = SceneObject.Find("Belfry")!.GetComponents<Belfry>();
        var same = Assert.IsType<SignalTrack>(belfries[0].Track);
        // The file names the kind the field already holds, so that record is filled in place and
        // keeps the name Bell, which the file never mentions.
        Assert.Equal(("Bell", 2f), (same.Name, same.Signals[0].Time));
        // FadeTrack is another kind, so a new record replaces the SignalTrack.
        Assert.Equal("Walk", Assert.IsType<TimelinePlayerTests.FadeTrack>(belfries[1].Track).Name);
    }

    public sealed class Belfry : Component
    {
        /// <summary>
        /// The initial record matters: its kind and name are what the test uses to tell a kept
        /// record from a new one.
        /// </summary>
        public TimelineTrack Track = new SignalTrack { Name = "Bell" };
    }
}
