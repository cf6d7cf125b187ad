namespace Lamplight.Bake;

/// <summary>A file the baker made, with its path relative to the baked folder.</summary>
internal sealed record BakedFile(string Path, byte[] Bytes);
