/*
 * Plays clips on small figures and checks, frame by frame, what the player shows, calls and
 * drives. Most tests take clips from Walk or Once, hand them to Flipbook.Figure under state names,
 * call Play and step the engine with RunFrames at 60 frames a second. The first frame after a play
 * shows the clip's start, so n frames reach (n - 1) / 60 s, and the frame counts below rest on
 * that. Calls made by clip events are read back in order from the figure's Calls component.
 */
namespace Lamplight.Tests;

public sealed class ClipPlayerTests : EngineTest
{
    private readonly SpriteSheet sheet = Flipbook.Sheet("a", "b", "c", "d");

    // Frames of 0.1, 0.1 and 0.2 s in a loop of 0.4 s: at 60 frames a second, b shows from the 7th frame after the
    // play (the first frame shows the start) and c from the 13th, and the loop comes round at the 25th.
    private AnimationClip Walk()
    {
        var clip = Flipbook.Clip(sheet, 0.4f, loop: true, (0f, "a"), (0.1f, "b"), (0.2f, "c"));
        // The step is added before the call at 0, yet the tests hear the call first: the times
        // decide the order, not the places in the list.
        clip.Events.Add(Flipbook.Event(0.15f, "Step"));
        clip.Events.Add(Flipbook.Event(0f, "Say", "start"));
        return clip;
    }

    private AnimationClip Once() => Flipbook.Clip(sheet, 0.2f, loop: false, (0f, "c"), (0.1f, "d"));

    [Fact]
    public void A_clip_shows_each_frame_from_its_time_and_calls_each_event_once_a_pass()
    {
        var player = Flipbook.Figure(("walk", Walk()));
        player.Play("walk");
        var shown = new List<string> { player.ShownFrame() };
        for (var frame = 1; frame <= 50; frame++)
        {
            RunFrames(1);
            shown.Add(player.ShownFrame());
        }

        // The loop of 0.4 s is 24 frames long and frame 1 stands at time 0. Frame 50, for example,
        // gives 49 % 24 = 1, so the third pass has begun and a shows.
        string Expected(int frame) => ((frame - 1) % 24) switch { < 6 => "a", < 12 => "b", _ => "c" };
        Assert.Equal("a", shown[0]);
        Assert.Equal(Enumerable.Range(1, 50).Select(Expected), shown.Skip(1));
        // 50 frames reach 49/60 s: three pass starts (0, 0.4, 0.8 s) and two steps (0.15, 0.55 s).
        Assert.Equal(["Say start", "Step", "Say start", "Step", "Say start"], player.CallsOf().Heard);
    }

    [Fact]
    public void Playing_the_playing_state_changes_nothing_and_playing_another_rewinds_the_first()
    {
        var player = Flipbook.Figure(("walk", Walk()), ("fall", Once()));
        player.Play("walk");
        RunFrames(10);
        // Ten frames reach 9/60 = 0.15 s, well away from 0, so a restart by the second play would
        // show in the time.
        var time = player.Time;

        Assert.True(player.Play("walk"));
        Assert.Equal(time, player.Time);
        Assert.Equal("walk", player.CurrentState);
        Assert.Equal(1, player.CallsOf().Count("Say start"));

        player.Play("fall");
        Assert.Equal(("fall", 0f, "c"), (player.CurrentState, player.Time, player.ShownFrame()));
        RunFrames(3);
        player.Play("walk");
        Assert.Equal((0f, "a"), (player.Time, player.ShownFrame()));
        // The start event is due again in the new pass, and one frame lets it be heard before the
        // count.
        RunFrames(1);
        Assert.Equal(2, player.CallsOf().Count("Say start"));
    }

    [Fact]
    public void Normalised_time_goes_past_one_in_a_loop_and_a_clip_played_once_holds_its_end()
    {
        var player = Flipbook.Figure(("walk", Walk()), ("fall", Once()));
        player.Play("walk");
        // 61 frames reach 1 s, which is 2.5 passes of 0.4 s.
        RunFrames(61);
        Assert.True(player.IsPlaying);
        Assert.Equal(1f / 0.4f, player.NormalizedTime, 3);

        player.Play("fall");
        // 11 frames reach 10/60 s, or 0.83 of the clip. The two after them reach 0.2 s, its whole
        // length, where playing ends while d stays on show.
        RunFrames(11);
        Assert.True(player.IsPlaying);
        Assert.InRange(player.NormalizedTime, 0.8f, 1f);
        RunFrames(2);
        Assert.False(player.IsPlaying);
        Assert.Equal(("fall", 1f, "d"), (player.CurrentState, player.NormalizedTime, player.ShownFrame()));
        RunFrames(30);
        Assert.Equal((1f, "d"), (player.NormalizedTime, player.ShownFrame()));

        // Over, it is no longer the state that plays, so playing it again starts it afresh.
        player.Play("fall");
        Assert.Equal((true, 0f, "c"), (player.IsPlaying, player.NormalizedTime, player.ShownFrame()));
    }

    /// <summary>
    /// 31 frames are half a second of play, which the speed multiplies. At speed 2 the time reads 1
    /// s although the loop is only 0.4 s long, so it counts on through the passes instead of
    /// wrapping.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(2f, 1f)]
    public void A_state_plays_at_its_speed_and_speed_zero_holds_it(float speed, float seconds)
    {
        var player = Flipbook.Figure(("walk", Walk()));
        player.SetSpeed("walk", speed);
        player.Play("walk");
        RunFrames(31);
        Assert.Equal(seconds, player.Time, 3);
        Assert.Equal(speed, player.GetSpeed("walk"));
    }

    [Fact]
    public void Speeds_recorded_and_set_to_zero_freeze_every_state_until_they_are_given_back()
    {
        var player = Flipbook.Figure(("walk", Walk()), ("fall", Once()));
        player.SetSpeed("fall", 0.5f);
        player.Play("walk");
        RunFrames(10);

        var recorded = new Dictionary<string, float>();
        foreach (var state in player.States)
        {
            recorded[state.Name] = state.Speed;
            state.Speed = 0f;
        }
        // Taken after 9/60 s of play, with b on show. Nothing is added at speed 0, so the
        // comparison below can be exact.
        var held = (player.Time, player.ShownFrame());
        RunFrames(30);
        Assert.Equal(held, (player.Time, player.ShownFrame()));
        Assert.True(player.IsPlaying);

        foreach (var state in player.States)
            state.Speed = recorded[state.Name];
        // The state has been playing all along, so no frame goes to showing a start: six frames
        // add the full 0.1 s.
        RunFrames(6);
        Assert.Equal(held.Time + 0.1f, player.Time, 3);
        Assert.Equal(0.5f, player.GetSpeed("fall"));
    }

    [Fact]
    public void Curves_drive_the_transform_colour_activity_enabling_and_float_fields_of_the_object_and_its_children()
    {
        var player = Flipbook.Figure();
        var arm = new SceneObject("Arm");
        arm.Transform.SetParent(player.Transform);
        var lamp = new SceneObject("Lamp");
        lamp.Transform.SetParent(arm.Transform);
        var renderer = player.GetComponent<SpriteRenderer>()!;
        var calls = player.CallsOf();

        // Times and values come in pairs, so their number must be even. Component and Field are
        // filled in on all the curves, but matter only for those that switch or set something on a
        // component, here Enabled and Field.
        ClipCurve Curve(ClipProperty property, string path, CurveShape shape, params float[] timesAndValues)
        {
            var curve = new ClipCurve { Property = property, Path = path, Shape = shape, Component = "Calls", Field = "Level" };
            for (var i = 0; i < timesAndValues.Length; i += 2)
                curve.Keys.Add(new Vector2(timesAndValues[i], timesAndValues[i + 1]));
            return curve;
        }

        var clip = new AnimationClip { Name = "wave", Length = 1f };
        clip.Curves.AddRange(
        [
            Curve(ClipProperty.PositionX, "", CurveShape.Linear, 0f, 0f, 1f, 10f),
            Curve(ClipProperty.PositionY, "Arm", CurveShape.Step, 0f, 1f, 0.4f, 3f),
            Curve(ClipProperty.ScaleX, "Arm", CurveShape.Linear, 0f, 1f, 1f, 3f),
            Curve(ClipProperty.Angle, "Arm", CurveShape.Linear, 0f, 0f, 1f, 90f),
            Curve(ClipProperty.ColorA, "", CurveShape.Smooth, 0f, 1f, 1f, 0f),
            Curve(ClipProperty.Active, "Arm/Lamp", CurveShape.Linear, 0f, 1f, 0.4f, 0f),
            Curve(ClipProperty.Enabled, "", CurveShape.Linear, 0f, 1f, 0.4f, 0f),
            Curve(ClipProperty.Field, "", CurveShape.Linear, 0f, 2f, 1f, 4f),
        ]);
        player.States.Add(new ClipState { Name = "wave", Clip = clip });
        player.Play("wave");
        // No frame has run yet, so these values at time 0 must have been applied by Play itself.
        Assert.Equal((0f, 1f, true, true), (player.Transform.LocalPosition.X, arm.Transform.LocalPosition.Y, lamp.ActiveSelf, calls.Enabled));

        // 31 frames bring the clip to 0.5 s. The linear curves are then halfway: 0 to 10 gives 5,
        // 1 to 3 gives 2, 0 to 90 gives 45. The curves whose last key is at 0.4 s hold that key's
        // value, so the step stays at 3 and the two switches stay at 0, which means off.
        RunFrames(31);
        Assert.Equal(0.5f, player.Time, 4);
        Assert.Equal(5f, player.Transform.LocalPosition.X, 3);
        Assert.Equal(3f, arm.Transform.LocalPosition.Y);
        Assert.Equal(2f, arm.Transform.LocalScale.X, 3);
        Assert.Equal(45f, arm.Transform.LocalAngle, 2);
        Assert.Equal(0.5f, renderer.Color.A, 3);
        Assert.False(lamp.ActiveSelf);
        Assert.False(calls.Enabled);
        // The component has been disabled since 0.4 s at the latest, when this curve stood at 2.8.
        // Reaching 3 shows that its field is still driven while it is off.
        Assert.Equal(3f, calls.Level, 3);
    }

    [Fact]
    public void Event_arguments_are_read_as_each_method_takes_them()
    {
        // The arguments are all given as text, and the parameter of the called method decides
        // whether that text becomes an int, a float, a bool or stays a string. The journal writes
        // floats in the invariant culture, so the expected "0.25" holds on a machine with any
        // locale.
        var clip = Flipbook.Clip(sheet, 0.5f, loop: false, (0f, "a"));
        clip.Events.AddRange([
            Flipbook.Event(0.1f, "Take", "3"), Flipbook.Event(0.2f, "Lean", "0.25"),
            Flipbook.Event(0.3f, "Switch", "true"), Flipbook.Event(0.4f, "Say", "hello there"),
        ]);
        var player = Flipbook.Figure(("one", clip));
        player.Play("one");
        RunFrames(40);
        Assert.Equal(["Take 3", "Lean 0.25", "Switch on", "Say hello there"], player.CallsOf().Heard);
    }

    [Fact]
    public void An_event_that_plays_another_state_ends_the_events_of_the_first()
    {
        var clip = Flipbook.Clip(sheet, 1f, loop: false, (0f, "a"));
        // Both events fall due in the same frame, and Step must come first, as its handler
        // switches the state while the late one is still waiting to be called.
        clip.Events.AddRange([Flipbook.Event(0.5f, "Step"), Flipbook.Event(0.5f, "Say", "late")]);
        var player = Flipbook.Figure(("one", clip), ("fall", Once()));
        player.CallsOf().OnStep = () => player.Play("fall");
        player.Play("one");
        RunFrames(40);
        Assert.Equal(["Step"], player.CallsOf().Heard);
        Assert.Equal("fall", player.CurrentState);
    }

    [Fact]
    public void A_start_state_plays_when_the_player_starts()
    {
        var player = Flipbook.Figure(("walk", Walk()));
        player.StartState = "walk";
        Assert.False(player.IsPlaying);
        RunFrames(1);
        Assert.Equal(("walk", true, "a"), (player.CurrentState, player.IsPlaying, player.ShownFrame()));
    }

    [Fact]
    public void What_a_clip_cannot_find_is_told_once_and_the_rest_of_it_plays()
    {
        var errors = new List<string>();
        Log.MessageLogged += m => errors.Add(m.Text);
        ExpectError("no state 'run'");
        ExpectError("calls 'Dance'");
        ExpectError("no frame 'z'");
        ExpectError("no object 'Tail'");

        var clip = Flipbook.Clip(sheet, 0.2f, loop: true, (0f, "a"), (0.1f, "z"));
        clip.Events.Add(Flipbook.Event(0.05f, "Dance"));
        clip.Curves.Add(new ClipCurve { Path = "Tail", Keys = [new Vector2(0f, 1f)] });
        var player = Flipbook.Figure(("walk", clip));

        Assert.False(player.Play("run"));
        player.Play("walk");
        // 60 frames reach 0.98 s, so the loop of 0.2 s is in its fifth pass. The unknown method,
        // frame and object come up again in each pass, but together with the refused play they
        // must give four messages, not one for each time.
        RunFrames(60);

        // The clip is 0.18 s into its pass here, in the part where z is due, so the last frame
        // that could be found stays on show.
        Assert.Equal("a", player.ShownFrame());
        Assert.Equal(4, errors.Count);
        Assert.Contains(errors, e => e.Contains("'Dance'", StringComparison.Ordinal) && e.Contains("Figure", StringComparison.Ordinal));
    }

    /// <summary>
    /// A smooth curve through waits and runs (there, wait, across, wait, back) never goes past a key: it stands
    /// still on each wait, stays between the two ends on every run, and still passes a key on a steady rise
    /// without a corner, as steep as the gentler side allows.
    /// </summary>
    [Fact]
    public void A_smooth_curve_holds_still_on_its_waits_and_never_goes_past_a_key()
    {
        const float Rounding = 1e-3f;
        var round = new ClipCurve
        {
            Shape = CurveShape.Smooth,
            Keys = [new(0f, 0f), new(2f, 0f), new(5f, 60f), new(7f, 60f), new(10f, 0f)],
        }.Build();
        // Steps of one frame look between the keys too, where a curve that overshoots would leave
        // the range of 0 to 60.
        for (var t = 0f; t <= 10f; t += 1f / 60f)
        {
            var x = round.Evaluate(t);
            Assert.InRange(x, -Rounding, 60f + Rounding);
            if (t is <= 2f or (>= 5f and <= 7f))
                Assert.Equal(t <= 2f ? 0f : 60f, x, 3);
        }

        // The two runs have slopes of 1 and 9, and a plain average through the middle key would
        // give 5. Three times the gentler slope is the known limit that keeps a cubic from turning
        // back, so the tangent is 3. It is the same on both sides, which leaves no corner.
        var rise = new ClipCurve { Shape = CurveShape.Smooth, Keys = [new(0f, 0f), new(1f, 1f), new(2f, 10f)] }.Build();
        Assert.Equal((3f, 3f), (rise.Keys[1].InTangent, rise.Keys[1].OutTangent));
        Assert.InRange(rise.Evaluate(1.5f), 1f, 10f);
    }
}
