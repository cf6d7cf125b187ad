using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// A test on the game's own battle field, from its template in the game's content, with the base system's
/// driver and sounds, and a battle that a runner drives each frame as the mini-game's operator would.
/// </summary>
public abstract class VoltaTest : EngineTest
{
    protected const float WallLeft = 101f;
    protected const float WallRight = 411f;
    protected const float WallBottom = 171f;
    protected const float WallTop = 341f;

    private readonly List<string> laterErrors = [];
    private HeadlessHost machine;

    protected VoltaTest()
    {
        machine = Host;
        Open();
    }

    /// <summary>The host of the engine now running: the test's own, or the one a fresh start made.</summary>
    protected HeadlessHost Machine => machine;

    protected SceneObject Field { get; private set; } = null!;

    protected Aircraft CraftA { get; private set; } = null!;

    protected Aircraft CraftB { get; private set; } = null!;

    protected BattleFieldMode Battle { get; private set; } = null!;

    protected SEPlayList Sounds => Field.Transform.Find("Sounds")!.SceneObject.GetComponent<SEPlayList>()!;

    /// <summary>Starts a fresh engine seeded so, with the field, so that a run can be repeated from the same start.</summary>
    protected void Restart(int seed)
    {
        Application.Reset();
        machine = new HeadlessHost(seed);
        Application.Start(machine);
        Log.Output = null;
        Log.MessageLogged += m =>
        {
            if (m.Level == LogLevel.Error)
                laterErrors.Add(m.Text);
        };
        Open();
    }

    protected void Run(int frames) => machine.RunFrames(frames);

    public override void Dispose()
    {
        base.Dispose();
        Assert.True(laterErrors.Count == 0, "Unexpected errors logged:\n" + string.Join("\n", laterErrors));
    }

    private void Open()
    {
        ContentTypes.Register(typeof(GameStart).Assembly);
        Assets.Open(TempContent.Game());
        var baseSystem = new SceneObject("BaseSystem");
        baseSystem.AddComponent<QuitScript>();
        baseSystem.AddComponent<FCScriptletController>();
        baseSystem.AddComponent<EventSequenser>();
        SceneObject.Instantiate(Assets.Load<Template>("templates/Sound")!);
        Field = SceneObject.Instantiate(Assets.Load<Template>("templates/volta/Field")!);
        CraftA = Field.Transform.Find("CraftA")!.SceneObject.GetComponent<Aircraft>()!;
        CraftB = Field.Transform.Find("CraftB")!.SceneObject.GetComponent<Aircraft>()!;
        Battle = new BattleFieldMode();
        Battle.SetTemplates(Assets.Load<VoltaTemplates>("data/volta/templates"));
        Battle.SetSEPlayList(Sounds);
        Battle.SetAirCrafts([CraftA, CraftB]);
        new SceneObject("Runner").AddComponent<BattleRunner>().battle = Battle;
        machine.RunFrames(1);
    }

    /// <summary>Enters the two sides, blue first, and runs until the battle has started.</summary>
    protected void StartBattle(VoltaPlayer a, VoltaPlayer b)
    {
        a.SetColor(TeamColor.BLUE);
        b.SetColor(TeamColor.RED);
        Battle.Entry(a);
        Battle.Entry(b);
        Battle.OnStart(RegisteredUIID.UNKNOWN);
        machine.RunUntil(() => Battle.isPlaying, 120, "the battle's start");
    }

    /// <summary>A deck of the cards in order, all charged.</summary>
    protected static Deck DeckOf(params Card[] cards)
    {
        var deck = new Deck();
        foreach (var card in cards)
            deck.Entry(card);
        for (var i = 0; i < cards.Length; i++)
            deck.SetCharge(i, cards[i].GetChargeTime());
        return deck;
    }

    protected static int Count<T>() where T : class
    {
        var found = new List<T>();
        Scenes.FindAll(found, includeInactive: true);
        return found.Count;
    }

    protected static bool OnField(Aircraft craft)
    {
        var at = craft.BodyPosition;
        return at.X > WallLeft && at.X < WallRight && at.Y > WallBottom && at.Y < WallTop;
    }
}
