namespace Lamplight.Game;

/// <summary>
/// A side that a person steers: the stick of its player flies the craft, its OK or BACK fires the front card, its
/// pad rumbles, and its speaker comments on the battle in a speech bubble. What differs between the two people,
/// their pads, requests and keys, is given by the derived sides.
/// </summary>
public abstract class UserPlayer : VoltaPlayer, IVoidRequestHandler
{
    private const float LowHp = 25f;
    private const float MiddleHp = 60f;

    public bool isSlotUse;
    public Vector2 nextDirect;
    public bool damage60;
    public bool damage25;

    /// <summary>The pad of this side's player, 0 or 1.</summary>
    protected abstract int Pad { get; }

    protected abstract InputRequestID FireRequest { get; }

    protected abstract InputRequestID SecondFireRequest { get; }

    protected abstract NotificationPost.NoticeType Bubble { get; }

    protected abstract string Icon { get; }

    /// <summary>The comment on a card just played, or none.</summary>
    protected abstract string? SkillKey(string icon);

    protected abstract string StartKey { get; }

    protected abstract string WinKey { get; }

    protected abstract string LoseKey { get; }

    protected abstract string LowKey { get; }

    protected abstract string HalfKey { get; }

    public override void DisplaySkillUI() => ShowSkillBanner();

    public override void OnAction(IBattleStateHandler handler, Card card)
    {
        VibrationPlayer.Instance?.Play("volta_shot", Pad);
        if (SkillKey(card.GetIconName()) is { } key)
            Say(key);
    }

    public override void Controll(IBattleStateHandler handler)
    {
    }

    public override bool IsUseSlot(IBattleStateHandler handler)
    {
        var use = isSlotUse;
        isSlotUse = false;
        return use;
    }

    public override void OnDamage(Card card)
    {
        VibrationPlayer.Instance?.Play("volta_damage", Pad);
        ShakeOther();
        if (hp < LowHp && !damage25)
        {
            damage25 = damage60 = true;
            Say(LowKey);
        }
        else if (hp < MiddleHp && !damage60)
        {
            damage60 = true;
            Say(HalfKey);
        }
    }

    public void Request(InputRequestID requestKey, bool isLoop)
    {
        if (requestKey == FireRequest || requestKey == SecondFireRequest)
            isSlotUse = true;
    }

    /// <summary>The other person's pad feels the hit.</summary>
    protected abstract void ShakeOther();

    protected void Listen()
    {
        InputReceptor.Instance?.AddVoidHandler(FireRequest, this);
        InputReceptor.Instance?.AddVoidHandler(SecondFireRequest, this);
    }

    protected void StopListening()
    {
        InputReceptor.Instance?.RemoveVoidHandler(FireRequest, this);
        InputReceptor.Instance?.RemoveVoidHandler(SecondFireRequest, this);
    }

    protected void Say(string key)
    {
        var text = LanguageDictionary.Instance?.GetText(key) ?? key;
        NotificationPost.Instance?.Post(new NotificationPost.Notice(Bubble, Icon, text));
    }
}
