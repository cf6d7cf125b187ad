/*
 * Checks where parallax layers stand for a given camera position. A layer's place is its own place
 * plus its factor times the camera's distance from ParallaxRoot, taken per axis. Factor one goes
 * along with the camera, zero stays in the world, and a negative factor moves against the camera.
 */
namespace Lamplight.Tests;

public sealed class ParallaxTests : CameraTest
{
    private static ParallaxLayer NewLayer(string name, Vector3 at, Vector2 factor)
    {
        var obj = new SceneObject(name);
        // The place is set before the component is added, so the layer starts out from it.
        obj.Transform.Position = at;
        var layer = obj.AddComponent<ParallaxLayer>();
        layer.Factor = factor;
        return layer;
    }

    [Fact]
    public void Layers_move_by_their_factors_of_the_camera_s_way_from_the_root()
    {
        var camera = NewCamera(Vector2.Zero);
        camera.ParallaxRoot = new Vector2(20f, 0f);
        var sky = NewLayer("Sky", new Vector3(0f, 50f, 90f), Vector2.One);
        var hills = NewLayer("Hills", new Vector3(10f, 0f, 40f), new Vector2(0.5f, 0.25f));
        var ground = NewLayer("Ground", new Vector3(0f, -30f, 0f), Vector2.Zero);
        var front = NewLayer("Front", new Vector3(0f, -60f, -5f), new Vector2(-0.5f, 0f));

        // The way from the root is (200, 40), so the hills move by (100, 10) and the front by
        // (-100, 0). MoveTo shifts the layers without a frame being run.
        camera.MoveTo(new Vector2(220f, 40f));

        Assert.Equal(new Vector3(200f, 90f, 90f), sky.Transform.Position);
        Assert.Equal(new Vector3(110f, 10f, 40f), hills.Transform.Position);
        Assert.Equal(new Vector3(0f, -30f, 0f), ground.Transform.Position);
        Assert.Equal(new Vector3(-100f, -60f, -5f), front.Transform.Position);

        // With the root at the camera the way is zero, and the layers return to their own places.
        camera.ParallaxRoot = new Vector2(220f, 40f);
        RunFrames(1);
        Assert.Equal(new Vector3(0f, 50f, 90f), sky.Transform.Position);
        Assert.Equal(new Vector3(10f, 0f, 40f), hills.Transform.Position);
    }

    [Fact]
    public void A_layer_under_a_parent_shifts_from_its_own_place_and_a_disabled_layer_is_left_alone()
    {
        var camera = NewCamera(Vector2.Zero);
        var parent = NewTarget(new Vector2(1000f, 0f), "Backdrop");
        var moon = new SceneObject("Moon");
        moon.Transform.SetParent(parent);
        moon.Transform.Position = new Vector3(1010f, 80f, 50f);
        var layer = moon.AddComponent<ParallaxLayer>();
        layer.Factor = new Vector2(0.5f, 0.5f);
        var idle = NewLayer("Idle", new Vector3(5f, 5f, 0f), Vector2.One);
        idle.Enabled = false;

        camera.MoveTo(new Vector2(100f, 60f));

        Assert.Equal(new Vector3(1060f, 110f, 50f), layer.Transform.Position);

        // The moon's own place is (10, 80) from its parent and its shift is (50, 30), hence 2000 +
        // 10 + 50 = 2060.
        Place(parent, new Vector2(2000f, 0f));
        RunFrames(1);
        Assert.Equal(new Vector3(2060f, 110f, 50f), layer.Transform.Position);
        Assert.Equal(new Vector3(5f, 5f, 0f), idle.Transform.Position);
    }
}
