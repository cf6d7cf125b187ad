namespace Lamplight.Engine;

/// <summary>The one selected UI object, whose selectable shows its selected look; pressing elsewhere lets it go.</summary>
public static class UISelection
{
    private static SceneObject? selected;

    public static SceneObject? Selected => EngineObject.Alive(selected) ? selected : null;

    public static void Select(SceneObject? obj) => selected = obj;

    internal static void Reset() => selected = null;
}
