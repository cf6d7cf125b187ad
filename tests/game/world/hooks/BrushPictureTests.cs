/*
 * Follows a picture from the moment Hal remembers it to the places that show it: the wall canvas,
 * the imagined picture and the brush overlay. They are tied together by string flags for the
 * remembered picture, the item in hand and the canvas's saved picture, which the helpers set and
 * the tests read back. The constructor has to fill PicturePocket first, because a name it does not
 * know is not remembered. Fades are checked by letting Seconds pass and reading sprite and alpha.
 */
using Lamplight.Game;
using Group = Lamplight.Game.DrawableDatas.PictureGroup;
using Text = Lamplight.Game.SaveIDWithStringValue;

namespace Lamplight.Tests;

public sealed class BrushPictureTests : HookTest
{
    private const Text Wall = Text.CANVAS_ARTWALL;

    private readonly Sprite fishSprite = new(new Texture(2, 2));
    private readonly Sprite cakeSprite = new(new Texture(2, 2));

    public BrushPictureTests()
    {
        // Cake has two groups, so a condition can be matched by a group that is not the first in
        // the list.
        PicturePocket.Instance!.drawables = new DrawableDatas
        {
            datas =
            [
                new() { name = "Carp", group = [Group.FISH], sprite = fishSprite },
                new() { name = "Cake", group = [Group.SWEET, Group.BIRD], sprite = cakeSprite },
            ],
        };
    }

    private static string Remembered => Flags.getStringValue(Text.CURRENT_PCTURE_ID);

    private static void Remember(string name)
    {
        // Goes through a target's RememberTarget instead of writing the flag, so the check for
        // known names runs too.
        var target = Put("Painting", HalAt).AddComponent<PictuteTarget>();
        target.name = name;
        Call(target, "RememberTarget");
    }

    private static void HoldBrush(bool held) =>
        Flags.setStringValue(Text.CURRENT_ITEM_ID, held ? "ITEM_HAS_BRUSH" : "ITEM_HAS_MARBLE");

    private PictureCanvas Canvas(params PictureCanvas.PictureCondition[] conditions)
    {
        var obj = Put("Canvas", HalAt);
        // The object stays inactive until the canvas has its ID and conditions, because on
        // starting it looks up its saved picture by that ID.
        obj.SetActive(false);
        obj.AddComponent<SpriteRenderer>();
        var canvas = obj.AddComponent<PictureCanvas>();
        (canvas.canvasID, canvas.conditions) = (Wall, [.. conditions]);
        obj.SetActive(true);
        RunFrames(1);
        return canvas;
    }

    /// <summary>
    /// Left at their defaults, name and group match nothing, as the fifth row of Conditions shows.
    /// </summary>
    private static PictureCanvas.PictureCondition Condition(SaveIDWithBoolValue flag, string name = "UNSET",
        Group group = Group.UNSET, bool state = true) =>
        new() { targetName = name, targetGroup = group, targetFlag = flag, flagState = state };

    /// <summary>
    /// The columns are the remembered picture, the condition's name, group and state, and the flag
    /// expected after drawing, null when nothing can be drawn. Cake against name Carp and group
    /// BIRD matches by group, so the flag becomes the state, true. Against group FISH neither
    /// matches, so it becomes the opposite, false.
    /// </summary>
    public static TheoryData<string, string, Group, bool, bool?> Conditions => new()
    {
        { "Carp", "UNSET", Group.FISH, true, true },
        { "Carp", "Carp", Group.UNSET, false, false },
        { "Cake", "Carp", Group.BIRD, true, true },
        { "Cake", "Carp", Group.FISH, true, false },
        { "Carp", "UNSET", Group.UNSET, true, false },
        { "", "UNSET", Group.FISH, true, null },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void What_is_drawn_sets_each_condition_s_flag_by_name_or_group_and_erasing_sets_the_opposite(string picture,
        string name, Group group, bool state, bool? drawn)
    {
        const SaveIDWithBoolValue flag = SaveIDWithBoolValue.ITEM_HAS_BRUSH;
        // Starts true so that the row without a picture can show that the flag was left alone.
        Flags.setBoolValue(flag, true);
        Remember(picture);
        var canvas = Canvas(Condition(flag, name, group, state));

        canvas.Draw();
        Assert.Equal(drawn is not null, canvas.isDraw);
        Assert.Equal(drawn ?? true, Flags.getBoolValue(flag));
        Assert.Equal(picture, Flags.getStringValue(Wall));
        if (drawn is null)
            return;
        Seconds(0.55f);
        Assert.Equal((1f, picture == "Carp" ? fishSprite : cakeSprite), (canvas.renderer!.Color.A, canvas.renderer.Sprite));

        // Drawing on a filled canvas erases it. The flag becomes the opposite of the condition's
        // state whether or not the picture had matched, and flag and saved name change at once,
        // while the sprite goes only after the fade.
        canvas.Draw();
        Assert.Equal((false, !state, ""), (canvas.isDraw, Flags.getBoolValue(flag), Flags.getStringValue(Wall)));
        Seconds(0.55f);
        Assert.Equal((0f, null), (canvas.renderer.Color.A, canvas.renderer.Sprite));
    }

    [Fact]
    public void A_picture_painted_while_the_last_one_is_still_being_wiped_stays_on_the_canvas()
    {
        Remember("Carp");
        var canvas = Canvas();
        canvas.Draw();
        Seconds(0.55f);
        canvas.Draw();
        // Stops partway through the wipe. If that wipe still ran to its end, it would take the new
        // picture's sprite away.
        Seconds(0.2f);
        Remember("Cake");
        canvas.Draw();
        Seconds(0.55f);
        Assert.Equal((true, cakeSprite, 1f), (canvas.isDraw, canvas.renderer!.Sprite, canvas.renderer.Color.A));
    }

    [Fact]
    public void A_canvas_shows_its_saved_picture_when_its_scene_starts_without_touching_its_flags()
    {
        Flags.setStringValue(Wall, "Cake");
        Flags.setBoolValue(SaveIDWithBoolValue.ITEM_HAS_BRUSH, true);
        // The condition asks for Carp while the saved picture is Cake, so applying it at the start
        // would turn the flag false.
        var canvas = Canvas(Condition(SaveIDWithBoolValue.ITEM_HAS_BRUSH, "Carp"));
        Assert.Equal((true, cakeSprite, true), (canvas.isDraw, canvas.renderer!.Sprite,
            Flags.getBoolValue(SaveIDWithBoolValue.ITEM_HAS_BRUSH)));
    }

    [Fact]
    public void Only_a_known_picture_is_remembered()
    {
        Remember("Carp");
        // Moon is not among the drawables, so Carp stays remembered; the empty name is accepted
        // and clears it.
        Remember("Moon");
        Assert.Equal("Carp", Remembered);
        Remember("");
        Assert.Equal("", Remembered);
    }

    private SpriteRenderer Imagined()
    {
        var obj = Put("Imagined", HalAt);
        obj.AddComponent<SpriteRenderer>();
        obj.AddComponent<ImaginaryPicture>();
        RunFrames(1);
        return obj.GetComponent<SpriteRenderer>()!;
    }

    [Fact]
    public void The_remembered_picture_swaps_at_once_without_the_brush_and_cross_fades_over_a_second_with_it()
    {
        var sprite = Imagined();
        Remember("Carp");
        // No frame has passed since Remember, so without the brush the swap cannot be a fade.
        Assert.Equal((fishSprite, 1f), (sprite.Sprite, sprite.Color.A));

        HoldBrush(true);
        Remember("Cake");
        // At 0.3 seconds the old sprite is still fading out, at 0.6 the new one is fading in, and
        // at 1.1 it is fully shown.
        Seconds(0.3f);
        Assert.Equal(fishSprite, sprite.Sprite);
        Assert.InRange(sprite.Color.A, 0f, 0.5f);
        Seconds(0.3f);
        Assert.Equal(cakeSprite, sprite.Sprite);
        Seconds(0.5f);
        Assert.Equal(1f, sprite.Color.A);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Remembering_the_picture_again_after_it_was_cleared_shows_it_again(bool brush)
    {
        var sprite = Imagined();
        HoldBrush(brush);
        Remember("Carp");
        Seconds(1.05f);
        Remember("");
        Seconds(0.55f);
        // Clearing fades the alpha but leaves the sprite in place, so showing the same picture
        // again must bring back the alpha even though the sprite does not change.
        Assert.Equal((fishSprite, 0f), (sprite.Sprite, sprite.Color.A));

        Remember("Carp");
        Seconds(1.05f);
        Assert.Equal((fishSprite, 1f), (sprite.Sprite, sprite.Color.A));
    }

    [Fact]
    public void The_brush_overlay_opens_only_while_the_brush_is_held_with_a_picture_in_mind()
    {
        var obj = Put("Overlay", HalAt);
        // The overlay gets its UI ID and both renderers before it is switched on, so it never
        // starts without them.
        obj.SetActive(false);
        var overlay = obj.AddComponent<ImagineScript>();
        overlay.selfUIID = RegisteredUIID.ITEM_ICON;
        (overlay.renderer, overlay.childRenderer) = (obj.AddComponent<SpriteRenderer>(), Put("Glow", HalAt).AddComponent<SpriteRenderer>());
        obj.SetActive(true);
        RunFrames(2);

        HoldBrush(true);
        Assert.False(overlay.DCActive);
        Remember("Carp");
        Assert.True(overlay.DCActive);
        Seconds(0.55f);
        // The two renderers fade to different ends: the overlay's own stops at 0.8, its child goes
        // to full.
        Assert.Equal((0.8f, 1f), (overlay.renderer.Color.A, overlay.childRenderer.Color.A));

        HoldBrush(false);
        Assert.False(overlay.DCActive);
        // Closing does not fade: both alphas are zero with no time passed.
        Assert.Equal((Color.White.WithAlpha(0f), 0f), (overlay.renderer.Color, overlay.childRenderer.Color.A));

        // Opened from outside while the hand holds something else, it closes again at once.
        overlay.SetDCActive(true);
        Assert.False(overlay.DCActive);
    }
}
