namespace Lamplight.Game;

/// <summary>A plain component that the frame driver never calls; the engine's callbacks reach it directly.</summary>
public abstract class NCScriptlet : Component
{
    public bool onLog = true;
}
