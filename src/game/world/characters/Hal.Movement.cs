/*
 * Turns the state Hal's animation plays into movement. Entering a state records it and may finish
 * a search approach; each physics notice of it then moves him one step. Walking uses the moveX
 * that the stick, path or approach code set beforehand, while depth and ladder steps have a fixed
 * length.
 */
namespace Lamplight.Game;

// The moves of each state, made in the physics notice of the state Hal's own controller plays.
public sealed partial class Hal
{
    private const float DepthStep = 1f;
    private const float LadderStep = 1f;

    public void OnStateEnter(CharactorState state, SceneObject sender)
    {
        if (state is CharactorState.DOG_WHISTLE or CharactorState.DOG_WHISTLE_START)
        {
            // A whistle never becomes currentState, so Face still compares against the last other
            // state entered.
            Whistle(state);
            return;
        }
        currentState = state;
        // Face stores the facing it waits for in lastAction; entering that state completes the
        // turn.
        if (lastAction != CharactorState.UNSET && lastAction == state)
            OpenAction();
    }

    public void OnStateUpdate(CharactorState state, SceneObject sender) { }

    public void OnStateExit(CharactorState state, SceneObject sender) { }

    public void OnStateFixedUpdate(CharactorState state, SceneObject sender)
    {
        if (state is CharactorState.DOG_WHISTLE or CharactorState.DOG_WHISTLE_START)
            return;
        // Only the worn outfit's controller may move him.
        if (controller is null || sender != controller.SceneObject)
            return;
        switch (state)
        {
            case CharactorState.HAL_LEFT_WALK or CharactorState.HAL_RIGHT_WALK:
                Walk();
                break;
            case CharactorState.HAL_BACK_WALK:
                MoveBy(0f, DepthStep);
                break;
            case CharactorState.HAL_FRONT_WALK:
                MoveBy(0f, -DepthStep);
                break;
            case CharactorState.HAL_LADDER_UP:
                Climb(LadderStep);
                break;
            case CharactorState.HAL_LADDER_DOWN:
                Climb(-LadderStep);
                break;
        }
    }

    /// <summary>Walk speed and, in proportion, the walk clip's speed.</summary>
    public void SetSpeed(float speed)
    {
        this.speed = speed;
        // Twice defaultSpeed plays the walk clip at twice defaultAnimationSpeeed.
        walkAnimationSpeeed = speed / defaultSpeed * defaultAnimationSpeeed;
    }

    public void ResetSpeed()
    {
        speed = defaultSpeed;
        walkAnimationSpeeed = defaultAnimationSpeeed;
    }

    /// <summary>A step along the ground's slope; the walk clip keeps pace with it.</summary>
    private void Walk()
    {
        if (body2d is not null && footCollider is not null)
            body2d.MoveTo(body2d.Position + moveX * footCollider.moveDirect);
        // Half of speed in either direction plays the clip at half its walk rate.
        controller?.SetSpeed(MathF.Abs(moveX / speed) * walkAnimationSpeeed);
    }

    private void MoveBy(float y, float z)
    {
        var at = Transform.Position;
        Transform.Position = new Vector3(at.X, at.Y + y, at.Z + z);
    }

    /// <summary>A rung a step, onto whole units.</summary>
    private void Climb(float rung)
    {
        var at = Transform.Position;
        // From 10.4, a rung up gives 11 and one down gives 9. Arrive ends a ladder only when the
        // heights are exactly equal, so fractions must not linger.
        Transform.Position = new Vector3(at.X, MathF.Floor(at.Y + rung), at.Z);
    }
}
