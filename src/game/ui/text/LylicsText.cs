namespace Lamplight.Game;

/// <summary>
/// The song's lyrics at an ending: line after line in two boxes that cross-fade, one line coming in as the one
/// before it goes. A timeline's signals call the operations; nothing in code does.
/// </summary>
public sealed class LylicsText : NCScriptlet
{
    /// <summary>The keys of the lines in order; the verse of I has one line, the closing verse Z four.</summary>
    private static readonly string[] LineKeys = BuildLineKeys();

    private static readonly TweenProperty<UIGraphic, float> Alpha =
        new(static g => g.Color.A, static (g, a) => g.Color = g.Color.WithAlpha(a));

    public UIText? uguiA;
    public UIText? uguiB;
    public TimelinePlayer? director;

    /// <summary>Seconds of one fade.</summary>
    public float fadeTime = 0.25f;

    /// <summary>The next line of <see cref="list"/> to show.</summary>
    public int index;

    public List<string> list = [];

    /// <summary>Empties both boxes, makes them transparent white and starts again at the first line.</summary>
    public void ResetText()
    {
        foreach (var box in (ReadOnlySpan<UIText?>)[uguiA, uguiB])
        {
            if (box is null)
                continue;
            box.Text = "";
            Tweens.Kill(box);
            box.Color = Color.White.WithAlpha(0f);
        }
        index = 0;
        list = [.. LineKeys];
    }

    /// <summary>Plays the lyrics' timeline, except in Japanese, where the song goes without captions.</summary>
    public void PlayLylics()
    {
        if (LanguageDictionary.Instance?.GetLanguage()?.lang == LanguageDictionary.LanguageType.JAPANESE)
            return;
        director?.Play();
    }

    public void SetIndex(int i) => index = i;

    /// <summary>The next line comes in in box A while box B fades out.</summary>
    public void DispA()
    {
        ShowNextLine(uguiA);
        KillFades();
        Fade(uguiA, 1f, 0f);
        Fade(uguiB, 0f, 0f);
    }

    /// <summary>The next line comes in in box B; box A fades only once B is in.</summary>
    public void DispB()
    {
        ShowNextLine(uguiB);
        KillFades();
        Fade(uguiA, 0f, fadeTime);
        Fade(uguiB, 1f, 0f);
    }

    /// <summary>Both boxes fade out.</summary>
    public void Clear()
    {
        KillFades();
        Fade(uguiA, 0f, 0f);
        Fade(uguiB, 0f, 0f);
    }

    /// <summary>A line past the last one, which the timeline is not meant to ask for, shows nothing.</summary>
    private void ShowNextLine(UIText? box)
    {
        var key = (uint)index < (uint)list.Count ? list[index] : null;
        index++;
        if (box is not null)
            box.Text = key is not null && LanguageDictionary.Instance is { } dictionary ? dictionary.GetText(key) : "";
    }

    private void KillFades()
    {
        Tweens.Kill(uguiA);
        Tweens.Kill(uguiB);
    }

    private void Fade(UIText? box, float alpha, float delay)
    {
        if (box is null)
            return;
        var fade = Tweens.To<UIGraphic, float>(box, Alpha, alpha, fadeTime).SetEase(Ease.OutSine).SetId(box);
        if (delay > 0f)
            fade.SetDelay(delay);
    }

    private static string[] BuildLineKeys()
    {
        var keys = new List<string>();
        for (var letter = 'A'; letter <= 'Y'; letter++)
        {
            keys.Add($"ENDING_LYLIC{letter}_0000");
            if (letter != 'I')
                keys.Add($"ENDING_LYLIC{letter}_0010");
        }
        for (var line = 0; line < 4; line++)
            keys.Add($"ENDING_LYLICZ_00{line}0");
        return [.. keys];
    }
}
