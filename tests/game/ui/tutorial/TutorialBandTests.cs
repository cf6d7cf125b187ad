/*
 * Drives the tutorial band through the receptor as the game does: steps are queued as request
 * commands, and answering the current one brings up the next. The constructor loads the game's
 * content, bindings and language before it creates the band, so texts and key glyphs resolve to
 * real ones. Successive steps alternate between panels A and B, which fade across each other, and
 * finishing the last step closes the band. The tests read texts, pictures, sizes and group alphas
 * after set amounts of time, and the last one compares allocations with the band shown and hidden.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The game's tutorial band as the base system has it, over its input services and texts.</summary>
public sealed class TutorialBandTests : UITest
{
    private TutorialText band = null!;

    public TutorialBandTests()
    {
        UseGameContent();
        Input.UseBindings(GameBindings.Load());
        StartWith((b, canvas) => { });
        SceneObject.Instantiate(Assets.Load<Template>("templates/InputServices")!);
        SceneObject.Instantiate(Assets.Load<Template>("templates/Language")!);
        RunFrames(1);
        // English is chosen before the band exists, because the tests compare its texts with the
        // English wording.
        LanguageDictionary.Instance!.ChangeLanguage("FontPixel_en", true);
        band = SceneObject.Instantiate(Assets.Load<Template>("templates/TutorialBand")!)
            .GetComponentInChildren<TutorialText>()!;
        RunFrames(2);
    }

    /// <summary>
    /// One text name yields both lines of a step: UI_TUTORIAL_MOVE1 becomes UI_TUTORIAL_MOVE1_0000
    /// for the main line and UI_TUTORIAL_MOVE1_0010 for the one under it.
    /// </summary>
    private static RequestCommandSet Step(InputRequestID id, string text, string action, string picture = "") =>
        new RequestCommandSet(id).SetDescriptionID1(text + "_0000").SetDescriptionID2(text + "_0010")
            .SetActionId(action).SetIcon1(picture);

    private static float Alpha(CanvasGroup? group) => group!.Alpha;

    /// <summary>
    /// Both steps are queued at once but only the first is shown. Texts change as soon as a request
    /// is answered, while alphas follow over about a second, so the texts are checked before time
    /// is run.
    /// </summary>
    [Fact]
    public void Two_steps_open_the_band_in_panel_a_crossfade_to_panel_b_and_close_it_when_done()
    {
        Receptor.AddRequestCommand(Step(InputRequestID.OK, "UI_TUTORIAL_MOVE1", "OK"));
        Receptor.AddRequestCommand(Step(InputRequestID.OK, "UI_TUTORIAL_SEARCH1", "OK"));
        Assert.True(Panels.IsActive(RegisteredUIID.TUTORIAL_TEXT));
        Assert.Equal(("Walk", "Left and right to walk"), (band.textAMain!.Text, band.textASub!.Text));
        Seconds(1.05f);
        Assert.Equal((1f, 1f, 0f), (Alpha(band.bandGroup), Alpha(band.subGroupA), Alpha(band.subGroupB)));

        Receptor.Request(InputRequestID.OK, false);
        Assert.Equal("Search", band.textBMain!.Text);
        Seconds(0.5f);
        // Halfway through, an out-sine fade stands at about 0.71 coming in and 0.29 going out,
        // inside both ranges.
        Assert.InRange(Alpha(band.subGroupB), 0.6f, 0.8f);
        Assert.InRange(Alpha(band.subGroupA), 0.2f, 0.4f);
        Seconds(0.55f);
        Assert.Equal((0f, 1f), (Alpha(band.subGroupA), Alpha(band.subGroupB)));

        Receptor.Request(InputRequestID.OK, false);
        // DCActive drops at once, but the object stays active until the fade out is over. Closing
        // empties the main lines and leaves A's second line as it was.
        Assert.False(band.DCActive);
        Seconds(1.05f);
        Assert.Equal((0f, 0f, 0f), (Alpha(band.bandGroup), Alpha(band.subGroupA), Alpha(band.subGroupB)));
        Assert.False(band.SceneObject.ActiveSelf);
        Assert.Equal(("", "", "Left and right to walk"), (band.textAMain.Text, band.textBMain.Text, band.textASub.Text));
    }

    /// <summary>
    /// At 0.2 s panel A is still fading in. Answering the step must first bring it to full and then
    /// start the crossfade, so one frame later A is just under 1 and B just over 0. Fading on from
    /// the halfway value would leave A well below 0.95.
    /// </summary>
    [Fact]
    public void A_step_during_a_crossfade_first_takes_the_running_fades_to_their_ends()
    {
        Receptor.AddRequestCommand(Step(InputRequestID.OK, "UI_TUTORIAL_MOVE1", "OK"));
        Receptor.AddRequestCommand(Step(InputRequestID.OK, "UI_TUTORIAL_SEARCH1", "OK"));
        Receptor.AddRequestCommand(Step(InputRequestID.OK, "UI_TUTORIAL_MOVE1", "OK"));
        Seconds(0.2f);
        Assert.InRange(Alpha(band.subGroupA), 0.1f, 0.9f);

        Receptor.Request(InputRequestID.OK, false);
        RunFrames(1);
        Assert.InRange(Alpha(band.subGroupA), 0.95f, 1f);
        Assert.InRange(Alpha(band.subGroupB), 0f, 0.05f);
    }

    [Fact]
    public void A_step_with_one_action_shows_one_glyph_and_its_picture_and_a_missing_picture_takes_no_room()
    {
        Receptor.AddRequestCommand(Step(InputRequestID.OK, "UI_TUTORIAL_SEARCH1", "OK", "search"));
        // The expected error is declared ahead of the step that names the missing picture.
        ExpectError("no picture named lantern");
        Receptor.AddRequestCommand(Step(InputRequestID.OK, "UI_TUTORIAL_MOVE1", "OK", "lantern"));
        Assert.Equal("Enter", band.iconA!.mainKeyImage!.Sprite!.Name);
        Assert.True(band.iconA.mainKeyImage.Enabled);
        Assert.Equal(1f, Alpha(band.iconA.group));
        // Unused glyph slots are both disabled and shrunk to zero, since a disabled image that
        // kept its size would still leave a gap in the row.
        foreach (var sub in new[] { band.iconASub1, band.iconASub2, band.iconASub3, band.iconASub4 })
            Assert.Equal((false, Vector2.Zero), (sub!.mainKeyImage!.Enabled, sub.mainKeyImage.RectTransform.Size));
        Assert.Equal(new Vector2(12, 12), band.specifyIconA1!.RectTransform.Size);

        Receptor.Request(InputRequestID.OK, false);
        // The missing picture leaves no sprite and no size, so the line closes up as if none had
        // been asked for.
        Assert.Null(band.specifyIconB1!.Sprite);
        Assert.Equal(Vector2.Zero, band.specifyIconB1.RectTransform.Size);
        Assert.Equal(0f, Alpha(band.iconA.group));
    }

    // Each lesson that the places and menus queue, as they queue it, taken on to the step that names its picture.
    private static readonly Dictionary<string, Action> Lessons = new()
    {
        ["walk"] = () => TutorialRecipes.Queue(TutorialRecipes.Move()),
        ["search"] = () => Hook<SchoolRoadExternalMethods>().SetSearchTutorial(),
        ["choice"] = () =>
        {
            // The first step has to be answered before the one with the picture appears; the other
            // entries that send requests do so for the same reason.
            Hook<SchoolRoadExternalMethods>().SetSearchTutorial();
            Receptor.Request(InputRequestID.SEARCH, false);
        },
        ["hidden object"] = () => Hook<LobbyExternalMethods>().SetHideObjectTutorial(),
        ["talk log"] = () =>
        {
            Hook<LobbyExternalMethods>().SetLogTutorial();
            Receptor.RequestWithString(InputRequestID.BUTTON, TutorialRecipes.Eye);
        },
        ["log's top"] = () =>
        {
            // This lesson needs two answers, the eye button and then the log button.
            Hook<SchoolRoadExternalMethods>().SetRemainTutorial();
            Receptor.RequestWithString(InputRequestID.BUTTON, TutorialRecipes.Eye);
            Receptor.RequestWithString(InputRequestID.BUTTON, "Log");
        },
        ["memories"] = () =>
        {
            Hook<LockerExternalMethods>().SetMemoryTutorial();
            Receptor.RequestWithString(InputRequestID.BUTTON, TutorialRecipes.Eye);
        },
        ["gallery"] = () =>
        {
            Hook<MyRoomExternalMethods>().SetGalleryTutorial();
            Receptor.RequestWithString(InputRequestID.BUTTON, TutorialRecipes.Eye);
        },
        ["meditation"] = () => Hook<MeditationOperator>().SetMeditationTutorial(),
        ["pouch"] = () => Hook<ApartmentExternalMethods>().SetTutorial(),
    };

    /// <summary>
    /// The theory passes only names and looks the action up inside the test, so each lesson runs
    /// after the constructor has set up the band.
    /// </summary>
    public static TheoryData<string> LessonNames() => [.. Lessons.Keys];

    /// <summary>
    /// Puts the component on a new object of its own, so a lesson can be queued without loading the
    /// place it belongs to.
    /// </summary>
    private static T Hook<T>() where T : Component, new() => new SceneObject("Hook").AddComponent<T>();

    [Theory]
    [MemberData(nameof(LessonNames))]
    public void Every_lesson_of_the_game_shows_a_picture_from_the_band(string lesson)
    {
        Lessons[lesson]();
        RunFrames(1);
        // Answered steps swap panels, so isFront tells which one holds the current step. A picture
        // on either of its lines is enough.
        var (main, sub) = band.isFront ? (band.specifyIconA1, band.specifyIconA2) : (band.specifyIconB1, band.specifyIconB2);
        Assert.NotNull(main!.Sprite ?? sub!.Sprite);
    }

    /// <summary>
    /// The glyph and the text of a line are set separately, so each pair is compared together:
    /// swapping the two actions alone would put the wrong key beside a sentence.
    /// </summary>
    [Fact]
    public void The_meditation_lesson_names_each_key_on_the_line_of_its_glyph()
    {
        Hook<MeditationOperator>().SetMeditationTutorial();
        RunFrames(1);
        Assert.Equal(("Back", "Back closes the memory"), (band.iconA!.actionName, band.textAMain!.Text));
        Assert.Equal(("OK", "OK compares then and now"), (band.iconASub1!.actionName, band.textASub!.Text));
    }

    /// <summary>
    /// A preferred width of 37.3, for example, should give 38: even, and at most 2 more than the
    /// text needs.
    /// </summary>
    [Fact]
    public void Each_line_is_sized_to_its_text_rounded_up_to_even_units()
    {
        Receptor.AddRequestCommand(Step(InputRequestID.OK, "UI_TUTORIAL_SEARCH1", "OK"));
        var preferred = band.textASub!.Layout.PreferredSize;
        var size = band.textASub.RectTransform.Size;
        Assert.Equal((0f, 0f), (size.X % 2f, size.Y % 2f));
        Assert.InRange(size.X - preferred.X, 0f, 2f);
        Assert.InRange(size.Y - preferred.Y, 0f, 2f);
    }

    /// <summary>
    /// Two seconds let the opening fade finish, so only steady frames are measured. Both
    /// measurements run 30 frames with the same step waiting, so the receptor's share is equal in
    /// each and any difference belongs to the band.
    /// </summary>
    [Fact]
    public void A_frame_with_the_band_and_its_glyphs_showing_makes_no_garbage_of_its_own()
    {
        Receptor.AddRequestCommand(Step(InputRequestID.OK, "UI_TUTORIAL_SEARCH1", "OK", "search"));
        Seconds(2f);
        var shown = Allocations.Steady(() => RunFrames(30));
        // What the waiting tutorial itself costs the receptor stays; the band must add nothing to it.
        band.Transform.Parent!.SceneObject.SetActive(false);
        Assert.Equal(Allocations.Steady(() => RunFrames(30)), shown);
    }
}
