using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Storage;
using Brambleguard.Testing;
using Xunit.Abstractions;

namespace Brambleguard.Game.Tests.Core;

/// <summary>Every shipped level file, one case each: it reads, the level checker finds nothing in it, and the scripted
/// player wins it. The points against the three-star threshold are printed, not asserted.</summary>
public sealed class ShippedLevelsTests(ITestOutputHelper output)
{
    public static TheoryData<int, int> Shipped()
    {
        var data = new TheoryData<int, int>();
        foreach (var (location, level) in LevelProver.Shipped(AssetDirectory.BesideProgram()))
        {
            data.Add(location, level);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Shipped))]
    public void The_level_reads_passes_the_checker_and_is_won_by_the_scripted_player(int location, int level)
    {
        var assets = AssetDirectory.BesideProgram();
        var path = AllLevels.PathOf(location, level);
        var read = LevelLoadResult.Read(assets.ReadText(path), path);
        Assert.NotNull(read.Level);
        Assert.Empty(LevelFileCheck.CheckAll(assets).Where(p => p.File == path).Select(p => p.ToString()));

        using var grid = new GridScope();
        using var services = new ServiceScope(assets);
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameTime = LevelProver.FrameTime, Seed = LevelProver.Seed });
        var proof = LevelProver.Play(host, location, level);

        output.WriteLine(proof.ToString());
        Assert.True(proof.Won, proof.ToString());
    }
}
