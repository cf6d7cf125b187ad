namespace Lamplight.Game;

/// <summary>
/// Takes pictures of the scene view for the flags, the memories and every save's thumbnail: a caller records
/// one request, and it is served after the camera's next rendered frame.
/// </summary>
public sealed class ScreenCaptureCamera : CaptureCamera<ScreenCaptureCamera>
{
    public const int CAMERA_WIDTH = Display.PictureWidth;
    public const int CAMERA_HEIGHT = Display.PictureHeight;
    public const int CAPTURE_WIDTH = 256;
    public const int CAPTURE_HEIGHT = 144;
    public const int REQUEST_NONE = 0;
    public const int REQUEST_CAPTURE = 1;
    public const int REQUEST_CAPTURE_AUTOSAVE = 4;
    public const int REQUEST_CAPTURE_SAVE = 5;
    public const int REQUEST_CAPTURE_MEMORY = 10;

    private const string SaveLine = "SAVE !!";

    /// <summary>The backup slot of a pending save.</summary>
    public string takeName = "";

    /// <summary>The state value of a pending save.</summary>
    public string takeValue = "";

    protected override int MemoryRequest => REQUEST_CAPTURE_MEMORY;

    public void Take(SaveIDWithImageValue saveID, int requestType) => Request(saveID, requestType);

    /// <summary>Moves the scene camera to the point and leaves it there until something focuses it again.</summary>
    public override void Take(SaveIDWithImageValue saveID, Vector2 position, int requestType)
    {
        if (FollowCamera.Main is { } follow)
        {
            follow.Targets.Clear();
            follow.MoveTo(position);
        }
        Request(saveID, requestType);
    }

    /// <summary>The one way a save is asked for: it goes with a thumbnail of the next rendered frame.</summary>
    public void TakeSave(bool isAutoSave, string name, string value)
    {
        Log.Info(SaveLine, this);
        takeName = name;
        takeValue = value;
        targetSaveID = SaveIDWithImageValue.GAME_THUMBNAIL;
        takeRequest = isAutoSave ? REQUEST_CAPTURE_AUTOSAVE : REQUEST_CAPTURE_SAVE;
    }

    protected override void OnHostPostRender()
    {
        var request = takeRequest;
        takeRequest = REQUEST_NONE;
        switch (request)
        {
            case REQUEST_CAPTURE:
                var image = CaptureScreenshot(CAPTURE_WIDTH, CAPTURE_HEIGHT);
                NoSceneSaveData.Instance?.setImageValue(targetSaveID, image);
                Preview(image);
                break;
            case REQUEST_CAPTURE_AUTOSAVE or REQUEST_CAPTURE_SAVE:
                Save(request == REQUEST_CAPTURE_SAVE);
                break;
            case REQUEST_CAPTURE_MEMORY:
                var memory = CaptureScreenshot(CAPTURE_WIDTH, CAPTURE_HEIGHT);
                MemoryPocket.Instance?.SetNewMemory(targetSaveID, memory);
                Preview(memory);
                break;
        }
    }

    private void Save(bool backup)
    {
        var thumbnail = CaptureScreenshot(CAPTURE_WIDTH, CAPTURE_HEIGHT);
        NoSceneSaveData.Instance?.setImageValue(SaveIDWithImageValue.GAME_THUMBNAIL, thumbnail);
        DataSaver.Instance?.SaveAll(thumbnail, backup, backup ? takeName : "", takeValue);
    }

    private void Request(SaveIDWithImageValue saveID, int requestType)
    {
        targetSaveID = saveID;
        takeRequest = requestType;
    }
}
