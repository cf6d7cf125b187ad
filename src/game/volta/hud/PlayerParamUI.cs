/*
 * Draws the gauges in two ways: DisplayParam sets the charge and stat bars at once but only stores
 * the hit points as a target, and FCUpdate then eases the hit point bar and number toward it. The
 * two meet in targetHp and hpGauge, so a new target may arrive in the middle of a move and the
 * easing simply turns toward it.
 */
using System.Text;

namespace Lamplight.Game;

/// <summary>
/// One side's gauges on the battle screen: the hit points as a bar and an easing number, five charge bars, four
/// stat bars and the clock-up mark. Until the player character can read, the number is drawn in glyphs that are
/// no digits.
/// </summary>
public sealed class PlayerParamUI : FCScriptlet
{
    private const float ChargeWidth = 12f;
    private const float StatWidth = 20f;
    private const float Approach = 0.05f;
    private const float Snap = 1f;

    public UIImage? myHpBar;
    public UIText? myText;
    public UIImage? chargeBar1;
    public UIImage? chargeBar2;
    public UIImage? chargeBar3;
    public UIImage? chargeBar4;
    public UIImage? chargeBar5;
    public UIImage? powerStateBar;
    public UIImage? defenceStateBar;
    public UIImage? chargeStateBar;
    public UIImage? speedStateBar;
    public UIImage? cloclupMark;
    public Color color = Color.White;

    public float hpGauge { get; private set; }
    public float targetHp { get; private set; }
    public bool readable { get; private set; } = true;

    private static readonly char[] unreadableChars = ['◇', '▽', '△', '◁', '▷', '☆', '◎', '□', '◆', '▲'];

    /// <summary>
    /// Reused for each number so that building it makes no new string; four places hold three
    /// digits or glyphs and the percent sign.
    /// </summary>
    private readonly StringBuilder hpSb = new(4);
    /// <summary>
    /// The text last written to the label, kept so that an unchanged number can be recognised.
    /// </summary>
    private string shown = "";

    public void DisplayParam(VoltaPlayer player, Deck deck)
    {
        targetHp = player.hp;
        // Rounding down keeps widths whole, and a bar reaches full width only at a full share:
        // 0.99 of 12 is 11.88, drawn as 11.
        SetWidth(chargeBar1, MathF.Floor(ChargeWidth * deck.GetChargeParcent(0)));
        SetWidth(chargeBar2, MathF.Floor(ChargeWidth * deck.GetChargeParcent(1)));
        SetWidth(chargeBar3, MathF.Floor(ChargeWidth * deck.GetChargeParcent(2)));
        SetWidth(chargeBar4, MathF.Floor(ChargeWidth * deck.GetChargeParcent(3)));
        SetWidth(chargeBar5, MathF.Floor(ChargeWidth * deck.GetChargeParcent(4)));
        SetWidth(powerStateBar, MathF.Floor(StatWidth * player.PowerStateParcent()));
        SetWidth(defenceStateBar, MathF.Floor(StatWidth * player.DefenceStateParcent()));
        SetWidth(chargeStateBar, MathF.Floor(StatWidth * player.ChargeStateParcent()));
        SetWidth(speedStateBar, MathF.Floor(StatWidth * player.SpeedStateParcent()));
        cloclupMark?.SceneObject.SetActive(player.isClockUp);
    }

    public override void FCUpdate()
    {
        base.FCUpdate();
        // Without save data the number counts as unreadable.
        readable = NoSceneSaveData.Instance?.getBoolValue(SaveIDWithBoolValue.HAL_SPEC_READ) ?? false;
        if (hpGauge == targetHp)
        {
            Tint(color);
            return;
        }
        // Each update closes a twentieth of the gap: from 0 toward 100 the gauge goes to 5, then
        // 9.75, drawn as 9. The steps shrink with the gap, so the snap below is what ends the move
        // and lets the equality test above succeed. The snapping update still tints white; the
        // next one restores the side's colour.
        hpGauge += (targetHp - hpGauge) * Approach;
        if (MathF.Abs(targetHp - hpGauge) < Snap)
            hpGauge = targetHp;
        var whole = (int)hpGauge;
        SetWidth(myHpBar, whole);
        WriteNumber(whole);
        Tint(Color.White);
    }

    public static void SetWidth(UIImage? image, float width) => image?.RectTransform.SetWidth(width);

    // The text is only replaced when the number changes, so an easing gauge makes a string a step at most.
    private void WriteNumber(int whole)
    {
        if (myText is null)
            return;
        hpSb.Clear();
        if (readable)
        {
            hpSb.Append(whole);
        }
        else
        {
            // Each digit picks the glyph at its own index, after a fixed leading one: 73 takes
            // glyphs 0, 7 and 3. The number must not be negative, or the index would fall outside
            // the array.
            var rest = whole % 100;
            hpSb.Append(unreadableChars[0]).Append(unreadableChars[rest / 10]).Append(unreadableChars[rest % 10]);
        }
        hpSb.Append('%');
        if (!Same(hpSb, shown))
            myText.Text = shown = hpSb.ToString();
    }

    /// <summary>
    /// Compares character by character, so no string is made just to find that nothing changed. The
    /// length test first keeps the index within both.
    /// </summary>
    private static bool Same(StringBuilder built, string text)
    {
        if (built.Length != text.Length)
            return false;
        for (var i = 0; i < text.Length; i++)
        {
            if (built[i] != text[i])
                return false;
        }
        return true;
    }

    private void Tint(Color tint)
    {
        if (myText is not null)
            myText.Color = tint;
        if (myHpBar is not null)
            myHpBar.Color = tint;
    }
}
