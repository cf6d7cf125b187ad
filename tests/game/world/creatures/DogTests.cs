/*
 * Checks the dog that Hal commands by whistling: its steps and sounds, the screen and camera that
 * follow it, and its walks to points that may run a script. The constructor puts Hal and the dog
 * on the flat road and makes the whistle the item in his hand. The first whistle opens the dog's
 * screen, and later ones switch the dog between walking and standing. The tests whistle by key or
 * call the dog's script directly, then read its position, state and flags.
 */
using Lamplight.Game;
using Opcode = Lamplight.Game.EventSettings.MethodInfo.MethodType;

namespace Lamplight.Tests;

public sealed class DogTests : CreatureTest
{
    private readonly SceneObject dog;
    private readonly DogScript script;

    public DogTests()
    {
        // Hal stands at 210 and the dog at 260 facing left, so a dog sent off walks towards him.
        PutHal(FlatFrom);
        dog = Spawn("Dog", 260f);
        script = dog.GetComponent<DogScript>()!;
        // The whistle is used from the search screen and again from the dog's screen; each use announces its whistle.
        HoldItem(() => [new EventSettings.MethodInfo { type = Opcode.ANIMATION_TRIGGER, targetState = WhistleNow }]);
        // The dog must be both grounded and idle, because its fall would otherwise run into the
        // first measurements.
        RunUntil(() => script.footCollider!.isGround && State(dog) == CharactorState.DOG_LEFT_IDLE,
            "the dog to land on the road");
    }

    /// <summary>
    /// Evaluated at each use and not when the item is handed over, so the same key sends the
    /// opening whistle first and the command whistle once the dog's screen is active.
    /// </summary>
    private static CharactorState WhistleNow => DogMode ? CharactorState.DOG_WHISTLE : CharactorState.DOG_WHISTLE_START;

    private static bool DogMode => DCScriptletController.Instance!.IsActive(RegisteredUIID.DOG_SCREEN);

    /// <summary>
    /// A tap holds the key for one frame and releases it for another, so each whistle takes two
    /// frames of the counts below.
    /// </summary>
    private void Whistle() => Tap(Key.U);

    private float DogX => script.body2d!.Position.X;

    private void StartDogMode()
    {
        Whistle();
        RunUntil(() => DogMode, "the dog's screen");
        // The screen can be active while use requests are still locked, and a whistle sent then
        // would be lost.
        RunUntil(() => Receptor.isLockRequest(InputRequestID.USE) == false, "the dog's screen to take the whistle");
    }

    [Fact]
    public void The_dog_s_steps_play_on_its_own_source_at_half_volume_and_shake_the_first_pad()
    {
        var pad = Host.Input.PlugPad();
        Host.Input.Press(pad, PadButton.South);
        RunFrames(2);
        script.PlayRightStepSound();
        Assert.True(Host.Input.RumbleOf(pad).Low > 0f, "The first pad did not shake.");
        Assert.Same(script.defaultRightStepClip, script.source!.Clip);
        Assert.True(script.source.IsPlaying);
        Assert.Equal(StepSound.StepVolume, script.source.Volume);
        script.PlayLeftStepSound();
        Assert.Same(script.defaultLeftStepClip, script.source.Clip);
    }

    [Fact]
    public void The_first_whistle_hands_the_camera_to_the_dog_and_the_next_ones_send_it_off_and_stop_it()
    {
        StartDogMode();
        var camera = FollowCamera.Main!;
        Assert.Equal(1, camera.Targets.Count);
        Assert.Same(dog.Transform, camera.Targets[0].Transform);
        Assert.False(DCScriptletController.Instance!.IsActive(RegisteredUIID.SEARCH_SCREEN));

        var x = DogX;
        Whistle();
        RunFrames(10);
        Assert.Equal(CharactorState.DOG_LEFT_WALK, State(dog));
        // The whistle's two frames and these ten allow at most 12 steps of 2 units, which is 24;
        // the lower bound leaves time to set off.
        Assert.InRange(x - DogX, 10f, 24f);
        var track = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            RunFrames(1);
            track.Add(DogX);
        }
        for (var i = 1; i < track.Count; i++)
            Assert.Equal(-2f, track[i] - track[i - 1], 1e-3f);

        Whistle();
        RunFrames(2);
        Assert.Equal(CharactorState.DOG_LEFT_IDLE, State(dog));
        x = DogX;
        RunFrames(10);
        Assert.Equal(x, DogX, 1e-3f);
    }

    [Fact]
    public void In_dog_mode_a_dog_left_waiting_turns_about_after_a_hundred_and_one_steps_and_not_outside_it()
    {
        StartDogMode();
        // The wait for the screen may already have counted steps, so counting starts afresh here.
        script.turnCount = 0;
        RunFrames(100);
        Assert.Equal(CharactorState.DOG_LEFT_IDLE, State(dog));
        // Frames 101 and 102 take the count past its limit; after 100 the dog still faces left.
        RunFrames(2);
        Assert.Equal(CharactorState.DOG_RIGHT_IDLE, State(dog));

        script.EndDogMode();
        RunUntil(() => !DogMode, "the dog's screen to close");
        var count = script.turnCount;
        // Longer than the 101 steps that turned the dog, so a count still running would show in
        // both checks.
        RunFrames(150);
        Assert.Equal(count, script.turnCount);
        Assert.Equal(CharactorState.DOG_RIGHT_IDLE, State(dog));
    }

    [Fact]
    public void Stopped_inside_an_area_the_dog_walks_to_its_point_and_triggers_its_script_once()
    {
        // The bowl lies to the right of the dog's start, while the whistle sends it left. It has
        // to turn back, which is why it ends up facing right.
        var point = Point("Bowl", 275f);
        var area = Put("Area", new Vector2(275f, RoadY)).AddComponent<MultiMethodScript>();
        area.eventMode = MultiMethodScript.EventMode.DOG;
        area.settings.Add(area.SceneObject.AddComponent<EventSettings>());
        StartDogMode();
        Whistle();
        RunFrames(6);
        // Inside dog mode this just offers the point and shows the reaction; the dog keeps walking
        // until the next whistle stops it.
        script.SetAction(point, area);
        Assert.True(script.reaction!.ActiveSelf);

        Whistle();
        RunUntil(() => !DogMode, "the stop to close the dog's screen");
        Assert.True(script.isAuto);
        // The area's flag turns false once its script has run, which happens at the point and not
        // at the stop.
        RunUntil(() => !area.first, "the area's script to run");
        Assert.Equal(275f, DogX, 1e-3f);
        Assert.False(script.isAuto);
        // The dog lets go of the script after use, so a later stop cannot trigger it again.
        Assert.Null(script.script);
        Assert.False(script.reaction.ActiveSelf);
        Assert.Equal(CharactorState.DOG_RIGHT_IDLE, State(dog));
    }

    [Fact]
    public void A_point_without_a_script_outside_dog_mode_calls_the_dog_at_once_and_triggers_nothing()
    {
        // The counters are added before the call, so the walk is counted from its first state
        // change.
        var arrivals = Count(CharactorState.DOG_LEFT_IDLE);
        var falls = Count(CharactorState.DOG_LEFT_FALL);
        var walks = Count(CharactorState.DOG_LEFT_WALK);
        script.SetAction(Point("Corner", 230f), null);
        Assert.True(script.isAuto);
        RunUntil(() => !script.isAuto, "the dog to reach the corner");
        Assert.Equal(230f, DogX, 1e-3f);
        // No fall, one walk and one idle: the dog goes there in a single stretch without losing
        // the ground.
        Assert.Equal((0, 1, 1), (falls.Entered, walks.Entered, arrivals.Entered));
        Assert.False(script.reaction!.ActiveSelf);
    }

    [Fact]
    public void Back_stands_a_walking_dog_still_and_a_whistle_during_its_event_is_not_heard()
    {
        StartDogMode();
        Whistle();
        RunFrames(4);
        Assert.Equal(CharactorState.DOG_LEFT_WALK, State(dog));
        Tap(Key.Escape);
        RunFrames(1);
        Assert.False(script.goSign);
        Assert.Equal(CharactorState.DOG_LEFT_IDLE, State(dog));

        // Sent through the receptor with the dog as sender, the way the dog hears of an event's
        // start and end.
        StateReceptor.Instance!.OnStateEnter(CharactorState.DOG_EVENT_START, dog);
        Whistle();
        Assert.False(script.goSign);
        StateReceptor.Instance!.OnStateEnter(CharactorState.DOG_EVENT_END, dog);
        // The same whistle works after the end notice, which shows that the event was what kept
        // the earlier one from being heard.
        Whistle();
        Assert.True(script.goSign);
    }

    [Fact]
    public void A_whistle_from_a_layer_the_dog_does_not_hear_keeps_the_search_screen()
    {
        // A mask with the single bit of GroundB, a layer Hal is not standing on.
        script.halSpecifyLayers = 1 << Layers.NameToLayer("GroundB");
        Whistle();
        RunFrames(20);
        Assert.False(DogMode);
        Assert.True(DCScriptletController.Instance!.IsActive(RegisteredUIID.SEARCH_SCREEN));
    }

    /// <summary>A dog area over the road from x to x + width, with its point in the middle and a script that passes while the flag is unset.</summary>
    private static (Transform Point, MultiMethodScript Script) Area(float x, float width)
    {
        // The box is centred on its object, so half the width is added to make x the left edge:
        // 200 and 30 give a centre of 215 and a span from 200 to 230.
        var obj = Put("DogArea", new Vector2(x + width / 2f, RoadY + 10f));
        // Kept inactive until the point and script are set, so the area does not go live half
        // filled in.
        obj.SetActive(false);
        var box = obj.AddComponent<BoxCollider2D>();
        (box.Size, box.IsTrigger) = (new Vector2(width, 30f), true);
        var script = Script(obj, SaveIDWithBoolValue.STORY_MEET_DOG, false);
        script.eventMode = MultiMethodScript.EventMode.DOG;
        var area = obj.AddComponent<DogEnterAreaScript>();
        (area.triggerPos, area.script) = (Point("AreaPoint", x + width / 2f), script);
        obj.SetActive(true);
        return (area.triggerPos, script);
    }

    [Fact]
    public void A_dog_walking_through_an_area_is_handed_its_point_and_script_inside_and_gives_them_back_beyond_it()
    {
        var (point, area) = Area(200f, 30f);
        StartDogMode();
        Whistle();
        RunUntil(() => script.path is not null, "the dog to walk into the area", 120);
        Assert.Same(point, script.path);
        Assert.Same(area, script.script);
        Assert.True(script.reaction!.ActiveSelf);

        // The area ends at 200; the 20 units beyond let the whole of the dog leave it, not just
        // its middle.
        RunUntil(() => DogX < 180f, "the dog to walk out of the area", 120);
        Assert.Null(script.path);
        Assert.Null(script.script);
        Assert.False(script.reaction.ActiveSelf);
    }

    [Fact]
    public void An_area_whose_script_cannot_run_gives_the_dog_nothing_and_a_stop_in_it_is_only_a_stop()
    {
        // The area's script passes while this flag is unset, so setting it first makes the script
        // unable to run.
        Flags.setBoolValue(SaveIDWithBoolValue.STORY_MEET_DOG, true);
        var (_, area) = Area(200f, 40f);
        StartDogMode();
        Whistle();
        // The area spans 200 to 240, so at 225 the dog is well inside it.
        RunUntil(() => DogX < 225f, "the dog to walk into the area", 120);
        Assert.Null(script.path);
        Assert.False(script.reaction!.ActiveSelf);

        Whistle();
        RunFrames(30);
        Assert.False(script.isAuto);
        Assert.True(area.first);
        // A stop that starts a script closes the dog's screen; this one leaves it open for the
        // next whistle.
        Assert.True(DogMode);
    }
}
