namespace Lamplight.Game;

/// <summary>
/// A character's foot: which ground it stands on, the direction of a step along that ground, and what the
/// ground's record says, which it keeps until the next ground is entered.
/// </summary>
public sealed class FootColliderScript : FCScriptlet
{
    public const string ReverbParameter = "StageSE_ReverbRoomSize";

    private const int ContactBufferSize = 32;
    // The normal's upward share below which a face is a wall: steeper than about 84 degrees.
    private const float MinimumStanding = 0.1f;

    private static readonly Vector2 Flat = new(1f, 0f);

    /// <summary>The unit direction of a step to the right along the ground.</summary>
    public Vector2 moveDirect = Flat;

    public bool isGround;
    public AudioClip? rightStepClip;
    public AudioClip? leftStepClip;
    public string searchGroup = "";
    public bool isForceZ;
    public bool isLink;
    public Transform? linkTarget;
    public float forceZ;
    public float cameraOffsetY;
    public string groundTag = "Ground";

    private readonly ContactPoint2D[] contacts = new ContactPoint2D[ContactBufferSize];
    private int contactCount;

    /// <summary>How many ground colliders the foot touches now.</summary>
    public int ContactCount => contactCount;

    /// <summary>Takes a ground record as if the foot had stepped on its ground; none clears it.</summary>
    public void SetGroundInfo(GroundInfo? info)
    {
        if (info is null)
        {
            isForceZ = false;
            isLink = false;
            rightStepClip = null;
            leftStepClip = null;
            linkTarget = null;
            forceZ = 0f;
            cameraOffsetY = 0f;
            searchGroup = "";
            SetReverb(GroundInfo.NoReverb);
            return;
        }
        rightStepClip = info.rightStepClip;
        leftStepClip = info.leftStepClip;
        searchGroup = info.searchGroup;
        isForceZ = info.isForceZ;
        forceZ = info.forceZ;
        isLink = info.isLink;
        linkTarget = info.linkTarget;
        cameraOffsetY = info.cammeraOffsetY;
        SetReverb(info.reverbRoomSize);
    }

    public override void FCOnActiveSceneChanged(Scene? previous, Scene next)
    {
        base.FCOnActiveSceneChanged(previous, next);
        contactCount = 0;
    }

    protected override void OnHostCollisionEnter(Collision2D collision)
    {
        var ground = collision.Other.SceneObject;
        if (!ground.CompareTag(groundTag))
            return;
        contactCount++;
        SetGroundInfo(ground.GetComponentInChildren<GroundInfo>());
    }

    protected override void OnHostCollisionStay(Collision2D collision)
    {
        if (!collision.Other.CompareTag(groundTag))
            return;
        var count = collision.GetContacts(contacts);
        for (var i = 0; i < count; i++)
            moveDirect = StepAlong(contacts[i].Normal, moveDirect);
        isGround = true;
    }

    /// <summary>
    /// The step to the right along a face with the normal: always rightwards, whatever the faces before it were.
    /// A wall or a ceiling, which no one stands on, has no direction to give, and the last one stands.
    /// </summary>
    internal static Vector2 StepAlong(Vector2 normal, Vector2 last) =>
        normal.Y > MinimumStanding ? Vector2.Normalize(new Vector2(normal.Y, -normal.X)) : last;

    protected override void OnHostCollisionExit(Collision2D collision)
    {
        if (!collision.Other.CompareTag(groundTag))
            return;
        // A scene loaded again under Hal's feet may let him enter its ground before the old scene's ground
        // has left him; that leaving must not undo the record he has just taken.
        if (contactCount > 0 && collision.Other.SceneObject.Scene != Scenes.ActiveScene)
            return;
        contactCount--;
        if (contactCount > 0)
            return;
        contactCount = 0;
        searchGroup = "";
        moveDirect = Flat;
        isGround = false;
    }

    private static void SetReverb(float value) => SyncBGMPlayer.Instance?.mixer?.SetFloat(ReverbParameter, value);
}
