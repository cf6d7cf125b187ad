/*
 * Checks small scene components that run by themselves each frame: a camera-following layer, a
 * ticking hand, a bobbing object, a mirrored image, a title card and a band effect. Each test sets
 * a component's fields by hand, runs a counted number of frames and reads the result. Components
 * that need their fields at the start are built on an inactive object, which is activated
 * afterwards.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class SceneGadgetTests : PlayTest
{
    [Theory]
    [InlineData(300f, 100f)]
    [InlineData(-50f, 0f)]
    [InlineData(60f, 40f)]
    public void A_layer_follows_the_camera_across_at_its_speed_within_its_bounds(float cameraX, float x)
    {
        // The position is offsetX + camera x * speed, held between startX and endX. Camera 60
        // gives 10 + 30 = 40, camera 300 gives 160 and is cut to 100, and camera -50 gives -15 and
        // is raised to 0. The layer's y stays 9.
        var layer = Put("Layer", new Vector2(7f, 9f)).AddComponent<TraceCameraX>();
        (layer.offsetX, layer.speed, layer.startX, layer.endX) = (10f, 0.5f, 0f, 100f);
        var camera = FollowCamera.Main!;
        // Without targets the camera stays where MoveTo puts it and does not follow Hal.
        camera.Targets.Clear();
        camera.MoveTo(new Vector2(cameraX, 0f));
        RunFrames(2);
        Assert.Equal(new Vector3(x, 9f, 0f), layer.Transform.Position);
    }

    [Fact]
    public void A_ticking_hand_turns_twelve_degrees_once_a_second_and_a_bob_swings_about_where_it_was_put()
    {
        var hand = Put("Hand", Vector2.Zero).AddComponent<RotationZ>();
        hand.speed = 1f;
        var bob = Put("Bob", new Vector2(5f, 5f)).AddComponent<YShakeScript>();
        bob.size = 3f;
        // The hand moves in steps, so it must still be at 0 just before the first second. The
        // readings at 62 and 123 frames lie shortly after one and two seconds, giving 12 and 24
        // degrees.
        RunFrames(59);
        Assert.Equal(0f, hand.Transform.Angle, 1e-3f);
        RunFrames(3);
        Assert.Equal(12f, hand.Transform.Angle, 1e-3f);
        RunFrames(61);
        Assert.Equal(24f, hand.Transform.Angle, 1e-3f);
        // The swing follows the game clock, not the time since the bob was made, with size as its
        // reach to either side.
        Assert.Equal(5f + MathF.Sin((float)Time.Now) * 3f, bob.Transform.Position.Y, 1e-3f);
    }

    [Fact]
    public void A_mirrored_image_shows_what_its_target_shows_and_black_while_the_target_has_a_material()
    {
        var obj = Put("Images", Vector2.Zero);
        var own = Put("Own", Vector2.Zero).AddComponent<UIImage>();
        var target = Put("Target", Vector2.Zero).AddComponent<UIImage>();
        var sync = obj.AddComponent<SyncImageUI>();
        var (a, black) = (new Sprite(), new Sprite());
        (sync.ownImage, sync.targetImage, sync.blackSprite) = (own, target, black);
        var shown = new List<Sprite?>();
        foreach (var sprite in new[] { a, null, a })
        {
            target.Sprite = sprite;
            RunFrames(1);
            shown.Add(own.Sprite);
        }
        Assert.Equal([a, null, a], shown);
        target.Material = new Material();
        // The target gets a new sprite along with the material, so the black picture shows that
        // the material takes precedence.
        target.Sprite = new Sprite();
        RunFrames(1);
        Assert.Same(black, own.Sprite);
        Assert.Equal(-1, sync.lastId);
    }

    [Fact]
    public void The_title_card_fades_in_for_three_seconds_holds_for_two_blinks_for_one_and_is_gone()
    {
        var card = Put("Title", Vector2.Zero);
        // The card stays inactive until the material and renderer are set, so the effect begins
        // with both in place.
        card.SetActive(false);
        var renderer = card.AddComponent<SpriteRenderer>();
        var title = card.AddComponent<TitleEffectScript>();
        (title.target, title.renderer) = (new Material(), renderer);
        card.SetActive(true);
        // The frame total decides the phase: 90 is halfway through the fade, 185 just after its
        // end at 180, and 275 still inside the hold, which ends at 300.
        RunFrames(90);
        Assert.InRange(title.target.GetFloat(TitleEffectScript.IntensityParameter), 0.5f, 0.95f);
        RunFrames(95);
        Assert.Equal(1f, title.target.GetFloat(TitleEffectScript.IntensityParameter));
        RunFrames(90);
        Assert.True(renderer.Enabled);
        var blinks = new List<bool>();
        // These frames run from 276 to 315 and so cross the start of the blinking at 300; both
        // states must turn up. Sixty more reach 375, past the end at 360.
        for (var i = 0; i < 40; i++)
        {
            RunFrames(1);
            blinks.Add(renderer.Enabled);
        }
        Assert.Contains(true, blinks);
        Assert.Contains(false, blinks);
        RunFrames(60);
        Assert.False(card.ActiveSelf);
        Assert.Equal(0f, title.target.GetFloat(TitleEffectScript.IntensityParameter));
    }

    [Fact]
    public void The_band_is_a_named_effect_whose_level_is_its_height_and_which_follows_the_magnification()
    {
        var obj = Put("Band", Vector2.Zero);
        // Kept inactive until the material is assigned, for the band reads its target once it is
        // running.
        obj.SetActive(false);
        obj.AddComponent<Camera>();
        var band = obj.AddComponent<SceneBandEffect>();
        band.target = new Material();
        obj.SetActive(true);
        Assert.Equal(("Band", "_BandHeight", true), (band.name, band.levelParamName, band.hasName));
        band.SetParam();
        Assert.Equal(ResizeMan.magnification, band.target.GetFloat(SceneBandEffect.ZoomParameter));
    }
}
