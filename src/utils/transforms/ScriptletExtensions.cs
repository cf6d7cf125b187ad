using System.Collections;

namespace Dunmar.DunmarUtils;

public static class ScriptletExtensions
{
    /// <summary>Runs the action after seconds of game time, never before the next frame; it stops with the component.</summary>
    public static Routine Invoke(this Component component, Action action, float seconds) =>
        component.StartRoutine(ExecuteAfterTime(action, seconds));

    /// <summary>The cached component while it lives; otherwise the one of that kind on the same object, cached.</summary>
    internal static T? OwnComponent<T>(this Component component, ref T? cached) where T : Component
    {
        if (!EngineObject.Alive(cached))
            cached = component.GetComponent<T>();
        return cached;
    }

    private static IEnumerator ExecuteAfterTime(Action action, float seconds)
    {
        var frame = Time.FrameCount;
        var due = Time.Now + seconds;
        while (Time.FrameCount == frame || Time.Now < due)
            yield return null;
        action();
    }
}
