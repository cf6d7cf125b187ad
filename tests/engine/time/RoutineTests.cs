/*
 * Checks routines, which are iterators that a component runs and that wait by yielding. Runner
 * holds the iterators and writes what they do to Steps, so a test can start one, run frames and
 * read how far it came. The handle returned by StartRoutine tells whether the routine still runs.
 * The last test leaves Runner aside and checks that an awaited task also resumes on the main
 * thread between frames.
 */
using System.Collections;

namespace Lamplight.Tests;

public sealed class RoutineTests : EngineTest
{
    private readonly Runner runner = new SceneObject("Runner").AddComponent<Runner>();

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_nested_routines_that_never_wait_cost_no_frame()
    {
        runner.StartRoutine(runner.Outer());
        // No frame has run yet, so StartRoutine itself must carry the routine through Inner and up
        // to its first real wait.
        Assert.Equal(["outer", "inner", "after inner"], runner.Steps);
        RunFrames(1);
        Assert.Equal(["outer", "inner", "after inner", "next frame"], runner.Steps);
    }

    [Fact]
    public void Game_seconds_stretch_with_the_time_scale()
    {
        Time.Scale = 0.5f;
        var game = runner.StartRoutine(runner.WaitThen(Wait.Seconds(1f)));
        // At half speed one game second takes 120 frames. 61 frames would be enough if the wait
        // counted real time, so the routine must still be running here.
        RunFrames(61);
        Assert.True(game.IsRunning);
        RunFrames(60);
        Assert.False(game.IsRunning);
    }

    [Fact]
    public void Routines_stop_when_the_component_is_disabled_or_the_object_deactivated_and_cannot_start_while_inactive()
    {
        var a = runner.StartRoutine(runner.Forever());
        runner.Enabled = false;
        Assert.False(a.IsRunning);
        // The component is enabled again so that the second routine stops because of the inactive
        // object alone.
        runner.Enabled = true;
        var b = runner.StartRoutine(runner.Forever());
        runner.SceneObject.SetActive(false);
        Assert.False(b.IsRunning);

        ExpectError("cannot start");
        // A refused start logs an error and still returns a handle, one that is not running.
        var c = runner.StartRoutine(runner.Forever());
        Assert.False(c.IsRunning);
    }

    [Fact]
    public void A_routine_started_by_name_runs_until_all_are_stopped_and_another_routine_can_be_awaited()
    {
        runner.StartRoutine(nameof(Runner.Forever));
        var waiter = runner.StartRoutine(runner.WaitFor(runner.StartRoutine(runner.WaitThen(Wait.Frames(3)))));
        RunFrames(2);
        Assert.True(waiter.IsRunning);
        // The inner routine waits three frames, so both it and its waiter are done after four.
        RunFrames(2);
        Assert.False(waiter.IsRunning);
        Assert.Contains("waited", runner.Steps);
        runner.StopAllRoutines();
        // Only Forever is still adding steps by now, so a count that stands still shows it has
        // stopped.
        var count = runner.Steps.Count;
        RunFrames(2);
        Assert.Equal(count, runner.Steps.Count);
    }

    [Fact]
    public void A_task_awaited_on_the_main_thread_resumes_there_in_the_next_frame()
    {
        RunFrames(1);
        var mainThread = Environment.CurrentManagedThreadId;
        var background = new TaskCompletionSource();
        int? resumedOn = null;
        async Task Work()
        {
            await background.Task;
            resumedOn = Environment.CurrentManagedThreadId;
        }
        var task = Work();
        var worker = new Thread(background.SetResult);
        worker.Start();
        // Joining makes sure SetResult has returned. That resumedOn is still null then shows the
        // continuation was queued for the main thread and not run on the worker.
        worker.Join();
        Assert.Null(resumedOn);
        RunFrames(1);
        Assert.True(task.IsCompleted);
        Assert.Equal(mainThread, resumedOn);
    }

    public sealed class Runner : Component
    {
        public readonly List<string> Steps = [];

        public IEnumerator Outer()
        {
            Steps.Add("outer");
            // Yielding an iterator runs it to its end before this one goes on.
            yield return Inner();
            Steps.Add("after inner");
            yield return null;
            Steps.Add("next frame");
        }

        private IEnumerator Inner()
        {
            Steps.Add("inner");
            // Makes the method an iterator that ends without waiting.
            yield break;
        }

        public IEnumerator WaitThen(Wait wait)
        {
            yield return wait;
            Steps.Add("waited");
        }

        public IEnumerator WaitFor(Routine other)
        {
            yield return other;
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                // The first tick is written when the routine starts, and each later one after a
                // frame.
                Steps.Add("tick");
                yield return null;
            }
        }
    }
}
