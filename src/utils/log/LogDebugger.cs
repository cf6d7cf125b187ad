namespace Dunmar.DunmarUtils;

/// <summary>
/// A window that shows the engine's log, newest entry first, errors in red and warnings in yellow, bounded in
/// length, with a button that makes it fill its parent or shrink to a box in the top-right corner.
/// </summary>
public sealed class LogDebugger : Component
{
    public const string MaximizeLabel = "最大化";
    public const string MinimizeLabel = "最小化";

    private const string ErrorFormat = "<color=red>{0}</color>";
    private const string WarningFormat = "<color=yellow>{0}</color>";

    // A box of 500 by 500 window pixels at 720 lines, five pixels to a canvas unit.
    private static readonly Vector2 MinimizedSize = new(100f, 100f);

    public int maxLength = 5000;
    public UIText? m_textUI;
    public UIText? minButtonText;
    public RectTransform? rect;
    public Canvas? canvas;

    private readonly Action<LogMessage> onLogMessage;
    private string ownText = "";

    public LogDebugger() => onLogMessage = m => OnLogMessage(m.Text, m.StackTrace, m.Level);

    /// <summary>The window's text, with its colour tags.</summary>
    public string text
    {
        get => m_textUI is { } ui ? ui.Text : ownText;
        private set
        {
            ownText = value;
            if (m_textUI is { } ui)
                ui.Text = value;
        }
    }

    public bool isShow => canvas is { Enabled: true };

    public bool isMinimum => minButtonText?.Text == MaximizeLabel;

    public void Setup()
    {
        text = "";
        canvas = GetComponent<Canvas>();
    }

    public void Enable() => Lamplight.Engine.Log.MessageLogged += onLogMessage;

    public void Denable() => Lamplight.Engine.Log.MessageLogged -= onLogMessage;

    public void Show()
    {
        if (canvas is not null)
            canvas.Enabled = true;
    }

    public void Hide()
    {
        if (canvas is not null)
            canvas.Enabled = false;
    }

    public void Clear() => text = "";

    public void Log(string message) => OnLogMessage(message, "", LogLevel.Info);

    /// <summary>Puts one entry at the top; lines logged away from the main thread are not shown.</summary>
    public void OnLogMessage(string logText, string stackTrace, LogLevel type)
    {
        if (string.IsNullOrEmpty(logText) || !MainThread.IsMainThread)
            return;
        var entry = string.IsNullOrEmpty(stackTrace) ? logText : logText + Environment.NewLine + stackTrace;
        entry = type switch
        {
            LogLevel.Error => string.Format(ErrorFormat, entry),
            LogLevel.Warning => string.Format(WarningFormat, entry),
            _ => entry,
        };
        var old = text;
        if (old.Length > maxLength)
            old = old[..maxLength];
        text = entry + Environment.NewLine + old;
    }

    public void OnMMButtonClick()
    {
        if (isMinimum)
            Maximize();
        else
            Minimize();
    }

    /// <summary>Makes the window fill its parent.</summary>
    public void Maximize()
    {
        if (minButtonText is not null)
            minButtonText.Text = MinimizeLabel;
        if (rect is null)
            return;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 0.5f);
    }

    /// <summary>Makes the window a square box in its parent's top-right corner.</summary>
    public void Minimize()
    {
        if (minButtonText is not null)
            minButtonText.Text = MaximizeLabel;
        if (rect is null)
            return;
        rect.AnchorMin = Vector2.One;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = Vector2.One;
        rect.SizeDelta = MinimizedSize;
    }

    protected override void OnHostDestroy() => Denable();
}
