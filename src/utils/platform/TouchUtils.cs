namespace Dunmar.DunmarUtils;

/// <summary>The screen's current touches, as the engine's input gives them.</summary>
public static class TouchUtils
{
    public static int touchCount => Input.TouchCount;

    public static Touch GetTouch(int index) => Input.GetTouch(index);
}
