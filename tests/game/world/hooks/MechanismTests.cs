/*
 * Checks single mechanisms built by hand: the pushed crate, the water mark, the escalator, the
 * gate, the lamp, the eye, the material value and the camera rail. Helpers build the crate, the
 * dog and the water mark, while the other tests set up their own objects. Positions in the crate
 * and water tests are driven by saved values in Flags, which must be set before the component
 * first runs. Several objects are kept inactive until their fields are filled, so that their
 * scripts start with complete data. Time passes only when a test runs frames.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class MechanismTests : HookTest
{
    private static int PipePos => Flags.getIntValue(SaveIDWithIntValue.PIPE_POS);

    // A crate on three stops, its box a trigger on the layer the dog walks on.
    private PipeBoxScript Crate(int stop)
    {
        // The saved stop is set before the script exists, since the crate is moved to it by the
        // end of the first frame. The crate itself starts at 500, away from the stops at 1000,
        // 1100 and 1200, so a crate that was not moved can be told apart.
        Flags.setIntValue(SaveIDWithIntValue.PIPE_POS, stop);
        var crate = Put("Crate", new Vector2(500f, 0f));
        var box = new SceneObject("Box");
        box.Transform.SetParent(crate.Transform, false);
        var trigger = box.AddComponent<BoxCollider2D>();
        (trigger.Size, trigger.IsTrigger) = (new Vector2(16f, 16f), true);
        var pipes = box.AddComponent<PipeBoxScript>();
        for (var i = 0; i < 3; i++)
            pipes.pipePositions.Add(Put("Stop" + i, new Vector2(1000f + 100f * i, 0f)).Transform);
        pipes.source = box.AddComponent<AudioSource>();
        (pipes.playList, pipes.clipName) = (SoundList("push"), "push");
        RunFrames(1);
        return pipes;
    }

    // A dog walking at the box from one side, a kinematic body with the dog's tag.
    private static Body2D Dog(float x, float speed)
    {
        // Being kinematic and without gravity, the dog keeps the velocity it is given until a test
        // changes it.
        var dog = Put("Dog", new Vector2(x, 0f));
        dog.Tag = "Dog";
        var body = dog.AddComponent<Body2D>();
        (body.Type, body.GravityScale) = (BodyType2D.Kinematic, 0f);
        dog.AddComponent<CircleCollider2D>().Radius = 6f;
        body.Velocity = new Vector2(speed, 0f);
        return body;
    }

    /// <summary>
    /// The script sits on the box, but it is the parent crate that travels between the stops.
    /// </summary>
    private static float CrateX(PipeBoxScript pipes) => pipes.Transform.Parent!.Position.X;

    [Fact]
    public void The_dog_pushes_the_box_away_from_its_side_and_the_stop_is_kept_only_once_the_push_has_ended()
    {
        var pipes = Crate(0);
        Assert.Equal(1000f, CrateX(pipes));
        // The box reaches 8 units to each side and the dog's circle 6, so they meet when the dog
        // is near 986, about 0.2 seconds after it starts from 960.
        var dog = Dog(960f, 120f);
        RunUntil(() => pipes.isMoving, "the dog to reach the box");
        Assert.True(pipes.source!.IsPlaying);
        Seconds(0.5f);
        // Halfway through the push the crate has left 1000, yet the saved stop is still 0; it
        // changes only when the move is over.
        Assert.Equal(0, PipePos);
        Assert.InRange(CrateX(pipes), 1010f, 1090f);

        // The dog is halted so that it does not walk on into the box at its new stop and start
        // another push.
        dog.Velocity = Vector2.Zero;
        RunUntil(() => !pipes.isMoving, "the push to end");
        Assert.Equal((1, 1100f), (PipePos, CrateX(pipes)));

        dog.SceneObject.Transform.Position = new Vector3(1160f, 0f, 0f);
        dog.Velocity = new Vector2(-120f, 0f);
        RunUntil(() => pipes.isMoving, "the dog to come back from the right");
        dog.Velocity = Vector2.Zero;
        RunUntil(() => !pipes.isMoving, "the push back to end");
        Assert.Equal((0, 1000f), (PipePos, CrateX(pipes)));
    }

    [Fact]
    public void A_push_past_the_last_stop_or_during_a_move_does_nothing_and_a_stop_outside_the_list_leaves_the_box()
    {
        var pipes = Crate(2);
        // Stop 2 is the last of three, so there is nowhere further right to go.
        pipes.ToRight();
        Assert.False(pipes.isMoving);
        pipes.ToLeft();
        // The second call comes while the first move is running and is dropped: the crate ends on
        // stop 1, not 0.
        pipes.ToLeft();
        Seconds(1.05f);
        Assert.Equal((1, 1100f), (PipePos, CrateX(pipes)));

        SceneObject.Destroy(pipes.Transform.Parent!.SceneObject);
        RunFrames(1);
        // Stop 7 is not in the list of three, so the crate stays at 500, where it was put.
        Assert.Equal(500f, CrateX(Crate(7)));
    }

    private (WaterMarkScript mark, List<float> pitches) WaterMark(int level)
    {
        // The level is set before the mark is made, because the mark reads it when it starts. The
        // pitch list is returned empty, for Levels to fill.
        Flags.setIntValue(SaveIDWithIntValue.WATER_HEIGHT, level);
        var obj = Put("Mark", new Vector2(0f, 100f));
        var mark = obj.AddComponent<WaterMarkScript>();
        mark.source = obj.AddComponent<AudioSource>();
        (mark.hasSound, mark.playList) = (true, SoundList(WaterMarkScript.MoveClip));
        RunFrames(1);
        var pitches = new List<float>();
        return (mark, pitches);
    }

    // The levels the mark stands on, frame by frame, while it moves.
    private List<int> Levels(WaterMarkScript mark, float seconds, List<float> pitches)
    {
        var levels = new List<int>();
        for (var i = 0; i < (int)(seconds * 60f); i++)
        {
            // The pitch is compared across a single frame, so each change is recorded once.
            var before = mark.source!.Pitch;
            RunFrames(1);
            if (mark.source.Pitch != before)
                pitches.Add(mark.source.Pitch);
            // Level 1 is the starting height, and each level is 5 units: at 110 with a start of
            // 100, 10 / 5 + 1 gives 3.
            var y = (mark.Transform.Position.Y - mark.startPos.Y) / WaterMarkScript.MAKER_HEIGHT + 1f;
            // Heights between two levels are skipped, and a level held for several frames is
            // listed once. A level reached again after another one is listed again, so a turn
            // shows in the list.
            if (MathF.Abs(y - MathF.Round(y)) < 0.01f && (levels.Count == 0 || levels[^1] != (int)MathF.Round(y)))
                levels.Add((int)MathF.Round(y));
        }
        return levels;
    }

    [Fact]
    public void A_water_mark_climbs_every_level_in_turn_with_a_rising_sound_and_starts_at_one_when_unset()
    {
        var (mark, pitches) = WaterMark(0);
        // An unset level of 0 is written back as 1, and the mark stays at its starting height.
        Assert.Equal((1, 100f), (Flags.getIntValue(SaveIDWithIntValue.WATER_HEIGHT), mark.Transform.Position.Y));

        Flags.setIntValue(SaveIDWithIntValue.WATER_HEIGHT, 5);
        Assert.Equal(WaterMarkScript.StartPitch, mark.source!.Pitch);
        Assert.Equal([1, 2, 3, 4, 5], Levels(mark, 1.5f, pitches));
        Assert.Equal(120f, mark.Transform.Position.Y);
        // Four levels are climbed from 1 to 5, and the pitch goes up by 0.1 with each; rounding
        // removes float noise.
        Assert.Equal([1.3f, 1.4f, 1.5f, 1.6f], pitches.Select(p => MathF.Round(p, 2)));
    }

    [Fact]
    public void A_new_level_during_a_climb_turns_back_from_the_level_last_asked_for()
    {
        var (mark, pitches) = WaterMark(1);
        Flags.setIntValue(SaveIDWithIntValue.WATER_HEIGHT, 5);
        Seconds(0.5f);
        // The way back is counted from 5, the level last asked for, not from where the mark is, so
        // the stops are 4 and then 3.
        Flags.setIntValue(SaveIDWithIntValue.WATER_HEIGHT, 3);
        var levels = Levels(mark, 1f, pitches);

        // The mark stood below 3 when it turned; it goes up to 4 before it comes down to 3.
        Assert.Equal(4, levels.Max());
        Assert.Equal(3, levels[^1]);
        Assert.Equal(110f, mark.Transform.Position.Y);
        Assert.Equal(3, mark.water);
    }

    [Fact]
    public void The_escalator_carries_hal_on_its_moving_step_and_lets_the_event_go_on_at_the_top()
    {
        // The search group tells the steps apart: Hal reports the group of the ground he stands
        // on, which shows which step carries him.
        SceneObject Step(string name, Vector2 at, string group)
        {
            var step = Put(name, at);
            step.AddComponent<GroundInfo>().searchGroup = group;
            return step;
        }
        var stairs = Put("Escalator", HalAt);
        stairs.SetActive(false);
        var escalator = stairs.AddComponent<EscalatorScript>();
        (escalator.srcStep, escalator.dstStep, escalator.moveStep) =
            (Step("Bottom", new Vector2(10f, 0f), "bottom"), Step("Top", new Vector2(13f, 3f), "top"),
                Step("Moving", new Vector2(50f, 50f), "moving"));
        (escalator.height, escalator.moveVector) = (3, new Vector3(1f, 1f, 0f));
        escalator.SceneObject.SetActive(true);
        RunFrames(1);

        // Riding before Use starts nothing: isTrue stays false, and Use then places the moving
        // step at the bottom step.
        escalator.RideAndStep();
        Assert.False(escalator.isTrue(""));
        escalator.Use();
        Assert.True(escalator.isTrue(""));
        Assert.Equal(new Vector3(10f, 0f, 0f), escalator.moveStep.Transform.Position);

        // With a height of 3 and a move of (1, 1), the three rides take the moving step from (10,
        // 0) to (13, 3). The end steps are hidden from the first ride until the last, which also
        // puts Hal on the top step.
        escalator.RideAndStep();
        Assert.Equal(("moving", false, false), (Hal.GetSearchGroup(), escalator.srcStep.ActiveSelf, escalator.dstStep.ActiveSelf));
        escalator.RideAndStep();
        Assert.True(escalator.isTrue(""));
        escalator.RideAndStep();
        Assert.Equal(new Vector3(13f, 3f, 0f), escalator.moveStep.Transform.Position);
        Assert.Equal(("top", true, true, false), (Hal.GetSearchGroup(), escalator.srcStep.ActiveSelf,
            escalator.dstStep.ActiveSelf, escalator.isTrue("")));
    }

    [Fact]
    public void A_gate_offers_once_each_the_scripts_of_the_scene_it_stands_in_and_those_of_none()
    {
        var gate = Put("Gate", HalAt);
        // The gate stays inactive until the list is filled, so that the scripts are there to be
        // filtered when it starts.
        gate.SetActive(false);
        var diorama = gate.AddComponent<NCDioramaScriptlet>();
        var scripts = new List<MultiMethodScript>();
        foreach (var origin in new[] { "NightRoadScene", "SchoolroadScene", "", "NightRoadScene" })
        {
            var script = Script(Put("To" + scripts.Count, HalAt));
            script.originTag = origin;
            scripts.Add(script);
        }
        // The first script is listed twice and the second belongs to another scene. That leaves 0,
        // 2 and 3 in their order: 2 has no origin tag, and 3 shares its scene with 0 but is a
        // different script.
        diorama.actionList = [scripts[0], scripts[1], scripts[2], scripts[3], scripts[0]];
        gate.AddComponent<TransgateScript>();
        gate.SetActive(true);
        RunFrames(1);

        Assert.Equal([scripts[0], scripts[2], scripts[3]], diorama.actionList);
    }

    [Fact]
    public void A_black_lamp_only_darkens_and_a_lit_one_fades_its_light_with_its_sprite()
    {
        var lamp = Put("Lamp", HalAt);
        var light = lamp.AddComponent<Light2D>();
        light.Intensity = 2f;
        var sprite = lamp.AddComponent<SpriteRenderer>();
        sprite.Color = new Color(1f, 0.8f, 0.4f, 1f);
        var flicker = lamp.AddComponent<LampSwitchingScript>();
        (flicker.targetLight, flicker.targetRenderer, flicker.isBlack) = (light, sprite, true);
        var seen = new HashSet<float>();
        for (var i = 0; i < 120; i++)
        {
            RunFrames(1);
            Assert.Equal(1f, sprite.Color.A);
            // The light keeps its full intensity of 2 times the sprite's red, so a red of 0.5
            // gives 1, while the alpha stays at 1.
            Assert.Equal(sprite.Color.R * 2f, light.Intensity, 0.001f);
            seen.Add(MathF.Round(light.Intensity, 1));
        }
        // More than three different intensities, rounded to a tenth, in two seconds show that the
        // light really varies.
        Assert.True(seen.Count > 3, "The lamp flickers.");

        flicker.isBlack = false;
        RunFrames(1);
        Assert.Equal(sprite.Color.R, sprite.Color.A, 0.001f);
    }

    [Fact]
    public void The_eye_looks_towards_hal_round_its_ellipse()
    {
        var eye = Put("Eye", HalAt + new Vector2(40f, 0f));
        // The depth of 3 is there to show that following Hal moves the eye only in x and y.
        eye.Transform.Position += new Vector3(0f, 0f, 3f);
        eye.AddComponent<TraceEyeScript>();
        RunFrames(2);
        var center = HalAt + new Vector2(40f, 0f);
        var at = eye.Transform.Position;
        // Hal stands 40 units to the left, so the eye sits 2 units left of its centre.
        Assert.Equal(center.X - 2f, at.X, 0.2f);
        Assert.Equal(3f, at.Z);
        Assert.InRange(MathF.Abs(at.Y - center.Y), 0f, 1f);
    }

    [Fact]
    public void A_material_value_starts_where_it_is_told_and_tweens_on_the_event_s_call()
    {
        var obj = Put("Sign", HalAt);
        obj.SetActive(false);
        var sign = obj.AddComponent<MaterialControllScript>();
        (sign.material, sign.name, sign.startIntensity, sign.intensity, sign.duration) = (new Material(), "_Glow", 0.25f, 1f, 0.5f);
        obj.SetActive(true);
        // No frame has run yet: the starting value must be set by the activation itself.
        Assert.Equal(0.25f, sign.material.GetFloat("_Glow"));
        Call(sign, "To");
        Seconds(0.55f);
        Assert.Equal(1f, sign.material.GetFloat("_Glow"));
    }

    [Fact]
    public void The_camera_keeps_to_its_rail_while_hal_walks_through_the_bridge_and_comes_back_to_him_after()
    {
        // The zone is 40 wide and centred 60 units ahead, so it spans 40 to 80 units from where
        // Hal starts, and he begins outside it.
        var bridge = Put("Bridge", HalAt + new Vector2(60f, 0f));
        bridge.SetActive(false);
        var zone = bridge.AddComponent<BoxCollider2D>();
        (zone.Size, zone.IsTrigger) = (new Vector2(40f, 200f), true);
        var rail = bridge.AddComponent<CameraRail>();
        rail.Points = [new Vector2(-100f, 40f), new Vector2(100f, 40f)];
        bridge.AddComponent<CameraRailHalTriggerBridge>();
        bridge.SetActive(true);
        var camera = FollowCamera.Main!;

        Host.Input.Press(Key.Right);
        RunUntil(() => rail.Targets.Count == 1, "Hal to walk onto the bridge");
        // The target is handed over, not shared: while the rail has Hal, the camera has no target
        // of its own.
        Assert.Equal(0, camera.Targets.Count);
        RunUntil(() => rail.Targets.Count == 0, "Hal to walk off the bridge");
        Host.Input.Release(Key.Right);
        Assert.Equal(Hal.Transform, camera.Targets[0].Transform);
    }
}
