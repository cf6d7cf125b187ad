using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>A base system with the flag store beside the game's language, and the pockets put on it as a test needs.</summary>
public abstract class PocketTest : GameLanguageTest
{
    protected PocketTest()
    {
        SceneObject.Find("BaseSystem")!.AddComponent<NoSceneSaveData>();
        RunFrames(1);
    }

    protected static NoSceneSaveData Flags => NoSceneSaveData.Instance!;

    /// <summary>A pocket on its own object under the base system, created at once.</summary>
    protected static T Pocket<T>() where T : Component, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.Transform.SetParent(SceneObject.Find("BaseSystem")!.Transform);
        return obj.AddComponent<T>();
    }

    protected static Sprite Picture() => new(SpriteScene.Plain(Color.White, 4, 4));
}
