/*
 * Loads font records from a folder and checks the faces they resolve to, the errors they cause and
 * the text that still appears. Tests of faults write YAML into a temporary folder, point Fonts at
 * it, announce the error with ExpectError, and then ask for the font. Fonts.Check reports the same
 * problems as a list without laying out text. The chosen folder is shared through Fonts, so each
 * test sets it before its first Get.
 */
namespace Lamplight.Tests;

/// <summary>Font records, their faces and fallbacks, and what a missing or damaged font does.</summary>
public sealed class FontTests : EngineTest, IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lamplight-fonts").FullName;

    /// <summary>
    /// This hides the base method and does not override it. Because the class names IDisposable
    /// again, a call through the interface lands here, so the base clean-up has to be called by
    /// hand.
    /// </summary>
    public new void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    /// <summary>
    /// A font's name is its record's file name without the extension: "lantern.yaml" is read by
    /// Get("lantern").
    /// </summary>
    private void Write(string name, string record) => File.WriteAllText(Path.Combine(folder, name), record);

    [Fact]
    public void Every_record_of_the_game_reads_and_finds_its_faces()
    {
        Assert.Empty(Fonts.Check(GameFonts.Folder));
        GameFonts.Use();
        var pixel = Fonts.Get("unifont");
        // The line height is ascender plus descender, 14 + 2 = 16; the layout tests build their
        // expected positions on these numbers.
        Assert.Equal((FontRendering.Pixel, 16f, 16f, 14f, 2f),
            (pixel.Rendering, pixel.Size, pixel.LineHeight, pixel.Ascender, pixel.Descender));
        var korean = Fonts.Get("noto-sans-mono-cjk-kr");
        Assert.Equal((FontRendering.Smooth, 20f), (korean.Rendering, korean.LineHeight));
        // A second Get returns the same object, so a font is not built again for each request.
        Assert.Same(korean, Fonts.Get("noto-sans-mono-cjk-kr"));
        // One .ttc file holds several faces, and their order decides which is tried first for a
        // character.
        Assert.Equal(["NotoSansCJK-Regular.ttc face 6", "NotoSansCJK-Regular.ttc face 1"], korean.Faces.Take(2).Select(f => f.Description));
    }

    [Fact]
    public void A_missing_face_file_is_an_error_that_names_it_and_the_font_falls_back()
    {
        Write("lantern.yaml", "file: Lantern.ttf\nrendering: pixel\nsize: 16\nfallback: [plain]\n");
        Write("plain.yaml", "family: Unifont\nrendering: pixel\nsize: 16\n");
        Fonts.UseFolder(folder);
        ExpectError("the face file 'Lantern.ttf' is in none of");

        var layout = new TextLayout { Font = Fonts.Get("lantern"), Text = "Hal" };

        // Three letters of 8 give 24, and the line is 16 high: the sizes come from the fallback,
        // as the first font has no face to measure with.
        Assert.Equal(new Vector2(24f, 16f), layout.PreferredSize);
        Assert.Same(Fonts.Get("plain").Faces[0], layout.UsedFont.Faces[0]);
        Assert.Contains(Fonts.Check(folder), e => e.Contains("lantern.yaml") && e.Contains("falls back to 'plain'"));
    }

    public static TheoryData<string, string, string> Broken => new()
    {
        { "an unknown key", "family: Unifont\nrendering: pixel\nsize: 16\nweight: bold\n", "line 4: 'weight' is not a key" },
        { "a rendering that is neither", "family: Unifont\nrendering: crisp\nsize: 16\n", "line 2: rendering is pixel or smooth" },
        { "no size", "family: Unifont\nrendering: pixel\n", "line 1: a font record gives its size" },
        { "no face", "rendering: pixel\nsize: 16\n", "names its face by family or by file" },
        { "broken YAML", "family: [Unifont\n", "line 2" },
        { "a flow mapping cut open", "family: Unifont\nfallback:\n  - { a: unifont\n  - { b: 1 }\n", "the text is damaged" },
        { "a family the system lacks", "family: Lantern Sans\nrendering: smooth\nsize: 16\n", "no family 'Lantern Sans'" },
        { "a file that is not a font", "file: damaged.ttf\nrendering: smooth\nsize: 16\n", "damaged.ttf' has no face 0 that can be read" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_damaged_record_or_face_is_an_error_that_gives_the_file_and_the_text_still_shows(string what, string record, string error)
    {
        // Written for every row, though only the last record refers to it.
        File.WriteAllBytes(Path.Combine(folder, "damaged.ttf"), [0, 1, 0, 0, 9, 9, 9, 9]);
        Write("broken.yaml", record);
        Fonts.UseFolder(folder);
        ExpectError(error);

        var layout = new TextLayout { Font = Fonts.Get("broken"), Text = "Hal" };

        // The row's name is passed as the message, so a failure tells which record caused it.
        Assert.True(layout.PreferredSize.X > 0f, what);
        Assert.Contains(Fonts.Check(folder), e => e.Contains("broken.yaml") && e.Contains(error));
    }

    [Fact]
    public void A_font_that_has_no_record_is_an_error_and_text_uses_the_system_font()
    {
        Fonts.UseFolder(folder);
        ExpectError($"There is no font 'lamp': {Path.Combine(folder, "lamp.yaml")} is missing");
        // With no record there is no fallback list to follow, so Get hands out the shared system
        // font itself.
        Assert.Same(Fonts.System, Fonts.Get("lamp"));
    }

    [Fact]
    public void A_code_point_no_face_of_the_chain_has_comes_from_the_system_fonts()
    {
        GameFonts.Use();
        var font = Fonts.Get("noto-sans-cjk-jp");
        var thai = font.Glyph('ข');
        // Glyph 0 is a font's "missing" glyph, so another id means that a real shape was found.
        Assert.NotEqual(0, thai.Id);
        Assert.StartsWith("the system's", font.FaceAt(thai.Face).Description);
        // Asking again must give the same face index and glyph, though the first request had to go
        // to the system's fonts.
        Assert.Equal(thai, font.Glyph('ข'));
    }

    /// <summary>
    /// Each font ends up with its own face and the other's, which makes two. Following the names
    /// without noticing the loop would not end.
    /// </summary>
    [Fact]
    public void Fallbacks_that_name_each_other_end_where_the_loop_closes()
    {
        Write("dusk.yaml", "family: Unifont\nrendering: pixel\nsize: 16\nfallback: [dawn]\n");
        Write("dawn.yaml", "family: Unifont-JP\nrendering: pixel\nsize: 16\nfallback: [dusk]\n");
        Fonts.UseFolder(folder);
        Assert.Equal(2, Fonts.Get("dusk").Faces.Count);
        Assert.Equal(2, Fonts.Get("dawn").Faces.Count);
    }
}
