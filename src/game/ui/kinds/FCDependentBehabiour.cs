namespace Lamplight.Game;

/// <summary>Keeps one object active exactly while any of a list of objects is active in itself.</summary>
public class FCDependentBehabiour : FCScriptlet
{
    public List<SceneObject?> targets = [];
    public SceneObject? switchTarget;

    public override void FCStart() { }

    public override void FCUpdate()
    {
        if (switchTarget is null)
            return;
        switchTarget.SetActive(AnyTargetActive());
    }

    private bool AnyTargetActive()
    {
        foreach (var target in targets)
        {
            if (target is not null && target.ActiveSelf)
                return true;
        }
        return false;
    }
}
