namespace Lamplight.Game;

// Commands of the scene camera: its targets, its room, its shakes and the magnification.
public partial class MultiMethodScript
{
    private const float ShakeStopSeconds = 0.3f;
    private static readonly Vector2 FullInfluence = new(1f, 1f);

    /// <summary>
    /// Puts the camera at once on its targets, kept inside the room of the target's room set when it has one. The
    /// view kept inside is the one the magnification leaves visible, as the camera's own following keeps it.
    /// </summary>
    public void CameraFocusOn(EventSettings.MethodInfo info)
    {
        var camera = FollowCamera.Main;
        if (camera is null)
            return;
        var rooms = info.targetTransform?.GetComponent<CameraRooms>();
        var point = camera.TargetsCenter;
        var index = rooms?.IndexOf(point) ?? CameraRooms.NoRoom;
        if (rooms is null || index < 0 || index >= rooms.Count || rooms[index] is null)
        {
            camera.CenterOnTargets();
            return;
        }
        rooms.EnterRoom(index, transition: false);
        var half = camera.ViewSize * 0.5f;
        camera.MoveTo(ClampInRoom(rooms[index], point, half));
    }

    /// <summary>Keeps a view of that half size inside the room; a room smaller than the view pins it to one side.</summary>
    internal static Vector2 ClampInRoom(CameraRoom room, Vector2 point, Vector2 half) => new(
        ClampLowFirst(point.X, room.Center.X - room.Size.X * 0.5f + half.X, room.Center.X + room.Size.X * 0.5f - half.X),
        ClampLowFirst(point.Y, room.Center.Y - room.Size.Y * 0.5f + half.Y, room.Center.Y + room.Size.Y * 0.5f - half.Y));

    // Unlike Math.Clamp this takes a low bound above the high one, as a room narrower than the view gives.
    private static float ClampLowFirst(float value, float low, float high) =>
        value < low ? low : value > high ? high : value;

    public void CameraChangeTargetForTransform(EventSettings.MethodInfo info)
    {
        if (Has(info.targetTransform, info, nameof(info.targetTransform)))
            FollowOnly(info.targetTransform, info.cameraOffset, info.cameraSpeed);
    }

    public void CameraChangeTargetForDiorama(EventSettings.MethodInfo info)
    {
        if (Has(info.targetDiorama, info, nameof(info.targetDiorama)))
            FollowOnly(info.targetDiorama.Transform, info.targetDiorama.GetOffset() + info.cameraOffset, info.cameraSpeed);
    }

    private static void FollowOnly(Transform target, Vector2 offset, float speed)
    {
        var camera = FollowCamera.Main;
        if (camera is null)
            return;
        camera.Smoothness = new Vector2(speed, speed);
        camera.Targets.Clear();
        camera.Targets.Add(target, FullInfluence, offset);
    }

    /// <summary>Hal is the camera's target again.</summary>
    public void CameraResetTarget(EventSettings.MethodInfo info) => Hal.Instance?.Focus(info.cameraSpeed, true);

    public void CameraZoom(EventSettings.MethodInfo info) =>
        ResizeMan.Instance?.SetSizeForTween(info.cameraSpeed, info.duration, info.moveEase);

    public void CameraResetZoom(EventSettings.MethodInfo info) => ResizeMan.Instance?.SetSize(Display.DefaultMagnification);

    public void CameraShakeOneshot(EventSettings.MethodInfo info) => FollowCamera.Main?.ShakeOnce(info.clipName);

    public void CameraShakeStart(EventSettings.MethodInfo info) => FollowCamera.Main?.StartConstantShake(info.clipName);

    public void CameraShakeStop(EventSettings.MethodInfo info)
    {
        var camera = FollowCamera.Main;
        camera?.StopOneShotShakes();
        camera?.StopConstantShake(ShakeStopSeconds);
    }
}
