using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Storage;

namespace Brambleguard.Desktop;

/// <summary>
/// The program's log while the game runs: the console shows what a player may need (info lines, warnings and
/// errors; the game's trace as well with --verbose), and brambleguard.log in the data folder keeps every line of
/// this run, the last run's beside it as brambleguard.log.1. A crash's exception is logged too.
/// </summary>
internal sealed class DesktopLog : IDisposable
{
    public const string FileName = "brambleguard.log";

    private readonly ILogSink _previous = Log.Sink;
    private readonly FileLogSink? _file;

    private DesktopLog(DesktopOptions options)
    {
        var console = new ConsoleLogSink(options.Verbose ? LogLevel.Debug : LogLevel.Info);
        Path = System.IO.Path.Combine(options.DataDirectory ?? DirectoryDataFolder.DefaultLocation(), FileName);
        try
        {
            _file = new FileLogSink(Path);
            Log.Sink = new TeeLogSink(console, _file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Sink = console;
            Log.Warning("log", $"cannot write {Path}: {e.Message}; the log goes to the console only");
        }

        AppDomain.CurrentDomain.UnhandledException += LogCrash;
    }

    /// <summary>Where this run's log is written.</summary>
    public string Path { get; }

    public static DesktopLog Open(DesktopOptions options) => new(options);

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= LogCrash;
        Log.Sink = _previous;
        _file?.Dispose();
    }

    private static void LogCrash(object sender, UnhandledExceptionEventArgs e) => Log.Error("Brambleguard", $"the game stops: {e.ExceptionObject}");
}
