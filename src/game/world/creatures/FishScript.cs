/*
 * Moves a fish from its entry clip through swimming to escape or removal, paced by the notices of
 * its animation states. FCStart registers for those states, enters the first clip and derives the
 * cast geometry from the box collider. The fish's own swim notices then call Swim, which probes
 * for penguins and hands the body its next position. Leaving an entry state opens the event area,
 * and entering the escape state, which Escape triggers, closes it. leftX and rightX are not worked
 * out here, so they must be set before the first swim step.
 */
namespace Lamplight.Game;

/// <summary>
/// A fish let out by a spawner: it swims a unit a step between its bounds, sinks slowly back towards the height it
/// started at, and rises over the penguins it meets beside and below it.
/// </summary>
public sealed class FishScript : FCScriptlet, IStateChangeHandler
{
    private const string PenguinTag = "Penguin";
    private const float CastReach = 2f;
    private const float SideOffset = 2f;
    private const float SideWidth = 2f;
    private const float RiseOver = 4f;
    private const float RiseOn = 2f;
    private const float Sink = 0.5f;
    private const float Headroom = 120f;
    private const float SwimStep = 1f;
    private const float DestroyDelay = 0.1f;
    private const int HitBuffer = 8;
    private const string EscapeLine = "Call Escape!";

    private static readonly CharactorState[] HeardStates =
    [
        CharactorState.FISH_ENTER_LEFT, CharactorState.FISH_ENTER_RIGHT, CharactorState.FISH_ESCAPE,
        CharactorState.FISH_LEFT_SWIM, CharactorState.FISH_RIGHT_SWIM, CharactorState.DESTROY,
    ];

    /// <summary>
    /// Shared by the side and downward casts. Counts reads one result before the next cast
    /// overwrites the buffer, so hits must not be kept beyond a single cast.
    /// </summary>
    private readonly RayHit2D[] hits = new RayHit2D[HitBuffer];

    public Body2D? body2d;
    public BoxCollider2D? box2D;
    public ClipAnimationController? controller;
    public Vector2 ldPoint;
    public Vector2 rdPoint;
    public Vector2 lcPoint;
    public Vector2 rcPoint;
    public Vector2 sideBox;
    public int targetLayerMask;

    /// <summary>Active while the fish swims.</summary>
    public SceneObject? eventArea;

    /// <summary>
    /// Read once, in FCStart; a later change does not reach the controller.
    /// </summary>
    public string enterKeyword = "ENTER_LEFT";
    public float leftX;
    public float rightX;
    public float halfX;
    public float halfY;

    /// <summary>The lowest height the fish swims at.</summary>
    public float startY;

    /// <summary>
    /// The position last handed to the body, not an offset.
    /// </summary>
    public Vector2 moveVector;

    public override void FCAwake()
    {
        base.FCAwake();
        controller = GetComponent<ClipAnimationController>();
        body2d = GetComponent<Body2D>();
    }

    public override void FCStart()
    {
        base.FCStart();
        StateReceptor.Listen(this, HeardStates);
        controller?.Enter(enterKeyword);
        // Taken once as the floor for all later swimming, so the fish must already be at its
        // lowest height here.
        startY = body2d?.Position.Y ?? Transform.Position.Y;
        // Without a collider the size is zero: both corner points fall on the centre and the side
        // box has no height.
        var size = box2D?.Size ?? Vector2.Zero;
        halfX = size.X / 2f;
        halfY = size.Y / 2f;
        // A single bit for the layer of the fish's own collider, so layer 3 gives 8; penguins on
        // another layer are not met.
        targetLayerMask = 1 << (box2D?.SceneObject.Layer ?? SceneObject.Layer);
        ldPoint = new Vector2(-halfX, -halfY);
        rdPoint = new Vector2(halfX, -halfY);
        lcPoint = new Vector2(-SideOffset, 0f);
        rcPoint = new Vector2(SideOffset, 0f);
        sideBox = new Vector2(SideWidth, size.Y);
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        StateReceptor.StopListening(this, HeardStates);
    }

    /// <summary>Called by the escape area.</summary>
    public void Escape()
    {
        if (onLog && Log.IsOn)
            Log.Info(EscapeLine, this);
        controller?.Trigger(CharactorState.FISH_ESCAPE, false);
    }

    public void OnStateEnter(CharactorState state, SceneObject sender)
    {
        if (!IsOwn(sender))
            return;
        switch (state)
        {
            case CharactorState.FISH_LEFT_SWIM or CharactorState.FISH_RIGHT_SWIM:
                Swim(state);
                break;
            case CharactorState.FISH_ESCAPE:
                eventArea?.SetActive(false);
                break;
            case CharactorState.DESTROY:
                // Where there is a parent it is destroyed, and the fish goes with it.
                SceneObject.Destroy(Transform.Parent?.SceneObject ?? SceneObject, DestroyDelay);
                break;
        }
    }

    public void OnStateExit(CharactorState state, SceneObject sender)
    {
        if (state is CharactorState.FISH_ENTER_LEFT or CharactorState.FISH_ENTER_RIGHT)
            eventArea?.SetActive(true);
    }

    public void OnStateFixedUpdate(CharactorState state, SceneObject sender)
    {
        if (IsOwn(sender) && state is CharactorState.FISH_LEFT_SWIM or CharactorState.FISH_RIGHT_SWIM)
            Swim(state);
    }

    public void OnStateUpdate(CharactorState state, SceneObject sender) { }

    /// <summary>
    /// Other creatures announce states through the same receptor, so the sender decides. Without a
    /// controller no sender passes and the fish does not swim.
    /// </summary>
    private bool IsOwn(SceneObject sender) => controller is not null && sender == controller.SceneObject;

    /// <summary>
    /// Runs on entering a swim state as well as on its physics steps, so the entry itself already
    /// moves the fish.
    /// </summary>
    private void Swim(CharactorState state)
    {
        if (body2d is null)
            return;
        var p = body2d.Position;
        // The boxes start 2 units from the centre and travel halfX + 2 further: with a half width
        // of 10 their centres reach 14 units out.
        var side = Box(p + rcPoint, Vector2.UnitX) || Box(p + lcPoint, -Vector2.UnitX);
        var below = Ray(p + rdPoint) || Ray(p + ldPoint);
        float x = p.X, y;
        if (side)
        {
            // With a penguin beside it the fish keeps its x and climbs 4, or 2 when one is below
            // as well.
            y = p.Y + (below ? RiseOn : RiseOver);
        }
        else
        {
            y = below ? p.Y : p.Y - Sink;
            x += state == CharactorState.FISH_RIGHT_SWIM ? SwimStep : -SwimStep;
            // Math.Clamp throws when leftX is greater than rightX.
            x = Math.Clamp(x, leftX, rightX);
        }
        // With startY 50, a rise from 168 to 172 is cut to 170, and a sink from 50.25 to 49.75
        // stops at 50.
        moveVector = new Vector2(x, Math.Clamp(y, startY, startY + Headroom));
        body2d.MoveTo(moveVector);
    }

    private bool Box(Vector2 from, Vector2 direction) =>
        Counts(Physics2D.BoxCastAll(from, sideBox, 0f, direction, halfX + CastReach, hits, targetLayerMask));

    private bool Ray(Vector2 from) =>
        Counts(Physics2D.RaycastAll(from, -Vector2.UnitY, CastReach, hits, targetLayerMask));

    private bool Counts(int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (hits[i].Collider is { } collider && collider.CompareTag(PenguinTag))
                return true;
        }
        return false;
    }
}
