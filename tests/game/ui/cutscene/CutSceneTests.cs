/*
 * Drives SceneOperator, which shows the cut-scene texts and pictures, and reads back its labels,
 * images, panels and post effects as frames go by. Texts run as a routine from Perform, which
 * opens the panel for their type, types or holds each text and closes the panel at the end.
 * Pictures go through DisplayImage, whose last argument is a point number for the last picture and
 * a material name for the others. The constructor gives the input to the text box, without which
 * keys do not count. Time passes in whole frames, so the limits leave a frame or two of room.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The cut-scene screen of the base system over the night road, with the text box holding the input.</summary>
public sealed class CutSceneTests : HalTest
{
    /// <summary>
    /// A text of eight characters in the language the tests start with; the tale test asserts this
    /// before it counts steps.
    /// </summary>
    private const string Eight = "UI_SEARCH_SETTINGS_0000";
    private static readonly double Frame = HeadlessHost.FrameSeconds;

    public CutSceneTests() => InputReceptor.Instance!.ChangeLockPattern(RequestLockPatternID.TEXTBOX);

    private static SceneOperator Scene => SceneOperator.Instance!;

    private static DCScriptletController Screens => DCScriptletController.Instance!;

    private static string Text(string key) => LanguageDictionary.Instance!.GetText(key);

    private static void AnyKey() => InputReceptor.Instance!.Request(InputRequestID.ANYKEY, false);

    /// <summary>
    /// Starts the texts as a routine on the operator itself and returns it, so that a test can tell
    /// by IsRunning whether they have ended.
    /// </summary>
    private Routine Perform(TextPerformanceType type, params string[] keys) => Scene.StartRoutine(Scene.ShowText([.. keys], type));

    /// <summary>
    /// First throws if no effect has the name, so a misspelt effect cannot pass for one at level 0.
    /// </summary>
    private float Level(string effect) => PostEffectController.Instance!.effects.First(e => e.name == effect).level;

    [Fact]
    public void A_tale_types_a_character_a_step_a_key_completes_the_page_and_the_next_key_moves_on()
    {
        var text = Text(Eight);
        Assert.Equal(8, text.Length);
        var run = Perform(TextPerformanceType.TALE, Eight, Eight);
        Assert.True(Screens.IsActive(RegisteredUIID.SCENE_TALE));
        Assert.Equal(1f, Level(SceneOperator.TaleEffect));

        // After the lead-in a character every 0.08 / 2 s, in all three layers at once.
        var counts = new List<int>();
        var start = Time.Now;
        // A lead-in of 0.2 s, eight steps of 0.04 s and 0.05 s to spare make 0.57 s, about 34
        // frames at 60 a second.
        while (Time.Now - start < 0.2 + 8 * 0.04 + 0.05)
        {
            RunFrames(1);
            var white = Scene.taleWhiteText!;
            // Counts as 0 until the label has its text, and is cut to the text's length because
            // the visible count may go beyond it on a complete page.
            counts.Add(white.Text.Length == 0 ? 0 : Math.Min(white.VisibleCharacters, text.Length));
        }
        // Distinct keeps the order of first appearance, so this gives 0 to 8 only if no count is
        // skipped on the way.
        Assert.Equal(Enumerable.Range(0, 9), counts.Distinct());
        var firstStep = counts.FindIndex(c => c > 0);
        // The entry at index firstStep was taken after firstStep + 1 frames, hence the added one.
        Assert.InRange((firstStep + 1) * Frame, 0.2 - Frame, 0.2 + 2 * Frame);
        Assert.All([Scene.taleRedText!, Scene.taleBlueText!], l => Assert.Equal(text, l.Text));
        RunFrames(30);
        Assert.True(run.IsRunning, "the tale went on without a key");

        // The page is complete, so this key turns to the second one. Six frames are 0.1 s, or two
        // and a half steps of 0.04 s, so 1 to 3 characters can be seen only if the lead-in of 0.2
        // s is not repeated.
        AnyKey();
        RunFrames(6);
        Assert.InRange(Scene.taleWhiteText!.VisibleCharacters, 1, 3);
        AnyKey();
        RunFrames(1);
        Assert.True(Scene.taleWhiteText.VisibleCharacters >= text.Length, "a key in the typing did not complete the page");
        // The key that completed the page is used up by that: the tale waits until another one
        // comes.
        RunFrames(30);
        Assert.True(run.IsRunning);
        AnyKey();
        RunFrames(2);
        Assert.False(run.IsRunning);
        Assert.Equal("", Scene.taleWhiteText.Text);
        Assert.False(Screens.IsActive(RegisteredUIID.SCENE_TALE));
        Assert.Equal(0f, Level(SceneOperator.TaleEffect));
    }

    [Fact]
    public void Keys_count_only_while_the_text_box_holds_the_input()
    {
        InputReceptor.Instance!.ChangeLockPattern(RequestLockPatternID.SEARCH);
        // Cleared first, so that a true found below can only come from the requests made here.
        Scene.nextTrigger = false;
        Scene.Request(InputRequestID.ANYKEY, false);
        Assert.False(Scene.nextTrigger);
        InputReceptor.Instance!.ChangeLockPattern(RequestLockPatternID.TEXTBOX);
        // Even while the text box holds the input, OK is not the request that moves a text on. A
        // real press of Enter, sent through the input host, does set the trigger.
        Scene.Request(InputRequestID.OK, false);
        Assert.False(Scene.nextTrigger);
        Host.Input.Tap(Key.Enter);
        RunFrames(2);
        Assert.True(Scene.nextTrigger);
    }

    [Theory]
    [InlineData(TextPerformanceType.CALLOUT, 4.0, RegisteredUIID.SCENE_CALLOUT)]
    [InlineData(TextPerformanceType.FLASHBACK, 2.0, RegisteredUIID.SCENE_FLASHBACK)]
    public void Call_outs_and_flashbacks_keep_their_time_whatever_is_pressed_and_leave_the_last_text(
        TextPerformanceType type, double each, RegisteredUIID panel)
    {
        string[] keys = ["UI_SEARCH_SEARCH_0000", Eight, "UI_ACTION_CHOOSE_0000"];
        var run = Perform(type, keys);
        Assert.True(Screens.IsActive(panel));
        Assert.Equal(1f, Level(SceneOperator.RadialEffect));
        var start = Time.Now;
        // A key is sent before each frame. If one counted, the three texts would end before 3 * 4
        // = 12 s for call-outs or 3 * 2 = 6 s for flashbacks.
        while (run.IsRunning)
        {
            AnyKey();
            RunFrames(1);
        }
        Assert.InRange(Time.Now - start, 3 * each - Frame, 3 * each + 2 * Frame);
        var label = type == TextPerformanceType.CALLOUT ? Scene.shockText! : Scene.flashbackText!;
        Assert.Equal(Text(keys[2]), label.Text);
        Assert.False(Screens.IsActive(panel));
        Assert.Equal(0f, Level(SceneOperator.RadialEffect));
    }

    [Theory]
    [InlineData("FontPixel_en", SceneOperator.KanaGlyphs, TextPerformanceType.SYSTEM, RegisteredUIID.SCENE_SYSTEM)]
    [InlineData("NotoSansMonoC_fr", SceneOperator.LatinGlyphs, TextPerformanceType.SYSTEM, RegisteredUIID.SCENE_SYSTEM)]
    [InlineData("FontPixel_jp", SceneOperator.LatinGlyphs, TextPerformanceType.EMERGENCY, RegisteredUIID.SCENE_EMERGENCY)]
    public void System_and_emergency_texts_type_with_a_glyph_of_the_language_s_set_running_ahead(string language,
        string glyphs, TextPerformanceType type, RegisteredUIID panel)
    {
        LanguageDictionary.Instance!.ChangeLanguage(language, true);
        // Read after the change of language, as the checks below compare against the text in the
        // new one.
        var text = Text(Eight);
        var run = Perform(type, Eight);
        Assert.True(Screens.IsActive(panel));
        var label = type == TextPerformanceType.SYSTEM ? Scene.systemText! : Scene.emergencyText!;
        var seen = new List<string>();
        for (var frame = 0; frame < 60; frame++)
        {
            RunFrames(1);
            // Keeps each new state of the label once, in order. Empty states are left out because
            // the checks below take off the last character.
            if (label.Text.Length > 0 && (seen.Count == 0 || seen[^1] != label.Text))
                seen.Add(label.Text);
        }
        Assert.Equal(text, seen[^1]);
        var typing = seen.Take(seen.Count - 1).ToList();
        Assert.NotEmpty(typing);
        // While typing, the label holds the finished part and one running glyph. A state of three
        // characters must be the first two of the full text followed by one from the glyph set.
        Assert.All(typing, s =>
        {
            Assert.StartsWith(text[..(s.Length - 1)], text, StringComparison.Ordinal);
            Assert.Contains(s[^1], glyphs);
        });
        AnyKey();
        RunFrames(2);
        Assert.False(run.IsRunning);
        Assert.Equal("", label.Text);
        Assert.False(Screens.IsActive(panel));
    }

    [Fact]
    public void A_picture_opens_the_closed_panel_at_once_and_slides_over_an_open_one()
    {
        var images = ImagePocket.Instance!;
        // A slide is asked for, but the panel is closed, so the picture is in place after one
        // frame and the escape image stays off.
        Scene.DisplayImage("START_THUMBNAIL", true, "");
        RunFrames(1);
        Assert.True(Screens.IsActive(RegisteredUIID.SCENE_ANIMATION));
        Assert.Same(images.GetImage("START_THUMBNAIL"), Scene.sceneImage!.Sprite);
        Assert.Same(Scene.sceneImage.Sprite, Scene.sceneBackImage!.Sprite);
        Assert.False(Scene.escapeImage!.Enabled);

        // The panel is open now, so the new picture is put on the escape image while the scene
        // image, still with the old one, moves down.
        Scene.DisplayImage("HAL_SMILE", true, "");
        Assert.True(Scene.escapeImage.Enabled);
        Assert.Same(images.GetImage("HAL_SMILE"), Scene.escapeImage.Sprite);
        RunFrames(15);
        // Half way through an in-out curve the old picture has dropped half the canvas.
        Assert.InRange(Scene.sceneImage.RectTransform.AnchoredPosition.Y, -80f, -64f);
        Assert.Equal(Scene.intent, Level(SceneOperator.PageTransitionEffect));
        // With the 15 frames before, 31 have run, one more than the whole slide takes. Its end
        // hands the new picture to the scene image and puts that back at zero.
        RunFrames(16);
        Assert.Same(images.GetImage("HAL_SMILE"), Scene.sceneImage.Sprite);
        Assert.Same(Scene.sceneImage.Sprite, Scene.sceneBackImage.Sprite);
        Assert.Equal(Vector2.Zero, Scene.sceneImage.RectTransform.AnchoredPosition);
        Assert.False(Scene.escapeImage.Enabled);
        Assert.Equal(0f, Level(SceneOperator.PageTransitionEffect));

        Scene.DisplayImage("NO_SUCH_PICTURE", false, "");
        Assert.Null(Scene.sceneImage.Sprite);
    }

    [Fact]
    public void Two_slides_at_once_each_end_on_their_own_picture()
    {
        var images = ImagePocket.Instance!;
        Scene.DisplayImage("START_THUMBNAIL", false, "");
        RunFrames(1);
        Scene.DisplayImage("HAL_SMILE", true, "");
        // The second slide starts 12 frames into the first. After 20 more the first has had 32
        // frames and is over, while the second is still on its way; the last 12 bring that one to
        // 32 as well.
        RunFrames(12);
        Scene.DisplayImage("START_THUMBNAIL", true, "");
        RunFrames(20);
        Assert.Same(images.GetImage("HAL_SMILE"), Scene.sceneImage!.Sprite);
        RunFrames(12);
        Assert.Same(images.GetImage("START_THUMBNAIL"), Scene.sceneImage.Sprite);
        Assert.Same(Scene.sceneImage.Sprite, Scene.sceneBackImage!.Sprite);
        Assert.False(Scene.escapeImage!.Enabled);
    }

    [Fact]
    public void The_last_picture_moves_to_the_point_its_number_names_and_leaves_the_scene_picture_alone()
    {
        var path = Scene.lastImage!;
        Scene.DisplayImage(SceneOperator.LastImageName, false, "2");
        RunFrames(1);
        Assert.True(Screens.IsActive(RegisteredUIID.SCENE_LASTIMAGE));
        Assert.False(Screens.IsActive(RegisteredUIID.SCENE_ANIMATION));
        Assert.Null(Scene.sceneImage!.Sprite);
        // Turns the point's duration from seconds into frames at 60 a second, with two more so
        // that the move has surely ended.
        RunFrames((int)(path.points[2].duration * 60) + 2);
        Assert.Equal(path.points[2].point, path.rect!.AnchoredPosition);

        // The argument must be a number in digits; a word is reported as an error.
        ExpectError("no point 'two'");
        Scene.DisplayImage(SceneOperator.LastImageName, false, "two");
    }

    [Fact]
    public void A_material_of_its_own_puts_black_behind_the_picture_and_none_mirrors_it()
    {
        var sepia = new Material();
        Scene.materialDatas = new MaterialDatas { datas = [new MaterialDatas.MaterialData { name = "Sepia", material = sepia }] };
        Scene.DisplayImage("HAL_SMILE", false, "Sepia");
        Assert.Same(sepia, Scene.sceneImage!.Material);
        Assert.Same(Scene.blackSprite, Scene.sceneBackImage!.Sprite);

        // Playing a state that does not exist reports an error, but it still clears the material,
        // lets the back image mirror the picture again and keeps the name in prevClipName.
        ExpectError("has no state 'Dawn'");
        Scene.Play("Dawn", "");
        Assert.Null(Scene.sceneImage.Material);
        Assert.Same(Scene.sceneImage.Sprite, Scene.sceneBackImage.Sprite);
        Assert.Equal("Dawn", Scene.prevClipName);

        Scene.DisplayImage("HAL_SMILE", false, "Nothing by this name");
        Assert.Null(Scene.sceneImage.Material);
    }

    [Fact]
    public void Event_commands_reach_the_screen_and_a_scene_text_is_awaited_to_its_end()
    {
        var obj = new SceneObject("Cut");
        var script = obj.AddComponent<MultiMethodScript>();
        script.CallMethod(new EventSettings.MethodInfo { type = EventSettings.MethodInfo.MethodType.SHOW_IMAGE, clipName = "HAL_SMILE" });
        RunFrames(1);
        Assert.True(Screens.IsActive(RegisteredUIID.SCENE_ANIMATION));
        Assert.Same(ImagePocket.Instance!.GetImage("HAL_SMILE"), Scene.sceneImage!.Sprite);

        var capture = new Texture(256, 144);
        // One marked pixel shows that the capture is stored unshifted: it must turn up at the same
        // 3, 4 counted from the corner of the sprite's rectangle, not from that of its texture.
        capture.SetPixel(3, 4, Color.White);
        NoSceneSaveData.Instance!.setImageValue(SaveIDWithImageValue.MEMORY_POLE, capture);
        script.CallMethod(new EventSettings.MethodInfo
        {
            type = EventSettings.MethodInfo.MethodType.SHOW_CAPTURE,
            imageKey = SaveIDWithImageValue.MEMORY_POLE,
        });
        var shown = Scene.sceneImage.Sprite!;
        Assert.Equal(new Vector2(256f, 144f), shown.Size);
        Assert.Equal(Color.White, shown.Texture!.GetPixel((int)shown.Rect.X + 3, (int)shown.Rect.Y + 4));

        ExpectError("has no state 'Rain'");
        script.CallMethod(new EventSettings.MethodInfo
        {
            type = EventSettings.MethodInfo.MethodType.ANIMATION_PLAY_SCENE,
            clipName = "Rain",
            stringValue = "",
        });
        Assert.Equal("Rain", Scene.prevClipName);

        var text = new EventSettings.MethodInfo
        {
            type = EventSettings.MethodInfo.MethodType.SCENE_TEXT,
            performanceType = TextPerformanceType.FLASHBACK,
            textIDs = [Eight],
        };
        Assert.True(script.isYield(text));
        var run = script.StartRoutine(script.ShowSceneText(text));
        // One flashback text lasts 2 s, or 120 frames: after 60 the routine still runs, and after
        // 125 it has ended with the text left on the label.
        RunFrames(60);
        Assert.True(run.IsRunning);
        RunFrames(65);
        Assert.False(run.IsRunning);
        Assert.Equal(Text(Eight), Scene.flashbackText!.Text);
    }
}
