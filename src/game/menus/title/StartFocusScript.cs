namespace Lamplight.Game;

/// <summary>Lowers its object slowly as the title begins.</summary>
public sealed class StartFocusScript : FCScriptlet
{
    private const float Duration = 3f;
    private static readonly Vector3 Drop = new(0f, -120f, 0f);

    public override void FCStart()
    {
        base.FCStart();
        Transform.MoveLocalTo(Transform.LocalPosition + Drop, Duration);
    }
}
