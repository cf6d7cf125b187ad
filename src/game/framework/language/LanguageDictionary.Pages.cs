namespace Lamplight.Game;

public sealed partial class LanguageDictionary
{
    /// <summary>
    /// The talk window's text area. Its box and its breaking decide how many pages a text takes, which each
    /// language record then lays out in its own font and talk size.
    /// </summary>
    public UIText? pageText;

    private readonly TextLayout pageLayout = new();

    /// <summary>
    /// How many talk-window pages the key's text takes in the current record, laid out once per record and key;
    /// an empty text takes none. Without a talk window the record's listed counts answer.
    /// </summary>
    public int GetPageCount(string key)
    {
        if (currentLanguage is not { } record)
            return 1;
        if (pageText is null || record.IsMeasured(key))
            return record.GetPageCount(key);
        var count = MeasurePages(record, key);
        record.KeepMeasured(key, count);
        return count;
    }

    private int MeasurePages(FontInfo record, string key)
    {
        var text = GetTextObject(key).text;
        if (text is "" or Entity_Text.Param.EmptyMark || pageText is not { } area)
            return 0;
        pageLayout.Text = text;
        pageLayout.Font = record.fontAsset;
        pageLayout.Size = record.GetFontSizeGroup(FontInfo.FontSizeGroup.Tag.TALK).size;
        pageLayout.LineSpacing = record.lineSpacing;
        pageLayout.WordSpacing = record.wordSpacing;
        pageLayout.Box = area.RectTransform.Size;
        pageLayout.Alignment = area.Alignment;
        pageLayout.VerticalAlignment = area.VerticalAlignment;
        pageLayout.Wrap = area.Wrap;
        pageLayout.Overflow = TextOverflow.Pages;
        return pageLayout.PageCount;
    }
}
