using Brambleguard.Engine.Diagnostics;

namespace Brambleguard.Engine.Tests.Support;

/// <summary>Records log lines for the test and puts the previous sink back afterwards.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly ILogSink _previous = Log.Sink;

    public LogCapture() => Log.Sink = Lines;

    public RecordingLogSink Lines { get; } = new();

    public void Dispose() => Log.Sink = _previous;
}
