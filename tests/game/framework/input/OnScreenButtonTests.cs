/*
 * Drives on-screen button components with simulated mouse and keyboard input and checks the
 * requests, press state, progress, colours and sounds that follow. The constructor builds a sound
 * player and a canvas; a test then makes a button through Button or Reaction, feeds Devices, runs
 * frames and reads the outcome from Frames, Sounds or the component itself. Tests of requests
 * choose a lock pattern and add their listener before the input, because the receptor drops what
 * the pattern forbids. Time is counted in frames of a sixtieth of a second.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>On-screen buttons, taps and the pad-reaction button, on a canvas over the base system's input services.</summary>
public sealed class OnScreenButtonTests : PadTest
{
    /// <summary>
    /// Seconds a long press lasts before it sends, which is 180 frames. The tests never set the
    /// duration on the button, so this must agree with the component's default.
    /// </summary>
    private const float Hold = 3f;

    // A click of a quarter each way in its first sample, so the sounds' plays can be counted in what is heard.
    private static readonly AudioClip Down = Signals.Click(0, 64, 0.5f);
    /// <summary>
    /// The opposite sign is what lets Sounds tell a release from a press in the one mixed output.
    /// </summary>
    private static readonly AudioClip Up = Signals.Click(0, 64, -0.5f);

    private readonly Canvas canvas;

    public OnScreenButtonTests()
    {
        var sound = new SceneObject("Sound");
        // The object stays inactive while the player, its source and its list are wired together,
        // so they come alive with every reference already set.
        sound.SetActive(false);
        var effects = sound.AddComponent<SEPlayer>();
        effects.oneShotSource = sound.AddComponent<AudioSource>();
        var list = sound.AddComponent<SEPlayList>();
        // The clip names must match downSound and upSound in Reaction, or the buttons there would
        // find no sound to play.
        list.registeredClips = [new() { name = "button_press", clip = Down }, new() { name = "button_release", clip = Up }];
        effects.commonSEPlayList = list;
        sound.SetActive(true);
        canvas = UIScene.Canvas();
        RunFrames(1);
    }

    /// <summary>A button in the canvas's lower left, 40 by 16 units at (20, 20).</summary>
    private T Button<T>(Action<T>? set = null) where T : Component, new()
    {
        var image = UIScene.Image("Button", canvas, new Rect(20, 20, 40, 16));
        // Inactive until the server has its settings, so set runs before the component comes
        // alive; the frame after activation lets the button settle before input arrives.
        image.SceneObject.SetActive(false);
        image.SceneObject.AddComponent<Button>();
        var server = image.SceneObject.AddComponent<T>();
        set?.Invoke(server);
        image.SceneObject.SetActive(true);
        RunFrames(1);
        return server;
    }

    /// <summary>
    /// The middle of the button: 20 + 40 / 2 = 40 across and 20 + 16 / 2 = 28 up, turned from
    /// canvas units into window coordinates.
    /// </summary>
    private static readonly Vector2 OnButton = UIScene.Window(40, 28);

    /// <summary>How often each sound was heard in the frames: the press's clicks rise, the release's fall.</summary>
    private (int Down, int Up) Sounds(Action act, int frames = 2)
    {
        // Capture begins before act, so a sound that starts at once is kept. The length covers the
        // frames run plus one renderer block of slack.
        Output.Keep(frames * Signals.Rate / 60 + SoundRenderer.BlockFrames);
        act();
        RunFrames(frames);
        var (down, up) = (0, 0);
        foreach (var sample in Output.Kept)
        {
            // The threshold of 0.1 lies between silence and the 0.25 that a click reaches, so each
            // click counts once per side.
            down += sample > 0.1f ? 1 : 0;
            up += sample < -0.1f ? 1 : 0;
        }
        // Each click is heard on both sides.
        return (down / 2, up / 2);
    }

    private HeadlessSoundOutput Output => Host.Sound;

    [Fact]
    public void Buttons_send_their_requests_when_the_finger_leaves_them_and_a_string_button_its_value()
    {
        Receptor.ChangeLockPattern(RequestLockPatternID.SEARCH);
        Listen("heard", InputRequestID.OK, InputRequestID.BUTTON);
        var eye = Button<ButtonWithStringInputServer>(s => s.requestValue = "Eye");
        Devices.MoveMouse(OnButton);
        Devices.PressMouse();
        Assert.Empty(Frames(2));
        Devices.ReleaseMouse();
        Assert.Equal(["heard BUTTON=Eye"], Frames(2));

        // Both buttons take the same rectangle, so the first must go before the second is made, or
        // the click could land on the wrong one.
        SceneObject.Destroy(eye.SceneObject);
        Button<ButtonInputServer>();
        Devices.Click(OnButton);
        Assert.Equal(["heard OK"], Frames(2));
    }

    [Fact]
    public void A_long_press_shows_its_progress_and_sends_every_frame_after_its_duration_until_let_go()
    {
        Receptor.ChangeLockPattern(RequestLockPatternID.SEARCH);
        Listen("heard", InputRequestID.OK);
        var material = new Material();
        var button = Button<ButtonLongInputServer>(s => s.targetMaterial = material);
        Devices.MoveMouse(OnButton);
        Devices.PressMouse();

        // 120 frames are 2 of the 3 seconds, so the progress stands at about 0.67 and nothing has
        // been sent.
        Assert.Empty(Frames(120));
        Assert.Equal(2f / Hold, material.GetFloat("_Intensity"), 0.02f);
        var silent = 120;
        // The condition itself runs a frame, and silent grows only when that frame heard nothing.
        // The limit of 200 makes a request that never comes fail the test instead of looping
        // forever.
        for (; Frames(1).Count == 0; silent++)
            Assert.True(silent < 200, "The long press never sent its request.");
        Assert.InRange(silent, 179, 181);
        Assert.Equal(30, Frames(30).Count);
        // Progress is not capped at 1: half a second past the duration it reads 3.5 / 3, about
        // 1.17.
        Assert.Equal(3.5f / Hold, material.GetFloat("_Intensity"), 0.02f);

        Devices.ReleaseMouse();
        RunFrames(2);
        Assert.Equal((0f, false), (material.GetFloat("_Intensity"), button.press));
        Assert.Empty(Frames(60));
    }

    [Fact]
    public void A_long_press_the_receptor_would_drop_shows_no_progress_and_its_pad_action_holds_it_too()
    {
        Receptor.ChangeLockPattern(RequestLockPatternID.TEXTBOX);
        Listen("heard", InputRequestID.OK);
        var material = new Material();
        var button = Button<ButtonLongInputServer>(s =>
        {
            s.targetMaterial = material;
            s.action = "OK";
        });
        Devices.Press(Key.Enter);
        // 200 frames outlast the 180 of the hold, so only the lock pattern can be what keeps the
        // progress from showing.
        RunFrames(200);
        Assert.True(button.press);
        // Asks whether the parameter exists, which shows it was never written, not merely that it
        // is zero.
        Assert.False(material.HasParameter("_Intensity"));

        Receptor.ChangeLockPattern(RequestLockPatternID.SEARCH);
        // One frame under the new pattern is enough to send, so the time held under the old
        // pattern counted.
        Assert.NotEmpty(Frames(1));
        Devices.Release(Key.Enter);
        RunFrames(1);
        Assert.Equal((0f, false), (material.GetFloat("_Intensity"), button.press));
    }

    [Fact]
    public void Any_release_of_the_mouse_button_is_the_any_key()
    {
        Receptor.ChangeLockPattern(RequestLockPatternID.SCENE);
        Listen("heard", InputRequestID.ANYKEY);
        new SceneObject("Pointer").AddComponent<PointerInputServer>();
        RunFrames(1);

        // No button exists and the mouse is not moved first, so the request depends on the release
        // alone and not on what lies under the pointer.
        Devices.PressMouse();
        Assert.Empty(Frames(2));
        Devices.ReleaseMouse();
        Assert.Equal(["heard ANYKEY"], Frames(2));
    }

    /// <summary>
    /// With the default pattern the button reacts to its pad action without the test choosing a
    /// lock pattern. The clip player is optional, and without one no clip is named to stop.
    /// </summary>
    private InputReactionUI Reaction(RequestLockPatternID pattern = RequestLockPatternID.INVALID, ClipPlayer? clips = null) =>
        Button<InputReactionUI>(r =>
        {
            r.actionName = "OK";
            r.downSound = "button_press";
            r.upSound = "button_release";
            r.validLockPatternID = pattern;
            r.animation = clips;
            r.stopClipName = clips is null ? "" : "Idle";
        });

    [Fact]
    public void The_pad_action_shows_the_button_pressed_and_sounds_once_however_many_ways_it_is_pressed()
    {
        var reaction = Reaction();
        var image = reaction.GetComponent<UIImage>()!;
        var colors = reaction.button!.Colors;

        Assert.Equal((1, 0), Sounds(() => Devices.Press(Key.Enter)));
        Assert.Equal((true, colors.Pressed), (reaction.press, image.Color));
        Assert.Equal((0, 1), Sounds(() => Devices.Release(Key.Enter)));
        Assert.Equal((false, colors.Highlighted), (reaction.press, image.Color));

        // A finger first, then the pad: one press sound; the pad's release, one release sound.
        Devices.MoveMouse(OnButton);
        Assert.Equal((1, 0), Sounds(() => Devices.PressMouse()));
        Assert.Equal((0, 0), Sounds(() => Devices.Press(Key.Enter)));
        Assert.Equal((0, 1), Sounds(() => Devices.Release(Key.Enter)));
        // The pad's release already ended the press, so lifting the finger afterwards finds
        // nothing to release.
        Assert.Equal((0, 0), Sounds(() => Devices.ReleaseMouse()));
    }

    [Fact]
    public void Under_another_lock_pattern_the_pad_press_shows_nothing_and_sounds_nothing()
    {
        Receptor.ChangeLockPattern(RequestLockPatternID.SEARCH);
        var reaction = Reaction(RequestLockPatternID.ITEM);
        var image = reaction.GetComponent<UIImage>()!;

        Assert.Equal((0, 0), Sounds(() => Devices.Press(Key.Enter)));
        Assert.Equal((false, Color.White), (reaction.press, image.Color));
        Assert.Equal((0, 0), Sounds(() => Devices.Release(Key.Enter)));

        Receptor.ChangeLockPattern(RequestLockPatternID.ITEM);
        // The same key under the matching pattern does sound, which shows that the silence above
        // came from the pattern.
        Assert.Equal((1, 0), Sounds(() => Devices.Press(Key.Enter)));
    }

    [Fact]
    public void Held_its_idle_clip_stops_and_disabled_it_lets_go_so_the_release_makes_no_sound()
    {
        var clips = new SceneObject("Glow").AddComponent<ClipPlayer>();
        clips.States = [new ClipState { Name = "Idle", Clip = new AnimationClip { Length = 1f, Loop = true } }];
        clips.StartState = "Idle";
        var reaction = Reaction(clips: clips);
        var image = reaction.GetComponent<UIImage>()!;

        Assert.True(clips.IsPlaying);
        Devices.Press(Key.Enter);
        RunFrames(1);
        Assert.False(clips.IsPlaying);
        Devices.Release(Key.Enter);
        RunFrames(1);
        Assert.True(clips.IsPlaying);

        Devices.Press(Key.Enter);
        RunFrames(1);
        // Read straight after deactivation with no frame between, so letting go happens within
        // SetActive itself.
        reaction.SceneObject.SetActive(false);
        Assert.Equal((false, reaction.button!.Colors.Highlighted), (reaction.press, image.Color));
        reaction.SceneObject.SetActive(true);
        // Enter has been down all along; its release now meets a button that is no longer pressed,
        // hence no sound.
        Assert.Equal((0, 0), Sounds(() => Devices.Release(Key.Enter)));
    }
}
