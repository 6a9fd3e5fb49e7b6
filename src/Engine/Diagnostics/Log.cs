namespace Brambleguard.Engine.Diagnostics;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    /// <summary>The game's own trace: what a maintainer follows, not what a player needs to see.</summary>
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>Where log lines go. The desktop writes them to the console; tests record them.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>
/// The game's one diagnostics channel. Service traces carry their class name as a prefix
/// ("RequestsServer: ..."); failures are logged here, never thrown to callers.
/// </summary>
public static class Log
{
    private static ILogSink _sink = new ConsoleLogSink();

    /// <summary>The sink in force; tests swap in a <see cref="RecordingLogSink"/>.</summary>
    public static ILogSink Sink
    {
        get => _sink;
        set => _sink = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void Info(string message) => _sink.Write(LogLevel.Info, message);

    public static void Warning(string message) => _sink.Write(LogLevel.Warning, message);

    public static void Error(string message) => _sink.Write(LogLevel.Error, message);

    /// <summary>A trace line: hidden on the console unless asked for, always in the log file.</summary>
    public static void Debug(string source, string message) => _sink.Write(LogLevel.Debug, source + ": " + message);

    /// <summary>A trace line prefixed with the name of the class that writes it.</summary>
    public static void Info(string source, string message) => Info(source + ": " + message);

    public static void Warning(string source, string message) => Warning(source + ": " + message);

    public static void Error(string source, string message) => Error(source + ": " + message);
}
