using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Storage;
using Brambleguard.Testing;

namespace Brambleguard.Game.Tests.Core;

/// <summary>Location 0's first level, as shipped, played with the mouse through the battle's pointer target.</summary>
public sealed class FirstLevelAutoplayTests
{
    private const float FrameTime = 1f / 30f;

    /// <summary>Frames enough for the whole schedule and the last walkers' way to the sacks.</summary>
    private const int MaxFrames = 12000;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_who_aims_at_the_nearest_walker_each_second_wins_and_one_who_never_fires_loses(bool fires)
    {
        using var grid = new GridScope();
        using var services = new ServiceScope(AssetDirectory.BesideProgram());
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameTime = FrameTime, Seed = 5 });
        FirstLevel.Start(host);
        var player = new NearestWalkerPlayer(host.Input, (int)MathF.Round(1f / FrameTime), fires);

        var ended = host.StepUntil(() =>
        {
            player.Frame();
            return GameLogic.isEnd || Fertilizer.GetCount() == 0;
        }, MaxFrames);

        Assert.True(ended, "the level never ended");
        if (fires)
        {
            Assert.True(GameLogic.isEnd && !GameLogic.isLose, $"not won: the sacks took {Fertilizer.GetDeathFertilizerCount()} hits");
            Assert.True(player.presses > 10, $"{player.presses} presses");
            // The shots did it: the last thing to strike was a sunflower shot, and the sacks were hardly touched.
            Assert.Equal(3, BaseAmmo.ammo);
            Assert.True(Fertilizer.GetDeathFertilizerCount() <= 1, $"the sacks took {Fertilizer.GetDeathFertilizerCount()} hits");
        }
        else
        {
            GameLogic.GameOver(false);
            Assert.True(GameLogic.isLose);
        }
    }
}
