/*
 * Loads a scene and a timeline from YAML in a temporary content folder and plays them, checking
 * that references, nested clip values and track bindings arrive in working components. The signal
 * drives LylicsText while the text-alpha track drives the separate Title label.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The ending's lyrics as scene data writes them: two boxes, a timeline of signals and a text-alpha track.</summary>
public sealed class LyricsContentTests : EngineTest
{
    /// <summary>
    /// The signal at 0.5 s starts a fade that the scene sets to 0.5 s, so box A is full by 1 s,
    /// well before the end at 2 s.
    /// </summary>
    private const string Song = """
        kind: asset
        type: Timeline
        Duration: 2
        Tracks:
          - { type: SignalTrack, Signals: [ { Time: 0.5, Method: DispA } ] }
          - type: TextAlphaTrack
            Name: Title
            Clips:
              - { Start: 1, Duration: 0.5, template: { alpha: 0.5 } }
        """;

    private const string Bridge = """
        kind: scene
        Canvas:
          components:
            - Canvas
          children:
            A:
              components:
                - UIText
            B:
              components:
                - UIText
            Title:
              components:
                - UIText
            Lyrics:
              components:
                - LylicsText: { uguiA: Canvas/A, uguiB: Canvas/B, director: Canvas/Lyrics, fadeTime: 0.5 }
                - TimelinePlayer:
                    Timeline: data/song
                    Bindings: [ { Track: Title, Target: Canvas/Title } ]
        """;

    [Fact]
    public void A_scene_file_binds_the_boxes_the_timeline_and_its_text_alpha_track()
    {
        using var content = new TempContent().Write("data/song.yaml", Song).Write("scenes/Bridge.yaml", Bridge);
        GameStart.UseContent(content.Folder);
        Scenes.Load("Bridge");
        RunFrames(1);
        var lyrics = SceneObject.Find("Lyrics")!.GetComponent<LylicsText>()!;
        var title = SceneObject.Find("Title")!.GetComponent<UIText>()!;

        // Hiding the boxes first means that A's final alpha of 1 must come from the signal.
        lyrics.ResetText();
        lyrics.PlayLylics();
        Host.RunUntil(() => !lyrics.director!.IsPlaying, 200, "the end of the song");

        var clip = Assert.IsType<TextAlphaTrack>(lyrics.director!.Timeline!.Tracks[1]).Clips[0];
        Assert.Equal((0.5f, 0.5f), (lyrics.fadeTime, clip.template.alpha));
        // One display moves the index from 0 to 1. The title's clip ends at 1.5 s, so its own
        // alpha of 1 is back by the end.
        Assert.Equal(1, lyrics.index);
        Assert.Equal(1f, lyrics.uguiA!.Color.A);
        Assert.Equal(1f, title.Color.A);
    }
}
