/*
 * Keeps running totals of attack, defence, speed and charge time in step with the held states.
 * PutItem lists a state and adds its values; RemoveItem unlists it and adds them negated, both
 * through Apply, and SpreadItems sheds by way of RemoveItem. The Up methods clamp each total to
 * its limit, and the Parcent methods map that range onto 0 to 1.
 */
namespace Lamplight.Game;

// The item states a side holds and the four modifiers they add up to.
public abstract partial class VoltaPlayer
{
    private const int MostHeldStates = 100;
    private const float SpreadShare = 0.25f;
    private const float AttackLimit = 10f;
    private const float DefenceLimit = 10f;
    private const float SpeedLimit = 4f;
    private const float ChargeLimit = 0.5f;
    private const float SlowestCraft = 4f;

    public float addSpeed;
    public float addAttack;
    public float addDefence;
    public float addChargeTime;
    public readonly List<BattleItem.ItemState> itemStates = [];

    public void PutItem(BattleItem.ItemState state)
    {
        // A state turned away here is neither listed nor applied.
        if (itemStates.Count > MostHeldStates)
            return;
        itemStates.Add(state);
        Apply(state, 1f);
    }

    public void RemoveItem(BattleItem.ItemState state)
    {
        itemStates.Remove(state);
        Apply(state, -1f);
    }

    /// <summary>A hit sheds a quarter of the held states, at least one, oldest first, back onto the field.</summary>
    public void SpreadItems(IBattleStateHandler handler)
    {
        if (itemStates.Count == 0)
            return;
        // Ten held states shed floor(2.5) = 2; three give floor(0.75) = 0, raised to 1.
        var shed = Math.Max((int)MathF.Floor(itemStates.Count * SpreadShare), 1);
        var at = aircraft?.BodyPosition ?? Vector2.Zero;
        for (var i = 0; i < shed && itemStates.Count > 0; i++)
        {
            // RemoveItem shortens the list, so index 0 holds the next oldest on each pass.
            var oldest = itemStates[0];
            handler.CreateItemFromPoint(at, oldest.stateType);
            RemoveItem(oldest);
        }
    }

    public void PowerUp(float value) => addAttack = Math.Clamp(addAttack + value, -AttackLimit, AttackLimit);

    public void DefenceUp(float value) => addDefence = Math.Clamp(addDefence + value, -DefenceLimit, DefenceLimit);

    public void SpeedUp(float value)
    {
        addSpeed = Math.Clamp(addSpeed + value, -SpeedLimit, SpeedLimit);
        // The craft's own speed has a floor: a deck speed of 6 with addSpeed at -4 gives 2, raised
        // to 4.
        aircraft?.SetSpeed(MathF.Max(deck.GetSpeed() + addSpeed, SlowestCraft));
    }

    public void ChargeSpeedUp(float value) => addChargeTime = Math.Clamp(addChargeTime + value, -ChargeLimit, ChargeLimit);

    public float PowerStateParcent() => (addAttack + AttackLimit) / (2f * AttackLimit);

    public float DefenceStateParcent() => (addDefence + DefenceLimit) / (2f * DefenceLimit);

    /// <summary>
    /// The factor is 1 / (2 * SpeedLimit) written out, so it must change together with that limit.
    /// </summary>
    public float SpeedStateParcent() => (addSpeed + SpeedLimit) * 0.125f;

    public float ChargeStateParcent() => addChargeTime + ChargeLimit;

    private void Apply(BattleItem.ItemState state, float sign)
    {
        PowerUp(sign * state.addAttack);
        DefenceUp(sign * state.addDefence);
        SpeedUp(sign * state.addSpeed);
        ChargeSpeedUp(sign * state.addChargeTime);
    }
}
