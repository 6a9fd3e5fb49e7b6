/*
 * Runs one frame in the real window with a recording sink installed, then checks that raylib's
 * native messages arrived in the game's log with their text filled in.
 */
using Brambleguard.Desktop.Tests.Support;
using Brambleguard.Engine.Diagnostics;

namespace Brambleguard.Desktop.Tests.Window;

[Collection(DisplayCollection.Name)]
public sealed class RaylibLogTests : IDisposable
{
    private readonly WindowTestScope _scope = new();
    private readonly ILogSink _previous = Log.Sink;
    private readonly RecordingLogSink _log = new();

    /// <summary>
    /// Field initialisers run before this body, so _previous already holds the old sink when it is
    /// replaced.
    /// </summary>
    public RaylibLogTests() => Log.Sink = _log;

    public void Dispose()
    {
        Log.Sink = _previous;
        _scope.Dispose();
    }

    [Fact]
    public void Raylib_s_own_messages_reach_the_game_s_log_as_trace_lines()
    {
        using (var app = DesktopApp.Start(new DesktopOptions { Width = 640, Height = 360, DataDirectory = _scope.DataPath }, []))
        {
            Assert.True(app.RunFrame());
        }

        var raylib = _log.Lines.Where(l => l.Message.StartsWith("raylib: ", StringComparison.Ordinal)).ToList();
        Assert.Contains(raylib, l => l.Level == LogLevel.Debug && l.Message.StartsWith("raylib: Initializing raylib", StringComparison.Ordinal));
        // A percent sign left in a message would mean a printf placeholder was passed on
        // unformatted.
        Assert.DoesNotContain(raylib, l => l.Message.Contains('%', StringComparison.Ordinal));
    }
}
