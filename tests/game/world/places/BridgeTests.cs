using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

/// <summary>
/// The bridge and the fourth ending, played by keys: the fog parting, Sakura carried home under the turning sky,
/// the song's lines on their bars over the end roll, the save of the ending and the morning title after it.
/// </summary>
public sealed class BridgeTests : Playthrough
{
    private const string Bridge = "BridgeScene";

    // The song is 96 beats a minute, a line to a bar of four; the first line comes after the four bars of intro.
    private const double Bar = 2.5;
    private const double Frame = 1.0 / 60.0;

    private static readonly int[] LineBars = BuildLineBars();

    private static T At<T>(string path) where T : Component => PlaceTest.At(path).GetComponent<T>()!;

    private static EndingExternalMethods Sky => At<EndingExternalMethods>("Hooks");

    /// <summary>A new game, walked enough to be free, then sent to the bridge as the phantom station's way right does.</summary>
    private void ToTheBridge()
    {
        ToNewGame();
        Machine.Input.Press(Key.Left);
        RunUntil(() => !Switcher.IsActive(RegisteredUIID.TUTORIAL_TEXT), "the walking lesson to be done");
        Machine.Input.Release(Key.Left);
        foreach (var flag in (ReadOnlySpan<SaveIDWithBoolValue>)[ITEM_HAS_SHOES, ITEM_HAS_MARBLE, STORY_BEEN_PHANTOMSTATION, STORY_TRUEEND_READY])
            Flags.setBoolValue(flag, true);
        Flags.setStringValue(SaveIDWithStringValue.NEXT_STARTPOINT_TAG, "FromPhantomStation");
        Flags.setBoolValue(SCENE_CHANGING, true);
        Scenes.Load("Scenes/" + Bridge);
        RunUntil(() => Scenes.ActiveScene.Name == Bridge, "the bridge");
        WatchTheTitleCard();
        // The fog's view is kept with the view turned to the fog, so that no part of Hal stands at its edge.
        float? apart = null;
        ReadThrough(() =>
        {
            if (apart is null && Flags.getImageValue(SaveIDWithImageValue.MEMORY_AREA3CANVAS) is not null)
                apart = MathF.Abs(FollowCamera.Main!.Transform.Position.X - HalAt.X);
        });
        Assert.True(Flags.getBoolValue(STORY_BEEN_OPPOSITEROAD));
        const float halHalf = 8f;
        Assert.True(apart > ScreenCaptureCamera.CAPTURE_WIDTH / 2f + halHalf, $"Hal stood {apart} from the middle of the fog's view.");
    }

    /// <summary>
    /// The card over the first sight: its level rises for three seconds, it holds whole for two, blinks frame by
    /// frame for one and is gone, its level back at nothing.
    /// </summary>
    private void WatchTheTitleCard()
    {
        var card = PlaceTest.At("SceneCamera/TitleCard");
        var effect = card.GetComponent<TitleEffectScript>()!;
        var renderer = card.GetComponent<SpriteRenderer>()!;
        var material = effect.target!;
        RunUntil(() => card.ActiveInHierarchy, "the title card to come up", 30);
        var start = Time.Now;
        var level = 0f;
        while (!effect.isInitialize)
        {
            RunFrames(1);
            // The material takes the level at the frame's turn, before the tween moves it on.
            Assert.Equal(level, material.GetFloat(TitleEffectScript.IntensityParameter));
            Assert.True(effect.intensity >= level, $"The card's level fell from {level} to {effect.intensity}.");
            level = effect.intensity;
            Assert.True(renderer.Enabled);
            Assert.True(Time.Now - start < 3.2, "The card took longer than its three seconds to come up.");
        }
        Assert.True(Time.Now - start > 2.9, $"The card was up after {Time.Now - start:0.00} s.");
        Assert.Equal(1f, level);
        RunFrames(110);
        Assert.True(renderer.Enabled, "The card blinked before its two seconds were over.");
        var blinks = new List<bool>();
        while (card.ActiveInHierarchy)
        {
            RunFrames(1);
            blinks.Add(renderer.Enabled);
            Assert.True(blinks.Count < 90, "The card never went out.");
        }
        var first = blinks.IndexOf(false);
        Assert.True(first >= 0 && first < 20, "The card never blinked.");
        for (var i = first + 1; i < blinks.Count - 1; i++)
            Assert.NotEqual(blinks[i - 1], blinks[i]);
        Assert.InRange(blinks.Count - first, 55, 65);
        Assert.False(renderer.Enabled);
        Assert.Equal(0f, material.GetFloat(TitleEffectScript.IntensityParameter));
    }

    /// <summary>East over the bridge, reading what the fog and the far bank say, until Hal stands by the bench.</summary>
    private void Cross()
    {
        foreach (var bank in (ReadOnlySpan<string>)["Fog/West", "Fog/Middle", "Fog/East"])
            Assert.Equal(1f, At<SpriteRenderer>(bank).Color.A);
        // The view kept at the first sight comes back on the screen as the middle bank draws back.
        var scene = Components.First<SceneOperator>();
        var fogAsItWas = ImagePocket.Instance!.GetImage(SaveIDWithImageValue.MEMORY_AREA3CANVAS);
        var shownAgain = false;
        while (!Flags.getBoolValue(STORY_RAILROADCROSSING_FOUND))
        {
            Walk(Key.Right, () => Pattern == RequestLockPatternID.TEXTBOX, "the next word on the bridge");
            RunUntil(() =>
            {
                shownAgain |= Switcher.IsActive(RegisteredUIID.SCENE_ANIMATION) && scene.sceneImage!.Sprite == fogAsItWas;
                if (Pattern == RequestLockPatternID.SEARCH && Switcher.IsActive(RegisteredUIID.SEARCH_SCREEN))
                    return true;
                if (Pattern == RequestLockPatternID.TEXTBOX)
                    Tap(Key.Enter);
                RunFrames(8);
                return false;
            }, "the word on the bridge to be read", 600);
            Assert.False(Switcher.IsActive(RegisteredUIID.SCENE_ANIMATION), "The view of the fog stayed on.");
        }
        Assert.True(shownAgain, "The view of the fog as it was never came back.");
        foreach (var bank in (ReadOnlySpan<string>)["Fog/West", "Fog/Middle", "Fog/East"])
            Assert.Equal(0f, At<SpriteRenderer>(bank).Color.A);
        Do("Sakura", 0);
        Assert.True(Flags.getBoolValue(STORY_SAKURA_ANSWERED));
    }

    /// <summary>
    /// Carry, and everything the ending shows until the title is back: the sepia evening, the walk, the song's
    /// lines as they come, and the sky's levels along the way.
    /// </summary>
    private void CarryHerHome()
    {
        WalkTo("Sakura");
        Search();
        Assert.Equal(["Look", "Carry her"], Rows());
        Choose(1);
        var carry = At<SakuraScript>("Carry");
        var lyrics = At<LylicsText>("EndRoll/Lyrics");
        var words = LanguageDictionary.Instance!;
        var seen = new List<(double Time, string Line)>();
        var keys = new List<string>();
        var shown = new string[2];
        var evening = 0f;
        var sky = Sky;
        var steps = new List<float>();
        var lastX = carry.body2d!.Position.X;
        var licence = Array.Empty<string>();
        var overlapped = false;
        var song = At<UIText>("EndRoll/Song");
        var songShown = 0f;
        var songUnderLine = -1f;
        RunUntil(() =>
        {
            if (Scenes.ActiveScene.Name != Bridge)
                return true;
            if (Pattern == RequestLockPatternID.TEXTBOX && !Switcher.IsActive(RegisteredUIID.ENDROLL_SCREEN))
                Tap(Key.Enter);
            evening = MathF.Max(evening, sky.morning);
            if (!EngineObject.Alive(lyrics))
                return false;
            if (keys.Count == 0)
                keys.AddRange(lyrics.list);
            if (licence.Length == 0)
                licence = At<UIText>("EndRoll/Credits/Licence").Text.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
            if (carry.body2d!.Position.X != lastX)
            {
                steps.Add(carry.body2d.Position.X - lastX);
                lastX = carry.body2d.Position.X;
            }
            // A line comes in while the one before is still there: the two never stand over each other.
            if (lyrics.uguiA!.Color.A > 0f && lyrics.uguiB!.Color.A > 0f)
                overlapped |= Overlap(Box(lyrics.uguiA), Box(lyrics.uguiB));
            songShown = MathF.Max(songShown, song.Color.A);
            // A box's text changes as a line comes into it; the two take turns.
            for (var b = 0; b < 2; b++)
            {
                var text = (b == 0 ? lyrics.uguiA : lyrics.uguiB)!.Text;
                if (text.Length > 0 && text != shown[b] && seen.Count == 0)
                    songUnderLine = song.Color.A;
                if (text.Length > 0 && text != shown[b])
                    seen.Add((Time.Now, text));
                shown[b] = text;
            }
            return false;
        }, "the ending to come back to the title", 14000);

        Assert.Equal(1f, evening);
        Assert.False(overlapped, "Two of the song's lines stood over each other.");
        // The song's name came up whole over the intro, and had gone before its first line.
        Assert.Equal("“Daybreak”", song.Text);
        Assert.Equal((1f, 0f), (songShown, songUnderLine));
        // The licence under the credits breaks between its words, never inside one.
        Assert.Equal(["Both fonts are used under the SIL Open", "Font License, version 1.1."], licence);
        // She goes a unit a physics step, one step a frame here, from the bench to the door of home.
        Assert.All(steps, step => Assert.Equal(1f, step, 0.01f));
        Assert.InRange(lastX, 1215f, 1235f);
        Assert.Equal(53, keys.Count);
        Assert.Equal(keys.ConvertAll(key => words.GetText(key)), seen.ConvertAll(s => s.Line));
        for (var i = 1; i < seen.Count; i++)
            Assert.InRange(seen[i].Time - seen[0].Time - (LineBars[i] - LineBars[0]) * Bar, -2 * Frame, 2 * Frame);
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static Rect Box(UIText text) => text.SceneObject.GetComponent<RectTransform>()!.RectInParent;

    private static int[] BuildLineBars()
    {
        var bars = new List<int>();
        for (var bar = 4; bar < 20; bar++)
            bars.Add(bar);
        bars.Add(20);
        for (var bar = 22; bar < 58; bar++)
            bars.Add(bar);
        return [.. bars];
    }

    /// <summary>The title in its morning, and the load list's row of the ending.</summary>
    private void TheMorningTitle()
    {
        ToTitle();
        Assert.True(PlaceTest.At("Dawn").ActiveSelf);
        Assert.False(PlaceTest.At("Night").ActiveSelf);
        Assert.True(PlaceTest.At("Petals").GetComponent<ParticleEmitter>()!.IsEmitting);
        Assert.Equal(1f, PlaceTest.At("Town").GetComponent<SpriteRenderer>()!.Material!.GetFloat(ConfigCheckObject.MorningParameter));
        Assert.True(SyncBGMPlayer.Instance!.isPlaying(ConfigCheckObject.MorningMusic));
        var list = ToLoadList();
        // The ending's own slot, and the working slot it was saved over, both stand at the daybreak.
        var slots = DataSaver.Instance!.GetSummarySaveDatas();
        Assert.Contains(slots, s => !s.isAutoSaveData && s.dataType == SummarySaveData.DataType.ED4 && s.lastSceneName == Bridge);
        Assert.Equal(SummarySaveData.DataType.ED4, list.currentSelectData!.dataType);
        Assert.Equal("Daybreak", list.dialogInfoLabel!.Text);
        // Its slot has the ending's name, which the save's notice gives as the list does.
        Assert.Contains(slots, s => s.folderName == "ED4");
        Assert.Equal("Daybreak", LanguageDictionary.Instance!.GetSceneName("ED4"));
    }

    /// <summary>The daybreak continued, as its dialog offers: the bridge by day, Hal's way home, and the title again.</summary>
    private void WalkItOnceMore()
    {
        Tap(Key.Enter);
        WaitForPattern(RequestLockPatternID.OK_CANCEL);
        Tap(Key.Enter);
        RunUntil(() => Exploring && !Switcher.IsActive(RegisteredUIID.LOADING), "the morning bridge to let Hal walk", 1200);
        Assert.Equal(Bridge, Scenes.ActiveScene.Name);
        // The morning comes up again; its level is the field the crossed names call the evening.
        Assert.True(Sky.evening > 0f, $"The sky stood at {Sky.evening} of its morning.");
        Assert.False(InSight("Sakura"));
        Walk(Key.Right, () => !Exploring, "Hal to turn for home");
        PageUntil(() => Scenes.ActiveScene.Name == TitleScene && Pattern == RequestLockPatternID.TITLE, "the title after the morning");
        Assert.True(PlaceTest.At("Dawn").ActiveSelf);
    }

    [Fact]
    public void Crossing_and_carrying_Sakura_home_ends_in_the_song_the_save_of_the_daybreak_and_a_morning_title_and_the_morning_walks_home()
    {
        ToTheBridge();
        Cross();
        CarryHerHome();
        TheMorningTitle();
        WalkItOnceMore();
    }

    [Fact]
    public void A_game_saved_once_Sakura_has_answered_continues_by_the_bench_and_ends_the_same()
    {
        ToTheBridge();
        Cross();
        SBox.I().SaveWait();
        Continue();
        Assert.Equal(Bridge, Scenes.ActiveScene.Name);
        Assert.False(PlaceTest.At("Fog/Middle").ActiveSelf);
        Assert.Equal(0f, Sky.evening);
        CarryHerHome();
        TheMorningTitle();
    }
}
