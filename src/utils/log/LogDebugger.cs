namespace Dunmar.DunmarUtils;

/// <summary>
/// The engine's log as one text, newest entry first, errors in red and warnings in yellow, bounded in length.
/// </summary>
public sealed class LogDebugger : Component
{
    private const string ErrorFormat = "<color=red>{0}</color>";
    private const string WarningFormat = "<color=yellow>{0}</color>";

    public int maxLength = 5000;

    private readonly Action<LogMessage> onLogMessage;

    public LogDebugger() => onLogMessage = m => OnLogMessage(m.Text, m.StackTrace, m.Level);

    /// <summary>The window's text, with its colour tags.</summary>
    public string text { get; private set; } = "";

    public void Setup() => text = "";

    public void Enable() => Lamplight.Engine.Log.MessageLogged += onLogMessage;

    public void Denable() => Lamplight.Engine.Log.MessageLogged -= onLogMessage;

    public void Clear() => text = "";

    public void Log(string message) => OnLogMessage(message, "", LogLevel.Info);

    public void OnLogMessage(string logText, string stackTrace, LogLevel type)
    {
        if (string.IsNullOrEmpty(logText))
            return;
        var entry = stackTrace.Length == 0 ? logText : logText + Environment.NewLine + stackTrace;
        entry = type switch
        {
            LogLevel.Error => string.Format(ErrorFormat, entry),
            LogLevel.Warning => string.Format(WarningFormat, entry),
            _ => entry,
        };
        var old = text.Length > maxLength ? text[..maxLength] : text;
        text = entry + Environment.NewLine + old;
    }

    protected override void OnHostDestroy() => Denable();
}
