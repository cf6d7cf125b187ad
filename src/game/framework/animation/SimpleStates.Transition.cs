namespace Lamplight.Game;

public sealed partial class SimpleStates
{
    /// <summary>The way to another base state that one request selects.</summary>
    public sealed class Transition
    {
        public string targetName = "";
        public CharactorState triggerState;

        /// <summary>Leaves the current clip at once; otherwise the way starts when the clip has played out.</summary>
        public bool isForceExit = true;

        public List<Route> routes = [];
    }
}
