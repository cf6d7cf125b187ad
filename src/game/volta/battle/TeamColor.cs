namespace Lamplight.Game;

/// <summary>The two sides of a battle: side A (left, the player) is blue, side B (right, the opponent) red.</summary>
public enum TeamColor
{
    UNSET = 0,
    BLUE = 16,
    RED = 32,
}
