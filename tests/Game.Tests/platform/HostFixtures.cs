using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Game.Tests.Core;

namespace Brambleguard.Game.Tests.Platform;

/// <summary>A host activity that shows reward videos and records the calls made to it; methods listed in
/// <see cref="Failing"/> throw, as a host without them does.</summary>
internal sealed class FakeHost : IHostActivity
{
    public bool VideosOn { get; set; } = true;

    public HashSet<string> Failing { get; } = [];

    public List<string> Calls { get; } = [];

    public object? Call(string method, params object?[] arguments)
    {
        Calls.Add(method + "(" + string.Join(",", arguments) + ")");
        if (Failing.Contains(method))
        {
            throw new MissingMethodException("no method " + method);
        }

        return method == "isShowAdButton" ? VideosOn : null;
    }
}

/// <summary>A headless host with the host bridge placed, bound to the given host activity (none: the desktop).</summary>
internal sealed class BridgeStage : IDisposable
{
    private readonly ServiceScope _services;

    public BridgeStage(FakeHost? host = null)
    {
        Host = new HeadlessHost();
        _services = new ServiceScope();
        SDKManager.findActivity = () => host;
        Bridge = new SceneObject("SDKManager").AddComponent<SDKManager>();
    }

    public HeadlessHost Host { get; }

    public SDKManager Bridge { get; }

    public Engine.Diagnostics.RecordingLogSink Log => _services.Lines;

    public void Dispose()
    {
        _services.Dispose();
        Host.Dispose();
    }
}
