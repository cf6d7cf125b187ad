/*
 * Turns the text of a grid into a Grid in one pass, with its state in the fields of a one-use
 * parser. Parse sorts lines by their first word, and ReadFrames takes the rows under its line from
 * the same cursor. A colour must be in the key before a row uses it, since rows are checked as
 * they are read. Animations may name frames drawn further down, because those names are checked
 * after the last line. Bad input ends the parse with a BakeError that carries the line.
 */
using System.Globalization;

namespace Lamplight.Bake;

/// <summary>
/// Reads a palette-indexed grid: key lines ("o = night0"), a pivot, blocks of frames drawn side by side with one
/// character a pixel, and animations. '.' is a clear pixel.
/// </summary>
internal sealed class GridParser
{
    private const char ClearPixel = '.';

    private readonly BakeSource source;
    private readonly Palette palette;
    private readonly string[] lines;
    private readonly Dictionary<char, PaletteColor> key = [];
    private readonly List<GridFrame> frames = [];
    /// <summary>
    /// The line is kept so that a missing frame, found only at the end, is reported where the
    /// animation stands.
    /// </summary>
    private readonly List<(GridAnimation Animation, int Line)> animations = [];
    private (int X, int Y)? pivot;
    /// <summary>
    /// Zero until the first row of the grid is read; from then on a row of any block must have this
    /// width.
    /// </summary>
    private int frameWidth;
    /// <summary>
    /// Zero-based index of the next unread line; just after an increment it equals the one-based
    /// number of the line taken.
    /// </summary>
    private int next;

    private GridParser(BakeSource source, Palette palette)
    {
        this.source = source;
        this.palette = palette;
        lines = source.Lines();
    }

    public static Grid Parse(BakeSource source, Palette palette) => new GridParser(source, palette).Parse();

    private Grid Parse()
    {
        while (next < lines.Length)
        {
            var line = next + 1;
            var words = BakeSource.Words(lines[next++]);
            if (words.Length == 0)
                continue;
            switch (words[0])
            {
                case "pivot":
                    pivot = ParsePivot(words, line);
                    break;
                case "frames":
                    ReadFrames(words, line);
                    break;
                case "anim":
                    animations.Add((ParseAnimation(words, line), line));
                    break;
                default:
                    AddKey(words, line);
                    break;
            }
        }
        if (frames.Count == 0)
            throw Fault(0, "the grid has no frames; draw them under a line such as 'frames walk0 walk1'");
        foreach (var (animation, line) in animations)
            CheckFrames(animation, line);
        // Without a pivot line the pivot is at the bottom centre: frames of 15 by 24 give (7, 24),
        // one row below the last.
        var (x, y) = pivot ?? (frames[0].Width / 2, frames[0].Height);
        return new Grid(frames, animations.ConvertAll(a => a.Animation), x, y);
    }

    private void AddKey(string[] words, int line)
    {
        if (words.Length != 3 || words[1] != "=" || words[0].Length != 1)
            throw Fault(line, $"'{words[0]}' begins no known line: write 'c = colour', 'pivot', 'frames' or 'anim'");
        var character = words[0][0];
        if (character == ClearPixel)
            throw Fault(line, "'.' always stands for a clear pixel");
        if (!key.TryAdd(character, palette.Find(words[2], source.Path, line)))
            throw Fault(line, $"'{character}' is already in the key");
    }

    private (int, int) ParsePivot(string[] words, int line)
    {
        if (words.Length != 3 || !int.TryParse(words[1], CultureInfo.InvariantCulture, out var x)
            || !int.TryParse(words[2], CultureInfo.InvariantCulture, out var y))
            throw Fault(line, "write the pivot as 'pivot x y', in pixels from the frame's top left");
        return (x, y);
    }

    private void ReadFrames(string[] words, int line)
    {
        var names = words[1..];
        if (names.Length == 0)
            throw Fault(line, "name the frames drawn below, as in 'frames walk0 walk1'");
        foreach (var name in names)
        {
            if (frames.Exists(f => f.Name == name))
                throw Fault(line, $"there is already a frame '{name}'");
        }
        var rows = new List<string[]>();
        while (next < lines.Length)
        {
            var row = BakeSource.Words(lines[next]);
            // A blank line or a directive ends the block, while a line with text but no words is
            // passed over. A key line does not end it and would be taken for a row, so a blank
            // line has to come first.
            if (row.Length == 0 && lines[next].Trim().Length == 0 || row.Length > 0 && IsDirective(row[0]))
                break;
            // Advancing only after the test leaves a directive for Parse to read, and makes next
            // the one-based number of this row for CheckRow's faults.
            next++;
            if (row.Length > 0)
                rows.Add(CheckRow(row, names, next));
        }
        if (rows.Count == 0)
            throw Fault(line, "the frames' rows follow this line, one frame beside the other");
        for (var i = 0; i < names.Length; i++)
            frames.Add(MakeFrame(names[i], rows, i, line));
    }

    private string[] CheckRow(string[] row, string[] names, int line)
    {
        if (row.Length != names.Length)
            throw Fault(line, $"this row has {row.Length} frames side by side where the frames line names {names.Length}");
        if (frameWidth == 0)
            frameWidth = row[0].Length;
        foreach (var piece in row)
        {
            if (piece.Length != frameWidth)
                throw Fault(line, $"a frame's row here is {piece.Length} pixels wide where the frames are {frameWidth}");
            foreach (var character in piece)
            {
                if (character != ClearPixel && !key.ContainsKey(character))
                    throw Fault(line, $"'{character}' is not in the key{KeyHint()}");
            }
        }
        return row;
    }

    private GridFrame MakeFrame(string name, List<string[]> rows, int column, int line)
    {
        var width = frameWidth;
        // The first frame of the grid sets the height, so this can fail only from the second block
        // on; frames of one block share their rows.
        if (frames.Count > 0 && rows.Count != frames[0].Height)
            throw Fault(line, $"these frames are {rows.Count} rows high where the first frames are {frames[0].Height}");
        var pixels = new PaletteColor?[width * rows.Count];
        for (var y = 0; y < rows.Count; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Indexed by row, then frame, then pixel. CheckRow has already found the character
                // in the key, so the lookup below cannot fail.
                var character = rows[y][column][x];
                pixels[y * width + x] = character == ClearPixel ? null : key[character];
            }
        }
        return new GridFrame(name, width, rows.Count, pixels);
    }

    private GridAnimation ParseAnimation(string[] words, int line)
    {
        // 'anim walk 0.1 walk0' has its time at word 2 and 'anim hit once 0.1 hit0' at word 3.
        // With two words or fewer, at becomes 3 and the length test below fails.
        var loops = words.Length > 2 && words[2] != "once";
        var at = loops ? 2 : 3;
        if (words.Length < at + 2 || !TryParseSeconds(words[at], out var seconds))
            throw Fault(line, "write an animation as 'anim name [once] seconds frame frame...'");
        var steps = new List<GridAnimation.Step>();
        foreach (var word in words[(at + 1)..])
        {
            var split = word.IndexOf('@');
            var time = seconds;
            if (split >= 0 && !TryParseSeconds(word[(split + 1)..], out time))
                throw Fault(line, $"'{word}' needs a time in seconds after its '@'");
            steps.Add(new GridAnimation.Step(split >= 0 ? word[..split] : word, time));
        }
        if (animations.Exists(a => a.Animation.Name == words[1]))
            throw Fault(line, $"there is already an animation '{words[1]}'");
        return new GridAnimation(words[1], loops, steps);
    }

    private void CheckFrames(GridAnimation animation, int line)
    {
        var names = frames.ConvertAll(f => f.Name);
        foreach (var step in animation.Steps)
        {
            if (!names.Contains(step.Frame))
                throw Fault(line, $"there is no frame '{step.Frame}'{NearestName.Hint(step.Frame, names)}");
        }
    }

    private string KeyHint() =>
        key.Count == 0 ? "; key lines such as 'o = night0' come before the frames" : "";

    /// <summary>
    /// The test above zero also turns away NaN, and the invariant culture keeps '.' as the decimal
    /// point on every machine.
    /// </summary>
    private static bool TryParseSeconds(string text, out double seconds) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && seconds > 0;

    private static bool IsDirective(string word) => word is "frames" or "anim" or "pivot";

    private BakeError Fault(int line, string problem) => new(source.Path, line, problem);
}
