using Lamplight.Game;
using static Lamplight.Game.NotificationPost;

namespace Lamplight.Tests;

/// <summary>
/// A base system with the flag store, the input receptor and the game's own language and toast panel, and the
/// pockets put on it as a test needs.
/// </summary>
public abstract class PocketTest : GameLanguageTest
{
    // Enough frames for a few toasts, each shown for at most its eight seconds.
    private const int MostToastFrames = 60 * 60;

    protected PocketTest()
    {
        var baseSystem = SceneObject.Find("BaseSystem")!;
        baseSystem.AddComponent<NoSceneSaveData>();
        baseSystem.AddComponent<InputReceptor>();
        baseSystem.AddComponent<DCScriptletController>();
        SceneObject.Instantiate(Assets.Load<Template>("templates/Notice")!).Transform.SetParent(baseSystem.Transform);
        RunFrames(2);
        Post.Clear();
    }

    protected static NoSceneSaveData Flags => NoSceneSaveData.Instance!;

    protected static NotificationPost Post => NotificationPost.Instance!;

    /// <summary>A pocket on its own object under the base system, created at once.</summary>
    protected static T Pocket<T>() where T : Component, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.Transform.SetParent(SceneObject.Find("BaseSystem")!.Transform);
        return obj.AddComponent<T>();
    }

    protected static Sprite Picture() => new(SpriteScene.Plain(Color.White, 4, 4));

    /// <summary>Lets the player explore freely until every waiting toast has shown; gives each as "type icon: text".</summary>
    protected List<string> Toasts()
    {
        InputReceptor.Instance!.ChangeLockPattern(RequestLockPatternID.SEARCH);
        var shown = new List<string>();
        Notice? last = null;
        for (var frame = 0; frame < MostToastFrames; frame++)
        {
            RunFrames(1);
            var now = Post.currentNotice;
            if (now is not null && now != last)
                shown.Add($"{now.type} {now.icon}: {now.text}");
            last = now;
            if (now is null && Post.WaitingCount(NoticeType.GAME) == 0 && Post.WaitingCount(NoticeType.SYSTEM) == 0)
                return shown;
        }
        throw new InvalidOperationException($"The toasts did not end in {MostToastFrames} frames: [{string.Join(" | ", shown)}]");
    }
}
