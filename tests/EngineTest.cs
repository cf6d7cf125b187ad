using Lamplight.Tests.Storage;

namespace Lamplight.Tests;

/// <summary>
/// A test on a fresh engine with the headless host, on a data folder of its own unless it brings one. A logged
/// error fails the test unless the test said it expected one.
/// </summary>
public abstract class EngineTest : IDisposable
{
    private readonly List<LogMessage> errors = [];
    private readonly List<string> expectedErrors = [];
    private readonly TempFolder? ownData;

    protected EngineTest(string? dataFolder = null, string systemLanguage = "en-US")
    {
        Application.Reset();
        if (dataFolder is null)
        {
            ownData = new TempFolder();
            dataFolder = ownData.Root;
        }
        Host = new HeadlessHost(seed: 7, dataFolder: dataFolder, systemLanguage: systemLanguage);
        Application.Start(Host);
        Log.Output = null;
        Log.MessageLogged += m =>
        {
            if (m.Level == LogLevel.Error)
                errors.Add(m);
        };
    }

    protected HeadlessHost Host { get; }

    /// <summary>Lets one logged error that contains the text pass.</summary>
    protected void ExpectError(string containing) => expectedErrors.Add(containing);

    protected void RunFrames(int count) => Host.RunFrames(count);

    /// <summary>The mouse pressed and let go over the middle of a UI object.</summary>
    protected void ClickOn(SceneObject ui)
    {
        var rect = RectTransform.Of(ui);
        var centre = Vector2.Transform(rect.Rect.Center, rect.LocalToCanvas);
        Host.Input.MoveMouse(UIScene.Window(centre.X, centre.Y));
        RunFrames(1);
        Host.Input.PressMouse();
        RunFrames(1);
        Host.Input.ReleaseMouse();
        RunFrames(2);
    }

    public virtual void Dispose()
    {
        var unexpected = errors.FindAll(e => !expectedErrors.Exists(x => e.Text.Contains(x, StringComparison.Ordinal)));
        Application.Reset();
        ownData?.Dispose();
        Log.Output = Console.Error;
        GC.SuppressFinalize(this);
        Assert.True(unexpected.Count == 0, "Unexpected errors logged:\n" + string.Join("\n", unexpected.ConvertAll(e => e.Text)));
    }
}
