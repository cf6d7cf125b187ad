/*
 * Matches the title's letter buffer against the unlock codes. Request calls TakeCode after each
 * input that is neither OK nor BACK, and plays the cursor sound itself when the answer is false.
 */
namespace Lamplight.Game;

// The six codes of the title and the cards they unlock.
public sealed partial class TitleMode
{
    /// <summary>
    /// Each code must have CodeLength letters out of U, D, L and R, since Spells reads that many; a
    /// null achievement means that the unlock reports none.
    /// </summary>
    private static readonly (string code, SaveIDWithBoolValue flag, string? achievement)[] Codes =
    [
        ("RRLLUDUL", SaveIDWithBoolValue.VOLTA_FIVESHOT, "BURST"),
        ("DDRRULLU", SaveIDWithBoolValue.VOLTA_CLOCKUP, "CLOCKUP"),
        ("ULLDDRUL", SaveIDWithBoolValue.VOLTA_KNIFE, "KNIFE"),
        ("RDDLUURL", SaveIDWithBoolValue.VOLTA_FOURCHARGE, null),
        ("LLUURDDR", SaveIDWithBoolValue.VOLTA_BEAM, "BEAM"),
        ("UDRLLURD", SaveIDWithBoolValue.VOLTA_KNIFE2, null),
    ];

    /// <summary>Takes the first code that the buffer spells and whose card is still locked.</summary>
    private bool TakeCode()
    {
        if (command.Length != CodeLength)
            return false;
        foreach (var (code, flag, achievement) in Codes)
        {
            // A card already unlocked is passed over, so entering its code again counts as plain
            // cursor moves.
            if (!Spells(code) || Flag(flag))
                continue;
            PlaySound("volta_skill");
            NoSceneSaveData.Instance?.setBoolValue(flag, true);
            VoltaFlagChecker.Instance?.CheckAndNotify(flag);
            // The next code needs eight new letters.
            command.Clear();
            if (AchievementPocket.Instance is { } pocket && pocket.IsSupport() && achievement is not null)
                pocket.client?.SetAchievement(achievement);
            return true;
        }
        return false;
    }

    private bool Spells(string code)
    {
        for (var i = 0; i < CodeLength; i++)
        {
            if (command[i] != code[i])
                return false;
        }
        return true;
    }
}
