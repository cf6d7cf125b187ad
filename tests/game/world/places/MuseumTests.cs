using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;
using Text = Lamplight.Game.SaveIDWithStringValue;

namespace Lamplight.Tests;

/// <summary>The museum, played by keys alone: the brush, the pictures kept in mind, the canvases and the ant.</summary>
public sealed class MuseumTests : KeyedPlaceTest
{
    private const string Scene = "Scenes/MuseumScene";

    private static string InMind => Flags.getStringValue(Text.CURRENT_PCTURE_ID);

    private static PictureCanvas River => At<PictureCanvas>("RiverEasel/Canvas");

    private static PictureCanvas Little => At<PictureCanvas>("LittleEasel/Canvas");

    private void Arrive() => Open(Scene, "FromLibrary", STORY_BEEN_ARTMUSEUM);

    private void TakeBrush()
    {
        Search("Jar", "Take");
        Assert.True(Flags.getBoolValue(ITEM_HAS_BRUSH));
        Assert.Equal(Brush.ItemName, Flags.getStringValue(Text.CURRENT_ITEM_ID));
        Assert.False(At("Jar/Brush").ActiveSelf);
    }

    /// <summary>The cake kept in mind and painted on the river's easel first, where it does not belong, then wiped.</summary>
    private void CakeOnTheWrongCanvas()
    {
        Search("Cake", "Keep");
        Assert.Equal("Cake", InMind);
        Search("RiverEasel", "Paint");
        Assert.True(River.isDraw);
        Assert.Equal("", InMind);
        Assert.False(Flags.getBoolValue(STORY_CANVAS1_SCAN));
        Assert.DoesNotContain("Cross", OpenMenu("RiverEasel"));
        Tap(Key.Escape, 20);
        Search("RiverEasel", "Wipe");
        Assert.False(River.isDraw);
        Assert.Equal("", Flags.getStringValue(Text.CANVAS_ARTWALL));
    }

    /// <summary>The cake on the little easel: the ant walks up the ramp into it and leaves the postcard.</summary>
    private void SendTheAntAway()
    {
        var ant = At<AntScript>("Ant");
        var mind = At<SpriteRenderer>("Sketch/Mind");
        Assert.False(At("Thought").ActiveSelf, "The cloud stayed over Hal with the picture painted.");
        Search("Cake", "Keep");
        // A picture cleared from mind and kept again shows once more on the painters' easel, and over Hal's head.
        RunFrames(40);
        Assert.Equal(1f, mind.Color.A, 0.01f);
        Assert.True(At<ImagineScript>("Thought").IsValid());
        Assert.Equal(0.8f, At<SpriteRenderer>("Thought/Cloud").Color.A, 0.01f);
        Assert.Equal(1f, At<SpriteRenderer>("Thought/Picture").Color.A, 0.01f);
        Assert.Equal(Hal.Instance!.Transform.Position.X + 30, At("Thought/Picture").Transform.Position.X, 0.01f);
        // The ramp rises by about thirty degrees; the ant leans into it as it climbs.
        var steepest = 0f;
        Probe.On(ant.SceneObject, "ant").OnFrame = p => steepest = MathF.Max(steepest, p.Transform.Angle);
        Search("LittleEasel", "Paint");
        Assert.InRange(steepest, 25f, 35f);
        Assert.False(EngineObject.Alive(ant));
        Assert.True(Flags.getBoolValue(GIMICK_ANTFLOORA));
        Assert.True(Flags.getBoolValue(STORY_ANT_FIRST));
        Assert.True(At("Postcard").ActiveSelf);
    }

    /// <summary>The bridge from the postcard painted on the river's easel, the memory, and the way across.</summary>
    private void FinishTheRiver()
    {
        Search("Postcard", "Keep");
        Assert.Equal("Bridge", InMind);
        Search("RiverEasel", "Paint");
        Assert.True(Flags.getBoolValue(STORY_CANVAS1_SCAN));
        Assert.DoesNotContain("Cross", OpenMenu("RiverEasel"));
        Tap(Key.Escape, 20);
        Search("RiverEasel", "Remember");
        Assert.True(Flags.getBoolValue(MEMORY_HAS_MAINCANVAS));
        Search("RiverEasel", "Cross");
        RunUntil(() => Scenes.ActiveScene.Name == "SchoolScene", "the school", 900);
    }

    [Fact]
    public void The_brush_paints_what_Hal_keeps_in_mind_and_a_sweet_picture_sends_the_ant_off_the_postcard()
    {
        Open(Scene, "FromLibrary");
        RunUntil(() =>
        {
            if (Flags.getBoolValue(STORY_BEEN_ARTMUSEUM) && Pattern == RequestLockPatternID.SEARCH)
                return true;
            Tap(Key.Enter, 8);
            return false;
        }, "the arrival to be read", Patience);
        Assert.DoesNotContain("Keep", OpenMenu("Cake"));
        Tap(Key.Escape, 20);
        TakeBrush();
        CakeOnTheWrongCanvas();
        SendTheAntAway();
        FinishTheRiver();
    }

    [Fact]
    public void Leaving_with_the_cake_in_mind_and_coming_back_keeps_the_brush_and_the_picture_and_can_be_finished()
    {
        Arrive();
        TakeBrush();
        Search("Cake", "Keep");
        Open(Scene, "FromLibrary");
        Assert.False(At("Jar/Brush").ActiveSelf);
        Assert.Equal("Cake", InMind);
        RunFrames(70);
        Assert.Equal(1f, At<SpriteRenderer>("Sketch/Mind").Color.A, 0.01f);
        Assert.True(At<ImagineScript>("Thought").IsValid(), "The cloud did not come back over Hal with the cake in mind.");
        Search("LittleEasel", "Paint");
        Assert.True(At("Postcard").ActiveSelf);
        Open(Scene, "FromSchool");
        Assert.Throws<InvalidOperationException>(() => At("Ant"));
        Assert.Throws<InvalidOperationException>(() => At("AntMark"));
        Assert.True(Little.isDraw);
        FinishTheRiver();
    }

    // Pictures kept and painted are string flags alone, which no autosave waits for; the ant's going is what
    // the save after its event writes, and the carp on the river goes with it.
    [Fact]
    public void A_save_after_the_ant_has_gone_continues_with_the_wrong_picture_on_the_river_and_can_still_be_finished()
    {
        Arrive();
        TakeBrush();
        Search("Carp", "Keep");
        Search("RiverEasel", "Paint");
        Search("Cake", "Keep");
        Search("LittleEasel", "Paint");
        RunFrames(10);
        SaveAndContinue(() =>
        {
            Flags.setStringValue(Text.CANVAS_ARTWALL, "");
            Flags.setBoolValue(STORY_ANT_FIRST, false);
        });

        Assert.Equal("Carp", Flags.getStringValue(Text.CANVAS_ARTWALL));
        Assert.True(River.isDraw);
        Assert.True(Little.isDraw);
        Assert.Equal(Brush.ItemName, Flags.getStringValue(Text.CURRENT_ITEM_ID));
        Assert.Throws<InvalidOperationException>(() => At("Ant"));
        Search("RiverEasel", "Wipe");
        FinishTheRiver();
    }

    // Keeping a picture writes the working slot itself, though a text flag alone changed: a game continued
    // afterwards still has the cake in mind, in the cloud over Hal, and it sends the ant off the postcard.
    [Fact]
    public void A_game_continued_after_the_cake_was_kept_has_it_in_mind_over_Hal_and_it_sends_the_ant_off_the_postcard()
    {
        Arrive();
        TakeBrush();
        Search("Cake", "Keep");
        Assert.Equal("Cake", InMind);
        SaveAndContinue();

        Assert.Equal(Brush.ItemName, Flags.getStringValue(Text.CURRENT_ITEM_ID));
        Assert.Equal("Cake", InMind);
        Assert.True(At<ImagineScript>("Thought").IsValid(), "The cloud did not come back over Hal with the cake in mind.");
        Assert.Equal(ImagineScript.OverlayAlpha, At<SpriteRenderer>("Thought/Cloud").Color.A, 0.01f);
        Assert.True(EngineObject.Alive(At<AntScript>("Ant")));
        Assert.False(At("Postcard").ActiveSelf);
        Search("LittleEasel", "Paint");
        Assert.Throws<InvalidOperationException>(() => At("Ant"));
        Assert.True(At("Postcard").ActiveSelf);
        Assert.Equal("Keep", Chosen("Postcard/Keep"));
    }

    private void SaveAndContinue(Action? afterTheSave = null)
    {
        SaveAndContinue("MuseumScene", "museum", () => Pattern == RequestLockPatternID.SEARCH, Patience, afterTheSave);
        // The continue fades in before a held key walks Hal.
        RunFrames(60);
    }
}
