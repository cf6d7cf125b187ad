namespace Lamplight.Game;

/// <summary>
/// The companion Hal steers by whistling: the first whistle opens dog mode, each further one starts or stops the
/// walk, and a stop inside an event area sends the dog to the area's point, where it triggers the area's script.
/// </summary>
public sealed partial class DogScript : FCScriptlet, IStateChangeHandler, IVoidRequestHandler
{
    public const int TURN_INTERVAL = 100;

    private static readonly CharactorState[] HeardStates =
    [
        CharactorState.DOG_LEFT_IDLE, CharactorState.DOG_LEFT_WALK, CharactorState.DOG_RIGHT_IDLE,
        CharactorState.DOG_RIGHT_WALK, CharactorState.DOG_LEFT_FALL, CharactorState.DOG_RIGHT_FALL,
        CharactorState.DOG_OVERIN, CharactorState.DOG_UNDERIN, CharactorState.DOG_WHISTLE,
        CharactorState.DOG_WHISTLE_START, CharactorState.DOG_EVENT_START, CharactorState.DOG_EVENT_END,
    ];

    private static readonly Vector2 FullInfluence = new(1f, 1f);

    public CharactorState currentState;
    public float moveX;
    public int turnCount;
    public bool goSign;
    public bool isEventPlaying;
    public bool isAuto;

    /// <summary>World units a physics step.</summary>
    public float speed = 2f;

    public Body2D? body2d;
    public ClipAnimationController? controller;
    public FootColliderScript? footCollider;
    public NCDioramaScriptlet? dogDiorama;
    public Transform? path;
    public MultiMethodScript? script;
    public Transform? linkTransform;
    public Transform? baseTransfrom;

    /// <summary>Shown while a script waits that the dog can carry out.</summary>
    public SceneObject? reaction;

    public bool isDefaultLeft = true;
    public AudioSource? source;

    private readonly StepSound steps = new();
    public AudioClip? defaultRightStepClip;
    public AudioClip? defaultLeftStepClip;

    /// <summary>The depth layers Hal must stand on for his whistle to call the dog.</summary>
    public int halSpecifyLayers = ~0;

    /// <summary>Arrived at the point, with its script still to trigger.</summary>
    public bool isAlive;

    public override void FCStart()
    {
        base.FCStart();
        StateReceptor.Listen(this, HeardStates);
        InputReceptor.Instance?.AddVoidHandler(InputRequestID.BACK, this);
        // Off moving ground the dog goes back under the parent it was placed in.
        baseTransfrom ??= Transform.Parent;
        currentState = isDefaultLeft ? CharactorState.DOG_LEFT_IDLE : CharactorState.DOG_RIGHT_IDLE;
        controller?.Enter(isDefaultLeft ? "LEFT_IDLE" : "RIGHT_IDLE");
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        if (QuitScript.applicationIsQuitting)
            return;
        InputReceptor.Instance?.RemoveVoidHandler(InputRequestID.BACK, this);
        StateReceptor.StopListening(this, HeardStates);
    }

    // The dog's searchable object belongs to the floor the dog stands on.
    public override void FCUpdate()
    {
        base.FCUpdate();
        if (dogDiorama is not null && footCollider is not null)
            dogDiorama.searchGroup = footCollider.searchGroup;
    }

    public override void FCFixedUpdate()
    {
        base.FCFixedUpdate();
        if (footCollider is null)
            return;
        if (!footCollider.isLink)
        {
            EndLink();
        }
        else if (linkTransform != footCollider.linkTarget && footCollider.linkTarget is { } target)
        {
            StartLink(target);
            return;
        }
        if (isAuto)
            AutoTrace();
        if (footCollider.isForceZ)
        {
            var at = Transform.Position;
            Transform.Position = new Vector3(at.X, at.Y, footCollider.forceZ);
        }
        if (!footCollider.isGround)
            Trigger(CharactorState.DOG_FALL);
    }

    /// <summary>Back: the dog is told to stand.</summary>
    public void Request(InputRequestID requestKey, bool isLoop) => goSign = false;

    /// <summary>Hands the dog an area's point and script, or takes them back with none and none.</summary>
    public void SetAction(Transform? path, MultiMethodScript? script)
    {
        if (isAuto)
            return;
        if (script is not null && !script.CheckAllFlag())
            (path, script) = (null, null);
        this.path = path;
        this.script = script;
        if (!isEventPlaying)
            reaction?.SetActive(script is not null);
        if (path is not null && script is null && !ScreenOpen(RegisteredUIID.DOG_SCREEN))
            isAuto = true;
    }

    /// <summary>Hal takes over again: the search screen comes back in place of the dog's.</summary>
    public void EndDogMode()
    {
        var screens = DCScriptletController.Instance;
        screens?.ChangeActive(RegisteredUIID.SEARCH_SCREEN, true);
        screens?.ChangeActive(RegisteredUIID.DOG_SCREEN, false);
    }

    public void StartLink(Transform link)
    {
        linkTransform = link;
        Transform.SetParent(link);
    }

    public void EndLink()
    {
        linkTransform = null;
        if (Transform.Parent != baseTransfrom)
            Transform.SetParent(baseTransfrom);
    }

    public void PlayRightStepSound() => PlayStep(footCollider?.rightStepClip ?? defaultRightStepClip);

    public void PlayLeftStepSound() => PlayStep(footCollider?.leftStepClip ?? defaultLeftStepClip);

    private void PlayStep(AudioClip? clip) => steps.Play(source, clip, StepSound.StepVolume);

    private void Trigger(CharactorState state) => controller?.Trigger(state, false);

    private static bool ScreenOpen(RegisteredUIID id) => DCScriptletController.Instance?.IsActive(id) ?? false;
}
