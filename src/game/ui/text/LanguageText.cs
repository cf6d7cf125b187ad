namespace Lamplight.Game;

/// <summary>
/// A label of the UI that follows the current language by itself: the text of its key, the record's font,
/// spacings and the size of its size group, and, as asked, a rectangle fitted to the text or a height in lines.
/// </summary>
public sealed class LanguageText : FCScriptlet, ILanguageChangeHandler
{
    /// <summary>The text key; empty leaves the label's own text as it is.</summary>
    [TextKey]
    public string textid = "";

    public UIText? text;

    public FontInfo.FontSizeGroup.Tag fontTag;

    /// <summary>The rectangle takes the text's size, each side rounded up to an even number of units.</summary>
    public bool isFitSize;

    /// <summary>When above 0, the rectangle's height in lines of the record's size.</summary>
    public int lineHeight;

    public override void FCStart()
    {
        var dictionary = LanguageDictionary.Instance;
        dictionary?.addLanguageChangeHandler(this);
        text = GetComponent<UIText>();
        if (text is null)
        {
            Log.Warning($"The language text '{SceneObject.Name}' has no text label.");
            return;
        }
        if (dictionary is null)
            return;
        if (textid.Length > 0)
            text.Text = dictionary.GetText(textid);
        if (dictionary.GetLanguage() is { } current)
            ChangedLanguage(current);
    }

    public override void FCOnDestroy() => LanguageDictionary.Unfollow(this);

    public void ChangedLanguage(FontInfo fontInfo)
    {
        if (text is null)
            return;
        if (textid.Length > 0 && LanguageDictionary.Instance is { } dictionary)
            text.Text = dictionary.GetText(textid);
        text.Font = fontInfo.fontAsset;
        text.LineSpacing = fontInfo.lineSpacing;
        text.WordSpacing = fontInfo.wordSpacing;
        text.Size = fontInfo.GetFontSizeGroup(fontTag).size;
        var rect = text.RectTransform;
        if (isFitSize)
        {
            var preferred = text.Layout.Measure(text.Text, 0f);
            rect.SetSize(new Vector2(EvenCeiling(preferred.X), EvenCeiling(preferred.Y)));
        }
        if (lineHeight > 0)
            rect.SetHeight(fontInfo.isFixiedHeight ? fontInfo.FixiedHeight : (text.Size + 1f) * lineHeight + text.LineSpacing);
    }

    /// <summary>Up to a whole number, then up to the next even one: 37.2 gives 38, 38.6 gives 40.</summary>
    public static float EvenCeiling(float value)
    {
        var whole = MathF.Ceiling(value);
        return whole % 2f == 0f ? whole : whole + 1f;
    }
}
