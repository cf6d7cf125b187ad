/*
 * Checks how LaunchOptions turns command-line arguments into folders and a content-check switch,
 * and which error text comes back when they are wrong. The default data folder depends on
 * XDG_DATA_HOME and HOME, which the first test changes for the whole process. xUnit makes a new
 * instance for each test case, so the fields note both variables before the test runs and Dispose
 * puts them back.
 */
using Lamplight.Desktop;

namespace Lamplight.Tests;

public sealed class LaunchOptionsTests : IDisposable
{
    private readonly string content = Directory.CreateTempSubdirectory("lamplight-content").FullName;
    private readonly string? dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
    private readonly string? home = Environment.GetEnvironmentVariable("HOME");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", dataHome);
        Environment.SetEnvironmentVariable("HOME", home);
        Directory.Delete(content, recursive: true);
    }

    [Fact]
    public void The_folders_and_the_check_are_read_in_any_order_and_data_defaults_to_the_xdg_data_home()
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/home/hal/.data");

        var options = LaunchOptions.Parse(["--check-content", "--content", content], out var error);

        Assert.Null(error);
        Assert.Equal(new LaunchOptions("/home/hal/.data/lamplight", content, CheckContent: true), options);
        Assert.Equal("/tmp/saves", LaunchOptions.Parse(["--data", "/tmp/saves", "--content", content], out _)!.DataFolder);

        // Null removes the variable, so the path falls back to one under the home folder. Just its
        // end is checked, as HOME still has the machine's own value here.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
        Assert.EndsWith("/.local/share/lamplight", LaunchOptions.UserDataFolder());
        // A home that is not made yet is still the one meant, not the folder the game was started from.
        Environment.SetEnvironmentVariable("HOME", "/no/such/home");
        Assert.Equal("/no/such/home/.local/share/lamplight", LaunchOptions.UserDataFolder());

        Assert.Equal(Repository.PathOf("content"), LaunchOptions.Parse([], out _)!.ContentFolder);
    }

    [Theory]
    [InlineData("--fullscreen", "'--fullscreen' is not an option.")]
    [InlineData("--data", "--data needs a folder after it.")]
    [InlineData("--content", "--content needs a folder after it.")]
    [InlineData("--content /no/such/folder", "There is no content folder '/no/such/folder'.")]
    public void A_wrong_command_line_says_what_is_wrong(string line, string reason)
    {
        // Splitting "--data" gives one argument, so no folder follows it; "--content
        // /no/such/folder" gives two, so the folder itself is looked for.
        Assert.Null(LaunchOptions.Parse(line.Split(' '), out var error));
        Assert.Equal(reason, error);
    }
}
