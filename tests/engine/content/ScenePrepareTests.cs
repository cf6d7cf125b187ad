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

    [Fact]
    public void A_place_left_two_loads_ago_lets_its_pictures_go_from_the_device_and_they_are_sent_again_ahead_of_a_return()
    {
        WriteLitScene("Yard", "art/lamp");
        WriteLitScene("Field", "art/hay");
        WriteLitScene("Barn", "art/hay");
        WritePicture("art/hay.png", 2, 2);
        WritePicture("art/sign.png", 1, 1);
        Content.Use(content.Folder);
        var sign = Assets.Load<Texture>("art/sign")!;
        sign.SetPixel(0, 0, Color.Black);
        sign.Prepare(Host.Graphics);

        Scenes.Load("Scenes/Yard");
        RunFrames(2);
        var lamp = SceneObject.Find("Lamp")!.GetComponent<SpriteRenderer>()!.Sprite!.Texture!;
        Scenes.Load("Scenes/Field");
        RunFrames(2);
        // The place just left keeps its pictures through a return straight back to it.
        Assert.True(lamp.IsOnDevice);
        Content.Prepare("Scenes/Yard");
        RunFrames(1);
        var sent = Host.Graphics.TextureCount;
        Scenes.Load("Scenes/Yard");
        RunFrames(1);
        Assert.True(lamp.IsOnDevice);
        Assert.Equal(sent, Host.Graphics.TextureCount);
        Scenes.Load("Scenes/Field");
        RunFrames(2);
        Scenes.Load("Scenes/Barn");
        RunFrames(2);
        Assert.False(lamp.IsOnDevice);
        Assert.False(lamp.HoldsPixels);
        // A picture changed since it was read is not what its file holds, and stays.
        Assert.True(sign.IsOnDevice);

        Content.Prepare("Scenes/Yard");
        Assert.True(SpinWait.SpinUntil(() =>
        {
            RunFrames(1);
            return lamp.IsOnDevice;
        }, TimeSpan.FromSeconds(10)), "the lamp was not sent again ahead of the return");
        var before = Host.Graphics.TextureCount;
        Scenes.Load("Scenes/Yard");
        RunFrames(1);

        Assert.Same(lamp, SceneObject.Find("Lamp")!.GetComponent<SpriteRenderer>()!.Sprite!.Texture);
        Assert.Equal(before, Host.Graphics.TextureCount);
        Assert.False(lamp.HoldsPixels);
    }

    [Fact]
    public void A_picture_drawn_after_its_device_copy_went_is_read_again_and_a_vanished_file_draws_it_blank_with_one_error()
    {
        WriteLitScene("Yard", "art/lamp");
        var lamp = DrawnThenLeftTwoLoadsAgo("Yard");

        // Drawn again, it is read from its file and sent, and keeps no pixels of its own.
        lamp.Prepare(Host.Graphics);
        Assert.True(lamp.IsOnDevice);
        Assert.False(lamp.HoldsPixels);

        var told = 0;
        Log.MessageLogged += m => told += m.Text.Contains("cannot be read again", StringComparison.Ordinal) ? 1 : 0;
        ExpectError("cannot be read again");
        lamp.LetGoOfDeviceCopy();
        File.Delete(Path.Combine(content.Folder, "art/lamp.png"));
        lamp.Prepare(Host.Graphics);
        Assert.Equal(Color.Clear, lamp.GetPixel(2, 1));
        lamp.LetGoOfDeviceCopy();
        lamp.Prepare(Host.Graphics);
        Assert.Equal(1, told);
    }

    [Fact]
    public void Pictures_sent_ahead_of_a_return_are_not_counted_as_drawn_by_the_place_left_so_they_go_two_loads_later()
    {
        WriteLitScene("Yard", "art/lamp");
        WriteLitScene("Field", "art/hay");
        WriteLitScene("Barn", "art/straw");
        WritePicture("art/hay.png", 2, 2);
        WritePicture("art/straw.png", 1, 2);
        Content.Use(content.Folder);
        Scenes.Load("Scenes/Yard");
        RunFrames(2);
        var lamp = SceneObject.Find("Lamp")!.GetComponent<SpriteRenderer>()!.Sprite!.Texture!;

        // Each change as the game makes it: the place is prepared, its pictures reach the device, then it loads.
        foreach (var place in new[] { "Field", "Barn", "Yard", "Field", "Barn" })
        {
            Content.Prepare($"Scenes/{place}");
            WaitForWorkers();
            Assert.True(SpinWait.SpinUntil(() =>
            {
                RunFrames(1);
                return DevicePictures.NoneReading;
            }, TimeSpan.FromSeconds(10)), $"the pictures of {place} were not sent ahead");
            Scenes.Load($"Scenes/{place}");
            RunFrames(2);
        }

        // The yard was left two loads ago; its lamp went to the device ahead of the return to the field but was
        // never drawn there, and a barn that never drew it must not bring it back.
        Assert.False(lamp.IsOnDevice);
    }

    [Fact]
    public void A_picture_read_again_by_a_worker_after_it_was_changed_keeps_no_copy_of_the_file_once_sent()
    {
        var lamp = Assets.Load<Texture>("art/lamp")!;
        lamp.Prepare(Host.Graphics);
        lamp.SetPixel(0, 0, Color.Black);
        // The worker finishes its read after the change; the upload sends the changed pixels and drops the read.
        lamp.ReadAheadFrom(Path.Combine(content.Folder, "art/lamp.png"));
        lamp.Prepare(Host.Graphics);

        Assert.False(lamp.HoldsPixelsReadAhead);
        Assert.Equal(Color.Black, lamp.GetPixel(0, 0));
    }

    [Fact]
    public void A_picture_still_being_read_again_when_the_content_is_opened_anew_is_not_sent_to_the_device()
    {
        WriteLitScene("Hill", "art/moon");
        WritePicture("art/moon.png", 2048, 2048);
        var moon = DrawnThenLeftTwoLoadsAgo("Hill");

        Content.Prepare("Scenes/Hill");
        Content.Use(content.Folder);
        Assert.True(SpinWait.SpinUntil(() => moon.HoldsPixelsReadAhead, TimeSpan.FromSeconds(10)), "the moon was not read again");
        RunFrames(2);

        Assert.False(moon.IsOnDevice);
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

    /// <summary>
    /// The picture of the scene's lamp, drawn there, then left behind by two loads of a field that never draws it,
    /// so that its device copy has gone.
    /// </summary>
    private Texture DrawnThenLeftTwoLoadsAgo(string scene)
    {
        WriteLitScene("Field", "art/hay");
        WritePicture("art/hay.png", 2, 2);
        Content.Use(content.Folder);
        Scenes.Load($"Scenes/{scene}");
        RunFrames(2);
        var picture = SceneObject.Find("Lamp")!.GetComponent<SpriteRenderer>()!.Sprite!.Texture!;
        for (var i = 0; i < 2; i++)
        {
            Scenes.Load("Scenes/Field");
            RunFrames(2);
        }
        Assert.False(picture.IsOnDevice);
        return picture;
    }

    /// <summary>A scene with a camera and one sprite of the picture, so that a frame draws it.</summary>
    private void WriteLitScene(string name, string picture) =>
        content.Write($"scenes/{name}.yaml", $$"""
            kind: scene
            Camera:
              position: [0, 0, -10]
              components:
                - Camera: { OrthographicSize: 90 }
            Lamp:
              components:
                - SpriteRenderer: { Sprite: {{picture}} }
            """);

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
