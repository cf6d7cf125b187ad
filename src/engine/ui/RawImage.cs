namespace Lamplight.Engine;

/// <summary>Any texture in a rectangle, such as a render texture of a capture, showing the part its uv rectangle names.</summary>
public sealed class RawImage : UIGraphic
{
    public Texture? Texture;

    /// <summary>The part of the texture shown, from 0 to 1 on each axis from its lower-left corner.</summary>
    public Rect UvRect = UIQuads.WholeTexture;

    protected internal override void BuildQuads(UIQuads quads) =>
        quads.Add(Texture ?? UIQuads.White, quads.Rect, UvRect, Color.White);
}
