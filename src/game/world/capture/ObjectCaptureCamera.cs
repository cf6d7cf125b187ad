namespace Lamplight.Game;

/// <summary>
/// A second camera with a capture-sized view of its own, moved to what it is to picture. It draws only while a
/// request waits, and serves the request after that frame.
/// </summary>
public sealed class ObjectCaptureCamera : CaptureCamera<ObjectCaptureCamera>
{
    public const int CAMERA_WIDTH = 256;
    public const int CAMERA_HEIGHT = 144;
    public const int CAPTURE_WIDTH = 256;
    public const int CAPTURE_HEIGHT = 144;
    public const int REQUEST_NONE = 0;
    public const int REQUEST_CAPTURE = 1;
    public const int REQUEST_CAPTURE_MEMORY = 2;

    private const string TakeLine = "take picture! rendering...";

    protected override int MemoryRequest => REQUEST_CAPTURE_MEMORY;

    protected override void OnHostCreate()
    {
        base.OnHostCreate();
        View.Target ??= new RenderTexture(CAMERA_WIDTH, CAMERA_HEIGHT) { Name = nameof(ObjectCaptureCamera) };
        Draw(false);
    }

    /// <summary>Moves the camera to the point, keeping its depth, and records the request.</summary>
    public override void Take(SaveIDWithImageValue saveID, Vector2 position, int requestType)
    {
        var z = Transform.Position.Z;
        Transform.Position = new Vector3(position, z);
        targetSaveID = saveID;
        takeRequest = requestType;
        Draw(true);
    }

    public void TakeMemory(SaveIDWithImageValue saveID, Vector2 position) =>
        Take(saveID, position, REQUEST_CAPTURE_MEMORY);

    protected override void OnHostPostRender()
    {
        var request = takeRequest;
        takeRequest = REQUEST_NONE;
        Draw(false);
        if (request == REQUEST_NONE)
            return;
        if (onLog)
            Log.Info(TakeLine + targetSaveID, this);
        if (request is not (REQUEST_CAPTURE or REQUEST_CAPTURE_MEMORY))
            return;
        var picture = CaptureScreenshot(CAPTURE_WIDTH, CAPTURE_HEIGHT);
        if (request == REQUEST_CAPTURE_MEMORY)
            MemoryPocket.Instance?.SetNewMemory(targetSaveID, picture);
        else
            NoSceneSaveData.Instance?.setImageValue(targetSaveID, picture);
        Preview(picture);
    }

    private void Draw(bool draws) => View.Enabled = draws;
}
