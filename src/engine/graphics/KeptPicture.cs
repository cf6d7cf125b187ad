namespace Lamplight.Engine;

/// <summary>
/// The last picture a camera's passes made, kept while the camera would draw the same again. A camera that clears
/// its target, lights nothing and has passes, such as the far layers' under their blur, draws the same picture
/// frame after frame while the view stands still; once two frames in a row have drawn alike, the result is kept,
/// and the frames after it copy the kept picture into the target instead of drawing and running the passes. It
/// is the same picture to the pixel. While the kept picture stands in, the camera's after-render callbacks find
/// it in the target in place of the drawing.
/// </summary>
internal sealed class KeptPicture
{
    private DrawRecord drawing = new();
    private DrawRecord lastDrawing = new();
    private DrawRecord passes = new();
    private DrawRecord lastPasses = new();
    private RenderTexture? picture;
    private bool holds;
    private bool drewAlike;

    /// <summary>This frame the kept picture stands in the target in place of the camera's drawing.</summary>
    public bool Shown { get; private set; }

    /// <summary>The camera's keeper, or none when the camera cannot keep its picture this frame.</summary>
    public static KeptPicture? For(Camera camera)
    {
        if (camera.ClearsTarget && camera.LitLayers == 0 && camera.Passes.Count > 0 &&
            !(camera.PostProcessed && PostProcessing.IsActive))
            return camera.keptPicture ??= new KeptPicture();
        camera.keptPicture?.Forget();
        return null;
    }

    /// <summary>Starts this frame's record of the drawing; what the camera draws is written into it.</summary>
    public DrawRecord BeginDrawing()
    {
        (drawing, lastDrawing) = (lastDrawing, drawing);
        drawing.Clear();
        Shown = false;
        return drawing;
    }

    /// <summary>When the drawing is the last one's again and its result is kept, copies that into the target; true if it did.</summary>
    public bool ShowInstead(RenderTexture target, IGraphicsDevice device)
    {
        drewAlike = drawing.SameAs(lastDrawing);
        if (!drewAlike || !holds || picture is null)
            return false;
        FullScreen.Copy(picture, target, device);
        Shown = true;
        return true;
    }

    /// <summary>Starts this frame's record of the passes, once each has been given its values.</summary>
    public DrawRecord BeginPasses()
    {
        (passes, lastPasses) = (lastPasses, passes);
        passes.Clear();
        return passes;
    }

    /// <summary>Whether the passes are the last frame's again.</summary>
    public bool PassesAlike => passes.SameAs(lastPasses);

    /// <summary>
    /// The passes have made the target's picture: kept when this frame drew and passed as the last did, so the
    /// next frame like it can show it.
    /// </summary>
    public void Passed(RenderTexture target, IGraphicsDevice device)
    {
        holds = false;
        if (!drewAlike || !PassesAlike)
            return;
        if (picture is null || picture.Width != target.Width || picture.Height != target.Height ||
            picture.Format != target.Format || picture.Filter != target.Filter)
        {
            picture?.Release();
            picture = new RenderTexture(target.Width, target.Height, target.Filter, target.Format) { Name = $"Kept {target.Name}" };
        }
        FullScreen.Copy(target, picture, device);
        holds = true;
    }

    /// <summary>Lets the kept picture go, as when the camera is disabled or can keep nothing this frame.</summary>
    public void Forget()
    {
        holds = false;
        drewAlike = false;
        picture?.Release();
        picture = null;
        drawing.Clear();
        lastDrawing.Clear();
        passes.Clear();
        lastPasses.Clear();
    }
}
