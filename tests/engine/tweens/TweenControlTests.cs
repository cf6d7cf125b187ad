/*
 * Checks how running tweens are found, paused, completed and killed, and what happens when a
 * target dies or a callback throws. The static Tweens calls take one key that can be a tween's id
 * or its target, and return how many tweens they reached. Two Dials usually serve as targets, so
 * that each test can act on one and show that the other is left alone. Frames last a sixtieth of a
 * second, which makes the expected values exact.
 */
namespace Lamplight.Tests;

public sealed class TweenControlTests : EngineTest
{
    private readonly Dial dial = Dial.Make();
    private readonly Dial other = Dial.Make("Other");

    public static TheoryData<object> Keys => new() { "fade", 7, new object() };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Killing_by_id_stops_only_the_tweens_of_that_id_and_skips_their_completion(object id)
    {
        var ends = new List<string>();
        Tweens.To(dial, Dial.Level, 1f, 1f).SetId(id).OnComplete(() => ends.Add("dial"));
        Tweens.To(other, Dial.Level, 1f, 1f).SetId("another").OnComplete(() => ends.Add("other"));
        RunFrames(30);
        var stoppedAt = dial.Value;

        // Builds a new string or a newly boxed number with the same value, so the lookup must
        // compare strings and numbers by equality and not by reference. A plain object equals only
        // itself and is passed on.
        var equalKey = id switch { int n => n, string s => new string(s.AsSpan()), _ => id };
        Assert.True(Tweens.IsTweening(equalKey));
        Assert.Equal(1, Tweens.Kill(equalKey));
        RunFrames(30);

        Assert.Equal(stoppedAt, dial.Value);
        Assert.False(Tweens.IsTweening(id));
        Assert.Equal(1f, other.Value);
        Assert.Equal(["other"], ends);
    }

    [Fact]
    public void A_target_finds_its_tweens_whatever_their_id_and_completing_them_jumps_to_the_end()
    {
        var ends = 0;
        Tweens.To(dial, Dial.Level, 4f, 1f).SetId("level");
        Tweens.To(dial, Dial.Tint, Color.Black, 1f).SetDelay(5f).OnComplete(() => ends++);
        Tweens.To(other, Dial.Level, 4f, 1f);
        RunFrames(10);

        // Both tweens of the dial are reached, the one with an id and the one still in its delay
        // of five seconds, and completing the latter also calls its callback.
        Assert.Equal(2, Tweens.Complete(dial));

        Assert.Equal(4f, dial.Value);
        Assert.Equal(Color.Black, dial.Color);
        Assert.Equal(1, ends);
        Assert.False(Tweens.IsTweening(dial));
        Assert.True(Tweens.IsTweening(other));
    }

    [Fact]
    public void A_paused_tween_holds_still_and_resumes_where_it_was()
    {
        var tween = Tweens.To(dial, Dial.Level, 60f, 1f).SetEase(Ease.Linear);
        RunFrames(20);
        Assert.Equal(1, Tweens.Pause(dial));
        Assert.False(tween.IsPlaying);
        // The pause is longer than the 40 frames left, so time that leaked through would finish
        // the tween.
        RunFrames(100);
        Assert.Equal(20f, dial.Value, 3);
        Assert.True(tween.IsActive);

        Tweens.Resume(dial);
        // The level rises by 1 a frame, so 39 frames bring it from 20 to 59 and the next one ends
        // it.
        RunFrames(39);
        Assert.True(dial.Value < 60f);
        RunFrames(1);
        Assert.Equal(60f, dial.Value);
    }

    [Fact]
    public void A_tween_dies_quietly_with_its_target()
    {
        var ended = false;
        var mover = new SceneObject("Crow").Transform;
        var flight = mover.MoveTo(new Vector3(100f, 0f, 0f), 1f).OnComplete(() => ended = true);
        RunFrames(10);

        EngineObject.Destroy(mover.SceneObject);
        RunFrames(60);

        // The 70 frames outlast the flight, so a false ended shows it was killed and did not
        // complete.
        Assert.False(flight.IsActive);
        Assert.False(ended);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void A_stale_handle_never_reaches_the_tween_that_reuses_its_place()
    {
        var old = Tweens.To(dial, Dial.Level, 1f, 1f);
        var oldCore = old.Live;
        old.Kill();
        RunFrames(1);
        var fresh = Tweens.To(other, Dial.Level, 1f, 1f).SetEase(Ease.Linear);
        // Makes sure the place really is reused, without which the rest would prove nothing.
        Assert.Same(oldCore, fresh.Live);

        old.SetId("stale").SetEase(Ease.InExpo).Pause();
        old.Kill(complete: true);

        Assert.False(old.IsActive);
        Assert.True(fresh.IsPlaying);
        Assert.Null(fresh.Id);
        // Linear gives 0.5 after 30 frames. If the old handle had reached this tween, it would be
        // paused, completed at 1 or eased to about 0.03.
        RunFrames(30);
        Assert.Equal(0.5f, other.Value, 3);
    }

    [Fact]
    public void Throwing_callbacks_and_setters_are_logged_and_the_rest_goes_on()
    {
        ExpectError("complete broke");
        ExpectError("setter broke");
        var ends = 0;
        Tweens.To(dial, Dial.Level, 1f, 0.5f).OnComplete(() => throw new InvalidOperationException("complete broke"));
        var broken = Tweens.To(() => 0f, _ => throw new InvalidOperationException("setter broke"), 1f, 0.5f);
        // Made after the two that throw, so their exceptions must not keep this one from being
        // updated.
        Tweens.To(other, Dial.Level, 1f, 0.5f).OnComplete(() => ends++);

        RunFrames(30);

        Assert.False(broken.IsActive);
        Assert.Equal(1f, dial.Value);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_completion_may_kill_and_start_tweens_while_the_tweens_are_updated()
    {
        var third = Dial.Make("Third");
        Tweens.To(dial, Dial.Level, 1f, 0.25f).OnComplete(() =>
        {
            Tweens.Kill(other);
            // Started during the update with no length, and still expected to reach its end in the
            // same frame, the fifteenth.
            Tweens.To(third, Dial.Level, 8f, 0f);
        });
        Tweens.To(other, Dial.Level, 1f, 1f).SetEase(Ease.Linear);

        RunFrames(15);
        var otherStopped = other.Value;
        Assert.Equal(8f, third.Value);
        RunFrames(15);
        Assert.Equal(otherStopped, other.Value);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void A_delayed_call_runs_once_on_time_unless_its_id_is_killed_first()
    {
        var icon = new SceneObject("Icon");
        var calls = 0;
        Tweens.DelayedCall(0.5f, () => calls++);
        // The object is only the id here, as the call has no target, and the id is what lets Kill
        // find it.
        Tweens.DelayedCall(0.5f, () => icon.SetActive(false)).SetId(icon);
        RunFrames(29);
        Assert.Equal(0, calls);
        // Killed at frame 29, one frame before the call is due.
        Tweens.Kill(icon);
        RunFrames(31);
        Assert.Equal(1, calls);
        Assert.True(icon.ActiveSelf);
    }
}
