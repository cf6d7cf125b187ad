namespace Lamplight.Game;

/// <summary>
/// What the two capture cameras share: one pending request at a point, served after the camera's next drawn
/// frame by taking the centred block of what it drew, without alpha.
/// </summary>
public abstract class CaptureCamera<T> : NCSingletonScriptlet<T> where T : CaptureCamera<T>
{
    /// <summary>The one pending request; a later one before the camera draws replaces it.</summary>
    public int takeRequest;

    /// <summary>Shows each picture taken, when there is one.</summary>
    public RawImage? previewRawImage;

    public SaveIDWithImageValue targetSaveID;

    private Camera? view;

    protected Camera View => view ?? throw new InvalidOperationException($"{GetType().Name} has no camera on its object.");

    /// <summary>The request of a memory on this camera.</summary>
    protected abstract int MemoryRequest { get; }

    protected override void OnHostCreate()
    {
        base.OnHostCreate();
        view = GetComponent<Camera>();
    }

    /// <summary>Goes to the point and records the request.</summary>
    public abstract void Take(SaveIDWithImageValue saveID, Vector2 position, int requestType);

    public void Take(SaveIDWithImageValue saveID, NCDioramaScriptlet target, int requestType) =>
        Take(saveID, target.GetCameraPosition(), requestType);

    public void Take(SaveIDWithImageValue saveID, NCDioramaScriptlet target, Vector2 offset, int requestType) =>
        Take(saveID, target.GetCameraPosition() + offset, requestType);

    public void TakeMemory(SaveIDWithImageValue saveID, NCDioramaScriptlet target) =>
        Take(saveID, target.GetCameraPosition(), MemoryRequest);

    /// <summary>A memory centred on the object's camera point, or on Hal when none is given, and the offset.</summary>
    public void TakeMemory(SaveIDWithImageValue saveID, NCDioramaScriptlet? target, Vector2 offset)
    {
        var hal = Hal.Instance;
        var point = target?.GetCameraPosition() ?? (hal is null ? Vector2.Zero : hal.Transform.Position.AsVector2());
        Take(saveID, point + offset, MemoryRequest);
    }

    public Texture CaptureScreenshot(int width, int height)
    {
        var target = View.RenderTarget;
        return target.ToTexture((target.Width - width) / 2, (target.Height - height) / 2, width, height, opaque: true);
    }

    protected void Preview(Texture picture)
    {
        if (previewRawImage is not null)
            previewRawImage.Texture = picture;
    }
}
