using Lamplight.Game;
using Lamplight.Tests.Storage;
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

    private readonly TempFolder data;

    protected PocketTest()
        : this(new TempFolder())
    {
    }

    private PocketTest(TempFolder data)
        : base(data.Root)
    {
        this.data = data;
        var baseSystem = SceneObject.Find("BaseSystem")!;
        baseSystem.AddComponent<NoSceneSaveData>().imageAtlas = new ImageSaveDataAtlas
        {
            width = 2,
            height = 1,
            imageRects = [new() { id = SaveIDWithImageValue.MEMORY_SHOES, x = 0, y = 0 }, new() { id = SaveIDWithImageValue.MEMORY_POLE, x = 1, y = 0 }],
        };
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

    /// <summary>A capture of one grey, as the capture cameras take them.</summary>
    protected static Texture Capture(byte shade)
    {
        var picture = new Texture(ImageSaveDataAtlas.TEXTURE_WIDTH, ImageSaveDataAtlas.TEXTURE_HEIGHT);
        picture.EditPixels().Fill(shade);
        return picture;
    }

    /// <summary>The red of a pixel inside the sprite's part of its picture.</summary>
    protected static byte ShadeOf(Sprite sprite)
    {
        var texture = sprite.Texture!;
        return texture.Pixels[(((int)sprite.Rect.Y + 10) * texture.Width + (int)sprite.Rect.X + 10) * 4];
    }

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            data.Dispose();
        }
    }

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
