using Lamplight.Desktop;

const string FirstScene = "Scenes/LaunchScene";

var options = LaunchOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}

if (options.CheckContent)
    return CheckContent(options.ContentFolder);

Directory.CreateDirectory(options.DataFolder);
DesktopHost host;
try
{
    host = new DesktopHost(options.DataFolder);
}
catch (InvalidOperationException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}

using (host)
{
    Fonts.UseFolder(Path.Combine(options.ContentFolder, Fonts.FolderName));
    Application.Start(host, FirstScene);
    var started = host.Now;
    Application.Run();
    var seconds = host.Now - started;
    Log.Info($"Ran {Time.FrameCount} frames in {seconds:F1} s, {Time.FrameCount / Math.Max(seconds, 1e-3):F1} a second.");
}
return 0;

// Lists every content error without opening a window; the exit code says whether there were any.
static int CheckContent(string contentFolder)
{
    var errors = Fonts.Check(Path.Combine(contentFolder, Fonts.FolderName));
    foreach (var line in errors)
        Console.Error.WriteLine(line);
    return errors.Count == 0 ? 0 : 1;
}
