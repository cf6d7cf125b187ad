using System.Text;

namespace Lamplight.Game;

/// <summary>
/// Breaks a text into lines itself, by the rules of Japanese typesetting, and writes it into the label on its
/// object with explicit line breaks: an opening bracket never ends a line, a closing one or a stop never begins
/// one, stops may hang into the right margin, and once a line has a word separator, Latin words stay whole.
/// Markup in angle brackets is copied whole and moved whole.
/// </summary>
public sealed class TextControllScript : Component
{
    // Room that a sum of glyph widths may lack before it counts as wider than the label.
    private const float WidthTolerance = 1e-3f;

    public UIText? text;

    /// <summary>The text to lay out; laying it out stores it back with its line ends made "\n".</summary>
    public string intext = "";

    /// <summary>May stand past the label's width, within <see cref="rightMargin"/>.</summary>
    public char[] hangings = ['\u3002', '\u3001', '\uFF01', '\uFF1F', ',', '.', ' ', '!', '?'];

    public char[] illegalLineHeads = ['\u300D', '\u300F', '\uFF09', '\u3011', '\u3002', '\u3001'];

    public char[] illegalLineFoots = ['\u300C', '\u300E', '\uFF08', '\u3010'];

    public char[] splitChars = [' ', ',', '.', ';', ':'];

    /// <summary>How far past its width the label lets a hanging character stand.</summary>
    public float rightMargin;

    private readonly StringBuilder output = new();

    protected override void OnHostStart()
    {
        text = GetComponent<UIText>();
        if (text is not null)
            text.Wrap = false;
    }

    public bool IsSplitChars(char c) => Array.IndexOf(splitChars, c) >= 0;

    public bool IsHanging(char c) => Array.IndexOf(hangings, c) >= 0;

    public bool IsIllegalLineFoot(char c) => Array.IndexOf(illegalLineFoots, c) >= 0;

    public bool IsIllegalLineHead(char c) => Array.IndexOf(illegalLineHeads, c) >= 0;

    /// <summary>Lays <see cref="intext"/> out into the label, measured against the label's rectangle.</summary>
    public void ReSetText()
    {
        if (text is null)
        {
            Log.Warning($"'{SceneObject.Name}' has no text label to lay its text out in.");
            return;
        }
        var size = text.RectTransform.Size;
        var layout = text.Layout;
        intext = intext.Replace("\r\n", "\n", StringComparison.Ordinal).Replace('\r', '\n');
        output.Clear();
        var lineStart = 0;
        var hasSplit = false;
        for (var i = 0; i < intext.Length; i++)
        {
            var isSplit = IsSplitChars(intext[i]);
            if (intext[i] == '<')
                i = CopyTag(i);
            var w = layout.Measure(intext.AsSpan(lineStart, i - lineStart + 1), 0f).X;
            output.Append(intext[i]);
            hasSplit |= isSplit;
            var overflows = w > size.X + WidthTolerance;
            if (!overflows && intext[i] != '\n')
                continue;
            if (IsHanging(intext[i]) && w <= size.X + rightMargin + WidthTolerance)
                continue;
            if (intext[i] == '\n')
            {
                lineStart = i + 1;
                continue;
            }
            var p = BreakPosition(hasSplit);
            hasSplit = false;
            if (p < 0)
                continue;
            if (output[p] == ' ')
                output.Remove(p, 1);
            output.Insert(p, '\n');
            lineStart = i + 2 - output.Length + LastIndexOf('\n', output.Length - 1);
        }
        text.Text = output.Replace("\n", Environment.NewLine).ToString();
    }

    /// <summary>Copies a tag up to its closing bracket, which the caller appends; gives that bracket's index.</summary>
    private int CopyTag(int start)
    {
        var close = intext.IndexOf('>', start);
        // A tag that is never closed runs to the end of the text.
        var end = close >= 0 ? close : intext.Length - 1;
        output.Append(intext, start, end - start);
        return end;
    }

    /// <summary>Where the line breaks once the character just appended overflowed it; negative for nowhere.</summary>
    private int BreakPosition(bool hasSplit)
    {
        var n = output.Length;
        var p = n - 1;
        while ((p >= 1 && IsIllegalLineFoot(At(p - 1))) || At(p - 1) == '>')
        {
            p = At(p - 1) == '>' ? LastIndexOf('<', p - 2) - 1 : p - 1;
            if (At(p - 1) == '\n')
            {
                p = n - 1;
                break;
            }
        }
        while ((p >= 1 && IsIllegalLineHead(At(p))) || At(p) == '>')
        {
            p = At(p) == '>' ? LastIndexOf('<', p - 1) - 2 : p - 1;
            if (At(p) == '\n')
            {
                p = n - 1;
                break;
            }
        }
        if (!hasSplit)
            return p;
        while ((p >= 1 && !IsSplitChars(At(p))) || At(p) == '>')
        {
            p = At(p) == '>' ? LastIndexOf('<', p - 1) - 2 : p - 1;
            if (At(p - 1) == '\n')
            {
                p = n - 1;
                break;
            }
        }
        return p;
    }

    /// <summary>The character of the output at the index; none outside it.</summary>
    private char At(int index) => (uint)index < (uint)output.Length ? output[index] : '\0';

    /// <summary>The last index of the character at or before the index, or -1.</summary>
    private int LastIndexOf(char c, int from)
    {
        for (var i = Math.Min(from, output.Length - 1); i >= 0; i--)
        {
            if (output[i] == c)
                return i;
        }
        return -1;
    }
}
