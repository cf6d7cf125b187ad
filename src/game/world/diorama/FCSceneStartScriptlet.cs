namespace Lamplight.Game;

/// <summary>
/// Sets a play scene up around Hal when it starts: moving ground, the parallax root, the music, the camera's
/// room and the scene's events; after a scene change it also puts Hal at the start point the last scene named.
/// A last exclusive sequence clears the hand-over flags once those events have run, and the loading panel closes
/// after a fixed number of frames.
/// </summary>
public partial class FCSceneStartScriptlet : FCScriptlet
{
    /// <summary>Half the visible view; the kit keeps it inside a room whatever the magnification.</summary>
    private static readonly Vector2 HalfView = FollowCamera.VisibleViewSize * 0.5f;

    private const float HalFocusSpeed = 0.15f;
    private const int FramesAfterEvents = 2;
    private const string NoStartPoint = "SetHal No Tartget";

    /// <summary>Triggered at every start of the scene.</summary>
    public List<AbstractSequense> commonEvents = [];

    /// <summary>Triggered only when the scene was entered by a scene change.</summary>
    public List<AbstractSequense> startEvents = [];

    public AbstractSequense? finishEvent;
    public SyncBGMPlayList? playlist;
    public Vector3 parallaxRootPosition;
    public CameraRooms? roomComponent;
    public bool isOpenSearchScreen = true;

    /// <summary>The frame update at which the loading panel closes.</summary>
    public int count;

    public int frameCount;

    /// <summary>The loading panel stays open; something else closes it.</summary>
    public bool notLoading;

    public override void FCAwake()
    {
        count = commonEvents.Count + startEvents.Count + FramesAfterEvents;
        isStartOnly = false;
    }

    // A start before the driver's first frame belongs to the launch, not to play, and does nothing.
    public override void FCStart()
    {
        Say("SCENE START_1!");
        if (FCScriptletController.Instance is not { initialized: true })
            return;
        Hal.Instance?.SetLinkable(true);
        playlist?.Init();
        if (FollowCamera.Main is { } camera)
            camera.ParallaxRoot = new Vector2(parallaxRootPosition.X, parallaxRootPosition.Y);
        FocusOn();
        Say("SCENE START_2!");
        DoCommonEvents();
        Say("SCENE START_3!");
        if (SceneHandOver.IsChanging)
        {
            Say("SCENE START_4!");
            DoStartEvents();
        }
        Say("SCENE START_5!");
        var finish = new SceneObject(nameof(FinishStartEvent));
        finish.Transform.SetParent(Transform, worldPositionStays: false);
        var sequence = finish.AddComponent<FinishStartEvent>();
        sequence.SetOpenSearchScreen(isOpenSearchScreen);
        finishEvent = sequence;
        sequence.Trigger();
    }

    public override void FCUpdate()
    {
        if (frameCount == count && !notLoading)
            DCScriptletController.Instance?.ChangeActive(RegisteredUIID.LOADING, false);
        if (frameCount < count + 1)
            frameCount++;
    }

    public void DoCommonEvents()
    {
        foreach (var sequence in commonEvents)
            sequence?.Trigger();
    }

    public void DoStartEvents()
    {
        SetHal();
        foreach (var sequence in startEvents)
            sequence?.Trigger();
    }

    /// <summary>
    /// Puts Hal at the start point the last scene named. Without one he stays where he is, and is still given
    /// back the camera and his control, which the scene change took.
    /// </summary>
    public void SetHal()
    {
        // No name is no start point, never the first object that happens to have none.
        var name = SceneHandOver.StartPoint;
        var point = name.Length == 0 ? null : SceneObject.Find(name);
        var hal = Hal.Instance;
        if (point is null)
        {
            if (onLog && Log.IsOn)
                Log.Info(NoStartPoint + Name);
        }
        else
        {
            hal?.SpecifyPosition(point.Transform);
            FocusOn(new Vector2(point.Transform.Position.X, point.Transform.Position.Y));
            ResetBlur();
        }
        hal?.Focus(HalFocusSpeed, true);
        hal?.Melt();
    }

    /// <summary>Puts the camera at once where Hal stands.</summary>
    public void FocusOn()
    {
        if (Hal.Instance is { } hal)
            FocusOn(new Vector2(hal.Transform.Position.X, hal.Transform.Position.Y));
    }

    /// <summary>Puts the camera at once on the point, kept inside the room that holds it.</summary>
    public void FocusOn(Vector2 target)
    {
        var camera = FollowCamera.Main;
        if (camera is null)
            return;
        var index = roomComponent?.IndexOf(target) ?? CameraRooms.NoRoom;
        if (roomComponent is null || index < 0 || index >= roomComponent.Count || roomComponent[index] is null)
        {
            camera.CenterOnTargets();
            return;
        }
        var room = roomComponent[index];
        if (onLog && Log.IsOn)
            Log.Info("Room_" + index + ":" + room);
        roomComponent.EnterRoom(index, transition: false);
        if (onLog && Log.IsOn)
            Log.Info("Dimension" + room.Bounds);
        var place = MultiMethodScript.ClampInRoom(room, target, HalfView);
        camera.MoveTo(place);
        if (onLog && Log.IsOn)
            Log.Info("FocusOnHal" + Transform.Position);
        camera.Transform.Position = new Vector3(place, camera.Transform.Position.Z);
    }

    public void ResetBlur() =>
        PostEffectController.Instance?.ControllEffect(NCBlurAreaScriptlet.BlurEffect, NCBlurAreaScriptlet.ClearLevel);

    public void NotCloseLoadingScreen() => notLoading = true;

    // These lines tell where a start got to, so they are written whatever the kit's own switch says.
    private static void Say(string line)
    {
        if (Log.IsOn)
            Log.Info(line);
    }
}
