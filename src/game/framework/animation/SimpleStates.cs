namespace Lamplight.Game;

/// <summary>
/// A character's animation states as authored data: one base state for each clip, with the requests that lead
/// from it to other base states, possibly through clips played on the way.
/// </summary>
public sealed partial class SimpleStates : Asset
{
    /// <summary>The clip entered at start.</summary>
    public string defaultAnimationName = "";

    public List<BaseState> states = [];

    /// <summary>The first base state of that clip name, or none.</summary>
    public BaseState? Find(string name)
    {
        foreach (var state in states)
        {
            if (state.selfName == name)
                return state;
        }
        return null;
    }
}
