/*
 * Pins the game's constant tables and boss rules, so a changed number or a lost array entry fails
 * a test. Table sizes are checked from one list of name, table and expected length. Star prices
 * and coin tables are then sampled at chosen places, mostly where a band starts or ends. The boss
 * rules are called as functions of boss kind, location and level, where location and level count
 * from 0.
 */
using System.Collections;

namespace Brambleguard.Game.Tests.Core;

public class ConstTests
{
    /// <summary>
    /// The expected length is written out by hand, so adding an entry to a table means changing its
    /// row here too. The tables of 120 entries hold 30 levels for each of 4 locations. A length of
    /// 0 still requires an existing, empty collection, since a null one would fail when its count
    /// is read.
    /// </summary>
    public static TheoryData<string, ICollection, int> Tables => new()
    {
        { nameof(CONST.BONUS_FLASH_TIMES), CONST.BONUS_FLASH_TIMES, 9 },
        { nameof(CONST.BONUS_FLASH_VALUES), CONST.BONUS_FLASH_VALUES, 9 },
        { nameof(CONST.PARASHUTE_ENEMY_HEALTH), CONST.PARASHUTE_ENEMY_HEALTH, 6 },
        { nameof(CONST.PARASHUTE_ENEMY_POINTS), CONST.PARASHUTE_ENEMY_POINTS, 6 },
        { nameof(CONST.PARASHUTE_ENEMY_PENALTY), CONST.PARASHUTE_ENEMY_PENALTY, 6 },
        { nameof(CONST.NOTIFICATION_PERIOD), CONST.NOTIFICATION_PERIOD, 5 },
        { nameof(CONST.COINS_ACHIEVEMENT), CONST.COINS_ACHIEVEMENT, 32 },
        { nameof(CONST.COINS_FERTILIZER), CONST.COINS_FERTILIZER, 120 },
        { nameof(CONST.COINS_FERTILIZER_ANOTHER), CONST.COINS_FERTILIZER_ANOTHER, 120 },
        { nameof(CONST.COINS_LEVEL), CONST.COINS_LEVEL, 120 },
        { nameof(CONST.COINS_LEVEL_ANOTHER), CONST.COINS_LEVEL_ANOTHER, 120 },
        { nameof(CONST.PRICE_PLANT), CONST.PRICE_PLANT, 16 },
        { nameof(CONST.PRICE_SPEC), CONST.PRICE_SPEC, 9 },
        { nameof(CONST.POWERUP_ADD_COUNT), CONST.POWERUP_ADD_COUNT, 21 },
        { nameof(CONST.PRICE_COINS), CONST.PRICE_COINS, 5 },
        { nameof(CONST.KILL_POINTS), CONST.KILL_POINTS, 6 },
        { nameof(CONST.PARASHUTE_BOX_POINTS), CONST.PARASHUTE_BOX_POINTS, 6 },
        { nameof(CONST.SUNFLOWER_SECRET_ADD_DAMAGE), CONST.SUNFLOWER_SECRET_ADD_DAMAGE, 3 },
        { nameof(CONST.PEAS_SECRET_ADD_DAMAGE), CONST.PEAS_SECRET_ADD_DAMAGE, 3 },
        { nameof(CONST.TOMATO_SECRET_ADD_DAMAGE), CONST.TOMATO_SECRET_ADD_DAMAGE, 3 },
        { nameof(CONST.CUCUMBER_SECRET_ADD_DAMAGE), CONST.CUCUMBER_SECRET_ADD_DAMAGE, 3 },
        { nameof(CONST.PUMPKIN_SECRET_ADD_DAMAGE), CONST.PUMPKIN_SECRET_ADD_DAMAGE, 3 },
        { nameof(CONST.CORN_SECRET_ADD_DAMAGE), CONST.CORN_SECRET_ADD_DAMAGE, 3 },
        { nameof(CONST.PEPPER_SECRET_ADD_DAMAGE), CONST.PEPPER_SECRET_ADD_DAMAGE, 3 },
        { nameof(CONST.SUNFLOWER_SECRET_SAVING_CHARGE_COUNT), CONST.SUNFLOWER_SECRET_SAVING_CHARGE_COUNT, 3 },
        { nameof(CONST.PEAS_SECRET_SAVING_CHARGE_COUNT), CONST.PEAS_SECRET_SAVING_CHARGE_COUNT, 3 },
        { nameof(CONST.TOMATO_SECRET_SAVING_CHARGE_COUNT), CONST.TOMATO_SECRET_SAVING_CHARGE_COUNT, 3 },
        { nameof(CONST.CUCUMBER_SECRET_SAVING_CHARGE_COUNT), CONST.CUCUMBER_SECRET_SAVING_CHARGE_COUNT, 3 },
        { nameof(CONST.PUMPKIN_SECRET_SAVING_CHARGE_COUNT), CONST.PUMPKIN_SECRET_SAVING_CHARGE_COUNT, 3 },
        { nameof(CONST.CORN_SECRET_SAVING_CHARGE_COUNT), CONST.CORN_SECRET_SAVING_CHARGE_COUNT, 3 },
        { nameof(CONST.PEPPER_SECRET_SAVING_CHARGE_COUNT), CONST.PEPPER_SECRET_SAVING_CHARGE_COUNT, 3 },
        { nameof(CONST.SUNFLOWER_SECRET_ADD_AMMO), CONST.SUNFLOWER_SECRET_ADD_AMMO, 3 },
        { nameof(CONST.PEAS_SECRET_ADD_AMMO), CONST.PEAS_SECRET_ADD_AMMO, 3 },
        { nameof(CONST.TOMATO_SECRET_ADD_AMMO), CONST.TOMATO_SECRET_ADD_AMMO, 3 },
        { nameof(CONST.CUCUMBER_SECRET_ADD_AMMO), CONST.CUCUMBER_SECRET_ADD_AMMO, 3 },
        { nameof(CONST.PUMPKIN_SECRET_ADD_AMMO), CONST.PUMPKIN_SECRET_ADD_AMMO, 3 },
        { nameof(CONST.CORN_SECRET_ADD_AMMO), CONST.CORN_SECRET_ADD_AMMO, 3 },
        { nameof(CONST.PEPPER_SECRET_ADD_AMMO), CONST.PEPPER_SECRET_ADD_AMMO, 3 },
        { nameof(CONST.COMPLEXITY_IGNORE_LEVELS), CONST.COMPLEXITY_IGNORE_LEVELS, 10 },
        { nameof(CONST.LOCATION_BAGS), CONST.LOCATION_BAGS, 4 },
        { nameof(CONST.JUMP_SPEED_MUL), CONST.JUMP_SPEED_MUL, 5 },
        { nameof(CONST.FLY_SPEED_MUL), CONST.FLY_SPEED_MUL, 5 },
        { nameof(CONST.OTHER_SPEED_MUL), CONST.OTHER_SPEED_MUL, 5 },
        { nameof(CONST.ACHIEVEMENT_ORDER), CONST.ACHIEVEMENT_ORDER, 32 },
        { nameof(CONST.STAR_PRICE), CONST.STAR_PRICE, 4 * 30 * 3 },
        { nameof(CONST.LOCATION_START_PRICE), CONST.LOCATION_START_PRICE, 4 },
        { nameof(CONST.FIRS_AID_INACTIVE_LEVEL_NUMBERS), CONST.FIRS_AID_INACTIVE_LEVEL_NUMBERS, 0 },
        { nameof(CONST.UNTOUCHABLE_INACTIVE_LEVEL_NUMBERS), CONST.UNTOUCHABLE_INACTIVE_LEVEL_NUMBERS, 0 },
        { nameof(CONST.ANNIHILATION_INACTIVE_LEVEL_NUMBERS), CONST.ANNIHILATION_INACTIVE_LEVEL_NUMBERS, 0 },
        { nameof(CONST.DISCOUNT_PACK_POWERUP_COUNT), CONST.DISCOUNT_PACK_POWERUP_COUNT, 3 },
        { nameof(CONST.TEMP_UPGRADE_LEVEL), CONST.TEMP_UPGRADE_LEVEL, 7 },
        { nameof(CONST.MEDAL_PRICE), CONST.MEDAL_PRICE, 3 },
    };

    /// <summary>
    /// ICollection lets one test take tables with different element types and also the
    /// three-dimensional star table, whose Count is the number of all its elements, 4 * 30 * 3 =
    /// 360. The name only serves to tell the cases apart in the test report.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tables))]
    public void Table_has_its_size(string name, ICollection table, int length)
    {
        Assert.Equal(length, table.Count);
    }

    /// <summary>
    /// The total of 360 would also hold for the dimensions in another order, so each dimension is
    /// checked by itself. The sampled prices then fix which index means what: [0, 29, 0] is the
    /// first star of the last level in location 0.
    /// </summary>
    [Fact]
    public void Star_table_is_indexed_by_location_level_and_star()
    {
        Assert.Equal(4, CONST.STAR_PRICE.GetLength(0));
        Assert.Equal(30, CONST.STAR_PRICE.GetLength(1));
        Assert.Equal(3, CONST.STAR_PRICE.GetLength(2));
        Assert.Equal(22240, CONST.STAR_PRICE[0, 0, 2]);
        Assert.Equal(24641, CONST.STAR_PRICE[0, 29, 0]);
        Assert.Equal(48233, CONST.STAR_PRICE[2, 29, 2]);
    }

    [Fact]
    public void Star_thresholds_rise_with_the_star_and_location_3_is_100_200_300()
    {
        // The comparison is strict, so two equal thresholds within a level fail. Nothing is
        // compared between one level and the next, or between locations.
        for (var location = 0; location < 4; location++)
        {
            for (var level = 0; level < 30; level++)
            {
                Assert.True(CONST.STAR_PRICE[location, level, 0] < CONST.STAR_PRICE[location, level, 1]);
                Assert.True(CONST.STAR_PRICE[location, level, 1] < CONST.STAR_PRICE[location, level, 2]);
                // Location 3 has the same flat prices on all 30 levels, whereas the sampled prices
                // of locations 0 and 2 are in the tens of thousands.
                if (location == 3)
                {
                    Assert.Equal([100, 200, 300], [CONST.STAR_PRICE[3, level, 0], CONST.STAR_PRICE[3, level, 1], CONST.STAR_PRICE[3, level, 2]]);
                }
            }
        }
    }

    /// <summary>
    /// The index n is location * 30 + level, so 59 is level 29 of location 1 and 90 is level 0 of
    /// location 3. In location 0 the values change between levels, with samples at both sides of
    /// the step from 9 to 10. Entry 12 breaks its band in COINS_LEVEL_ANOTHER only: it is 14, while
    /// entries 10 and 13 are 12. Smoothing the band would break this case.
    /// </summary>
    [Theory]
    [InlineData("first level", 0, 10, 2, 360, 5)]
    [InlineData("end of first band", 9, 10, 2, 360, 10)]
    [InlineData("second band start", 10, 15, 3, 330, 12)]
    [InlineData("irregular replay entry", 12, 15, 3, 330, 14)]
    [InlineData("irregular replay entry 13", 13, 15, 3, 330, 12)]
    [InlineData("third band", 25, 20, 4, 300, 15)]
    [InlineData("second location", 30, 25, 5, 350, 18)]
    [InlineData("end of second location", 59, 25, 5, 350, 18)]
    [InlineData("third location", 60, 30, 6, 375, 19)]
    [InlineData("fourth location", 90, 35, 7, 400, 20)]
    [InlineData("last entry", 119, 35, 7, 400, 20)]
    public void Coin_tables_follow_their_bands(string band, int n, int fertilizer, int fertilizerAnother, int level, int levelAnother)
    {
        // The four values are compared as one tuple, element by element, because Assert.True
        // accepts a message and can so name the band that failed. The order in both tuples must
        // stay the same: fertilizer, fertilizer another, level, level another.
        Assert.True(
            (fertilizer, fertilizerAnother, level, levelAnother)
                == (CONST.COINS_FERTILIZER[n], CONST.COINS_FERTILIZER_ANOTHER[n], CONST.COINS_LEVEL[n], CONST.COINS_LEVEL_ANOTHER[n]),
            band);
    }

    /// <summary>
    /// 190 is the fallback: NONE, DEFAULT and SECRET get it, and so do the undefined values -1 and
    /// 99, which must not throw. A new boss kind without a health of its own would therefore
    /// quietly get 190 unless a row is added here.
    /// </summary>
    [Theory]
    [InlineData(BOSS_TYPE.NONE, 190f)]
    [InlineData(BOSS_TYPE.DEFAULT, 190f)]
    [InlineData(BOSS_TYPE.SECRET, 190f)]
    [InlineData(BOSS_TYPE.TOMATO, 18f)]
    [InlineData(BOSS_TYPE.CORN, 100f)]
    [InlineData(BOSS_TYPE.EGGPLANT, 100f)]
    [InlineData(BOSS_TYPE.MORVATCH, 220f)]
    [InlineData(BOSS_TYPE.GRUMBAR, 145f)]
    [InlineData(BOSS_TYPE.KING, 280f)]
    [InlineData(BOSS_TYPE.PUMPKIN, 40f)]
    [InlineData(BOSS_TYPE.CUCUMBER, 90f)]
    [InlineData(BOSS_TYPE.PEPPER, 110f)]
    [InlineData(BOSS_TYPE.PEAS, 90f)]
    [InlineData(BOSS_TYPE.FROGGY, 110f)]
    [InlineData(BOSS_TYPE.DRACULA, 50f)]
    [InlineData((BOSS_TYPE)(-1), 190f)]
    [InlineData((BOSS_TYPE)99, 190f)]
    public void Boss_health_by_kind(BOSS_TYPE bossType, float health)
    {
        Assert.Equal(health, CONST.BOSS_HEALTH(bossType));
    }

    /// <summary>
    /// In these cases a boss dies on level 29 of its own location: DEFAULT in 0, DRACULA in 1,
    /// MORVATCH in 2 and KING in 3. GRUMBAR dies on level 24 of location 3 but not of location 2.
    /// NONE acts as a question about the place alone, true wherever some boss must die, as at (2,
    /// 29) and (3, 24). A location and level of -1 give false rather than an error.
    /// </summary>
    [Theory]
    [InlineData(BOSS_TYPE.DEFAULT, 0, 29, true)]
    [InlineData(BOSS_TYPE.DEFAULT, 1, 29, false)]
    [InlineData(BOSS_TYPE.DRACULA, 1, 29, true)]
    [InlineData(BOSS_TYPE.MORVATCH, 2, 29, true)]
    [InlineData(BOSS_TYPE.KING, 3, 29, true)]
    [InlineData(BOSS_TYPE.GRUMBAR, 3, 24, true)]
    [InlineData(BOSS_TYPE.GRUMBAR, 2, 24, false)]
    [InlineData(BOSS_TYPE.NONE, 2, 29, true)]
    [InlineData(BOSS_TYPE.NONE, 3, 24, true)]
    [InlineData(BOSS_TYPE.NONE, 0, 28, false)]
    [InlineData(BOSS_TYPE.TOMATO, 0, 29, false)]
    [InlineData(BOSS_TYPE.KING, -1, -1, false)]
    public void Boss_must_die(BOSS_TYPE bossType, int location, int level, bool expected)
    {
        Assert.Equal(expected, CONST.MUST_BOSS_DIE(bossType, location, level));
    }

    /// <summary>
    /// The counterpart of Boss_must_die: on these levels the boss leaves alive. The location's own
    /// boss does so on levels 9 and 19, and GRUMBAR on 14 and 24 of location 2 but only on 14 of
    /// location 3, because on 24 there it must die. NONE again asks about the place only: (2, 14)
    /// is true through GRUMBAR, while (1, 14) is false. PEAS has no such rule and gives false even
    /// on level 9.
    /// </summary>
    [Theory]
    [InlineData(BOSS_TYPE.DEFAULT, 0, 9, true)]
    [InlineData(BOSS_TYPE.DEFAULT, 0, 19, true)]
    [InlineData(BOSS_TYPE.DEFAULT, 0, 29, false)]
    [InlineData(BOSS_TYPE.DRACULA, 1, 19, true)]
    [InlineData(BOSS_TYPE.MORVATCH, 2, 9, true)]
    [InlineData(BOSS_TYPE.KING, 3, 19, true)]
    [InlineData(BOSS_TYPE.GRUMBAR, 2, 14, true)]
    [InlineData(BOSS_TYPE.GRUMBAR, 2, 24, true)]
    [InlineData(BOSS_TYPE.GRUMBAR, 3, 14, true)]
    [InlineData(BOSS_TYPE.GRUMBAR, 3, 24, false)]
    [InlineData(BOSS_TYPE.NONE, 2, 14, true)]
    [InlineData(BOSS_TYPE.NONE, 1, 9, true)]
    [InlineData(BOSS_TYPE.NONE, 1, 14, false)]
    [InlineData(BOSS_TYPE.PEAS, 0, 9, false)]
    public void Boss_must_retire(BOSS_TYPE bossType, int location, int level, bool expected)
    {
        Assert.Equal(expected, CONST.MUST_BOSS_RETIRE(bossType, location, level));
    }
}
