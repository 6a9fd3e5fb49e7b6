using Brambleguard.Engine;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Storage;
using Brambleguard.Game;
using Brambleguard.Testing;

namespace Brambleguard.Bench.Plants;

/// <summary>Location 0's first level as shipped, headless with a fixed seed and started into play, with the assets
/// beside the program for as long as it lives; walkers too tough to die can be added to keep a battle busy.</summary>
internal sealed class BusyBattle : IDisposable
{
    private readonly IAssetSource _assets = Services.Assets;

    public BusyBattle(float frameTime)
    {
        Host = new HeadlessHost(new HeadlessHostOptions { FrameTime = frameTime, Seed = 5 });
        Services.Assets = AssetDirectory.BesideProgram();
        FirstLevel.Start(Host);
        Control = SceneObject.Find("PlantControl")!.GetComponent<PlantControl>()!;
    }

    public HeadlessHost Host { get; }

    public PlantControl Control { get; }

    /// <summary>Sends <paramref name="count"/> infantry onto the field with health enough to stay.</summary>
    public void AddToughWalkers(int count)
    {
        var spawner = Game.Enemies.GetTransform()!.GetComponent<Game.Enemies>()!;
        for (var i = 0; i < count; i++)
        {
            var walker = spawner.NewEnemy(ENEMY_TYPE.INFANTRY, 1f)!;
            walker._health = walker._healthMax = 1e6f;
            walker.Appearance();
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        Services.Assets = _assets;
    }
}
