/*
 * Drops bombs into a walker field or a plant stage and follows them frame by frame until they
 * explode or leave. The private Drop helper creates the bomb from its template and throws it
 * without sideways speed. StepUntil gives up after a set limit, so a bomb that never ends fails
 * the test instead of hanging it.
 */
using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Game.Tests.Enemies;

namespace Brambleguard.Game.Tests.Defenders;

public sealed class BombTests
{
    [Fact]
    public void A_bomb_falls_through_a_platform_no_walker_stands_on()
    {
        using var field = new WalkerField(frameTime: 1f / 64f);
        // The bomb starts one row above the platform. World heights fall as row numbers grow, so
        // passing through means getting below the platform's height.
        var bomb = Drop<PilotAmmo>(PathClass.XYToCellCenter(4f, 3f));
        var platform = PathClass.YToCellBottomY(4f);

        Assert.True(field.Host.StepUntil(() => bomb.Transform.Position.Y < platform - 0.5f, 200), "the bomb stopped");
        Assert.True(field.Host.StepUntil(() => bomb.IsDestroyed, 200), "the bomb never left the field");
    }

    [Fact]
    public void A_bomb_explodes_on_a_platform_a_walker_stands_on_hurting_the_walker_within_its_reach()
    {
        using var field = new WalkerField(frameTime: 1f / 64f);
        var walker = WalkerField.Enter();
        walker.Pose(JUMP_ENEMY_PHASE.MOVE_IN_CELL, JUMP_ENEMY_ANIM.MOVE, WalkerField.At(8, 4), WalkerField.At(7, 4), 0f);
        // The freeze keeps the walker in its pose during the fall, which may take up to 200 frames
        // of 1/64 second, about 3.1 seconds.
        walker.Freeze(100f);
        var bomb = Drop<PilotAmmo>(PathClass.XYToCellCenter(7f, 3f));
        var platform = PathClass.YToCellBottomY(4f);

        Assert.True(field.Host.StepUntil(() => bomb.IsDestroyed, 200), "the bomb never exploded");
        // The narrow range shows that the platform set the bomb off, neither the air above it nor
        // the end of the field.
        Assert.InRange(bomb.Transform.Position.Y, platform - 0.1f, platform + 0.3f);
        // The walker loses the damage exactly once.
        Assert.Equal(TestWalker.Health - CONST.PILOT_AMMO_DAMAGE, walker.health, 3);
    }

    /// <summary>
    /// Targets with 1000 health survive the blast and those with 1 die. A friendly bomb pays 75
    /// whether it kills or not, while an air-strike bomb pays only for kills, 300 for the two. Both
    /// bombs bring 5 more when the two targets die.
    /// </summary>
    [Theory]
    [InlineData("a friendly bomb that kills nobody", true, 1000f, 75)]
    [InlineData("a friendly bomb that kills two", true, 1f, 75 + 5)]
    [InlineData("an air-strike bomb that kills nobody", false, 1000f, 0)]
    [InlineData("an air-strike bomb that kills two", false, 1f, 300 + 5)]
    public void A_bomb_pays_its_tap_back_or_its_kills(string bomb, bool friendly, float health, int points)
    {
        using var stage = new PlantStage();
        PlantStage.Target(new Vector3(0f, -2f, 0f), health);
        PlantStage.Target(new Vector3(0.2f, -2f, 0f), health);
        // The points are static and may already hold a value, so the test compares the difference.
        var before = GameLogic.levelPoints;
        var dropped = Drop<VostrelAmmo>(new Vector3(0f, 0f, 0f));
        // Set before the first frame runs, so the bomb has its side before it can explode.
        dropped.isPilot = friendly;

        stage.StepUntil(() => dropped.IsDestroyed, 3f, bomb + " never exploded");

        Assert.Equal(points, GameLogic.levelPoints - before);
    }

    [Fact]
    public void A_bomb_grows_to_full_size_in_0_8_seconds_pointing_down()
    {
        using var stage = new PlantStage();
        // Dropped from a height of 100, so that it is still falling when the growth is measured.
        var bomb = Drop<PilotAmmo>(new Vector3(0f, 100f, 0f));
        // The bomb starts with no width or height; only the depth is 1.
        Assert.Equal(Vector3.UnitZ, bomb.Transform.LocalScale);

        stage.Host.StepSeconds(0.5f);
        // Growth is linear up to 0.4: after 0.5 of 0.8 seconds it is 0.4 * 0.5 / 0.8 = 0.25. After
        // a full second it stays at 0.4 instead of growing to 0.5.
        Assert.Equal(0.25f, bomb.Transform.LocalScale.X, 4);
        Assert.Equal(90f, bomb.Transform.EulerAngles.Z, 2);
        stage.Host.StepSeconds(0.5f);
        Assert.Equal(0.4f, bomb.Transform.LocalScale.X, 4);
    }

    private static T Drop<T>(Vector3 at)
        where T : PilotAmmoBase, new()
    {
        var bomb = EngineObject.Instantiate(PlantStage.AmmoTemplate<T>(), null, at).GetComponent<T>()!;
        bomb.Throw(Vector2.Zero);
        return bomb;
    }
}
