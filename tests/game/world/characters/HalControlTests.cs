/*
 * Checks what moves Hal and what holds him. Input comes in either as stick values sent straight to
 * InputReceptor or as keys and pad axes on the host, and the tests read his state, position,
 * blocking and clip speed after counted frames. Walking distances rest on his usual speed of 2
 * units a step. Where the steps must be even, Track records his positions and neighbouring ones
 * are compared.
 */
using Lamplight.Game;
using static Lamplight.Game.CharactorState;

namespace Lamplight.Tests;

public sealed class HalControlTests : HalTest
{
    private static InputReceptor Receptor => InputReceptor.Instance!;

    /// <summary>Stick values as the receptor passes them on, held for one physics step from Hal facing right.</summary>
    private void Stick(float x, float y = 0f, float cameraX = 0f, float cameraY = 0f)
    {
        // Each call starts from the same facing and sends all four axes, zeros included, so no
        // earlier value can decide the state.
        Hal.EnterAnimation("RIGHT_IDLE");
        Receptor.RequestWithFloat(InputRequestID.AXIS_X, x);
        Receptor.RequestWithFloat(InputRequestID.AXIS_Y, y);
        Receptor.RequestWithFloat(InputRequestID.CAMERA_X, cameraX);
        Receptor.RequestWithFloat(InputRequestID.CAMERA_Y, cameraY);
        RunFrames(1);
    }

    /// <summary>
    /// The rows pin the limits from both sides: 0.25 walks while 0.2 just turns him, and 0.15 still
    /// turns him while 0.1 leaves the choice to the camera stick. With 0.3 up and the camera at
    /// -0.6 he faces front, so looking wins over facing. With all at zero he keeps facing right.
    /// </summary>
    public static TheoryData<float, float, float, float, CharactorState> Sticking => new()
    {
        { -0.25f, 0f, 0f, 0f, HAL_LEFT_WALK },
        { -0.2f, 0f, 0f, 0f, HAL_LEFT_IDLE },
        { -0.15f, 0f, 0f, 0f, HAL_LEFT_IDLE },
        { 0.25f, 0f, 0f, 0f, HAL_RIGHT_WALK },
        { 0.1f, 0f, 0f, 0.6f, HAL_BACK_IDLE },
        { 0f, 0f, -0.6f, 0f, HAL_LEFT_IDLE },
        { 0f, 0.3f, 0f, -0.6f, HAL_FRONT_IDLE },
        { 0f, -0.3f, 0f, 0f, HAL_FRONT_IDLE },
        { 0f, 0.3f, 0f, 0f, HAL_BACK_IDLE },
        { 0f, 0f, 0f, 0f, HAL_RIGHT_IDLE },
    };

    [Theory]
    [MemberData(nameof(Sticking))]
    public void The_sticks_ask_for_one_state_walking_and_turning_before_looking_and_facing(
        float x, float y, float cameraX, float cameraY, CharactorState expected)
    {
        Settle();
        Stick(x, y, cameraX, cameraY);
        Assert.Equal(expected, Hal.currentState);
    }

    [Fact]
    public void The_camera_keys_turn_Hal_without_a_step_and_look_ahead_above_the_ground()
    {
        Settle();
        var start = At;
        Host.Input.Press(Key.Keypad4);
        RunFrames(3);
        Assert.Equal(HAL_LEFT_IDLE, Hal.currentState);
        Assert.Equal(start.X, At.X, 1e-3f);
        // The road's record lifts the camera 24 units above Hal.
        Assert.Equal(new Vector2(-92f, 24f), FollowCamera.Main!.Targets[0].Offset);

        Host.Input.Release(Key.Keypad4);
        RunFrames(2);
        // Letting go takes away the 92 units of looking ahead but keeps the road's lift of 24.
        Assert.Equal(new Vector2(0f, 24f), FollowCamera.Main.Targets[0].Offset);
    }

    [Fact]
    public void A_tap_of_a_key_walks_a_few_steps_and_leaves_Hal_facing_that_way()
    {
        Settle();
        var start = At;
        Host.Input.Tap(Key.Left);
        RunFrames(20);
        Assert.Equal(HAL_LEFT_IDLE, Hal.currentState);
        // At 2 units a step this allows one to six steps, with 1.9 leaving room for rounding.
        Assert.InRange(start.X - At.X, 1.9f, 12f);
    }

    /// <summary>
    /// Each name needs its own case in the switch below; without one nothing would hold Hal and he
    /// would walk off.
    /// </summary>
    public static TheoryData<string> Blocks => ["freeze", "timed block", "text box", "scene change", "blue shoes"];

    [Theory]
    [MemberData(nameof(Blocks))]
    public void While_Hal_is_held_a_held_key_moves_him_not_at_all(string block)
    {
        Settle();
        switch (block)
        {
            case "freeze":
                Hal.Freeze();
                break;
            case "timed block":
                // Two seconds outlast the 30 frames that the key is held.
                Hal.SetBlockingTime(2f);
                break;
            case "text box":
                Receptor.ChangeLockPattern(RequestLockPatternID.TEXTBOX);
                break;
            case "scene change":
                NoSceneSaveData.Instance!.setBoolValue(SaveIDWithBoolValue.SCENE_CHANGING, true);
                break;
            case "blue shoes":
                Hal.isBlueShoesWait = true;
                break;
        }
        var start = At;
        Host.Input.Press(Key.Right);
        RunFrames(30);
        Assert.Equal(start.X, At.X, 1e-3f);
        Assert.Equal(HAL_FRONT_IDLE, Hal.currentState);
    }

    [Fact]
    public void A_timed_block_gives_back_the_blocking_Hal_had_before_it_whatever_came_in_between()
    {
        Settle();
        Hal.SetBlockingTime(0.5f);
        Hal.Freeze();
        // The second block neither lengthens the first nor replaces it: Hal is held at frame 29
        // and free by 31. The Freeze in between is lost as well, since he was unblocked when the
        // first block began.
        Hal.SetBlockingTime(5f);
        RunFrames(29);
        Assert.True(Hal.isInputBlocking);
        RunFrames(2);
        Assert.False(Hal.isInputBlocking);

        Hal.Freeze();
        Hal.SetBlockingTime(0.5f);
        Hal.ChangeEnable(false);
        Hal.Melt();
        // The block's time runs out while Hal is disabled, yet nothing is given back and Melt's
        // result stands. Enabling him ends the block at once and restores the freeze he had before
        // it.
        RunFrames(31);
        Assert.False(Hal.isInputBlocking);
        Hal.ChangeEnable(true);
        Assert.True(Hal.isInputBlocking);
    }

    [Theory]
    [InlineData(1f, -0.5f)]
    [InlineData(-1f, -1f)]
    [InlineData(0f, -1f)]
    public void The_forced_walk_takes_Hal_left_whatever_the_stick_says(float stick, float step)
    {
        Settle();
        Hal.isSuicide = true;
        var pad = Host.Input.PlugPad();
        Host.Input.MoveAxis(pad, PadAxis.LeftX, stick);
        RunFrames(3);
        var track = Track(10);
        // Pushing right merely halves the forced step, from 1 to 0.5; it can't stop or turn him.
        Assert.All(track.Zip(track.Skip(1)), p => Assert.Equal(step, p.Second.X - p.First.X, 1e-3f));
        // The clip's speed is the step divided by Hal's speed, so at a speed of 2 a step of 0.5
        // plays it at 0.25.
        Assert.Equal(MathF.Abs(step / Hal.speed), Hal.controller!.clipAnimation!.GetSpeed("LEFT_WALK"), 1e-4f);
    }

    [Fact]
    public void A_slower_walk_slows_the_clip_with_it_until_the_speeds_are_reset()
    {
        Settle();
        Hal.SetSpeed(1f);
        // The clip's rate is the new speed over the usual one, 1 / 2, which keeps the feet in time
        // with the ground.
        Assert.Equal(0.5f, Hal.walkAnimationSpeeed);
        Host.Input.Press(Key.Right);
        RunFrames(3);
        var track = Track(10);
        Assert.All(track.Zip(track.Skip(1)), p => Assert.Equal(1f, p.Second.X - p.First.X, 1e-3f));
        Assert.Equal(0.5f, Hal.controller!.clipAnimation!.GetSpeed("RIGHT_WALK"), 1e-4f);

        Hal.ResetSpeed();
        Assert.Equal((2f, 1f), (Hal.speed, Hal.walkAnimationSpeeed));
    }
}
