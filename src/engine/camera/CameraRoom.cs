namespace Lamplight.Engine;

/// <summary>A part of the world that the camera's view stays inside while the camera is in it.</summary>
public sealed class CameraRoom
{
    public Vector2 Center;
    public Vector2 Size;

    public Rect Bounds => new(Center.X - Size.X * 0.5f, Center.Y - Size.Y * 0.5f, Size.X, Size.Y);

    public bool Contains(Vector2 point) => Bounds.Contains(point);

    /// <summary>The view centre nearest to the given one whose view lies inside the room; a room smaller than the view on an axis centres it there.</summary>
    public Vector2 KeepViewInside(Vector2 viewCenter, Vector2 viewSize)
    {
        var bounds = Bounds;
        var half = viewSize * 0.5f;
        return new Vector2(
            KeepInside(viewCenter.X, bounds.X, bounds.XMax, half.X),
            KeepInside(viewCenter.Y, bounds.Y, bounds.YMax, half.Y));
    }

    public override string ToString() => $"centre ({Center.X}, {Center.Y}), size {Size.X} x {Size.Y}";

    private static float KeepInside(float center, float min, float max, float half) =>
        max - min <= 2f * half ? (min + max) * 0.5f : Math.Clamp(center, min + half, max - half);
}
