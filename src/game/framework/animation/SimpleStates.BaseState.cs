namespace Lamplight.Game;

public sealed partial class SimpleStates
{
    /// <summary>A clip, which is also the state's name, with the state it announces and where it may go next.</summary>
    public sealed class BaseState
    {
        public string selfName = "";
        public float speed = 1f;
        public CharactorState state;

        /// <summary>Requested by the state itself when its clip has played out; UNSET for none.</summary>
        public CharactorState defaultNextTrigger;

        public List<Transition> transitions = [];

        /// <summary>The first transition that the request selects, or none.</summary>
        public Transition? Find(CharactorState request)
        {
            foreach (var transition in transitions)
            {
                if (transition.triggerState == request)
                    return transition;
            }
            return null;
        }
    }
}
