/*
 * Registers for six float axes at start and keeps what InputReceptor delivers in public fields,
 * which readers poll instead of handling requests. A value the receptor drops never arrives, so a
 * field holds its last number: with axisX at 0.8, a switch from SEARCH to TEXTBOX leaves it at 0.8
 * until someone writes 0.
 */
using static Lamplight.Game.InputRequestID;

namespace Lamplight.Game;

/// <summary>
/// The latest value of every stick axis that passed the receptor, for the components that read them each step.
/// Writing 0 into an axis stops the stick's effect until the next input.
/// </summary>
public sealed class InputRequestBuffer : FCSingletonScriptlet<InputRequestBuffer>, IFloatRequestHandler
{
    /// <summary>
    /// Each id must be among the receptor's FLOAT_REQUESTS, or registering throws, and needs its
    /// own case in RequestWithFloat, or its values are ignored.
    /// </summary>
    private static readonly InputRequestID[] Axes = [AXIS_X, AXIS_Y, AXIS_X_2P, AXIS_Y_2P, CAMERA_X, CAMERA_Y];

    public float axisX;
    public float axisY;
    public float axisX_2P;
    public float axisY_2P;
    public float cameraOffsetX;
    public float cameraOffsetY;

    public override void FCStart()
    {
        base.FCStart();
        if (InputReceptor.Instance is not { } receptor)
            return;
        foreach (var id in Axes)
            receptor.AddFloatHandler(id, this);
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        // Unregistering is skipped while the application quits, before the receptor's instance is
        // even asked for.
        if (QuitScript.applicationIsQuitting || InputReceptor.Instance is not { } receptor)
            return;
        foreach (var id in Axes)
            receptor.RemoveFloatHandler(id, this);
    }

    public void RequestWithFloat(InputRequestID requestKey, float requestValue)
    {
        switch (requestKey)
        {
            case AXIS_X:
                axisX = requestValue;
                break;
            case AXIS_Y:
                axisY = requestValue;
                break;
            case CAMERA_X:
                cameraOffsetX = requestValue;
                break;
            case CAMERA_Y:
                cameraOffsetY = requestValue;
                break;
            case AXIS_X_2P:
                axisX_2P = requestValue;
                break;
            case AXIS_Y_2P:
                axisY_2P = requestValue;
                break;
        }
    }
}
