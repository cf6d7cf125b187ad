namespace Lamplight.Game;

// Hit points: damage from the other side's cards, the prices of the own cards, and healing.
public abstract partial class VoltaPlayer
{
    private const float PowerFactor = 1.5f;
    private const float CostFactor = 0.1f;

    /// <summary>A shot of the card hit this side; the offset corrects the damage for a weapon past its end.</summary>
    public void Damage(Card card, IBattleStateHandler handler, float offset)
    {
        var attack = card.GetOwner()?.addAttack ?? 0f;
        var raw = card.GetPower() * PowerFactor - CostFactor * deck.GetSumCosts() - addDefence + attack + offset;
        var amount = MathF.Floor(currentMargin * raw);
        hp = Math.Clamp(hp - amount, 0f, hp);
        aircraft?.Shake();
        SEPlayer.Instance?.PlayOneShot(card.GetHitClip(), 1f, true);
        SpreadItems(handler);
        OnDamage(card);
    }

    public void oneHP(Card card)
    {
        hp = 1f;
        OnDamage(card);
    }

    /// <summary>Halves the hit points; the floor of 1 is tested first, so a side below 1 point is raised to 1.</summary>
    public void HalfHp(Card card)
    {
        var half = hp * 0.5f;
        hp = half < 1f ? 1f : MathF.Min(half, hp);
        OnDamage(card);
    }

    public void Heal(int amount)
    {
        hp = Math.Clamp(hp + amount, 0f, MaxHp);
        OnHeal(amount);
    }
}
