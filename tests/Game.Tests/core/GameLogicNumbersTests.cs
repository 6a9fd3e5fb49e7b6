/*
 * Checks the combined level number and what GameLogic's static properties answer when the
 * controller is missing, has not had a frame yet or was destroyed. Each test opens its own
 * HeadlessHost and steps it only where a frame matters.
 */
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Core;

public sealed class GameLogicNumbersTests
{
    /// <summary>
    /// A location spans 30 levels, so the combined number is location times 30 plus level: level 5
    /// of location 2 gives 65. The intro gives -30 - 1 = -31 and must split back into -1 and -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(29, 0, 29, 29, 0)]
    [InlineData(5, 2, 65, 5, 2)]
    [InlineData(0, 3, 90, 0, 3)]
    [InlineData(-1, -1, -31, -1, -1)]
    public void The_combined_number_splits_back_into_level_and_location(
        int level, int location, int combined, int levelPart, int locationPart)
    {
        using var host = new HeadlessHost();
        GameLogic.SetLevelLocationNumber(level, location);

        Assert.Equal(combined, GameLogic.levelLocationNumber);
        Assert.Equal(levelPart, GameLogic.levelNumber);
        Assert.Equal(locationPart, GameLogic.locationNumber);
    }

    [Fact]
    public void Without_a_controller_the_battle_reads_as_paused_and_not_ended()
    {
        using var host = new HeadlessHost();

        Assert.True(GameLogic.isPause);
        Assert.True(GameLogic.isStartingLevel);
        Assert.False(GameLogic.isEnd);
        Assert.False(GameLogic.inGame);
        GameLogic.Pause();
        // Were the toggle to act without a controller, the pause would read false below.
        GameLogic.TogglePause();
        Assert.True(GameLogic.isPause);
    }

    [Fact]
    public void A_controller_before_its_first_frame_reads_as_ended()
    {
        using var host = new HeadlessHost();
        // No frame is stepped after this, so the values below are those of a controller that has
        // not started.
        new SceneObject("GameLogic").AddComponent<GameLogic>();

        Assert.True(GameLogic.inGame);
        Assert.True(GameLogic.isEnd);
        Assert.False(GameLogic.isPause);
    }

    [Fact]
    public void Destroying_the_controller_after_the_intro_leaves_level_minus_one_of_location_zero()
    {
        using var host = new HeadlessHost();
        GameLogic.SetLevelLocationNumber(-1, -1);
        var controller = new SceneObject("GameLogic");
        controller.AddComponent<GameLogic>();

        EngineObject.Destroy(controller);
        // Destroying takes effect when the frame is processed, so the controller is gone only
        // after this step.
        host.Step();

        Assert.False(GameLogic.inGame);
        // The number goes from -31 to -1, which is level -1 of location 0: 0 * 30 - 1.
        Assert.Equal(-1, GameLogic.levelLocationNumber);
        Assert.Equal(-1, GameLogic.levelNumber);
        Assert.Equal(0, GameLogic.locationNumber);
    }
}
