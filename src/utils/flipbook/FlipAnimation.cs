namespace Dunmar.DunmarUtils;

/// <summary>
/// Shows sprites one after another at a fixed number of seconds each, loops a number of times or endlessly,
/// fires named marks on chosen frames and runs a completion action. Where a sprite goes is the subclass's.
/// </summary>
public abstract class FlipAnimation : Component
{
    public bool playOnStart;
    public bool autoUpdate;
    public float secPerSpr;
    public int loopCount = -1;
    public Sprite[] sprites = [];
    public FlipAnimationEventTrigger[]? triggers = [];
    public int leftLoopCount = -1;
    public float nextUpdateSeconds;
    public int _currentIndex;
    public bool _isPaused = true;
    public int nextEventTriggerIndex = -1;
    public Action? onComplete;
    public Action<string>? onEventTriggered;

    public int currentIndex => _currentIndex;

    public bool isPaused => _isPaused;

    private static float Now => (float)Time.Now;

    public virtual void Setup() { }

    public virtual void SetSprites(Sprite[] sprites)
    {
        this.sprites = sprites;
        Rewind();
    }

    public virtual void SetSprites(Sprite[] sprites, float secPerSpr)
    {
        this.sprites = sprites;
        this.secPerSpr = secPerSpr;
        Rewind();
    }

    public abstract void SetSprite(Sprite sprite);

    /// <summary>Continues from the current frame with the full loop count.</summary>
    public void Play()
    {
        _isPaused = false;
        leftLoopCount = loopCount;
        nextUpdateSeconds = Now + secPerSpr;
        SetSprite(sprites[_currentIndex]);
    }

    public void Restart()
    {
        _currentIndex = 0;
        _isPaused = false;
        leftLoopCount = loopCount;
        nextUpdateSeconds = Now + secPerSpr;
        SetSprite(sprites[0]);
        FindNextTrigger(0);
    }

    public void PlayOnce()
    {
        Restart();
        loopCount = 1;
        leftLoopCount = 1;
    }

    public void Rewind()
    {
        _currentIndex = 0;
        _isPaused = true;
        leftLoopCount = loopCount;
        SetSprite(sprites[0]);
        FindNextTrigger(0);
    }

    public void Pause() => _isPaused = true;

    public void Toggle()
    {
        if (_isPaused)
            Play();
        else
            Pause();
    }

    public void Kill(bool complete)
    {
        _isPaused = true;
        if (complete)
        {
            leftLoopCount = loopCount;
            RunComplete();
        }
    }

    public void SetSecPerSpr(float seconds) => secPerSpr = seconds;

    public void SetLoopCount(int count)
    {
        loopCount = count;
        leftLoopCount = count;
    }

    public void SetTriggers(FlipAnimationEventTrigger[]? triggers, bool noSort)
    {
        this.triggers = triggers;
        if (!noSort && triggers is not null)
            GenericUtils.InsertSort(triggers);
        FindNextTrigger(0);
    }

    /// <summary>Loads an authored animation, its marks in authored order; this rewinds the player.</summary>
    public void Set(FlipAnimInfo info)
    {
        SetSprites(info.sprites);
        SetTriggers(info.triggers, true);
        secPerSpr = info.secPerFrame;
    }

    /// <summary>One step of the clock; true on the step on which the frame wrapped to 0.</summary>
    public bool OnUpdate()
    {
        var now = Now;
        if (_isPaused || !(now > nextUpdateSeconds))
            return false;
        // The next deadline counts from this step, so at most one frame advances per call.
        nextUpdateSeconds = now + secPerSpr;
        _currentIndex = (_currentIndex + 1) % sprites.Length;
        CheckTrigger();
        if (_currentIndex == 0)
        {
            if (leftLoopCount-- == 1)
            {
                _isPaused = true;
                leftLoopCount = loopCount;
                RunComplete();
                return true;
            }
        }
        SetSprite(sprites[_currentIndex]);
        return _currentIndex == 0;
    }

    protected override void OnHostStart()
    {
        if (playOnStart)
            Play();
    }

    protected override void OnHostFrame()
    {
        if (autoUpdate)
            OnUpdate();
    }

    private void RunComplete()
    {
        var action = onComplete;
        onComplete = null;
        action?.Invoke();
    }

    private void FindNextTrigger(int from)
    {
        if (triggers is not { Length: > 0 })
        {
            nextEventTriggerIndex = -1;
            return;
        }
        for (var i = from; i < triggers.Length; i++)
        {
            if (triggers[i].index >= _currentIndex)
            {
                nextEventTriggerIndex = i;
                return;
            }
        }
        nextEventTriggerIndex = 0;
    }

    private void CheckTrigger()
    {
        if (nextEventTriggerIndex < 0 || triggers is null || triggers[nextEventTriggerIndex].index != _currentIndex)
            return;
        onEventTriggered?.Invoke(triggers[nextEventTriggerIndex].name);
        FindNextTrigger(nextEventTriggerIndex + 1);
    }
}
