/*
 * Steps PartialUpdater and ActionPartialUpdater four updates at a time and compares the index
 * windows they pass through, joined by spaces, with the expected text.
 */
using Dunmar.DunmarUtils;

namespace Lamplight.Tests.Utils;

public sealed class PartialUpdaterTests
{
    /// <summary>
    /// With total 10 and delta 4 the third window is cut at 10 and the next restarts at 0. In
    /// cyclic mode the end wraps instead, 8 + 4 - 10 = 2, and the next window starts from that 2.
    /// </summary>
    [Theory]
    [InlineData(false, "0-4 4-8 8-10 0-4")]
    [InlineData(true, "0-4 4-8 8-2 2-6")]
    public void WindowsAdvanceByDelta(bool cyclic, string windows)
    {
        var updater = new PartialUpdater(10, 4) { cyclicLastIndex = cyclic };
        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            updater.OnUpdate();
            seen.Add($"{updater.firstIndex}-{updater.lastIndex}");
        }
        Assert.Equal(windows, string.Join(" ", seen));
    }

    [Theory]
    [InlineData(10, 4, "0123 4567 8901 2345")]
    [InlineData(3, 3, "012 012 012 012")]
    [InlineData(3, 7, "012 012 012 012")]
    [InlineData(1, 1, "0 0 0 0")]
    public void ActionsVisitEachWindow(int total, int delta, string calls)
    {
        var window = new List<int>();
        var updater = new ActionPartialUpdater(window.Add, total, delta);
        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            // The action appends to this list, so it must be emptied before each update to hold
            // one window only.
            window.Clear();
            updater.OnUpdate();
            seen.Add(string.Concat(window));
        }
        Assert.Equal(calls, string.Join(" ", seen));
    }

    [Fact]
    public void DeltaMustBePositive()
    {
        var e = Assert.Throws<ArgumentException>(() => new PartialUpdater(10, 0));
        Assert.StartsWith("delta must be greater than 0. Actual: 0", e.Message);
        Assert.Throws<ArgumentException>(() => new ActionPartialUpdater(_ => { }, 10, -2));
    }
}
