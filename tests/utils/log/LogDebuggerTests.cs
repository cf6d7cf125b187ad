using Dunmar.DunmarUtils;

namespace Lamplight.Tests.Utils;

public sealed class LogDebuggerTests : EngineTest
{
    private static string Nl => Environment.NewLine;

    [Fact]
    public void HearsTheEngineLogNewestFirstBetweenEnableAndDisable()
    {
        var window = new SceneObject("Log").AddComponent<LogDebugger>();
        window.Setup();
        Log.Info("before");
        window.Enable();
        Log.Info("first");
        Log.Warning("careful");
        window.Denable();
        Log.Info("after");
        Assert.Equal("<color=yellow>careful</color>" + Nl + "first" + Nl, window.text);

        window.Enable();
        ExpectError("broken");
        Log.Error("broken");
        Assert.StartsWith("<color=red>broken" + Nl, window.text, StringComparison.Ordinal);
        Assert.EndsWith("</color>" + Nl + "<color=yellow>careful</color>" + Nl + "first" + Nl, window.text, StringComparison.Ordinal);
    }

    [Fact]
    public void EntriesAreWrappedWholeAndOldTextIsCut()
    {
        var window = new SceneObject("Log").AddComponent<LogDebugger>();
        window.maxLength = 10;
        window.OnLogMessage("abcdefghijkl", "", LogLevel.Info);
        window.OnLogMessage("X", "", LogLevel.Info);
        Assert.Equal("X" + Nl + ("abcdefghijkl" + Nl)[..10], window.text);
        window.Clear();
        window.OnLogMessage("w", "at here", LogLevel.Warning);
        window.OnLogMessage("", "ignored", LogLevel.Error);
        Assert.Equal("<color=yellow>w" + Nl + "at here</color>" + Nl, window.text);
    }
}
