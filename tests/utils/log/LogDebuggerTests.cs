/*
 * Checks the on-screen log: which messages it hears, how it colours and trims them, and how its
 * window changes size. Setup prepares it, and between Enable and Denable it receives engine
 * messages, putting each new one in front of the text. Some tests call OnLogMessage directly to
 * control the message, its detail and its level.
 */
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
        // An error entry has further text between its message and the closing tag, so only its two
        // ends are compared. The older lines survived the time it was disabled.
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
        // The old text is cut to ten characters before the new entry goes in front, so the whole
        // may be longer than maxLength.
        Assert.Equal("X" + Nl + ("abcdefghijkl" + Nl)[..10], window.text);
        window.Clear();
        window.OnLogMessage("w", "at here", LogLevel.Warning);
        // An empty message adds nothing, even with a detail text.
        window.OnLogMessage("", "ignored", LogLevel.Error);
        Assert.Equal("<color=yellow>w" + Nl + "at here</color>" + Nl, window.text);
    }

    [Fact]
    public void TheWindowShowsTheTextAndItsButtonSwapsBetweenFillingAndACornerBox()
    {
        var canvas = UIScene.Canvas();
        var window = UIScene.Rect("Window", canvas, new Rect(0, 0, 256, 144));
        var log = canvas.SceneObject.AddComponent<LogDebugger>();
        log.m_textUI = window.SceneObject.AddComponent<UIText>();
        log.m_textUI.Text = "from the scene";
        log.minButtonText = UIScene.Rect("Label", canvas, new Rect(0, 0, 20, 10)).SceneObject.AddComponent<UIText>();
        log.rect = window;
        log.Setup();
        Assert.Same(canvas, log.canvas);
        Assert.Equal("", log.m_textUI.Text);
        log.Enable();
        Log.Info("seen");
        var elsewhere = new Thread(() => Log.Info("elsewhere"));
        elsewhere.Start();
        // Joining makes sure the other thread has logged before the check, which shows that its
        // message is left out.
        elsewhere.Join();
        Assert.Equal("seen" + Nl, log.m_textUI.Text);

        // The label names what the next click does. The small box ends at 28 + 100 = 128 and -28 +
        // 100 = 72, flush with two edges of the 256 by 144 canvas.
        log.Minimize();
        Assert.True(log.isMinimum);
        Assert.Equal("最大化", log.minButtonText.Text);
        RunFrames(1);
        Assert.Equal(new Rect(28, -28, 100, 100), window.RectInParent); // the canvas counts from its middle
        log.OnMMButtonClick();
        Assert.Equal("最小化", log.minButtonText.Text);
        RunFrames(1);
        Assert.Equal(new Rect(-128, -72, 256, 144), window.RectInParent);

        log.Hide();
        Assert.False(log.isShow || canvas.Enabled);
        log.Show();
        Assert.True(log.isShow);
    }
}
