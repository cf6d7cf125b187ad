namespace Lamplight.Game;

// Which opponent the player meets, and where the computer's sides and deck builders come from.
public sealed partial class SlotSelectMode
{
    private static readonly (int level, SaveIDWithBoolValue update, SaveIDWithBoolValue won)[] Levels =
    [
        (8, SaveIDWithBoolValue.SUBEVENT_VOLTA_UPDATE_H, SaveIDWithBoolValue.SUBEVENT_VOLTA_WIN_G),
        (7, SaveIDWithBoolValue.SUBEVENT_VOLTA_UPDATE_G, SaveIDWithBoolValue.SUBEVENT_VOLTA_WIN_F),
        (6, SaveIDWithBoolValue.SUBEVENT_VOLTA_UPDATE_F, SaveIDWithBoolValue.SUBEVENT_VOLTA_WIN_E),
        (5, SaveIDWithBoolValue.SUBEVENT_VOLTA_UPDATE_E, SaveIDWithBoolValue.SUBEVENT_VOLTA_WIN_D),
        (4, SaveIDWithBoolValue.SUBEVENT_VOLTA_UPDATE_D, SaveIDWithBoolValue.SUBEVENT_VOLTA_WIN_C),
        (3, SaveIDWithBoolValue.SUBEVENT_VOLTA_UPDATE_C, SaveIDWithBoolValue.SUBEVENT_VOLTA_WIN_B),
        (2, SaveIDWithBoolValue.SUBEVENT_VOLTA_UPDATE_B, SaveIDWithBoolValue.SUBEVENT_VOLTA_PLAY),
    ];

    /// <summary>The computer's side of a level; a level off the table meets the last opponent.</summary>
    public static VoltaPlayer GetCPU(int level) => level switch
    {
        1 => new CPUPlayerLevel1(),
        2 => new CPUPlayerLevel2(),
        3 => new CPUPlayerLevel3(),
        4 => new CPUPlayerLevel4(),
        5 => new CPUPlayerLevel5(),
        6 => new CPUPlayerLevel6(),
        7 => new CPUPlayerLevel7(),
        _ => new CPUPlayerLevel8(),
    };

    /// <summary>The computer's deck builder of a level; a level off the table builds as the seventh does.</summary>
    public static SlotSelector GetSelector(int level) => level switch
    {
        1 => new Level1ASlotSelector(),
        2 => new Level2ASlotSelector(),
        3 => new Level3ASlotSelector(),
        4 => new Level4ASlotSelector(),
        5 => new Level5ASlotSelector(),
        6 => new Level6ASlotSelector(),
        8 => new Level8ASlotSelector(),
        _ => new Level7ASlotSelector(),
    };

    /// <summary>The highest level whose update and the win before it are both in the save, else the first.</summary>
    public static int ChooseLevel()
    {
        foreach (var (level, update, won) in Levels)
        {
            if (Flag(update) && Flag(won))
                return level;
        }
        return 1;
    }
}
