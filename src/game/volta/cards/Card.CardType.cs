namespace Lamplight.Game;

public abstract partial class Card
{
    /// <summary>What kind of move a card is; the computer sides choose by it, and a full recharge skips CHARGE.</summary>
    public enum CardType
    {
        NONE = 0,
        STRAIGHT_SHOT = 1,
        TRACE_SHOT = 2,
        BEAM = 3,
        ESCAPE = 4,
        ATTACK = 5,
        TECHNICAL_SHOT = 6,
        CLOCK_UP = 7,
        POWERUP = 8,
        CHARGE = 9,
    }
}
