using System.Globalization;

namespace Lamplight.Game;

/// <summary>
/// Turns text keys into the texts of the current language, searching the text tables with the table that last
/// answered at the front, and owns the current language record, telling its handlers when it changes.
/// </summary>
public sealed partial class LanguageDictionary : FCSingletonScriptlet<LanguageDictionary>
{
    /// <summary>The screen material value that selects pixel-perfect (1) or smooth (0) presentation.</summary>
    public const string PixelPerfectParameter = "_IsPixelPerfect";

    public const string UnknownTextObject = "Text ID is unknown.";
    public const string UnknownIcon = "NONE";

    private const string UnknownTextStart = "Text ID ";
    private const string UnknownTextEnd = "is unknown.";
    private const string LowResolutionText = "UI_LOW_RESOL_0000";
    private const string HighResolutionText = "UI_HIGHT_RESOL_0000";
    private const string ChangeNoticeIcon = "save";

    public FontInfo? currentLanguage;

    /// <summary>The tables in search order; the table that answers a lookup moves to the front.</summary>
    public List<Entity_Text> textInfos = [];

    /// <summary>The files of the tables, read into <see cref="textInfos"/> in this order at creation.</summary>
    public List<CsvTable> textTables = [];

    public List<FontInfo> fontInfos = [];

    /// <summary>The screen material; none means the one the scene picture is shown with.</summary>
    public Material? ppMaterial;

    /// <summary>One more table, searched after the others.</summary>
    public CsvTable? androidText;

    private readonly HashSet<ILanguageChangeHandler> iLanguageChangeHandlers = [];

    public override void FCAwake()
    {
        foreach (var table in textTables)
            textInfos.Add(Entity_Text.From(table));
        if (androidText is not null)
            textInfos.Add(Entity_Text.From(androidText));
        currentLanguage = FindRecord(GetDefaultLanguage());
        SetPixelPerfect(false);
    }

    /// <summary>The key's text in the current language; an empty table name searches every table.</summary>
    public string GetText(string key, string specifyEntity = "")
    {
        var row = Search(key, specifyEntity);
        if (row is null)
            return UnknownTextStart + key + UnknownTextEnd;
        var cell = row.Cell(CurrentLang);
        return CurrentLang != LanguageType.KEY && cell == Entity_Text.Param.EmptyMark ? "" : cell;
    }

    /// <summary>The key's row for the talk window: its key, icon id and cell as stored, "^" included.</summary>
    public LanguageTextObject GetTextObject(string key, string specifyEntity = "")
    {
        var row = Search(key, specifyEntity);
        if (row is null)
            return new LanguageTextObject { textID = key, icon = UnknownIcon, text = UnknownTextObject };
        return new LanguageTextObject { textID = row.Key, icon = row.Icon, text = row.Cell(CurrentLang) };
    }

    /// <summary>Makes the record current and tells the handlers; the current record again only when forced.</summary>
    public void ChangeLanguage(FontInfo? lang, bool isForce)
    {
        if (lang is null || (!isForce && lang == currentLanguage))
            return;
        currentLanguage = lang;
        // A copy, as a handler may leave the set, or change the language again, while it is told; one that has
        // left is not told, and one that joins is first told of the next change.
        var handlers = new ILanguageChangeHandler[iLanguageChangeHandlers.Count];
        iLanguageChangeHandlers.CopyTo(handlers);
        foreach (var handler in handlers)
        {
            if (iLanguageChangeHandlers.Contains(handler))
                handler.ChangedLanguage(lang);
        }
        SetPixelPerfect(lang.isPixelParfect);
        PostChangeNotice(lang);
    }

    /// <summary>Makes the record of that name current, never forced; a name no record has changes nothing.</summary>
    public void ChangeLanguage(string name, bool isForce) => ChangeLanguage(FindRecord(name), false);

    public FontInfo? GetLanguage() => currentLanguage;

    public string GetCurrentLanguageName() => currentLanguage?.name ?? "";

    public bool IsCurrentLanguage(string languageName) => currentLanguage?.name == languageName;

    public float GetSpeed() => currentLanguage?.speed ?? 2f;

    /// <summary>The scale of an inline picture of this height among text of the size group; the width plays no part.</summary>
    public float CalcSpriteScale(FontInfo.FontSizeGroup.Tag targetGroup, float width, float height, float scale)
    {
        if (currentLanguage is null)
            return scale;
        var font = currentLanguage.fontAsset;
        return currentLanguage.GetFontSizeGroup(targetGroup).size / font.Size * (font.Ascender / height * scale);
    }

    /// <summary>Adds a handler; one already there stays once.</summary>
    public void addLanguageChangeHandler(ILanguageChangeHandler handler) => iLanguageChangeHandlers.Add(handler);

    public void removeLanguageChangeHandler(ILanguageChangeHandler handler) => iLanguageChangeHandlers.Remove(handler);

    /// <summary>Registers the handler with the dictionary, if there is one, and tells it the current language.</summary>
    public static void Follow(ILanguageChangeHandler handler)
    {
        if (Instance is not { } dictionary)
            return;
        dictionary.addLanguageChangeHandler(handler);
        if (dictionary.GetLanguage() is { } current)
            handler.ChangedLanguage(current);
    }

    /// <summary>Unregisters the handler, unless the application is quitting and the dictionary may be gone.</summary>
    public static void Unfollow(ILanguageChangeHandler handler)
    {
        if (!QuitScript.applicationIsQuitting)
            Instance?.removeLanguageChangeHandler(handler);
    }

    /// <summary>The record name for the system's language, as the host reads it.</summary>
    public static string GetDefaultLanguage() => DefaultLanguageFor(SystemCulture(Application.Host?.SystemLanguage));

    /// <summary>The culture of a language tag such as "ja-JP"; the runtime's own where the tag names none it knows.</summary>
    internal static CultureInfo SystemCulture(string? tag)
    {
        if (!string.IsNullOrEmpty(tag))
        {
            try
            {
                return CultureInfo.GetCultureInfo(tag);
            }
            catch (CultureNotFoundException)
            {
            }
        }
        return CultureInfo.CurrentUICulture;
    }

    /// <summary>The record name for a language; Chinese without a script counts as any other language.</summary>
    public static string DefaultLanguageFor(CultureInfo culture)
    {
        switch (culture.TwoLetterISOLanguageName)
        {
            case "fr": return "NotoSansMonoC_fr";
            case "de": return "NotoSansMonoC_gr";
            case "it": return "NotoSansMonoC_it";
            case "ja": return "FontPixel_jp";
            case "ko": return "NotoSansMonoC_ko";
            case "es": return "NotoSansMonoC_sp";
            case "zh":
                return ChineseScript(culture) switch
                {
                    "Hans" => "NotoSansMonoC_sm",
                    "Hant" => "NotoSansMonoC_tr",
                    _ => "FontPixel_en",
                };
            default: return "FontPixel_en";
        }
    }

    private static string ChineseScript(CultureInfo culture)
    {
        for (var c = culture; c.Name.Length > 0; c = c.Parent)
        {
            if (c.Name.EndsWith("-Hans", StringComparison.Ordinal))
                return "Hans";
            if (c.Name.EndsWith("-Hant", StringComparison.Ordinal))
                return "Hant";
        }
        return "";
    }

    private LanguageType CurrentLang => currentLanguage?.lang ?? LanguageType.KEY;

    private Entity_Text.Param? Search(string key, string specifyEntity)
    {
        for (var i = 0; i < textInfos.Count; i++)
        {
            var table = textInfos[i];
            if (specifyEntity.Length > 0 && table.name != specifyEntity)
                continue;
            var row = table.Find(key);
            if (row is not null)
            {
                textInfos.RemoveAt(i);
                textInfos.Insert(0, table);
                return row;
            }
            // Only the first table of the name is searched.
            if (specifyEntity.Length > 0)
                return null;
        }
        return null;
    }

    private FontInfo? FindRecord(string name) =>
        Named.First(fontInfos, name, static r => r.name);

    // Toasts already waiting are in the old language; the confirmation is read in the new one.
    private void PostChangeNotice(FontInfo lang)
    {
        if (NotificationPost.Instance is not { } post)
            return;
        post.Clear();
        var text = GetText(lang.isPixelParfect ? LowResolutionText : HighResolutionText);
        post.Post(new NotificationPost.Notice(NotificationPost.NoticeType.SYSTEM, ChangeNoticeIcon, text));
    }

    private void SetPixelPerfect(bool on) => (ppMaterial ?? Display.PictureMaterial)?.SetInt(PixelPerfectParameter, on ? 1 : 0);
}
