/*
 * Runs the game from the command line: options, data folder, host, content, then frames until the
 * application stops. Bad arguments exit with 2, a failed data folder, host or run with 1, and a
 * normal end with 0.
 */
using Lamplight.Desktop;
using Lamplight.Game;

var options = LaunchOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}

// Comes before the data folder and host are set up, so a check needs neither; its result is the
// exit code.
if (options.CheckContent)
    return GameStart.CheckContent(options.ContentFolder, Console.Out);

if (DataFolder.Prepare(options.DataFolder) is { } unwritable)
{
    Console.Error.WriteLine(unwritable);
    return 1;
}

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
    GameStart.UseContent(options.ContentFolder);
    GameStart.Start(host);
    // The first picture compiles shaders and fills glyph atlases; the rate counts the frames after it. A start
    // that already failed draws none.
    if (Application.IsRunning)
    {
        Application.RunFrame();
        host.Present();
    }
    var started = host.Now;
    var firstFrames = Time.FrameCount;
    Application.Run();
    if (Application.Failure is { } failure)
    {
        Console.Error.WriteLine(failure);
        return 1;
    }
    var seconds = host.Now - started;
    var frames = Time.FrameCount - firstFrames;
    // The floor avoids dividing by zero when the run ends at once.
    Log.Info($"Ran {frames} frames in {seconds:F1} s, {frames / Math.Max(seconds, 1e-3):F1} a second.");
}
return 0;
