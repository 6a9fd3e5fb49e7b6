/*
 * Checks what a finished battle pays: the points, the coins added to the wallet, the stored best
 * score and the counters behind the discount offers. Each test opens a BattleFixture, starts a
 * level and drives the static GameLogic with pickups, deaths or points until the battle ends. The
 * outcome is then read from the fixture's Results and Preferences and from static state such as
 * Upgrade, Discount and LevelSelectMenu.
 */
namespace Brambleguard.Game.Tests.Core;

public sealed class GameLogicRewardTests
{
    /// <summary>
    /// Full sacks hold 6 health in total. A win scores 18000 points without sacks and 1000 more per
    /// health left, hence 24000, or 22000 with 4 health. The coins per health depend on the level
    /// and on whether it was won before: the first row earns 30 + 150 + 350 = 530, its replay only
    /// 30 + 30 + 18 = 78.
    /// </summary>
    public static TheoryData<string, int, int, bool, int, bool, int, int> Wins => new()
    {
        // case, location, level, sacks, stored best, double coins, points shown, coins earned
        { "first win of level 35, full sacks, 30 coins picked up", 1, 5, true, 0, false, 24000, 30 + (25 * 6) + 350 },
        { "the same win on a replay", 1, 5, true, 30000, false, 24000, 30 + (5 * 6) + 18 },
        { "a first win with no sack health left", 1, 5, false, 0, false, 18000, 30 + 350 },
        { "double coins double the whole sum", 1, 5, true, 0, true, 24000, 2 * (30 + (25 * 6) + 350) },
        { "a replay of the first level pays its own replay coins", 0, 0, true, 100, false, 24000, 30 + (2 * 6) + 5 },
        { "level 16 before its first win starts its sacks at 2", 0, 16, true, 0, false, 22000, 30 + (15 * 4) + 330 },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void A_win_pays_points_for_the_sacks_and_coins_for_the_level(
        string win, int location, int level, bool sacks, int storedBest, bool doubleCoins, int points, int coins)
    {
        using var battle = new BattleFixture().WithLevel(location, level, BattleFixture.PlainLevel);
        // The stored best is what turns the win into a replay, so a best of 0 leaves the key
        // unset.
        if (storedBest > 0)
        {
            battle.Preferences.SetInt($"points_{location}_{level}", storedBest);
        }

        Upgrade.doubleCoins = doubleCoins;
        battle.StartPlaying(location, level, sacks);
        // Read before the pickups, so the wallet check covers their coins whether they are
        // credited when taken or at the end.
        var wallet = Upgrade.GetCoins();
        GameLogic.TakeBonus(BONUS_TYPE.COIN_GOLD);
        GameLogic.TakeBonus(BONUS_TYPE.COIN_SILVER);

        GameLogic.GameOver(true);

        Assert.Equal(points, battle.Results._points);
        Assert.Equal(coins, battle.Results._coins);
        Assert.Equal(wallet + coins, Upgrade.GetCoins());
        // A new high score is not the same as a first win: the replay of the first level beats its
        // 100 points, yet is paid as a replay.
        Assert.Equal(storedBest < points, battle.Results._newHighScore);
        Assert.Equal(Math.Max(storedBest, points), Tolvek_Progress.GetLevelPoints(location, level));
        Assert.Equal(storedBest == 0, LevelSelectMenu.needMove);
    }

    /// <summary>
    /// The top-up depends on the sunflower value as well as the wallet: -1 and 0 both qualify, 1
    /// does not. A wallet already above 2000 is left as it is.
    /// </summary>
    [Theory]
    [InlineData("short of the first upgrade's price", 150, -1, 2000)]
    [InlineData("with nothing at all", 0, 0, 2000)]
    [InlineData("already able to pay", 2500, -1, 2500)]
    [InlineData("with the upgrade bought", 150, 1, 150)]
    public void Level_4_tops_the_wallet_up_to_the_first_sunflower_upgrade(
        string player, int coins, int sunflower, int beforeReward)
    {
        using var battle = BattleFixture.Playing(0, 4);
        // Adding the difference sets an exact balance whatever the wallet held: with 40 in it and
        // 150 wanted, 110 is added.
        Upgrade.AddCoins(coins - Upgrade.GetCoins());
        Upgrade.SetValue(UPGRADE_ENTITY.SUNFLOWER, sunflower);

        GameLogic.GameOver(true);

        // The top-up comes before the reward: 150 becomes 2000, and the 420 coins of the win make
        // it 2420. In the other order the player would end with 2000.
        Assert.Equal(beforeReward + battle.Results._coins, Upgrade.GetCoins());
        Assert.Equal((10 * 6) + 360, battle.Results._coins);
    }

    [Fact]
    public void The_intro_pays_only_the_coins_picked_up_and_makes_no_offer()
    {
        using var battle = BattleFixture.Playing(-1, -1);
        var wallet = Upgrade.GetCoins();
        GameLogic.TakeBonus(BONUS_TYPE.COIN_GOLD);

        GameLogic.GameOver(true);

        // The intro's sacks start with 2 health each.
        Assert.Equal(CONST.START_VALUE + (4 * CONST.FERTILIZER_POINTS), battle.Results._points);
        Assert.Equal(CONST.COINS_GOLD, battle.Results._coins);
        Assert.Equal(wallet + CONST.COINS_GOLD, Upgrade.GetCoins());
        Assert.Empty(Discount.list);
        Assert.Equal(0, battle.Preferences.GetInt("DiscountWinCount", 0));
    }

    [Fact]
    public void A_first_win_counts_toward_an_offer_and_a_replay_does_not()
    {
        using var battle = BattleFixture.Playing(0, 5);
        GameLogic.GameOver(true);
        // The first win stored its points, so winning the restarted level is a replay. winCount
        // rises for both wins, DiscountWinCount for the first alone.
        GameLogic.PreStartLevel(false);
        battle.Host.Step();

        GameLogic.GameOver(true);

        Assert.Equal(1, battle.Preferences.GetInt("DiscountWinCount", 0));
        Assert.Equal(2, WinLoseMenu.winCount);
        Assert.Equal(0, WinLoseMenu.loseCount);
    }

    [Fact]
    public void Points_never_fall_below_zero()
    {
        using var battle = BattleFixture.Playing(0, 5, withSacks: false);

        // This brings the score down from START_VALUE to 300, so the -500 that follows would give
        // -200 without the floor at 0.
        GameLogic.AddPoints(300 - CONST.START_VALUE, "TEST");
        GameLogic.AddPoints(-500, "TEST");
        GameLogic.AddPoints(0, "TEST");
        GameLogic.AddPoints(0, "TEST");
        GameLogic.GameOver(true);

        Assert.Equal(0, battle.Results._points);
        // A win that ends on 0 points does not move the level menu on, although the test stored no
        // earlier best.
        Assert.False(LevelSelectMenu.needMove);
    }

    /// <summary>
    /// The type must match exactly: VeteranInfantry derives from Infantry and still pays 0.
    /// </summary>
    public static TheoryData<string, Type, int> Deaths => new()
    {
        { "an infantry soldier", typeof(Infantry), CONST.INFANTRY_DEATH_POINTS },
        { "a boss", typeof(Game.KingBoss), CONST.KING_DEATH_POINTS },
        { "a carrot ally costs points", typeof(Game.Carrot), -CONST.CARROT_DEATH_POINTS },
        { "a carrot bomb is worth nothing", typeof(Game.CarrotBombNew), 0 },
        { "a subclass does not earn its base's points", typeof(VeteranInfantry), 0 },
    };

    [Theory]
    [MemberData(nameof(Deaths))]
    public void A_death_pays_the_points_of_the_units_exact_class(string unit, Type enemyType, int points)
    {
        using var battle = BattleFixture.Playing(0, 5, withSacks: false);

        GameLogic.DeathEnemy(enemyType, 2f);
        GameLogic.GameOver(true);

        Assert.Equal(CONST.START_VALUE + points, battle.Results._points);
        Assert.Equal(1, battle.Lines.Count("DeathEnemy " + enemyType.Name));
    }

    /// <summary>
    /// With a goal of 10, the -5 is held at 0, so the 6 gives 6 and not 1. Meeting the goal
    /// exactly, as 6 + 4 does, is enough to win.
    /// </summary>
    [Theory]
    [InlineData("a penalty never takes the count below 0", 10f, new[] { -5f, 6f }, 6f, false)]
    [InlineData("reaching the goal wins", 10f, new[] { 6f, 4f }, 10f, true)]
    [InlineData("a goal of 0 is met by the first positive points", 0f, new[] { -2f, 0.5f }, 0.5f, true)]
    public void Box_points_count_toward_the_goal(string points, float goal, float[] boxes, float total, bool won)
    {
        // The invariant culture keeps the decimal separator a point on every machine.
        using var battle = BattleFixture.Playing(0, 5, "BOX_POINTS\n" + goal.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n" + BattleFixture.LongSchedule);

        foreach (var box in boxes)
        {
            GameLogic.AddBoxPoints(box);
        }

        Assert.Equal(total, GameLogic.currentBoxPoints);
        Assert.Equal(won, GameLogic.isEnd && !GameLogic.isLose);
    }

    // A subclass of a written unit class.
    private sealed class VeteranInfantry : Infantry;
}
