namespace Lamplight.Engine;

/// <summary>
/// A read position in a clip that mixes itself into a bus, stepping through the clip at its rate and
/// pitch with linear interpolation. Starts in mid-clip and stops fade over a few milliseconds, so they never click.
/// </summary>
internal struct Playhead
{
    public const int RampFrames = 128;
    private const float RampStep = 1f / RampFrames;

    public AudioClip? Clip;

    /// <summary>The position in clip frames, with a fraction between two of them.</summary>
    public double Position;

    /// <summary>The output sample at which it began to sound.</summary>
    public long StartClock;

    /// <summary>The gain at the end of the last block; a new gain is reached over the next block.</summary>
    public float Gain;

    public float Fade;
    public float FadeStep;
    public bool Loop;

    /// <summary>True while it has something to mix.</summary>
    public bool Sounding;

    /// <summary>True once a clip that does not loop has run out.</summary>
    public bool Ended;

    // What a one-shot needs besides: the channel whose volume, pitch and bus it follows, its own scale and priority.
    public int Channel;
    public float Scale;
    public int Priority;

    public void Start(AudioClip clip, double position, long startClock, float gain, bool fadeIn)
    {
        Clip = clip;
        Position = position;
        StartClock = startClock;
        Gain = gain;
        Fade = fadeIn ? 0f : 1f;
        FadeStep = fadeIn ? RampStep : 0f;
        Sounding = true;
        Ended = false;
    }

    public void FadeIn()
    {
        Sounding = true;
        FadeStep = RampStep;
    }

    public void FadeOut() => FadeStep = -RampStep;

    /// <summary>Adds one block to the bus. False when the clip ran out or the fade-out finished.</summary>
    public bool MixInto(Span<float> bus, float targetGain, double step)
    {
        var frames = bus.Length / 2;
        var clip = Clip!;
        var length = clip.FrameCount;
        var stereo = clip.Channels == 2;
        var gain = Gain;
        var gainStep = (targetGain - gain) / frames;
        for (var i = 0; i < frames; i++)
        {
            var i0 = (int)Position;
            var i1 = i0 + 1;
            if (i1 >= length)
                i1 = Loop ? 0 : -1;
            var frac = (float)(Position - i0);
            float left, right;
            if (stereo)
            {
                float l0 = clip.Sample(2 * i0), r0 = clip.Sample(2 * i0 + 1);
                float l1 = i1 < 0 ? 0f : clip.Sample(2 * i1), r1 = i1 < 0 ? 0f : clip.Sample(2 * i1 + 1);
                left = l0 + (l1 - l0) * frac;
                right = r0 + (r1 - r0) * frac;
            }
            else
            {
                float a = clip.Sample(i0), b = i1 < 0 ? 0f : clip.Sample(i1);
                left = right = a + (b - a) * frac;
            }
            gain += gainStep;
            var g = gain * Fade;
            bus[2 * i] += left * g;
            bus[2 * i + 1] += right * g;
            if (FadeStep != 0f && !AdvanceFade())
                return Finish(targetGain, ended: false);
            Position += step;
            if (Position >= length)
            {
                if (!Loop)
                    return Finish(targetGain, ended: true);
                Position %= length;
            }
        }
        Gain = targetGain;
        return true;
    }

    private bool AdvanceFade()
    {
        Fade += FadeStep;
        if (Fade >= 1f)
        {
            Fade = 1f;
            FadeStep = 0f;
        }
        else if (Fade <= 0f)
        {
            Fade = 0f;
            FadeStep = 0f;
            return false;
        }
        return true;
    }

    private bool Finish(float targetGain, bool ended)
    {
        Gain = targetGain;
        Sounding = false;
        Ended = ended;
        return false;
    }
}
