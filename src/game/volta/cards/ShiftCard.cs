namespace Lamplight.Game;

/// <summary>A card that warps the craft next to the first opponent, placed and turned by the opponent's heading.</summary>
public abstract class ShiftCard(CardValues values) : TableCard(values)
{
    /// <summary>How far from the opponent the craft lands.</summary>
    protected abstract float Distance { get; }

    /// <summary>The landing direction, in degrees from the opponent's heading.</summary>
    protected abstract float Side { get; }

    /// <summary>The craft's new heading, in degrees from the opponent's heading.</summary>
    protected abstract float Turn { get; }

    public override void Action(IBattleStateHandler handler)
    {
        if (owner is null)
            return;
        var others = handler.GetOtherPlayers(owner.GetColor());
        if (others.Count == 0 || others[0].GetAirCraft() is not { } enemy || Craft is not { } craft)
            return;
        var heading = enemy.deg;
        var at = enemy.BodyPosition + Distance * Aircraft.Direction(heading + Side);
        craft.Warp(at, heading + Turn);
        Sound();
    }
}
