/*
 * Stages a search and an event that overlap: Hal is sent to a searchable crate, the state he takes
 * there sets off an area's talk, and the talk must own the input until it has been paged through.
 * The constructor registers the talk text and settles Hal on the ground; the test then follows the
 * lock pattern from TEXTBOX back to SEARCH.
 */
using Lamplight.Game;
using static Lamplight.Game.CharactorState;
using Op = Lamplight.Game.EventSettings.MethodInfo.MethodType;

namespace Lamplight.Tests;

/// <summary>An event armed by a state notice in the very step Hal comes to the object he was sent to search.</summary>
public sealed class EventOnArrivalTests : EventTest
{
    private const string Line = "ARRIVAL_0000";

    public EventOnArrivalTests()
    {
        Say((Line, "Someone speaks up just as Hal gets there."));
        var start = Put("Start", new Vector2(-220f, -58f));
        start.Layer = Layers.NameToLayer("GroundA");
        Hal.SpecifyPosition(start.Transform);
        RunFrames(30);
    }

    [Fact]
    public void The_event_keeps_the_input_and_the_action_menu_stays_shut_until_the_search_comes_back()
    {
        // The object asks Hal to face away; that facing is the notice the area starts its event on.
        var crate = Put("Crate", new Vector2(-150f, -45f));
        crate.Layer = Layers.NameToLayer("Searchable");
        var box = crate.AddComponent<BoxCollider2D>();
        (box.Size, box.IsTrigger) = (new Vector2(16f, 30f), true);
        var look = Script(crate);
        var diorama = crate.AddComponent<NCDioramaScriptlet>();
        (diorama.offsetLeft, diorama.offsetRight, diorama.leftSearchDirect) = (20f, 20f, HAL_BACK_IDLE);
        diorama.actionList.Add(look);
        var speech = Event("Speech", new EventSettings.MethodInfo { type = Op.TALK_TEXT, textIDs = [Line] }, Mark());
        var area = Put("Area", Vector2.Zero).AddComponent<FCStateAreaScriptlet>();
        (area.targetState, area.enterEvent) = (HAL_BACK_IDLE, speech);
        RunFrames(2);

        Hal.SetTarget(diorama);
        RunUntil(() => speech.alive, "the area's event to start as Hal faces the crate", 240);
        // Looks again 20 frames after the start, so that a menu opened late by the arriving search
        // would be caught too.
        RunFrames(20);
        Assert.Equal(RequestLockPatternID.TEXTBOX, Receptor.GetLockPattern());
        Assert.False(Panels.IsActive(RegisteredUIID.ACTION_SCREEN));

        PageThrough(speech);
        // PageThrough returns as soon as the script is no longer alive, and the search pattern may
        // follow some frames later.
        RunUntil(() => Receptor.GetLockPattern() == RequestLockPatternID.SEARCH, "the search to come back", 120);
        Assert.True(Flags.getBoolValue(Reached));
        Assert.False(Panels.IsActive(RegisteredUIID.ACTION_SCREEN));
        // The Enter presses that paged the talk must not have set off the crate's own action as
        // well.
        Assert.False(look.trigger);
    }
}
