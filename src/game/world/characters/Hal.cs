namespace Lamplight.Game;

/// <summary>
/// The player character. Each physics step turns the stick into animation requests; the state his controller
/// then announces moves him along the ground under his feet, between depth layers and up and down ladders.
/// </summary>
public sealed partial class Hal : FCSingletonScriptlet<Hal>, IStateChangeHandler, IVoidRequestHandler, ISaveAndLoadHandler,
    ISequenceSwitcher
{
    public const float DefaultWalkSpeed = 2f;
    public const string DefaultCloth = "DEFAULT";

    private const string StartLine = "StartAnimation!";
    private const string NoInputBoxLine = "input box is null!";

    // The states whose notices move Hal, and the two whistle states that the dog sends.
    private static readonly CharactorState[] HeardStates =
    [
        CharactorState.HAL_BACK_IDLE, CharactorState.HAL_BACK_WALK, CharactorState.HAL_RIGHT_IDLE,
        CharactorState.HAL_RIGHT_WALK, CharactorState.HAL_LEFT_IDLE, CharactorState.HAL_LEFT_WALK,
        CharactorState.HAL_FRONT_IDLE, CharactorState.HAL_FRONT_WALK, CharactorState.HAL_CLOSE,
        CharactorState.HAL_SQUAT, CharactorState.HAL_DRAW, CharactorState.HAL_LADDER_UP,
        CharactorState.HAL_LADDER_DOWN, CharactorState.DOG_WHISTLE, CharactorState.DOG_WHISTLE_START,
    ];

    /// <summary>The scripted path being walked, first point first.</summary>
    public List<Transform> paths = [];

    public CharactorState currentState;
    public InputRequestBuffer? inputbox;

    /// <summary>This step's signed move along the ground, in world units.</summary>
    public float moveX;

    public float defaultSpeed = DefaultWalkSpeed;

    /// <summary>World units a physics step.</summary>
    public float speed = DefaultWalkSpeed;

    public float defaultAnimationSpeeed = 1f;
    public float walkAnimationSpeeed = 1f;

    /// <summary>Holds Hal's colliders; its layer and its children's are the depth layer he walks on.</summary>
    public SceneObject? colliders;

    public Body2D? body2d;
    public ClipAnimationController? controller;
    public SpriteRenderer? spriteRenderer;
    public SceneObject? foundIcon;
    public FootColliderScript? footCollider;
    public FollowCamera? window;
    public bool isInputBlocking;
    public bool isInputBlockingRequest;
    public bool isDelayBlocking;
    public bool isArrival = true;
    public string currentCloth = DefaultCloth;
    public AudioSource? source;
    public AudioClip? defaultRightStepClip;
    public AudioClip? defaultLeftStepClip;
    public AudioClip? defaultLadderRightStepClip;
    public AudioClip? defaultLadderLeftStepClip;
    public AudioClip? whistleStart;
    public AudioClip? whistleGo;
    public Transform? linkTransform;
    public Transform? baseTransfrom;
    public bool linkable;

    /// <summary>The forced walk to the left, set and cleared by the places that need it.</summary>
    public bool isSuicide;

    /// <summary>Hal waits where he stands: no walking, looking or searching.</summary>
    public bool isBlueShoesWait;

    /// <summary>The facing Hal waits for before the action screen opens; UNSET when none.</summary>
    public CharactorState lastAction;

    public override void FCStart()
    {
        base.FCStart();
        if (onLog)
            Log.Info(StartLine, this);
        inputbox = InputRequestBuffer.Instance;
        if (inputbox is null)
            Log.Error(NoInputBoxLine, this);
        window = FollowCamera.Main;
        body2d = GetComponent<Body2D>();
        // Hal waits unseen until a game begins or goes on.
        SceneObject.SetActive(false);
        DataSaver.Instance?.AddSceneLineUp(this);
        if (StateReceptor.Instance is { } receptor)
        {
            foreach (var state in HeardStates)
                receptor.AddHandler(state, this);
        }
        defaultSpeed = speed;
        defaultAnimationSpeeed = walkAnimationSpeeed;
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        if (QuitScript.applicationIsQuitting)
            return;
        DataSaver.Instance?.RemoveSceneLineUp(this);
        if (StateReceptor.Instance is not { } receptor)
            return;
        foreach (var state in HeardStates)
            receptor.RemoveHandler(state, this);
    }

    public override void FCFixedUpdate()
    {
        base.FCFixedUpdate();
        ControllLooking();
        FollowGround();
        if (paths.Count > 0)
        {
            AutoTrace();
            return;
        }
        if (footCollider is not { isGround: true })
        {
            Trigger(CharactorState.HAL_CANCEL);
            return;
        }
        if (moveTarget is null)
            Controll();
        else
            Trace(moveTarget);
    }

    /// <summary>Asks the current controller for a state; a request with no way from the present clip is dropped.</summary>
    public void Trigger(CharactorState state) => controller?.Trigger(state, false);

    /// <summary>Hal's controller enters a clip's state at once; false when it has none of that name.</summary>
    public bool EnterAnimation(string name) => controller is not null && controller.Enter(name);

    /// <summary>Whether Hal stands on ground; the id is not asked.</summary>
    public bool isTrue(string id) => footCollider is { isGround: true };

    /// <summary>Hal registers for no request; the handler is here for the interface's sake.</summary>
    public void Request(InputRequestID requestKey, bool isLoop) { }
}
