/*
 * Draws small scenes on the desktop device and reads pixels back to check where sprites, render
 * textures and the window's view land; the last test checks how window events steer pausing and
 * the loop. A drawing test builds its scene, calls RunFrame, then compares exact blocks given as
 * left, bottom, width and height. Picture pixels count from the lower left, one to a world unit,
 * and the camera's position falls on (240, 135). The window shows only the middle of that picture,
 * enlarged, so its pixels are counted separately.
 */
using static Lamplight.Tests.PlainColors;

namespace Lamplight.Tests;

public sealed class GlDrawingTests : DesktopTest
{
    [Fact]
    public void Sprites_land_where_the_camera_puts_them_and_nearer_ones_cover_farther_ones()
    {
        var camera = SpriteScene.Camera();
        camera.ClearColor = Sky;
        camera.Transform.Position = new Vector3(10f, 5f, 0f);
        SpriteScene.Sprite("Near", SpriteScene.Plain(Blue, 10, 10), new Vector3(10f, 5f, 0f));
        // A larger z is farther away. This sprite spans x 230 to 249, and the near one covers 235
        // to 244, so red is looked for only in the five columns from 230.
        SpriteScene.Sprite("Far", SpriteScene.Plain(Red, 20, 20), new Vector3(10f, 5f, 1f));
        // Relative to the camera this is (-230, -128), which is pixel (10, 7). The centred 8 by 4
        // sprite starts half its size before that, at (6, 5).
        SpriteScene.Sprite("Corner", SpriteScene.Plain(Green, 8, 4), new Vector3(-220f, -123f, 0f));
        var halves = SpriteScene.Plain(Red, 4, 2);
        halves.SetPixel(2, 0, Yellow);
        halves.SetPixel(3, 0, Yellow);
        halves.SetPixel(2, 1, Yellow);
        halves.SetPixel(3, 1, Yellow);
        // The position lands on pixel (340, 185). The flip turns the sprite about its pivot, here
        // its lower-left corner, so it covers x 336 to 339 with its halves swapped and leaves the
        // right of the pivot empty.
        var mirrored = SpriteScene.Sprite("Mirrored", halves, new Vector3(110f, 55f, 0f));
        mirrored.FlipX = true;
        mirrored.Sprite!.Pivot = Vector2.Zero;

        var pair = SpriteScene.Plain(Green, 2, 1);
        pair.SetPixel(1, 0, Yellow);
        // The corner lands on (400, 20). A scale of 3 by 2 makes the 2 by 1 texture 6 by 2, so
        // each texel fills a block three wide and two high.
        var stretched = SpriteScene.Sprite("Stretched", pair, new Vector3(170f, -110f, 0f));
        stretched.Sprite!.Pivot = Vector2.Zero;
        stretched.Transform.LocalScale = new Vector3(3f, 2f, 1f);

        RunFrame();
        var picture = PixelImage.FromTarget(Display.ScenePicture);

        picture.AssertBlock(235, 130, 10, 10, B(Blue), "the near sprite");
        picture.AssertBlock(400, 20, 3, 2, B(Green), "the stretched sprite's left pixel, three by two");
        picture.AssertBlock(403, 20, 3, 2, B(Yellow), "the stretched sprite's right pixel");
        picture.AssertBlock(400, 22, 6, 1, B(Sky), "above the stretched sprite");
        picture.AssertBlock(230, 125, 5, 20, B(Red), "the far sprite's uncovered left side");
        picture.AssertBlock(6, 5, 8, 4, B(Green), "the sprite in the lower left");
        picture.AssertBlock(0, 0, 6, 5, B(Sky), "the clear colour");
        picture.AssertBlock(336, 185, 2, 2, B(Yellow), "the mirrored sprite's right half, now leftmost");
        picture.AssertBlock(338, 185, 2, 2, B(Red), "the mirrored sprite's left half, now next to its pivot");
        picture.AssertBlock(340, 185, 2, 2, B(Sky), "the right of the pivot, which the mirrored sprite has left");
    }

    [Fact]
    public void A_render_texture_reads_back_the_right_way_up_and_shows_the_right_way_up()
    {
        var screen = new RenderTexture(40, 20);
        // The lower order draws this camera before the main one, so the screen sprite shows the
        // picture of the same frame. Layer 4 keeps the moon out of the main camera, whose mask
        // holds layer 0 alone.
        var tv = SpriteScene.Camera("TV camera", order: -1, mask: 1 << 4, target: screen);
        // The size is half the view's height, so 20 units fill 20 pixels. The moon's lower-left
        // corner at (-18, 4) becomes pixel (2, 14) of the texture.
        tv.OrthographicSize = 10f;
        tv.ClearColor = Blue;
        SpriteScene.Sprite("Moon", SpriteScene.Plain(Yellow, 4, 4), new Vector3(-16f, 6f, 0f), layer: 4);
        SpriteScene.Camera(mask: 1).ClearColor = Sky;
        SpriteScene.Sprite("Screen", screen, Vector3.Zero).Sprite!.Pivot = Vector2.Zero;

        RunFrame();

        var back = PixelImage.FromTarget(screen);
        back.AssertBlock(2, 14, 4, 4, B(Yellow), "the moon in the upper left of the render texture");
        back.AssertBlock(2, 2, 4, 4, B(Blue), "the lower left of the render texture");
        var picture = PixelImage.FromTarget(Display.ScenePicture);
        picture.AssertBlock(242, 149, 4, 4, B(Yellow), "the moon on the screen sprite");
        picture.AssertBlock(240, 135, 40, 14, B(Blue), "the screen sprite below the moon");

        var copy = new Texture(40, 20);
        // Rows 10 to 19 of the target become rows 0 to 9 of the copy. The moon's rows 14 to 17
        // arrive at 4 to 7, so row 5 is yellow and row 1, once row 11, is blue.
        copy.ReadPixels(screen, 0, 10, 40, 10, toY: 0);
        Assert.Equal(Yellow, copy.GetPixel(3, 5));
        Assert.Equal(Blue, copy.GetPixel(3, 1));
    }

    [Fact]
    public void The_window_shows_the_middle_of_the_picture_four_pixels_a_unit_and_bars_beside_it_when_wider()
    {
        var camera = SpriteScene.Camera();
        camera.ClearColor = Sky;
        // At four window pixels a unit, 1280 by 720 shows 320 by 180 units: x from -160 to 160 and
        // y from -90 to 90. This sprite fills the first unit inside that range, and the next one
        // lies just outside it.
        SpriteScene.Sprite("Lower left of the view", SpriteScene.Plain(Red, 1, 1), new Vector3(-159.5f, -89.5f, 0f));
        SpriteScene.Sprite("Hidden beyond the view", SpriteScene.Plain(Green, 1, 1), new Vector3(-160.5f, 0f, 0f));
        SpriteScene.Sprite("Middle", SpriteScene.Plain(Yellow, 2, 2), Vector3.Zero);

        RunFrame();
        var window = ReadWindow();
        Assert.Equal((1280, 720), (window.Width, window.Height));
        window.AssertBlock(0, 0, 4, 4, B(Red), "the first unit of the view, in the lower-left corner");
        window.AssertBlock(4, 0, 4, 4, B(Sky), "the unit beside it");
        window.AssertBlock(0, 356, 4, 8, B(Sky), "the left edge, where the unit beyond the view would be");
        window.AssertBlock(636, 356, 8, 8, B(Yellow), "the middle");

        // The view keeps its 1280 by 720, and the spare 400 pixels are split into two bars of 200.
        ResizeWindow(1680, 720);
        RunFrame();
        window = ReadWindow();
        window.AssertBlock(0, 0, 200, 720, (0, 0, 0), "the left bar");
        window.AssertBlock(1480, 0, 200, 720, (0, 0, 0), "the right bar");
        window.AssertBlock(200, 0, 4, 4, B(Red), "the first unit of the view, after the bar");
        window.AssertBlock(836, 356, 8, 8, B(Yellow), "the middle");

        ResizeWindow(1280, 960);
        RunFrame();
        window = ReadWindow();
        window.AssertBlock(0, 0, 1280, 120, (0, 0, 0), "the bar below");
        window.AssertBlock(0, 840, 1280, 120, (0, 0, 0), "the bar above");
        window.AssertBlock(0, 120, 4, 4, B(Red), "the first unit of the view, above the bar");

        // Half of 1280 by 720 is 640 by 360, which starts at x 320 and, above the lower bar of
        // 120, at y 300. The whole picture now fits, so its corner is ground: the red unit lies 80
        // units further in.
        Display.Magnification = 0.5f;
        RunFrame();
        window = ReadWindow();
        window.AssertBlock(0, 120, 320, 720, (0, 0, 0), "the area left of the shrunken picture");
        window.AssertBlock(320, 660, 640, 180, (0, 0, 0), "the area above it");
        window.AssertBlock(320, 300, 20, 20, B(Sky), "the shrunken picture's lower-left corner, now visible");
    }

    [Fact]
    public void Closing_the_window_ends_the_loop_and_losing_focus_pauses_until_it_comes_back()
    {
        Host.Push(SDL.SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST);
        RunFrame();
        Assert.True(Application.IsPaused);
        // Focus comes back while the window is still minimized, so the game must stay paused; only
        // the restore event lifts the last reason to pause.
        Host.Push(SDL.SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
        Host.Push(SDL.SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
        RunFrame();
        Assert.True(Application.IsPaused);
        Host.Push(SDL.SDL_EventType.SDL_EVENT_WINDOW_RESTORED);
        // PollEvents returns true as long as the loop should go on, and it takes in the restore
        // event without a frame being run.
        Assert.True(Host.PollEvents());
        Assert.False(Application.IsPaused);

        Host.Push(SDL.SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED);
        Assert.False(Host.PollEvents());
    }
}
