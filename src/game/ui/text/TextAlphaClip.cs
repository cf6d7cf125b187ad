namespace Lamplight.Game;

/// <summary>A stretch of a text-alpha track and the alpha it asks for.</summary>
public sealed class TextAlphaClip : TimelineClip
{
    public TextAlphaBehaviour template = new();
}
