using System.Text;

namespace Lamplight.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// One line of the log, as the message notice hands it on. Its text is put together only when it is read, so a
/// listener that wants only some levels costs the lines it passes over nothing.
/// </summary>
public readonly struct LogMessage
{
    private readonly string text;
    private readonly string detail;
    private readonly EngineObject? context;

    internal LogMessage(LogLevel level, string text, string detail, EngineObject? context, string stackTrace)
    {
        Level = level;
        this.text = text;
        this.detail = detail;
        this.context = context;
        StackTrace = stackTrace;
    }

    public LogLevel Level { get; }

    /// <summary>The line as the log writes it: its text, and where it came from in brackets.</summary>
    public string Text => Log.Line(new StringBuilder(), text, detail, context).ToString();

    public string StackTrace { get; }
}

/// <summary>
/// The engine's log. While it is off nothing is written or announced; callers test IsOn before building text.
/// A line is put together in one buffer that every line reuses, so a line of fixed text costs no garbage.
/// </summary>
public static class Log
{
    private static readonly Lock writeLock = new();
    private static readonly StringBuilder line = new();

    /// <summary>The whole log output, on or off.</summary>
    public static bool IsOn { get; set; } = true;

    /// <summary>Where lines are written; standard error unless a host says otherwise.</summary>
    public static TextWriter? Output { get; set; } = Console.Error;

    /// <summary>Told of every line written, on the thread that wrote it.</summary>
    public static event Action<LogMessage>? MessageLogged;

    public static void Info(string text, EngineObject? context = null) => Write(LogLevel.Info, text, "", context, "");

    /// <summary>A line whose text ends in a detail, such as a name, which the log joins to it only as it writes.</summary>
    public static void Info(string text, string detail, EngineObject? context) => Write(LogLevel.Info, text, detail, context, "");

    public static void Warning(string text, EngineObject? context = null) => Write(LogLevel.Warning, text, "", context, "");

    public static void Error(string text, EngineObject? context = null) =>
        Write(LogLevel.Error, text, "", context, Environment.StackTrace);

    /// <summary>A callback that threw: logged with the object's path, and the frame goes on.</summary>
    public static void Exception(Exception e, EngineObject? context) =>
        Write(LogLevel.Error, $"{e.GetType().Name}: {e.Message}", "", context, e.StackTrace ?? "");

    private static void Write(LogLevel level, string text, string detail, EngineObject? context, string stackTrace)
    {
        if (!IsOn)
            return;
        lock (writeLock)
        {
            if (Output is { } output)
            {
                line.Clear();
                if (level != LogLevel.Info)
                    line.Append(level == LogLevel.Warning ? "Warning: " : "Error: ");
                output.WriteLine(Line(line, text, detail, context));
            }
        }
        MessageLogged?.Invoke(new LogMessage(level, text, detail, context, stackTrace));
    }

    /// <summary>Appends the text, its detail and where it came from: the object's path, and the component's type.</summary>
    internal static StringBuilder Line(StringBuilder into, string text, string detail, EngineObject? context)
    {
        into.Append(text).Append(detail);
        switch (context)
        {
            case Component { SceneObject: { } owner } c:
                AppendPath(into.Append(" ["), owner).Append(' ').Append(c.GetType().Name).Append(']');
                break;
            case SceneObject o:
                AppendPath(into.Append(" ["), o).Append(']');
                break;
            case null:
                break;
            default:
                into.Append(" [").Append(context.ToString()).Append(']');
                break;
        }
        return into;
    }

    private static StringBuilder AppendPath(StringBuilder into, SceneObject obj)
    {
        if (obj.Transform.Parent is { } parent)
            AppendPath(into, parent.SceneObject).Append('/');
        return into.Append(obj.Name);
    }

    internal static void Reset()
    {
        IsOn = true;
        MessageLogged = null;
    }
}
