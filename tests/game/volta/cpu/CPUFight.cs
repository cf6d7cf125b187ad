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
        builder.OnSelectStart();
        builder.iconNames = plan switch
        {
            1 => builder.iconNamesB,
            2 => builder.iconNamesC,
            3 => builder.iconNamesD,
            _ => builder.iconNames,
        };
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
        while (!Battle.isModeEnd)
        {
            Run(1);
            outcome.frames++;
            Assert.True(outcome.frames < MostFrames, "The battle did not end.");
            Assert.True(OnField(CraftA) && OnField(CraftB), $"A craft left the field at frame {outcome.frames}.");
            outcome.farthest = MathF.Max(outcome.farthest, Vector2.Distance(start, CraftB.BodyPosition));
            if (outcome.frames % 60 == 0)
                outcome.trace.Add($"{scripted.hp}:{cpu.hp}:{CraftB.BodyPosition}");
        }
        outcome.won = Battle.IsWinner(TeamColor.RED);
        outcome.lost = Battle.IsWinner(TeamColor.BLUE);
        outcome.fired = cpu.deck.GetLastCard() != cpu.deck.GetSlot(Deck.SLOT_COUNT - 1) || scripted.damages > 0;
        outcome.hits = scripted.damages;
        outcome.cpuHp = cpu.hp;
        outcome.scriptedHp = scripted.hp;

        Battle.OnFinish();
        Run(2);
        Assert.Equal((0, 0), (Count<Shot>(), Count<BattleItem>()));
        return outcome;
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
        public bool won;
        public bool lost;
        public bool fired;
        public int hits;
        public float cpuHp;
        public float scriptedHp;
        public readonly List<string> trace = [];

        public string Account => $"{frames} {won} {lost} {hits} {cpuHp} {scriptedHp} {string.Join(";", trace)}";
    }
}
