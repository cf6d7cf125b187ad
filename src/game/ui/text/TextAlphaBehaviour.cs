namespace Lamplight.Game;

/// <summary>What one text-alpha clip asks of its label.</summary>
public sealed class TextAlphaBehaviour
{
    public float alpha;
}
