namespace Lamplight.Game;

// Walking a scripted path: along the ground to each point's x, then in depth or up and down a ladder to it.
public sealed partial class Hal
{
    private const string LadderTag = "Ladder";

    /// <summary>Walks the points in order at the speed; the walk clip keeps its own pace. No points: already there.</summary>
    public void SetMovePath(List<Transform> points, float speed)
    {
        paths.Clear();
        paths.AddRange(points);
        if (paths.Count == 0)
        {
            EndPath();
            return;
        }
        isArrival = false;
        this.speed = speed;
    }

    public bool IsArrival() => isArrival;

    /// <summary>Warps Hal to a point and onto its depth layer. A path it cuts counts as walked.</summary>
    public void SpecifyPosition(Transform point)
    {
        DropSearchTarget();
        if (paths.Count > 0)
            EndPath();
        speed = defaultSpeed;
        if (footCollider is not null)
            footCollider.isForceZ = false;
        Transform.Position = point.Position;
        TakeLayer(point.SceneObject);
    }

    /// <summary>One physics step towards the first point of the path.</summary>
    private void AutoTrace()
    {
        var point = paths[0];
        // A point destroyed under him ends the walk where he stands, so whoever waits for it goes on.
        if (!Alive(point))
        {
            Trigger(CharactorState.HAL_CANCEL);
            EndPath();
            return;
        }
        var hx = body2d?.Position.X ?? Transform.Position.X;
        var target = point.Position;
        moveX = target.X < hx ? -speed : speed;
        var direction = footCollider?.moveDirect ?? Vector2.UnitX;
        var step = moveX * direction.X;
        if (Within(hx, step, target.X))
        {
            body2d?.MoveTo(body2d.Position + (target.X - hx) * direction);
            moveX = 0f;
            Arrive(point, target);
            return;
        }
        if (footCollider is not { isGround: true })
            Trigger(CharactorState.HAL_CANCEL);
        else
            Trigger(WalkState(moveX));
    }

    /// <summary>At the point's x: in depth, then on a ladder, until Hal is at the point.</summary>
    private void Arrive(Transform point, Vector3 target)
    {
        var at = Transform.Position;
        if (at.Z > target.Z)
        {
            Trigger(CharactorState.HAL_FRONT_WALK);
            return;
        }
        if (at.Z < target.Z)
        {
            Trigger(CharactorState.HAL_BACK_WALK);
            return;
        }
        if (!point.CompareTag(LadderTag))
        {
            Trigger(CharactorState.HAL_CANCEL);
            FixedAutoTracePosition();
            return;
        }
        if (at.Y > target.Y)
        {
            SetKinematic(true);
            Trigger(CharactorState.HAL_LADDER_DOWN);
        }
        else if (at.Y < target.Y)
        {
            SetKinematic(true);
            Trigger(CharactorState.HAL_LADDER_UP);
        }
        else
        {
            SetKinematic(false);
            FixedAutoTracePosition();
        }
    }

    /// <summary>The first point is reached: Hal takes its layer, and the walk ends with the last.</summary>
    private void FixedAutoTracePosition()
    {
        Trigger(CharactorState.HAL_CANCEL);
        TakeLayer(paths[0].SceneObject);
        paths.RemoveAt(0);
        if (paths.Count == 0)
            EndPath();
    }

    private void EndPath()
    {
        paths.Clear();
        isArrival = true;
        speed = defaultSpeed;
    }

    /// <summary>The walk of a step's direction; a step of nothing, at a speed of 0, stands Hal still.</summary>
    private static CharactorState WalkState(float moveX) =>
        moveX < 0f ? CharactorState.HAL_LEFT_WALK
        : moveX > 0f ? CharactorState.HAL_RIGHT_WALK
        : CharactorState.HAL_CANCEL;

    /// <summary>Whether a point's x lies within the step from hx.</summary>
    private static bool Within(float hx, float step, float x) =>
        (hx <= x && x <= hx + step) || (x <= hx && hx + step <= x);

    private void SetKinematic(bool kinematic)
    {
        if (body2d is not null)
            body2d.Type = kinematic ? BodyType2D.Kinematic : BodyType2D.Dynamic;
    }
}
