/*
 * Switches Hal between two outfits and restarts his front idle clip after each change; without a
 * Hal, both calls do nothing.
 */
namespace Lamplight.Game;

/// <summary>Lets events put Hal in the guard's outfit and back in his own.</summary>
public sealed class ClothExternalMethods : NCScriptlet
{
    public const string SECURITY_GUARD = "SECURITY_GUARD";
    public const string DEFAULT = "DEFAULT";

    private const string FrontIdle = "FRONT_IDLE";

    public void ChangeCloth()
    {
        if (Hal.Instance is not { } hal)
            return;
        // Only the guard's outfit leads back to DEFAULT; any other current value leads to the
        // guard's.
        hal.ChangeCloth(hal.currentCloth == SECURITY_GUARD ? DEFAULT : SECURITY_GUARD);
        hal.EnterAnimation(FrontIdle);
    }

    public void ResetCloth()
    {
        if (Hal.Instance is not { } hal)
            return;
        hal.ChangeCloth(DEFAULT);
        hal.EnterAnimation(FrontIdle);
    }
}
