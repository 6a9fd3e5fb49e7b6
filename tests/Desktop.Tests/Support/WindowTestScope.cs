using Brambleguard.Engine;
using Brambleguard.Engine.Storage;

namespace Brambleguard.Desktop.Tests.Support;

/// <summary>
/// What a test that opens the window changes and must put back: the engine's statics and the services the
/// program installs (assets, data folder, preferences). Gives the test a fresh data folder of its own.
/// </summary>
internal sealed class WindowTestScope : IDisposable
{
    private readonly IAssetSource _assets = Services.Assets;
    private readonly IDataFolder _dataFolder = Services.DataFolder;
    private readonly IPreferenceStore _preferences = Services.Preferences;
    private readonly TempFolder _data = new();

    public WindowTestScope()
    {
        EngineState.Reset();
    }

    public string DataPath => _data.Path;

    public void Dispose()
    {
        EngineState.Reset();
        Services.Assets = _assets;
        Services.DataFolder = _dataFolder;
        Services.Preferences = _preferences;
        _data.Dispose();
    }
}
