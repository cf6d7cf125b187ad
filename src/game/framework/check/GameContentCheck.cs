namespace Lamplight.Game;

/// <summary>
/// The whole content check of the game: the engine's load of every file, then what only the game knows of its
/// content, its texts in every language, their fonts and boxes, the names its events use and the mini-game's tables.
/// </summary>
public static class GameContentCheck
{
    /// <summary>Every error in the folder, by file and line; the folder stays open afterwards.</summary>
    public static List<ContentError> Run(string contentFolder)
    {
        var content = new CheckedContent();
        var errors = new List<ContentError>(ContentCheck.Run(contentFolder, content.Add));
        content.Complete();
        TextKeyCheck.Run(content, errors);
        GlyphCheck.Run(content, errors);
        TextFitCheck.Run(content, errors);
        NamedContentCheck.Run(content, errors);
        errors.AddRange(VoltaTableCheck.Run());
        errors.Sort(static (a, b) =>
            string.CompareOrdinal(a.File, b.File) is var byFile and not 0 ? byFile : a.Line.CompareTo(b.Line));
        return errors;
    }
}
