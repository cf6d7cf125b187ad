/*
 * Walks through title, selection, battle and result, and on each has both speakers say a long line
 * to measure where their bubbles stand. AssertClear posts the line, waits for the bubble to open
 * and compares its parts with a list of screen paths that must stay uncovered. Rectangles are
 * compared in canvas units, whatever parent they hang from. The bubbles' placement is recorded
 * before the card game opens and compared again after it is destroyed.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>Where the television's speech bubbles stand on each screen of the card game, played through by keys.</summary>
public sealed class BubblePlacesTests : VoltaGameTest
{
    /// <summary>
    /// Paths that the bubbles must not cover on this screen. Nothing asks whether a part is showing
    /// at that moment, so in the battle list the result panels are guarded even before they open.
    /// </summary>
    private static readonly string[] OnTitle = ["Screens/Title/Panel", "Screens/TitleBack"];

    private static readonly string[] OnSelect =
    [
        "Screens/Select/SideA/Carousel", "Screens/Select/SideA/Values", "Screens/Select/SideA/Deck",
        "Screens/Select/SideA/Total", "Screens/Select/SideA/Ready", "Screens/Select/SideB/Carousel",
        "Screens/Select/SideB/Values", "Screens/Select/SideB/Deck", "Screens/Select/SideB/Total",
        "Screens/Select/SideB/Ready", "Screens/SelectButtons", "Screens/SelectExit",
    ];

    private static readonly string[] OnBattle =
    [
        "Screens/Battle/HudA", "Screens/Battle/HudB", "Screens/SkillA", "Screens/SkillB", "Screens/LeftWin",
        "Screens/LeftLose", "Screens/RightWin", "Screens/RightLose",
    ];

    private const string Line = "A line as long as the longest that either speaker says.";

    // Its opening takes 0.15 s.
    private const int BubbleOpens = 12;

    [Fact]
    public void On_every_screen_the_bubbles_and_faces_cover_nothing_a_player_needs_and_leave_as_they_were_found()
    {
        var left = Bubble(NotificationPost.NoticeType.VOLTA_LEFT);
        var right = Bubble(NotificationPost.NoticeType.VOLTA_RIGHT);
        // This must be read before OpenVolta, as the last assertion compares the bubbles with how
        // they stood without the card game.
        var asFound = (left.AnchoredPosition, left.SizeDelta, right.AnchoredPosition, right.SizeDelta);
        OpenVolta();
        AssertClear(OnTitle);

        Tap(Key.Enter);
        WaitFor(() => Select.isSetup, "the selection's builders");
        // The loop runs once more than there are slots: the last press confirms the full deck.
        for (var i = 0; i <= Deck.SLOT_COUNT; i++)
            Tap(Key.Enter);
        RunFrames(2);
        AssertClear(OnSelect);

        WaitFor(() => Battle.isPlaying, "the battle's start", 60 * 20);
        AssertClear(OnBattle);
        // Emptying the opponent's hp ends the battle at once with a win for the left side, so no
        // fight has to be played out.
        Select.playerB!.hp = 0f;
        WaitFor(() => Screens.IsActive(RegisteredUIID.VOLTA_LEFT_WIN), "the result");
        RunFrames(30);
        AssertClear(OnBattle);

        EngineObject.Destroy(Volta);
        // Gives the destroyed game a frame to put the bubbles back.
        RunFrames(1);
        Assert.Equal(asFound, (left.AnchoredPosition, left.SizeDelta, right.AnchoredPosition, right.SizeDelta));
    }

    /// <summary>Has both speakers say a long line and looks where their bubbles stand once they are open.</summary>
    private void AssertClear(string[] needed)
    {
        foreach (var type in new[] { NotificationPost.NoticeType.VOLTA_LEFT, NotificationPost.NoticeType.VOLTA_RIGHT })
        {
            var panel = Bubble(type);
            var text = panel.Transform.Find("Text")!.SceneObject.GetComponent<UIText>()!;
            NotificationPost.Instance!.Post(new NotificationPost.Notice(type, OpponentVoice.Icon, Line));
            // Waiting for the text as well as the panel keeps a bubble still open with an earlier
            // line from being measured.
            WaitFor(() => text.Text == Line && panel.SceneObject.ActiveInHierarchy, $"the {type} bubble");
            // At 60 frames a second the opening takes 9 frames, so 12 leave a small margin.
            // Measured earlier, the bubble could still be smaller than its final size.
            RunFrames(BubbleOpens);
            // The icon and the tail are measured on their own because they may reach beyond the
            // panel's rectangle.
            var parts = new[] { panel, Part(panel, "Icon"), Part(panel, "Tail") };
            foreach (var part in parts)
            {
                var drawn = OnCanvas(part);
                Assert.True(drawn.Min.X >= 0f && drawn.Min.Y >= 0f && drawn.Max.X <= Canvas.Width && drawn.Max.Y <= Canvas.Height,
                    $"The {type} bubble's {part.SceneObject.Name} leaves the screen: {drawn}.");
                foreach (var path in needed)
                {
                    var under = OnCanvas(Part<RectTransform>(path));
                    Assert.False(Meet(drawn, under), $"The {type} bubble's {part.SceneObject.Name} {drawn} covers {path} {under}.");
                }
            }
        }
    }

    private static RectTransform Bubble(NotificationPost.NoticeType type) =>
        TelevisionBubbles.Panel(type)!.GetComponent<RectTransform>()!;

    private static RectTransform Part(RectTransform panel, string name) =>
        panel.Transform.Find(name)!.SceneObject.GetComponent<RectTransform>()!;

    /// <summary>
    /// The corners are sorted after the transform, because a mirrored scale would swap them and
    /// turn the rectangle inside out.
    /// </summary>
    private static Rect OnCanvas(RectTransform rect)
    {
        var a = Vector2.Transform(rect.Rect.Min, rect.LocalToCanvas);
        var b = Vector2.Transform(rect.Rect.Max, rect.LocalToCanvas);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not meet: one ending at
    /// x = 100 and one starting there are clear of each other.
    /// </summary>
    private static bool Meet(Rect a, Rect b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
