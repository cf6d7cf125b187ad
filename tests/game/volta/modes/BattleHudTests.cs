/*
 * Checks what the battle screen draws over the field: gauges, deck icons, skill banners, and the
 * views that fade when something lies beneath them. The constructor switches the battle screen on
 * without playing through a selection, so each test sets up its own side, craft or item and then
 * runs frames. Gauge and icon tests pass a ScriptedSide to the display methods, while fade tests
 * move real aircraft or items and read the alpha of the group. FieldUnder links the two coordinate
 * systems by projecting a screen rectangle onto the field.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class BattleHudTests : VoltaGameTest
{
    public BattleHudTests()
    {
        OpenVolta();
        Screens.ChangeActive(RegisteredUIID.VOLTA_BATTLE, true);
        RunFrames(1);
    }

    private PlayerParamUI Gauges => Part<PlayerParamUI>("Screens/Battle/HudA");

    private static ScriptedSide Side(float hp, string plan = "SimpleShot SimpleShot SimpleShot SimpleShot SimpleShot") =>
        new(plan) { hp = hp };

    /// <summary>
    /// The gauge starts at 0, so the first frame brings 5% of 100, which is 5. The remaining gap is
    /// 100 × 0.95^n, which falls below one point after 90 frames, and there the gauge snaps to 100.
    /// The limit of 200 frames leaves ample room.
    /// </summary>
    [Fact]
    public void The_gauge_eases_five_hundredths_of_the_gap_a_frame_snaps_within_a_point_and_the_bar_shows_the_whole_part()
    {
        // Without this flag the text shows glyphs in place of digits.
        Flags.setBoolValue(SaveIDWithBoolValue.HAL_SPEC_READ, true);
        var side = Side(100f);
        Gauges.DisplayParam(side, side.deck);
        RunFrames(1);
        Assert.Equal(5f, Gauges.hpGauge, 1e-4f);
        Assert.Equal(5f, Gauges.myHpBar!.RectTransform.Size.X);
        Assert.Equal("5%", Gauges.myText!.Text);
        Assert.Equal(Color.White, Gauges.myText.Color);

        Host.RunUntil(() => Gauges.hpGauge == 100f, 200, "the gauge to reach 100");
        // The wait ends as soon as the gauge arrives, so one more frame lets the text and its
        // colour catch up.
        RunFrames(1);
        Assert.Equal("100%", Gauges.myText.Text);
        Assert.Equal(Gauges.color, Gauges.myText.Color);
    }

    /// <summary>
    /// The row of 100 pins down the rule for the first place: its hundreds digit is 1, yet it shows
    /// the same glyph as the two zeros after it.
    /// </summary>
    public static TheoryData<float, string> Unreadable => new()
    {
        { 57f, "◇☆□%" },
        { 100f, "◇◇◇%" },
        { 8f, "◇◇◆%" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Until_Hal_can_read_the_number_is_three_glyphs_of_no_digits_the_first_always_that_of_0(float hp, string shown)
    {
        var side = Side(hp);
        Gauges.DisplayParam(side, side.deck);
        // Exact equality can be awaited because the gauge snaps to its target once it is within a
        // point. Easing alone would only creep closer.
        Host.RunUntil(() => Gauges.hpGauge == hp, 300, "the gauge to settle");
        Assert.Equal(shown, Gauges.myText!.Text);
    }

    /// <summary>
    /// A charge bar shows the share of the charge its card needs, scaled to 12. SimpleShot is full
    /// at 1, and ThreeWayShot at 2.5 of 5 gives 12 × 0.5 = 6. The third card has no charge and its
    /// bar stays at 0.
    /// </summary>
    [Fact]
    public void Charge_bars_fill_to_twelve_stat_bars_rest_at_ten_and_the_clock_mark_follows_the_sides_clock_up()
    {
        var side = Side(100f, "SimpleShot ThreeWayShot SimpleShot SimpleShot SimpleShot");
        side.deck.SetCharge(0, 1f);
        side.deck.SetCharge(1, 2.5f);
        side.isClockUp = true;
        Gauges.DisplayParam(side, side.deck);
        Assert.Equal(12f, Gauges.chargeBar1!.RectTransform.Size.X);
        Assert.Equal(6f, Gauges.chargeBar2!.RectTransform.Size.X);
        Assert.Equal(0f, Gauges.chargeBar3!.RectTransform.Size.X);
        Assert.Equal(10f, Gauges.powerStateBar!.RectTransform.Size.X);
        Assert.Equal(10f, Gauges.chargeStateBar!.RectTransform.Size.X);
        Assert.True(Gauges.cloclupMark!.SceneObject.ActiveSelf);

        // The temporary card takes the first bar and moves the deck back by one. The second bar
        // goes from 6 to 12 because it now belongs to the charged SimpleShot.
        side.SetTmpCard(new KnifeCard());
        Gauges.DisplayParam(side, side.deck);
        Assert.Equal(12f, Gauges.chargeBar1.RectTransform.Size.X);
        Assert.Equal(12f, Gauges.chargeBar2.RectTransform.Size.X);
    }

    [Fact]
    public void The_deck_icons_and_ready_lights_follow_the_deck_with_a_temporary_card_in_front()
    {
        // Two cards leave the rest of the deck empty, so the padding with Empty icons is tested
        // too. Only ThreeWayShot is charged, hence the lights: Knife on, SimpleShot off,
        // ThreeWayShot on, the empty places off.
        var side = Side(100f, "SimpleShot ThreeWayShot");
        side.deck.SetCharge(1, 5f);
        side.SetTmpCard(new KnifeCard());
        var icons = Part<DeckSlotsUI>("Screens/Battle/HudA");
        var lights = Part<DeckSkillsUI>("Screens/Battle/HudA");
        icons.DisplaySlot(side.deck);
        lights.DisplaySlot(side.deck);
        var res = Assets.Load<VoltaResouce>("data/volta/icons")!;
        Assert.Equal(["Knife", "SimpleShot", "ThreeWayShot", "Empty", "Empty"],
            icons.cardSlots.ConvertAll(i => NameOf(res, i.Sprite)));
        Assert.Equal([true, false, true, false, false], lights.skillSlots.ConvertAll(s => s.ActiveSelf));

        // Called without a deck, both displays go back to empty icons and unlit lights.
        icons.DisplaySlot();
        lights.DisplaySlot();
        Assert.All(icons.cardSlots, i => Assert.Same(res.GetSprite("Empty"), i.Sprite));
        Assert.All(lights.skillSlots, s => Assert.False(s.ActiveSelf));
    }

    /// <summary>
    /// A second is 60 frames here. The check at 50 + 40 = 90 frames would find the banner gone if
    /// the second call had not restarted its time, and 80 frames after that call it must be closed.
    /// </summary>
    [Fact]
    public void A_skill_banner_closes_itself_a_second_after_opening_and_reopening_restarts_the_second()
    {
        var blue = new UserPlayerA(1);
        blue.SetColor(TeamColor.BLUE);
        blue.DisplaySkillUI();
        Host.RunUntil(() => Screens.IsActive(RegisteredUIID.VOLTA_SKILLA), 10, "the banner");
        RunFrames(50);
        blue.DisplaySkillUI();
        RunFrames(40);
        Assert.True(Screens.IsActive(RegisteredUIID.VOLTA_SKILLA));
        RunFrames(40);
        Assert.False(Screens.IsActive(RegisteredUIID.VOLTA_SKILLA));
        Assert.False(Screens.IsActive(RegisteredUIID.VOLTA_SKILLB));
    }

    /// <summary>
    /// The banner has been out for only a few frames when the battle finishes, so its own second
    /// cannot be what closes it.
    /// </summary>
    [Fact]
    public void A_skill_banner_still_out_when_the_battle_ends_goes_before_the_result_screens()
    {
        var red = new UserPlayerA(1);
        red.SetColor(TeamColor.RED);
        red.DisplaySkillUI();
        Host.RunUntil(() => Screens.IsActive(RegisteredUIID.VOLTA_SKILLB), 10, "the banner");
        Battle.BattleFinish();
        RunFrames(1);
        Assert.False(Screens.IsActive(RegisteredUIID.VOLTA_SKILLB));
        Assert.True(Screens.IsActive(RegisteredUIID.VOLTA_LEFT_LOSE));
    }

    /// <summary>
    /// The strip is stored in field units, apart from the layout of the screen, so moving or
    /// resizing a gauge without changing the strip fails here. It reaches 8 units beyond the drawn
    /// area on every side, so that a craft counts while only its edge is under the gauge.
    /// </summary>
    [Theory]
    [InlineData("Screens/Battle/HudA")]
    [InlineData("Screens/Battle/HudB")]
    public void The_strip_a_side_s_gauges_fade_for_is_the_part_of_the_field_they_are_drawn_over(string hud)
    {
        var view = Part<HudClearView>(hud);
        var drawn = FieldUnder(Part<RectTransform>(hud));
        const float craftHalf = 8f;
        Assert.Equal(drawn.Min - new Vector2(craftHalf), view.coverMin, new Vector2Comparer(1.5f));
        Assert.Equal(drawn.Max + new Vector2(craftHalf), view.coverMax, new Vector2Comparer(1.5f));
    }

    /// <summary>
    /// The three positions lie under the left gauges, under the right ones and under neither.
    /// Twenty frames are enough for a fade to finish in either direction.
    /// </summary>
    [Fact]
    public void The_gauges_a_craft_flies_under_fade_and_come_back_once_it_has_gone()
    {
        var left = Part<HudClearView>("Screens/Battle/HudA");
        var right = Part<HudClearView>("Screens/Battle/HudB");
        var craft = Operator.aircrafts[0];
        craft.Transform.Position = new Vector3(150f, 330f, 0f);
        RunFrames(20);
        Assert.Equal(left.fadedAlpha, left.group!.Alpha, 1e-4f);
        Assert.Equal(1f, right.group!.Alpha);

        craft.Transform.Position = new Vector3(390f, 300f, 0f);
        RunFrames(20);
        Assert.Equal(1f, left.group.Alpha);
        Assert.Equal(right.fadedAlpha, right.group.Alpha, 1e-4f);

        craft.Transform.Position = new Vector3(256f, 256f, 0f);
        RunFrames(20);
        Assert.Equal(1f, right.group.Alpha);
    }

    [Fact]
    public void A_pickup_lying_under_the_gauges_fades_them_until_it_is_taken()
    {
        var right = Part<HudClearView>("Screens/Battle/HudB");
        // No battle is running to drop an item, so one is made from the template, set up with
        // Create and entered in Battle.items by hand.
        var made = SceneObject.Instantiate(Battle.GetTemplate("HealItem")!);
        made.Transform.Position = new Vector3(380f, 330f, 20f);
        var item = made.GetComponent<BattleItem>()!;
        item.Create(Battle, null, 8f);
        Battle.items.Add(item);
        RunFrames(20);
        Assert.Equal(right.fadedAlpha, right.group!.Alpha, 1e-4f);
        Assert.Equal(1f, Part<HudClearView>("Screens/Battle/HudA").group!.Alpha);

        // Only the flag changes and the item is not moved, so the gauges must come back because it
        // is taken.
        item.isTaked = true;
        RunFrames(20);
        Assert.Equal(1f, right.group.Alpha);
    }

    /// <summary>
    /// The crafts stay where they are after BattleFinish, so the return to full alpha can only come
    /// from the end of the battle. The first half proves that these positions do fade both views.
    /// </summary>
    [Fact]
    public void Once_the_battle_is_set_a_craft_left_under_the_gauges_or_a_bubble_no_longer_fades_them()
    {
        var gauges = Part<HudClearView>("Screens/Battle/HudA");
        var bubble = Volta.Transform.Find("LeftBubbleView")!.SceneObject.GetComponent<HudClearView>()!;
        Operator.aircrafts[0].Transform.Position = new Vector3(150f, 330f, 0f);
        Operator.aircrafts[1].Transform.Position = new Vector3(180f, 290f, 0f);
        RunFrames(20);
        Assert.Equal(gauges.fadedAlpha, gauges.group!.Alpha, 1e-4f);
        Assert.Equal(bubble.fadedAlpha, bubble.group!.Alpha, 1e-4f);

        Battle.BattleFinish();
        RunFrames(20);
        Assert.Equal(1f, gauges.group.Alpha);
        Assert.Equal(1f, bubble.group.Alpha);
    }

    /// <summary>The field's units under a rectangle of the battle screen, as the window of the game shows both.</summary>
    private Rect FieldUnder(RectTransform rect)
    {
        const int windowWidth = 1280;
        const int windowHeight = 720;
        var shown = DisplayArea.Fit(windowWidth, windowHeight);
        var layout = Display.Layout(windowWidth, windowHeight);
        var lens = Part<Camera>("Field/Rig/Lens");
        // Follows a point from the rectangle to the canvas, to the window's pixels, into the game
        // picture and through the camera onto the field. Each step takes the result of the one
        // before, so none can be left out or swapped. The depth is dropped at the end.
        Vector2 World(Vector2 local)
        {
            var canvas = Vector2.Transform(local, rect.LocalToCanvas);
            var picture = layout.WindowToPicture(DisplayArea.FromCanvas(canvas, shown));
            var world = lens.TargetToWorld(picture);
            return new Vector2(world.X, world.Y);
        }
        var box = rect.Rect;
        return Rect.FromMinMax(World(box.Min), World(box.Max));
    }

    /// <summary>
    /// Looks a sprite up backwards to its name. A sprite in no row gives "?", so a failed
    /// comparison still prints a readable list.
    /// </summary>
    private static string NameOf(VoltaResouce res, Sprite? sprite) =>
        res.splites.Find(row => row.sprite == sprite)?.name ?? "?";
}
