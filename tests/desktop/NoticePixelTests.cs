/*
 * Posts two notices in a small scene, reads the window back and checks that the toast's icon and
 * both faces are enlarged without blur. The constructor sets up the content, controllers and
 * templates, and runs a frame before it reaches for the language and controller singletons.
 * AssertCrisp then walks a sprite's pixels and expects a 5 by 5 block of the same colour in the
 * window for each opaque one.
 */
using Lamplight.Game;
using static Lamplight.Game.NotificationPost;

namespace Lamplight.Tests;

/// <summary>The game's toast and speech bubbles drawn by the real graphics device over the scene picture.</summary>
public sealed class NoticePixelTests : DesktopTest
{
    private const int WindowPixelsPerUnit = 5;

    public NoticePixelTests()
    {
        GameStart.UseContent(Path.GetDirectoryName(Path.GetDirectoryName(GameBindings.Path))!);
        SpriteScene.Camera().ClearColor = Color.FromBytes(200, 0, 200);
        var root = new SceneObject("BaseSystem");
        root.AddComponent<FCScriptletController>();
        root.AddComponent<InputReceptor>();
        root.AddComponent<DCScriptletController>();
        SceneObject.Instantiate(Assets.Load<Template>("templates/Language")!);
        SceneObject.Instantiate(Assets.Load<Template>("templates/Notice")!);
        var volta = new SceneObject("Volta");
        // The object is off while the component gets its id, so the id is already set when the
        // object turns active.
        volta.SetActive(false);
        volta.AddComponent<DCScriptlet>().selfUIID = RegisteredUIID.VOLTA;
        volta.SetActive(true);
        RunFrame();
        LanguageDictionary.Instance!.ChangeLanguage("NotoSansMonoC_gr", false);
        DCScriptletController.Instance!.ChangeActive(RegisteredUIID.VOLTA, true);
    }

    private static NotificationPost Post => NotificationPost.Instance!;

    [Fact]
    public void Each_pixel_of_a_notice_icon_is_a_whole_block_of_window_pixels_of_its_own_colour()
    {
        Post.Post(new Notice(NoticeType.VOLTA_RIGHT, "195", "Noch eine Runde?"));
        Post.Post(new Notice(NoticeType.VOLTA_LEFT, "hal_volta", "Diesmal gewinne ich."));
        for (var i = 0; i < 3; i++)
            RunFrame();

        var window = ReadWindow();
        AssertCrisp(window, Post.icon!, "the toast's icon");
        AssertCrisp(window, Post.voltaRightIcon!, "195's face");
        AssertCrisp(window, Post.voltaLeftIcon!, "Hal's face");
        Assert.Contains("Auflösung", Post.notifyText!.Text, StringComparison.Ordinal);
    }

    private static void AssertCrisp(PixelImage window, UIImage image, string what)
    {
        var sprite = image.Sprite!;
        var texture = sprite.Texture!;
        var corner = Vector2.Transform(image.RectTransform.Rect.Min, image.RectTransform.LocalToCanvas);
        // The cast comes before the multiplication, so the corner is cut to a whole canvas unit:
        // 10.6 gives 10, then window pixel 50.
        var (left, bottom) = ((int)corner.X * WindowPixelsPerUnit, (int)corner.Y * WindowPixelsPerUnit);
        for (var y = 0; y < (int)sprite.Rect.Height; y++)
        {
            for (var x = 0; x < (int)sprite.Rect.Width; x++)
            {
                var colour = texture.GetPixel((int)sprite.Rect.X + x, (int)sprite.Rect.Y + y);
                // What lies behind shows through a pixel that is not fully opaque, so the window
                // would not hold the sprite's own colour there.
                if (colour.A < 1f)
                    continue;
                // With left at 50, sprite pixel x = 3 covers window columns 65 to 69.
                window.AssertBlock(left + x * WindowPixelsPerUnit, bottom + y * WindowPixelsPerUnit, WindowPixelsPerUnit,
                    WindowPixelsPerUnit, PixelImage.Bytes(colour), $"{what} at {x},{y}");
            }
        }
    }
}
