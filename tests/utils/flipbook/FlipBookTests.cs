/*
 * Checks the flip-book player itself: its order of frames, loop counting, deadlines, pausing and
 * event marks. Most tests take a Recorder from Player, start it, and advance it by hand with Step,
 * which runs an engine frame and then calls OnUpdate. The Recorder notes the index of each sprite
 * it is told to show, so no renderer is needed. The last test uses a real renderer and lets the
 * engine do the updating.
 */
using Dunmar.DunmarUtils;

namespace Lamplight.Tests.Utils;

public sealed class FlipBookTests : EngineTest
{
    private sealed class Recorder : FlipAnimation
    {
        public readonly List<int> Shown = [];

        public override void SetSprite(Sprite sprite) => Shown.Add(Array.IndexOf(sprites, sprite));
    }

    private static Sprite[] Frames(int count) => [.. Enumerable.Range(0, count).Select(i => new Sprite { Name = "f" + i })];

    private static FlipAnimationEventTrigger Mark(int index, string name) => new() { index = index, name = name };

    /// <summary>
    /// The list is cleared last because setting up may already show a sprite, and a test should see
    /// just what follows its own start. A loop count of -1 keeps the player going past its wraps.
    /// </summary>
    private Recorder Player(int frames = 4, int loops = -1)
    {
        var player = new SceneObject("Flip").AddComponent<Recorder>();
        player.SetSprites(Frames(frames), 0f);
        player.SetLoopCount(loops);
        player.Shown.Clear();
        return player;
    }

    // With no seconds per sprite every call in which game time has moved advances one frame.
    private List<bool> Step(FlipAnimation player, int calls)
    {
        var wraps = new List<bool>();
        for (var i = 0; i < calls; i++)
        {
            RunFrames(1);
            wraps.Add(player.OnUpdate());
        }
        return wraps;
    }

    [Fact]
    public void TwoLoopsShowEachFrameTwiceAndEndOnTheLast()
    {
        var player = Player(loops: 2);
        var completed = 0;
        player.onComplete = () => completed++;
        player.Restart();
        // Restart shows frame 0, and calls one to seven show the other seven entries. The eighth
        // call wraps for the second time: it completes, pauses and sets the index to 0 without
        // showing it, so frame 3 stays visible. The ninth call does nothing.
        var wraps = Step(player, 9);
        Assert.Equal([0, 1, 2, 3, 0, 1, 2, 3], player.Shown);
        Assert.Equal([false, false, false, true, false, false, false, true, false], wraps);
        Assert.Equal((1, true, 0), (completed, player.isPaused, player.currentIndex));
        player.Play();
        Assert.Equal(0, player.Shown[^1]);
    }

    [Fact]
    public void TheClockAdvancesOnlyAfterItsDeadline()
    {
        var player = Player();
        player.SetSecPerSpr(0.1f);
        player.Restart();
        RunFrames(5);
        Assert.False(player.OnUpdate());
        Assert.Equal(0, player.currentIndex);
        // Five frames stay within 0.1 seconds and seven pass it. The second OnUpdate falls in the
        // same frame, before the next deadline, so the index stops at 1.
        RunFrames(2);
        player.OnUpdate();
        player.OnUpdate();
        Assert.Equal(1, player.currentIndex);
    }

    [Fact]
    public void PlayingOnceKillingAndPausing()
    {
        var player = Player();
        player.PlayOnce();
        Assert.Equal((1, 1), (player.loopCount, player.leftLoopCount));
        Step(player, 2);
        player.Pause();
        Step(player, 2);
        Assert.Equal(2, player.currentIndex);
        player.Play();
        Assert.Equal((false, 2, 1), (player.isPaused, player.currentIndex, player.leftLoopCount));

        var runs = 0;
        player.onComplete = () => runs++;
        player.Kill(false);
        Assert.Equal(0, runs);
        // Kill(true) runs the completion callback, but a second kill finds nothing left to
        // complete.
        player.Kill(true);
        player.Kill(true);
        Assert.Equal(1, runs);
    }

    /// <summary>
    /// The player waits for one mark at a time and goes back to the first at a wrap. Eight steps
    /// arrive at frames 1 2 3 0 1 2 3 0. Unsorted 3, 1 therefore fires 3, then wraps before 1 can
    /// match. Of two marks on frame 2 one fires per pass, and an unreachable 9 blocks the mark
    /// behind it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3 }, false, "1 3 1 3")]
    [InlineData(new[] { 3, 1 }, false, "1 3 1 3")]
    [InlineData(new[] { 3, 1 }, true, "3 3")]
    [InlineData(new[] { 0, 2 }, false, "0 2 0")]
    [InlineData(new[] { 2, 2 }, false, "2 2")]
    [InlineData(new[] { 9, 1 }, true, "")]
    public void MarksFireInArrayOrderOncePerAdvance(int[] frames, bool noSort, string fired)
    {
        var player = Player();
        var names = new List<string>();
        player.onEventTriggered = names.Add;
        player.SetTriggers([.. frames.Select(f => Mark(f, f.ToString()))], noSort);
        player.Restart();
        Step(player, 8);
        Assert.Equal(fired, string.Join(" ", names));
    }

    [Fact]
    public void SettingFromAnAssetKeepsTheAuthoredOrderAndRewinds()
    {
        var player = Player();
        player.Set(new FlipAnimInfo { sprites = Frames(3), triggers = [Mark(2, "b"), Mark(1, "a")], secPerFrame = 0.25f });
        Assert.Equal(("b", 0.25f, true), (player.triggers![0].name, player.secPerSpr, player.isPaused));
    }

    [Fact]
    public void StartsByItselfWhenAsked()
    {
        var holder = new SceneObject("Auto");
        holder.SetActive(false);
        var renderer = holder.AddComponent<SpriteRenderer>();
        var player = holder.AddComponent<FlipAnimSprRenderer>();
        player.sprites = Frames(3);
        player.playOnStart = true;
        player.autoUpdate = true;
        holder.SetActive(true);
        // The first frame goes to starting at sprite 0, and the two after it reach index 2.
        RunFrames(3);
        Assert.Same(player.sprites[2], renderer.Sprite);
    }
}
