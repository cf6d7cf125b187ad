namespace Lamplight.Engine;

/// <summary>How the UI's pointer events behave while this component is enabled; the last one enabled counts.</summary>
public sealed class PointerSettings : Component
{
    /// <summary>Window pixels a pressed pointer moves before it drags; 0 keeps the default, in canvas units.</summary>
    public int PixelDragThreshold;

    protected internal override void OnHostEnable() => PointerEvents.settings = this;

    protected internal override void OnHostDisable()
    {
        if (PointerEvents.settings == this)
            PointerEvents.settings = null;
    }
}
