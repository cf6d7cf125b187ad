namespace Lamplight.Game;

/// <summary>Keeps its object only in the builds it belongs to: those of its target, or all others.</summary>
public sealed class PublisherScript : Component
{
    /// <summary>The object lives in every build except that of the target.</summary>
    public bool isAny;

    public VersionScript.PUBLISHER target;

    protected override void OnHostCreate()
    {
        if (isAny == (target == VersionScript.spublisher))
            Destroy(SceneObject);
    }
}
