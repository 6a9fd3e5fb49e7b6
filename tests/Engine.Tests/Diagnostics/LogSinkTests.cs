/*
 * Checks that log lines reach the console, file and tee sinks in the expected form, with the
 * expected ones left out. Tests that log through the static Log class swap Log.Sink for their own
 * sink and put the earlier one back in a finally block, since that property is shared by whatever
 * logs in the process. The file tests skip Log and write to a FileLogSink directly, then read back
 * the current file and the one PreviousOf names, after the sink is disposed.
 */
using Brambleguard.Engine.Diagnostics;

namespace Brambleguard.Engine.Tests.Diagnostics;

public sealed class LogSinkTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets a folder of
    /// its own and no earlier run's log is found in it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("log").FullName;

    private string LogPath => Path.Combine(_folder, "game.log");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("the trace is hidden by default", LogLevel.Info, LogLevel.Debug, "", "")]
    [InlineData("info goes to standard output", LogLevel.Info, LogLevel.Info, "BaseMenu: x", "")]
    [InlineData("a warning is shown and marked", LogLevel.Info, LogLevel.Warning, "", "warning: BaseMenu: x")]
    [InlineData("an error is shown and marked", LogLevel.Info, LogLevel.Error, "", "error: BaseMenu: x")]
    [InlineData("verbose shows the trace", LogLevel.Debug, LogLevel.Debug, "BaseMenu: x", "")]
    [InlineData("verbose still marks warnings", LogLevel.Debug, LogLevel.Warning, "", "warning: BaseMenu: x")]
    [InlineData("a quieter console leaves info out", LogLevel.Warning, LogLevel.Info, "", "")]
    public void The_console_shows_the_lines_at_or_above_its_level(string name, LogLevel minimum, LogLevel level, string output, string errors)
    {
        var (stdout, stderr) = (new StringWriter(), new StringWriter());
        var previous = Log.Sink;
        Log.Sink = new ConsoleLogSink(minimum, stdout, stderr);
        try
        {
            Write(level, "BaseMenu", "x");
        }
        finally
        {
            Log.Sink = previous;
        }

        // Trim drops the line break, so only the text counts. Comparing both streams at once also
        // catches a line that lands on the wrong one.
        Assert.Equal((output, errors), (stdout.ToString().Trim(), stderr.ToString().Trim()));
    }

    [Fact]
    public void The_file_keeps_every_level_with_its_time_and_the_last_run_beside_it()
    {
        using (var first = new FileLogSink(LogPath))
        {
            first.Write(LogLevel.Debug, "GameLogic: DeathEnemy Infantry");
        }

        using (var second = new FileLogSink(LogPath))
        {
            second.Write(LogLevel.Debug, "BaseMenu: screen <1280, 720>");
            second.Write(LogLevel.Error, "art: no picture x");
        }

        // Opening a sink moves the existing log aside even when nothing is written afterwards.
        // This third run therefore leaves the second run's two lines in the previous file, the
        // first run's line gone and the current file empty.
        using (new FileLogSink(LogPath))
        {
        }

        var lastRun = File.ReadAllLines(FileLogSink.PreviousOf(LogPath));
        Assert.Equal(2, lastRun.Length);
        Assert.Matches(@"^ +\d+\.\d{3} debug +BaseMenu: screen <1280, 720>$", lastRun[0]);
        Assert.Matches(@"^ +\d+\.\d{3} error +art: no picture x$", lastRun[1]);
        Assert.Empty(File.ReadAllLines(LogPath));
    }

    [Fact]
    public void A_run_past_the_limit_goes_on_in_a_fresh_file_keeping_the_newest_lines()
    {
        const int Limit = 1000;
        using (var sink = new FileLogSink(LogPath, Limit))
        {
            for (var i = 0; i < 100; i++)
            {
                sink.Write(LogLevel.Debug, $"line {i}");
            }
        }

        var current = File.ReadAllLines(LogPath);
        var older = File.ReadAllLines(FileLogSink.PreviousOf(LogPath));
        Assert.EndsWith("line 99", current[^1], StringComparison.Ordinal);
        Assert.EndsWith($"line {99 - current.Length}", older[^1], StringComparison.Ordinal);
        Assert.InRange(new FileInfo(LogPath).Length, 1, Limit + 100);
        // The older file must have reached the limit before it was put aside, and the slack of 100
        // leaves room for the line that crossed it.
        Assert.InRange(new FileInfo(FileLogSink.PreviousOf(LogPath)).Length, Limit, Limit + 100);
    }

    [Fact]
    public void A_log_file_that_cannot_be_made_is_refused_at_once()
    {
        // A plain file stands where the log's folder would have to be, so the constructor itself
        // must throw, not the first write.
        File.WriteAllText(Path.Combine(_folder, "taken"), "a file, not a folder");

        Assert.ThrowsAny<IOException>(() => new FileLogSink(Path.Combine(_folder, "taken", "game.log")));
    }

    [Fact]
    public void Every_line_names_its_source_and_the_tee_hands_it_to_each_sink()
    {
        var (first, second) = (new RecordingLogSink(), new RecordingLogSink());
        var previous = Log.Sink;
        Log.Sink = new TeeLogSink(first, second);
        try
        {
            Log.Debug("GameLogic", "SpendLife");
            Log.Warning("SceneManager", "refused");
        }
        finally
        {
            Log.Sink = previous;
        }

        (LogLevel, string)[] expected = [(LogLevel.Debug, "GameLogic: SpendLife"), (LogLevel.Warning, "SceneManager: refused")];
        Assert.Equal(expected, first.Lines);
        Assert.Equal(expected, second.Lines);
    }

    /// <summary>
    /// Goes through the public method for each level, so the source prefix is tested too; a level
    /// without a case of its own is logged as an error.
    /// </summary>
    private static void Write(LogLevel level, string source, string message)
    {
        switch (level)
        {
            case LogLevel.Debug: Log.Debug(source, message); break;
            case LogLevel.Info: Log.Info(source, message); break;
            case LogLevel.Warning: Log.Warning(source, message); break;
            default: Log.Error(source, message); break;
        }
    }
}
