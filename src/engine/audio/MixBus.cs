/*
 * Mixes one group's block in place: sources and child buses add into Buffer, then Process filters
 * it, adds reverb and applies the gain, after which MixGraph adds it to the parent's. Set only
 * moves the targets unless told to act immediately, and Process carries the present values towards
 * them. Gain and reverb level arrive within one block, while the cut-off glides over several.
 * Process must run once per block, after the children have been added.
 */
using NAudio.Dsp;
using NAudio.Effects;
using NAudio.Wave;

namespace Lamplight.Engine;

/// <summary>
/// One mixer group on the sound thread: a stereo block that sources and child groups add into, with an
/// optional low-pass filter and reverb, and a gain. Every change of a setting is spread over time, so none clicks.
/// </summary>
internal sealed class MixBus
{
    public const float SilentDecibels = -80f;
    public const float SilentMillibels = -10000f;
    private const float FilterQ = 0.70710677f;
    private const float OpenFilterShare = 0.45f;
    private const float LowestCutoff = 10f;
    private const float CutoffGlide = 0.5f;
    private const float DefaultReverbMix = 1f;

    public readonly float[] Buffer = new float[SoundRenderer.BlockSamples];
    /// <summary>
    /// Index of the parent in the graph, smaller than this bus's own; negative for the master.
    /// </summary>
    public readonly int Parent;

    private readonly int sampleRate;
    /// <summary>
    /// One filter per channel, since each carries the state of the samples it has seen.
    /// </summary>
    private readonly BiQuadFilter? left;
    private readonly BiQuadFilter? right;
    private readonly ReverbEffect? reverb;
    private readonly float[]? send;
    private float gain;
    private float targetGain;
    private float cutoff;
    private float targetCutoff;
    private float wet;
    private float targetWet;

    public MixBus(int parent, int sampleRate, bool lowPass, bool withReverb, float reverbRoom, float reverbDamping)
    {
        Parent = parent;
        this.sampleRate = sampleRate;
        cutoff = targetCutoff = OpenCutoff;
        if (lowPass)
        {
            left = BiQuadFilter.LowPassFilter(sampleRate, cutoff, FilterQ);
            right = BiQuadFilter.LowPassFilter(sampleRate, cutoff, FilterQ);
        }
        if (withReverb)
        {
            reverb = new ReverbEffect { RoomSize = reverbRoom, Damping = reverbDamping, Mix = DefaultReverbMix };
            reverb.Configure(WaveFormat.CreateIeeeFloatWaveFormat(sampleRate, 2));
            send = new float[SoundRenderer.BlockSamples];
        }
        gain = targetGain = 1f;
    }

    private float OpenCutoff => sampleRate * OpenFilterShare;

    /// <summary>New settings: volume in decibels, low-pass cut-off in hertz, reverb level in millibels.</summary>
    public void Set(float decibels, float cutoffHertz, float reverbMillibels, bool immediately)
    {
        // The floor gives exactly 0, where the formula would leave 0.0001 at −80; −20 dB gives
        // 0.1.
        targetGain = decibels <= SilentDecibels ? 0f : MathF.Pow(10f, decibels / 20f);
        // The lower bound keeps the logarithm in Filter finite. The upper one is 21600 Hz at a
        // rate of 48000, so an authored 22000 lands on it and counts as open.
        targetCutoff = Math.Clamp(cutoffHertz, LowestCutoff, OpenCutoff);
        // Millibels are hundredths of a decibel, hence 2000: −2000 gives 0.1, and anything above 0
        // is held at 1. The exact 0 at the floor lets Reverberate skip its work.
        targetWet = reverbMillibels <= SilentMillibels ? 0f : MathF.Pow(10f, MathF.Min(reverbMillibels, 0f) / 2000f);
        if (immediately)
        {
            gain = targetGain;
            cutoff = targetCutoff;
            wet = targetWet;
            // Filter retunes only while the cut-off differs from its target, so a jump must retune
            // here.
            Retune();
        }
    }

    /// <summary>Runs the block through the filter, the reverb and the gain.</summary>
    public void Process()
    {
        if (left is not null && right is not null)
            Filter(left, right);
        if (reverb is not null && send is not null)
            Reverberate(reverb, send);
        var g = gain;
        var step = (targetGain - g) / SoundRenderer.BlockFrames;
        for (var i = 0; i < Buffer.Length; i += 2)
        {
            g += step;
            Buffer[i] *= g;
            Buffer[i + 1] *= g;
        }
        // Lands exactly on the target, whatever rounding the steps gathered.
        gain = targetGain;
    }

    private void Filter(BiQuadFilter l, BiQuadFilter r)
    {
        if (cutoff != targetCutoff)
        {
            var ratio = MathF.Log(targetCutoff / cutoff);
            // Covers half the remaining distance in pitch each block: from 16000 Hz towards 1000
            // it goes to 4000, then 2000. Within about one percent it snaps, as halving alone
            // would only creep closer.
            cutoff = MathF.Abs(ratio) < 0.01f ? targetCutoff : cutoff * MathF.Exp(ratio * CutoffGlide);
            Retune();
        }
        // The filter runs even when open, so its state is current when the cut-off comes down again.
        var open = cutoff >= OpenCutoff;
        for (var i = 0; i < Buffer.Length; i += 2)
        {
            var fl = l.Transform(Buffer[i]);
            var fr = r.Transform(Buffer[i + 1]);
            if (!open)
            {
                Buffer[i] = fl;
                Buffer[i + 1] = fr;
            }
        }
    }

    private void Retune()
    {
        left?.UpdateLowPassFilter(sampleRate, cutoff, FilterQ);
        right?.UpdateLowPassFilter(sampleRate, cutoff, FilterQ);
    }

    private void Reverberate(ReverbEffect effect, float[] wetBlock)
    {
        // Skips only when silent at both ends; a level falling to 0 still gets one block to fade
        // out.
        if (wet == 0f && targetWet == 0f)
            return;
        // The effect has not run while silent, so its old tail is cleared before it sounds again.
        if (wet == 0f)
            effect.Reset();
        // The effect works on a copy, so the group's own sound stays whole in Buffer and the
        // reverb is added to it.
        Buffer.AsSpan().CopyTo(wetBlock);
        effect.Process(wetBlock);
        var w = wet;
        var step = (targetWet - w) / SoundRenderer.BlockFrames;
        for (var i = 0; i < Buffer.Length; i += 2)
        {
            w += step;
            Buffer[i] += wetBlock[i] * w;
            Buffer[i + 1] += wetBlock[i + 1] * w;
        }
        wet = targetWet;
    }
}
