/*
 * Looks up the language key of a speaker's line by a linear search of one small table, one method
 * for each speaker's column. An icon without a row gives null, which UserPlayer.OnAction takes as
 * nothing to say.
 */
namespace Lamplight.Game;

/// <summary>What each speaker says when its side plays one of the seven big cards, by the card's icon name.</summary>
public static class SkillComments
{
    /// <summary>
    /// The icon must equal Card.GetIconName exactly, case included; "knife" would not find the
    /// "Knife" row.
    /// </summary>
    private static readonly (string icon, string hal, string opponent)[] Rows =
    [
        ("Knife", "VOLTA_HAL_KNIFE_0000", "VOLTA_195_KNIFE_0000"),
        ("FiveWayShot", "VOLTA_HAL_FIVEWAY_0000", "VOLTA_195_FIVEWAY_0000"),
        ("TwoCharge", "VOLTA_HAL_TWOCHARGE_0000", "VOLTA_195_TWOCHARGE_0000"),
        ("FourCharge", "VOLTA_HAL_FOURCHARGE_0000", "VOLTA_195_FOURCHARGE_0000"),
        ("ClockUp", "VOLTA_HAL_CLOCKUP_START_0000", "VOLTA_195_CLOCKUP_START_0000"),
        ("Knife2", "VOLTA_HAL_KNIFE2_0000", "VOLTA_195_KNIFE2_0000"),
        ("Beam", "VOLTA_HAL_BEAM_0000", "VOLTA_195_BEAM_0000"),
    ];

    public static string? HalKey(string icon)
    {
        foreach (var row in Rows)
        {
            if (row.icon == icon)
                return row.hal;
        }
        return null;
    }

    /// <summary>
    /// UserPlayerB says this key as it is, while UserPlayerA may replace Hal's key with a vaguer
    /// one.
    /// </summary>
    public static string? OpponentKey(string icon)
    {
        foreach (var row in Rows)
        {
            if (row.icon == icon)
                return row.opponent;
        }
        return null;
    }
}
