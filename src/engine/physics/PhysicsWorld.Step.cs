namespace Lamplight.Engine;

internal sealed partial class PhysicsWorld
{
    /// <summary>The library moves a body at most 64 units a step; longer moves are split into sub-steps.</summary>
    public const float SubStepTravel = 60f;

    /// <summary>How far below a moved body the ground is looked for, so it keeps its contact over corners.</summary>
    public const float SettleDistance = 3f;

    // The library's time of impact stops three of its slops deeper than where shapes stop touching, and two
    // deeper than where the solver lets a resting body lie. A body still in touch is left alone: settling it
    // would only be pushed back out, and along a slope that shortens the step.
    private static readonly float Slop = nkast.Aether.Physics2D.Settings.LinearSlop * PhysicsUnits.UnitsPerMetre;
    private static readonly float SettleGap = 3f * Slop;
    private static readonly float SettleSkin = 2f * Slop;

    private readonly List<Body2D> movers = [];
    private int visitStamp;

    /// <summary>One step of the simulation: sync, moves and sub-steps, settling, write-back, fresh contacts.</summary>
    public void Step(float seconds)
    {
        Prepare();
        var subSteps = BeginMoves(seconds);
        Carry();
        var subStep = seconds / subSteps;
        for (var i = 0; i < subSteps; i++)
        {
            Accelerate(subStep);
            StepLibrary(subStep);
        }
        Uncarry();
        EndMoves();
        WriteBack();
        // Contacts lag a step behind the positions unless the library looks at them once more.
        StepLibrary(0f);
    }

    private void StepLibrary(float seconds)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Library.Step(seconds);
        LibraryAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Gives every moving body the velocity that covers its move in the step, with no friction to drag it.</summary>
    private int BeginMoves(float seconds)
    {
        movers.Clear();
        var longest = 0f;
        foreach (var body in bodies)
        {
            if (!body.hasMove)
                continue;
            body.hasMove = false;
            var library = body.library!;
            if (body.Type == BodyType2D.Static)
            {
                library.Position += PhysicsUnits.ToMetres(body.pendingMove);
                continue;
            }
            body.moving = true;
            body.velocityBeforeMove = library.LinearVelocity;
            library.LinearVelocity = PhysicsUnits.ToMetres(body.pendingMove / seconds);
            SetFriction(body, false);
            movers.Add(body);
            longest = MathF.Max(longest, body.pendingMove.Length());
        }
        return Math.Max(1, (int)MathF.Ceiling(longest / SubStepTravel));
    }

    private void EndMoves()
    {
        var down = Vector2.Normalize(Physics2D.Gravity);
        foreach (var body in movers)
        {
            body.moving = false;
            body.library!.LinearVelocity = body.velocityBeforeMove;
            SetFriction(body, true);
            if (body.Type == BodyType2D.Dynamic && body.GravityScale > 0f && float.IsFinite(down.X))
                Settle(body, down);
        }
        movers.Clear();
    }

    private void Settle(Body2D body, Vector2 down)
    {
        var gap = SettleDistance * Casts.CastBody(body, down, SettleDistance);
        if (gap > SettleGap && gap < SettleDistance)
            body.library!.Position += PhysicsUnits.ToMetres(down * (gap - SettleSkin));
    }

    private static void SetFriction(Body2D body, bool restore)
    {
        foreach (var collider in body.colliders)
        {
            if (collider.fixture is not null)
                collider.fixture.Friction = restore ? collider.Friction : 0f;
        }
        for (var edge = body.library!.ContactList; edge is not null; edge = edge.Next)
        {
            if (restore)
                edge.Contact.ResetFriction();
            else
                edge.Contact.Friction = 0f;
        }
    }

    /// <summary>Gravity, which the library leaves to us so that each body has its own gravity scale.</summary>
    private void Accelerate(float seconds)
    {
        var gravity = Physics2D.Gravity;
        foreach (var body in bodies)
        {
            var library = body.library!;
            if (body.moving || body.Type != BodyType2D.Dynamic || !library.Awake)
                continue;
            var change = gravity * (body.GravityScale * seconds);
            if (change != Vector2.Zero)
                library.LinearVelocity += PhysicsUnits.ToMetres(change);
        }
    }

    private void WriteBack()
    {
        visitStamp++;
        foreach (var body in bodies)
            WriteBack(body);
    }

    /// <summary>Writes a body's pose to its transform, the body it rides first, since writing that moves this one.</summary>
    private void WriteBack(Body2D body)
    {
        if (body.visitStamp == visitStamp)
            return;
        body.visitStamp = visitStamp;
        if (CarrierOf(body.Transform.Parent) is { } carrier)
            WriteBack(carrier);
        var library = body.library!;
        var position = PhysicsUnits.ToUnits(library.Position);
        var angle = library.Rotation;
        if (position == body.syncedPosition && angle == body.syncedAngle)
            return;
        body.syncedPosition = position;
        body.syncedAngle = angle;
        var transform = body.Transform;
        transform.Position = new Vector3(position, transform.Position.Z);
        if (!body.FixedRotation)
            transform.Angle = PhysicsUnits.ToDegrees(angle);
        PhysicsPose.Frame(transform.LocalToWorld, out body.recordedPosition, out body.recordedAngle);
    }

    /// <summary>
    /// A body under another body rides it: for the step it also has its carrier's velocity, so the two move
    /// together and the contact between them sees no movement of its own.
    /// </summary>
    private void Carry()
    {
        visitStamp++;
        foreach (var body in bodies)
            Carry(body);
    }

    private void Carry(Body2D body)
    {
        if (body.visitStamp == visitStamp)
            return;
        body.visitStamp = visitStamp;
        body.carried = default;
        var library = body.library!;
        if (CarrierOf(body.Transform.Parent) is not { } carrier || body.Type == BodyType2D.Static || !library.Awake)
            return;
        Carry(carrier);
        body.carried = carrier.library!.LinearVelocity;
        library.LinearVelocity += body.carried;
    }

    private void Uncarry()
    {
        foreach (var body in bodies)
        {
            if (body.carried != default)
                body.library!.LinearVelocity -= body.carried;
        }
    }
}
