namespace Lamplight.Game;

/// <summary>
/// A language in one presentation: the text column it reads, its font, sizes per size group, talk speed,
/// spacings and the page counts of texts that take more than one talk page.
/// </summary>
public sealed partial class FontInfo
{
    /// <summary>What the settings file stores as the chosen language; unique among the records.</summary>
    public string name = "";

    /// <summary>Text is drawn pixel-perfect at low resolution; otherwise smooth at high resolution.</summary>
    public bool isPixelParfect;

    public LanguageDictionary.LanguageType lang;

    /// <summary>The name of the font asset in the content's font folder.</summary>
    public string fontName = "";

    public FontSizeGroup defaultSize = new() { tag = FontSizeGroup.Tag.DEFAULT, size = 0f };

    /// <summary>What the talk speed is divided by.</summary>
    public float speed = 2f;

    public float lineSpacing;
    public float wordSpacing;
    public List<FontSizeGroup> group = [];
    public bool isFixiedHeight;
    public float FixiedHeight;
    public List<PageInfo> pageInfos = [];

    // The page counts measured in this record's layout, which stand above the listed ones.
    private readonly Dictionary<string, int> measuredPages = new(StringComparer.Ordinal);

    /// <summary>The font asset, read on first use.</summary>
    public FontAsset fontAsset => Fonts.Get(fontName);

    /// <summary>The first size entry of the tag, else <see cref="defaultSize"/>.</summary>
    public FontSizeGroup GetFontSizeGroup(FontSizeGroup.Tag tag)
    {
        foreach (var entry in group)
        {
            if (entry.tag == tag)
                return entry;
        }
        return defaultSize;
    }

    /// <summary>How many talk pages the key's text takes: as measured, else its first entry's count, else 1.</summary>
    public int GetPageCount(string Key)
    {
        if (measuredPages.TryGetValue(Key, out var measured))
            return measured;
        foreach (var info in pageInfos)
        {
            if (info.ID == Key)
                return info.pageCount;
        }
        return 1;
    }

    internal bool IsMeasured(string key) => measuredPages.ContainsKey(key);

    internal void KeepMeasured(string key, int pageCount) => measuredPages[key] = pageCount;

    public sealed class PageInfo
    {
        public string ID = "";
        public int pageCount;
    }
}
