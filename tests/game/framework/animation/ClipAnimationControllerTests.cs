/*
 * Tests how an animation controller moves between named states: at once, at the end of a clip,
 * through route clips, and not at all after a destroy request. Start builds a stage with one or
 * two figures, each with its own clip player and state table, and registers one listener for every
 * state. The tests then send triggers, run frames, and compare the current clip, its speed and the
 * notices in the order heard. Frame counts rest on the clip length, so the clips, the table and
 * the expected numbers must change together.
 */
using Lamplight.Game;
using static Lamplight.Game.CharactorState;

namespace Lamplight.Tests;

public sealed class ClipAnimationControllerTests : FrameworkTest
{
    // Every clip lasts 0.1 s, six frames at 60 a second; "loop" loops.
    private const float ClipLength = 0.1f;
    private const int ClipFrames = 6;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so notices do not carry over between
    /// tests; within a test they pile up until Heard is cleared.
    /// </summary>
    private readonly StateListener listener = new();

    /// <summary>
    /// Idle, which walks by a forced way, sits down by a way that waits for its end, and jumps through two
    /// route clips; sit stands up by itself at its end.
    /// </summary>
    private static SimpleStates Asset() => new()
    {
        defaultAnimationName = "idle",
        states =
        [
            new()
            {
                // Two ways lead to walk under different triggers: HAL_RIGHT_WALK goes straight
                // there, while HAL_LADDER_UP plays crouch and leap first. Sit is the one way here
                // that sets isForceExit to false.
                selfName = "idle", state = HAL_FRONT_IDLE,
                transitions =
                [
                    new() { targetName = "walk", triggerState = HAL_RIGHT_WALK },
                    new() { targetName = "sit", triggerState = HAL_SQUAT, isForceExit = false },
                    new()
                    {
                        targetName = "walk", triggerState = HAL_LADDER_UP,
                        routes = [new() { name = "crouch", noticeState = HAL_SQUAT, speed = 0.5f }, new() { name = "leap", noticeState = HAL_CLOSE, speed = 2f }],
                    },
                ],
            },
            new()
            {
                selfName = "walk", state = HAL_RIGHT_WALK, speed = 1.5f,
                transitions = [new() { targetName = "idle", triggerState = HAL_CANCEL }],
            },
            new() { selfName = "sit", state = HAL_SQUAT, defaultNextTrigger = HAL_CANCEL, transitions = [new() { targetName = "idle", triggerState = HAL_CANCEL }] },
        ],
    };

    private ClipAnimationController Start(string name = "Figure", bool second = false)
    {
        DefineScene("Stage", b =>
        {
            BaseSystem(b).AddComponent<StateReceptor>().onLog = false;
            Figure(b, name);
            if (second)
                Figure(b, "Other");
        });
        LoadAndStart("Stage");
        var receptor = StateReceptor.Instance!;
        // The handlers are added after the scene has started, so the notices of entering idle
        // during loading are not in Heard.
        foreach (var state in Enum.GetValues<CharactorState>())
            receptor.AddHandler(state, listener);
        return Find<ClipAnimationController>(name);
    }

    private static void Figure(CodeTemplate.Builder b, string name)
    {
        var obj = b.Root(name);
        var sheet = Flipbook.Sheet("a");
        obj.AddComponent<SpriteRenderer>();
        var player = obj.AddComponent<ClipPlayer>();
        // These names must cover the states and the route clips of Asset, which refers to its
        // clips by name. Walk alone loops; the other clips come to an end, which the waiting way
        // and the routes depend on.
        foreach (var clip in new[] { "idle", "walk", "sit", "crouch", "leap" })
            player.States.Add(new ClipState { Name = clip, Clip = Flipbook.Clip(sheet, ClipLength, loop: clip == "walk", (0f, "a")) });
        var controller = obj.AddComponent<ClipAnimationController>();
        controller.clipAnimation = player;
        controller.simpleStates = Asset();
        controller.onLog = false;
    }

    [Fact]
    public void A_forced_way_starts_at_once_and_one_that_waits_starts_on_the_first_frame_after_the_clip()
    {
        var figure = Start();
        Assert.Equal(("idle", HAL_FRONT_IDLE), (figure.GetCurrentAnimationName(), figure.currentState));

        figure.Trigger(HAL_SQUAT, false);
        Assert.Equal("idle", figure.GetCurrentAnimationName());
        var frames = 0;
        // The limit of 20 ends the loop if the change never comes, and the count below then fails
        // instead of the test hanging.
        while (figure.GetCurrentAnimationName() == "idle" && frames < 20)
        {
            RunFrames(1);
            frames++;
        }
        // The clip takes its 6 frames and the change comes on the next, so the count is 7.
        Assert.Equal(ClipFrames + 1, frames);
        Assert.Equal(HAL_SQUAT, figure.currentState);

        // Sit asks for its own successor when it has played out; idle, which asks for nothing, then stays.
        RunFrames(ClipFrames + 1);
        Assert.Equal("idle", figure.GetCurrentAnimationName());
        RunFrames(30);
        Assert.Equal("idle", figure.GetCurrentAnimationName());

        listener.Heard.Clear();
        figure.Trigger(HAL_RIGHT_WALK, false);
        Assert.Equal(("walk", 1.5f), (figure.GetCurrentAnimationName(), figure.clipAnimation!.GetSpeed("walk")));
        // No frame has run since the trigger, so the exit and the enter come from within the
        // Trigger call, in that order and with no update notice.
        Assert.Equal(["Figure exit HAL_FRONT_IDLE", "Figure enter HAL_RIGHT_WALK"], listener.Heard);
    }

    [Fact]
    public void A_way_through_routes_announces_each_clip_in_turn_and_plays_each_at_its_speed()
    {
        var figure = Start();
        listener.Heard.Clear();
        figure.Trigger(HAL_LADDER_UP, false);
        Assert.Equal(("crouch", 0.5f), (figure.GetCurrentAnimationName(), figure.clipAnimation!.GetSpeed("crouch")));
        // Crouch at half speed takes about 12 frames and leap at double speed about 3, so 40
        // frames leave ample room. Walk loops and has no default next trigger, so it is still
        // playing at the end.
        RunFrames(40);
        Assert.Equal("walk", figure.GetCurrentAnimationName());
        Assert.Equal(2f, figure.clipAnimation.GetSpeed("leap"));
        // Update and fixed notices come with the frames and would drown the order of changes, so
        // they are filtered out by the word between the spaces.
        Assert.Equal(
            ["Figure exit HAL_FRONT_IDLE", "Figure enter HAL_SQUAT", "Figure exit HAL_SQUAT", "Figure enter HAL_CLOSE",
             "Figure exit HAL_CLOSE", "Figure enter HAL_RIGHT_WALK"],
            listener.Heard.FindAll(h => !h.Contains(" update ", StringComparison.Ordinal) && !h.Contains(" fixed ", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_important_request_waits_for_a_state_that_offers_it_and_an_ordinary_one_is_dropped()
    {
        var figure = Start();
        figure.Trigger(HAL_LADDER_UP, false);
        figure.Trigger(HAL_CANCEL, false);
        Assert.Equal(UNSET, figure.lastRequest);

        // The same request is now marked important. Crouch is still playing and offers no way for
        // it, so it is held in lastRequest.
        figure.Trigger(HAL_CANCEL, true);
        Assert.Equal(HAL_CANCEL, figure.lastRequest);
        RunUntil(() => figure.GetCurrentAnimationName() == "walk", "the walk after the routes");
        // Walk does offer HAL_CANCEL, so one frame after it begins the held request is used up:
        // idle plays and lastRequest is UNSET again.
        RunFrames(1);
        Assert.Equal(("idle", UNSET), (figure.GetCurrentAnimationName(), figure.lastRequest));
    }

    [Fact]
    public void After_destroy_nothing_moves_or_speaks_until_a_clip_is_entered()
    {
        var figure = Start();
        figure.Trigger(HAL_RIGHT_WALK, false);
        listener.Heard.Clear();
        figure.Trigger(DESTROY, false);
        Assert.Equal(["Figure exit HAL_RIGHT_WALK", "Figure enter DESTROY"], listener.Heard);

        listener.Heard.Clear();
        // Walk would have answered this request at once, and an important one would otherwise be
        // held. After DESTROY it is neither followed nor kept, and the speed stays at walk's 1.5.
        figure.Trigger(HAL_CANCEL, true);
        figure.SetSpeed(3f);
        RunFrames(5);
        Assert.Empty(listener.Heard);
        Assert.Equal((1.5f, UNSET), (figure.clipAnimation!.GetSpeed("walk"), figure.lastRequest));

        Assert.False(figure.Enter("nothing"));
        Assert.True(figure.Enter("sit"));
        // Entering sit brings no exit notice, because the state before it had already been left
        // for DESTROY.
        Assert.Equal(["Figure enter HAL_SQUAT"], listener.Heard);
        Assert.False(figure.isDead);
    }

    [Fact]
    public void Handlers_hear_the_states_of_every_controller_each_frame_and_step_but_not_while_paused()
    {
        var figure = Start(second: true);
        listener.Heard.Clear();
        RunFrames(1);
        Assert.Contains("Figure update HAL_FRONT_IDLE", listener.Heard);
        Assert.Contains("Other update HAL_FRONT_IDLE", listener.Heard);
        Assert.Contains("Other fixed HAL_FRONT_IDLE", listener.Heard);

        Driver.AllPause();
        listener.Heard.Clear();
        RunFrames(2);
        Assert.Empty(listener.Heard);
        Driver.AllResume();
        // Only the idle handler is removed. Both figures rest in idle, so that alone silences the
        // listener.
        StateReceptor.Instance!.RemoveHandler(HAL_FRONT_IDLE, listener);
        listener.Heard.Clear();
        RunFrames(1);
        Assert.Empty(listener.Heard);
        Assert.True(figure.awaked);
    }

    /// <summary>
    /// Checks the condition before each frame, so it runs no frame if the condition already holds.
    /// The check after the loop lets the 120th frame still count.
    /// </summary>
    private void RunUntil(Func<bool> done, string what)
    {
        for (var frame = 0; frame < 120 && !done(); frame++)
            RunFrames(1);
        Assert.True(done(), "Waited 120 frames for " + what);
    }

    private sealed class StateListener : IStateChangeHandler
    {
        public readonly List<string> Heard = [];

        public void OnStateEnter(CharactorState state, SceneObject sender) => Heard.Add($"{sender.Name} enter {state}");

        public void OnStateExit(CharactorState state, SceneObject sender) => Heard.Add($"{sender.Name} exit {state}");

        public void OnStateUpdate(CharactorState state, SceneObject sender) => Heard.Add($"{sender.Name} update {state}");

        public void OnStateFixedUpdate(CharactorState state, SceneObject sender) => Heard.Add($"{sender.Name} fixed {state}");
    }
}
