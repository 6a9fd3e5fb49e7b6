namespace Brambleguard.Engine.Diagnostics;

/// <summary>How serious a log line is, least first.</summary>
public enum LogLevel
{
    /// <summary>The game's own trace: what a maintainer follows, not what a player needs to see.</summary>
    Debug,

    /// <summary>Something a player may want to know (the game runs silent, a picture was written).</summary>
    Info,
    Warning,
    Error,
}

/// <summary>Where log lines go. The desktop writes them to the console and the log file; tests record them.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>
/// The game's one diagnostics channel, in one form: each line names the class or part of the program that
/// writes it, and the line reads "source: message". Failures are logged here, never thrown to callers.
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

    /// <summary>A trace line: hidden on the console unless asked for, always in the log file.</summary>
    public static void Debug(string source, string message) => Write(LogLevel.Debug, source, message);

    public static void Info(string source, string message) => Write(LogLevel.Info, source, message);

    public static void Warning(string source, string message) => Write(LogLevel.Warning, source, message);

    public static void Error(string source, string message) => Write(LogLevel.Error, source, message);

    private static void Write(LogLevel level, string source, string message) => _sink.Write(level, source + ": " + message);
}
