/*
 * Checks how the ground under Hal shapes him: the physics layer he stands on, the record that sets
 * his search group, reverb and camera offset, the link that makes moving ground his parent, and
 * the clips his steps play. The tests start from the night road that the base class opens and wait
 * for Hal to be grounded before they act. They then drive him by held keys, by paths of points or
 * by handing him a record directly. Results are read back from Hal, his foot collider and the
 * background music player's mixer, so a record is followed to where it takes effect.
 */
using Lamplight.Game;
using static Lamplight.Game.CharactorState;

namespace Lamplight.Tests;

public sealed class HalGroundTests : HalTest
{
    /// <summary>
    /// The road lies at -60 here, so the ledge hangs 52 units above it.
    /// </summary>
    private const float LedgeY = -8f;
    private const string Reverb = FootColliderScript.ReverbParameter;

    private static AudioMixer Mixer => SyncBGMPlayer.Instance!.mixer!;

    /// <summary>
    /// NaN matches no expected level, so a mixer without the parameter fails the comparison instead
    /// of passing with a default.
    /// </summary>
    private static float ReverbNow => Mixer.GetFloat(Reverb, out var value) ? value : float.NaN;

    /// <summary>A piece of ground on a layer, tagged as ground, with a record when one is given.</summary>
    private static SceneObject Ground(string name, string layer, Vector2[] points, GroundInfo? record = null)
    {
        // The layer decides whether Hal's feet meet this ground, which is why a caller has to name
        // it.
        var ground = new SceneObject(name) { Tag = "Ground", Layer = Layers.NameToLayer(layer) };
        ground.AddComponent<ChainCollider2D>().Points = points;
        if (record is not null)
        {
            // The record passed in merely carries values: the component on the ground is a new one
            // and takes over these three fields, so a link or step clip set on the argument would
            // not arrive.
            var info = ground.AddComponent<GroundInfo>();
            (info.searchGroup, info.reverbRoomSize, info.cammeraOffsetY) = (record.searchGroup, record.reverbRoomSize, record.cammeraOffsetY);
        }
        return ground;
    }

    /// <summary>
    /// Layer, tag and depth of a point steer the walk: Hal ends on the point's layer, the tag
    /// "Ladder" makes him climb to it, and a larger z sends him back into the scene.
    /// </summary>
    private static Transform Point(string name, Vector3 at, string layer, string tag = SceneObject.Untagged)
    {
        var point = new SceneObject(name) { Tag = tag, Layer = Layers.NameToLayer(layer) };
        point.Transform.Position = at;
        return point.Transform;
    }

    // A ledge of the back layer above the road, in two pieces that meet at x -100, and a crate of that layer
    // standing on the road at x -170.
    private void BuildLedge()
    {
        var crate = new SceneObject("Crate") { Tag = "Wall", Layer = Layers.NameToLayer("GroundB") };
        // Ten units high and centred at -55, the crate spans -60 to -50 and so stands in Hal's way
        // along the road.
        crate.Transform.Position = new Vector3(-170f, -55f, 0f);
        crate.AddComponent<BoxCollider2D>().Size = new Vector2(10f, 10f);
        var upstairs = new GroundInfo { searchGroup = "Upstairs", reverbRoomSize = -1200f, cammeraOffsetY = 30f };
        Ground("LedgeWest", "GroundB", [new(-200f, LedgeY), new(-100f, LedgeY)], upstairs);
        Ground("LedgeEast", "GroundB", [new(-100f, LedgeY), new(0f, LedgeY)], upstairs);
        // The new colliders get one physics step before Hal moves.
        RunFrames(1);
    }

    [Fact]
    public void Up_a_ladder_Hal_takes_the_ledge_of_the_other_layer_and_its_record_and_walks_its_seam_without_losing_it()
    {
        BuildLedge();
        Settle();
        // On the road's layer the back layer's crate is not there: Hal walks through it.
        Host.Input.Press(Key.Left);
        // The crate's west face is at x -175, so passing -180 proves he went through; a blocked
        // Hal would use up the 60 frames and fail.
        RunUntil(() => At.X < -180f, "Hal to walk through the crate", 60);
        Host.Input.Release(Key.Left);
        RunFrames(5);
        Assert.Equal(Layers.NameToLayer("GroundA"), Hal.GetFootLayer());
        // The reverb level of -10000 is also what a null record leaves, so the ledge's record has
        // not reached him yet.
        Assert.Equal((-10000f, ""), (ReverbNow, Hal.GetSearchGroup()));

        var climbs = new List<float>();
        Hal.SetMovePath([Point("Foot", new(-150f, -59f, 0f), "GroundA"), Point("Top", new(-150f, LedgeY, 0f), "GroundB", "Ladder")], 2f);
        RunUntil(() => Hal.currentState == HAL_LADDER_UP, "the climb");
        // The condition runs once before each frame, and so samples one height per step. It runs
        // once more when the wait ends, so Hal must have left the climbing state by arrival, or
        // the last height would be listed twice.
        RunUntil(() =>
        {
            if (Hal.currentState == HAL_LADDER_UP)
                climbs.Add(At.Y);
            return Hal.IsArrival();
        }, "the top of the ladder");
        // Pairs each height with the next one: -40 followed by -39 gives the expected rise of 1.
        Assert.All(climbs.Zip(climbs.Skip(1)), p => Assert.Equal(1f, p.Second - p.First, 1e-3f));
        Assert.Equal(Layers.NameToLayer("GroundB"), Hal.GetFootLayer());
        // Gravity moves only a dynamic body, and Hal still has to come to rest on the ledge after
        // the climb.
        Assert.Equal(BodyType2D.Dynamic, Body.Type);

        RunUntil(() => Foot.isGround, "Hal to stand on the ledge");
        Assert.Equal(LedgeY, At.Y, 0.2f);
        // One record reaches three places: the mixer, Hal and the foot collider.
        Assert.Equal((-1200f, "Upstairs", 30f), (ReverbNow, Hal.GetSearchGroup(), Foot.cameraOffsetY));
        Assert.True(Hal.isTrue("any"));

        // Over the seam of the two pieces he touches both for a while and one after it, never none.
        var touched = new HashSet<int>();
        Host.Input.Press(Key.Right);
        while (At.X < -60f)
        {
            RunFrames(1);
            // Checked in every frame, because a single step without contact at the seam would go
            // unseen at the end of the walk.
            Assert.True(Foot.isGround, $"Hal lost the ledge at x {At.X}.");
            Assert.Equal(LedgeY, At.Y, 0.2f);
            touched.Add(Foot.ContactCount);
        }
        // Without a count of 2 Hal would not have stood on both pieces at once, and the walk would
        // prove nothing about the seam.
        Assert.Contains(2, touched);
        Assert.Equal("Upstairs", Hal.GetSearchGroup());
    }

    [Fact]
    public void A_path_point_deeper_in_the_scene_walks_Hal_back_a_unit_a_step_and_puts_him_on_its_layer()
    {
        Settle();
        var start = Hal.Transform.Position;
        // Eleven units is no multiple of a two-unit stride, which would go from 10 to 12; the
        // exact x checked below shows that the walk ends on the point.
        Hal.SetMovePath([Point("Door", new(start.X + 11f, -59f, 3f), "GroundC")], 2f);
        var depths = new List<float>();
        // As this condition is evaluated again after it first holds, a Hal still in the back walk
        // on arrival would add a second 3 to the list.
        RunUntil(() =>
        {
            if (Hal.currentState == HAL_BACK_WALK)
                depths.Add(Hal.Transform.Position.Z);
            return Hal.IsArrival();
        }, "the end of the path");
        Assert.Equal([1f, 2f, 3f], depths);
        Assert.Equal(start.X + 11f, At.X, 1e-3f);
        Assert.Equal(Layers.NameToLayer("GroundC"), Hal.GetFootLayer());
        // The colliders below Hal must change layer together with his feet, or part of him would
        // still meet the old layer's ground.
        Assert.All(Hal.colliders!.GetComponentsInChildren<Collider2D>(), c => Assert.Equal(Layers.NameToLayer("GroundC"), c.SceneObject.Layer));
    }

    [Fact]
    public void Moving_ground_carries_Hal_while_its_record_links_him_and_lets_go_when_it_no_longer_does()
    {
        Settle();
        // The platform has no collider, so the link comes from the forced record and not from
        // contact.
        var platform = new SceneObject("Platform");
        var record = platform.AddComponent<GroundInfo>();
        (record.isLink, record.linkTarget) = (true, platform.Transform);
        Hal.ForceSetGroundInfo(record);
        RunFrames(1);
        Assert.Equal(platform.Transform, Hal.Transform.Parent);
        // As a child of a scene's object Hal goes with that scene; he is kept across loads again
        // once he has no parent.
        Assert.False(Scenes.IsKept(Hal.SceneObject));

        Hal.SetLinkable(false);
        Hal.ForceSetGroundInfo(null);
        RunFrames(1);
        Assert.Null(Hal.Transform.Parent);
        Assert.True(Scenes.IsKept(Hal.SceneObject), "Off the moving ground Hal no longer outlives scene loads.");
        Assert.Equal(-10000f, ReverbNow);
    }

    [Fact]
    public void Each_foot_that_lands_plays_its_step_on_Hal_s_own_source_and_the_ground_may_give_its_own_steps()
    {
        Settle();
        var heard = new List<string>();
        Host.Input.Press(Key.Right);
        for (var frame = 0; frame < 60; frame++)
        {
            RunFrames(1);
            // A name is added when it differs from the last one, so a clip that sounds for several
            // frames counts once, and four entries mean the feet changed at least three times.
            if (Hal.source!.IsPlaying && Hal.source.Clip is { } clip && (heard.Count == 0 || heard[^1] != clip.Name))
                heard.Add(clip.Name);
        }
        Assert.True(heard.Count >= 4, string.Join(", ", heard));
        // Sorting puts left before right and reversing swaps them, so the result does not depend
        // on which foot landed first.
        Assert.Equal(["sound/hal/step_right", "sound/hal/step_left"], heard.Distinct().Order().Reverse());

        var gravel = AudioClip.FromSamples("gravel", new float[4800], 1, 48000);
        var record = new SceneObject("Gravel").AddComponent<GroundInfo>();
        // The left clip stays unset, so the left step below has to fall back to Hal's own sound.
        record.rightStepClip = gravel;
        Hal.ForceSetGroundInfo(record);
        Hal.PlayRightStepSound();
        Assert.Equal(gravel, Hal.source!.Clip);
        Hal.PlayLeftStepSound();
        Assert.Equal("sound/hal/step_left", Hal.source.Clip!.Name);
    }
}
