namespace Lamplight.Game;

/// <summary>Bobs its object up and down about where it was placed, once a turn of the sine each 2π seconds.</summary>
public sealed class YShakeScript : FCScriptlet
{
    public float size = 1f;
    public Vector3 point;
    public Vector3 startPos;

    public override void FCAwake()
    {
        base.FCAwake();
        startPos = Transform.LocalPosition;
    }

    public override void FCUpdate()
    {
        base.FCUpdate();
        point.Y = MathF.Sin((float)Time.Now) * size;
        Transform.LocalPosition = startPos + point;
    }
}
