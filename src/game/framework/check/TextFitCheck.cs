namespace Lamplight.Game;

/// <summary>
/// Finds texts that do not fit where they are shown, laid out as the game lays them out, in every language record's
/// font, size and spacing: the labels of the screens whose rectangles the content gives, and the boxes that the
/// code fills, the talk window with its pages, the action menu's rows and the tutorial band.
/// </summary>
public static class TextFitCheck
{
    // Half a unit is rounding; more is a letter that stands outside the box.
    private const float Tolerance = 0.5f;

    // What a line of the tutorial band keeps free beside its text for its picture and the action's glyphs.
    private const float TutorialPictureRoom = 40f;

    private const string TutorialPrefix = "UI_TUTORIAL_";

    private static readonly FilledBox[] FilledBoxes =
    [
        new("the talk window", "templates/TalkWindow", "TalkWindow/Box/Text", "TalkWindow/Box/Text", 0f, TalkKeys),
        new("the action menu's row", "templates/ActionScreen", "ActionScreen/Menu/List/Rows/Cell/Name", "ActionScreen/Menu/List/Rows/Cell/Name", 0f, ActionNames),
        new("the tutorial band", "templates/TutorialBand", "Tutorial/Band/A/Main/Text", "Tutorial/Band", TutorialPictureRoom, TutorialKeys),
    ];

    public static void Run(CheckedContent content, List<ContentError> errors)
    {
        if (content.Dictionary is not { } dictionary)
            return;
        var reported = new HashSet<string>(StringComparer.Ordinal);
        var layout = new TextLayout();
        foreach (var (file, obj, label) in content.Components<LanguageText>())
        {
            if (label.textid.Length == 0 || label.isFitSize || obj.GetComponent<UIText>() is not { } text || SizeOf(obj) is not { } size)
                continue;
            foreach (var record in dictionary.fontInfos)
            {
                var box = label.lineHeight > 0 ? size with { Y = LinesHeight(record, label) } : size;
                Fit(layout, content, record, text, label, label.textid, box)?.Report(errors, reported, file.File, obj.Path, "its label", record, label.textid);
            }
        }
        foreach (var filled in FilledBoxes)
        {
            if (content.Find(filled.Template) is not { } template || CheckedContent.At(template, filled.Label) is not { } obj ||
                obj.GetComponent<UIText>() is not { } text || CheckedContent.At(template, filled.Limit) is not { } limit ||
                SizeOf(limit) is not { } size)
                continue;
            var box = size with { X = size.X - filled.Reserve };
            var label = obj.GetComponent<LanguageText>();
            foreach (var (file, where, key) in filled.Keys(content))
            {
                foreach (var record in dictionary.fontInfos)
                    Fit(layout, content, record, text, label, key, box)?.Report(errors, reported, file, where, filled.What, record, key);
            }
        }
    }

    /// <summary>
    /// The size of an object's rectangle as the content places it: a canvas is the whole canvas, a child of a row or
    /// column keeps its own size, and anchors that meet make the size the object's own; none when it depends on
    /// what the code does.
    /// </summary>
    public static Vector2? SizeOf(SceneObject obj)
    {
        if (obj.GetComponent<Canvas>() is not null)
            return new Vector2(Canvas.Width, Canvas.Height);
        if (obj.GetComponent<RectTransform>() is not { } rect)
            return null;
        var parent = rect.Transform.Parent?.SceneObject;
        if (rect.AnchorMin == rect.AnchorMax || parent?.GetComponent<LayoutGroup>() is not null)
            return Positive(rect.SizeDelta);
        if (parent is null || SizeOf(parent) is not { } outer)
            return null;
        return Positive(outer * (rect.AnchorMax - rect.AnchorMin) + rect.SizeDelta);
    }

    private static Vector2? Positive(Vector2 size) => size.X > 0f && size.Y > 0f ? size : null;

    private static float LinesHeight(FontInfo record, LanguageText label) =>
        record.isFixiedHeight ? record.FixiedHeight : (record.GetFontSizeGroup(label.fontTag).size + 1f) * label.lineHeight + record.lineSpacing;

    private static Misfit? Fit(TextLayout layout, CheckedContent content, FontInfo record, UIText text, LanguageText? label, string key, Vector2 box)
    {
        if (Text(content, record, key) is not { Length: > 0 } shown)
            return null;
        layout.Text = shown;
        layout.Font = record.fontAsset;
        layout.Size = label is not null ? record.GetFontSizeGroup(label.fontTag).size : text.Size;
        layout.LineSpacing = label is not null ? record.lineSpacing : text.LineSpacing;
        layout.WordSpacing = label is not null ? record.wordSpacing : text.WordSpacing;
        layout.Wrap = text.Wrap;
        layout.Box = new Vector2(box.X, 0f);
        var width = layout.PreferredSize.X;
        if (width > box.X + Tolerance)
            return new Misfit($"is {width:0.#} wide", box);
        layout.Box = new Vector2(box.X, box.Y);
        if (CutWord(layout) is { } cut)
            return new Misfit($"cuts '{cut}' in two", box);
        // A line's letters stand within its size; the room below them is the next line's.
        var lines = text.Overflow == TextOverflow.Pages ? 1 : layout.LineCount;
        var height = (lines - 1) * layout.LineHeight + layout.UsedSize;
        if (height > box.Y + Tolerance)
            return new Misfit($"is {height:0.#} high", box);
        return null;
    }

    // A word of a script that spaces its words, cut where the line ends because the line cannot hold it whole.
    private static string? CutWord(TextLayout layout)
    {
        for (var i = 0; i + 1 < layout.LineCount; i++)
        {
            var end = layout.GetLine(i).LastCharacter;
            if (end + 1 >= layout.CharacterCount)
                continue;
            var before = layout.GetCharacter(end).CodePoint;
            var after = layout.GetCharacter(end + 1).CodePoint;
            if (SpacesWords(before) && SpacesWords(after))
                return layout.ParsedText.Substring(layout.GetLine(i).FirstCharacter, layout.GetLine(i).CharacterCount);
        }
        return null;
    }

    // Letters below the East Asian scripts, which may break between any two.
    private static bool SpacesWords(int codePoint) =>
        codePoint < FirstEastAsian && char.IsLetterOrDigit((char)codePoint);

    private const int FirstEastAsian = 0x2E80;

    private static string? Text(CheckedContent content, FontInfo record, string key)
    {
        foreach (var (_, table) in content.Tables)
        {
            if (table.Find(key) is { } row)
            {
                var cell = row.Cell(record.lang);
                return cell == Entity_Text.Param.EmptyMark ? "" : cell;
            }
        }
        return null;
    }

    private static IEnumerable<(string, string, string)> TalkKeys(CheckedContent content)
    {
        foreach (var (file, obj, branch) in content.Components<EventSettings>())
        {
            foreach (var command in branch.sequenses)
            {
                if (command.type is EventSettings.MethodInfo.MethodType.TALK_TEXT or EventSettings.MethodInfo.MethodType.AUTO_TEXT)
                {
                    foreach (var key in command.textIDs)
                        yield return (file.File, obj.Path, key);
                }
            }
        }
        foreach (var (file, obj, page) in content.Components<TextPage>())
        {
            foreach (var key in page.textIDs)
                yield return (file.File, obj.Path, key);
        }
    }

    private static IEnumerable<(string, string, string)> ActionNames(CheckedContent content)
    {
        foreach (var (file, obj, script) in content.Components<MultiMethodScript>())
        {
            if (script.actionNameID.Length > 0)
                yield return (file.File, obj.Path, script.actionNameID);
        }
    }

    private static IEnumerable<(string, string, string)> TutorialKeys(CheckedContent content)
    {
        foreach (var (file, table) in content.Tables)
        {
            var name = content.Find(file.Name)?.File ?? file.Name;
            for (var r = 0; r < table.param.Count; r++)
            {
                if (table.param[r].Key.StartsWith(TutorialPrefix, StringComparison.Ordinal))
                    yield return (name, $"line {file.LineOf(r)}", table.param[r].Key);
            }
        }
    }

    private sealed record FilledBox(string What, string Template, string Label, string Limit, float Reserve,
        Func<CheckedContent, IEnumerable<(string File, string Where, string Key)>> Keys);

    private sealed record Misfit(string How, Vector2 Box)
    {
        public void Report(List<ContentError> errors, HashSet<string> reported, string file, string where, string what, FontInfo record, string key)
        {
            var message = $"'{key}' in {record.name} ({GlyphCheck.Column(record)}) {How} in {what} of {Box.X:0.#} by {Box.Y:0.#}";
            if (reported.Add(key + message))
                errors.Add(new ContentError(file, 0, $"{where}: {message}"));
        }
    }
}
