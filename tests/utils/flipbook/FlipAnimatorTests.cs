/*
 * Drives the flip-book animators and the sprite mapper through engine frames and checks which
 * sprite is on show after each one. Build assembles an idle, walk and jump animator on one object
 * and leaves it on idle0; Shown then runs frames and lists sprite names, so it must follow Build.
 * The last two tests make their own objects, since they cover the keyed animator and the sprite
 * map.
 */
using Dunmar.DunmarUtils;

namespace Lamplight.Tests.Utils;

public sealed class FlipAnimatorTests : EngineTest
{
    /// <summary>
    /// Sprites are named by position, so Animation("walk", 3) gives walk0 to walk2. With zero
    /// seconds per frame each engine frame moves on one sprite, which lets the expected strings be
    /// counted off.
    /// </summary>
    private static FlipAnimInfo Animation(string name, int frames) => new()
    {
        sprites = [.. Enumerable.Range(0, frames).Select(i => new Sprite { Name = name + i })],
        secPerFrame = 0f,
    };

    private readonly FlipAnimationController controller = new()
    {
        animations = [Animation("idle", 2), Animation("walk", 3), Animation("jump", 2)],
    };

    private IndexFlipAnimator animator = null!;
    private SpriteRenderer renderer = null!;

    /// <summary>
    /// The object stays inactive until the controller and default index are set, because activation
    /// is what creates the components and they read those fields then. The closing frame gets the
    /// start over with, so the next frame shows idle1.
    /// </summary>
    private void Build(int defaultIndex = 0)
    {
        var holder = new SceneObject("Hal");
        holder.SetActive(false);
        renderer = holder.AddComponent<SpriteRenderer>();
        holder.AddComponent<FlipAnimSprRenderer>().autoUpdate = true;
        animator = holder.AddComponent<IndexFlipAnimator>();
        animator.controller = controller;
        animator.defaultLoopAnimationIndex = defaultIndex;
        holder.SetActive(true);
        RunFrames(1);
    }

    private string Shown(int frames)
    {
        var names = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            RunFrames(1);
            names.Add(renderer.Sprite!.Name);
        }
        return string.Join(" ", names);
    }

    [Fact]
    public void QueuedAnimationsWaitForALoopToEndWhichItNeverDoes()
    {
        Build();
        Assert.False(animator.animation.autoUpdate);
        animator.AddAnimation(2);
        Assert.Equal("idle1 idle0 idle1 idle0", Shown(4));
        animator.ClearStacks();
        // The second argument starts the jump at once instead of queueing it. jump0 is set before
        // the first frame runs, so the list opens with jump1.
        animator.AddAnimation(2, true);
        Assert.Equal("jump1 idle0 idle1 idle0", Shown(4));
    }

    [Fact]
    public void OneShotsPlayInTurnThenTheDefaultResumes()
    {
        Build();
        var journal = new List<string>();
        animator.AddAnimation(1, false, () => journal.Add("walk done"), () => journal.Add("walk end"));
        animator.AddAnimation(2, false, () => journal.Add("jump done"), () => journal.Add("jump end"));
        // Without this call both entries would wait behind the endless idle loop. It starts walk0
        // immediately, hence walk1 as the first name read.
        animator.CheckStacks();
        Assert.Equal("walk1 walk2 jump0 jump1 idle0 idle1", Shown(6));
        Assert.Equal(["walk done", "walk end", "jump done", "jump end"], journal);
    }

    [Fact]
    public void ReplacingALoopRunsItsEndOnceAndAMissingIndexChangesNothing()
    {
        Build();
        var ends = 0;
        animator.PlayLoop(1, null, () => ends++);
        // Index 7 is outside the three animations, so the walk loop goes on and its end callback
        // has not run yet.
        animator.Play(7, false);
        Assert.Equal(1, animator.currentAnimIndex);
        animator.Play(2, false);
        animator.Play(0, true);
        Assert.Equal(1, ends);
        Assert.False(animator.HasAnimation(-1));
        Assert.False(animator.HasAnimation(3));
    }

    [Fact]
    public void WithoutADefaultAFinishedOneShotStaysOnItsLastFrame()
    {
        Build(defaultIndex: -1);
        animator.Play(1, false);
        Assert.Equal("walk1 walk2 walk2 walk2", Shown(4));
        Assert.True(animator.animation.isPaused);
    }

    [Fact]
    public void KeyedAnimatorsAddAndRemove()
    {
        var keyed = new SceneObject("Keyed");
        keyed.AddComponent<FlipAnimSprRenderer>();
        var flip = keyed.AddComponent<FlipAnimator>();
        flip.AddNewAnimation(5, controller.animations[1]);
        Assert.Same(controller.animations[1], flip.GetFlipAnimInfo(5));
        flip.RemoveAnimation(5);
        Assert.Null(flip.GetFlipAnimInfo(5));
    }

    [Fact]
    public void SpriteMapsSubstituteOneStepAFrame()
    {
        Sprite a = new() { Name = "a" }, b = new() { Name = "b" }, c = new() { Name = "c" }, d = new() { Name = "d" };
        var map = new SpriteMap { elements = [new() { pre = a, post = b }, new() { pre = b, post = c }, new() { pre = a, post = d }] };
        var holder = new SceneObject("Mapped");
        var sr = holder.AddComponent<SpriteRenderer>();
        sr.Sprite = a;
        var mapper = holder.AddComponent<SpriteMapper>();
        mapper.sr = sr;
        mapper.map = map;
        RunFrames(1);
        Assert.Same(b, sr.Sprite);
        RunFrames(1);
        Assert.Same(c, sr.Sprite);
        // The running mapper does not take up the replaced elements: c stays, although the new
        // pair would turn it into a. Earlier, a became b and not d because the first of two equal
        // keys wins.
        map.elements = [new() { pre = c, post = a }];
        RunFrames(1);
        Assert.Same(c, sr.Sprite);
    }
}
