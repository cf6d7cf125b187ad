/*
 * Plays flip-book animations by number through the FlipAnimation on the same object. A subclass
 * supplies the lookup by overriding GetFlipAnimInfo; Play(TrackEntry) makes an entry current and
 * loads its frames into the player. OnHostFrame steps the player and, when a pass through the
 * frames ends, runs the entry's completion action. A one-shot entry then runs its end action and
 * gives way to the queue's head, or else to the default loop.
 */
namespace Dunmar.DunmarUtils;

/// <summary>
/// Drives the flip-book player on its object: plays animations by number, looped or once, queues one-shot
/// animations after each other and falls back to a default looped one.
/// </summary>
public abstract class FlipAnimatorBase : Component
{
    public bool playOnStart = true;
    public int defaultLoopAnimationIndex;
    public Queue<TrackEntry> animationStacks = new();

    /// <summary>
    /// Number -1 marks that nothing has been played yet.
    /// </summary>
    private TrackEntry _currentTrackEntry = new() { animationIndex = -1 };
    private FlipAnimation? _animation;

    public FlipAnimation animation => this.OwnComponent(ref _animation)!;

    public TrackEntry currentTrackEntry => _currentTrackEntry;

    public int currentAnimIndex => _currentTrackEntry.animationIndex;

    public bool loop => _currentTrackEntry.loop;

    public Action<string>? onEventTriggered
    {
        get => animation.onEventTriggered;
        set => animation.onEventTriggered = value;
    }

    public virtual FlipAnimInfo? GetFlipAnimInfo(int key) => null;

    public virtual bool HasAnimation(int index) => false;

    public void Play(int animationIndex, bool loop, Action? onComplete = null, Action? onEnd = null) =>
        Play(new TrackEntry { animationIndex = animationIndex, loop = loop, onCompleted = onComplete, onEnd = onEnd });

    public void Play(TrackEntry entry)
    {
        var info = GetFlipAnimInfo(entry.animationIndex);
        // An unknown number leaves the current animation playing and its end action unrun.
        if (info is null)
        {
            Log.Warning("指定のアニメーション index は存在しない: " + entry.animationIndex, this);
            return;
        }
        // An end action may hand the same entry a new one, which runs as well.
        while (_currentTrackEntry.onEnd is { } end)
        {
            // Cleared before the call, so a Play made inside the end action does not find it and
            // run it again.
            _currentTrackEntry.onEnd = null;
            end();
        }
        _currentTrackEntry = entry;
        var player = animation;
        // Set rewinds and pauses the player, so the loop count and Play must come after it. A
        // count of 1 stops the player at its first wrap to frame 0; -1 counts down away from 1.
        player.Set(info);
        player.loopCount = entry.loop ? -1 : 1;
        player.leftLoopCount = player.loopCount;
        player.Play();
    }

    public void PlayLoop(int animationIndex, Action? onComplete = null, Action? onEnd = null) =>
        Play(animationIndex, true, onComplete, onEnd);

    public void PlayDefault(Action? onComplete = null, Action? onEnd = null)
    {
        if (defaultLoopAnimationIndex != -1)
            Play(defaultLoopAnimationIndex, true, onComplete, onEnd);
    }

    public void SetDefaultLoopAnimation(int animationIndex) => defaultLoopAnimationIndex = animationIndex;

    /// <summary>Queues a one-shot animation; with the second argument set, the queue's head starts at once.</summary>
    public void AddAnimation(int newIndex, bool loop = false, Action? onComplete = null, Action? onEnd = null)
    {
        animationStacks.Enqueue(new TrackEntry { animationIndex = newIndex, onEnd = onEnd, onCompleted = onComplete });
        if (loop)
            CheckStacks();
    }

    public bool CheckStacks()
    {
        if (!animationStacks.TryDequeue(out var entry))
            return false;
        Play(entry);
        return true;
    }

    public void ClearStacks() => animationStacks.Clear();

    protected override void OnHostCreate()
    {
        var player = animation;
        if (player is null)
            return;
        // OnHostFrame must be the one to step the player: a step taken by the player's own update
        // would swallow the true that reports a finished pass.
        player.autoUpdate = false;
        player.playOnStart = false;
    }

    protected override void OnHostStart()
    {
        if (playOnStart && defaultLoopAnimationIndex != -1)
            Play(defaultLoopAnimationIndex, true);
    }

    protected override void OnHostFrame()
    {
        if (!animation.OnUpdate())
            return;
        _currentTrackEntry.onCompleted?.Invoke();
        if (_currentTrackEntry.loop)
            return;
        var end = _currentTrackEntry.onEnd;
        // Taken off the entry first, so the Play that follows does not run it a second time.
        _currentTrackEntry.onEnd = null;
        end?.Invoke();
        if (CheckStacks())
            return;
        if (defaultLoopAnimationIndex != -1)
            Play(defaultLoopAnimationIndex, true);
    }
}
