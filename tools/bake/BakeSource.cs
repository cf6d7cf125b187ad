namespace Lamplight.Bake;

/// <summary>A source file to bake, with its path relative to the content folder.</summary>
internal sealed record BakeSource(string Path, string Text)
{
    /// <summary>The path of a baked file beside where the source lies, with another extension.</summary>
    public string OutputPath(string extension) => System.IO.Path.ChangeExtension(Path, null) + extension;

    /// <summary>The source's lines, numbered from 1 as errors give them.</summary>
    public string[] Lines() => Text.ReplaceLineEndings("\n").Split('\n');

    /// <summary>The words of a line, up to a comment: a '#' that begins a word, so "f#4" is still a note.</summary>
    public static string[] Words(string line)
    {
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var count = Array.FindIndex(words, w => w[0] == '#');
        return count < 0 ? words : words[..count];
    }
}
