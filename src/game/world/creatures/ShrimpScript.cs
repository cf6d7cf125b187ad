/*
 * Runs a shrimp's life as a delayed fade tween whose id is the shrimp itself, so pausing,
 * finishing early and being eaten all act on that tween by id. FCStart numbers the shrimp and
 * starts the fade. Its normal end, or an early one forced by another landing, triggers DESTROY,
 * and the notice of that state destroys the object. An eater first calls Eaten to claim it; the
 * eater's own eat state then starts a shorter fade through Break.
 */
namespace Lamplight.Game;

/// <summary>
/// A shrimp dropped in play: it falls, idles and fades away after a while unless an eater claims it, and only the
/// newest few outlive the landing of another.
/// </summary>
public sealed class ShrimpScript : FCScriptlet, IStateChangeHandler
{
    private const float FadeTime = 1f;
    private const float BreakTime = 0.2f;
    private const string ApoptosisLine = "アポトーシス";

    private static readonly CharactorState[] HeardStates =
    [
        CharactorState.SHRIMP_FALL, CharactorState.SHRIMP_IDLE, CharactorState.PENGUIN_EAT, CharactorState.TANK_EAT,
        CharactorState.DESTROY,
    ];

    /// <summary>How many of the newest shrimp may live.</summary>
    public static int shrimpMax = 10;

    /// <summary>Shrimp started since the program began.</summary>
    public static int shrimpCount;

    public ClipAnimationController? controller;
    public SpriteRenderer? renderer;
    public int id;

    /// <summary>Seconds before the shrimp starts to fade.</summary>
    public float duration = 10f;

    public bool isEaten;
    public SceneObject? eater;
    public Vector3 prevLinkPos;
    public Vector3 moveLinkDelta;
    public Transform? linkTransform;

    public override void FCAwake()
    {
        base.FCAwake();
        controller = GetComponent<ClipAnimationController>();
        renderer = GetComponent<SpriteRenderer>();
    }

    public override void FCStart()
    {
        base.FCStart();
        // The number is taken before the count rises, so the first shrimp gets 0 and the newest
        // holds shrimpCount - 1.
        id = shrimpCount;
        shrimpCount++;
        StateReceptor.Listen(this, HeardStates);
        if (Hal.Instance?.linkTransform is { } link)
        {
            linkTransform = link;
            // Without this first reading, the first physics step would shift the shrimp by the
            // link's whole position.
            prevLinkPos = link.Position;
        }
        Life();
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        StateReceptor.StopListening(this, HeardStates);
    }

    public override void FCFixedUpdate()
    {
        base.FCFixedUpdate();
        if (!EngineObject.Alive(linkTransform))
            return;
        var at = linkTransform.Position;
        moveLinkDelta = at - prevLinkPos;
        prevLinkPos = at;
        // Carries the shrimp along with the transform Hal was linked to at its start: a link going
        // from 100 to 103 moves it by 3.
        Transform.Position += moveLinkDelta;
    }

    public override void FCOnSceneUnloaded(Scene scene)
    {
        base.FCOnSceneUnloaded(scene);
        SceneObject.Destroy(SceneObject);
    }

    public override void FCPause()
    {
        base.FCPause();
        Tweens.Pause(this);
    }

    public override void FCResume()
    {
        base.FCResume();
        Tweens.Resume(this);
    }

    /// <summary>An eater claims the shrimp; the first one keeps it.</summary>
    public void Eaten(SceneObject eater)
    {
        if (isEaten)
            return;
        // This just records the claim; the shrimp stays visible until its eater enters an eat
        // state.
        isEaten = true;
        this.eater = eater;
    }

    public void OnStateEnter(CharactorState state, SceneObject sender)
    {
        if (state is CharactorState.PENGUIN_EAT or CharactorState.TANK_EAT)
        {
            if (isEaten && sender == eater)
                Break();
        }
        else if (state == CharactorState.DESTROY && controller is not null && sender == controller.SceneObject)
        {
            // The same DESTROY notice lets penguins and turtles drop this shrimp from their lists.
            SceneObject.Destroy(SceneObject);
        }
    }

    // Another shrimp has landed: the oldest beyond the newest few finish their lives at once.
    public void OnStateExit(CharactorState state, SceneObject sender)
    {
        // With 15 started and a maximum of 10, ids 0 to 4 end and 5 to 14 stay. The count covers
        // shrimp already gone, so it is a rule about age, not about how many are alive.
        if (state != CharactorState.SHRIMP_FALL || id >= shrimpCount - shrimpMax)
            return;
        if (onLog && Log.IsOn)
            Log.Info(ApoptosisLine + id + ":" + shrimpCount, this);
        // Finishing the tween early still runs its completion callback, which leads to Vanish
        // unless an eater has claimed the shrimp.
        Tweens.Complete(this);
    }

    public void OnStateUpdate(CharactorState state, SceneObject sender) { }

    public void OnStateFixedUpdate(CharactorState state, SceneObject sender) { }

    private void Life()
    {
        Tweens.Kill(this);
        // Without a renderer there is no tween, and so no timed end.
        if (renderer is null)
            return;
        // With a duration of 10 the fade begins after ten seconds and ends at about eleven.
        Tweens.To<Renderer, float>(renderer, CreatureSteps.Alpha, 0f, FadeTime).SetEase(Ease.InSine)
            .SetDelay(duration).SetId(this).OnComplete(EndLife);
    }

    private void EndLife()
    {
        // A claimed shrimp is left to Break, which its eater's state sets off.
        if (!isEaten)
            Vanish();
    }

    private void Vanish() => controller?.Trigger(CharactorState.DESTROY, false);

    private void Break()
    {
        // The life fade has to go first, or two tweens would drive the same alpha.
        Tweens.Kill(this);
        if (renderer is null)
        {
            Vanish();
            return;
        }
        Tweens.To<Renderer, float>(renderer, CreatureSteps.Alpha, 0f, BreakTime).SetEase(Ease.InSine).SetId(this)
            .OnComplete(Vanish);
    }
}
