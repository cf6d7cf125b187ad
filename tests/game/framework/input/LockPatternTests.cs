/*
 * Checks which requests each lock pattern lets through and what else a switch of pattern does.
 * Patterns is the table of allow lists, which is compared with isLockRequest for every request id;
 * the other checks send requests through Receptor and read what Listeners wrote into Heard. A
 * change to a pattern's list must be made in the table too, as both missing and extra ids fail.
 */
using Lamplight.Game;
using static Lamplight.Game.RequestLockPatternID;

namespace Lamplight.Tests;

public sealed class LockPatternTests : ReceptorTest
{
    /// <summary>
    /// The ids in a row are parted by spaces and may stand in any order, since they end up in a
    /// set. UNDO and NOCHANGE have no row because a switch to them leaves the current pattern in
    /// place.
    /// </summary>
    public static TheoryData<RequestLockPatternID, string> Patterns => new()
    {
        { INVALID, "INVALID_POINTER" },
        { TITLE, "OK CONFIG" },
        { TITLE_MENU, "" },
        { SAVE_SELECT, "SAVE OK BACK UP DOWN TOP BOTTOM" },
        { LOAD_SELECT, "SAVE OK BACK UP DOWN TOP BOTTOM DELETE" },
        { ITEM, "ITEM OK BACK UP DOWN RIGHT LEFT" },
        { MEMORY, "BUTTON OK BACK EXIT UP DOWN" },
        { MEMORY_PREVIEW, "MEMORY OK BACK EXIT UP DOWN TOP BOTTOM" },
        { GALLERY, "GALLERY BUTTON OK BACK EXIT UP DOWN TOP BOTTOM" },
        { GALLERY_PREVIEW, "ANYKEY OK BACK UP DOWN TOP BOTTOM" },
        { LOG, "OK BACK EXIT UP DOWN TOP BOTTOM" },
        { MEDITATION, "OK BACK TOP BOTTOM" },
        { ACTION, "ACTION OK BACK UP DOWN TOP BOTTOM" },
        { SEARCH, "SEARCH OK AXIS_X AXIS_Y CAMERA_X CAMERA_Y BUTTON USE CONFIG" },
        { DOG, "USE BACK" },
        { ENDROLL, "DOWN" },
        { SCENE, "ANYKEY" },
        { TEXTBOX, "INVALID_POINTER ANYKEY LOG" },
        { OK_CANCEL, "OK CANCEL" },
        { CONFIG, "DOWN RIGHT LEFT UP OK BACK CONFIG" },
        { VOLTA_TITLE, "OK BACK EXIT RIGHT LEFT UP DOWN" },
        {
            VOLTA_SELECT,
            "OK CANCEL BACK UP DOWN RIGHT LEFT EXIT OK_2P CANCEL_2P BACK_2P UP_2P DOWN_2P RIGHT_2P LEFT_2P EXIT_2P"
        },
        { VOLTA_BATTLE, "OK BACK AXIS_X AXIS_Y EXIT OK_2P BACK_2P AXIS_X_2P AXIS_Y_2P EXIT_2P" },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void A_pattern_lets_through_exactly_its_allow_list(RequestLockPatternID pattern, string allowed)
    {
        Receptor.ChangeLockPattern(pattern);
        // RemoveEmptyEntries turns the empty text of TITLE_MENU into an empty set; without it,
        // parsing the empty piece would throw.
        var expected = allowed.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(Enum.Parse<InputRequestID>).ToHashSet();

        Assert.Equal(pattern, Receptor.GetLockPattern());
        // The two values must differ for every id, because an id on the list is one that is not
        // locked.
        foreach (var id in Enum.GetValues<InputRequestID>())
            Assert.True(expected.Contains(id) != Receptor.isLockRequest(id), $"{id} under {pattern}");
    }

    [Fact]
    public void Requests_pass_the_pattern_of_the_moment_and_the_receptor_starts_in_search()
    {
        Listen("h", InputRequestID.OK, InputRequestID.CANCEL, InputRequestID.AXIS_X, InputRequestID.ACTION);
        Assert.Equal(SEARCH, Receptor.GetLockPattern());

        Receptor.Request(InputRequestID.OK, false);
        Receptor.Request(InputRequestID.CANCEL, false);
        Receptor.RequestWithFloat(InputRequestID.AXIS_X, 0.5f);
        Receptor.RequestWithInt(InputRequestID.ACTION, 2);
        // Up to here SEARCH let OK and AXIS_X through and dropped CANCEL and ACTION without an
        // error; from now on ACTION passes and AXIS_X is dropped.
        Receptor.ChangeLockPattern(ACTION);
        Receptor.RequestWithFloat(InputRequestID.AXIS_X, 0.5f);
        Receptor.RequestWithInt(InputRequestID.ACTION, 2);
        Receptor.Request(InputRequestID.OK, true);

        Assert.Equal(["h OK", "h AXIS_X=0.5", "h ACTION=2", "h OK loop"], Heard);
    }

    [Fact]
    public void Switching_to_invalid_or_textbox_sends_invalid_pointer_and_a_held_pattern_ignores_every_switch()
    {
        Listen("h", InputRequestID.INVALID_POINTER);

        Receptor.ChangeLockPattern(INVALID);
        Receptor.ChangeLockPattern(TEXTBOX);
        Receptor.ChangeLockPattern(TITLE);
        Assert.Equal(["h INVALID_POINTER", "h INVALID_POINTER"], Heard);

        Receptor.SetLock(true);
        Receptor.ChangeLockPattern(TEXTBOX);
        Receptor.ChangeLockPattern(SEARCH);
        // Releasing the hold does not catch up on the ignored switches: TITLE stays, and the
        // ignored TEXTBOX sent no INVALID_POINTER, so the count remains 2.
        Receptor.SetLock(false);
        Assert.Equal(TITLE, Receptor.GetLockPattern());
        Assert.Equal(2, Heard.Count);

        Receptor.ChangeLockPattern(UNDO);
        Receptor.ChangeLockPattern(NOCHANGE);
        Assert.Equal(TITLE, Receptor.GetLockPattern());
    }

    [Fact]
    public void A_pattern_switch_made_by_a_handler_sends_its_request_nested_in_the_running_dispatch()
    {
        var first = Listen("first", InputRequestID.OK, InputRequestID.INVALID_POINTER);
        Listen("second", InputRequestID.OK, InputRequestID.INVALID_POINTER);
        first.OnHeard = id =>
        {
            // This handler also receives the INVALID_POINTER that its own switch causes, and
            // without the check it would ask for another switch from inside the first.
            if (id == InputRequestID.OK)
                Receptor.ChangeLockPattern(TEXTBOX);
        };

        Receptor.Request(InputRequestID.OK, false);

        // The second listener still gets its OK although TEXTBOX, by now in force, blocks OK: the
        // lock is judged when the request is made, not again before each handler.
        Assert.Equal(["first OK", "first INVALID_POINTER", "second INVALID_POINTER", "second OK"], Heard);
    }
}
