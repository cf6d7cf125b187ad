namespace Lamplight.Game;

/// <summary>One card of a deck: its values, its two sounds, and what it does when its side plays it.</summary>
public abstract partial class Card
{
    protected VoltaPlayer? owner;
    protected AudioClip? hitClip;
    protected AudioClip? actionClip;

    public abstract int GetCost();

    public abstract int GetPower();

    /// <summary>Seconds, for cards whose effect lasts.</summary>
    public abstract int GetDuration();

    /// <summary>Charge units the slot needs before the card can be played.</summary>
    public abstract int GetChargeTime();

    public virtual string? GetActionClipName() => null;

    public virtual string? GetHitClipName() => null;

    /// <summary>Plays the card into the battle.</summary>
    public abstract void Action(IBattleStateHandler handler);

    /// <summary>The name of its picture among the mini-game's card icons.</summary>
    public abstract string GetIconName();

    /// <summary>A new card of the same kind, without owner or clips.</summary>
    public abstract Card Clone();

    public abstract CardType GetCardType();

    public void SetOwner(VoltaPlayer? player) => owner = player;

    public VoltaPlayer? GetOwner() => owner;

    public AudioClip? GetHitClip() => hitClip;

    public AudioClip? GetActionClip() => actionClip;

    public void InitAudioClips(SEPlayList? playList)
    {
        if (playList is null)
            return;
        if (GetHitClipName() is { } hit)
            hitClip = playList.GetClip(hit);
        if (GetActionClipName() is { } action)
            actionClip = playList.GetClip(action);
    }
}
