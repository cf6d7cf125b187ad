namespace Lamplight.Tests;

/// <summary>The game's own font records, and layouts made with them for tests.</summary>
public static class GameFonts
{
    public static string Folder { get; } = Path.Combine(Repository.PathOf("content"), Fonts.FolderName);

    /// <summary>Reads fonts from the game's records from now on.</summary>
    public static void Use() => Fonts.UseFolder(Folder);

    public static TextLayout Layout(string font, string text, float width = 0f, float height = 0f, float size = 0f) =>
        new() { Font = Fonts.Get(font), Text = text, Box = new Vector2(width, height), Size = size };

    /// <summary>The lines as they read, trailing spaces and line breaks left off.</summary>
    public static string[] Lines(TextLayout layout)
    {
        var lines = new string[layout.LineCount];
        for (var i = 0; i < lines.Length; i++)
        {
            var line = layout.GetLine(i);
            var first = layout.GetCharacter(line.FirstCharacter).ParsedIndex;
            var last = layout.GetCharacter(line.LastCharacter).ParsedIndex;
            lines[i] = layout.ParsedText[first..(last + 1)].TrimEnd(' ', '\n');
        }
        return lines;
    }
}
