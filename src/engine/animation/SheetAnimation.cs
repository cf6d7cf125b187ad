namespace Lamplight.Engine;

/// <summary>A named run of a sheet's frames, each shown for its own seconds, that loops or plays once.</summary>
public sealed class SheetAnimation(string name, bool loops, string[] frames, float[] seconds)
{
    public string Name { get; } = name;

    public bool Loops { get; } = loops;

    public string[] Frames { get; } = frames.Length == seconds.Length
        ? frames
        : throw new ArgumentException($"The animation '{name}' gives {frames.Length} frames and {seconds.Length} times.");

    public float[] Seconds { get; } = seconds;
}
