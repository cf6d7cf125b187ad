/*
 * Copies Hal's whole position every update, and stays put while there is no Hal.
 */
namespace Lamplight.Game;

/// <summary>Stands wherever Hal stands.</summary>
public sealed class TraceHal : FCScriptlet
{
    public override void FCUpdate()
    {
        base.FCUpdate();
        if (Hal.Instance is { } hal)
            Transform.Position = hal.Transform.Position;
    }
}
