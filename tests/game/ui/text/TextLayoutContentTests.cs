/*
 * Checks that scene data can replace the layout's character sets, written as lists of single
 * characters, and that a longer element is reported with its file and line. Both tests start from
 * the same scene text, the second with one element spoiled.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The character sets of the text layout, as scene data replaces them.</summary>
public sealed class TextLayoutContentTests : EngineTest
{
    private const string Sign = """
        kind: scene
        Canvas:
          components:
            - Canvas
          children:
            Sign:
              components:
                - RectTransform: { SizeDelta: [80, 32] }
                - UIText: { Size: 16 }
                - TextControllScript:
                    intext: 我们在夜里，走路
                    illegalLineHeads: [，, 。, "、"]
                    splitChars: [" ", ",", ;]
        """;

    [Fact]
    public void A_scene_file_replaces_the_character_sets_one_character_each()
    {
        using var content = new TempContent().Write("scenes/Sign.yaml", Sign);
        GameStart.UseContent(content.Folder);
        GameFonts.Use();
        Scenes.Load("Sign");
        RunFrames(2);
        var layout = SceneObject.Find("Sign")!.GetComponent<TextControllScript>()!;
        // The width of 80 holds five characters at 16 units. The comma comes sixth and the new set
        // bars it from a line's start, so 里 goes down with it.
        layout.text!.Font = Fonts.Get("unifont-jp");

        layout.ReSetText();

        Assert.Equal(("，。、", " ,;"), (new string(layout.illegalLineHeads), new string(layout.splitChars)));
        Assert.Equal(["我们在夜", "里，走路"], layout.text.Text.Split(Environment.NewLine));
    }

    [Fact]
    public void An_element_of_more_than_one_character_is_an_error_at_its_line()
    {
        // Only the second element of illegalLineHeads is doubled. That list is the twelfth line of
        // the scene text, hence the 12 expected below.
        using var content = new TempContent().Write("scenes/Sign.yaml", Sign.Replace("[，, 。,", "[，, 。。,", StringComparison.Ordinal));

        var error = Assert.Single(ContentCheck.Run(content.Folder));

        Assert.Equal(("scenes/Sign.yaml", 12), (error.File, error.Line));
        Assert.Contains("'。。' is not a single character", error.Message, StringComparison.Ordinal);
    }
}
