/*
 * Exercises the saved economy behind the static Upgrade class: coins, medals, lives, plant levels,
 * power-up charges, location flags and the badge counts drawn from them. ProgressFixture supplies
 * the preferences store and the current level, and after its Restart the values read come from
 * what was saved. Upgrade and Tolvek_Progress hold static state, so a test arranges both the store
 * and those static fields before it asserts. Several tests compare FlushCount before and after a
 * call to tell a saved change from a refused one. For plant levels and power-up charges, -1 means
 * not introduced and 0 means introduced with nothing bought or left.
 */
namespace Brambleguard.Game.Tests.Progress;

public sealed class EconomyStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// fixture and disposes it before the next case of this class starts.
    /// </summary>
    private readonly ProgressFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>Stores best points that earn exactly <paramref name="stars"/> stars, level by level from location 0.</summary>
    private void GiveStars(int stars)
    {
        // The stars still owed end the loop, not a level count: 59 stars put three on each of
        // levels 0 to 18 and leave two for level 19.
        for (var n = 0; stars > 0; n++)
        {
            // Thirty levels make a location, so n = 44 becomes location 1, level 14, which is
            // where 135 stars end.
            var (location, level) = (n / 30, n % 30);
            var earned = Math.Min(3, stars);
            // Storing the exact threshold earns that star and no higher one. The last index counts
            // stars from zero, hence earned - 1.
            _fixture.Preferences.SetInt($"points_{location}_{level}", CONST.STAR_PRICE[location, level, earned - 1]);
            stars -= earned;
        }
    }

    private static void SetAllPlants(int level)
    {
        // Walks the enum in numeric order with both ends included, so the set of plants covered
        // depends on the order of the enum's members.
        for (var plant = UPGRADE_ENTITY.SUNFLOWER; plant <= UPGRADE_ENTITY.PEPPER; plant++)
        {
            Upgrade.SetValue(plant, level);
        }
    }

    /// <summary>
    /// The two medals are a starting grant, which is why adding 13 later gives 15. The -1 levels
    /// and charges are distinct from the zeros that Reset leaves.
    /// </summary>
    [Fact]
    public void A_fresh_install_starts_with_two_medals_full_lives_and_nothing_introduced()
    {
        Assert.Equal(0, Upgrade.GetCoins());
        Assert.Equal(2, Upgrade.GetMedals());
        Assert.Equal(5, Upgrade.GetLifes());
        Assert.All(Enumerable.Range(0, 3), id => Assert.Equal(-1, Upgrade.GetSpec(id)));
        Assert.All(Enumerable.Range(0, 8), e => Assert.Equal(-1, Upgrade.GetValue((UPGRADE_ENTITY)e)));
        Assert.True(Upgrade.WasLocationUnlocked(0));
        Assert.False(Upgrade.WasLocationUnlocked(1));
        Assert.False(Upgrade.IsAddDamage());
        Assert.False(Upgrade.doubleCoins);
    }

    [Fact]
    public void Spending_covers_exactly_the_balance_and_refuses_more_without_saving()
    {
        Upgrade.AddCoins(300);
        // Taken after AddCoins, so the save made by that call is not counted against the refused
        // spends.
        var flushes = _fixture.Preferences.FlushCount;
        Assert.False(Upgrade.SpendCoins(301));
        Assert.False(Upgrade.SpendMedals(3));
        Assert.Equal(flushes, _fixture.Preferences.FlushCount);

        Assert.True(Upgrade.SpendCoins(300));
        Assert.True(Upgrade.SpendMedals(2));
        Assert.Equal(0, Upgrade.GetCoins());
        Assert.Equal(0, Upgrade.GetMedals());
        // The default of -9 cannot be a real balance, so a missing key would fail here instead of
        // passing as a saved zero.
        Assert.Equal(0, _fixture.Preferences.GetInt("coins", -9));
        // One flush for each successful spend, coins and medals alike.
        Assert.Equal(flushes + 2, _fixture.Preferences.FlushCount);
    }

    [Fact]
    public void Change_events_fire_only_on_a_real_change()
    {
        // Reading a balance before listening keeps whatever the first access does out of the
        // recorded events.
        Assert.Equal(0, Upgrade.GetCoins());
        _fixture.ListenToBalances();

        Upgrade.AddCoins(0);
        Upgrade.AddMedals(0);
        Upgrade.SpendCoins(0);
        Upgrade.AddCoins(250);
        Upgrade.AddCoins(-50);
        Upgrade.SpendMedals(1);

        // The zero amounts leave no entry. The events carry the new balance and not the change: 0
        // + 250 gives 250, then -50 gives 200; medals go from 2 to 1.
        Assert.Equal([250, 200], _fixture.CoinEvents);
        Assert.Equal([1], _fixture.MedalEvents);
    }

    [Fact]
    public void The_economy_survives_a_restart()
    {
        Upgrade.AddCoins(6400);
        Upgrade.AddMedals(13);
        Upgrade.SetValue(UPGRADE_ENTITY.PEPPER, 2);
        Upgrade.AddSpec(2, 6);
        Upgrade.AddDamage();
        Upgrade.UnlockLocation(2);
        Upgrade.SpendLife();

        _fixture.Restart();

        Assert.Equal(6400, Upgrade.GetCoins());
        Assert.Equal(15, Upgrade.GetMedals());
        Assert.Equal(2, Upgrade.GetValue(UPGRADE_ENTITY.PEPPER));
        // Charges start at -1, so adding 6 leaves 5.
        Assert.Equal(5, Upgrade.GetSpec(2));
        Assert.True(Upgrade.IsAddDamage());
        Assert.True(Upgrade.WasLocationUnlocked(2));
        Assert.Equal(4, Upgrade.GetLifes());
    }

    [Theory]
    [InlineData("no override", 1, 4, UPGRADE_ENTITY.ALL, 0)]
    [InlineData("the temporary upgrade plays at the top level", 1, 4, UPGRADE_ENTITY.CORN, 2)]
    [InlineData("another plant's temporary upgrade", 1, 4, UPGRADE_ENTITY.TOMATO, 0)]
    [InlineData("the intro lends the top level", -1, -1, UPGRADE_ENTITY.ALL, 2)]
    public void GetValue_answers_the_played_level_and_leaves_the_bought_one_alone(
        string what, int location, int level, UPGRADE_ENTITY temporary, int expected)
    {
        // Level 0 is bought here, so an answer of 2 can only come from the temporary upgrade or
        // from the intro.
        Upgrade.SetValue(UPGRADE_ENTITY.CORN, 0);
        ProgressFixture.PlayLevel(location, level);
        Upgrade.tempUpgrade = temporary;

        Assert.Equal(expected, Upgrade.GetValue(UPGRADE_ENTITY.CORN));

        // Both overrides must be gone before the bought level can be read back: ALL stands for no
        // temporary plant, and location 0, level 0 is not the intro.
        Upgrade.tempUpgrade = UPGRADE_ENTITY.ALL;
        ProgressFixture.PlayLevel(0, 0);
        Assert.Equal(0, Upgrade.GetValue(UPGRADE_ENTITY.CORN));
        Assert.Equal(0, _fixture.Preferences.GetInt("upgrade_CORN", -9));
    }

    [Fact]
    public void An_entity_outside_the_table_has_no_level_and_cannot_be_set()
    {
        // A temporary upgrade other than ALL keeps the entity asked for from matching the
        // override, so the -1 comes from the lookup itself.
        Upgrade.tempUpgrade = UPGRADE_ENTITY.TOMATO;
        Assert.Equal(-1, Upgrade.GetValue(UPGRADE_ENTITY.ALL));
        Upgrade.SetValue(UPGRADE_ENTITY.ALL, 2);
        Upgrade.tempUpgrade = UPGRADE_ENTITY.ALL;
        Assert.Equal(2, Upgrade.GetValue(UPGRADE_ENTITY.ALL));
    }

    /// <summary>
    /// The intro level alone is not enough: the damage is lent once the battle has been entered,
    /// and moving to an ordinary level ends it without any purchase.
    /// </summary>
    [Fact]
    public void The_intro_lends_extra_damage_only_while_it_runs()
    {
        ProgressFixture.PlayLevel(-1, -1);
        Assert.False(Upgrade.IsAddDamage());
        ProgressFixture.EnterBattle();
        Assert.True(Upgrade.IsAddDamage());
        ProgressFixture.PlayLevel(0, 3);
        Assert.False(Upgrade.IsAddDamage());
    }

    [Fact]
    public void The_commander_achievement_counts_bought_levels_and_completes_at_six_plants()
    {
        for (var plant = UPGRADE_ENTITY.SUNFLOWER; plant < UPGRADE_ENTITY.PUMPKIN; plant++)
        {
            Upgrade.SetValue(plant, 2);
        }

        // Five plants at the top level out of the six needed: 5 × 100 / 6 = 83.333.
        Assert.Equal(500f / 6f, Tolvek_Progress.GetAchievementProgress((int)ACHIEVEMENT.POLKAN), 3);

        // A temporary upgrade is not a bought level.
        Upgrade.tempUpgrade = UPGRADE_ENTITY.PUMPKIN;
        // SetValue also brings the achievement up to date. If the lent PUMPKIN counted as bought,
        // it would be the sixth plant and complete the achievement at this call.
        Upgrade.SetValue(UPGRADE_ENTITY.PEPPER, 1);
        Assert.Empty(Tolvek_Progress.newAchievements);

        Upgrade.tempUpgrade = UPGRADE_ENTITY.ALL;
        Upgrade.SetValue(UPGRADE_ENTITY.PUMPKIN, 2);
        Assert.Equal(100f, Tolvek_Progress.GetAchievementProgress((int)ACHIEVEMENT.POLKAN), 3);
        Assert.Equal([ACHIEVEMENT.POLKAN], Tolvek_Progress.newAchievements);

        // A further plant at the top neither lifts the progress above 100 nor reports the
        // achievement a second time.
        Upgrade.SetValue(UPGRADE_ENTITY.PEPPER, 2);
        Assert.Equal(100f, Tolvek_Progress.GetAchievementProgress((int)ACHIEVEMENT.POLKAN), 3);
        Assert.Single(Tolvek_Progress.newAchievements);
    }

    [Theory]
    [InlineData("never introduced", -1, false)]
    [InlineData("no charge", 0, false)]
    [InlineData("one charge", 1, true)]
    public void UseSpec_takes_a_charge_only_when_there_is_one(string what, int charges, bool used)
    {
        // Charges start at -1, so adding charges + 1 lands on the wanted number; for the never
        // introduced case it adds 0.
        Upgrade.AddSpec(1, charges + 1);
        var flushes = _fixture.Preferences.FlushCount;

        Assert.Equal(used, Upgrade.UseSpec(1));
        Assert.Equal(used ? charges - 1 : charges, Upgrade.GetSpec(1));
        Assert.Equal(used ? flushes + 1 : flushes, _fixture.Preferences.FlushCount);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void Unknown_power_up_ids_have_no_charges_and_change_nothing(int id)
    {
        Upgrade.AddSpec(id, 5);
        Assert.Equal(-1, Upgrade.GetSpec(id));
        Assert.False(Upgrade.UseSpec(id));
        // The expected prefix repeats -1 three times, the fresh value of ids 0 to 2, so a write
        // that slipped into a neighbouring id would show.
        Assert.Equal("-1*-1*-1*", Upgrade._TH()[..9]);
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    public void Location_zero_and_below_are_always_open_and_those_beyond_the_flags_never(int location, bool open)
    {
        Assert.Equal(open, Upgrade.WasLocationUnlocked(location));
        Upgrade.UnlockLocation(location);
        // Unlocking works for 1 and 2 only: location 3 has no flag and stays closed, while -1 and
        // 0 were open before the call.
        Assert.Equal(open || location < 3, Upgrade.WasLocationUnlocked(location));
    }

    [Fact]
    public void UnlockNextLocation_opens_one_then_two()
    {
        Assert.Equal(1, Upgrade.UnlockNextLocation(false));
        Assert.Equal(2, Upgrade.UnlockNextLocation(false));
        // With 1 and 2 open already, the answer stays at 2 and does not run on to a location
        // beyond the flags.
        Assert.Equal(2, Upgrade.UnlockNextLocation(true));
        Assert.True(Upgrade.WasLocationUnlocked(2));
    }

    /// <summary>
    /// The cases sit on both sides of the two star prices, 60 for location 1 and 135 for location
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(59, false, false)]
    [InlineData(60, true, false)]
    [InlineData(134, true, false)]
    [InlineData(135, true, true)]
    public void CheckUnlock_opens_the_locations_whose_star_price_is_reached(int stars, bool first, bool second)
    {
        GiveStars(stars);
        // Checks the arrangement first, so a wrong star total is not mistaken for a wrong unlock.
        Assert.Equal(stars, Tolvek_Progress.GetStarCount());

        Upgrade.CheckUnlock();

        Assert.Equal(first, Upgrade.WasLocationUnlocked(1));
        Assert.Equal(second, Upgrade.WasLocationUnlocked(2));
    }

    [Theory]
    [InlineData("all introduced, sale affordable", 2999, false, 7)]
    [InlineData("first aid never introduced", 2999, true, 4)]
    [InlineData("only the cheapest pack", 200, false, 1)]
    [InlineData("nothing affordable", 199, false, 0)]
    public void The_power_up_badge_counts_affordable_items_of_introduced_power_ups(
        string what, int coins, bool firstAidHidden, int count)
    {
        // From -1, adding 1 gives 0 charges: the power-up is introduced although none is owned,
        // and that is enough for its items to count.
        Upgrade.AddSpec(0, 1);
        Upgrade.AddSpec(1, 1);
        if (!firstAidHidden)
        {
            Upgrade.AddSpec(2, 1);
        }

        Assert.Equal(count, Upgrade.GetShopEnabledSpecCount(coins));
    }

    [Fact]
    public void The_plant_badge_counts_next_levels_the_artifact_and_the_all_plants_offer()
    {
        SetAllPlants(0);
        Assert.Equal(1, Upgrade.GetShopEnabledPlantCount(2000));
        Assert.Equal(7, Upgrade.GetShopEnabledPlantCount(6000));
        Assert.Equal(8, Upgrade.GetShopEnabledPlantCount(75000));

        // Any win of level 2 in location 0 brings in the all-plants offer, which raises the count
        // from 8 to 9.
        _fixture.Preferences.SetInt("points_0_2", 100);
        Assert.Equal(9, Upgrade.GetShopEnabledPlantCount(75000));
        // No power-up has been introduced here, so the whole shop count equals the plant count.
        Assert.Equal(9, Upgrade.GetShopEnabledCount(75000));

        // Owning the artifact and having each plant at the top removes the offer as well, although
        // level 2 stays won.
        Upgrade.AddDamage();
        SetAllPlants(2);
        Assert.Equal(0, Upgrade.GetShopEnabledPlantCount(75000));
    }

    [Theory]
    [InlineData("fresh install: double coins only", "", 1)]
    [InlineData("double coins owned", "double", 0)]
    [InlineData("power-up sale after its three levels", "12 16 23", 2)]
    [InlineData("power-up sale while its last level is played", "12 16 play23", 2)]
    [InlineData("no power-up sale with one of its levels missing", "12 23", 1)]
    [InlineData("all-plants offer once level 2 was won", "2", 2)]
    [InlineData("no all-plants offer with every plant at the top", "2 top", 1)]
    [InlineData("one discount offer", "offer", 2)]
    public void The_sales_count_adds_up_the_entries_of_the_sales_tab(string what, string setup, int count)
    {
        // Dropping empty entries matters for the fresh install case: splitting an empty setup
        // would otherwise yield one empty step, which would fall to the default branch and write a
        // key without a level number.
        foreach (var step in setup.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step)
            {
                case "double":
                    Upgrade.doubleCoins = true;
                    break;
                case "top":
                    SetAllPlants(2);
                    break;
                case "offer":
                    _fixture.Preferences.SetString("Discount", "COINS;COINS,POT;1;False;False");
                    break;
                // The list pattern matches the prefix and keeps the rest as a string, so play23
                // makes level 23 the current one without storing points for it.
                case ['p', 'l', 'a', 'y', .. var level]:
                    ProgressFixture.PlayLevel(0, int.Parse(level, System.Globalization.CultureInfo.InvariantCulture));
                    break;
                default:
                    // Plain numbers are levels of location 0 that have been won: 12 stores points
                    // under points_0_12.
                    _fixture.Preferences.SetInt("points_0_" + step, 20000);
                    break;
            }
        }

        Assert.Equal(count, Upgrade.GetSaleCount());
    }

    [Fact]
    public void Reset_zeroes_the_economy_and_introduces_everything()
    {
        Upgrade.AddCoins(900);
        Upgrade.doubleCoins = true;
        Upgrade.UnlockLocation(1);
        Upgrade.SpendLife();

        Upgrade.Reset();

        // Reset leaves no medals, unlike a fresh install with its two.
        Assert.Equal(0, Upgrade.GetMedals());
        Assert.Equal(0, Upgrade.GetCoins());
        Assert.All(Enumerable.Range(0, 8), e => Assert.Equal(0, Upgrade.GetValue((UPGRADE_ENTITY)e)));
        Assert.All(Enumerable.Range(0, 3), id => Assert.Equal(0, Upgrade.GetSpec(id)));
        Assert.False(Upgrade.doubleCoins);
        Assert.False(Upgrade.WasLocationUnlocked(1));
        Assert.Equal(5, Upgrade.GetLifes());

        _fixture.Restart();
        // Still zero after the restart, so the saved reset is not taken for a first start that
        // would grant two medals again.
        Assert.Equal(0, Upgrade.GetMedals());
        Assert.Equal(0, _fixture.LogSink.Count("reset"));
    }

    /// <summary>
    /// The flag lives in static state alone, so a restart clears it, unlike the location flags.
    /// </summary>
    [Fact]
    public void The_in_memory_unlock_flag_is_not_saved()
    {
        Upgrade.Unlock();
        Assert.True(Upgrade.WasUnlocked());
        _fixture.Restart();
        Assert.False(Upgrade.WasUnlocked());
    }
}
