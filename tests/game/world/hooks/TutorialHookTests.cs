/*
 * Checks the tutorial hooks of several locations by watching which request command stands at the
 * head of the queue. Each test adds a hook component to Place, starts a tutorial by method name,
 * then sends requests through Receptor or real key and stick input through Host.Input. Head names
 * the step being waited for and is null once the queue is empty. Steps end strictly in order, so
 * the requests in a test depend on those sent before them.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class TutorialHookTests : HookTest
{
    [Fact]
    public void The_move_tutorial_ignores_a_nudge_of_the_stick_and_ends_on_a_real_push()
    {
        Call(Place.AddComponent<SchoolRoadExternalMethods>(), "SetMoveTutorial");
        Assert.Equal("UI_TUTORIAL_MOVE1_0000", Head!.descriptonID1);
        var pad = Host.Input.PlugPad();
        // The step must outlast a push of 0.15 and end on one of 0.6, so the dead zone has to lie
        // between the two. Both are negative, so a push to the left has to count by its size.
        Host.Input.MoveAxis(pad, PadAxis.LeftX, -0.15f);
        RunFrames(5);
        Assert.NotNull(Head);

        Host.Input.MoveAxis(pad, PadAxis.LeftX, -0.6f);
        RunFrames(5);
        Assert.Null(Head);
    }

    [Fact]
    public void The_remain_tutorial_walks_eye_log_and_top_and_then_starts_the_remember_event_when_it_can_run()
    {
        var hooks = Place.AddComponent<SchoolRoadExternalMethods>();
        // The branch asks for ITEM_HAS_BRUSH to be false, which holds because nothing here sets
        // it, so the event can run. The next test asks for true and gets no start.
        var remember = Script(Put("Remember", HalAt), SaveIDWithBoolValue.ITEM_HAS_BRUSH, false);
        hooks.rememberEvent = remember;
        Call(hooks, "SetRemainTutorial");

        // Neither TOP nor the log button is what the first step waits for, so both must leave it
        // standing until the eye is pressed.
        Receptor.Request(InputRequestID.TOP, false);
        Button("Log");
        Assert.Equal("UI_TUTORIAL_LOG1_0000", Head!.descriptonID1);
        Button("Eye");
        Assert.Equal(("UI_TUTORIAL_LOG2_0010", "MenuLog", "ToLog"), (Head!.descriptonID2, Head.actionID1, Head.specifyIcon1));
        Button("Log");
        Assert.Equal("UI_TUTORIAL_REMAIN_LOG_0000", Head!.descriptonID1);
        // The event may not start while the last step still stands; it is the TOP below that ends
        // the queue and sets the trigger.
        Assert.False(remember.trigger);
        Receptor.ChangeLockPattern(RequestLockPatternID.LOG);
        Receptor.Request(InputRequestID.TOP, false);

        Assert.Null(Head);
        Assert.True(remember.trigger);
    }

    [Fact]
    public void A_remember_event_none_of_whose_branches_pass_is_not_started()
    {
        var hooks = Place.AddComponent<SchoolRoadExternalMethods>();
        hooks.rememberEvent = Script(Put("Remember", HalAt), SaveIDWithBoolValue.ITEM_HAS_BRUSH, true);
        Call(hooks, "SetRemainTutorial");
        Button("Eye");
        Button("Log");
        Receptor.ChangeLockPattern(RequestLockPatternID.LOG);
        Receptor.Request(InputRequestID.TOP, false);
        // The queue must empty here as well, which shows that the tutorial did reach its end and
        // that only the failing branch kept the event from starting.
        Assert.Null(Head);
        Assert.False(hooks.rememberEvent.trigger);
    }

    [Fact]
    public void The_search_tutorial_lets_hal_walk_and_ends_on_the_search_then_on_a_choice_from_the_list()
    {
        Call(Place.AddComponent<SchoolRoadExternalMethods>(), "SetSearchTutorial");
        Host.Input.Press(Key.Right);
        RunFrames(20);
        Host.Input.Release(Key.Right);
        // No frame has run since the release, so moveX still holds the value of the last walking
        // frame.
        Assert.True(Hal.moveX > 0f, "The stick passes while the search tutorial waits.");
        Receptor.Request(InputRequestID.OK, false);
        Assert.Equal("UI_TUTORIAL_SEARCH1_0000", Head!.descriptonID1);

        Receptor.Request(InputRequestID.SEARCH, false);
        Assert.Equal("UI_TUTORIAL_SEARCH2_0000", Head!.descriptonID1);
        Receptor.ChangeLockPattern(RequestLockPatternID.ACTION);
        // Moving in the list and reporting an action both pass without ending the step; only the
        // OK that confirms the choice does.
        Receptor.Request(InputRequestID.DOWN, false);
        Receptor.RequestWithInt(InputRequestID.ACTION, 3);
        Assert.NotNull(Head);
        Receptor.Request(InputRequestID.OK, false);
        Assert.Null(Head);
    }

    [Fact]
    public void Queued_tutorials_wait_their_turn_and_the_hide_and_seek_ends_only_when_it_heads_the_queue()
    {
        var lobby = Place.AddComponent<LobbyExternalMethods>();
        // Clearing with nothing queued must be harmless and leave Head null.
        Call(lobby, "SetClearHideTutorial");
        Assert.Null(Head);

        Call(Place.AddComponent<StationExternalMethods>(), "SetBottleTutorial");
        // The clear is called while the bottle step is still at the head, so it must not remove
        // the hide-and-seek step waiting behind it. The USE below then brings that step up.
        Call(lobby, "SetHideObjectTutorial", "SetClearHideTutorial");
        Assert.Equal(("UI_TUTORIAL_BOTTLE1_0000", "Shrimp"), (Head!.descriptonID1, Head.specifyIcon2));

        Receptor.Request(InputRequestID.USE, false);
        Assert.Equal("UI_TUTORIAL_HIDEANDSEEK_0000", Head!.descriptonID1);
        Host.Input.Press(Key.Right);
        RunFrames(20);
        Assert.True(Hal.moveX > 0f, "Every request passes while Hal seeks the hidden object.");
        Host.Input.Release(Key.Right);

        Call(lobby, "SetClearHideTutorial");
        Assert.Null(Head);
    }

    [Theory]
    [InlineData("LockerExternalMethods", "SetMemoryTutorial", "Memory", "UI_TUTORIAL_MEMORY2_0000")]
    [InlineData("MyRoomExternalMethods", "SetGalleryTutorial", "Gallery", "UI_TUTORIAL_GALLERY2_0000")]
    [InlineData("LobbyExternalMethods", "SetLogTutorial", "Log", "UI_TUTORIAL_LOG2_0000")]
    public void The_menu_tutorials_open_the_eye_first_and_then_their_own_menu(string type, string method, string menu,
        string second)
    {
        // Finding the component and its method by name lets one test body serve three unrelated
        // hook types.
        var hooks = Place.AddComponent(ContentTypes.FindComponent(type)!);
        hooks.GetType().GetMethod(method)!.Invoke(hooks, null);
        Assert.Equal(("Eye", "Eye"), (Head!.actionID1, Head.specifyIcon1));

        Button("Eye");
        Assert.Equal(second, Head!.descriptonID1);
        Button(menu);
        // Two of the cases may be finished by now. A case with a third step must show the gallery
        // text and waits for OK.
        if (Head is not null)
        {
            Assert.Equal("UI_TUTORIAL_GALLERY3_0000", Head.descriptonID1);
            Receptor.Request(InputRequestID.OK, false);
        }
        Assert.Null(Head);
    }

    /// <summary>A screen's button as the player presses it: once the screen it opens has finished opening.</summary>
    private void Button(string name)
    {
        Receptor.RequestWithString(InputRequestID.BUTTON, name);
        RunFrames(ScreenFrames);
    }

    /// <summary>
    /// Half a second at sixty frames a second. A shorter wait could send the next request to a
    /// screen that is still opening.
    /// </summary>
    private const int ScreenFrames = 30;

    [Fact]
    public void The_fake_notice_holds_back_every_request_the_stick_included_until_it_is_cleared()
    {
        var station = Place.AddComponent<SuisideExternalMethods>();
        Call(station, "SetFakeNotice");
        var from = HalAt.X;
        Host.Input.Press(Key.Right);
        RunFrames(20);
        Assert.Equal(from, HalAt.X, 0.5f);

        // The key stays down across the clear, so the same press that was held back must now carry
        // Hal more than ten units in twenty frames.
        Call(station, "ClearFakeNotice");
        RunFrames(20);
        Host.Input.Release(Key.Right);
        Assert.Null(Head);
        Assert.True(HalAt.X > from + 10f);
    }
}
