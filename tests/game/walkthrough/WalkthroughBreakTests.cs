/*
 * Plays the whole road with breaks switched on, then checks that the breaks recorded match the
 * places listed.
 */
namespace Lamplight.Tests;

public sealed class WalkthroughBreakTests : Playthrough
{
    [Fact]
    public void The_whole_road_closed_in_every_place_and_continued_from_its_autosave_still_ends_at_daybreak()
    {
        BreakInEveryPlace = true;
        ToTheFourthEnding();
        TheMorningAfter();
        Assert.Equal(Places, Breaks);
    }
}
