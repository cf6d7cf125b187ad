using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class WalkthroughTests : Playthrough
{
    /// <summary>Clicks the window pixel that shows the world point, as a player clicks an object on the scene picture.</summary>
    private void ClickOn(Vector2 world)
    {
        var camera = FollowCamera.Main!.GetComponent<Camera>()!;
        var picture = camera.WorldToTarget(new Vector3(world, 0f));
        Machine.Input.Click(Display.Layout(Machine.WindowWidth, Machine.WindowHeight).PictureToWindow(picture));
        RunFrames(2);
    }

    [Fact]
    public void A_click_on_the_shoes_from_under_the_tree_searches_them_and_not_what_OK_would()
    {
        ToNewGame();
        // Under the tree, facing away from the shoes, OK would search the tree; the click goes to the shoes.
        Walk(Key.Left, () => HalAt.X < -135f, "Hal to go back under the tree");
        var shoes = Thing("Shoes");
        Assert.NotSame(shoes, SearchIconOver);
        ClickOn(shoes.Transform.Position.AsVector2() + new Vector2(0f, 16f));
        WaitForActionMenu();
        Assert.Same(shoes, Hal.GetActionTarget());
        Assert.Equal(["Look"], Rows());
        Choose(0);
        ReadThrough();
        Assert.Contains("SCHOOLROAD_SHOES_0010", TalkLog());
    }

    private static readonly (Action<WalkthroughTests> Choice, SummarySaveData.DataType Ending)[] Rests =
    [
        (p => p.BoardTheTrain(), SummarySaveData.DataType.ED1),
        (p => p.StayUnderTheLamp(), SummarySaveData.DataType.ED2),
        (p => p.LetTheSlopeTakeHim(), SummarySaveData.DataType.ED3),
    ];

    [Fact]
    public void From_the_launch_by_keys_the_whole_road_ends_at_daybreak_and_the_choice_taken_again_ends_in_each_rest()
    {
        ToTheFourthEnding();
        var list = TheMorningAfter();

        // From before the choice, each rest in turn, each saved and listed as its own ending.
        foreach (var (choice, ending) in Rests)
        {
            ChooseAgain(list);
            TheMarbleUnderTheSmallSeat();
            SleepToTheLastStop();
            choice(this);
            list = ToLoadList();
            AssertListed(list, ending);
        }
        // All four stand in the list together, the daybreak among them still.
        AssertListed(list, SummarySaveData.DataType.ED1);
        AssertListed(list, SummarySaveData.DataType.ED2);
        AssertListed(list, SummarySaveData.DataType.ED4);
        Assert.Empty(Breaks);
    }
}
