namespace Lamplight.Game;

/// <summary>
/// A touch button with actions wired in the scene for its press and its release, which do nothing while input
/// is locked. A press made while locked still counts, so its release acts once the lock is gone.
/// </summary>
public class TapButtonScript : NCScriptlet, IPointerDownHandler, IPointerUpHandler
{
    public CallList? pointerDownAction;
    public CallList? pointerUpAction;

    public bool press;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!IsLocked && pointerDownAction is not null)
        {
            if (onLog)
                Log.Info("OnPointerDown" + SceneObject.Name, this);
            pointerDownAction.Invoke();
        }
        press = true;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!IsLocked && press && pointerUpAction is not null)
        {
            if (onLog)
                Log.Info("OnPointerUp" + SceneObject.Name, this);
            pointerUpAction.Invoke();
        }
        press = false;
    }

    private static bool IsLocked => InputReceptor.Instance?.GetLockPattern() == RequestLockPatternID.INVALID;
}
