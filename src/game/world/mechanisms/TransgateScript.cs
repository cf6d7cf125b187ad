namespace Lamplight.Game;

/// <summary>
/// A gate that stands in several scenes: of its searchable object's scripts it offers, once each, those made for
/// the scene it stands in and those made for none.
/// </summary>
public sealed class TransgateScript : FCScriptlet
{
    public override void FCStart()
    {
        if (GetComponent<NCDioramaScriptlet>() is not { } gate)
            return;
        var scene = Scenes.ActiveScene.Name;
        var kept = new List<MultiMethodScript>(gate.actionList.Count);
        foreach (var script in gate.actionList)
        {
            if (script is not null && (script.originTag.Length == 0 || script.originTag == scene) &&
                !kept.Contains(script))
                kept.Add(script);
        }
        gate.actionList = kept;
        gate.UpdateActionCheck();
    }
}
