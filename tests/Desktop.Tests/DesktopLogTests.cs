/*
 * Opens DesktopLog on a temporary data folder, writes through the static Log and compares what
 * reached the console and the file. The constructor redirects both console streams into string
 * writers, and Dispose puts the real ones back. An open log receives what Log is given and hands
 * the sink back when disposed, so the tests close it before they read the results.
 */
using Brambleguard.Desktop.Tests.Support;
using Brambleguard.Engine.Diagnostics;

namespace Brambleguard.Desktop.Tests;

/// <summary>The program's log: the console and the file in the data folder while the game runs.</summary>
public sealed class DesktopLogTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly TextWriter _output = Console.Out;
    private readonly TextWriter _errors = Console.Error;
    private readonly StringWriter _console = new();
    private readonly StringWriter _consoleErrors = new();

    public DesktopLogTests()
    {
        Console.SetOut(_console);
        Console.SetError(_consoleErrors);
    }

    public void Dispose()
    {
        Console.SetOut(_output);
        Console.SetError(_errors);
        _data.Dispose();
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "BaseMenu: screen <1280, 720>")]
    public void The_file_keeps_the_trace_the_console_shows_only_with_verbose(bool verbose, string shown)
    {
        var previous = Log.Sink;
        using (var log = DesktopLog.Open(new DesktopOptions { DataDirectory = _data.Path, Verbose = verbose }))
        {
            Log.Debug("BaseMenu", "screen <1280, 720>");
        }

        Assert.Same(previous, Log.Sink);
        Assert.Equal(shown, _console.ToString().Trim());
        // Only the end is compared, so the line in the file may begin with more than the level and
        // message.
        Assert.EndsWith("debug   BaseMenu: screen <1280, 720>", File.ReadAllText(Path.Combine(_data.Path, DesktopLog.FileName)).Trim(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_data_folder_the_log_cannot_go_in_leaves_the_console_and_says_so_once()
    {
        var taken = Path.Combine(_data.Path, "taken");
        // A file already holds the folder's path, so no folder can be created there.
        File.WriteAllText(taken, "a file where the data folder should be");

        using (DesktopLog.Open(new DesktopOptions { DataDirectory = taken }))
        {
            Log.Error("art", "no picture x");
        }

        var lines = _consoleErrors.ToString().Trim().Split('\n');
        // One warning and one error: the failure is reported once, and the console still gets
        // later messages.
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("warning: log: cannot write " + Path.Combine(taken, DesktopLog.FileName), lines[0], StringComparison.Ordinal);
        Assert.Equal("error: art: no picture x", lines[1].Trim());
    }
}
