using System.Text;

namespace Lamplight.Engine;

/// <summary>
/// Text laid out in a box: its markup read, its lines broken by the rules of each script and aligned, and
/// split into pages when the box is full. The settings are properties; the layout is made again only when
/// one of them has changed and something is asked of it. The page shown and the number of characters
/// visible decide what is drawn, not where anything stands.
/// </summary>
public sealed partial class TextLayout
{
    private static TextLayout? measuring;

    private string text = "";
    private FontAsset? font;
    private float size;
    private Vector2 box;
    private bool wrap = true;
    private TextAlignment alignment;
    private TextVerticalAlignment verticalAlignment;
    private TextOverflow overflow;
    private float lineSpacing;
    private float wordSpacing;
    private bool changed = true;

    private readonly StringBuilder parsed = new();
    private TextCharacter[] characters = [];
    private TextLine[] lines = [];
    private int characterCount;
    private int lineCount;
    private int linesPerPage;
    private string parsedText = "";
    private Vector2 preferredSize;
    private float lineHeight;

    /// <summary>The text with its markup.</summary>
    public string Text
    {
        get => text;
        set => Set(ref text, value ?? "");
    }

    /// <summary>The font; none means the system's.</summary>
    public FontAsset? Font
    {
        get => font;
        set => Set(ref font, value);
    }

    /// <summary>The height of an em in the box's units; 0 or less means the font's own size.</summary>
    public float Size
    {
        get => size;
        set => Set(ref size, value);
    }

    /// <summary>The box's width and height. A width of 0 gives lines only at line breaks, a height of 0 one page.</summary>
    public Vector2 Box
    {
        get => box;
        set => Set(ref box, value);
    }

    /// <summary>Whether lines break where the box's width ends; true by default.</summary>
    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    public TextAlignment Alignment
    {
        get => alignment;
        set => Set(ref alignment, value);
    }

    public TextVerticalAlignment VerticalAlignment
    {
        get => verticalAlignment;
        set => Set(ref verticalAlignment, value);
    }

    public TextOverflow Overflow
    {
        get => overflow;
        set => Set(ref overflow, value);
    }

    /// <summary>Space added between lines, in the box's units.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    /// <summary>Space added to each space between words, in the box's units.</summary>
    public float WordSpacing
    {
        get => wordSpacing;
        set => Set(ref wordSpacing, value);
    }

    /// <summary>How many characters from the first are drawn; the rest of the layout stands as it is.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The page drawn, from 0.</summary>
    public int Page { get; set; }

    /// <summary>The font the text is drawn in: its own, or the system's.</summary>
    public FontAsset UsedFont => font ?? Fonts.System;

    /// <summary>The size the text is drawn at.</summary>
    public float UsedSize => size > 0f ? size : UsedFont.Size;

    /// <summary>Counts the layouts made, so that what was built from one can tell it is out of date.</summary>
    public int Version { get; private set; }

    public int CharacterCount
    {
        get
        {
            Update();
            return characterCount;
        }
    }

    public int LineCount
    {
        get
        {
            Update();
            return lineCount;
        }
    }

    /// <summary>How many pages the text takes; at least one, which may be empty.</summary>
    public int PageCount
    {
        get
        {
            Update();
            return lineCount == 0 ? 1 : (lineCount + linesPerPage - 1) / linesPerPage;
        }
    }

    /// <summary>The text without markup, one character for each, an inline picture as U+FFFC.</summary>
    public string ParsedText
    {
        get
        {
            Update();
            return parsedText;
        }
    }

    /// <summary>The width of the widest line and the height of all lines, as the box's width lets them break.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            Update();
            return preferredSize;
        }
    }

    /// <summary>The distance from one baseline to the next.</summary>
    public float LineHeight
    {
        get
        {
            Update();
            return lineHeight + lineSpacing;
        }
    }

    public TextCharacter GetCharacter(int index)
    {
        Update();
        if ((uint)index >= (uint)characterCount)
            throw new ArgumentOutOfRangeException(nameof(index), $"The text has {characterCount} characters, not one at {index}.");
        return characters[index];
    }

    public TextLine GetLine(int index)
    {
        Update();
        if ((uint)index >= (uint)lineCount)
            throw new ArgumentOutOfRangeException(nameof(index), $"The text has {lineCount} lines, not one at {index}.");
        return lines[index];
    }

    /// <summary>The index of the page's first character; an empty page starts at the end of the text.</summary>
    public int PageFirstCharacter(int page)
    {
        var first = FirstLineOf(page);
        return first < lineCount ? lines[first].FirstCharacter : characterCount;
    }

    /// <summary>The index of the page's last character, line break included; one before the first on an empty page.</summary>
    public int PageLastCharacter(int page)
    {
        var first = FirstLineOf(page);
        if (first >= lineCount)
            return characterCount - 1;
        return lines[Math.Min(first + linesPerPage, lineCount) - 1].LastCharacter;
    }

    /// <summary>
    /// The width and height that a text would take in this layout's font and settings if its lines broke within
    /// the width (0: only at line breaks). Markup takes no room. This layout is left as it was.
    /// </summary>
    public Vector2 Measure(ReadOnlySpan<char> other, float width)
    {
        var m = measuring ??= new TextLayout();
        m.font = font;
        m.size = size;
        m.wrap = wrap;
        m.lineSpacing = lineSpacing;
        m.wordSpacing = wordSpacing;
        m.box = new Vector2(width, 0f);
        m.Run(other, keepParsedText: false);
        m.changed = true;
        return m.preferredSize;
    }

    /// <summary>Makes the layout again if a setting changed since the last one.</summary>
    public void Update()
    {
        if (!changed)
            return;
        changed = false;
        Run(text, keepParsedText: true);
        Version++;
    }

    /// <summary>The characters as laid out, for what draws them.</summary>
    internal ReadOnlySpan<TextCharacter> Characters
    {
        get
        {
            Update();
            return characters.AsSpan(0, characterCount);
        }
    }

    private int FirstLineOf(int page)
    {
        Update();
        if (page < 0 || page >= PageCount)
            throw new ArgumentOutOfRangeException(nameof(page), $"The text has {PageCount} pages, not one at {page}.");
        return page * linesPerPage;
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            changed = true;
        }
    }
}
