using System.Diagnostics;

namespace Lamplight.Engine;

/// <summary>
/// An output without a device. It renders on the main thread as the host's clock moves on, or only when
/// asked, and can keep what it rendered so tests can read the mixer's samples.
/// </summary>
public sealed class HeadlessSoundOutput(int sampleRate = Audio.DefaultSampleRate) : ISoundOutput
{
    private readonly float[] block = new float[SoundRenderer.BlockSamples];
    private SoundRenderer? renderer;
    private double startTime;
    private long rendered;
    private float[] kept = [];
    private int keptCount;

    public int SampleRate { get; } = sampleRate;

    /// <summary>When on, each frame renders the blocks that the host's clock has reached; when off, only Render does.</summary>
    public bool FollowsClock { get; set; } = true;

    /// <summary>
    /// The wall time that following the clock has spent mixing, in stopwatch ticks: on a device this is the
    /// sound thread's work, so a measure of the main thread's frame leaves it out.
    /// </summary>
    public long MixTicks { get; private set; }

    /// <summary>Output frames rendered so far.</summary>
    public long RenderedFrames => rendered;

    /// <summary>The samples kept since the last call to Keep, interleaved stereo.</summary>
    public ReadOnlySpan<float> Kept => kept.AsSpan(0, keptCount);

    public void Start(SoundRenderer renderer)
    {
        this.renderer = renderer;
        startTime = Time.RealNow;
        rendered = 0;
    }

    public void Pump(double now)
    {
        if (!FollowsClock || renderer is null)
            return;
        var due = (long)((now - startTime) * SampleRate);
        // A jump of the clock costs at most a long frame's sound, as it costs at most a long frame's game time.
        var longest = (long)(Time.MaxDelta * SampleRate);
        if (due - rendered > longest)
        {
            startTime += (double)(due - rendered - longest) / SampleRate;
            due = rendered + longest;
        }
        var started = Stopwatch.GetTimestamp();
        while (rendered + SoundRenderer.BlockFrames <= due)
            RenderBlock();
        MixTicks += Stopwatch.GetTimestamp() - started;
    }

    /// <summary>Renders whole blocks now, on the calling thread, as a device's thread would.</summary>
    public void Render(int blocks)
    {
        for (var i = 0; i < blocks; i++)
            RenderBlock();
    }

    /// <summary>Keeps the next frames rendered, up to a number, dropping what was kept before.</summary>
    public void Keep(int frames)
    {
        kept = new float[frames * 2];
        keptCount = 0;
    }

    public void Stop() => renderer = null;

    private void RenderBlock()
    {
        if (renderer is null)
            return;
        renderer.RenderBlock(block);
        rendered += SoundRenderer.BlockFrames;
        var room = Math.Min(block.Length, kept.Length - keptCount);
        if (room <= 0)
            return;
        block.AsSpan(0, room).CopyTo(kept.AsSpan(keptCount));
        keptCount += room;
    }
}
