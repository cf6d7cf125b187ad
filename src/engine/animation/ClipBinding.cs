namespace Lamplight.Engine;

/// <summary>
/// A clip joined to the object it animates: the sprite renderer its frames go to, the targets of its curves and
/// the receivers of its events, all found once. Times given to it are seconds since the clip began, growing on
/// through the passes of a loop.
/// </summary>
internal sealed class ClipBinding
{
    // A very short loop under a long frame must not call its events without end.
    private const int MostPassesAtOnce = 64;

    private readonly AnimationClip clip;
    private readonly SpriteRenderer? renderer;
    private readonly UIImage? image;
    private readonly BoundCurve[] curves;
    private readonly MessageCall?[] events;

    public ClipBinding(AnimationClip clip, SceneObject root)
    {
        clip.Prepare();
        this.clip = clip;
        if (clip.FrameSprites.Length > 0)
        {
            // A clip's frames go to the object's sprite renderer, or to its UI image when it is a piece of UI.
            renderer = root.GetComponent<SpriteRenderer>();
            image = renderer is null ? root.GetComponent<UIImage>() : null;
            if (renderer is null && image is null)
                Log.Error($"Clip '{clip.Name}' shows sprites, but '{root.Path}' has no sprite renderer or image.", root);
        }
        var bound = new List<BoundCurve>();
        for (var i = 0; i < clip.Curves.Count; i++)
        {
            if (BoundCurve.Bind(clip.Curves[i], clip.BuiltCurves[i], root, clip.Name) is { } curve)
                bound.Add(curve);
        }
        curves = [.. bound];
        var ordered = clip.OrderedEvents;
        events = new MessageCall?[ordered.Length];
        for (var i = 0; i < ordered.Length; i++)
            events[i] = MessageCall.Bind(root, ordered[i].Method, ordered[i].Argument, $"Clip '{clip.Name}'");
    }

    public AnimationClip Clip => clip;

    public float Length => clip.Duration;

    public bool Loops => clip.Loops && clip.Duration > 0f;

    /// <summary>Where in the clip a time falls: wrapped into a loop, or held at the ends of a clip that plays once.</summary>
    public float Local(double time)
    {
        var length = clip.Duration;
        if (Loops)
            return (float)(time - Math.Floor(time / length) * length);
        return (float)Math.Clamp(time, 0.0, length);
    }

    /// <summary>Shows the clip as it is at that time.</summary>
    public void Sample(double time)
    {
        var local = Local(time);
        if (renderer is not null && !renderer.destroyed)
        {
            var sprite = SpriteAt(local);
            if (sprite is not null && renderer.Sprite != sprite)
                renderer.Sprite = sprite;
        }
        else if (image is not null && !image.destroyed && SpriteAt(local) is { } frame && image.Sprite != frame)
        {
            image.Sprite = frame;
        }
        foreach (var curve in curves)
            curve.Apply(local);
    }

    private Sprite? SpriteAt(float local)
    {
        var times = clip.FrameTimes;
        if (times.Length == 0)
            return null;
        var index = 0;
        while (index + 1 < times.Length && times[index + 1] <= local)
            index++;
        return clip.FrameSprites[index];
    }

    /// <summary>
    /// Calls the events between two times, the first included when asked, once for each pass of a loop. It stops
    /// when an event makes the player play something else.
    /// </summary>
    public void RaiseEvents(double from, double to, bool fromIncluded, ClipPlayer player, int play)
    {
        var ordered = clip.OrderedEvents;
        if (ordered.Length == 0 || to < from)
            return;
        var length = (double)clip.Duration;
        if (!Loops)
        {
            RaisePass(0.0, Math.Min(from, length), Math.Min(to, length), fromIncluded, player, play);
            return;
        }
        var first = Math.Floor(from / length);
        var last = Math.Min(Math.Floor(to / length), first + MostPassesAtOnce);
        for (var pass = first; pass <= last; pass++)
        {
            if (!RaisePass(pass * length, from, to, fromIncluded, player, play))
                return;
        }
    }

    private bool RaisePass(double start, double from, double to, bool fromIncluded, ClipPlayer player, int play)
    {
        var ordered = clip.OrderedEvents;
        for (var i = 0; i < ordered.Length; i++)
        {
            var at = start + ordered[i].Time;
            if (at > to)
                break;
            if (at < from || (at == from && !fromIncluded))
                continue;
            events[i]?.Invoke();
            if (!player.StillPlays(play))
                return false;
        }
        return true;
    }
}
