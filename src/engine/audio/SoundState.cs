namespace Lamplight.Engine;

/// <summary>What the sound thread reports after a block: the output clock and each channel's play state.</summary>
internal sealed class SoundState
{
    public const byte Playing = 1;

    public readonly int[] Sequence = new int[SoundRenderer.MaxChannels];
    public readonly double[] Position = new double[SoundRenderer.MaxChannels];
    public readonly byte[] Flags = new byte[SoundRenderer.MaxChannels];

    /// <summary>The output sample at the end of the block this state describes.</summary>
    public long Clock;

    /// <summary>Channels at or beyond this index were never used.</summary>
    public int Count;
}
