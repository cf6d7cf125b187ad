namespace Lamplight.Game;

public sealed partial class PathMoveScript
{
    /// <summary>One point of the path: the anchored position, and how the move there goes.</summary>
    public sealed class PathPoint
    {
        public Vector2 point;
        public Ease ease;
        public float duration;
    }
}
