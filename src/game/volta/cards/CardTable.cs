/*
 * Holds the fixed values that each card class passes to TableCard, whose getters hand them out
 * unchanged. Deck adds up the costs against its limit of 15 and takes half a unit of craft speed
 * per cost point, and it counts a slot as ready once its charge reaches the charge time. Clones of
 * a card share one row, so a changed number reaches them all. A null sound name skips the clip
 * lookup, which leaves that clip null.
 */
using static Lamplight.Game.Card.CardType;

namespace Lamplight.Game;

/// <summary>The values of all eighteen cards, one row each.</summary>
public static class CardTable
{
    private const string Shot = "volta_shot";
    private const string Skill = "volta_skill";
    private const string Shift = "volta_shift";
    private const string Smash = "volta_smash";
    private const string Hit = "volta_hit";
    private const string Slash = "volta_slash";

    // Icon, cost, power, duration, charge time, kind, action sound, hit sound.
    public static readonly CardValues SimpleShot = new("SimpleShot", 1, 3, 0, 1, STRAIGHT_SHOT, Shot, Smash);
    public static readonly CardValues ThreeWayShot = new("ThreeWayShot", 2, 6, 0, 5, STRAIGHT_SHOT, Shot, Smash);
    public static readonly CardValues FiveWayShot = new("FiveWayShot", 5, 2, 0, 15, TRACE_SHOT, Skill, Hit);
    public static readonly CardValues TraceShot = new("TraceShot", 2, 2, 0, 3, TRACE_SHOT, Shot, Hit);
    public static readonly CardValues DelayShot = new("DelayShot", 2, 10, 2, 2, STRAIGHT_SHOT, "volta_delay", Smash);
    public static readonly CardValues LightingShot = new("LightingShot", 4, 4, 3, 6, STRAIGHT_SHOT, Shot, Smash);
    public static readonly CardValues WallShot = new("WallShot", 5, 3, 0, 7, STRAIGHT_SHOT, null, null);
    /// <summary>
    /// Deck.FullCharge passes over the CHARGE kind, so it fills neither this card's slot nor that
    /// of FourCharge.
    /// </summary>
    public static readonly CardValues TwoCharge = new("TwoCharge", 3, 0, 0, 10, CHARGE, Skill, null);
    public static readonly CardValues FourCharge = new("FourCharge", 4, 0, 0, 3, CHARGE, Skill, null);
    public static readonly CardValues ClockUp = new("ClockUp", 5, 0, 4, 14, CLOCK_UP, Skill, null);
    public static readonly CardValues Knife = new("Knife", 5, 5, 4, 12, ATTACK, Skill, Slash);
    /// <summary>
    /// Two of these cost 14, which leaves one point under the limit of 15.
    /// </summary>
    public static readonly CardValues Knife2 = new("Knife2", 7, 100, 4, 12, ATTACK, Skill, Slash);
    public static readonly CardValues Beam = new("Beam", 5, 2, 4, 10, BEAM, "volta_beam", null);
    public static readonly CardValues LeftShift = new("LeftShift", 1, 0, 1, 1, ESCAPE, Shift, null);
    public static readonly CardValues RightShift = new("RightShift", 1, 0, 1, 1, ESCAPE, Shift, null);
    public static readonly CardValues BackShift = new("BackShift", 2, 0, 1, 2, ESCAPE, Shift, null);
    public static readonly CardValues Circle = new("Circle", 5, 3, 10, 7, ATTACK, null, null);
    /// <summary>
    /// With a charge time of 1, an uncharged slot still takes charge before Deck.Charge moves on to
    /// the next.
    /// </summary>
    public static readonly CardValues Empty = new("Empty", 0, 0, 0, 1, NONE, null, null);
}
