/*
 * Checks the text and level of log lines, both as written to Log.Output and as passed to
 * Log.MessageLogged, and that steady logging allocates nothing. Log is static, so the constructor
 * places this instance's writer and listener in shared state, and Dispose closes whichever output
 * is then set before the base clean-up.
 */
namespace Lamplight.Tests;

public sealed class LogTests : EngineTest
{
    private readonly StringWriter written = new();
    private readonly List<LogMessage> heard = [];

    public LogTests()
    {
        Log.Output = written;
        Log.MessageLogged += heard.Add;
    }

    [Fact]
    public void A_line_is_written_and_heard_with_its_detail_and_where_it_came_from()
    {
        var root = new SceneObject("Hal");
        var area = new SceneObject("SearchArea");
        area.Transform.SetParent(root.Transform, worldPositionStays: false);
        var probe = area.AddComponent<Probe>();

        Log.Info("Search object entered: ", "Tank", probe);
        Log.Warning("No floor", area);
        Log.Info("Started");

        // The written line names the level of a warning; the heard text leaves it out, because the
        // message carries its Level separately.
        Assert.Equal(["Search object entered: Tank [Hal/SearchArea Probe]", "Warning: No floor [Hal/SearchArea]", "Started"],
            written.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(["Search object entered: Tank [Hal/SearchArea Probe]", "No floor [Hal/SearchArea]", "Started"], heard.ConvertAll(m => m.Text));
        Assert.Equal([LogLevel.Info, LogLevel.Warning, LogLevel.Info], heard.ConvertAll(m => m.Level));
    }

    [Fact]
    public void A_line_of_fixed_text_and_detail_makes_no_garbage_for_the_output_or_a_listener_that_reads_only_errors()
    {
        var probe = new SceneObject("Penguin").AddComponent<Probe>();
        const string name = "Bench";
        Log.Output = new StreamWriter(Stream.Null) { AutoFlush = true };
        // The list would grow with each line and spoil the measurement. Removing it works because
        // delegates with the same target and method are equal.
        Log.MessageLogged -= heard.Add;
        var errors = 0;
        Log.MessageLogged += m => errors += m.Level == LogLevel.Error ? 1 : 0;

        Assert.Equal(0, Allocations.Steady(() =>
        {
            Log.Info("Found", probe);
            Log.Info("Search object left: ", name, probe);
        }));
        Assert.Equal(0, errors);
    }

    public override void Dispose()
    {
        Log.Output?.Dispose();
        base.Dispose();
    }
}
