/*
 * Plays the alley's puzzle through with key presses: Hal takes the whistle, calls the dog, has it
 * shove the box off the drain and open the lid, then goes down. The helpers build on one another
 * in that order, and each waits for a state of the game, because walks and events vary in length.
 * Progress lives in Flags, which outlasts reopening the scene. Further tests leave or save midway
 * and check that the puzzle can still be finished, and a table covers which script branch runs in
 * which state.
 */
using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

public sealed class AlleyTests : PlaceTest
{
    private const string Scene = "Scenes/AlleyScene";
    /// <summary>
    /// Going down asks for this scene, and the resulting error is what GoDown expects.
    /// </summary>
    private const string NoPipes = "has no scene 'Scenes/WaterPipeScene'";

    private readonly TutorialBand band;

    /// <summary>
    /// The band is made in the constructor body because field initializers run before the base
    /// constructor, when the game the base class sets up would not yet be there.
    /// </summary>
    public AlleyTests() => band = new TutorialBand();

    /// <summary>
    /// Looked up on each read, so it finds the new dog after a test has opened the scene again.
    /// </summary>
    private static DogScript Dog => At<DogScript>("Dog");

    private static float DogX => Dog.body2d!.Position.X;

    /// <summary>
    /// 0 while the box lies on the drain (PipeStops/OnDrain) and 1 once it is shoved aside
    /// (PipeStops/Aside).
    /// </summary>
    private static int BoxStop => Flags.getIntValue(SaveIDWithIntValue.PIPE_POS);

    private static bool DogMode => DCScriptletController.Instance!.IsActive(RegisteredUIID.DOG_SCREEN);

    /// <summary>
    /// Hal is free only when the search screen takes the input and no event is alive; one of the
    /// two alone can hold while an event is starting or ending.
    /// </summary>
    private static bool Exploring => InputReceptor.Instance!.GetLockPattern() == RequestLockPatternID.SEARCH &&
        EventSequenser.Instance!.GetAliveCount(false) == 0;

    private static CharactorState DogState => Dog.controller!.currentState;

    private void Tap(Key key)
    {
        Host.Input.Press(key);
        RunFrames(1);
        Host.Input.Release(key);
        // The key must be seen as up before it is pressed again, or two taps in a row would count
        // as one long press.
        RunFrames(2);
    }

    private void WalkTo(float x)
    {
        var key = x > HalAt.X ? Key.Right : Key.Left;
        Host.Input.Press(key);
        // The wait ends on crossing x, so Hal stops at it or slightly beyond. The four frames
        // after the release let him come to rest.
        RunUntil(() => key == Key.Right ? HalAt.X >= x : HalAt.X <= x, $"Hal to walk to x {x}");
        Host.Input.Release(key);
        RunFrames(4);
    }

    /// <summary>OK at what is nearest, the action menu's row chosen by Down, and every talk of the event read through.</summary>
    private void Search(int row)
    {
        RunUntil(() => Exploring, "the search screen");
        Tap(Key.Enter);
        // The menu must be up and the search lock gone. A key sent earlier would still go to the
        // search screen.
        RunUntil(() => DCScriptletController.Instance!.IsActive(RegisteredUIID.ACTION_SCREEN) &&
            InputReceptor.Instance!.GetLockPattern() != RequestLockPatternID.SEARCH, "the action menu", 400);
        RunFrames(20);
        // Rows count from 0, so Search(1) presses Down once and confirms the second row.
        for (var i = 0; i < row; i++)
        {
            Tap(Key.Down);
            RunFrames(10);
        }
        Tap(Key.Enter);
        ReadThrough();
    }

    /// <summary>Pages through the talks of the event and leaves its meditation, until Hal is given back.</summary>
    private void ReadThrough()
    {
        // Lets the event begin first. Right after the Enter, Exploring may still be true, and the
        // wait would end before anything had happened.
        RunFrames(10);
        RunUntil(() =>
        {
            if (Exploring)
                return true;
            // The condition presses keys itself: each failed check taps once, Escape in a
            // meditation and Enter to turn a page otherwise, then returns false so the state is
            // read anew.
            Tap(InputReceptor.Instance!.GetLockPattern() == RequestLockPatternID.MEDITATION ? Key.Escape : Key.Enter);
            RunFrames(6);
            return false;
        }, "the event to end and give Hal back", 1500);
    }

    private void Whistle() => Tap(Key.U);

    /// <summary>The whistle blown by the key the tutorial band's glyph shows.</summary>
    private void WhistleAsTaught(string step)
    {
        // Checks the step before pressing, so a whistle taken for the wrong step fails here with
        // the step's name.
        Assert.Equal(step, band.Step?.descriptonID1);
        Tap(band.Key());
    }

    private void TakeWhistle()
    {
        WalkTo(296f);
        Search(1);
        Assert.True(Flags.getBoolValue(ITEM_HAS_WHISTLE));
        Assert.False(At("Kennel/Whistle").ActiveSelf);
    }

    private void CallDog() => CallDog(Whistle);

    /// <summary>
    /// Takes the whistle as an action so that the first call can go through the tutorial band and
    /// later ones use the key directly.
    /// </summary>
    private void CallDog(Action whistle)
    {
        whistle();
        // The dog's screen can be up while USE is still locked. A whistle sent then would be lost,
        // so both are awaited.
        RunUntil(() => DogMode && !InputReceptor.Instance!.isLockRequest(InputRequestID.USE), "the dog's screen");
    }

    /// <summary>In dog mode, a standing dog is left until it has turned to face the way asked.</summary>
    private void WaitToFace(CharactorState idle) => RunUntil(() => DogState == idle, "the dog to turn about", 300);

    /// <summary>From the dog at the kennel: turned east, sent into the box, and stopped between the box's two stops.</summary>
    private void PushBoxOffTheDrain()
    {
        WaitToFace(CharactorState.DOG_RIGHT_IDLE);
        Whistle();
        // The stop changes to 1 when the box is shoved, but the dog walks on. It has to be halted
        // beyond the drain at 700 and short of the box at 820.
        RunUntil(() => BoxStop == 1, "the dog to shove the box off the drain", 400);
        RunUntil(() => DogX > 700f, "the dog to pass the drain", 120);
        Assert.True(DogX < 820f, $"The dog at {DogX} has reached the box again.");
        Whistle();
        RunFrames(3);
        // Stopped outside an area, the dog has no path to a point, so this whistle is a plain
        // stop.
        Assert.Null(Dog.path);
    }

    /// <summary>Back west into the drain's area, stopped there: the dog opens the drain and goes down.</summary>
    private void SendDogDown()
    {
        WaitToFace(CharactorState.DOG_LEFT_IDLE);
        Whistle();
        // A path shows that the drain's area has taken the dog in. Only a whistle from here on
        // sends it to the lid; an earlier one would merely halt it.
        RunUntil(() => Dog.path is not null, "the drain's area to hand the dog its point", 200);
        Assert.True(Dog.reaction!.ActiveSelf);
        Whistle();
        RunUntil(() => Flags.getBoolValue(STORY_DOG_CLEAR), "the dog to open the drain", 600);
        // The view trembles only while the dog scrapes at the lid.
        Assert.False(FollowCamera.Main!.IsShaking);
        ReadThrough();
        Assert.False(At("Dog").ActiveSelf);
        Assert.Equal("open", At<ClipPlayer>("Drain/Lid").CurrentState);
        Assert.Equal(1, BoxStop);
    }

    private void GoDown()
    {
        ExpectError(NoPipes);
        WalkTo(612f);
        // Confirms that the way down is open before searching, so a puzzle left unsolved fails
        // here and not in the menu.
        Assert.Equal("GoDown", Chosen("Drain/GoDown"));
        Search(1);
    }

    [Fact]
    public void The_dog_called_by_the_whistle_shoves_the_box_off_the_drain_and_goes_down_first()
    {
        Open(Scene, "FromStation", STORY_BEEN_ALLEY);
        Assert.Null(Chosen("Drain/GoDown"));
        TakeWhistle();

        CallDog(() => WhistleAsTaught("UI_TUTORIAL_WHISTLE1_0000"));
        Assert.Same(At("Dog").Transform, FollowCamera.Main!.Targets[0].Transform);
        // Sent west, as it faces, and stopped short of the corner: only a stop.
        WhistleAsTaught("UI_TUTORIAL_WHISTLE2_0000");
        // Stops the wait before the corner's area is reached, which is why the path is expected to
        // be null below.
        RunUntil(() => DogX < 300f, "the dog to walk west", 60);
        Whistle();
        RunFrames(3);
        // The tutorial has two steps, and the two whistles blown through the band have used them
        // up.
        Assert.Null(band.Step);
        Assert.False(Dog.isAuto);
        Assert.Null(Dog.path);
        Assert.Equal(CharactorState.DOG_LEFT_IDLE, DogState);
        Assert.True(DogMode);

        PushBoxOffTheDrain();
        SendDogDown();
        GoDown();
    }

    /// <summary>The dog sent west from the kennel and stopped at the corner, which gives Hal his search back.</summary>
    private void DogToCorner()
    {
        TakeWhistle();
        CallDog();
        Whistle();
        RunUntil(() => Dog.path is not null, "the corner to hand the dog its point", 120);
        Whistle();
        // Ends on the flag or on the signs of the corner event: the dog's screen closed, Hal not
        // yet free and the dog beyond 170. ReadThrough then brings the event to its end, after
        // which the flag must be set in either case.
        RunUntil(() => Flags.getBoolValue(STORY_DOG_NOTFOUND) || !DogMode && !Exploring && DogX < 170f, "the dog to sit at the corner", 400);
        ReadThrough();
        Assert.True(Flags.getBoolValue(STORY_DOG_NOTFOUND));
        Assert.Equal(At("Corner/Point").Transform.Position.X, DogX, 0.01f);
        Assert.False(DogMode);
        Assert.Equal(0, BoxStop);
    }

    /// <summary>The alley's memory, by the bowl: the bowl as it was, with the bone and the red school bag.</summary>
    private void RememberTheBowl()
    {
        WalkTo(At("Bowl").Transform.Position.X - 12f);
        Assert.Equal("Remember", Chosen("Bowl/Remember"));
        Search(1);
        Assert.True(Flags.getBoolValue(MEMORY_HAS_BONE));
        Assert.True(Flags.getBoolValue(STORY_BONE_SCANED));
        // The memory sets STORY_BONE_SCANED, which moves the bowl's look to its "Kept" branch.
        Assert.Equal("Kept", Chosen("Bowl/Look"));
    }

    /// <summary>From wherever the dog stands west of the box: called, turned east, and sent through the whole puzzle.</summary>
    private void FinishFromTheWest()
    {
        CallDog();
        PushBoxOffTheDrain();
        SendDogDown();
        GoDown();
    }

    [Fact]
    public void Leaving_after_the_dog_has_sat_at_the_corner_and_coming_back_finds_it_home_and_the_puzzle_still_open()
    {
        Open(Scene, "FromStation", STORY_BEEN_ALLEY);
        DogToCorner();
        RememberTheBowl();

        // No flag is passed this time; the story flags carry over from the first visit. The dog is
        // back home, while the whistle stays taken and the box is still on the drain.
        Open(Scene, "FromStation");
        Assert.True(At("Dog").ActiveSelf);
        Assert.False(At("Kennel/Whistle").ActiveSelf);
        Assert.Equal(At("PipeStops/OnDrain").Transform.Position.X, At("PipeBox").Transform.Position.X, 0.01f);
        FinishFromTheWest();
    }

    // Dog mode gives Hal no way out of the alley; the corner gives him his search back with the box left aside.
    [Fact]
    public void Leaving_with_the_box_shoved_aside_and_the_dog_at_the_corner_and_coming_back_the_dog_sent_east_from_home_still_opens_the_drain()
    {
        Open(Scene, "FromStation", STORY_BEEN_ALLEY);
        TakeWhistle();
        CallDog();
        PushBoxOffTheDrain();
        WaitToFace(CharactorState.DOG_LEFT_IDLE);
        Whistle();
        // On its way west the dog also crosses the drain's area, which hands it a path too. The
        // position keeps that one from ending the wait.
        RunUntil(() => DogX < 296f && Dog.path is not null, "the corner to hand the dog its point", 600);
        Whistle();
        RunUntil(() => !DogMode && !Exploring && DogX < 170f, "the dog to sit at the corner", 400);
        ReadThrough();
        Assert.True(Flags.getBoolValue(STORY_DOG_NOTFOUND));

        Open(Scene, "FromStation");
        Assert.True(At("Dog").ActiveSelf);
        Assert.Equal(At("PipeStops/Aside").Transform.Position.X, At("PipeBox").Transform.Position.X, 0.01f);
        // With the box already aside there is nothing to shove. The dog walks east from home
        // straight into the drain's area, and one whistle there is enough.
        CallDog();
        WaitToFace(CharactorState.DOG_RIGHT_IDLE);
        Whistle();
        RunUntil(() => Dog.path is not null, "the drain's area to hand the dog its point", 300);
        Whistle();
        RunUntil(() => Flags.getBoolValue(STORY_DOG_CLEAR), "the dog to open the drain", 600);
        ReadThrough();
        Assert.Equal(1, BoxStop);
        GoDown();
    }

    [Fact]
    public void A_save_after_the_corner_continues_with_the_whistle_in_hand_and_can_still_be_finished()
    {
        Open(Scene, "FromStation", STORY_BEEN_ALLEY);
        DogToCorner();
        SaveAndContinue(() =>
        {
            // Both flags are cleared after the save was written, so finding them true again proves
            // that they came from the save and were not simply left in memory.
            Flags.setBoolValue(ITEM_HAS_WHISTLE, false);
            Flags.setBoolValue(STORY_DOG_NOTFOUND, false);
        });

        Assert.True(Flags.getBoolValue(ITEM_HAS_WHISTLE));
        Assert.True(Flags.getBoolValue(STORY_DOG_NOTFOUND));
        Assert.Equal(nameof(ITEM_HAS_WHISTLE), Flags.getStringValue(SaveIDWithStringValue.CURRENT_ITEM_ID));
        FinishFromTheWest();
    }

    /// <summary>
    /// Fills in the alley's scene and save names. Exploring is passed as a lambda so that it is
    /// read afresh on each check.
    /// </summary>
    private void SaveAndContinue(Action? afterTheSave = null) =>
        SaveAndContinue("AlleyScene", "alley", () => Exploring, 400, afterTheSave);

    /// <summary>
    /// A row gives the script, the flags to set, the box stop and the branch expected, where null
    /// means that none passes. Drain/Look shows how they combine: stop 0 gives "Under", stop 1
    /// gives "Shut", and stop 1 with STORY_DOG_CLEAR gives "Open".
    /// </summary>
    public static TheoryData<string, SaveIDWithBoolValue[], int, string?> Branches() => new()
    {
        { "Drain/Look", [], 0, "Under" },
        { "Drain/Look", [], 1, "Shut" },
        { "Drain/Look", [STORY_DOG_CLEAR], 1, "Open" },
        { "Events/Drain", [], 0, null },
        { "Events/Drain", [], 1, "Drain" },
        { "Events/Drain", [STORY_DOG_CLEAR], 1, null },
        { "Kennel/Take", [ITEM_HAS_WHISTLE], 0, null },
        { "Kennel/Look", [STORY_DOG_CLEAR], 1, "Gone" },
        { "Bowl/Remember", [], 0, "Remember" },
        { "Bowl/Remember", [STORY_BONE_SCANED], 0, null },
        { "Bowl/Look", [STORY_BONE_SCANED], 0, "Kept" },
        { "Events/Corner", [STORY_DOG_NOTFOUND], 0, "Again" },
        { "Events/Arrive", [], 0, null },
    };

    [Theory]
    [MemberData(nameof(Branches))]
    public void Each_script_of_the_alley_runs_the_branch_the_story_and_the_box_call_for(
        string script, SaveIDWithBoolValue[] flags, int boxStop, string? branch)
    {
        // STORY_BEEN_ALLEY is set for all rows, so Events/Arrive has no branch left to run. The
        // row's own flags and box stop follow once the scene is open, and Chosen weighs them when
        // it is called.
        Open(Scene, "FromStation", STORY_BEEN_ALLEY);
        foreach (var flag in flags)
            Flags.setBoolValue(flag, true);
        Flags.setIntValue(SaveIDWithIntValue.PIPE_POS, boxStop);
        Assert.Equal(branch, Chosen(script));
    }
}
