using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// A side steered by a fixed script for tests: it fires whenever its front card is ready, and flies toward the
/// opponent while keeping a distance, turning aside at random every second or so and away from the walls,
/// so that battles are busy.
/// </summary>
public sealed class ScriptedSide : VoltaPlayer
{
    private const float Keep = 110f;
    private const int TurnFrames = 50;
    private const float Reach = 90f;
    private static readonly Vector2 Centre = new(256f, 256f);

    private readonly List<VoltaPlayer> others = [];
    private int frames;
    private float aside = 1f;

    public bool fires = true;
    public bool steers = true;
    public readonly List<string> played = [];
    public int banners;
    public int damages;
    public int stuns;
    public int heals;
    public bool? won;

    /// <summary>A side that gets its deck as the deck selection hands it over: empty, then filled by its builder.</summary>
    public ScriptedSide(string plan)
    {
        SetDeck(new Deck());
        foreach (var name in plan.Split(' '))
            deck.Entry(DeckPlans.Card(name));
    }

    public override void DisplaySkillUI() => banners++;

    public override void OnAction(IBattleStateHandler handler, Card card) => played.Add(card.GetIconName());

    public override void Controll(IBattleStateHandler handler)
    {
    }

    public override Vector2 Move(IBattleStateHandler handler)
    {
        if (!steers || aircraft is null)
            return Vector2.Zero;
        if (frames++ % TurnFrames == 0)
            aside = Rand.Value < 0.5f ? -1f : 1f;
        handler.GetOtherPlayers(color, others);
        if (others.Count == 0 || others[0].aircraft is not { } enemy)
            return Vector2.Zero;
        if (aircraft.isNearWall)
            return Vector2.Normalize(Centre - aircraft.BodyPosition);
        var way = enemy.BodyPosition - aircraft.BodyPosition;
        var toward = Vector2.Normalize(way);
        var side = new Vector2(-toward.Y, toward.X) * aside;
        var pull = (Centre - aircraft.BodyPosition) / Reach;
        return way.Length() > Keep ? Vector2.Normalize(toward + side + pull) * 0.6f : Vector2.Normalize(side - toward + pull) * 0.8f;
    }

    public override bool IsUseSlot(IBattleStateHandler handler) => fires;

    public override void OnDamage(Card card) => damages++;

    public override void OnStun(float duration) => stuns++;

    public override void OnHeal(int amount) => heals++;

    public override void OnBattleFinish(bool isWin)
    {
        base.OnBattleFinish(isWin);
        won = isWin;
    }
}
