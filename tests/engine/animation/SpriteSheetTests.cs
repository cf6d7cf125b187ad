/*
 * Bakes a small text drawing into a sprite sheet and checks what can be loaded from the result:
 * frames, pivots, pixels and clips. The tests write the source into temporary content, bake it,
 * and then read the sheet either straight from its file with SpriteSheet.FromFile or by name
 * through Assets. The last two give FromFile broken or missing files and look for the file's name,
 * and the line where there is one, in the message.
 */
using BakingContent = Lamplight.Tests.Bake.TempContent;

namespace Lamplight.Tests;

public sealed class SpriteSheetTests : EngineTest
{
    /// <summary>
    /// Both frames are 3 by 3 cells, with a dot for a clear one. In walk, step0 lasts the common
    /// 0.1 s and step1 its own 0.25 s, so a pass takes 0.35 s.
    /// </summary>
    private const string Walker = """
        o = ink0
        w = warm2
        pivot 1 3

        frames step0 step1
        .o. ow.
        owo .o.
        o.o o.o

        anim walk 0.1 step0 step1@0.25
        anim sit once 0.5 step1
        """;

    [Fact]
    public void A_baked_sheet_gives_sprites_standing_on_their_pivots_and_clips_of_its_animations()
    {
        using var content = new BakingContent();
        content.Write("art/walker.grid", Walker);
        content.BakeClean();

        var sheet = SpriteSheet.FromFile(content.BakedPath("art/walker.sheet.yaml"));
        Assert.Equal("walker", sheet.Name);
        Assert.NotNull(sheet.Frame("step1"));
        var step0 = sheet.Frame("step0")!;
        Assert.Equal((3f, 3f), (step0.Rect.Width, step0.Rect.Height));
        // The pivot 1 3 counts cells from the upper left. One of three columns gives 1/3, and
        // three of three rows down is the bottom edge, 0.
        Assert.Equal(new Vector2(1f / 3f, 0f), step0.Pivot);

        // Sprite rectangles count from the picture's lower left: the bottom row of step0 is "o.o", its middle "owo".
        var ink = sheet.Texture.GetPixel((int)step0.Rect.X, (int)step0.Rect.Y);
        var lamp = sheet.Texture.GetPixel((int)step0.Rect.X + 1, (int)step0.Rect.Y + 1);
        Assert.Equal(0f, sheet.Texture.GetPixel((int)step0.Rect.X + 1, (int)step0.Rect.Y).A);
        Assert.Equal(1f, ink.A);
        Assert.NotEqual(ink, lamp);
        // The middle of step1's top row, "ow.", is the other w. The height is taken from step0,
        // which works because the two frames lie side by side in the picture.
        Assert.Equal(lamp, sheet.Texture.GetPixel((int)sheet.Frame("step1")!.Rect.X + 1, (int)step0.Rect.Y + 2));

        var player = Flipbook.Figure(("walk", sheet.Clip("walk")!), ("sit", sheet.Clip("sit")!));
        Assert.Same(sheet.Clip("walk"), sheet.Clip("walk"));
        player.Play("walk");
        RunFrames(6);
        Assert.Equal("step0", player.ShownFrame());
        RunFrames(1);
        Assert.Equal("step1", player.ShownFrame());
        // 22 frames since the play reach 21/60 = 0.35 s, exactly one pass.
        RunFrames(15);
        Assert.Equal("step0", player.ShownFrame());
        Assert.Equal(1f, player.NormalizedTime, 4);

        player.Play("sit");
        RunFrames(40);
        Assert.Equal((false, "step1"), (player.IsPlaying, player.ShownFrame()));
    }

    [Fact]
    public void Content_names_a_baked_sheets_frames_and_the_clips_of_its_animations_after_a_hash()
    {
        using var content = new BakingContent();
        content.Write("art/walker.grid", Walker);
        content.BakeClean();
        Assets.Open(content.Folder);

        var sheet = Assets.Load<SpriteSheet>("art/walker.sheet")!;
        // Names after the hash lead to the very objects the loaded sheet holds, not to copies, and
        // the type asked for tells a frame from a clip.
        Assert.Same(sheet.Frame("step1"), Assets.Load<Sprite>("art/walker.sheet#step1"));
        Assert.Same(sheet.Clip("walk"), Assets.Load<AnimationClip>("art/walker.sheet#walk"));
        Assert.Equal("art/walker.sheet/walk", sheet.Clip("walk")!.Name);

        ExpectError("'stepp0'; did you mean 'step0'?");
        Assert.Null(Assets.Load<Sprite>("art/walker.sheet#stepp0"));
    }

    [Theory]
    [InlineData("image: walker.png\n", "(1): 'frames' is missing")]
    [InlineData("image: walker.png\nframes:\n  a: {x: 1, y: 1, w: 3, h: 3, pivotX: 1}\n", "(3): 'pivotY' is missing")]
    [InlineData("image: walker.png\nframes:\n  a: {x: 9, y: 1, w: 3, h: 3, pivotX: 1, pivotY: 1}\n", "(3): The frame 'a'")]
    [InlineData("image: walker.png\nframes:\n  a: {x: 1, y: 1, w: 3, h: 3, pivotX: 1, pivotY: 1}\nanimations:\n  go: {frames: [a, b], seconds: [1, 1]}\n",
        "(5): The animation 'go' shows 'b'")]
    [InlineData("image: walker.png\nframes: [a, b\n", "walker.sheet.yaml(3)")]
    public void A_faulty_sheet_is_an_error_that_names_its_file_and_line(string description, string error)
    {
        using var content = new BakingContent();
        content.Write("art/walker.grid", Walker);
        content.BakeClean();
        var path = content.BakedPath("art/walker.sheet.yaml");
        // Only the description is replaced. The baked picture stays beside it, so the error must
        // come from the text and not from a missing image.
        File.WriteAllText(path, description);

        var fault = Assert.Throws<InvalidDataException>(() => SpriteSheet.FromFile(path));
        Assert.Contains(path, fault.Message, StringComparison.Ordinal);
        Assert.Contains(error, fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_sheet_or_picture_names_the_file()
    {
        using var content = new BakingContent();
        content.Write("art/lost.sheet.yaml", "image: lost.png\nframes: {}\n");
        var missing = Path.Combine(content.Folder, "art/none.sheet.yaml");
        Assert.Contains(missing, Assert.Throws<FileNotFoundException>(() => SpriteSheet.FromFile(missing)).Message, StringComparison.Ordinal);
        Assert.Contains("lost.png", Assert.Throws<FileNotFoundException>(() =>
            SpriteSheet.FromFile(Path.Combine(content.Folder, "art/lost.sheet.yaml"))).Message, StringComparison.Ordinal);
    }
}
