/*
 * Passes a command's ids and values straight to the panel controller or the input receptor, and
 * does nothing when that instance is absent.
 */
namespace Lamplight.Game;

// Commands of the UI elements and of input: screens by id, requests as if the player had made them, lock patterns.
public partial class MultiMethodScript
{
    public void ChangeScreen(EventSettings.MethodInfo info) =>
        DCScriptletController.Instance?.ChangeScreen(info.closeTargetUIID, info.openTargetUIID);

    /// <summary>
    /// Hiding the search screen here does not outlast an ordinary event with freezeOnStart, which
    /// shows it again at its end.
    /// </summary>
    public void ChangeActive(EventSettings.MethodInfo info) =>
        DCScriptletController.Instance?.ChangeActive(info.openTargetUIID, info.targetActive);

    /// <summary>
    /// The result depends on the panel's present state; targetActive is not read.
    /// </summary>
    public void ToggleActive(EventSettings.MethodInfo info) =>
        DCScriptletController.Instance?.ToggleActive(info.openTargetUIID);

    public void RequestVoid(EventSettings.MethodInfo info) => InputReceptor.Instance?.Request(info.inputRequestID, false);

    public void RequestInt(EventSettings.MethodInfo info) =>
        InputReceptor.Instance?.RequestWithInt(info.inputRequestID, info.intValue);

    public void RequestFloat(EventSettings.MethodInfo info) =>
        InputReceptor.Instance?.RequestWithFloat(info.inputRequestID, info.floatValue);

    public void RequestString(EventSettings.MethodInfo info) =>
        InputReceptor.Instance?.RequestWithString(info.inputRequestID, info.stringValue);

    /// <summary>
    /// Gallery, log and memory replays set their own pattern after the branch, replacing this one.
    /// </summary>
    public void ChangeLockPattern(EventSettings.MethodInfo info) =>
        InputReceptor.Instance?.ChangeLockPattern(info.lockPatternID);

    /// <summary>
    /// With freezeOnStart, an ordinary event ends with SetLock(false), so a lock set here lasts
    /// only until then.
    /// </summary>
    public void SetLock(EventSettings.MethodInfo info) => InputReceptor.Instance?.SetLock(info.isLock);
}
