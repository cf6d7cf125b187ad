using Lamplight.Tests.Soak;

namespace Lamplight.Tests;

/// <summary>
/// The real program started on a hostile machine: no display, no sound device, a data folder it cannot write, a
/// damaged content file. Where it can, the game goes on; otherwise it ends with one line that says why and a
/// failing status.
/// </summary>
public sealed class StartFaultTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private static readonly TimeSpan AWhile = TimeSpan.FromSeconds(3);

    private readonly string data = Directory.CreateTempSubdirectory("lamplight-faults").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    private static void NeedDisplay()
    {
        if (ProgramRun.Missing() is { } missing)
            Assert.Skip(missing);
    }

    /// <summary>Waits for the program to end by itself, and answers the one line it wrote.</summary>
    private static string EndsAlone(ProgramRun run)
    {
        Assert.True(run.WaitForExit(Patience), "The program went on.");
        Assert.Equal(1, run.ExitCode);
        return Assert.Single(run.Output);
    }

    private static void WaitForLine(ProgramRun run, string text)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!Array.Exists(run.Output, line => line.Contains(text, StringComparison.Ordinal)))
        {
            Assert.True(watch.Elapsed < Patience, $"The program never wrote \"{text}\":\n{string.Join("\n", run.Output)}");
            Thread.Sleep(100);
        }
    }

    [Fact]
    public void Without_a_display_it_ends_with_one_line_and_a_failing_status()
    {
        using var run = ProgramRun.Start(new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null },
            "--data", data);
        Assert.StartsWith("Could not start SDL's video", EndsAlone(run));
    }

    [Theory]
    [InlineData("")]
    [InlineData("below")]
    public void A_data_folder_that_cannot_be_written_ends_it_with_one_line_and_a_failing_status(string below)
    {
        using var disk = TestDisk.ReadOnly();
        var folder = Path.Combine(disk.Path, below);
        using var run = ProgramRun.Start("--data", folder);
        Assert.StartsWith($"Lamplight cannot write its data folder {folder.TrimEnd('/')} (", EndsAlone(run));
    }

    [Fact]
    public void Without_a_sound_device_it_plays_silently_and_ends_cleanly()
    {
        NeedDisplay();
        using var run = ProgramRun.Start(new Dictionary<string, string?> { ["SDL_AUDIO_DRIVER"] = "no-such-device" }, "--data", data);
        run.WaitForWindow(Patience);
        Thread.Sleep(AWhile);
        Assert.True(run.CloseWindow(TimeSpan.FromSeconds(10)), "The program did not end when its window was closed.");
        Assert.Equal(0, run.ExitCode);
        Assert.Contains(run.Output, line => line.StartsWith("Warning: There is no sound device", StringComparison.Ordinal));
        Assert.DoesNotContain(run.Output, line => line.StartsWith("Error", StringComparison.Ordinal));
    }

    // The scene the launch hands over to, and the bindings and input servers without which no key or button reaches the game.
    [Theory]
    [InlineData("scenes/TitleScene.yaml", "The scene 'TitleScene' is missing or cannot be read. The game cannot go on.")]
    [InlineData("data/bindings.yaml", "The bindings 'data/bindings' are missing or cannot be read. The game cannot go on.")]
    [InlineData("templates/InputServices.yaml", "The input services 'templates/InputServices' are missing or cannot be read. The game cannot go on.")]
    public void A_damaged_file_that_the_game_cannot_do_without_ends_it_with_the_reason_and_a_failing_status(string file, string reason)
    {
        NeedDisplay();
        using var content = DamagedContent.With(file);
        using var run = ProgramRun.Start("--data", data, "--content", content.Folder);
        Assert.True(run.WaitForExit(Patience), $"The program went on without {file}.");
        Assert.Equal(1, run.ExitCode);
        Assert.Contains(run.Output, line => line.StartsWith($"Error: {file}:", StringComparison.Ordinal));
        Assert.Equal(reason, run.Output[^1]);
    }

    [Fact]
    public void A_damaged_picture_and_text_table_are_named_and_the_game_goes_on()
    {
        NeedDisplay();
        using var content = DamagedContent.With("baked/art/sky/night-strip.png", "text/Actions.csv");
        using var run = ProgramRun.Start("--data", data, "--content", content.Folder);
        run.WaitForWindow(Patience);
        // The title's sky is read as the launch hands over to it, after the text tables.
        WaitForLine(run, "night-strip.png' is a damaged picture");
        Assert.Contains(run.Output, line => line.StartsWith("Error: text/Actions.csv:4:", StringComparison.Ordinal));
        Thread.Sleep(AWhile);
        Assert.True(run.CloseWindow(TimeSpan.FromSeconds(10)), "The program did not end when its window was closed.");
        Assert.Equal(0, run.ExitCode);
    }
}
