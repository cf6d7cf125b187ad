using Lamplight.Tests;

namespace Lamplight.Bench;

/// <summary>A seeded battle of the level 8 computer against the scripted side, on the battle field without a window.</summary>
public sealed class LevelEightBattle : CPUFight
{
    public const int Level = 8;

    private const int Seed = 7;
    private const int MostFrames = 60 * 400;

    public LevelEightBattle() => Begin();

    public bool Over => Battle.isModeEnd;

    /// <summary>Frames from the battle's start so far.</summary>
    public int Frames { get; private set; }

    /// <summary>The sound output, which mixes on the main thread here.</summary>
    public HeadlessSoundOutput Sound => Machine.Sound;

    public void Frame()
    {
        Run(1);
        Frames++;
    }

    /// <summary>Runs the battle to its end; answers how many frames it took from its start.</summary>
    public int ToTheEnd()
    {
        while (!Over && Frames < MostFrames)
            Frame();
        return Frames;
    }

    /// <summary>A fresh engine on the same seed, and the same battle from its start.</summary>
    public void Again()
    {
        Restart(Seed);
        Begin();
    }

    private void Begin()
    {
        StartBattle(new ScriptedSide(ScriptedDeck), Build(Level, 0));
        Frames = 0;
    }
}
