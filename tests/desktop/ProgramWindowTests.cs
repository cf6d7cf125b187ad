using System.Globalization;
using System.Text.RegularExpressions;

namespace Lamplight.Tests;

/// <summary>
/// The program as a player runs it: a window on a real X display, watched from outside, showing the game's own
/// launch scene from the content folder; a folder without that scene ends the program with the reason.
/// </summary>
public sealed partial class ProgramWindowTests : IDisposable
{
    private const double FrameRate = 60.0;
    // A spinning loop shows on the main thread. The program's own threads stay under half a core; the software
    // renderer's threads, which stand in for a graphics card here, are reported but not held to a figure.
    private const double MostOwnCores = 0.5;
    private const double MostOfTheMainThread = 0.25;

    private readonly string content = Directory.CreateTempSubdirectory("lamplight-content").FullName;
    private readonly string data = Directory.CreateTempSubdirectory("lamplight-data").FullName;

    public void Dispose()
    {
        Directory.Delete(content, recursive: true);
        Directory.Delete(data, recursive: true);
    }

    // The clear colour, and the red of Hal's scarf: the launch leads to the title, where Hal stands in the middle
    // of the picture; places are counted from the window's lower left as pixels are read back.
    private static readonly (byte, byte, byte) Ground = (0x09, 0x05, 0x1a);
    private static readonly (byte, byte, byte) Scarf = (0xd3, 0x31, 0x6a);
    private const int ShowTries = 400;

    [Fact]
    public void The_launch_scene_shows_at_60_frames_a_second_on_little_processor_time_and_the_window_ends_cleanly()
    {
        if (ProgramRun.Missing() is { } missing)
            Assert.Skip(missing);
        using var run = ProgramRun.Start("--data", data);

        run.WaitForWindow(TimeSpan.FromSeconds(30));
        Assert.Equal((1280, 720), run.WindowSize());
        // The title follows the launch's steps, which take longer on a busy machine.
        var shot = Await(run, s => Count(s, Scarf, 560, 240, 160, 240) > 0);
        Assert.True(Count(shot, Scarf, 560, 240, 160, 240) > 0, "Hal's scarf is not in the middle of the picture.");
        Assert.True(Count(shot, Ground, 0, 0, 1280, 720) < 1280 * 720 / 2, "The picture is mostly its clear colour.");
        var waits = run.RunQueueWaits();

        var (cores, own, mainThread) = run.CoresUsed(TimeSpan.FromSeconds(2));
        Assert.True(own < MostOwnCores && mainThread < MostOfTheMainThread,
            $"The program used {own:F2} of a core on its own threads while drawing, {mainThread:F2} on its main " +
            $"thread and {cores:F2} with the renderer's.");

        run.Resize(1280, 540);
        // The program draws at the new size once it has heard of it, a few frames on a quiet machine.
        var wide = Await(run, s => s.Height == 540 && Count(s, Scarf, 560, 150, 160, 240) > 0);
        Assert.Equal((1280, 540), (wide.Width, wide.Height));
        wide.AssertBlock(0, 0, 160, 540, (0, 0, 0), "the left bar");
        Assert.True(Count(wide, Scarf, 560, 150, 160, 240) > 0, "Hal's scarf is not in the middle of the picture between the bars.");
        wide.AssertBlock(1120, 0, 160, 540, (0, 0, 0), "the right bar");

        var heldBack = run.HeldBack(waits);
        Assert.True(run.CloseWindow(TimeSpan.FromSeconds(10)), "The program did not end when its window was closed.");
        var output = string.Join("\n", run.Output);
        Assert.Equal(0, run.ExitCode);
        Assert.DoesNotContain("Error", output);
        // Never ahead of the beat; and behind it only by the frames that the machine's other programs took, which
        // the kernel counts as time the program's threads stood ready to run and were not let.
        var (frames, seconds, rate) = Rate(output);
        Assert.True(rate <= FrameRate + 1, $"The program ran at {rate:F1} frames a second.");
        var given = seconds - heldBack;
        Assert.True(given <= 0 || frames / given >= FrameRate - 3,
            $"The program drew {frames} frames in {seconds:F1} s, {heldBack:F1} s of which the machine held it back.");
    }

    // The window until it shows what is awaited, or as it is after the tries.
    private static PixelImage Await(ProgramRun run, Func<PixelImage, bool> shows)
    {
        var shot = run.Screenshot();
        for (var tries = 0; tries < ShowTries && !shows(shot); tries++)
        {
            Thread.Sleep(100);
            shot = run.Screenshot();
        }
        return shot;
    }

    [Fact]
    public void A_content_folder_without_the_launch_scene_ends_the_program_with_the_reason_and_a_failing_status()
    {
        if (ProgramRun.Missing() is { } missing)
            Assert.Skip(missing);
        using var run = ProgramRun.Start("--content", content, "--data", data);

        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(30)), "The program went on without its launch scene.");
        Assert.Equal(1, run.ExitCode);
        Assert.Equal("The scene 'Scenes/LaunchScene' is missing or cannot be read. The game cannot go on.", run.Output[^1]);
    }

    // The settings the launch applies turn the bloom on, which lifts the colours a little.
    private const int Bloomed = 24;

    private static int Count(PixelImage shot, (byte, byte, byte) colour, int x, int y, int width, int height) =>
        shot.Count(colour, x, y, width, height, Bloomed);

    private static (int Frames, double Seconds, double Rate) Rate(string output)
    {
        var match = RateLine().Match(output);
        Assert.True(match.Success, $"The program did not say how fast it ran:\n{output}");
        double Number(int group) => double.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);
        return ((int)Number(1), Number(2), Number(3));
    }

    [GeneratedRegex(@"Ran (\d+) frames in ([\d.]+) s, ([\d.]+) a second\.")]
    private static partial Regex RateLine();
}
