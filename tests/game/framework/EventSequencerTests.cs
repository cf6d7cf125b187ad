/*
 * Tests how the sequencer starts, holds, chains and ends Seq components. Trigger only arms a
 * sequence; it begins when a later frame lets it, and exclusive sequences take turns while
 * non-exclusive ones run alongside. Two records are checked: Journal has what a sequence's own
 * init and work did, and lines has the logged start, end and cancel messages. They can differ,
 * since the sequencer may finish a sequence while its work goes on.
 */
using System.Collections;
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class EventSequencerTests : FrameworkTest
{
    private readonly List<string> lines = [];

    public EventSequencerTests()
    {
        Log.MessageLogged += m => lines.Add(m.Text);
        DefineScene("Stage", b =>
        {
            BaseSystem(b);
            Seq.On(b.Root("A"), "a", frames: 3);
            Seq.On(b.Root("B"), "b", frames: 3);
            Seq.On(b.Root("N"), "n", isExclusion: false, frames: 10);
            Seq.On(b.Root("M"), "m", isExclusion: false, frames: 10);
        });
    }

    /// <summary>
    /// Each use looks the object up again, so tests that switch it off take a reference first.
    /// </summary>
    private static Seq A => Find<Seq>("A");
    private static Seq B => Find<Seq>("B");
    private static Seq N => Find<Seq>("N");
    private static Seq M => Find<Seq>("M");

    [Fact]
    public void Of_two_exclusive_sequences_armed_together_the_earlier_runs_first_and_the_later_the_frame_after_it_ends()
    {
        LoadAndStart("Stage");
        // B is armed first and still runs second: A comes first in the scene, and the order of the
        // Trigger calls doesn't decide the turn.
        B.Trigger();
        A.Trigger();

        RunFrames(1);
        Assert.True(A.alive);
        Assert.False(B.alive);
        Assert.Equal(1, Sequencer.GetAliveCount(true));
        Host.RunUntil(() => B.BeganAt >= 0, 20, "b to begin");

        Assert.Equal(A.EndedAt + 1, B.BeganAt);
        Assert.False(A.trigger || A.alive || A.first);
        Assert.Equal(["a.init", "a.work", "a.done", "b.init", "b.work"], Journal.Lines);
    }

    [Fact]
    public void Non_exclusive_sequences_run_beside_an_exclusive_one_and_do_not_block_exclusive_ones()
    {
        LoadAndStart("Stage");
        N.Trigger();
        RunFrames(1);
        A.Trigger();
        RunFrames(1);
        M.Trigger();
        RunFrames(1);

        Assert.True(N.alive && A.alive && M.alive);
        // The flag asks for exclusive sequences only: false counts N, A and M, true just A.
        Assert.Equal(3, Sequencer.GetAliveCount(false));
        Assert.Equal(1, Sequencer.GetAliveCount(true));
    }

    // The event script clears alive while it waits out a pause; wait alone must keep it from starting again.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_suspended_sequence_neither_restarts_nor_blocks_another_exclusive_one(bool clearsAlive)
    {
        LoadAndStart("Stage");
        var released = false;
        A.Work = seq => Suspend(seq, clearsAlive, () => released);
        A.Trigger();
        RunFrames(2);
        B.Trigger();
        RunFrames(1);

        Assert.True(B.alive);
        // With clearsAlive false A is still alive here, so the count of one shows that a waiting
        // sequence is left out.
        Assert.Equal(1, Sequencer.GetAliveCount(true));
        Assert.Single(Journal.Lines, "a.init");

        released = true;
        Host.RunUntil(() => A.EndedAt >= 0, 10, "a to end");
        Assert.False(A.alive || A.wait);
    }

    /// <summary>
    /// Acts as work that waits out a pause: it holds one frame at a time until released, then
    /// restores wait and alive together, with no yield between, so no frame sees one changed
    /// without the other.
    /// </summary>
    private static IEnumerator Suspend(Seq seq, bool clearsAlive, Func<bool> released)
    {
        seq.wait = true;
        seq.alive = !clearsAlive;
        while (!released())
            yield return null;
        seq.wait = false;
        seq.alive = true;
    }

    [Fact]
    public void Disabling_a_suspended_sequence_returns_it_to_idle_without_its_end_line_and_it_can_run_again()
    {
        LoadAndStart("Stage");
        var a = A;
        // Never released, so only disabling the object can end this run.
        a.Work = seq => Suspend(seq, clearsAlive: false, () => false);
        a.Trigger();
        RunFrames(2);

        a.SceneObject.SetActive(false);
        Assert.False(a.trigger || a.alive || a.wait);
        a.SceneObject.SetActive(true);
        a.Work = null;
        a.Trigger();
        Host.RunUntil(() => a.EndedAt >= 0, 10, "a's second run to end");

        Assert.Equal(["a.init", "a.work", "a.init", "a.work", "a.done"], Journal.Lines);
        // ルーチン開始 marks a routine's start and ルーチン終了 its end, so two starts and a single end show
        // that the disabled run logged no end.
        Assert.Equal(["ルーチン開始:A", "ルーチン開始:A", "ルーチン終了:A"], lines);
    }

    [Fact]
    public void A_sequence_whose_init_fails_is_disarmed_with_its_end_line_and_never_begins()
    {
        LoadAndStart("Stage");
        A.InitResult = false;
        A.Trigger();

        RunFrames(3);

        Assert.Equal(["a.init"], Journal.Lines);
        Assert.False(A.trigger || A.alive || A.first);
        Assert.Contains("ルーチン終了:A", lines);
        Assert.DoesNotContain("ルーチン開始:A", lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sequence_armed_while_inactive_waits_armed_and_starts_when_active_again(bool parentInactive)
    {
        DefineScene("Nested", b =>
        {
            BaseSystem(b);
            Seq.On(b.Child(b.Root("Parent"), "A"), "a");
        });
        LoadAndStart("Nested");
        var switched = parentInactive ? SceneObject.Find("Parent")! : SceneObject.Find("A")!;
        var a = Find<Seq>("A");
        switched.SetActive(false);
        a.Trigger();

        RunFrames(3);
        Assert.Empty(Journal.Lines);
        Assert.True(a.trigger);

        switched.SetActive(true);
        RunFrames(1);
        Assert.Equal(["a.init", "a.work"], Journal.Lines);
    }

    [Fact]
    public void A_sequence_armed_while_inactive_and_disabled_before_its_turn_is_disarmed()
    {
        LoadAndStart("Stage");
        var a = A;
        // Being inactive doesn't prevent arming, but going from active to inactive clears it. The
        // trigger is set while the object is off, and the second switch-off drops it before any
        // frame could begin the sequence.
        a.SceneObject.SetActive(false);
        a.Trigger();
        a.SceneObject.SetActive(true);
        a.SceneObject.SetActive(false);
        a.SceneObject.SetActive(true);

        RunFrames(2);

        Assert.Empty(Journal.Lines);
        Assert.False(a.trigger);
    }

    [Fact]
    public void Kill_stops_the_work_finishes_the_sequence_and_cancels_it()
    {
        LoadAndStart("Stage");
        A.Trigger();
        RunFrames(1);

        A.Kill();
        // Longer than the three frames A was given, so work that survived Kill would have noted
        // a.done by now.
        RunFrames(5);

        Assert.Equal(["a.init", "a.work", "a.canceled"], Journal.Lines);
        Assert.False(A.alive || A.trigger);
        Assert.Equal(["ルーチン開始:A", "ルーチン終了:A", "OnCanceled:A"], lines);
        Assert.Equal(0, Sequencer.GetAliveCount(false));
    }

    [Fact]
    public void A_chained_sequence_runs_after_its_head_and_finishes_before_it()
    {
        LoadAndStart("Stage");
        // B is never triggered here; A starts it after its own work, and A's end is logged only
        // once B's is.
        A.Next = B;
        A.Trigger();

        Host.RunUntil(() => B.EndedAt >= 0, 20, "the chain to end");

        Assert.Equal(["a.init", "a.work", "a.done", "b.init", "b.work", "b.done"], Journal.Lines);
        Assert.Equal(["ルーチン開始:A", "ルーチン開始:B", "ルーチン終了:B", "ルーチン終了:A"], lines);
        Assert.False(B.alive || B.first);
    }

    [Fact]
    public void A_chained_sequence_already_running_unarmed_is_only_finished_and_its_own_work_goes_on()
    {
        LoadAndStart("Stage");
        A.Next = N;
        N.Trigger();
        RunFrames(1);
        // Disarmed while running, N is finished by A but not started again. Its work isn't
        // stopped, which is why alive is false below while EndedAt is still to be set.
        N.trigger = false;
        A.Trigger();
        Host.RunUntil(() => A.EndedAt >= 0, 10, "a to end");
        RunFrames(1);

        Assert.False(A.alive || N.alive);
        Assert.Equal(["n.init", "n.work", "a.init", "a.work", "a.done"], Journal.Lines);
        Assert.Equal(["ルーチン開始:N", "ルーチン開始:A", "ルーチン終了:N", "ルーチン終了:A"], lines);

        Host.RunUntil(() => N.EndedAt >= 0, 20, "n's own work to end");
        Assert.Single(Journal.Lines, "n.work");
    }

    [Fact]
    public void A_chained_sequence_already_running_and_still_armed_runs_its_work_again_inside_the_head()
    {
        LoadAndStart("Stage");
        A.Next = N;
        N.Trigger();
        RunFrames(1);
        A.Trigger();
        // Waits for A.first rather than A.EndedAt, because A's own work is over before the chained
        // run of N begins.
        Host.RunUntil(() => !A.first, 40, "the chain to end");

        Assert.Equal(2, Journal.Lines.FindAll(l => l == "n.init").Count);
        Assert.Equal(2, Journal.Lines.FindAll(l => l == "n.work").Count);
        Assert.Equal(["ルーチン開始:N", "ルーチン開始:A", "ルーチン開始:N"], lines[..3]);
        Assert.Equal(["n.done", "ルーチン終了:N", "ルーチン終了:A"], [Journal.Lines[^1], lines[^2], lines[^1]]);
    }

    [Fact]
    public void The_waits_count_game_time_and_a_stop_on_a_true_condition_takes_one_frame()
    {
        LoadAndStart("Stage");
        var tests = 0;
        var open = false;
        A.Work = seq => seq.EventStop(() => true, 1f);
        B.Work = seq => seq.EventStop(() => { tests++; return open; }, 0.25f);
        N.Work = seq => seq.EventWait(1f);
        A.Trigger();
        RunFrames(3);
        Assert.Equal(A.BeganAt + 1, A.EndedAt);

        B.Trigger();
        RunFrames(60);
        // Sixty frames are one second, so a test every 0.25 s gives about five with the one at the
        // start; the range allows one either way.
        Assert.InRange(tests, 4, 6);
        open = true;
        Host.RunUntil(() => B.EndedAt >= 0, 20, "b's condition to be seen");

        Time.Scale = 2f;
        N.Trigger();
        Host.RunUntil(() => N.EndedAt >= 0, 60, "n's wait");
        // At double scale one second of game time passes in half of sixty frames, about 30.
        Assert.InRange(N.EndedAt - N.BeganAt, 29, 31);
    }

    [Fact]
    public void A_scene_load_asked_for_in_a_sequence_ends_it_with_its_scene_and_frees_the_next_scene()
    {
        DefineScene("Leave", b =>
        {
            BaseSystem(b);
            var leaver = Seq.On(b.Root("Leaver"), "leaver");
            leaver.Work = _ => LoadThenWait();
        });
        // Has no base system of its own: the one kept from Leave drives it.
        DefineScene("Arrive", b => Seq.On(b.Root("Arriver"), "arriver").ArmAtStart = true);
        LoadAndStart("Leave");
        Find<Seq>("Leaver").Trigger();

        RunFrames(2);
        Assert.Equal("Arrive", Scenes.ActiveScene.Name);
        RunFrames(1);

        Assert.Equal(["leaver.init", "leaver.work", "arriver.init", "arriver.work"], Journal.Lines);
        Assert.Equal(1, Sequencer.GetAliveCount(true));
        Assert.Equal(1, Sequencer.LineUpCount);
    }

    private static IEnumerator LoadThenWait()
    {
        yield return null;
        Scenes.Load("Arrive");
        // Holds the sequence open far longer than the test runs, so only the loss of its scene can
        // end it.
        yield return Wait.Seconds(10f);
        Journal.Note("leaver", "after");
    }
}
