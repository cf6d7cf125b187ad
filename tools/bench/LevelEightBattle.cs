using Lamplight.Tests;

namespace Lamplight.Bench;

/// <summary>A seeded battle of the level 8 computer against the scripted side, on the battle field without a window.</summary>
public sealed class LevelEightBattle : CPUFight
{
    public const int Level = 8;

    public LevelEightBattle() => StartBattle(new ScriptedSide(ScriptedDeck), Build(Level, 0));

    public bool Over => Battle.isModeEnd;

    public void Frame() => Run(1);
}
