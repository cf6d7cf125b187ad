namespace Lamplight.Game;

/// <summary>Trails its target, closing half the gap each frame in the plane and keeping its own depth.</summary>
public sealed class VoltaPlayerTracer : FCScriptlet
{
    public Transform? target;

    public Vector3 nextPos { get; private set; }

    public override void FCUpdate()
    {
        base.FCUpdate();
        if (target is null)
            return;
        var own = Transform.Position;
        var to = target.Position;
        nextPos = new Vector3((own.X + to.X) * 0.5f, (own.Y + to.Y) * 0.5f, own.Z);
        Transform.Position = nextPos;
    }
}
