using SkiaSharp;

namespace Lamplight.Tests;

/// <summary>A scene prepared ahead of its load: workers read its files, the load takes what they read.</summary>
public sealed class ScenePrepareTests : TempContentTest
{
    public ScenePrepareTests()
    {
        content.Write("scenes/Yard.yaml", """
            kind: scene
            Lamp:
              components:
                - SpriteRenderer: { Sprite: art/lamp }
            Porch:
              template: templates/Bell
            """);
        content.Write("templates/Bell.yaml", """
            kind: template
            Bell:
              components:
                - AudioSource: { Clip: sound/bell }
            """);
        WritePicture("art/lamp.png", 3, 2);
        Directory.CreateDirectory(Path.Combine(content.Folder, "sound"));
        File.WriteAllBytes(Path.Combine(content.Folder, "sound/bell.wav"), Signals.Wav(1, 1, 22050, 16, Signals.Pcm16(0, 16384)));
        Content.Use(content.Folder);
    }

    [Fact]
    public void The_load_of_a_prepared_scene_takes_the_pictures_sounds_and_templates_the_workers_read()
    {
        Content.Prepare("Scenes/Yard");
        WaitForWorkers();
        // What the workers read is what the load gets, even with the files gone from the disk.
        File.Delete(Path.Combine(content.Folder, "art/lamp.png"));
        File.Delete(Path.Combine(content.Folder, "sound/bell.wav"));
        File.Delete(Path.Combine(content.Folder, "templates/Bell.yaml"));

        Scenes.Load("Scenes/Yard");
        RunFrames(1);

        var lamp = SceneObject.Find("Lamp")!.GetComponent<SpriteRenderer>()!;
        var picture = lamp.Sprite!.Texture!;
        Assert.Equal((3, 2), (picture.Width, picture.Height));
        Assert.Equal(2, SceneObject.Find("Porch")!.GetComponent<AudioSource>()!.Clip!.FrameCount);
    }

    [Fact]
    public void A_damaged_picture_read_ahead_is_the_same_content_error_at_the_load_and_what_no_load_took_is_dropped()
    {
        File.WriteAllText(Path.Combine(content.Folder, "art/lamp.png"), "not a picture");
        WriteYardWithAnUnusedPicture();
        Content.Prepare("Scenes/Yard");
        WaitForWorkers();
        ExpectError("art/lamp.png");

        Scenes.Load("Scenes/Yard");
        RunFrames(1);

        Assert.Null(SceneObject.Find("Lamp")!.GetComponent<SpriteRenderer>()!.Sprite);
        // Read ahead for nothing: the next load of the picture reads its file again.
        File.Delete(Path.Combine(content.Folder, "art/unused.png"));
        ExpectError("art/unused");
        Assert.Null(Assets.Load<Texture>("art/unused"));
    }

    [Fact]
    public void Pictures_read_ahead_reach_the_device_before_the_load_and_one_no_load_took_is_freed_there()
    {
        WriteYardWithAnUnusedPicture();
        Content.Use(content.Folder);
        RunFrames(1);
        var before = Host.Graphics.TextureCount;
        Content.Prepare("Scenes/Yard");
        WaitForWorkers();
        RunFrames(1);
        Assert.Equal(before + 2, Host.Graphics.TextureCount);

        Scenes.Load("Scenes/Yard");
        RunFrames(2);

        // The lamp's texture is the one sent ahead, so it makes none of its own; the unused picture's is gone from the device.
        SceneObject.Find("Lamp")!.GetComponent<SpriteRenderer>()!.Sprite!.Texture!.Prepare(Host.Graphics);
        Assert.Equal(before + 1, Host.Graphics.TextureCount);
    }

    private static void WaitForWorkers() => Assert.True(SpinWait.SpinUntil(() => AssetPrefetch.IsIdle, TimeSpan.FromSeconds(10)), "the workers did not finish reading");

    /// <summary>The yard with a picture that the scene names only as a text, so no load takes it.</summary>
    private void WriteYardWithAnUnusedPicture()
    {
        WritePicture("art/unused.png", 1, 1);
        content.Write("scenes/Yard.yaml", """
            kind: scene
            Lamp:
              components:
                - SpriteRenderer: { Sprite: art/lamp }
            Note:
              components:
                - Keeper: { label: art/unused }
            """);
    }

    private void WritePicture(string file, int width, int height)
    {
        var path = Path.Combine(content.Folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(SKColors.White);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}
