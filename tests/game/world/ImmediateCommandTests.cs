using Lamplight.Game;
using Bools = Lamplight.Game.SaveIDWithBoolValue;
using Floats = Lamplight.Game.SaveIDWithFloatValue;
using Ints = Lamplight.Game.SaveIDWithIntValue;
using Op = Lamplight.Game.EventSettings.MethodInfo.MethodType;
using States = Lamplight.Game.CharactorState;
using Strings = Lamplight.Game.SaveIDWithStringValue;

namespace Lamplight.Tests;

public sealed class ImmediateCommandTests : PlayTest
{
    private static readonly Vector3 CrateStored = new(10f, 20f, 0f);

    private readonly MultiMethodScript script;
    private readonly Dictionary<Op, Case> cases;
    /// <summary>
    /// The Listener appends to this same list. It is not cleared after the setup frames, so nothing
    /// in the setup may reach the listener with a value it records.
    /// </summary>
    private readonly List<string> heard = [];
    private readonly Transform box;
    private readonly Transform spot;
    private readonly ClipPlayer lamp;
    private readonly ParticleEmitter dust;
    private readonly NCDioramaScriptlet pole;
    private readonly AudioSource radio;

    /// <summary>
    /// Arrange receives the bare command, sets the fields its opcode reads and prepares the world;
    /// Check runs after the given number of frames. With 0 frames the effect must be there as soon
    /// as CallMethod returns.
    /// </summary>
    private sealed record Case(Action<EventSettings.MethodInfo> Arrange, Action Check, int Frames = 0);

    public ImmediateCommandTests()
    {
        Journal.Lines.Clear();
        // Menu starts closed and Search open, so a change of screen has one panel to close and one
        // to open, and a toggle of Search must close it.
        Element("Menu", RegisteredUIID.MEMORY_SCREEN, open: false);
        Element("Search", RegisteredUIID.SEARCH_SCREEN, open: true);
        Element("Picture", RegisteredUIID.SCENE_ANIMATION, open: false);
        Element("LastImage", RegisteredUIID.SCENE_LASTIMAGE, open: false);
        script = Script(Put("Script", Vector2.Zero));
        box = Put("Box", new Vector2(-150f, -40f)).Transform;
        spot = Put("Spot", new Vector2(-60f, -20f)).Transform;
        spot.SceneObject.Layer = Layers.NameToLayer("GroundA");
        lamp = Put("Lamp", Vector2.Zero).AddComponent<ClipPlayer>();
        lamp.States.Add(new ClipState { Name = "glow", Clip = new AnimationClip { Name = "glow", Length = 1f, Loop = true } });
        dust = Put("Dust", Vector2.Zero).AddComponent<ParticleEmitter>();
        dust.PlayOnStart = false;
        pole = Put("Pole", new Vector2(-40f, -58f)).AddComponent<NCDioramaScriptlet>();
        // Added to the offset a command brings: (0, 30) here and (4, 0) in the command give the
        // (4, 30) that CAMERA_CHANGE_TARGET_DIORAMA expects.
        pole.cameraOffset = new Vector2(0f, 30f);
        radio = Put("Radio", Vector2.Zero).AddComponent<AudioSource>();
        radio.Output = "StageSE";
        FollowCamera.Main!.ShakePresets.Add(new ShakePreset { Name = "quake", Duration = 1f });
        var listener = new Listener(heard);
        Receptor.AddVoidHandler(InputRequestID.USE, listener);
        Receptor.AddIntHandler(InputRequestID.ACTION, listener);
        Receptor.AddFloatHandler(InputRequestID.AXIS_X, listener);
        Receptor.AddStringHandler(InputRequestID.BUTTON, listener);
        StateReceptor.Instance!.AddHandler(States.HAL_SQUAT, listener);
        Receptor.ChangeLockPattern(RequestLockPatternID.SEARCH);
        RunFrames(2);
        // The setup frames can write to the journal too, and without this second clearing Opened
        // would report panels that no command touched.
        Journal.Lines.Clear();
        cases = Cases();
    }

    /// <summary>
    /// MemberData needs a static member, while the table of cases belongs to an instance. An opcode
    /// listed here without an entry in Cases fails on the lookup, and an entry missing here is not
    /// run, so extend both together.
    /// </summary>
    public static TheoryData<Op> Opcodes => new(
        Op.SET_BOOL_FLAG, Op.SET_INT_FLAG, Op.SET_FLOAT_FLAG, Op.SET_STRING_FLAG, Op.CALC_INT_ADD,
        Op.CAMERA_FOCUSON, Op.CAMERA_CHANGE_TARGET_TRANSFORM, Op.CAMERA_CHANGE_TARGET_DIORAMA, Op.CAMERA_RESET_TARGET,
        Op.CAMERA_ZOOM, Op.CAMERA_RESET_ZOOM, Op.CAMERA_SHAKE_ONESHOT, Op.CAMERA_SHAKE_START, Op.CAMERA_SHAKE_STOP,
        Op.PLAY_ANIMATION, Op.STOP_ANIMATION, Op.ANIMATION_HAL_TRIGGER, Op.ANIMATION_TRIGGER,
        Op.ANIMATION_PLAY_SCENE, Op.SHOW_IMAGE, Op.SHOW_CAPTURE,
        Op.MOVE_TWEEN, Op.WARP_HAL, Op.SET_LINK_TRANSFORM, Op.UNSET_LINK_TRANSFORM,
        Op.CHANGE_SCREEN, Op.CHANGE_ACTIVE, Op.TOGGLE_ACTIVE,
        Op.INPUT_REQUEST_VOID, Op.INPUT_REQUEST_INT, Op.INPUT_REQUEST_FLOAT, Op.INPUT_REQUEST_STRING,
        Op.CHANGE_LOCKPATTERN, Op.LOCKPATTERN_LOCK,
        Op.PLAY_COMMON_SE, Op.STOP_COMMON_SE, Op.PLAY_STAGE_SE, Op.STOP_STAGE_SE, Op.PLAY_BGM, Op.STOP_BGM,
        Op.CHANGE_VOLUME, Op.CREATE_OBJECT, Op.DESTROY_OBJECT, Op.ACTIVE_OBJECT, Op.PAUSE, Op.RESUME, Op.RESET_OBJECT,
        Op.START_PARTICLE, Op.PAUSE_PARTICLE, Op.STOP_PARTICLE, Op.CONTROLL_EFFECT, Op.EXTERNAL_METHOD);

    [Theory]
    [MemberData(nameof(Opcodes))]
    public void An_immediate_command_has_its_effect_inside_the_call(Op opcode)
    {
        var command = new EventSettings.MethodInfo { type = opcode };
        var test = cases[opcode];
        test.Arrange(command);

        script.CallMethod(command);
        // Cases that ask for frames check things such as tweens and panels, which take effect as
        // frames pass.
        RunFrames(test.Frames);

        test.Check();
    }

    /// <summary>
    /// Each opcode lacks the object it works on. The error must name both the script's object and
    /// the opcode, and Hal's parent must stay the same, which shows that a null target is not taken
    /// as a request to unlink.
    /// </summary>
    [Theory]
    [InlineData(Op.MOVE_TWEEN)]
    [InlineData(Op.WARP_HAL)]
    [InlineData(Op.SET_LINK_TRANSFORM)]
    [InlineData(Op.CAMERA_CHANGE_TARGET_DIORAMA)]
    [InlineData(Op.PLAY_ANIMATION)]
    [InlineData(Op.PLAY_STAGE_SE)]
    [InlineData(Op.CREATE_OBJECT)]
    [InlineData(Op.DESTROY_OBJECT)]
    [InlineData(Op.STOP_PARTICLE)]
    public void A_command_without_its_object_names_the_script_and_is_skipped(Op opcode)
    {
        ExpectError("Script: " + opcode + " has no ");
        var parent = Hal.Transform.Parent;

        // MOVE_TWEEN reads two transforms. It gets its destination, so that the missing one is the
        // object to move.
        script.CallMethod(new EventSettings.MethodInfo { type = opcode, moveTo = opcode == Op.MOVE_TWEEN ? spot : null });
        RunFrames(1);

        Assert.Contains(Lines, l => l.Contains("Script: " + opcode + " has no ", StringComparison.Ordinal));
        Assert.Same(parent, Hal.Transform.Parent);
    }

    // At 2x the view is 240 wide, so a room 200 wide holds the view's left edge on its left end while the targets
    // are less than 20 right of the room's middle, and the view's right edge on its right end otherwise.
    [Theory]
    [InlineData(0f, 20f)]
    [InlineData(-10f, 10f)]
    [InlineData(-45f, -65f)]
    public void Focusing_in_a_room_narrower_than_the_view_pins_it_to_one_side(float roomFromTargets, float viewFromTargets)
    {
        var rooms = box.SceneObject.AddComponent<CameraRooms>();
        var targets = FollowCamera.Main!.TargetsCenter;
        // The room is laid out round the present middle of the targets, so the rows hold wherever
        // that is. In the first row the view's left edge sits on -100 and its middle 120 further
        // right, at 20. In the third the room runs from -145 to 55, the right edge sits on 55 and
        // the middle is at -65.
        rooms.Rooms.Add(new CameraRoom { Center = targets + new Vector2(roomFromTargets, 0f), Size = new Vector2(200f, 400f) });
        ResizeMan.Instance!.SetSize(2f);

        script.CallMethod(new EventSettings.MethodInfo { type = Op.CAMERA_FOCUSON, targetTransform = box });

        Assert.Equal(targets.X + viewFromTargets, FollowCamera.Main.Position.X, 0.01f);
    }

    /// <summary>
    /// In the SET_BOOL_FLAG case the change from false to true does raise a notice. Here the first
    /// command writes false, and the second writes true over true.
    /// </summary>
    [Fact]
    public void A_flag_set_false_or_set_true_again_tells_the_gallery_nothing_new()
    {
        GalleryPocket.Instance!.gallerySets.Add(new GalleryObject { TriggerID = Bools.STORY_MEET195, TitleID = "^" });
        var command = new EventSettings.MethodInfo { type = Op.SET_BOOL_FLAG, boolKey = Bools.STORY_MEET195 };
        NotificationPost.Instance!.Clear();

        script.CallMethod(command);
        // Written straight to the save data, so that the next command meets a flag that is already
        // true.
        Flags.setBoolValue(Bools.STORY_MEET195, true);
        command.boolValue = true;
        script.CallMethod(command);
        RunFrames(1);

        Assert.Null(NotificationPost.Instance.currentNotice);
        Assert.Equal(0, NotificationPost.Instance.WaitingCount(NotificationPost.NoticeType.GAME));
    }

    /// <summary>
    /// The command asks for a start at 9, yet the time may only move on by up to 0.1 from where it
    /// was, so a jump would be noticed. With a duration of 0, the stems must have their new volumes
    /// within two frames.
    /// </summary>
    [Fact]
    public void Music_that_already_plays_only_fades_its_stems()
    {
        Music();
        SyncBGMPlayer.Instance!.Play("Night", 1f, 0f, Ease.Linear, Ease.Linear, 0f, null);
        // These frames take the track away from its start, so that a restart from 0 would fall
        // outside the range too.
        RunFrames(30);
        var at = SyncBGMPlayer.Instance.mainAudioLine[0].Time;

        script.CallMethod(new EventSettings.MethodInfo
        {
            type = Op.PLAY_BGM,
            audioClipName = "Night",
            startPoint = 9f,
            volumes = [1f, 0f, 1f],
            duration = 0f,
        });
        RunFrames(2);

        Assert.InRange(SyncBGMPlayer.Instance.mainAudioLine[0].Time, at, at + 0.1f);
        Assert.Equal([1f, 0f, 1f], SyncBGMPlayer.Instance.GetCurrentVolumes());
    }

    // What each command reads, and what shows that it did its work.
    private Dictionary<Op, Case> Cases() => new()
    {
        [Op.SET_BOOL_FLAG] = new(c =>
            {
                GalleryPocket.Instance!.gallerySets.Add(new GalleryObject { TriggerID = Bools.STORY_MEET195, TitleID = "^" });
                NotificationPost.Instance!.Clear();
                (c.boolKey, c.boolValue) = (Bools.STORY_MEET195, true);
            },
            () =>
            {
                Assert.True(Flags.getBoolValue(Bools.STORY_MEET195));
                Assert.NotNull(NotificationPost.Instance!.currentNotice);
            }, Frames: 1),
        [Op.SET_INT_FLAG] = new(c => (c.intKey, c.intValue) = (Ints.WATER_HEIGHT, 7),
            () => Assert.Equal(7, Flags.getIntValue(Ints.WATER_HEIGHT))),
        [Op.SET_FLOAT_FLAG] = new(c => c.floatValue = 2.5f,
            () => Assert.Equal(2.5f, Flags.getFloatValue(Floats.UNSET))),
        [Op.SET_STRING_FLAG] = new(c => (c.stringKey, c.stringValue) = (Strings.CURRENT_CLOTH_NAME, "GUARD"),
            () => Assert.Equal("GUARD", Flags.getStringValue(Strings.CURRENT_CLOTH_NAME))),
        [Op.CALC_INT_ADD] = new(c =>
            {
                // One more than the largest int wraps round to the smallest: 2147483647 + 1 gives
                // -2147483648. The command must neither clamp nor throw.
                Flags.setIntValue(Ints.WATER_HEIGHT, int.MaxValue);
                (c.intKey, c.intValue) = (Ints.WATER_HEIGHT, 1);
            },
            () => Assert.Equal(int.MinValue, Flags.getIntValue(Ints.WATER_HEIGHT))),
        [Op.CAMERA_FOCUSON] = new(c =>
            {
                var rooms = box.SceneObject.AddComponent<CameraRooms>();
                // The room spans x -240 to 40 and y -80 to 80. The middle of the view may
                // therefore lie between -120 and -80 across and between -12.5 and 12.5 upwards,
                // and the box at (-150, -40) is held at (-120, -12.5).
                rooms.Rooms.Add(new CameraRoom { Center = new Vector2(-100f, 0f), Size = new Vector2(280f, 160f) });
                ResizeMan.Instance!.SetSize(2f);
                c.targetTransform = box;
            },
            // At 2x the view is 240 by 135, so its middle keeps 120 by 67.5 inside the room's edges, as the
            // camera's own following would keep it.
            () => Assert.Equal(new Vector2(-120f, -12.5f), FollowCamera.Main!.Position)),
        [Op.CAMERA_CHANGE_TARGET_TRANSFORM] = new(c => (c.targetTransform, c.cameraOffset, c.cameraSpeed) =
                (box, new Vector2(0f, 12f), 0.4f),
            () => AssertOnlyTarget(box, new Vector2(0f, 12f), 0.4f)),
        [Op.CAMERA_CHANGE_TARGET_DIORAMA] = new(c => (c.targetDiorama, c.cameraOffset) = (pole, new Vector2(4f, 0f)),
            () => AssertOnlyTarget(pole.Transform, new Vector2(4f, 30f), 0.15f)),
        [Op.CAMERA_RESET_TARGET] = new(c =>
            {
                // With the list emptied, Hal can be the first target afterwards only if the
                // command adds that target again.
                FollowCamera.Main!.Targets.Clear();
                c.cameraSpeed = 0.3f;
            },
            () => Assert.Same(Hal.Transform, FollowCamera.Main!.Targets[0].Transform)),
        [Op.CAMERA_ZOOM] = new(c => (c.cameraSpeed, c.duration) = (2.5f, 0f),
            () => Assert.Equal(2.5f, ResizeMan.magnification), Frames: 1),
        [Op.CAMERA_RESET_ZOOM] = new(_ => ResizeMan.Instance!.SetSizeForTween(3f, 5f, Ease.Linear),
            () => Assert.Equal(Display.DefaultMagnification, ResizeMan.magnification), Frames: 2),
        [Op.CAMERA_SHAKE_ONESHOT] = new(c => c.clipName = "quake", () => Assert.True(FollowCamera.Main!.IsShaking), 2),
        [Op.CAMERA_SHAKE_START] = new(c => c.clipName = "quake",
            () =>
            {
                // Longer than the one second of the quake preset, so a shake that still runs is a
                // constant one and not a single pass.
                RunFrames(120);
                Assert.True(FollowCamera.Main!.IsShaking);
            }),
        [Op.CAMERA_SHAKE_STOP] = new(_ =>
            {
                // Both kinds of shake run at once, and the command must end both. The 25 frames
                // before the check are fewer than the preset lasts, so the single shake cannot
                // have ended by itself.
                FollowCamera.Main!.StartConstantShake("quake");
                FollowCamera.Main.ShakeOnce("quake");
            },
            () => Assert.False(FollowCamera.Main!.IsShaking), Frames: 25),
        [Op.PLAY_ANIMATION] = new(c => (c.animation, c.clipName) = (lamp, "glow"),
            () => Assert.Equal(("glow", true), (lamp.CurrentState, lamp.IsPlaying))),
        [Op.STOP_ANIMATION] = new(c =>
            {
                lamp.Play("glow");
                (c.animation, c.clipName) = (lamp, "glow");
            },
            () => Assert.False(lamp.IsPlaying)),
        [Op.ANIMATION_HAL_TRIGGER] = new(c => c.targetState = States.HAL_SQUAT,
            () => Assert.Equal("SQUAT", Hal.controller!.targetTransition?.targetName)),
        [Op.ANIMATION_TRIGGER] = new(c => c.targetState = States.HAL_SQUAT,
            () => Assert.Equal(["enter HAL_SQUAT from Script"], heard)),
        [Op.ANIMATION_PLAY_SCENE] = new(c =>
            {
                // The cut-scene screen's own player may not know a made-up clip, and may say so.
                ExpectError("has no state 'dawn'");
                c.clipName = "dawn";
            },
            () => Assert.Equal(["Picture.open"], Opened()), Frames: 1),
        [Op.SHOW_IMAGE] = new(c => (c.clipName, c.stringValue) = ("LAST_IMAGE", "0"),
            () => Assert.Equal(["LastImage.open"], Opened()), Frames: 1),
        [Op.SHOW_CAPTURE] = new(c => c.imageKey = SaveIDWithImageValue.MEMORY_POLE,
            () => Assert.Equal(["Picture.open"], Opened()), Frames: 1),
        [Op.MOVE_TWEEN] = new(c => (c.targetTransform, c.moveTo, c.duration, c.moveEase) = (box, spot, 0.5f, Ease.Linear),
            () =>
            {
                // After 10 frames of a half-second tween the box must be on its way, more than 1
                // from either end. The 30 further frames outlast the duration, and it must then
                // stand exactly on the spot.
                Assert.InRange(box.Position.X, -149f, -61f);
                RunFrames(30);
                Assert.Equal(spot.Position, box.Position);
            }, Frames: 10),
        [Op.WARP_HAL] = new(c => c.moveTo = spot,
            () => Assert.Equal((spot.Position.X, spot.SceneObject.Layer), (Hal.Transform.Position.X, Hal.GetFootLayer()))),
        [Op.SET_LINK_TRANSFORM] = new(c => c.targetTransform = box,
            () => Assert.Same(box, Hal.Transform.Parent)),
        [Op.UNSET_LINK_TRANSFORM] = new(_ => Hal.StartLink(box),
            () => Assert.NotSame(box, Hal.Transform.Parent)),
        [Op.CHANGE_SCREEN] = new(c => (c.closeTargetUIID, c.openTargetUIID) =
                (RegisteredUIID.SEARCH_SCREEN, RegisteredUIID.MEMORY_SCREEN),
            () => Assert.Equal(["Search.close", "Menu.open"], Opened()), Frames: 2),
        [Op.CHANGE_ACTIVE] = new(c => (c.openTargetUIID, c.targetActive) = (RegisteredUIID.MEMORY_SCREEN, true),
            () => Assert.Equal(["Menu.open"], Opened()), Frames: 1),
        [Op.TOGGLE_ACTIVE] = new(c => c.openTargetUIID = RegisteredUIID.SEARCH_SCREEN,
            () => Assert.Equal(["Search.close"], Opened()), Frames: 1),
        [Op.INPUT_REQUEST_VOID] = new(c => c.inputRequestID = InputRequestID.USE,
            () => Assert.Equal(["USE"], heard)),
        [Op.INPUT_REQUEST_INT] = new(c =>
            {
                Receptor.ChangeLockPattern(RequestLockPatternID.ACTION);
                (c.inputRequestID, c.intValue) = (InputRequestID.ACTION, 3);
            },
            () => Assert.Equal(["ACTION=3"], heard)),
        [Op.INPUT_REQUEST_FLOAT] = new(c => (c.inputRequestID, c.floatValue) = (InputRequestID.AXIS_X, 0.5f),
            () => Assert.Equal(["AXIS_X=0.5"], heard)),
        [Op.INPUT_REQUEST_STRING] = new(c => (c.inputRequestID, c.stringValue) = (InputRequestID.BUTTON, "key"),
            () => Assert.Equal(["BUTTON=key"], heard)),
        [Op.CHANGE_LOCKPATTERN] = new(c => c.lockPatternID = RequestLockPatternID.TEXTBOX,
            () => Assert.Equal(RequestLockPatternID.TEXTBOX, Receptor.GetLockPattern())),
        [Op.LOCKPATTERN_LOCK] = new(c => c.isLock = true,
            () =>
            {
                // The lock shows only when a change is tried, so this attempt must have no effect.
                Receptor.ChangeLockPattern(RequestLockPatternID.TEXTBOX);
                Assert.NotEqual(RequestLockPatternID.TEXTBOX, Receptor.GetLockPattern());
            }),
        [Op.PLAY_COMMON_SE] = new(c => (c.audioClipName, c.isLoop, c.volume) = ("find", true, 0.5f),
            () => Assert.Contains(SEPlayer.Instance!.lines, l => l.Clip?.Name == "find" && l.IsPlaying && l.Volume == 0.5f),
            Frames: 1),
        [Op.STOP_COMMON_SE] = new(c =>
            {
                SEPlayer.Instance!.PlayLoop("find", 1f);
                c.audioClipName = "find";
            },
            () => Assert.DoesNotContain(SEPlayer.Instance!.lines, l => l.IsPlaying), Frames: 1),
        [Op.PLAY_STAGE_SE] = new(c =>
            {
                // The list gives the clip the name hum, while the asset is sound/common/find. The
                // check compares the asset, so it passes only if the name was looked up in the
                // list.
                var list = radio.SceneObject.AddComponent<SEPlayList>();
                list.registeredClips.Add(new SEPlayList.SEClip { name = "hum", clip = Assets.Load<AudioClip>("sound/common/find") });
                (c.targetSEPlayList, c.targetAudioSource, c.audioClipName, c.isLoop) = (list, radio, "hum", true);
            },
            () => Assert.Equal((Assets.Load<AudioClip>("sound/common/find"), true, true),
                (radio.Clip, radio.Loop, radio.IsPlaying))),
        [Op.STOP_STAGE_SE] = new(c =>
            {
                (radio.Clip, radio.Loop) = (Assets.Load<AudioClip>("sound/common/find"), true);
                radio.Play();
                c.targetAudioSource = radio;
            },
            () => Assert.False(radio.IsPlaying)),
        [Op.PLAY_BGM] = new(c =>
            {
                Music();
                (c.audioClipName, c.useFloatKey, c.startPointKey) = ("Night", true, Floats.UNSET);
                // With useFloatKey set, the start point comes from this flag. UNSET serves as an
                // ordinary float key here, and the check leaves room for the frames played after
                // 1.25.
                Flags.setFloatValue(Floats.UNSET, 1.25f);
            },
            () =>
            {
                Assert.True(SyncBGMPlayer.Instance!.isPlaying("Night"));
                Assert.InRange(SyncBGMPlayer.Instance.mainAudioLine[0].Time, 1.25f, 1.4f);
            }, Frames: 2),
        [Op.STOP_BGM] = new(c =>
            {
                Music();
                // The track starts at 2, so after three frames the flag must hold 2 or slightly
                // more: the command stores the playing position under the key as it stops the
                // music.
                SyncBGMPlayer.Instance!.Play("Night", 1f, 0f, Ease.Linear, Ease.Linear, 2f, null);
                RunFrames(3);
                (c.useFloatKey, c.startPointKey) = (true, Floats.UNSET);
            },
            () =>
            {
                Assert.InRange(Flags.getFloatValue(Floats.UNSET), 2f, 2.2f);
                Assert.False(SyncBGMPlayer.Instance!.isPlaying("Night"));
            }, Frames: 2),
        [Op.CHANGE_VOLUME] = new(c =>
            {
                Music();
                SyncBGMPlayer.Instance!.Play("Night", 1f, 0f, Ease.Linear, Ease.Linear, 0f, null);
                c.volumes = [0f, 1f, 1f];
            },
            () => Assert.Equal(0f, SyncBGMPlayer.Instance!.GetCurrentVolumes()[0]), Frames: 2),
        [Op.CREATE_OBJECT] = new(c =>
            {
                (c.targetTemplate, c.targetTransform, c.offset3) = (Crate(), box, new Vector3(1f, 2f, 0f));
                // The parent is turned by 1 radian and stands at (-150, -40), so a crate that
                // followed its parent would be off in both place and rotation.
                box.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f);
            },
            () =>
            {
                var crate = SceneObject.Find("Crate")!.Transform;
                Assert.Same(box, crate.Parent);
                // The stored position plus the offset, in world terms: (10, 20, 0) + (1, 2, 0) =
                // (11, 22, 0). The tolerance is there for rounding under a rotated parent.
                Assert.True(Vector3.Distance(CrateStored + new Vector3(1f, 2f, 0f), crate.Position) < 1e-3f);
                Assert.Equal(Quaternion.Identity, crate.Rotation);
            }),
        [Op.DESTROY_OBJECT] = new(c => c.targetTransform = box, () => Assert.False(box.SceneObject.IsAlive), 1),
        [Op.ACTIVE_OBJECT] = new(c => (c.targetTransform, c.targetActive) = (box, false),
            () => Assert.False(box.SceneObject.ActiveSelf)),
        [Op.PAUSE] = new(_ => { }, () => Assert.True(FCScriptletController.Instance!.IsAllPause() && Hal.isPause)),
        [Op.RESUME] = new(_ => FCScriptletController.Instance!.AllPause(),
            () => Assert.False(FCScriptletController.Instance!.IsAllPause() || Hal.isPause)),
        [Op.RESET_OBJECT] = new(_ =>
            {
                var start = box.SceneObject.AddComponent<FCStartSettingScriptlet>();
                // The component gets a frame while the box is still active. Only then is the box
                // switched off, so the reset has an earlier state to bring back.
                RunFrames(1);
                box.SceneObject.SetActive(false);
            },
            () => Assert.True(box.SceneObject.ActiveSelf)),
        [Op.START_PARTICLE] = new(c => c.particle = dust, () => Assert.True(dust.IsEmitting && !dust.IsPaused)),
        [Op.PAUSE_PARTICLE] = new(c =>
            {
                dust.Play();
                c.particle = dust;
            },
            () => Assert.True(dust.IsPaused)),
        [Op.STOP_PARTICLE] = new(c =>
            {
                // The emitter does not play on start, so without this the check would pass even if
                // the command did nothing.
                dust.Play();
                c.particle = dust;
            },
            () => Assert.False(dust.IsEmitting)),
        [Op.CONTROLL_EFFECT] = new(c => (c.clipName, c.volume, c.duration) = ("SepiaStage", 0.75f, 0f),
            () => Assert.Equal(0.75f, Find<PostEffect>(e => e.name == "SepiaStage").level)),
        [Op.EXTERNAL_METHOD] = new(c =>
            {
                var bell = box.SceneObject.AddComponent<Bell>();
                var calls = new CallList();
                // Both entries have the same target and method, so a count of 2 shows that the
                // whole list is called and not just its first entry.
                for (var i = 0; i < 2; i++)
                    calls.calls.Add(new CallEntry("Box", typeof(Bell), typeof(Bell).GetMethod(nameof(Bell.Ring))!) { target = bell });
                c.externalMethod = calls;
            },
            () => Assert.Equal(2, box.GetComponent<Bell>()!.Rung)),
    };

    /// <summary>
    /// Takes the first component of the type on the scene camera that satisfies the predicate, and
    /// throws when none does, so callers need no check for null.
    /// </summary>
    private static T Find<T>(Predicate<T> which) where T : Component
    {
        foreach (var component in SceneObject.Find("SceneCamera")!.GetComponents<T>())
        {
            if (which(component))
                return component;
        }
        throw new InvalidOperationException("No such component.");
    }

    /// <summary>
    /// Keeps the journal's order, so a case can demand that one panel closes before another opens.
    /// Other journal lines are dropped, which lets the cases compare whole lists.
    /// </summary>
    private static List<string> Opened() =>
        Journal.Lines.FindAll(l => l.EndsWith(".open", StringComparison.Ordinal) || l.EndsWith(".close", StringComparison.Ordinal));

    /// <summary>
    /// The command must replace the targets and not add to them, hence the count of one. The single
    /// speed must arrive as the smoothness of both axes.
    /// </summary>
    private static void AssertOnlyTarget(Transform target, Vector2 offset, float speed)
    {
        var camera = FollowCamera.Main!;
        Assert.Equal(1, camera.Targets.Count);
        Assert.Same(target, camera.Targets[0].Transform);
        Assert.Equal((offset, new Vector2(1f, 1f)), (camera.Targets[0].Offset, camera.Targets[0].Influence));
        Assert.Equal(new Vector2(speed, speed), camera.Smoothness);
    }

    private static CodeTemplate Crate() => new(b => b.Root("Crate").Transform.Position = CrateStored);

    /// <summary>
    /// Brings the player to a known state: the bundle is loaded, Night is registered in a playlist,
    /// and whatever played before is stopped without a fade. Call it before playing Night or
    /// sending a command that does.
    /// </summary>
    private void Music()
    {
        LoadMusic();
        var list = Put("Playlist", Vector2.Zero).AddComponent<SyncBGMPlayList>();
        list.registeredClips.Add(Assets.Load<SyncBGMClip>("data/music/Night")!);
        list.Init();
        SyncBGMPlayer.Instance!.StopAll(0f, Ease.Linear);
    }

    /// <summary>A scene's own operation, as hooks offer them to call lists.</summary>
    public sealed class Bell : Component
    {
        public int Rung;

        /// <summary>
        /// GetMethod with a name alone finds public methods only, so this must stay public for the
        /// call entry to get a method and not null.
        /// </summary>
        public void Ring() => Rung++;
    }

    /// <summary>
    /// Turns calls into lines of text, such as USE or ACTION=3, in order of arrival. The cases
    /// compare these lines literally, so a change of format here must be made there too.
    /// </summary>
    private sealed class Listener(List<string> heard)
        : IVoidRequestHandler, IIntRequestHandler, IFloatRequestHandler, IStringRequestHandler, IStateChangeHandler
    {
        public void Request(InputRequestID requestKey, bool isLoop) => heard.Add(requestKey.ToString());
        public void RequestWithInt(InputRequestID requestKey, int requestValue) => heard.Add($"{requestKey}={requestValue}");
        // The resting stick says 0 every step; only a value of the command's own is worth noting.
        public void RequestWithFloat(InputRequestID requestKey, float requestValue)
        {
            // The invariant format keeps the point in AXIS_X=0.5 where the machine's culture would
            // write a comma.
            if (requestValue != 0f)
                heard.Add(FormattableString.Invariant($"{requestKey}={requestValue}"));
        }
        public void RequestWithString(InputRequestID requestKey, string requestValue) => heard.Add($"{requestKey}={requestValue}");
        public void OnStateEnter(States state, SceneObject sender) => heard.Add($"enter {state} from {sender.Name}");
        public void OnStateUpdate(States state, SceneObject sender) { }
        public void OnStateFixedUpdate(States state, SceneObject sender) { }
        public void OnStateExit(States state, SceneObject sender) { }
    }
}
