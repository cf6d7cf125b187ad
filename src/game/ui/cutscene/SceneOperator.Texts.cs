using System.Collections;

namespace Lamplight.Game;

// The five text performances. In the three typed ones a key during the typing completes the page, and a key on
// a complete page goes on to the next text.
public sealed partial class SceneOperator
{
    public const string TaleEffect = "FGuiShift";
    public const string RadialEffect = "FGuiRadial";
    public const string CallOutVibration = "car_horns";
    public const float LeadIn = 0.2f;
    public const float CallOutTime = 4f;
    public const float FlashbackTime = 2f;
    public const float TaleStep = 0.08f;
    public const float SystemStep = 0.02f;
    public const float EmergencyStep = 0.01f;

    /// <summary>The glyphs that run ahead of system and emergency texts in English.</summary>
    public const string KanaGlyphs = "ｱｲｳｴｵｶｷｸｹｺｻｼｽｾｿﾀﾁﾂﾃﾄﾅﾆﾇﾈﾉﾊﾋﾌﾍﾎﾏﾐﾑﾒﾓﾔﾕﾖﾗﾘﾙﾚﾛﾜｦﾝｧｨｩｪｫｯｬｭｮｰﾟﾞ";

    /// <summary>The glyphs that run ahead of them in every other language.</summary>
    public const string LatinGlyphs =
        "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789!#$%&'()-^[;:],./~|`{+*}<>?_";

    /// <summary>Shows the texts of the keys in the performance of the type; ends when it has closed again.</summary>
    public IEnumerator ShowText(List<string> textIDs, TextPerformanceType type)
    {
        switch (type)
        {
            case TextPerformanceType.TALE:
                yield return InPanel(RegisteredUIID.SCENE_TALE, TaleEffect, ShowTaleText(textIDs));
                break;
            case TextPerformanceType.CALLOUT:
                VibrationPlayer.Instance?.Play(CallOutVibration, 0);
                yield return InPanel(RegisteredUIID.SCENE_CALLOUT, RadialEffect, ShowCallOutText(textIDs));
                break;
            case TextPerformanceType.FLASHBACK:
                yield return InPanel(RegisteredUIID.SCENE_FLASHBACK, RadialEffect, ShowFlashBackText(textIDs));
                break;
            case TextPerformanceType.SYSTEM:
                yield return InPanel(RegisteredUIID.SCENE_SYSTEM, null, ShowSystemText(textIDs));
                break;
            case TextPerformanceType.EMERGENCY:
                yield return InPanel(RegisteredUIID.SCENE_EMERGENCY, null, ShowEmergencyText(textIDs));
                break;
        }
    }

    /// <summary>Opens the panel, with its effect over the picture when it has one, for as long as the texts run.</summary>
    private IEnumerator InPanel(RegisteredUIID panel, string? effect, IEnumerator texts)
    {
        var panels = Panels;
        var effects = effect is null ? null : PostEffectController.Instance;
        effects?.ControllEffect(effect!, 1f);
        panels?.ChangeActive(panel, true);
        yield return texts;
        panels?.ChangeActive(panel, false);
        effects?.ControllEffect(effect!, 0f);
    }

    /// <summary>Each text for four seconds, whatever the player presses; the last one stays.</summary>
    public IEnumerator ShowCallOutText(List<string> textIDs)
    {
        foreach (var key in textIDs)
        {
            SetLabel(shockText, Text(key));
            yield return Wait.Seconds(CallOutTime);
        }
    }

    /// <summary>Each text for two seconds, whatever the player presses; the last one stays.</summary>
    public IEnumerator ShowFlashBackText(List<string> textIDs)
    {
        foreach (var key in textIDs)
        {
            SetLabel(flashbackText, Text(key));
            yield return Wait.Seconds(FlashbackTime);
        }
    }

    public IEnumerator ShowTaleText(List<string> textIDs)
    {
        yield return Wait.Seconds(LeadIn);
        var speed = Speed;
        foreach (var key in textIDs)
        {
            nextTrigger = false;
            var text = Text(key);
            for (var n = 1; n <= text.Length; n++)
            {
                if (TakeKey())
                    break;
                SetTale(text, n);
                yield return Wait.Seconds(TaleStep / speed);
            }
            SetTale(text, int.MaxValue);
            yield return WaitForKey();
        }
        SetTale("", int.MaxValue);
        yield return null;
    }

    public IEnumerator ShowSystemText(List<string> textIDs)
    {
        var glyphs = Glyphs;
        var speed = Speed;
        yield return Wait.Seconds(LeadIn);
        yield return Type(systemText, textIDs, glyphs, SystemStep / speed);
    }

    public IEnumerator ShowEmergencyText(List<string> textIDs)
    {
        var glyphs = Glyphs;
        yield return Wait.Seconds(LeadIn);
        yield return Type(emergencyText, textIDs, glyphs, EmergencyStep / Speed);
    }

    /// <summary>Types each text with a random glyph running ahead, then waits for a key on the whole text.</summary>
    private IEnumerator Type(UIText? label, List<string> textIDs, string glyphs, float step)
    {
        foreach (var key in textIDs)
        {
            nextTrigger = false;
            var text = Text(key);
            for (var n = 1; n <= text.Length; n++)
            {
                if (TakeKey())
                    break;
                var glyph = Rand.Range(0, glyphs.Length);
                // A new string a step: the glyph stands where the next character will come.
                SetLabel(label, string.Concat(text.AsSpan(0, n), glyphs.AsSpan(glyph, 1)));
                yield return Wait.Seconds(step);
            }
            SetLabel(label, text);
            yield return WaitForKey();
        }
        SetLabel(label, "");
        yield return null;
    }

    private IEnumerator WaitForKey()
    {
        while (!nextTrigger)
            yield return null;
    }

    /// <summary>A key pressed since the last look ends the typing, and is used up by it.</summary>
    private bool TakeKey()
    {
        if (!nextTrigger)
            return false;
        nextTrigger = false;
        return true;
    }

    private static float Speed => LanguageDictionary.Instance?.GetSpeed() ?? 2f;

    private static string Glyphs =>
        LanguageDictionary.Instance?.GetLanguage()?.lang == LanguageDictionary.LanguageType.ENGLISH ? KanaGlyphs : LatinGlyphs;
}
