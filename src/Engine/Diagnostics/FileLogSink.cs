using System.Diagnostics;
using System.Globalization;

namespace Brambleguard.Engine.Diagnostics;

/// <summary>
/// Keeps every line of a run, the trace too, in a small file, each with the seconds since the start and its
/// level. The run before stays beside it as NAME.1. A run whose log grows past the limit moves its file to
/// NAME.1 and goes on in a fresh one, so the two never hold much more than twice the limit and always the
/// newest lines. A file that cannot be written stops taking lines; the game goes on.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>About a megabyte: thousands of level runs' worth of lines.</summary>
    public const long DefaultLimit = 1 << 20;

    private readonly string _path;
    private readonly long _limit;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Lock _lock = new();
    private StreamWriter? _writer;

    /// <summary>Starts the log at <paramref name="path"/>, moving the last run's to NAME.1; throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the file cannot be made.</summary>
    public FileLogSink(string path, long limit = DefaultLimit)
    {
        _path = path;
        _limit = limit;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        _writer = StartFile();
    }

    /// <summary>The file that holds the run before this one (or this run's older lines once it grew past the
    /// limit).</summary>
    public static string PreviousOf(string path) => path + ".1";

    public void Write(LogLevel level, string message)
    {
        lock (_lock)
        {
            if (_writer is null)
            {
                return;
            }

            try
            {
                if (_writer.BaseStream.Length >= _limit)
                {
                    _writer.Dispose();
                    _writer = StartFile();
                }

                _writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{_clock.Elapsed.TotalSeconds,9:0.000} {Name(level),-7} {message}"));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _writer?.Dispose();
                _writer = null;
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    private static string Name(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };

    /// <summary>Moves what the file holds to NAME.1 and opens it empty, each line written through.</summary>
    private StreamWriter StartFile()
    {
        if (File.Exists(_path))
        {
            File.Move(_path, PreviousOf(_path), overwrite: true);
        }

        return new StreamWriter(new FileStream(_path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }
}
