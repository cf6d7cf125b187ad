namespace Lamplight.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the log, as the message notice hands it on.</summary>
public readonly record struct LogMessage(LogLevel Level, string Text, string StackTrace);

/// <summary>The engine's log. While it is off nothing is written or announced; callers test IsOn before building text.</summary>
public static class Log
{
    private static readonly Lock writeLock = new();

    /// <summary>The whole log output, on or off.</summary>
    public static bool IsOn { get; set; } = true;

    /// <summary>Where lines are written; standard error unless a host says otherwise.</summary>
    public static TextWriter? Output { get; set; } = Console.Error;

    /// <summary>Told of every line written, on the thread that wrote it.</summary>
    public static event Action<LogMessage>? MessageLogged;

    public static void Info(string text, EngineObject? context = null) => Write(LogLevel.Info, text, context, "");

    public static void Warning(string text, EngineObject? context = null) => Write(LogLevel.Warning, text, context, "");

    public static void Error(string text, EngineObject? context = null) =>
        Write(LogLevel.Error, text, context, Environment.StackTrace);

    /// <summary>A callback that threw: logged with the object's path, and the frame goes on.</summary>
    public static void Exception(Exception e, EngineObject? context) =>
        Write(LogLevel.Error, $"{e.GetType().Name}: {e.Message}", context, e.StackTrace ?? "");

    private static void Write(LogLevel level, string text, EngineObject? context, string stackTrace)
    {
        if (!IsOn)
            return;
        var where = context switch
        {
            Component c when c.SceneObject is not null => $" [{c.Path} {c.GetType().Name}]",
            SceneObject o => $" [{o.Path}]",
            null => "",
            _ => $" [{context}]",
        };
        var line = where.Length == 0 ? text : text + where;
        lock (writeLock)
        {
            Output?.WriteLine(level == LogLevel.Info ? line : $"{level}: {line}");
        }
        MessageLogged?.Invoke(new LogMessage(level, line, stackTrace));
    }

    internal static void Reset()
    {
        IsOn = true;
        MessageLogged = null;
    }
}
