/*
 * Checks the bombers: where and what they drop, what a kill pays, how slowing and freezing act on
 * them, and when a falling wreck explodes. Level writes the number of paratroopers and the
 * infantry chance into the level text, and KindBattle.Playing starts a battle from it. Flying then
 * spawns a bomber and brings it in, after which a test lets it cross the field or shoots it.
 * Dropped paratroopers are found through the static list JumpEnemy.all, which Drops watches at
 * each step.
 */
using System.Numerics;
using Brambleguard.Engine;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Time;
using Brambleguard.Game.Tests.Core;

namespace Brambleguard.Game.Tests.Enemies;

public sealed class BomberTests
{
    private static int Counter(ACHIEVEMENT achievement) => Tolvek_Progress.achievements[(int)achievement].levelParam;

    /// <summary>A level whose bombers carry <paramref name="count"/> paratroopers, infantry by
    /// <paramref name="chance"/>.</summary>
    private static string Level(int count, float chance) =>
        BattleFixture.PlainLevel + FormattableString.Invariant($"\nDESCENT_PARAMETER\n{count} {chance} {count} {chance}");

    private static T Flying<T>(Template kind)
        where T : PilotBase
    {
        var bomber = KindBattle.Spawn<T>(kind);
        bomber.Appearance();
        return bomber;
    }

    /// <summary>Steps until the bomber is gone, noting each paratrooper as it drops: its column and kind.</summary>
    private static List<(int column, string kind)> Drops(BattleFixture battle, PilotBase bomber)
    {
        // Add returns true only the first time a walker is offered, so using it as the filter
        // passes each walker once, in the step when it first appears in the list.
        var seen = new HashSet<JumpEnemy>();
        var drops = new List<(int, string)>();
        Assert.True(battle.Host.StepUntil(() =>
        {
            foreach (var walker in JumpEnemy.all.Where(seen.Add))
            {
                // The column is taken at first sight, before the walker can move on, so a walker
                // must already have its node when it enters the list.
                drops.Add((walker._currentNode!.x, walker.GetType().Name));
            }

            // Checked after the walkers are gathered, so a drop in the bomber's last step is still
            // noted.
            return bomber.IsDestroyed;
        }, 2000), "the bomber never left");
        return drops;
    }

    [Fact]
    public void A_bomber_with_six_paratroopers_drops_one_in_each_of_columns_9_to_4_in_that_order_and_climbs_away()
    {
        using var battle = KindBattle.Playing(Level(6, 1f));
        var bomber = Flying<Pilot>(FlyerTemplates.Pilot);

        var drops = Drops(battle, bomber);

        // Six paratroopers fill all six slots, so the result doesn't depend on which slots are
        // drawn. The order falls from 9 to 4 because the bomber flies towards smaller columns.
        Assert.Equal([9, 8, 7, 6, 5, 4], drops.Select(d => d.column));
        Assert.Equal(0, bomber._descentCount);
        Assert.Equal(PILOT_PHASE.ESCAPE, bomber._phase);
    }

    [Theory]
    [InlineData("an infantry chance of 0: heavy infantry", 0f, nameof(HeavyInfantry))]
    [InlineData("an infantry chance of 1: infantry", 1f, nameof(Infantry))]
    public void Paratroopers_are_infantry_by_the_level_s_chance(string name, float chance, string kind)
    {
        using var battle = KindBattle.Playing(Level(3, chance));
        var bomber = Flying<Vostrel>(FlyerTemplates.Vostrel);

        var drops = Drops(battle, bomber);

        // The count is checked first, because All is true for an empty list and would pass if
        // nothing were dropped.
        Assert.Equal(3, drops.Count);
        Assert.True(drops.All(d => d.kind == kind), name);
    }

    [Fact]
    public void The_drop_slots_are_distinct_draws()
    {
        using var battle = KindBattle.Playing(Level(3, 1f));
        // Each draw is spread over the six slots, and a slot already taken is drawn again: 0.1
        // gives slot 0, the second 0.1 repeats it, 0.5 gives 3, 0.55 repeats 3 and 0.99 gives 5.
        // The draws are made during the spawn, so the script comes before it.
        Services.Random = new ScriptedRandom(0.1f, 0.1f, 0.5f, 0.55f, 0.99f);

        var bomber = KindBattle.Spawn<Pilot>(FlyerTemplates.Pilot);

        Assert.Equal([true, false, false, true, false, true], bomber.descentPosition);
    }

    [Theory]
    [InlineData("a pilot with 3 aboard", "pilot", CONST.PILOT_DEATH_POINTS + (3 * CONST.DESCENT_DEATH_POINTS))]
    [InlineData("a vostrel with 3 aboard", "vostrel", CONST.VOSTREL_DEATH_POINTS + (3 * CONST.DESCENT_DEATH_POINTS))]
    public void Shooting_down_a_bomber_pays_it_and_80_for_each_paratrooper_aboard_once(string name, string kind, int paid)
    {
        using var battle = KindBattle.Playing(Level(3, 1f));
        PilotBase bomber = kind == "pilot" ? Flying<Pilot>(FlyerTemplates.Pilot) : Flying<Vostrel>(FlyerTemplates.Vostrel);
        battle.Host.Step();
        var points = KindBattle.Points;

        bomber.ApplyDamage(100f);
        // The second hit and the retirement reach a bomber that is already shot down, and neither
        // may pay again or let the paratroopers out.
        bomber.ApplyDamage(100f);
        bomber.StartRetire();
        battle.Play(5f);

        Assert.Equal(paid, KindBattle.Points - points);
        Assert.Empty(JumpEnemy.all);
        Assert.False(bomber.CanCollide() || bomber.Slowdown(5f));
    }

    [Fact]
    public void A_slowed_bomber_flies_at_half_speed_a_frozen_one_at_full_speed_and_a_slowed_kill_counts_toward_its_achievement()
    {
        using var battle = KindBattle.Playing(Level(1, 1f));
        var bomber = Flying<Pilot>(FlyerTemplates.Pilot);
        battle.Host.Step();
        var x = bomber.Transform.Position.X;
        bomber.Slowdown(10f);

        battle.Play(1f);

        Assert.Equal(0.5f * bomber._speed * CONST.CELL_SIZE.X, x - bomber.Transform.Position.X, 3);
        // The slow was set for 10 seconds and one has passed, so this hit kills a bomber that is
        // still slowed.
        bomber.ApplyDamage(100f);
        Assert.Equal(1, Counter(ACHIEVEMENT.PILOT_SLOW));

        var frozen = Flying<Pilot>(FlyerTemplates.Pilot);
        battle.Host.Step();
        x = frozen.Transform.Position.X;
        // Freeze reports success, yet the distance flown in the next second is that of full speed.
        Assert.True(frozen.Freeze(10f));
        battle.Play(1f);
        Assert.Equal(frozen._speed * CONST.CELL_SIZE.X, x - frozen.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData("a vostrel's wreck on a walker on its feet explodes", "vostrel", false, true)]
    [InlineData("a pilot's wreck falls through", "pilot", false, false)]
    [InlineData("a paratrooper still floating down is not hit", "vostrel", true, false)]
    public void A_falling_wreck_crashes_only_as_the_heavy_kind_and_only_on_walkers_on_their_feet(
        string name, string kind, bool floating, bool crashes)
    {
        using var battle = KindBattle.Playing(Level(1, 1f));
        PilotBase bomber = kind == "pilot" ? Flying<Pilot>(FlyerTemplates.Pilot) : Flying<Vostrel>(FlyerTemplates.Vostrel);
        bomber.Transform.Position = bomber.Transform.Position with { X = PathClass.XToCellCenterX(10f) };
        battle.Host.Step();
        var below = KindBattle.Enter<HeavyInfantry>(WalkerTemplates.HeavyInfantry);
        below._phase = floating ? JUMP_ENEMY_PHASE.LAND_LOOP : JUMP_ENEMY_PHASE.SPECIAL_START; // stands where it is put
        below._time = -100f;
        var fallTime = 0.75f;
        // Predicts where the wreck will be after 0.75 seconds: it keeps its level speed to the
        // left and drops 1.22625 * 0.75 * 0.75, about 0.69 rows. The walker is put half a cell
        // radius below that point, so the wreck's path crosses it.
        var fall = bomber.Transform.Position + new Vector3(-bomber._speed * CONST.CELL_SIZE.X * fallTime, -1.22625f * CONST.CELL_SIZE.Y * fallTime * fallTime, 0f);
        below.Transform.Position = fall with { Y = fall.Y - (0.5f * CONST.CELL_RADIUS) };
        below.RefreshCollider();
        // Short frames make the wreck move in small steps, so it can't jump past the walker's box
        // between two tests. The 600 steps below cover 10 seconds.
        battle.Host.FrameTime = 1f / 60f;

        bomber.ApplyDamage(100f);
        Assert.True(battle.Host.StepUntil(() => bomber.IsDestroyed, 600), name + ": the wreck never went");

        Assert.Equal(crashes, (below.health < CONST.HEAVY_INFANTRY_HEALTH));
        // The comparison with 0 binds tighter than the equality, so this reads as crashes ==
        // (Boom.all.Count > 0): an explosion exists exactly when a crash is expected.
        Assert.True(crashes == Boom.all.Count > 0, name);
    }
}
