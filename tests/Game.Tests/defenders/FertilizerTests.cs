/*
 * Tests the two fertilizer sacks, whose health decides whether a level goes on. HitDownTo brings
 * them to a starting state with ordinary enemy hits, then a test restores, hits or ends the battle
 * and reads the health back. Health restored by first aid is booked at once, so GetHealth already
 * includes points that are still falling, and battle time has to be played to see them land. The
 * sacks are static and exist only while a battle is set up, so the fixture always comes first.
 */
using Brambleguard.Game.Tests.Core;

namespace Brambleguard.Game.Tests.Defenders;

public sealed class FertilizerTests
{
    /// <summary>Takes sacks from full down to the given health with enemy hits.</summary>
    private static void HitDownTo(int upper, int lower)
    {
        // The number of hits is worked out from the health at the start: from 3 down to 1 means
        // two hits. A target at or above the current health means none. Each hit has to land, or
        // the state would not be the one asked for.
        for (var i = Fertilizer.all[0].GetHealth(); i > upper; i--)
        {
            Assert.True(Fertilizer.MakeDamage(0));
        }

        for (var i = Fertilizer.all[1].GetHealth(); i > lower; i--)
        {
            Assert.True(Fertilizer.MakeDamage(1));
        }
    }

    private static (int, int) Health() => (Fertilizer.all[0].GetHealth(), Fertilizer.all[1].GetHealth());

    /// <summary>
    /// Sacks hold 3 points each. First aid brings up to 2 points: one to each sack if neither is
    /// full, otherwise both to the one that is not, cut off at 3. So (1, 3) becomes (3, 3), and (2,
    /// 3) gains only 1.
    /// </summary>
    public static TheoryData<string, int, int, bool, int, int, int> Restores => new()
    {
        // name, upper, lower before; full restore; gain; upper, lower after
        { "two full sacks gain nothing", 3, 3, false, 0, 3, 3 },
        { "a sack beside a full one gains two", 1, 3, false, 2, 3, 3 },
        { "two weak sacks gain one each", 1, 1, false, 2, 2, 2 },
        { "two empty sacks gain one each and keep the level going", 0, 0, false, 2, 1, 1 },
        { "a sack one short of full stops at full", 2, 3, false, 1, 3, 3 },
        { "the lower sack beside a full upper one gains two", 3, 1, false, 2, 3, 3 },
        { "an empty sack beside a full one gains two", 0, 3, false, 2, 2, 3 },
        { "a full restore fills both", 1, 0, true, 5, 3, 3 },
    };

    [Theory]
    [MemberData(nameof(Restores))]
    public void First_aid_books_health_at_once_and_drops_it_in_a_point_a_second(
        string name, int upper, int lower, bool all, int gain, int upperAfter, int lowerAfter)
    {
        using var battle = BattleFixture.Playing(0, 5);
        HitDownTo(upper, lower);

        var gained = all ? Fertilizer.RestoreAllHealth() : Fertilizer.RestoreHealth();

        Assert.Equal(gain, gained);
        Assert.Equal((upperAfter, lowerAfter), Health());
        Assert.Equal(upperAfter + lowerAfter, Fertilizer.GetCount());
        // Four seconds let the falling points land. The totals must not move, since landing points
        // were counted when they were booked.
        battle.Play(4f);
        Assert.Equal((upperAfter, lowerAfter), Health());
        // Another restore is possible exactly when a sack is still short of 3.
        Assert.Equal(Fertilizer.CanRestore(), (upperAfter < 3 || lowerAfter < 3));
    }

    /// <summary>
    /// The upper sack holds 1 real and 2 booked points. A hit after half a second leaves 2, and the
    /// same 2 must remain once everything has landed; a cancelled point that still fell would make
    /// it 3.
    /// </summary>
    [Fact]
    public void A_hit_during_a_restore_cancels_a_booked_point_but_the_falling_one_still_lands()
    {
        using var battle = BattleFixture.Playing(0, 5);
        HitDownTo(1, 3);
        Fertilizer.RestoreHealth(); // books the upper sack up to 3

        battle.Play(0.5f);
        Assert.True(Fertilizer.MakeDamage(0));
        Assert.Equal(2, Fertilizer.all[0].GetHealth());

        battle.Play(3f);
        Assert.Equal((2, 3), Health());
    }

    [Fact]
    public void A_restore_runs_on_only_while_it_has_points_to_bring()
    {
        using var battle = BattleFixture.Playing(0, 5);
        HitDownTo(2, 3);

        Assert.True(Fertilizer.CanRestore());
        Fertilizer.RestoreHealth();
        // Already false while the point is in the air, because the booked health fills the sack.
        // Otherwise a second first aid could be spent on it.
        Assert.False(Fertilizer.CanRestore());
        battle.Play(1f);
        Assert.False(Fertilizer.CanRestore());
        Assert.Equal((3, 3), Health());
    }

    /// <summary>
    /// The cases are delegates because the hits need sacks, and these exist only once the test has
    /// started its battle.
    /// </summary>
    public static TheoryData<string, Action, bool> Losses => new()
    {
        { "both sacks emptied lose the level", () => HitDownTo(0, 0), true },
        { "one sack emptied is not a loss", () => HitDownTo(0, 2), false },
        {
            "a sack with booked health keeps the level going", () =>
            {
                // From (0, 1) first aid books (1, 2), and the hit on the lower sack leaves (1, 1),
                // so the level must go on.
                HitDownTo(0, 1);
                Fertilizer.RestoreHealth();
                Assert.True(Fertilizer.MakeDamage(1));
            },
            false
        },
        {
            "hits on an empty sack only cancel booked health", () =>
            {
                HitDownTo(0, 1);
                // An empty sack with nothing booked refuses the hit, and the lower sack's last
                // point is untouched.
                Assert.False(Fertilizer.MakeDamage(0));
            },
            false
        },
    };

    [Theory]
    [MemberData(nameof(Losses))]
    public void The_level_is_lost_when_no_sack_has_health_left_nor_a_restore_under_way(string name, Action hits, bool lost)
    {
        using var battle = BattleFixture.Playing(0, 5);

        hits();

        // A loss first shows itself as the offer to continue, so that popup is what tells the two
        // outcomes apart.
        Assert.Equal(lost, battle.ShownAsPopup(battle.ContinueOffer));
    }

    [Fact]
    public void Each_damaging_hit_costs_a_thousand_points_and_counts_once()
    {
        using var battle = BattleFixture.Playing(0, 5);
        // Three hits on the upper sack and one on the lower make 4. The refused fifth hit must
        // cost nothing and not be counted.
        HitDownTo(0, 2);
        Assert.False(Fertilizer.MakeDamage(0));

        Assert.Equal(4, Fertilizer.GetDeathFertilizerCount());
        Assert.True(Tolvek_Progress.wasFertilizerDamage);
        battle.End(true);
        // 18000 - 4 hits + 2 health points left at the win.
        Assert.Equal(CONST.START_VALUE - 4000 + 2000, battle.Results._points);
    }

    /// <summary>
    /// Indexes 0 and 1 are the only sacks. Any other index is answered with false instead of an
    /// exception, and the full count of 6 proves that no sack was hit in its place.
    /// </summary>
    [Theory]
    [InlineData("below the first sack", -1)]
    [InlineData("beyond the two sacks", 2)]
    [InlineData("far beyond", 1000)]
    public void A_sack_that_does_not_exist_cannot_be_attacked(string name, int target)
    {
        using var battle = BattleFixture.Playing(0, 5);

        Assert.False(Fertilizer.CanAttack(target), name);
        Assert.False(Fertilizer.MakeDamage(target), name);
        Assert.Equal(6, Fertilizer.GetCount());
    }

    [Fact]
    public void Without_sacks_nothing_can_be_attacked_or_restored()
    {
        // Both the queries and the actions must cope with missing sacks and answer false or 0.
        using var battle = BattleFixture.Playing(0, 5, withSacks: false);

        Assert.False(Fertilizer.CanAttack(0));
        Assert.False(Fertilizer.MakeDamage(1));
        Assert.False(Fertilizer.CanRestore());
        Assert.Equal(0, Fertilizer.RestoreHealth());
    }

    [Fact]
    public void After_the_level_has_ended_the_sacks_take_no_hits()
    {
        using var battle = BattleFixture.Playing(0, 5);
        battle.End(true);

        Assert.False(Fertilizer.CanAttack(0));
        Assert.False(Fertilizer.MakeDamage(0));
    }

    /// <summary>
    /// The sacks of this level hold 4 points together instead of 6. CanAnnihilation turning false
    /// is the sign that the strike has been called: not after the first hit, but after the second.
    /// </summary>
    [Fact]
    public void On_the_intro_level_every_second_point_lost_calls_the_air_strike()
    {
        using var battle = BattleFixture.Playing(-1, -1);
        Assert.Equal(4, Fertilizer.GetCount());

        var strikes = new List<bool>();
        for (var hit = 0; hit < 2; hit++)
        {
            Fertilizer.MakeDamage(0);
            strikes.Add(!GameLogic.CanAnnihilation());
        }

        Assert.Equal([false, true], strikes);
    }
}
