namespace Lamplight.Game;

/// <summary>Marks out a box for whoever lays out a scene; the game itself draws nothing of it.</summary>
public sealed class RectArea : Component
{
    public static readonly Color WireColor = new(145f / 255f, 244f / 255f, 139f / 255f, 210f / 255f);
}
