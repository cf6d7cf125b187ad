namespace Lamplight.Engine;

/// <summary>
/// An animation: frames of a sprite sheet shown over time, curves that drive other properties, and methods called
/// at marked times. A clip plays once and holds its last values, or loops.
/// </summary>
public sealed class AnimationClip : Asset
{
    /// <summary>The sheet whose frames the clip shows.</summary>
    public SpriteSheet? Sheet;

    /// <summary>An animation of the sheet; when one is named, its frames, times, length and loop are the clip's.</summary>
    public string Animation = "";

    /// <summary>Seconds; 0 ends the clip at its last key or event.</summary>
    public float Length;

    public bool Loop;

    /// <summary>Frames of the sheet at their times, for a clip that names no animation.</summary>
    public List<SpriteKey> Sprites = [];

    public List<ClipCurve> Curves = [];

    public List<ClipEvent> Events = [];

    private bool prepared;

    /// <summary>The clip's length in seconds, once prepared.</summary>
    internal float Duration { get; private set; }

    internal bool Loops { get; private set; }

    /// <summary>The times at which the sprites below begin, in increasing order.</summary>
    internal float[] FrameTimes { get; private set; } = [];

    internal Sprite[] FrameSprites { get; private set; } = [];

    /// <summary>The events in time order.</summary>
    internal ClipEvent[] OrderedEvents { get; private set; } = [];

    internal Curve[] BuiltCurves { get; private set; } = [];

    /// <summary>Resolves the frames, curves and events once, before the clip first plays.</summary>
    internal void Prepare()
    {
        if (prepared)
            return;
        prepared = true;
        if (Animation.Length > 0)
            TakeSheetAnimation();
        else
            TakeSpriteKeys();

        BuiltCurves = new Curve[Curves.Count];
        for (var i = 0; i < Curves.Count; i++)
            BuiltCurves[i] = Curves[i].Build();

        OrderedEvents = [.. Events];
        Array.Sort(OrderedEvents, static (a, b) => a.Time.CompareTo(b.Time));

        if (Animation.Length == 0)
        {
            Loops = Loop;
            Duration = Length > 0f ? Length : LastKeyTime();
        }
    }

    private void TakeSheetAnimation()
    {
        var animation = Sheet?.FindAnimation(Animation);
        if (animation is null)
        {
            Log.Error(Sheet is null
                ? $"Clip '{Name}' names the animation '{Animation}' but no sheet."
                : $"Clip '{Name}': the sheet '{Sheet.Name}' has no animation '{Animation}'.");
            return;
        }
        var times = new List<float>();
        var sprites = new List<Sprite>();
        var at = 0f;
        for (var i = 0; i < animation.Frames.Length; i++)
        {
            if (FindFrame(animation.Frames[i]) is { } sprite)
            {
                times.Add(at);
                sprites.Add(sprite);
            }
            at += animation.Seconds[i];
        }
        FrameTimes = [.. times];
        FrameSprites = [.. sprites];
        Duration = at;
        Loops = animation.Loops;
    }

    private void TakeSpriteKeys()
    {
        var keys = new List<SpriteKey>(Sprites);
        keys.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        var times = new List<float>();
        var sprites = new List<Sprite>();
        foreach (var key in keys)
        {
            if (FindFrame(key.Frame) is { } sprite)
            {
                times.Add(key.Time);
                sprites.Add(sprite);
            }
        }
        FrameTimes = [.. times];
        FrameSprites = [.. sprites];
    }

    private Sprite? FindFrame(string frame)
    {
        if (Sheet is null)
        {
            Log.Error($"Clip '{Name}' shows the frame '{frame}' but names no sheet.");
            return null;
        }
        var sprite = Sheet.Frame(frame);
        if (sprite is null)
            Log.Error($"Clip '{Name}': the sheet '{Sheet.Name}' has no frame '{frame}'.");
        return sprite;
    }

    private float LastKeyTime()
    {
        var last = 0f;
        foreach (var time in FrameTimes)
            last = MathF.Max(last, time);
        foreach (var curve in Curves)
            last = MathF.Max(last, curve.EndTime);
        foreach (var e in Events)
            last = MathF.Max(last, e.Time);
        return last;
    }
}
