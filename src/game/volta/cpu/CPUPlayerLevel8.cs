/*
 * Plays level 8 with its own choice of states on top of the dodging helpers of EvasiveCPUPlayer.
 * IsUseSlot can start a charge by setting the state and nextTime, Move keeps or re-picks the state
 * and turns it into a heading, and OnDamage breaks off a charge or an item run. The methods share
 * currentAutomaton, nextTime and focusItem, so a change in one shows in the next call of another.
 */
namespace Lamplight.Game;

/// <summary>
/// The last opponent: it tries its front card every frame, charges at the enemy with a blade out and flees
/// without one, curves gently on its straight runs, and goes for lucky and, while it is well, good pickup items.
/// </summary>
public sealed class CPUPlayerLevel8() : EvasiveCPUPlayer(8)
{
    private const int FifthCard = 4;
    private const float BladeEarly = 0.5f;
    private const float LowCharge = 0.6f;
    private const float WellHp = 50f;
    private const float BoldHp = 60f;
    private const float ItemReach = 1000f;
    private const float Onto = 10f;
    private const float BackAngle = 182f;
    private const float Lead = 1f;
    private const float Curve = 0.5f;

    public BattleItem? focusItem;

    public override bool IsUseSlot(IBattleStateHandler handler)
    {
        var now = Now;
        if (now - prevShotTime <= 0f)
            return false;
        var front = deck.GetSlot(0);
        // A dodge or clock-up waits for the fifth slot, where PairedGate asks the second.
        // prevShotTime is left alone here, so a refusal costs no waiting time.
        if (IsPairedCard(front))
            return deck.IsUseSkill(FifthCard);
        prevShotTime = now;
        if (front?.GetCardType() == Card.CardType.ATTACK)
        {
            currentAutomaton = Automaton.ATTACK;
            // The charge is timed to end half a second before the card's duration does: a 3 second
            // card accepted at 10 gives 12.5.
            nextTime = now + front.GetDuration() - BladeEarly;
        }
        return true;
    }

    public override Vector2 Move(IBattleStateHandler handler)
    {
        var now = Now;
        var enemy = Enemy(handler);
        var own = Own;
        var at = CraftAt(enemy, own);
        // Outside a charge a valid focus skips this whole choice, so neither shots nor other items
        // are weighed until the item goes or damage clears it.
        if (currentAutomaton == Automaton.ATTACK || !IsFocusValid())
        {
            if (now <= nextTime)
            {
                if (currentAutomaton is not (Automaton.ATTACK or Automaton.STRAIGHT))
                    ShotRule(handler, enemy);
            }
            else if (currentAutomaton == Automaton.ATTACK || !SearchItems(handler, own))
                ShotRule(handler, enemy);
        }
        switch (currentAutomaton)
        {
            case Automaton.ATTACK:
                handler.GetShots(color, ownShots);
                // ShotRule also picks ATTACK when the enemy's charge is low, with no own blade on
                // the field; the craft then flees instead of charging.
                if (AnyOfType(ownShots, Card.CardType.ATTACK))
                {
                    var toward = DirectionFrom(own, at);
                    nextRad = Vector2.Distance(at, own) < Onto ? toward + Radians(BackAngle) : toward + Radians(Lead);
                }
                else
                    Flee(now, DirectionFrom(own, at));
                break;
            case Automaton.STRAIGHT:
                if (NearWall)
                    Turn(now, own);
                else
                    nextRad += Radians(Curve);
                // Added on each call, so 60 calls bend the run by 30 degrees.
                break;
            case Automaton.FOCUSITEM:
                if (IsFocusValid())
                    nextRad = DirectionFrom(own, ItemAt(focusItem!));
                else
                    Turn(now, own);
                break;
            default:
                Dodging(now, own, at);
                break;
        }
        return Heading(1f);
    }

    public override void OnDamage(Card card)
    {
        base.OnDamage(card);
        focusItem = null;
        // Turn sets STRAIGHT even when no wall is touched; heading and nextTime then stay as they
        // were, so once nextTime has passed the next Move chooses afresh.
        Turn(Now, Own);
    }

    private void ShotRule(IBattleStateHandler handler, VoltaPlayer? enemy)
    {
        handler.GetOtherShots(color, enemyShots);
        if (enemyShots.Count == 0)
        {
            currentAutomaton = Automaton.GET_CLOSE;
            if (IsOwnLast(Card.CardType.ATTACK) || (enemy is not null && enemy.deck.GetChargeParcent(0) < LowCharge))
                currentAutomaton = Automaton.ATTACK;
            return;
        }
        currentAutomaton = UnderFire(enemy);
        if (IsOwnLast(Card.CardType.ATTACK))
            currentAutomaton = Automaton.ATTACK;
    }

    /// <summary>Focuses the best item in reach; true when the flight should go for it now.</summary>
    private bool SearchItems(IBattleStateHandler handler, Vector2 own)
    {
        var commits = false;
        var items = handler.GetItems();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!EngineObject.Alive(item) || !item.IsActiveAndEnabled)
                continue;
            var rarity = item.GetRarity();
            var lucky = rarity == BattleItem.Rarity.LUCK;
            if (!lucky && !(hp > WellHp && rarity == BattleItem.Rarity.GOOD))
                continue;
            // A good item never displaces a lucky one found earlier in the list; otherwise the
            // last match wins, as distances are checked only against the reach.
            if (!lucky && IsFocusValid() && focusItem!.GetRarity() == BattleItem.Rarity.LUCK)
                continue;
            if (Vector2.Distance(ItemAt(item), own) >= ItemReach)
                continue;
            focusItem = item;
            currentAutomaton = Automaton.FOCUSITEM;
            // At 55 hp a good item commits the flight, while a lucky one alone is focused but
            // leaves the state to ShotRule.
            if (hp > BoldHp || !lucky)
                commits = true;
        }
        return commits;
    }

    private bool IsFocusValid() =>
        EngineObject.Alive(focusItem) && focusItem.IsActiveAndEnabled && !focusItem.IsTaked();

    private static Vector2 ItemAt(BattleItem item) => new(item.Transform.Position.X, item.Transform.Position.Y);
}
