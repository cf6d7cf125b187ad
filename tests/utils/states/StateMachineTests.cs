/*
 * Pins the order of callbacks, the numbering and the bookkeeping of StateMachine. Step states
 * write each callback to a shared journal, and tests clear it after the set-up so that only the
 * transition under test remains. Hooks on Step start a second transition from inside the first,
 * which shows how nested requests resolve. A machine is itself a state, so one can also be
 * registered in another.
 */
using Dunmar.DunmarUtils;

namespace Lamplight.Tests.Utils;

public sealed class StateMachineTests : EngineTest
{
    private sealed class Step(string name, List<string> journal) : State
    {
        public Action? OnExitDo;
        public Action? OnEnterDo;

        public override void InitializeParams() => journal.Add(name + " init");

        public override void OnEnter(object? input)
        {
            // A null input adds nothing to the text, which is why expected entries such as "B
            // enter " end in a space.
            journal.Add(name + " enter " + input);
            // The journal line is written before the hook runs, so the entries of a nested
            // transition follow it.
            OnEnterDo?.Invoke();
        }

        public override void OnExit()
        {
            journal.Add(name + " exit");
            OnExitDo?.Invoke();
        }

        public override void OnUpdate() => journal.Add(name + " update");
    }

    private readonly List<string> journal = [];

    [Fact]
    public void ANewMachineStandsInItsEntryState()
    {
        var machine = new StateMachine();
        Assert.Equal(0, machine.currentStateId);
        Assert.Equal(1, machine.sizeOfStates);
        Assert.Same(machine.currentState, machine.previousState);
        // This is the machine's own id as a state, and it stays -1 while no other machine has
        // registered it.
        Assert.Equal(-1, machine.stateId);
    }

    [Fact]
    public void IdsFollowTheLastOneHandedOut()
    {
        var machine = new StateMachine();
        Assert.Equal(1, machine.RegisterState(new EmptyState()));
        Assert.Equal(2, machine.RegisterState(new EmptyState()));
        Assert.Equal(10, machine.RegisterState(10, new EmptyState()));
        Assert.Equal(11, machine.RegisterState(new EmptyState()));
        // An explicit id moves the count even backwards: after 5 the next automatic id is 6,
        // although 11 is in use.
        Assert.Equal(5, machine.RegisterState(5, new EmptyState()));
        Assert.Equal(6, machine.RegisterState(new EmptyState()));
        // A taken id is refused with -1. The refusal is not neutral, for the next automatic
        // registration throws.
        Assert.Equal(-1, machine.RegisterState(5, new EmptyState()));
        Assert.Throws<ArgumentException>(() => machine.RegisterState(new EmptyState()));
    }

    [Fact]
    public void ATransitionExitsThenInitialisesAndEnters()
    {
        var machine = new StateMachine();
        var a = machine.RegisterState(new Step("A", journal));
        var b = machine.RegisterState(new Step("B", journal));
        machine.Transition(a);
        journal.Clear();
        machine.Transition(b);
        machine.OnUpdate();
        Assert.Equal(["A exit", "B init", "B enter ", "B update"], journal);
        Assert.Equal(a, machine.previousState.stateId);
        // A transition to the current state is carried out too, which makes B its own predecessor.
        machine.Transition(b);
        Assert.Equal(b, machine.previousState.stateId);
    }

    [Fact]
    public void ATransitionAskedForOnExitRedirectsTheRunningOne()
    {
        var machine = new StateMachine();
        var a = new Step("A", journal);
        var b = new Step("B", journal);
        var c = new Step("C", journal);
        machine.RegisterState(a);
        machine.RegisterState(b);
        machine.RegisterState(c);
        machine.Transition(a, null);
        journal.Clear();
        // The request arrives while A is leaving for B. It replaces both target and input, so B is
        // neither initialised nor entered, and A remains the previous state.
        a.OnExitDo = () => machine.Transition(c, "x");
        machine.Transition(b, null);
        Assert.Equal(["A exit", "C init", "C enter x"], journal);
        Assert.Same(c, machine.currentState);
        Assert.Same(a, machine.previousState);
        Assert.False(machine.duringTransition);
    }

    [Fact]
    public void ATransitionAskedForOnEnterEndsOnTheRunningTarget()
    {
        var machine = new StateMachine();
        var b = new Step("B", journal);
        var c = new Step("C", journal);
        machine.RegisterState(b);
        machine.RegisterState(c);
        b.OnEnterDo = () => machine.Transition(c, null);
        machine.Transition(b, null);
        // C is initialised and entered within B's enter call, but the outer transition settles the
        // current state, so the machine ends on B.
        Assert.Equal(["B init", "B enter ", "C init", "C enter "], journal);
        Assert.Same(b, machine.currentState);
    }

    [Fact]
    public void MissingIdsAndVerboseLines()
    {
        var machine = new StateMachine { verbose = true };
        var lines = new List<string>();
        Log.MessageLogged += m => lines.Add(m.Text);
        machine.Transition(machine.RegisterState(new EmptyState()));
        Assert.Equal("Transition: 0->1 (input: )", lines[0]);
        ExpectError("指定の stateId は見つかりません: 9");
        // A missing id passed to Transition logs an error and leaves the state as it was, while
        // GetState throws for the same id.
        machine.Transition(9);
        Assert.Equal(1, machine.currentStateId);
        Assert.Throws<KeyNotFoundException>(() => machine.GetState(9));
        // State 1 is an EmptyState, and asking for it as another type gives null.
        Assert.Null(machine.GetState<StateMachine>(1));
    }

    [Fact]
    public void TimesAreGameTime()
    {
        var machine = new StateMachine();
        var a = new Step("A", journal);
        machine.Transition(machine.GetState(machine.RegisterState(a)), null);
        Assert.Equal(0f, a.elapsedTimeFromEnter);
        RunFrames(30);
        // Thirty frames make half a second at 60 frames a second. One frame more or less is 0.017
        // s and would fall outside the range.
        Assert.InRange(a.elapsedTimeFromEnter, 0.49f, 0.51f);
    }

    [Fact]
    public void ANestedMachineResumesWhereItWasLeft()
    {
        var outer = new StateMachine();
        var inner = new StateMachine();
        inner.RegisterState(new Step("one", journal));
        inner.RegisterState(new Step("two", journal));
        var innerId = outer.RegisterState(inner);
        var other = outer.RegisterState(new Step("other", journal));
        outer.Transition(innerId);
        // Id 0 is the entry state, so "one" has id 1 and "two" has id 2.
        inner.Transition(2);
        outer.Transition(other);
        journal.Clear();
        outer.Transition(innerId);
        outer.OnUpdate();
        // The inner machine still stands in "two" when it is entered again. It passes the enter
        // call on to that state without initialising it, so no "two init" appears.
        Assert.Equal(["other exit", "two enter ", "two update"], journal);
    }
}
