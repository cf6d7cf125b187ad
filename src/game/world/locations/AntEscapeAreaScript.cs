namespace Lamplight.Game;

/// <summary>An area that sends the ant that walks into it away, by asking its controller for the leaving state.</summary>
public sealed class AntEscapeAreaScript : NCScriptlet
{
    public string targetName = "Ant";
    public CharactorState targetState = CharactorState.DESTROY;

    protected override void OnHostTriggerEnter(Collider2D other)
    {
        if (other.Transform.Parent?.SceneObject.Name != targetName)
            return;
        other.SceneObject.GetComponentInParent<ClipAnimationController>()?.Trigger(targetState, false);
    }
}
