namespace Lamplight.Game;

public sealed partial class SimpleStates
{
    /// <summary>A clip played on the way to a transition's target, announcing a state of its own.</summary>
    public sealed class Route
    {
        public string name = "";
        public CharactorState noticeState;
        public float speed = 1f;
    }
}
