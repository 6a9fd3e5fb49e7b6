namespace Brambleguard.Engine.Network;

/// <summary>Keeps the addresses it was asked to open instead of opening them: for tests and the headless host.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public void Open(string url) => Opened.Add(url);
}
