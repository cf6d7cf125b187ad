namespace Lamplight.Game;

/// <summary>Keeps an object out of sight while an exclusive event runs.</summary>
public class EventDisableObject : FCScriptlet
{
    public SceneObject? target;

    public override void FCUpdate()
    {
        var sequencer = EventSequenser.Instance;
        if (target is not null && sequencer is not null)
            target.SetActive(sequencer.GetAliveCount(isExclusionOnly: true) == 0);
    }
}
