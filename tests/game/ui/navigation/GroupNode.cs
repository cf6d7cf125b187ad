using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>A group node that notes its own selection before handing it on.</summary>
public sealed class GroupNode : UIGroupScript
{
    public override void OnSelect(InDirect enterDirect)
    {
        Journal.Note(SceneObject.Name, "select " + enterDirect);
        base.OnSelect(enterDirect);
    }
}
