/*
 * Checks when tweens move and what value they show in a given frame. Most tests start a tween, run
 * a counted number of frames of a sixtieth of a second and compare the target with the value
 * worked out for that moment. Comparisons at the end of a tween are exact, because the last write
 * must be the end value itself. FrameHooks lets a test create tweens from inside a frame, in its
 * normal or its late phase.
 */
namespace Lamplight.Tests;

public sealed class TweenTimingTests : EngineTest
{
    private readonly Transform mover = new SceneObject("Mover").Transform;

    [Fact]
    public void A_move_of_one_second_is_halfway_after_thirty_frames_and_ends_on_the_sixtieth()
    {
        var ends = 0;
        var move = mover.MoveTo(new Vector3(60f, 30f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => ends++);

        RunFrames(30);
        Assert.Equal(30f, mover.Position.X, 3);
        Assert.Equal(15f, mover.Position.Y, 3);
        // After 59 frames the move must still be active, and the sixtieth ends it.
        RunFrames(29);
        Assert.True(mover.Position.X < 60f);
        Assert.True(move.IsActive);
        Assert.Equal(0, ends);
        RunFrames(1);
        Assert.Equal(new Vector3(60f, 30f, 0f), mover.Position);
        Assert.False(move.IsActive);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Without_an_ease_a_tween_eases_out_quad()
    {
        var dial = Dial.Make();
        Tweens.To(dial, Dial.Level, 1f, 1f);
        RunFrames(30);
        // Out quad at half time is 1 - 0.5² = 0.75, where a linear tween would give 0.5.
        Assert.Equal(0.75f, dial.Value, 3);
    }

    [Fact]
    public void A_tween_of_no_length_shows_its_end_before_the_frame_is_drawn_wherever_it_was_made()
    {
        var early = Dial.Make("Early");
        var late = Dial.Make("Late");
        var calls = new List<string>();
        var hooks = new SceneObject("Hooks").AddComponent<FrameHooks>();
        hooks.Frame = () => Tweens.To(early, Dial.Level, 5f, 0f).OnComplete(() => calls.Add("early"));
        hooks.LateFrame = () =>
        {
            Tweens.To(late, Dial.Level, 7f, 0f).OnComplete(() => calls.Add("late"));
            Tweens.To(late, Dial.Tint, Color.Black, 2f).From(Color.Clear);
        };

        // Only one frame, as the hooks create new tweens in every frame they run.
        RunFrames(1);

        Assert.Equal(5f, early.Value);
        Assert.Equal(7f, late.Value);
        // From must show its start at once, or the dial would be drawn white. The colour is
        // exactly the start, so no time has passed yet for a tween made in the late phase.
        Assert.Equal(Color.Clear, late.Color);
        Assert.Equal(["early", "late"], calls);
    }

    [Fact]
    public void With_time_stopped_only_tweens_on_real_time_go_on()
    {
        var game = Dial.Make("Game");
        var real = Dial.Make("Real");
        var called = false;
        Tweens.To(game, Dial.Level, 1f, 0.5f);
        Tweens.To(real, Dial.Level, 1f, 0.5f).SetUnscaled();
        Tweens.DelayedCall(0.5f, () => called = true).SetUnscaled();
        Time.Scale = 0f;

        RunFrames(30);

        Assert.Equal(0f, game.Value);
        Assert.Equal(1f, real.Value);
        Assert.True(called);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_when_the_delay_is_over()
    {
        mover.LocalPosition = new Vector3(10f, 0f, 0f);
        mover.MoveLocalTo(new Vector3(0f, -120f, 0f), 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);

        RunFrames(15);
        Assert.Equal(new Vector3(10f, 0f, 0f), mover.LocalPosition);
        // Moved while the delay still runs. The tween starts at frame 30 from 20, so halfway at
        // frame 45 X is 10; a start read at creation would give 5.
        mover.LocalPosition = new Vector3(20f, 0f, 0f);
        RunFrames(30);
        Assert.Equal(10f, mover.LocalPosition.X, 3);
        Assert.Equal(-60f, mover.LocalPosition.Y, 3);
        RunFrames(15);
        Assert.Equal(new Vector3(0f, -120f, 0f), mover.LocalPosition);
    }

    [Fact]
    public void An_authored_curve_eases_over_the_span_of_its_keys_and_snapping_writes_whole_units()
    {
        var dial = Dial.Make();
        // A straight line from time 2 to 4. The tween stretches its own time over that span, so
        // halfway reads the curve at 3 and gives 0.5; read at 0.5, the curve would still hold its
        // first value, 0.
        var rise = new Curve(new CurveKey(2f, 0f, 0.5f, 0.5f), new CurveKey(4f, 1f, 0.5f, 0.5f));
        Tweens.To(dial, Dial.Level, 10f, 1f).SetEase(rise);
        RunFrames(30);
        Assert.Equal(5f, dial.Value, 3);

        mover.MoveYTo(10f, 1f).SetEase(Ease.Linear).SetSnapping();
        for (var i = 0; i < 60; i++)
        {
            RunFrames(1);
            Assert.Equal(MathF.Round(mover.Position.Y), mover.Position.Y);
        }
        Assert.Equal(10f, mover.Position.Y);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_and_comes_back_to_where_it_started()
    {
        mover.LocalPosition = new Vector3(100f, 50f, 3f);
        var shake = mover.ShakeLocalPosition(0.5f, new Vector2(2f, 2f), vibrato: 20).SetSnapping();
        var seen = new HashSet<Vector3>();
        // 29 of the shake's 30 frames, all while it is still active; the last one puts the
        // position back.
        for (var i = 0; i < 29; i++)
        {
            RunFrames(1);
            var p = mover.LocalPosition;
            seen.Add(p);
            Assert.InRange(p.X, 98f, 102f);
            Assert.InRange(p.Y, 48f, 52f);
            // The strength has only X and Y, so Z must keep its value.
            Assert.Equal(3f, p.Z);
            Assert.Equal(MathF.Round(p.X), p.X);
        }
        Assert.True(seen.Count > 5, $"The shake visited only {seen.Count} places.");
        Assert.True(shake.IsActive);
        RunFrames(1);
        Assert.Equal(new Vector3(100f, 50f, 3f), mover.LocalPosition);
        Assert.False(shake.IsActive);
    }

    public sealed class FrameHooks : Component
    {
        /// <summary>
        /// Either hook may stay null, and its phase then does nothing.
        /// </summary>
        public Action? Frame;
        public Action? LateFrame;

        protected internal override void OnHostFrame() => Frame?.Invoke();

        protected internal override void OnHostLateFrame() => LateFrame?.Invoke();
    }
}
