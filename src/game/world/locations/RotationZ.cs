namespace Lamplight.Game;

/// <summary>A ticking hand: turns its object by a fixed angle each time its interval has passed.</summary>
public sealed class RotationZ : FCScriptlet
{
    /// <summary>Degrees a tick.</summary>
    public float theata = 12f;

    /// <summary>Seconds between ticks.</summary>
    public float speed = 1000f;

    public float timeElapsed;

    public override void FCUpdate()
    {
        base.FCUpdate();
        timeElapsed += Time.Delta;
        if (timeElapsed < speed)
            return;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, theata * (MathF.PI / 180f)) * Transform.Rotation;
        timeElapsed = 0f;
    }
}
