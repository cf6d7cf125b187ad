namespace Lamplight.Game;

/// <summary>
/// A side's five cards in firing order, each slot with its charge, and the temporary card that a pickup can put
/// in front of them. With a temporary card, position 0 is that card and position i + 1 is slot i.
/// </summary>
public sealed class Deck
{
    public const int SLOT_COUNT = 5;
    public const int MAX_COST = 15;

    private const float SpeedBase = 14f;
    private const float SpeedPerCost = 0.5f;

    private Card? tmpCard;
    private Card? lastCard;
    private readonly List<Card> slots = new(SLOT_COUNT);
    private readonly List<float> charges = [0f, 0f, 0f, 0f, 0f];

    public int Count => slots.Count;

    public bool Entry(Card card)
    {
        if (slots.Count >= SLOT_COUNT)
            return false;
        slots.Add(card);
        if (Log.IsOn)
            Log.Info("カードエントリー" + slots.Count);
        return true;
    }

    public void Exit()
    {
        if (slots.Count > 0)
            slots.RemoveAt(slots.Count - 1);
    }

    public bool IsFullSlot() => slots.Count == SLOT_COUNT;

    /// <summary>The cost of the queued cards; a temporary card costs nothing.</summary>
    public int GetSumCosts()
    {
        var sum = 0;
        for (var i = 0; i < slots.Count; i++)
            sum += slots[i].GetCost();
        return sum;
    }

    public bool IsCostOver() => GetSumCosts() > MAX_COST;

    /// <summary>The speed of the craft that flies this deck: the dearer the deck, the slower.</summary>
    public float GetSpeed() => SpeedBase - SpeedPerCost * GetSumCosts();

    public void SetOwner(VoltaPlayer owner)
    {
        for (var i = 0; i < slots.Count; i++)
            slots[i].SetOwner(owner);
    }

    public void SetSEPlayList(SEPlayList? playList)
    {
        for (var i = 0; i < slots.Count; i++)
            slots[i].InitAudioClips(playList);
    }

    public void SetTmpCard(Card card) => tmpCard = card;

    public Card? GetSlot(int position)
    {
        if (tmpCard is not null)
        {
            if (position == 0)
                return tmpCard;
            position--;
        }
        return position >= 0 && position < slots.Count ? slots[position] : null;
    }

    public bool IsUseSkill(int position)
    {
        if (tmpCard is not null)
        {
            if (position == 0)
                return true;
            position--;
        }
        return IsCharged(position);
    }

    public float GetChargeParcent(int position)
    {
        if (tmpCard is not null)
        {
            if (position == 0)
                return 1f;
            position--;
        }
        if (position < 0 || position >= slots.Count)
            return 0f;
        var needed = slots[position].GetChargeTime();
        return needed == 0 ? 1f : Math.Clamp(charges[position] / needed, 0f, 1f);
    }

    /// <summary>Charges the first slot, front first, that is not ready.</summary>
    public void Charge(float amount)
    {
        for (var i = 0; i < slots.Count; i++)
        {
            if (!IsCharged(i))
            {
                charges[i] += amount;
                return;
            }
        }
    }

    public void SetCharge(int position, float value)
    {
        if (tmpCard is not null)
        {
            if (position == 0)
                return;
            position--;
        }
        if (position >= 0 && position < SLOT_COUNT)
            charges[position] = value;
    }

    public float GetCharge(int slot) => charges[slot];

    /// <summary>Makes up to that many slots ready at once, front first, passing over ready slots and CHARGE cards.</summary>
    public void FullCharge(int count)
    {
        var filled = 0;
        for (var i = 0; i < slots.Count && filled < count; i++)
        {
            if (IsCharged(i) || slots[i].GetCardType() == Card.CardType.CHARGE)
                continue;
            charges[i] = slots[i].GetChargeTime();
            filled++;
        }
    }

    /// <summary>After firing: the temporary card is gone, or the front card goes to the back with its charge.</summary>
    public void Next()
    {
        if (tmpCard is not null)
        {
            lastCard = tmpCard;
            tmpCard = null;
            return;
        }
        if (slots.Count == 0)
            return;
        var front = slots[0];
        var charge = charges[0];
        slots.RemoveAt(0);
        slots.Add(front);
        charges.RemoveAt(0);
        charges.Insert(slots.Count - 1, charge);
        lastCard = front;
    }

    /// <summary>Moves the last card to the front; the charges stay where they are.</summary>
    public void Prev()
    {
        if (slots.Count == 0)
            return;
        var last = slots[^1];
        slots.RemoveAt(slots.Count - 1);
        slots.Insert(0, last);
    }

    /// <summary>The card fired last, or the fifth card while none has been fired.</summary>
    public Card? GetLastCard() => lastCard ?? (slots.Count == SLOT_COUNT ? slots[SLOT_COUNT - 1] : null);

    private bool IsCharged(int slot) =>
        slot >= 0 && slot < slots.Count && charges[slot] >= slots[slot].GetChargeTime();
}
