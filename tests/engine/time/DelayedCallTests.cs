/*
 * Checks work that falls due in game time: calls by method name, physics steps and delayed
 * destruction. A frame advances real time by a sixtieth of a second, so 30 frames make half a
 * second at normal scale. Caller and Stepper only count what reaches them, and the tests compare
 * those counts around the due moment.
 */
namespace Lamplight.Tests;

public sealed class DelayedCallTests : EngineTest
{
    private readonly Caller caller = new SceneObject("Caller").AddComponent<Caller>();

    [Fact]
    public void A_delayed_call_runs_on_time_also_while_its_object_is_inactive()
    {
        caller.Invoke(nameof(Caller.Ring), 0.5f);
        caller.SceneObject.SetActive(false);
        // 29 frames stop just short of the half second, and two more pass it. The 30 frames after
        // that show that the call does not repeat.
        RunFrames(29);
        Assert.Equal(0, caller.Rings);
        RunFrames(2);
        Assert.Equal(1, caller.Rings);
        RunFrames(30);
        Assert.Equal(1, caller.Rings);
    }

    [Fact]
    public void Calls_cancelled_by_name_or_by_their_object_dying_never_run()
    {
        caller.Invoke(nameof(Caller.Ring), 0.1f);
        caller.Invoke(nameof(Caller.Ring), 0.2f);
        // One cancel by name removes both waiting calls, and the 30 frames outlast the later of
        // them.
        caller.CancelInvoke(nameof(Caller.Ring));
        RunFrames(30);
        Assert.Equal(0, caller.Rings);

        caller.Invoke(nameof(Caller.Ring), 0.1f);
        EngineObject.Destroy(caller.SceneObject);
        RunFrames(30);
        Assert.Equal(0, caller.Rings);
    }

    [Fact]
    public void A_call_to_a_method_that_does_not_exist_is_logged()
    {
        ExpectError("no method 'Missing'");
        caller.Invoke("Missing", 0f);
    }

    [Fact]
    public void Physics_steps_are_due_by_game_time_so_a_time_scale_of_ten_still_works()
    {
        var stepper = new SceneObject("Stepper").AddComponent<Stepper>();
        // The first frame runs before the count is reset, so steps taken at start-up are left out.
        RunFrames(1);
        stepper.Steps = 0;
        RunFrames(60);
        Assert.InRange(stepper.Steps, 59, 61);
        Time.Scale = 10f;
        // 60 frames at scale 10 hold 10 game seconds, about 600 steps at 60 a second, so a frame
        // must take around ten steps.
        stepper.Steps = 0;
        RunFrames(60);
        Assert.InRange(stepper.Steps, 595, 605);
    }

    [Fact]
    public void Destruction_can_be_delayed_in_game_seconds()
    {
        var obj = new SceneObject("Later");
        EngineObject.Destroy(obj, 0.5f);
        // Half a second is 30 frames; 25 and 35 frames lie clearly on either side.
        RunFrames(25);
        Assert.True(obj.IsAlive);
        RunFrames(10);
        Assert.False(obj.IsAlive);
    }

    public sealed class Caller : Component
    {
        public int Rings;

        public void Ring() => Rings++;
    }

    public sealed class Stepper : Component
    {
        public int Steps;

        protected internal override void OnHostStep() => Steps++;
    }
}
