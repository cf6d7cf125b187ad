using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The ending's lyrics in two cross-fading boxes, and the track that fades a label from a timeline.</summary>
public sealed class LylicsTextTests : GameLanguageTest
{
    // Frames of one fade of 0.25 s at 60 frames a second.
    private const int FadeFrames = 15;

    private readonly LylicsText lyrics;
    private readonly UIText a;
    private readonly UIText b;

    /// <summary>
    /// The table is built from lyrics.list, so the component must exist first. Slicing keeps the
    /// letter at position 12 and the last two digits: ENDING_LYLICA_0010 becomes "line A10", short
    /// enough to show which key was looked up.
    /// </summary>
    public LylicsTextTests()
    {
        a = Label("BoxA", new Vector2(200f, 20f));
        b = Label("BoxB", new Vector2(200f, 20f));
        lyrics = new SceneObject("Lyrics").AddComponent<LylicsText>();
        lyrics.uguiA = a;
        lyrics.uguiB = b;
        lyrics.ResetText();
        AddTable("ENDING", lyrics.list.ConvertAll(key => (key, "line " + key[12..13] + key[^2..])).ToArray());
    }

    /// <summary>The out-sine curve of a fade that has run this many frames of its own.</summary>
    private static float OutSine(int frames) => MathF.Sin(MathF.Min(1f, frames / (float)FadeFrames) * MathF.PI / 2f);

    /// <summary>
    /// The slices pin the order at the start, middle and end, and the distinct count rules out a
    /// repeated key. Index 17 is the J line, which the index test relies on.
    /// </summary>
    [Fact]
    public void The_list_holds_the_53_lines_in_order_and_a_reset_hides_both_boxes()
    {
        Assert.Equal(53, lyrics.list.Count);
        Assert.Equal(53, lyrics.list.Distinct().Count());
        Assert.Equal(["ENDING_LYLICA_0000", "ENDING_LYLICA_0010", "ENDING_LYLICB_0000"], lyrics.list[..3]);
        Assert.Equal(["ENDING_LYLICH_0010", "ENDING_LYLICI_0000", "ENDING_LYLICJ_0000"], lyrics.list[15..18]);
        Assert.Equal(["ENDING_LYLICY_0010", "ENDING_LYLICZ_0000", "ENDING_LYLICZ_0010", "ENDING_LYLICZ_0020", "ENDING_LYLICZ_0030"], lyrics.list[48..]);

        // Five frames leave the fade a third of the way through, so the reset has a running fade
        // to stop.
        lyrics.DispA();
        RunFrames(5);
        lyrics.ResetText();

        Assert.Equal(("", "", 0f, 0f, 0), (a.Text, b.Text, a.Color.A, b.Color.A, lyrics.index));
        Assert.Equal(Color.White.WithAlpha(0f), a.Color);
        // Twenty frames outlast a whole fade; had the interrupted one survived the reset, alpha
        // would have risen again.
        RunFrames(20);
        Assert.Equal(0f, a.Color.A);
    }

    /// <summary>
    /// The two directions differ. DispB brings B in over 15 frames while A stays at 1, and only
    /// then takes A out over the next 15; DispA runs both fades at once. After 7 frames the curve
    /// stands at sin(42°), about 0.669.
    /// </summary>
    [Fact]
    public void Lines_alternate_between_the_boxes_and_a_line_in_b_comes_in_before_a_goes()
    {
        lyrics.DispA();
        RunFrames(FadeFrames);
        Assert.Equal(("line A00", 1f, 0f), (a.Text, a.Color.A, b.Color.A));

        lyrics.DispB();
        RunFrames(7);
        Assert.Equal(("line A10", 1f), (b.Text, a.Color.A));
        Assert.Equal(OutSine(7), b.Color.A, 3);
        RunFrames(FadeFrames - 7);
        Assert.Equal((1f, 1f), (a.Color.A, b.Color.A), new AlphaPair());
        RunFrames(7);
        Assert.Equal(1f - OutSine(7), a.Color.A, 3);
        RunFrames(FadeFrames - 7);
        Assert.Equal((0f, 1f), (a.Color.A, b.Color.A));

        lyrics.DispA();
        RunFrames(7);
        Assert.Equal("line B00", a.Text);
        Assert.Equal((OutSine(7), 1f - OutSine(7)), (a.Color.A, b.Color.A), new AlphaPair());
    }

    /// <summary>
    /// The second call takes the next line but keeps the alpha already reached. From 0.669, seven
    /// more frames cover 0.669 of the remaining 0.331, giving about 0.89; a restart from zero would
    /// give 0.669 again.
    /// </summary>
    [Fact]
    public void A_second_display_during_a_fade_restarts_it_from_where_it_stands()
    {
        lyrics.DispA();
        RunFrames(7);
        var halfway = a.Color.A;

        lyrics.DispA();
        RunFrames(7);

        Assert.Equal("line A10", a.Text);
        Assert.Equal(halfway + (1f - halfway) * OutSine(7), a.Color.A, 3);
    }

    [Fact]
    public void Clear_fades_both_boxes_out()
    {
        lyrics.DispA();
        lyrics.DispB();
        RunFrames(FadeFrames);
        lyrics.Clear();
        RunFrames(FadeFrames);
        Assert.Equal((0f, 0f), (a.Color.A, b.Color.A));
    }

    [Fact]
    public void The_index_chooses_the_line_and_a_display_past_the_last_shows_nothing()
    {
        lyrics.SetIndex(17);
        lyrics.DispA();
        Assert.Equal(("line J00", 18), (a.Text, lyrics.index));

        lyrics.SetIndex(52);
        lyrics.DispB();
        Assert.Equal("line Z30", b.Text);
        lyrics.DispA();
        RunFrames(FadeFrames);
        Assert.Equal(("", 0f), (a.Text, b.Color.A));
    }

    [Theory]
    [InlineData("FontPixel_jp", false)]
    [InlineData("FontPixel_en", true)]
    [InlineData("NotoSansMonoC_ko", true)]
    public void The_timeline_plays_in_every_language_but_japanese(string record, bool plays)
    {
        // The timeline has a length but no tracks, so IsPlaying depends on the language alone.
        lyrics.director = lyrics.SceneObject.AddComponent<TimelinePlayer>();
        lyrics.director.Timeline = new Timeline { Duration = 2f };
        Speak(record);

        lyrics.PlayLylics();

        Assert.Equal(plays, lyrics.director.IsPlaying);
    }

    [Fact]
    public void A_lyric_timeline_shows_its_lines_at_their_signals()
    {
        var player = lyrics.SceneObject.AddComponent<TimelinePlayer>();
        player.Timeline = new Timeline
        {
            Duration = 4f,
            Tracks =
            [
                new SignalTrack
                {
                    // Signals name the method to call, so renaming DispA, DispB or Clear breaks
                    // timelines that refer to them as text.
                    Signals = [new() { Time = 0.5f, Method = "DispA" }, new() { Time = 1.5f, Method = "DispB" }, new() { Time = 3f, Method = "Clear" }],
                },
            ],
        };
        lyrics.director = player;
        lyrics.PlayLylics();

        var seen = new List<(string A, float AlphaA, string B, float AlphaB)>();
        // The samples fall before the first signal, after A's fade, during B's, after A has gone
        // (1.5 + 0.25 + 0.25 = 2 s) and after Clear has finished at 3.25 s. At 1.7 s B has run 12
        // of its 15 frames, and sin(72°) is about 0.95.
        foreach (var time in new[] { 0.25f, 1f, 1.7f, 2.4f, 3.4f })
        {
            Host.RunUntil(() => player.Time >= time || !player.IsPlaying, 300, $"the play head at {time} s");
            seen.Add((a.Text, a.Color.A, b.Text, b.Color.A));
        }
        RunFrames(30);
        seen.Add((a.Text, a.Color.A, b.Text, b.Color.A));

        // At 1.7 s line B is nearly in and line A still fully there.
        Assert.Equal(
            [("", 0f, "", 0f), ("line A00", 1f, "", 0f), ("line A00", 1f, "line A10", 0.95f), ("line A00", 0f, "line A10", 1f),
                ("line A00", 0f, "line A10", 0f), ("line A00", 0f, "line A10", 0f)],
            seen, new Shown());
    }

    /// <summary>
    /// The first two clips overlap from 0.5 to 1 s, so at 0.75 s they weigh equally and give 0.5.
    /// At 1.25 s only the second counts, giving 0, and at 1.75 s no clip covers the play head, so
    /// the label's own 0.4 returns.
    /// </summary>
    [Fact]
    public void A_text_alpha_track_blends_its_clips_over_the_label_own_alpha_and_takes_a_new_one_between_clips()
    {
        var label = Label("Credit", new Vector2(100f, 20f));
        label.Color = Color.White.WithAlpha(0.4f);
        var track = new TextAlphaTrack
        {
            Name = "Credit",
            Clips =
            [
                new() { Start = 0f, Duration = 1f, template = new() { alpha = 1f } },
                new() { Start = 0.5f, Duration = 1f, template = new() { alpha = 0f } },
                new() { Start = 2f, Duration = 1f, EaseIn = 1f, template = new() { alpha = 1f } },
            ],
        };
        var player = new SceneObject("Titles").AddComponent<TimelinePlayer>();
        player.Timeline = new Timeline { Duration = 3.5f, Tracks = [track] };
        player.Bindings.Add(new TimelineBinding { Track = "Credit", Target = label.SceneObject });
        player.Play();

        var alphas = new List<float>();
        foreach (var time in new[] { 0.25f, 0.75f, 1.25f, 1.75f })
        {
            Host.RunUntil(() => player.Time >= time, 300, $"the play head at {time} s");
            alphas.Add(label.Color.A);
        }
        Assert.Equal([1f, 0.5f, 0f, 0.4f], alphas, new Near(0.02f));

        // Faded by something else between clips, the label blends from that alpha in the next clip.
        label.Color = Color.White.WithAlpha(0.8f);
        // Halfway through the one-second ease, 0.8 and 1 mix to 0.9. The clip ends at 3 s, before
        // the timeline does, so the label finishes at its own 0.8.
        Host.RunUntil(() => player.Time >= 2.5f, 300, "halfway into the last clip's ease");
        Assert.Equal(0.9f, label.Color.A, 0.02f);
        Host.RunUntil(() => !player.IsPlaying, 300, "the end");
        Assert.Equal(0.8f, label.Color.A, 0.001f);
    }

    private sealed class Near(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within a tolerance count as equal, so they must share a hash code; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }

    /// <summary>The same texts, and alphas within the step of a frame.</summary>
    private sealed class Shown : IEqualityComparer<(string, float, string, float)>
    {
        /// <summary>
        /// The tolerance of 0.05 covers a sample one frame early or late: around 1.7 s a frame
        /// moves the curve by less than 0.04.
        /// </summary>
        public bool Equals((string, float, string, float) x, (string, float, string, float) y) =>
            x.Item1 == y.Item1 && x.Item3 == y.Item3 && MathF.Abs(x.Item2 - y.Item2) < 0.05f && MathF.Abs(x.Item4 - y.Item4) < 0.05f;

        public int GetHashCode((string, float, string, float) obj) => 0;
    }

    private sealed class AlphaPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 1e-3f && MathF.Abs(x.Item2 - y.Item2) < 1e-3f;

        public int GetHashCode((float, float) obj) => 0;
    }
}
