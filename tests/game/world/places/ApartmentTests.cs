/*
 * Opens the apartment scene at a start point with chosen story flags, then checks where Hal
 * stands, what he has in focus, which objects are active and which branch a script would take.
 * Open has to come first in a test, since At, Hal and Components look into the loaded scene.
 * Control then goes one of three ways: Hal is walked or given a target and frames are run, keys
 * are fed in, or a script branch is run at once with RunImmediate. The story flags are the state
 * that ties these together: scripts set them, and Chosen and the scene's objects answer to them.
 */
using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

public sealed class ApartmentTests : PlaceTest
{
    private const string Scene = "Scenes/ApartmentScene";
    /// <summary>
    /// Hal's height on the ground floor, with the walkway's below. They lie 80 apart, so the
    /// tolerance of 1 in the checks cannot take one floor for the other.
    /// </summary>
    private const float Floor1 = -60f;
    private const float Floor2 = 20f;

    /// <summary>A stand-in for the action screen where the game has none yet, closed, as the menus bring it.</summary>
    private static void ActionScreen()
    {
        var screens = new List<DCScriptlet>();
        // Inactive objects are searched too, because an action screen that is present but closed
        // must count; otherwise a second one with the same ID would be added.
        Scenes.FindAll(screens, includeInactive: true);
        if (screens.Any(s => s.selfUIID == RegisteredUIID.ACTION_SCREEN))
            return;
        var obj = new SceneObject("ActionScreen");
        // Switched off before the component is added, so that selfUIID is already set when the
        // object is first switched on.
        obj.SetActive(false);
        obj.AddComponent<DCScriptlet>().selfUIID = RegisteredUIID.ACTION_SCREEN;
        obj.SetActive(true);
    }

    /// <summary>
    /// Asks for the condition before each tap, so no further Enter is sent once it holds. The eight
    /// frames after a tap give the text time to respond before the condition is asked again.
    /// </summary>
    private void ReadUntil(Func<bool> done, string what) => RunUntil(() =>
    {
        if (done())
            return true;
        Host.Input.Tap(Key.Enter);
        RunFrames(8);
        return false;
    }, what, 120);

    [Fact]
    public void The_ladder_takes_Hal_up_to_the_walkway_and_down_again_and_each_floor_is_its_own_search()
    {
        Open(Scene, "FromSchoolroad", STORY_BEEN_APARTMENT);
        Assert.Equal("1F", Hal.GetSearchGroup());
        var moon = At("Moon").Transform;
        // Kept as a number before the climb, since the transform itself will have moved by the
        // time the two heights are compared.
        var moonInTheYard = moon.Position.Y;

        WalkPath("Ladder/Bottom", "Ladder/Top", "Ladder/Off2F");
        Assert.Equal(Floor2, HalAt.Y, 1f);
        Assert.Equal("2F", Hal.GetSearchGroup());
        Assert.Equal(At("Ladder/Off2F").Transform.Position.X, HalAt.X, 0.01f);
        RunFrames(90);
        // Hal climbs 80, from -60 to 20, and the moon has to rise by more than 20 with the camera.
        Assert.True(moon.Position.Y > moonInTheYard + 20, $"The moon stayed at {moon.Position.Y} as the camera climbed.");
        // At the west end of the walkway 195 points out the moon, which the end stands for, as no one could walk up to it.
        var aside = At<TalkerEvent>("MoonView/Railing");
        WalkPath("MoonView");
        // A talk that has not started is not alive either, so first must also have turned false
        // before the aside counts as over.
        ReadUntil(() => aside.first == false && !aside.alive, "195 to point out the moon");
        Assert.Equal(RequestLockPatternID.SEARCH, InputReceptor.Instance!.GetLockPattern());
        var search = Components.First<SearchAreaScript>();
        RunUntil(() => search.currentFocusObject?.Name == "Moon", "the walkway's end to stand for the moon", 60);
        WalkPath("Ladder/Top");

        WalkPath("Ladder/Top", "Ladder/Bottom", "Ladder/Off1F");
        Assert.Equal(Floor1, HalAt.Y, 1f);
        Assert.Equal("1F", Hal.GetSearchGroup());
    }

    [Fact]
    public void A_word_in_passing_that_cuts_short_the_walk_to_the_moon_gives_Hal_his_search_back_when_it_ends()
    {
        Open(Scene, "FromSchoolroad", STORY_BEEN_APARTMENT);
        ActionScreen();
        WalkPath("Ladder/Bottom", "Ladder/Top", "Ladder/Off2F");
        var aside = At<TalkerEvent>("MoonView/Railing");
        // The moon is picked from afar: the search screen closes for the walk, and on the way 195 speaks up.
        Hal.SetTarget(At<NCDioramaScriptlet>("Moon"));
        RunUntil(() => aside.alive, "195 to speak up on the way to the moon", 400);
        ReadUntil(() => !aside.alive, "195's word to end");
        // The lock and the screen are looked at two frames after the talk ends. Both are checked,
        // because the search lock could return while its screen stayed closed.
        RunFrames(2);
        Assert.Equal(RequestLockPatternID.SEARCH, InputReceptor.Instance!.GetLockPattern());
        Assert.True(DCScriptletController.Instance!.IsActive(RegisteredUIID.SEARCH_SCREEN), "The search screen stayed closed.");
    }

    [Fact]
    public void From_the_yard_Hal_walks_to_the_letterboxes_and_faces_them_but_is_refused_his_door_upstairs()
    {
        Open(Scene, "FromSchoolroad", STORY_BEEN_APARTMENT);
        ActionScreen();
        var door = At<NCDioramaScriptlet>("Door");
        var mailboxes = At<NCDioramaScriptlet>("Mailboxes");

        Hal.SetTarget(door);
        // No frame runs between the call and this check, so the refusal has to happen within
        // SetTarget itself.
        Assert.Null(Hal.moveTarget);

        Hal.SetTarget(mailboxes);
        // searchTarget is the sign of arrival: it becomes the letterboxes only after the walk,
        // when the action screen opens for them.
        RunUntil(() => Hal.searchTarget == mailboxes, "Hal to open the action screen at the letterboxes", 400);
        Assert.Equal(CharactorState.HAL_BACK_IDLE, Hal.currentState);
        Assert.Equal(mailboxes.Transform.Position.X, HalAt.X, 0.01f);
    }

    [Fact]
    public void Walking_the_ground_floor_east_brings_each_thing_on_it_into_focus_in_turn()
    {
        Open(Scene, "FromSchoolroad", STORY_BEEN_APARTMENT);
        var search = Components.First<SearchAreaScript>();
        var seen = new List<string>();
        Host.Input.Press(Key.Right);
        RunUntil(() =>
        {
            // A name is added only when it differs from the last one, so a focus held for many
            // frames counts once and moments without focus are skipped. Crow, Crow, nothing,
            // Flowerbed gives two entries. Going back to an earlier thing would add it again and
            // fail the comparison.
            if (search.currentFocusObject?.Name is { } name && (seen.Count == 0 || seen[^1] != name))
                seen.Add(name);
            // The walk goes 40 past the tricycle, so that the last thing has had its chance to
            // take the focus.
            return HalAt.X > At("Tricycle").Transform.Position.X + 40;
        }, "Hal to walk the length of the ground floor");
        Host.Input.Release(Key.Right);

        Assert.Equal(["Crow", "Flowerbed", "Mailboxes", "Stair", "LadderFoot", "Tricycle"], seen);
    }

    [Fact]
    public void Shaking_the_fence_sends_the_crow_up_to_its_nest_and_drops_the_marble_into_the_flowerbed()
    {
        Open(Scene, "FromSchoolroad", STORY_BEEN_APARTMENT);
        // The second action of the flowerbed is held back by its flags until the fence is shaken;
        // the same check is turned round at the end.
        Assert.False(At<NCDioramaScriptlet>("Flowerbed").actionList[1].CheckAllFlag());

        RunImmediate("Crow/Shake", "Crow/Shake");
        RunFrames(1);

        Assert.True(Flags.getBoolValue(STORY_FENCE_SHAKE));
        Assert.False(At("Crow/Bird").ActiveSelf);
        Assert.False(At<NCDioramaScriptlet>("Crow").isSearch);
        Assert.True(At("Nest/Crow").ActiveSelf);
        Assert.True(At("Flowerbed/Marble").ActiveSelf);
        Assert.True(At<NCDioramaScriptlet>("Flowerbed").actionList[1].CheckAllFlag());
    }

    [Fact]
    public void Asked_twice_the_crow_shuts_its_beak_and_195_says_what_will_move_it()
    {
        Open(Scene, "FromSchoolroad", STORY_BEEN_APARTMENT);
        for (var i = 0; i < 2; i++)
        {
            // Asked before each run, so the first two visits must both give the plain answer and
            // only the third the other one.
            Assert.Equal("Asked", Chosen("Crow/Look"));
            RunImmediate("Crow/Look", "Crow/Look/Asked");
        }
        Assert.Equal("Pestered", Chosen("Crow/Look"));
    }

    /// <summary>
    /// The crow's place follows the fence flag alone. The marble lies in the bed only between the
    /// shaking and the finding, and the key stays in the nest until it is found. With the fence
    /// shaken and nothing found, the row therefore reads false, true, true, true.
    /// </summary>
    public static TheoryData<SaveIDWithBoolValue[], bool, bool, bool, bool> StartStates() => new()
    {
        // flags: crow on the fence, crow at the nest, marble in the bed, key in the nest
        { [], true, false, false, true },
        { [STORY_FENCE_SHAKE], false, true, true, true },
        { [STORY_FENCE_SHAKE, STORY_MARBLE_FOUND], false, true, false, true },
        { [STORY_FENCE_SHAKE, STORY_MARBLE_FOUND, STORY_APARETMENTKEYKEY_FOUND], false, true, false, false },
    };

    [Theory]
    [MemberData(nameof(StartStates))]
    public void Coming_back_finds_the_crow_the_marble_and_the_key_where_the_story_left_them(
        SaveIDWithBoolValue[] flags, bool crowOnFence, bool crowAtNest, bool marble, bool key)
    {
        // The flags go in with Open instead of being set afterwards, since the test is about what
        // the scene shows when it is entered.
        Open(Scene, "FromSchoolroad", [STORY_BEEN_APARTMENT, .. flags]);

        Assert.Equal(crowOnFence, At("Crow/Bird").ActiveSelf);
        Assert.Equal(crowAtNest, At("Nest/Crow").ActiveSelf);
        Assert.Equal(marble, At("Flowerbed/Marble").ActiveSelf);
        Assert.Equal(key, At("Nest/Key").ActiveSelf);
    }

    [Fact]
    public void The_marble_given_to_the_broken_lamp_steadies_its_light_now_and_on_every_return()
    {
        Open(Scene, "FromSchoolroad", STORY_BEEN_APARTMENT);
        var tube = At<ClipPlayer>("Lamp/Tube");
        Assert.Equal("flicker", tube.CurrentState);
        Assert.Null(Chosen("Lamp/Marble"));
        // The item in hand is stored as text, the name of its flag. Without it the lamp offered no
        // branch above.
        Flags.setStringValue(SaveIDWithStringValue.CURRENT_ITEM_ID, nameof(ITEM_HAS_MARBLE));
        Assert.Equal("Marble", Chosen("Lamp/Marble"));

        RunImmediate("Lamp/Marble", "Lamp/Marble");

        Assert.Equal("steady", tube.CurrentState);
        Assert.True(Flags.getBoolValue(STORY_MODIFY195));
        Assert.Equal("Translated", Chosen("Nest/Talk"));
        // No flags are named this time, so the steady light has to come from what the first visit
        // left behind.
        Open(Scene, "FromSchoolroad");
        Assert.Equal("steady", At<ClipPlayer>("Lamp/Tube").CurrentState);
    }

    /// <summary>
    /// Each row gives a script, the flags set beyond the first visit, and the branch expected,
    /// where null means that none applies. Nest/Talk shows the order of precedence: Cracked with no
    /// flags, Translated once STORY_MODIFY195 is set, and Goodnight when the key has been found as
    /// well.
    /// </summary>
    public static TheoryData<string, SaveIDWithBoolValue[], string?> Branches() => new()
    {
        { "Flowerbed/Take", [], null },
        { "Flowerbed/Take", [STORY_FENCE_SHAKE], "Take" },
        { "Flowerbed/Take", [STORY_FENCE_SHAKE, STORY_MARBLE_FOUND], null },
        { "Nest/Talk", [], "Cracked" },
        { "Nest/Talk", [STORY_MODIFY195], "Translated" },
        { "Nest/Talk", [STORY_MODIFY195, STORY_APARETMENTKEYKEY_FOUND], "Goodnight" },
        { "Lamp/Look", [], "Broken" },
        { "Lamp/Look", [STORY_MODIFY195], "Mended" },
        { "Door/Look", [STORY_APARETMENTKEY_USED], null },
        { "Door/GoIn", [], null },
        { "Door/GoIn", [STORY_APARETMENTKEY_USED], "GoIn" },
        { "Events/Arrive", [STORY_BEEN_APARTMENT], null },
    };

    [Theory]
    [MemberData(nameof(Branches))]
    public void Each_script_of_the_flats_runs_the_branch_the_story_so_far_calls_for(
        string script, SaveIDWithBoolValue[] flags, string? branch)
    {
        Open(Scene, "FromSchoolroad", STORY_BEEN_APARTMENT);
        // Set after the scene is open, which is enough here because the branch is chosen from the
        // flags as they stand when Chosen is called.
        foreach (var flag in flags)
            Flags.setBoolValue(flag, true);
        Assert.Equal(branch, Chosen(script));
    }
}
