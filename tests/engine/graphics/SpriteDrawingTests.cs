/*
 * Tests which sprites reach the device, in what order and in how many draws. Each test places
 * cameras and sprites, runs frames and reads the null device, whose Draws and Passes describe the
 * latest frame while Presents goes on counting. Textures serve as name tags: HandleOf gives the
 * handle that a draw record carries, so a draw can be traced back to its sprites. RenderListener
 * records how many draws had been made when the after-render call came.
 */
namespace Lamplight.Tests;

public sealed class SpriteDrawingTests : EngineTest
{
    private NullGraphicsDevice Device => Host.Graphics;

    /// <summary>
    /// Prepare returns the same handle the renderer uses, so this may be called before or after the
    /// frame that draws the texture.
    /// </summary>
    private int HandleOf(Texture texture) => texture.Prepare(Device);

    [Fact]
    public void Sprites_are_drawn_far_to_near_then_by_sorting_order_then_by_creation()
    {
        SpriteScene.Camera();
        var cases = new (string Name, float Z, int Order)[]
        {
            ("near", -5f, 0),
            ("far", 10f, 0),
            ("middle high order", 0f, 3),
            ("middle first made", 0f, 0),
            ("middle made second", 0f, 0),
            ("middle low order", 0f, -2),
        };
        var handles = new Dictionary<int, string>();
        foreach (var (name, z, order) in cases)
        {
            // A texture of its own keeps each sprite in a separate draw and gives it a distinct
            // handle to be recognised by; a shared one would merge them.
            var texture = SpriteScene.Plain(Color.White);
            handles[HandleOf(texture)] = name;
            SpriteScene.Sprite(name, texture, new Vector3(0f, 0f, z), order: order);
        }

        RunFrames(1);

        var drawn = Device.Draws.Select(d => handles[d.Texture]).ToArray();
        // Depth decides first: 10 comes before 0 and -5 comes last, though \"near\" was made
        // first. At depth 0 the orders run -2, 0, 0, 3, and the two equal ones keep the order they
        // were made in.
        Assert.Equal(["far", "middle low order", "middle first made", "middle made second", "middle high order", "near"], drawn);
    }

    [Fact]
    public void Two_thousand_sprites_of_one_atlas_are_one_draw_and_another_texture_between_splits_the_run()
    {
        const int frame = 8, framesAcross = 8;
        SpriteScene.Camera();
        var shared = SpriteScene.Plain(Color.White, frame * framesAcross, frame * framesAcross);
        for (var i = 0; i < 2000; i++)
        {
            var leaf = SpriteScene.Sprite("Leaf", shared, new Vector3(i % 100, i / 100, 0f));
            var cell = i % (framesAcross * framesAcross);
            // Cell 10, for example, is at x = 10 % 8 * 8 = 16 and y = 10 / 8 * 8 = 8. Sprites
            // showing different parts of a texture must still share one draw.
            leaf.Sprite = new Sprite(shared, new Rect(cell % framesAcross * frame, cell / framesAcross * frame, frame, frame));
        }

        RunFrames(1);
        Assert.Equal(1, Device.DrawCalls);
        Assert.Equal(2000, Device.Draws[0].Quads);

        var other = SpriteScene.Plain(Color.Black);
        SpriteScene.Sprite("Stone", other, new Vector3(0f, 0f, 0f), order: 1);
        SpriteScene.Sprite("Leaf above", shared, new Vector3(0f, 0f, 0f), order: 2);
        RunFrames(1);
        // All lie at depth 0, so sorting order puts the stone between the leaves. The last leaf
        // cannot join the first run without being drawn beneath the stone.
        Assert.Equal([(HandleOf(shared), 2000), (HandleOf(other), 1), (HandleOf(shared), 1)],
            Device.Draws.Select(d => (d.Texture, d.Quads)));
    }

    [Fact]
    public void Each_camera_draws_only_the_layers_of_its_mask_in_camera_order()
    {
        const int ground = 3;
        const int sky = 5;
        var target = new RenderTexture(64, 64);
        // Made first but with the higher order, so the expected passes show that order and not
        // creation decides which camera goes first.
        SpriteScene.Camera("Sky camera", order: 2, mask: 1 << sky, target: target);
        SpriteScene.Camera("Ground camera", order: 1, mask: 1 << ground);
        var groundTexture = SpriteScene.Plain(Color.Black);
        var skyTexture = SpriteScene.Plain(Color.White);
        SpriteScene.Sprite("Rock", groundTexture, Vector3.Zero, layer: ground);
        SpriteScene.Sprite("Cloud", skyTexture, Vector3.Zero, layer: sky);
        SpriteScene.Sprite("Bird", skyTexture, Vector3.Zero, layer: sky);
        // Layer 7 is in neither mask, so this sprite must appear in no draw at all.
        SpriteScene.Sprite("Hidden", SpriteScene.Plain(Color.Clear.WithAlpha(1f)), Vector3.Zero, layer: 7);

        RunFrames(1);

        Assert.Equal([Display.ScenePicture.Prepare(Device), target.Prepare(Device)], Device.Passes.Select(p => p.Target));
        Assert.Equal([(0, HandleOf(groundTexture), 1), (1, HandleOf(skyTexture), 2)],
            Device.Draws.Select(d => (d.Pass, d.Texture, d.Quads)));
    }

    [Fact]
    public void Inactive_disabled_and_empty_renderers_are_not_drawn()
    {
        SpriteScene.Camera();
        var texture = SpriteScene.Plain(Color.White);
        SpriteScene.Sprite("Inactive", texture, Vector3.Zero).SceneObject.SetActive(false);
        SpriteScene.Sprite("Disabled", texture, Vector3.Zero).Enabled = false;
        SpriteScene.Sprite("Empty", texture, Vector3.Zero).Sprite = null;
        SpriteScene.Sprite("Invisible", texture, Vector3.Zero).Color = Color.Clear;
        var destroyed = SpriteScene.Sprite("Destroyed", texture, Vector3.Zero);
        // The frame run after this lets the destruction take effect before the one visible sprite
        // is added.
        EngineObject.Destroy(destroyed.SceneObject);
        RunFrames(1);

        var shown = SpriteScene.Sprite("Shown", texture, Vector3.Zero);
        RunFrames(1);
        // All the sprites share a texture, so one wrongly drawn would join this run and raise its
        // count above 1.
        Assert.Equal([1], Device.Draws.Select(d => d.Quads));

        shown.SceneObject.SetActive(false);
        RunFrames(1);
        Assert.Empty(Device.Draws);
    }

    [Fact]
    public void After_render_comes_to_the_camera_object_once_per_frame_after_its_own_draws()
    {
        var camera = SpriteScene.Camera();
        var listener = camera.SceneObject.AddComponent<RenderListener>();
        listener.Device = Device;
        SpriteScene.Sprite("Lamp", SpriteScene.Plain(Color.White), Vector3.Zero);
        var elsewhere = new SceneObject("Elsewhere").AddComponent<RenderListener>();

        RunFrames(3);

        // The count starts again with each frame, so three 1s mean one call a frame, made after
        // the lamp's draw; a call before it would have recorded 0.
        Assert.Equal([1, 1, 1], listener.DrawsSeen);
        Assert.Empty(elsewhere.DrawsSeen);
    }

    [Fact]
    public void A_frame_with_no_camera_fills_the_picture_with_the_empty_colour_and_still_presents_it()
    {
        RunFrames(2);
        // Two frames ran, yet one pass is listed because the records cover the latest frame; the
        // presents add up to 2.
        Assert.Equal([new NullGraphicsDevice.PassRecord(Display.ScenePicture.Prepare(Device), true)], Device.Passes);
        Assert.Equal(2, Device.Presents);
    }

    [Fact]
    public void Drawing_two_thousand_sprites_allocates_nothing_per_frame()
    {
        SpriteScene.Camera();
        SpriteScene.Camera("Second", order: 1, mask: 1);
        var textures = new[] { SpriteScene.Plain(Color.White), SpriteScene.Plain(Color.Black) };
        var moving = new List<SpriteRenderer>();
        for (var i = 0; i < 2000; i++)
            moving.Add(SpriteScene.Sprite("Mote", textures[i < 1000 ? 0 : 1], new Vector3(i % 50, i / 50, i % 7)));
        // Lists and buffers reach their full size in these frames, so that growth is not counted
        // below.
        RunFrames(5);

        var allocated = Allocations.Measure(() =>
        {
            for (var frame = 0; frame < 30; frame++)
            {
                // This changes the drawing order as well as the place: sprite 3 goes from depth 3
                // to depth 0. Sorting again must therefore allocate nothing either.
                moving[frame].Transform.Position = new Vector3(frame, -frame, frame % 3);
                moving[frame * 2].FlipX = true;
                RunFrames(1);
            }
        });

        Assert.Equal(0, allocated);
        // Quads are added up because two textures at several depths split the sprites into a
        // number of draws. Pass 0 is the first camera's alone; the second camera draws the same
        // sprites again.
        Assert.Equal(2000, Device.Draws.Where(d => d.Pass == 0).Sum(d => d.Quads));
    }

    public sealed class RenderListener : Component
    {
        public NullGraphicsDevice? Device;
        public readonly List<int> DrawsSeen = [];

        /// <summary>
        /// The -1 stands for a listener with no device, so even an unwanted call leaves an entry
        /// and Assert.Empty would notice it.
        /// </summary>
        protected internal override void OnHostPostRender() => DrawsSeen.Add(Device?.DrawCalls ?? -1);
    }
}
