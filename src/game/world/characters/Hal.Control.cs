namespace Lamplight.Game;

// Free exploration: the stick and the camera stick turned into one request each physics step, and the look
// offset of the camera.
public sealed partial class Hal
{
    private const float WalkThreshold = 0.2f;
    private const float TurnThreshold = 0.1f;
    private const float CameraThreshold = 0.5f;
    private const float LookWidth = 92f;
    private const float LookHeight = 72f;
    private const float SuicidePull = 1.5f;
    private const float SuicideFastest = -1f;
    private const float SuicideSlowest = -0.5f;

    /// <summary>Free control: one request a step from the stick, unless a scene change, a wait or a block holds Hal.</summary>
    public void Controll()
    {
        if (NoSceneSaveData.Instance is { } flags && flags.getBoolValue(SaveIDWithBoolValue.SCENE_CHANGING))
            return;
        if (isBlueShoesWait)
        {
            moveX = 0f;
            return;
        }
        if (footCollider is { isForceZ: true } foot && Transform.Position.Z != foot.forceZ)
        {
            var at = Transform.Position;
            Transform.Position = new Vector3(at.X, at.Y, foot.forceZ);
        }
        if (isInputBlocking || inputbox is null)
        {
            Trigger(CharactorState.HAL_CANCEL);
            return;
        }
        var axisX = inputbox.axisX;
        var axisY = inputbox.axisY;
        var x = axisX;
        if (isSuicide)
        {
            moveX = Math.Clamp(axisX - SuicidePull, SuicideFastest, SuicideSlowest);
            x = SuicideFastest;
        }
        else
        {
            moveX = axisX * speed;
        }
        if (InputReceptor.Instance is { } receptor && receptor.isLockRequest(InputRequestID.AXIS_X, axisX))
        {
            Trigger(CharactorState.HAL_CANCEL);
            return;
        }
        Trigger(Choose(x, axisY, inputbox.cameraOffsetX, inputbox.cameraOffsetY));
    }

    /// <summary>Points the camera where the camera stick looks, above the ground's own height.</summary>
    public void ControllLooking()
    {
        if (isBlueShoesWait || isInputBlocking || inputbox is null)
            return;
        if (InputReceptor.Instance is { } receptor
            && (receptor.isLockRequest(InputRequestID.CAMERA_X) || receptor.isLockRequest(InputRequestID.CAMERA_Y)))
            return;
        if (window is null || window.Targets.Count == 0 || window.Targets[0].Transform != Transform)
            return;
        var ground = footCollider?.cameraOffsetY ?? 0f;
        window.Targets[0].Offset = new Vector2(inputbox.cameraOffsetX * LookWidth, inputbox.cameraOffsetY * LookHeight + ground);
    }

    /// <summary>The one state the sticks ask for: walking and turning first, then looking, then facing in depth.</summary>
    private static CharactorState Choose(float x, float axisY, float cameraX, float cameraY)
    {
        if (x < -WalkThreshold)
            return CharactorState.HAL_LEFT_WALK;
        if (x < -TurnThreshold)
            return CharactorState.HAL_LEFT_IDLE;
        if (x > WalkThreshold)
            return CharactorState.HAL_RIGHT_WALK;
        if (x > TurnThreshold)
            return CharactorState.HAL_RIGHT_IDLE;
        if (cameraX < -CameraThreshold)
            return CharactorState.HAL_LEFT_IDLE;
        if (cameraX > CameraThreshold)
            return CharactorState.HAL_RIGHT_IDLE;
        if (cameraY < -CameraThreshold)
            return CharactorState.HAL_FRONT_IDLE;
        if (cameraY > CameraThreshold)
            return CharactorState.HAL_BACK_IDLE;
        if (axisY < -WalkThreshold)
            return CharactorState.HAL_FRONT_IDLE;
        if (axisY > WalkThreshold)
            return CharactorState.HAL_BACK_IDLE;
        return CharactorState.HAL_CANCEL;
    }
}
