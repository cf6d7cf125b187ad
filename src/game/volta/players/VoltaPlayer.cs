namespace Lamplight.Game;

/// <summary>
/// One side of a battle: its hit points, deck, craft, colour, held items, stun and clock-up. It charges, fires,
/// takes damage and flies its craft; the controllers derived from it decide where to steer and when to fire.
/// </summary>
public abstract partial class VoltaPlayer
{
    public const float MaxHp = 100f;

    private const float ShotSpeedBase = 1.5f;
    private const float ShotSpeedPerCost = 0.1f;
    private const float StartMargin = 0.5f;

    public Deck deck = new();
    public Aircraft? aircraft;
    public float hp = MaxHp;
    public float shotSpeed = 1f;
    public bool isClockUp;
    public float currentTimeScale = 1f;
    public bool isStun;
    public TeamColor color;
    public Beam? beam;
    public float currentMargin = StartMargin;

    protected SEPlayList? playList;

    public abstract void DisplaySkillUI();

    /// <summary>Told after one of this side's cards was played.</summary>
    public virtual void OnAction(IBattleStateHandler handler, Card card)
    {
    }

    /// <summary>The controller's own work of the frame.</summary>
    public abstract void Controll(IBattleStateHandler handler);

    /// <summary>Where to steer: the direction, and as its length how fast (at most 1).</summary>
    public abstract Vector2 Move(IBattleStateHandler handler);

    /// <summary>Whether to try the front card now.</summary>
    public abstract bool IsUseSlot(IBattleStateHandler handler);

    public virtual void OnBattleStart()
    {
        deck.SetOwner(this);
        aircraft?.ResetBattle();
        aircraft?.SetSpeed(deck.GetSpeed());
        isStun = false;
        if (Log.IsOn)
            Log.Info("SetUpVoltaPlayer");
        RefreshAll();
    }

    public virtual void OnDamage(Card card)
    {
    }

    public virtual void OnBattleFinish(bool isWin)
    {
        RefreshAll();
        if (aircraft is null)
            return;
        aircraft.Move(Vector2.Zero);
        aircraft.AutoMode(isWin);
        aircraft.SetDisplayCount(0);
    }

    public virtual void OnStun(float duration)
    {
    }

    public virtual void OnHeal(int amount)
    {
    }

    public virtual void OnEndClockUp()
    {
    }

    /// <summary>Keeps the deck; its cost, as it is now, sets how fast this side's shots fly.</summary>
    public void SetDeck(Deck deck)
    {
        this.deck = deck;
        shotSpeed = ShotSpeedBase - ShotSpeedPerCost * deck.GetSumCosts();
    }

    public void SetSEPlayList(SEPlayList? playList)
    {
        this.playList = playList;
        deck.SetSEPlayList(playList);
    }

    public void SetColor(TeamColor color) => this.color = color;

    public TeamColor GetColor() => color;

    public bool IsColor(TeamColor other) => color == other;

    public void SetAirCraft(Aircraft? craft) => aircraft = craft;

    public Aircraft? GetAirCraft() => aircraft;

    public bool IsMyAirCraft(Aircraft? craft) => craft is not null && craft == aircraft;

    public void SetMargin(float margin) => currentMargin = margin;

    public void SetBeam(Beam? beam) => this.beam = beam;

    /// <summary>Puts the craft back at its start.</summary>
    public void OnFinish() => aircraft?.ResetBattle();
}
