using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// A computer opponent on the battle field against the scripted side: its deck is built by its own deck builder
/// on the deck it was handed empty, as the deck selection does, then the battle runs to its end.
/// </summary>
public abstract class CPUFight : VoltaTest
{
    public const string ScriptedDeck = "SimpleShot TraceShot DelayShot TraceShot ThreeWayShot";

    private const int MostBuildFrames = 60 * 20;
    private const int MostFrames = 60 * 400;

    protected NoSceneSaveData Flags { get; private set; } = null!;

    protected CPUFight() => AddFlags();

    /// <summary>The cards that the later plans of levels 6 and 7 need come into their pools with these wins.</summary>
    protected void OpenEveryPool()
    {
        Flags.setBoolValue(SaveIDWithBoolValue.SUBEVENT_VOLTA_WIN_F, true);
        Flags.setBoolValue(SaveIDWithBoolValue.SUBEVENT_VOLTA_WIN_G, true);
    }

    protected new void Restart(int seed)
    {
        base.Restart(seed);
        AddFlags();
    }

    /// <summary>Lets the level's builder build the plan of that index into the side's deck, and returns the side.</summary>
    protected CPUPlayer Build(int level, int plan)
    {
        var cpu = (CPUPlayer)SlotSelectMode.GetCPU(level)!;
        var builder = (CPUSlotSelector)SlotSelectMode.GetSelector(level)!;
        cpu.SetDeck(new Deck());
        var plans = new[] { builder.iconNames, builder.iconNamesB, builder.iconNamesC, builder.iconNamesD };
        builder.OnSelectStart();
        builder.iconNames = plans[plan];
        for (var i = 0; !builder.isReady; i++)
        {
            Assert.True(i < MostBuildFrames, "The deck builder did not finish.");
            Run(1);
            builder.SelectSlot(cpu.deck);
        }
        return cpu;
    }

    /// <summary>The course of one battle to its end and the clearing of the field after it.</summary>
    protected Outcome Fight(int level, int plan)
    {
        var scripted = new ScriptedSide(ScriptedDeck);
        var cpu = Build(level, plan);
        StartBattle(scripted, cpu);
        var outcome = new Outcome(level, plan, string.Join(" ", Icons(cpu.deck)));
        var start = CraftB.BodyPosition;
        var last = cpu.deck.GetLastCard();
        while (!Battle.isModeEnd)
        {
            Run(1);
            outcome.frames++;
            if (cpu.deck.GetLastCard() != last)
                (outcome.played, last) = (outcome.played + 1, cpu.deck.GetLastCard());
            Assert.True(outcome.frames < MostFrames, "The battle did not end.");
            Assert.True(OnField(CraftA) && OnField(CraftB), $"A craft left the field at frame {outcome.frames}.");
            outcome.farthest = MathF.Max(outcome.farthest, Vector2.Distance(start, CraftB.BodyPosition));
            outcome.closest = MathF.Min(outcome.closest, ClosestShot());
            if (outcome.frames % 60 == 0)
                outcome.trace.Add($"{scripted.hp}:{cpu.hp}:{CraftB.BodyPosition}");
        }
        outcome.won = Battle.IsWinner(TeamColor.RED);
        outcome.lost = Battle.IsWinner(TeamColor.BLUE);
        outcome.hits = scripted.damages;
        outcome.cpuHp = cpu.hp;
        outcome.scriptedHp = scripted.hp;

        Battle.OnFinish();
        Run(2);
        Assert.Equal((0, 0), (Count<Shot>(), Count<BattleItem>()));
        return outcome;
    }

    private readonly List<Vector2> points = [];

    /// <summary>How near the computer's shots come to the scripted side's craft this frame.</summary>
    private float ClosestShot()
    {
        points.Clear();
        foreach (var shot in Battle.shots)
        {
            if (shot.IsColor(TeamColor.RED))
                shot.GetShotPoints(points);
        }
        var closest = float.MaxValue;
        foreach (var point in points)
            closest = MathF.Min(closest, Vector2.Distance(point, CraftA.BodyPosition));
        return closest;
    }

    private void AddFlags()
    {
        Flags = new SceneObject("Flags").AddComponent<NoSceneSaveData>();
        Run(1);
    }

    private static List<string> Icons(Deck deck)
    {
        var names = new List<string>();
        for (var i = 0; i < deck.Count; i++)
            names.Add(deck.GetSlot(i)!.GetIconName());
        return names;
    }

    /// <summary>How a battle went, from the computer's side; equal for the same seed.</summary>
    public sealed record Outcome(int Level, int Plan, string Deck)
    {
        public int frames;
        public float farthest;
        public float closest = float.MaxValue;
        public bool won;
        public bool lost;
        public int played;
        public int hits;
        public float cpuHp;
        public float scriptedHp;
        public readonly List<string> trace = [];

        public string Account => $"{frames} {won} {lost} {played} {hits} {cpuHp} {scriptedHp} {string.Join(";", trace)}";
    }
}
