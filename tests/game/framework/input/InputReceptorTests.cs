/*
 * Checks how InputReceptor hands requests to handlers: their order, changes during a dispatch,
 * exceptions, axis ownership and the idle notice. The dispatch checks register Listeners that
 * write into the shared Heard list, send requests straight to Receptor without a device, and
 * compare the list. The receptor starts under the SEARCH pattern, which is why OK, BUTTON and
 * AXIS_X pass without a switch. IdleWatcher and Counter take the place of a Listener where notices
 * or calls are counted.
 */
using Lamplight.Game;
using static Lamplight.Game.InputRequestID;

namespace Lamplight.Tests;

public sealed class InputReceptorTests : ReceptorTest
{
    [Fact]
    public void Handlers_are_called_in_registration_order_a_twice_added_one_twice_and_a_removal_takes_the_first()
    {
        var a = Listen("a", OK, BUTTON);
        Listen("b", OK, BUTTON);
        Receptor.AddVoidHandler(OK, a);

        Receptor.Request(OK, false);
        Receptor.RequestWithString(BUTTON, "Eye");
        // The OK list is a, b, a here. Removing a takes the first entry and leaves b, a; removing
        // a handler that was never added changes nothing and does not throw.
        Receptor.RemoveVoidHandler(OK, a);
        Receptor.RemoveVoidHandler(OK, new Listener("stranger", Heard));
        Receptor.Request(OK, false);

        Assert.Equal(["a OK", "b OK", "a OK", "a BUTTON=Eye", "b BUTTON=Eye", "b OK", "a OK"], Heard);
    }

    [Fact]
    public void A_handler_removed_during_a_dispatch_is_not_called_again_and_one_added_waits_for_the_next()
    {
        var a = Listen("a", OK);
        Listen("b", OK);
        var c = Listen("c", OK);
        var d = new Listener("d", Heard);
        a.OnHeard = _ =>
        {
            // The list is a, b, c when a makes these changes. b must still be called although the
            // entry before it is gone, c must be skipped, and d must wait for the next request.
            a.OnHeard = null;
            Receptor.RemoveVoidHandler(OK, c);
            Receptor.RemoveVoidHandler(OK, a);
            Receptor.AddVoidHandler(OK, d);
        };

        Receptor.Request(OK, false);
        Assert.Equal(["a OK", "b OK"], Heard);
        Heard.Clear();

        Receptor.Request(OK, false);
        Assert.Equal(["b OK", "d OK"], Heard);
    }

    [Fact]
    public void An_id_outside_a_kind_can_be_neither_registered_nor_requested_in_it()
    {
        var h = new Listener("h", Heard);

        Assert.Throws<ArgumentException>(() => Receptor.AddVoidHandler(BUTTON, h));
        Assert.Throws<ArgumentException>(() => Receptor.RemoveFloatHandler(OK, h));
        Assert.Throws<ArgumentException>(() => Receptor.RequestWithInt(OK, 1));
        // The kind is judged apart from the lock: SEARCH does not let MEMORY_WINDOW through, yet
        // the request throws instead of being dropped quietly.
        Assert.Throws<ArgumentException>(() => Receptor.Request(MEMORY_WINDOW, false));

        // ITEM is a void and a string request, with a list of each.
        Receptor.ChangeLockPattern(RequestLockPatternID.ITEM);
        Listen("item", ITEM);
        Receptor.Request(ITEM, false);
        Receptor.RequestWithString(ITEM, "ITEM_HAS_COIN");
        Assert.Equal(["item ITEM", "item ITEM=ITEM_HAS_COIN"], Heard);
    }

    [Fact]
    public void A_handler_that_throws_ends_the_dispatch_and_its_request_does_not_count_as_activity()
    {
        var a = Listen("a", OK);
        Listen("b", OK);
        a.OnHeard = _ => throw new InvalidOperationException("broken");
        var idle = new IdleWatcher();
        Receptor.AddNoControllHandler(idle);
        Host.RunUntil(() => idle.Idle > 0, 700, "the player to be idle");

        Assert.Throws<InvalidOperationException>(() => Receptor.Request(OK, false));
        RunFrames(1);

        Assert.Equal(["a OK"], Heard);
        // The first notice ended the wait above and the single frame since brings the second; had
        // the failed request counted as activity, that frame would not have been idle.
        Assert.Equal(2, idle.Idle);
        Assert.Equal(["active", "idle"], idle.Changes);
    }

    [Fact]
    public void The_last_source_to_move_an_axis_owns_it_and_the_others_values_are_dropped_zeros_included()
    {
        Listen("h", AXIS_X);

        Receptor.ChangeLockWithID(AXIS_X, "CONTROLLER");
        Receptor.RequestWithFloat(AXIS_X, 0.8f, "CONTROLLER");
        Receptor.RequestWithFloat(AXIS_X, 0f, "TOUCH");
        // A value sent without a source passes although CONTROLLER owns the axis, while the 0 from
        // TOUCH just before is dropped.
        Receptor.RequestWithFloat(AXIS_X, 0.25f);
        Receptor.ChangeLockWithID(AXIS_X, "TOUCH");
        Receptor.RequestWithFloat(AXIS_X, -0.5f, "TOUCH");
        Receptor.RequestWithFloat(AXIS_X, 0f, "CONTROLLER");

        Assert.Equal(["h AXIS_X=0.8", "h AXIS_X=0.25", "h AXIS_X=-0.5"], Heard);
    }

    [Fact]
    public void After_ten_idle_seconds_the_idle_notice_starts_on_the_next_frame_and_axis_values_never_count()
    {
        var idle = new IdleWatcher();
        Receptor.AddNoControllHandler(idle);
        while (Time.Now < InputReceptor.IdleSeconds)
        {
            Receptor.RequestWithFloat(AXIS_X, 0f);
            RunFrames(1);
        }
        Assert.Equal(0, idle.Idle);
        var activeFrames = idle.Active;

        RunFrames(3);
        Assert.Equal(3, idle.Idle);
        Assert.Equal(activeFrames, idle.Active);

        Receptor.Request(OK, false);
        RunFrames(3);
        Assert.Equal(3, idle.Idle);
        // Three frames after the request bring two active notices and no idle one, so at least one
        // frame passes without a notice.
        Assert.Equal(activeFrames + 2, idle.Active);
        Assert.Equal(["active", "idle", "active"], idle.Changes);
    }

    [Fact]
    public void A_dispatch_to_many_handlers_allocates_nothing_with_no_tutorial_waiting()
    {
        var counter = new Counter();
        for (var i = 0; i < 100; i++)
        {
            Receptor.AddVoidHandler(OK, counter);
            Receptor.AddFloatHandler(AXIS_X, counter);
        }
        void Dispatch()
        {
            for (var i = 0; i < 100; i++)
            {
                Receptor.Request(OK, false);
                Receptor.RequestWithFloat(AXIS_X, i * 0.01f, "CONTROLLER");
            }
        }
        // A first round outside the measurement keeps one-time allocations, such as those of first
        // calls, out of the result.
        Dispatch();

        var allocated = Allocations.Measure(() =>
        {
            Dispatch();
        });

        Assert.Equal(0, allocated);
        // Two rounds of 100 steps, each reaching 100 void and 100 float handlers, make 40,000
        // calls. The exact count also shows that no axis value was dropped, not even the 0 of the
        // first step.
        Assert.Equal(2 * 200 * 100, counter.Count);
    }

    private sealed class IdleWatcher : INoControllHandler
    {
        public int Idle;
        public int Active;
        /// <summary>
        /// Holds the switches between the two states: a run of equal notices adds one entry, while
        /// the counters take each notice.
        /// </summary>
        public readonly List<string> Changes = [];

        public void NoInputNotify()
        {
            if (Changes.Count == 0 || Changes[^1] != "idle")
                Changes.Add("idle");
            Idle++;
        }

        public void InputNotify()
        {
            if (Changes.Count == 0 || Changes[^1] != "active")
                Changes.Add("active");
            Active++;
        }
    }

    /// <summary>
    /// Keeps a bare count, since recording text for each call could allocate inside the measured
    /// dispatch.
    /// </summary>
    private sealed class Counter : IVoidRequestHandler, IFloatRequestHandler
    {
        public int Count;

        public void Request(InputRequestID requestKey, bool isLoop) => Count++;

        public void RequestWithFloat(InputRequestID requestKey, float requestValue) => Count++;
    }
}
