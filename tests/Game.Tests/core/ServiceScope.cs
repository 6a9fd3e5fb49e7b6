using Brambleguard.Engine;
using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Storage;

namespace Brambleguard.Game.Tests.Core;

/// <summary>Puts in a recording log sink (and optionally other game data) for one test and restores what was
/// there before.</summary>
internal sealed class ServiceScope : IDisposable
{
    private readonly ILogSink _sink = Log.Sink;
    private readonly IAssetSource _assets = Services.Assets;

    public ServiceScope(IAssetSource? assets = null)
    {
        Log.Sink = Lines;
        if (assets != null)
        {
            Services.Assets = assets;
        }
    }

    public RecordingLogSink Lines { get; } = new();

    public void Dispose()
    {
        Log.Sink = _sink;
        Services.Assets = _assets;
    }
}
