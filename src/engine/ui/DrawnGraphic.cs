namespace Lamplight.Engine;

/// <summary>A graphic as a canvas last drew it: its corners and clip in window pixels, and its place in the drawing order.</summary>
internal readonly record struct DrawnGraphic(UIGraphic Graphic, Vector2 A, Vector2 B, Vector2 C, Vector2 D, Rect Clip, int Depth)
{
    /// <summary>Whether a window position lies inside the clip and on the quad, whichever way it winds.</summary>
    public bool Contains(Vector2 p)
    {
        // A quad without area, such as a rectangle of no size, would pass every side test below.
        if (!Clip.Contains(p) || (Cross(A, B, C) == 0f && Cross(A, C, D) == 0f))
            return false;
        var ab = Cross(A, B, p);
        var bc = Cross(B, C, p);
        var cd = Cross(C, D, p);
        var da = Cross(D, A, p);
        return (ab >= 0f && bc >= 0f && cd >= 0f && da >= 0f) || (ab <= 0f && bc <= 0f && cd <= 0f && da <= 0f);
    }

    private static float Cross(Vector2 from, Vector2 to, Vector2 p) =>
        (to.X - from.X) * (p.Y - from.Y) - (to.Y - from.Y) * (p.X - from.X);
}
