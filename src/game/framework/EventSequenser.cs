namespace Lamplight.Game;

/// <summary>
/// Starts the armed sequences once a frame, in registration order, never two exclusive ones at once. The only
/// place where a routine is started; every event, talk and text performance runs inside one.
/// </summary>
public class EventSequenser : FCSingletonScriptlet<EventSequenser>
{
    // A sequence registered during a pass waits for the next one.
    private readonly DeferredList<AbstractSequense> lineup = new();

    internal int LineUpCount => lineup.Count;

    public void AddLineUp(AbstractSequense sequence) => lineup.Add(sequence);

    public void RemoveLineUp(AbstractSequense sequence) => lineup.Remove(sequence);

    /// <summary>Sequences that run and are not suspended; above 0 with true means an exclusive event runs.</summary>
    public int GetAliveCount(bool isExclusionOnly)
    {
        var count = 0;
        for (var i = 0; i < lineup.Count; i++)
        {
            var sequence = lineup[i];
            if (Alive(sequence) && sequence.alive && !sequence.wait && (!isExclusionOnly || sequence.isExclusion))
                count++;
        }
        return count;
    }

    public override void FCUpdate()
    {
        base.FCUpdate();
        lineup.BeginWalk();
        for (var i = 0; i < lineup.Count; i++)
        {
            var sequence = lineup[i];
            try
            {
                if (CanStart(sequence))
                    Start(sequence);
            }
            catch (Exception e)
            {
                Log.Exception(e, sequence);
            }
        }
        lineup.EndWalk();
    }

    // A sequence under an inactive parent waits armed, as one whose own object is inactive does.
    private bool CanStart(AbstractSequense sequence) =>
        Alive(sequence) && sequence.SceneObject.ActiveInHierarchy && !sequence.alive && sequence.CheckTrigger() &&
        !sequence.wait && !(sequence.isExclusion && GetAliveCount(true) > 0);

    private static void Start(AbstractSequense sequence)
    {
        if (sequence.Init())
            sequence.StartRoutine(AbstractSequense.WrapDoEventName);
        else
            sequence.Finish();
    }
}
