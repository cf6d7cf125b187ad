/*
 * Swings a rabbit between two idle states, using their physics-step notices as its timer. When the
 * count reaches moveInterval, OnStateFixedUpdate triggers the opposite state; the exit notice of
 * the old side fades its light out and the entry notice of the new side fades its light in. The
 * handlers take anything that is not the right idle for the left, which holds as long as these two
 * states are the ones registered in FCStart.
 */
namespace Lamplight.Game;

/// <summary>
/// A rabbit that turns from one side to the other at a steady count of steps, lighting the eye light of the side
/// it faces, with a sound at each change.
/// </summary>
public sealed class RabbitScript : FCScriptlet, IStateChangeHandler
{
    public const string LightOnClip = "rabbit_light_on";
    public const string LightOffClip = "rabbit_light_off";

    private const float LightUpTime = 0.1f;
    private const float LeftFadeTime = 0.1f;
    private const float RightFadeTime = 1f;

    public ClipAnimationController? controller;
    /// <summary>
    /// Notices counted since the last turn.
    /// </summary>
    public int moveCount;
    public int moveInterval = 100;
    public SpriteRenderer? rightLight;
    public SpriteRenderer? leftLight;
    public AudioSource? source;
    public SEPlayList? playList;

    public override void FCAwake()
    {
        base.FCAwake();
        // Replaces whatever was assigned to the field before.
        controller = GetComponent<ClipAnimationController>();
    }

    public override void FCStart()
    {
        base.FCStart();
        StateReceptor.Instance?.AddHandler(CharactorState.RABBIT_LEFT_IDLE, this);
        StateReceptor.Instance?.AddHandler(CharactorState.RABBIT_RIGHT_IDLE, this);
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        if (QuitScript.applicationIsQuitting)
            return;
        StateReceptor.Instance?.RemoveHandler(CharactorState.RABBIT_LEFT_IDLE, this);
        StateReceptor.Instance?.RemoveHandler(CharactorState.RABBIT_RIGHT_IDLE, this);
    }

    public void OnStateEnter(CharactorState state, SceneObject sender)
    {
        // Other rabbits announce the same states, so notices from another object are dropped.
        if (sender != SceneObject)
            return;
        Fade(state == CharactorState.RABBIT_RIGHT_IDLE ? rightLight : leftLight, 1f, LightUpTime);
        Play(LightOnClip);
    }

    // The right light dies slowly, the left one at once.
    public void OnStateExit(CharactorState state, SceneObject sender)
    {
        if (sender != SceneObject)
            return;
        if (state == CharactorState.RABBIT_RIGHT_IDLE)
            Fade(rightLight, 0f, RightFadeTime);
        else
            Fade(leftLight, 0f, LeftFadeTime);
        Play(LightOffClip);
    }

    public void OnStateFixedUpdate(CharactorState state, SceneObject sender)
    {
        if (sender != SceneObject)
            return;
        moveCount++;
        // With the interval at 100, the hundredth notice turns the rabbit; an interval of 1 or
        // less turns it on each notice.
        if (moveCount < moveInterval)
            return;
        // Cleared before the trigger so that the new side starts its count from zero.
        moveCount = 0;
        controller?.Trigger(state == CharactorState.RABBIT_RIGHT_IDLE ? CharactorState.RABBIT_LEFT_IDLE : CharactorState.RABBIT_RIGHT_IDLE, false);
    }

    public void OnStateUpdate(CharactorState state, SceneObject sender) { }

    private static void Fade(SpriteRenderer? light, float alpha, float time)
    {
        if (light is not null)
            Tweens.To<Renderer, float>(light, CreatureSteps.Alpha, alpha, time);
    }

    /// <summary>
    /// Both sounds go through one source, so a later call replaces its clip. A missing source, list
    /// or clip means silence.
    /// </summary>
    private void Play(string name)
    {
        if (source is not null && playList?.GetClip(name) is { } clip)
        {
            source.Clip = clip;
            source.Play();
        }
    }
}
