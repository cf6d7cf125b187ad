namespace Lamplight.Engine;

/// <summary>A fault in a content file: the file below the content folder, the line (0 when none) and the reason.</summary>
public sealed record ContentError(string File, int Line, string Message)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}: {Message}" : $"{File}: {Message}";
}
