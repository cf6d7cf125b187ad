/*
 * Plays timelines frame by frame and checks which signals reach a listening component and how
 * overlapping clips of a blend track mix. Player puts a Calls component and the player on one
 * scene object, and the signal tests read what was heard through CallsOf. The blend test brings
 * its own FadeClip, FadeTrack and FadeMixer: the track keeps the mixer it creates and the mixer
 * keeps the clips it was last given, so the weights can be checked after each frame.
 */
namespace Lamplight.Tests;

public sealed class TimelinePlayerTests : EngineTest
{
    private static TimelineSignal Signal(float time, string method, string argument = "") =>
        new() { Time = time, Method = method, Argument = argument };

    private static TimelinePlayer Player(Timeline timeline, params (string Track, SceneObject Target)[] bindings)
    {
        var obj = new SceneObject("Cues");
        obj.AddComponent<Calls>();
        var player = obj.AddComponent<TimelinePlayer>();
        player.Timeline = timeline;
        foreach (var (track, target) in bindings)
            player.Bindings.Add(new TimelineBinding { Track = track, Target = target });
        return player;
    }

    /// <summary>
    /// The signals are listed out of time order, so hearing start, Step, end shows that time
    /// decides and not the list. Two of them sit exactly on the ends, at 0 and at the duration.
    /// </summary>
    private static Timeline Cues() => new()
    {
        Duration = 1f,
        Tracks = [new SignalTrack { Signals = [Signal(1f, "Say", "end"), Signal(0f, "Say", "start"), Signal(0.5f, "Step")] }],
    };

    [Fact]
    public void Signals_fire_once_as_the_play_head_passes_them_and_the_end_is_told_once()
    {
        var player = Player(Cues());
        var ended = 0;
        player.Ended += _ => ended++;
        player.Play();
        // Frames are a sixtieth of a second, so 20 of them stop short of Step at 0.5 s.
        RunFrames(20);
        Assert.Equal(["Say start"], player.CallsOf().Heard);

        player.Pause();
        // Sixty frames would carry a running play head past the end, so the unchanged list shows
        // that the pause holds it.
        RunFrames(60);
        Assert.False(player.IsPlaying);
        Assert.Equal(["Say start"], player.CallsOf().Heard);

        player.Play();
        RunFrames(60);
        Assert.Equal(["Say start", "Step", "Say end"], player.CallsOf().Heard);
        Assert.Equal((false, 1f, 1), (player.IsPlaying, player.Time, ended));

        // After the end a play starts over.
        player.Play();
        RunFrames(1);
        Assert.Equal(4, player.CallsOf().Heard.Count);
        Assert.Equal("Say start", player.CallsOf().Heard[^1]);
    }

    [Fact]
    public void A_moved_play_head_passes_no_signal_and_a_stop_rewinds()
    {
        var player = Player(Cues());
        // Set past the signals at 0 and 0.5 s, the head has only the one at 1 s ahead of it, which
        // 30 frames are enough to reach.
        player.Time = 0.6f;
        player.Play();
        RunFrames(30);
        Assert.Equal(["Say end"], player.CallsOf().Heard);

        // This play starts over from 0 and hears start; the stop rewinds, so the next play hears
        // it a second time.
        player.Play();
        RunFrames(10);
        player.Stop();
        Assert.Equal((false, 0f), (player.IsPlaying, player.Time));
        player.Play();
        RunFrames(1);
        Assert.Equal(["Say end", "Say start", "Say start"], player.CallsOf().Heard);
    }

    [Fact]
    public void A_blend_track_of_the_games_own_kind_blends_two_overlapping_clips_by_weight()
    {
        var label = new SceneObject("Label").AddComponent<SpriteRenderer>();
        var track = new FadeTrack
        {
            Name = "Fade",
            Clips = [new FadeClip { Start = 0.5f, Duration = 1f, Alpha = 0.2f }, new FadeClip { Start = 0f, Duration = 1f, Alpha = 1f }],
        };
        var player = Player(new Timeline { Duration = 2f, Tracks = [track] }, ("Fade", label.SceneObject));
        // Must come before the first mix, which takes this alpha as the renderer's own.
        label.Color = label.Color.WithAlpha(0.6f);
        player.Play();

        // Alone, each clip gives its alpha; where they overlap the first eases out as the second eases in.
        static float Expected(float t) => t switch
        {
            < 0.5f => 1f,
            < 1f => (1f - t) / 0.5f + (t - 0.5f) / 0.5f * 0.2f,
            < 1.5f => 0.2f,
            _ => 0.6f,
        };
        // Counts the frames checked inside the overlap. About 24 fall between 0.55 and 0.95 s, so
        // the final check fails if the weights were hardly looked at.
        var seen = 0;
        while (player.IsPlaying)
        {
            RunFrames(1);
            var mix = track.Mixer!.Last;
            Assert.Equal(Expected(player.Time), label.Color.A, 4);
            if (player.Time is > 0.55f and < 0.95f)
            {
                Assert.Equal(2, mix.Count);
                Assert.Equal(1f, mix[0].Weight + mix[1].Weight, 4);
                seen++;
            }
        }
        Assert.True(seen > 20);
        Assert.Equal(0.6f, label.Color.A, 4);
    }

    public sealed class FadeClip : TimelineClip
    {
        public float Alpha;
    }

    public sealed class FadeTrack : BlendTrack<FadeClip>
    {
        public FadeMixer? Mixer;

        protected override BlendMixer<FadeClip> CreateMixer() => Mixer = new FadeMixer();
    }

    /// <summary>Blends the clips' alphas over the renderer's own, which it takes back wherever no clip is.</summary>
    public sealed class FadeMixer : BlendMixer<FadeClip>
    {
        /// <summary>
        /// A copy, because a span cannot be kept in a field after the call.
        /// </summary>
        public readonly List<WeightedClip<FadeClip>> Last = [];
        /// <summary>
        /// Negative until the first mix with a renderer has read its alpha.
        /// </summary>
        private float own = -1f;

        public override void Mix(SceneObject? binding, ReadOnlySpan<WeightedClip<FadeClip>> clips)
        {
            Last.Clear();
            Last.AddRange(clips);
            var renderer = binding?.GetComponent<SpriteRenderer>();
            if (renderer is null)
                return;
            // Read only once: on later frames the renderer holds the mixed alpha, and taking that
            // as its own would let the result drift.
            if (own < 0f)
                own = renderer.Color.A;
            var sum = 0f;
            var total = 0f;
            foreach (var (clip, weight) in clips)
            {
                sum += weight * clip.Alpha;
                total += weight;
            }
            // The renderer's own alpha fills whatever weight the clips leave. With no clips this
            // is 0 + 1 * 0.6 = 0.6; halfway through the overlap it is 0.5 * 1 + 0.5 * 0.2 = 0.6
            // with nothing left for its own.
            renderer.Color = renderer.Color.WithAlpha(sum + (1f - total) * own);
        }
    }
}
