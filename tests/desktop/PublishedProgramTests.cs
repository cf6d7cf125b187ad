using Lamplight.Tests.Storage;

namespace Lamplight.Tests;

/// <summary>
/// The folder that ./publish makes, moved away from the checkout it was made in and started from elsewhere, as a
/// player who was handed it would: it brings its own runtime and content and reaches the title.
/// </summary>
public sealed class PublishedProgramTests : IDisposable
{
    // ./test publishes the program before the tests and names the folder here.
    private const string FolderVariable = "LAMPLIGHT_PUBLISHED";
    private const string OwnRuntime = "libcoreclr.so";

    private readonly string away = Directory.CreateTempSubdirectory("lamplight-published").FullName;

    public void Dispose() => Directory.Delete(away, recursive: true);

    [Fact]
    public void The_published_folder_moved_elsewhere_starts_on_its_own_runtime_and_reaches_the_title()
    {
        if (ProgramRun.Missing() is { } missing)
            Assert.Skip(missing);
        var published = Environment.GetEnvironmentVariable(FolderVariable);
        if (string.IsNullOrEmpty(published))
            Assert.Skip($"./test publishes the program first and names its folder in {FolderVariable}.");
        var folder = Path.Combine(away, "lamplight");
        TempFolder.Copy(published, folder);
        Assert.True(File.Exists(Path.Combine(folder, OwnRuntime)), "The published folder has no runtime of its own.");
        var elsewhere = Directory.CreateDirectory(Path.Combine(away, "elsewhere")).FullName;

        var environment = new Dictionary<string, string?> { ["DOTNET_ROOT"] = Path.Combine(away, "no-dotnet") };
        using var run = PlayedWindow.AtTitle(ProgramRun.StartAt(Path.Combine(folder, "lamplight"), elsewhere, environment,
            "--data", Path.Combine(away, "data")));

        Assert.True(run.CloseWindow(TimeSpan.FromSeconds(10)), "The program did not end when its window was closed.");
        Assert.Equal(0, run.ExitCode);
        Assert.DoesNotContain("Error", string.Join("\n", run.Output));
    }
}
