/*
 * Creates the shot at the craft and enters it into the battle; without one, Enter does nothing but
 * Sound still runs.
 */
namespace Lamplight.Game;

/// <summary>A zigzag stream that stuns what it strikes.</summary>
public sealed class LightingShotCard() : TableCard(CardTable.LightingShot)
{
    public const string CARD_NAME = "LightingShot";

    public override Card Clone() => new LightingShotCard();

    public override void Action(IBattleStateHandler handler)
    {
        Enter(handler, Create<LightingShot>(LightingShot.TemplateName));
        Sound();
    }
}
