using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// The mini-game open at its title, for tests of what the sides say in their bubbles: the occasions a side meets in
/// a battle, acted on it as the battle would.
/// </summary>
public abstract class VoltaCommentTest : VoltaGameTest
{
    /// <summary>Long enough for a bubble to come and go, so the next one is not held behind it.</summary>
    protected const int BubbleFrames = 4 * 60;

    protected VoltaCommentTest() => OpenVolta();

    protected static NotificationPost Notices => NotificationPost.Instance!;

    protected static void Hurt(VoltaPlayer side, Card card, float hp)
    {
        side.hp = hp;
        side.OnDamage(card);
    }

    /// <summary>The named occasion, or a card of that name played by the side.</summary>
    protected static void Act(VoltaPlayer side, string occasion)
    {
        switch (occasion)
        {
            case "start":
                side.OnBattleStart();
                break;
            case "win":
                side.OnBattleFinish(true);
                break;
            case "lose":
                side.OnBattleFinish(false);
                break;
            case "heal":
                side.OnHeal(10);
                break;
            case "clock":
                side.OnEndClockUp();
                break;
            case "stun":
                side.OnStun(1f);
                break;
            default:
                side.OnAction(null!, DeckPlans.Card(occasion));
                break;
        }
    }
}
