/*
 * Plays gorillas through a running battle: they swing on a vine, let go, hit one of two sacks and
 * drop off the field. Most tests spawn one through Swinging and step the host until a phase or the
 * removal is reached, then compare sack health, points or the vine-cutting counter. Sacks, points,
 * Services.Random and BaseAmmo.ammo are static state, so KindBattle.Playing comes first, and
 * points are checked as a difference from a value read before the action.
 */
using Brambleguard.Engine;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Time;

namespace Brambleguard.Game.Tests.Enemies;

public sealed class GorillaTests
{
    private static int Counter(ACHIEVEMENT achievement) => Tolvek_Progress.achievements[(int)achievement].levelParam;

    private static Template Kind(bool big) => big ? GorillaTemplates.GorillaBig : GorillaTemplates.Gorilla;

    /// <summary>
    /// The pace is set before Appearance because the swing loop counts are already divided by it
    /// when that call returns.
    /// </summary>
    private static GorillaEnemy Swinging(bool big, float speedScale = 1f)
    {
        var gorilla = KindBattle.Spawn<GorillaEnemy>(Kind(big));
        gorilla.speedScale = speedScale;
        gorilla.Appearance();
        return gorilla;
    }

    /// <summary>
    /// Before scaling, a small gorilla has 4 loops and a big one 3. 3 / 2 = 1.5 and 4 / 1.6 = 2.5
    /// both give 2, which rules out plain rounding up or down at a half. 4 / 10 = 0.4 would round
    /// to 0, so the minimum of one applies.
    /// </summary>
    [Theory]
    [InlineData("small, normal pace", false, 1f, 4)]
    [InlineData("big, normal pace", true, 1f, 3)]
    [InlineData("small, twice the pace", false, 2f, 2)]
    [InlineData("big, twice the pace: 1.5 goes to 2", true, 2f, 2)]
    [InlineData("small at 1.6: 2.5 goes to 2", false, 1.6f, 2)]
    [InlineData("small at ten times the pace", false, 10f, 1)]
    [InlineData("big at ten times the pace", true, 10f, 1)]
    public void A_gorilla_swings_its_loops_divided_by_the_pace_rounded_half_to_even_and_at_least_one(
        string name, bool big, float speedScale, int loops)
    {
        using var battle = KindBattle.Playing();

        var gorilla = Swinging(big, speedScale);

        Assert.Equal((loops, loops), (gorilla._moveLoopCount, gorilla._moveLoopTotalCount));
        Assert.Equal(big, gorilla.isBig);
        Assert.Equal(big ? CONST.GORILLA_BIG_HEALTH : CONST.GORILLA_HEALTH, gorilla.health);
    }

    /// <summary>
    /// Both sacks start at 3, so a single hit shows as a 2. The draw decides between them while
    /// both can be hit; with one empty, the low draw that would have meant the upper sack leads to
    /// the lower one.
    /// </summary>
    public static TheoryData<string, bool, int, float, int, int, int> Courses => new()
    {
        // name, big, sacks emptied (1 upper, 2 lower, 3 both), draw, upper and lower sack after, drum loops seen
        { "small, both full, a low draw: the upper sack", false, 0, 0.2f, 2, 3, 0 },
        { "small, both full, a high draw: it hops down to the lower sack", false, 0, 0.8f, 3, 2, 0 },
        { "small, the upper sack empty: the lower sack", false, 1, 0.2f, 0, 2, 0 },
        { "small, both empty: it drops off without a hit", false, 3, 0.2f, 0, 0, 0 },
        { "big, both full, a low draw: it drums, then hits the upper sack", true, 0, 0.2f, 2, 3, 5 },
    };

    [Theory]
    [MemberData(nameof(Courses))]
    public void A_gorilla_lets_go_jumps_before_the_upper_sack_hits_a_sack_once_and_drops_off(
        string name, bool big, int emptied, float draw, int upper, int lower, int drums)
    {
        using var battle = KindBattle.Playing();
        // The number is a bit mask: bit 0 is the upper sack, index 0, and bit 1 the lower, index
        // 1, so 3 empties both. Each marked sack is hit until CanAttack refuses it, which ends the
        // loop.
        for (var sack = 0; sack < 2; sack++)
        {
            while ((emptied & (1 << sack)) != 0 && Fertilizer.CanAttack(sack))
            {
                Fertilizer.MakeDamage(sack);
            }
        }

        // Replaced before the gorilla is spawned, so that whatever it draws comes from the
        // scripted value.
        Services.Random = new ScriptedRandom(draw);
        var gorilla = Swinging(big);
        // Kept here because the gorilla lets go of its vine during the run, and the last check
        // still needs it.
        var vine = gorilla.liana!;
        var drummed = 0;

        Assert.True(battle.Host.StepUntil(() =>
        {
            // Turns the remaining loops into the number of the loop now playing: a full counter
            // gives 1 and a counter of 1 gives DrumLoops. The maximum is kept across steps, since
            // the counter means nothing here outside SPECIAL_LOOP.
            drummed = Math.Max(drummed, gorilla._phase == GORILLA_PHASE.SPECIAL_LOOP ? DrumLoops - gorilla._specialLoopCount + 1 : 0);
            return gorilla.IsDestroyed;
        }, 400), name + ": it never left");

        Assert.Equal((upper, lower), (Fertilizer.all[0].GetHealth(), Fertilizer.all[1].GetHealth()));
        Assert.Equal(drums, drummed);
        Assert.True(vine.IsDestroyed, name + ": the vine never flew off");
    }

    private const int DrumLoops = CONST.GORILLA_SPECIAL_LOOP_COUNT;

    [Theory]
    [InlineData("shot down on the vine by the rock", true, GorillaEnemy.VineCutterAmmoId, GORILLA_PHASE.DEATH_START_2, 1)]
    [InlineData("shot down on the vine by a pea", true, 0, GORILLA_PHASE.DEATH_START_2, 0)]
    [InlineData("shot down on its feet by the rock", false, GorillaEnemy.VineCutterAmmoId, GORILLA_PHASE.DEATH_START, 0)]
    public void Shot_down_it_falls_dropping_its_vine_and_the_rock_s_kill_on_the_vine_counts_as_cutting_it(
        string name, bool onVine, int ammo, GORILLA_PHASE phase, int cut)
    {
        using var battle = KindBattle.Playing();
        var gorilla = Swinging(big: false);
        battle.Host.Step();
        var vine = gorilla.liana!;
        // On the vine, one step after the spawn is enough. For the case on its feet the gorilla
        // must first land, by which time the vine has been let go.
        if (!onVine)
        {
            Assert.True(battle.Host.StepUntil(() => gorilla._phase == GORILLA_PHASE.JUMP_END, 100), "it never landed");
        }

        // The kill is credited by the ammo in use at the moment of the hit, so this has to be set
        // before ApplyDamage.
        BaseAmmo.ammo = ammo;
        var points = KindBattle.Points;

        gorilla.ApplyDamage(100f);

        Assert.Equal(phase, gorilla._phase);
        Assert.Null(gorilla.liana);
        // Either outcome is right: the vine has already gone, or it still flies on its own,
        // enabled and no longer a child of the gorilla.
        Assert.True(vine.IsDestroyed || (vine.Enabled && vine.Transform.Parent != gorilla.Transform), name + ": the vine stays on the gorilla");
        Assert.Equal(cut, Counter(ACHIEVEMENT.CUT_LIANE));
        Assert.Equal(CONST.GORILLA_DEATH_POINTS, KindBattle.Points - points);
        Assert.False(gorilla.CanCollide());
        Assert.True(battle.Host.StepUntil(() => gorilla.IsDestroyed, 40), name + ": it never fell off the field");
    }

    [Theory]
    [InlineData("swinging", GORILLA_PHASE.MOVE, true)]
    [InlineData("hitting its sack", GORILLA_PHASE.ATTACK_START, true)]
    [InlineData("after its hit", GORILLA_PHASE.ATTACK_END, false)]
    public void Shots_pass_through_a_gorilla_after_its_hit(string name, GORILLA_PHASE phase, bool hittable)
    {
        using var battle = KindBattle.Playing();
        var gorilla = Swinging(big: true);
        gorilla._phase = phase;

        Assert.Equal(hittable, gorilla.CanCollide());
    }

    [Fact]
    public void At_a_won_level_s_end_a_gorilla_pays_its_points_once_finishes_its_swing_and_leaves_without_a_hit()
    {
        using var battle = KindBattle.Playing();
        var gorilla = Swinging(big: true);
        battle.Host.Step();
        var points = KindBattle.Points;

        gorilla.StartRetire();
        // The second call must add nothing: the points below are those of one big gorilla.
        gorilla.StartRetire();
        Assert.True(battle.Host.StepUntil(() => gorilla.IsDestroyed, 400), "it never left");

        Assert.Equal(CONST.BIG_GORILLA_DEATH_POINTS, KindBattle.Points - points);
        // Both sacks are untouched, so retiring cancels the hit although the swing is played to
        // its end.
        Assert.Equal((3, 3), (Fertilizer.all[0].GetHealth(), Fertilizer.all[1].GetHealth()));
    }

    [Theory]
    [InlineData("shot down, then the level is won", true)]
    [InlineData("retired, then shot down on its vine", false)]
    public void A_gorilla_is_paid_once_whether_it_dies_or_retires_first(string name, bool diesFirst)
    {
        using var battle = KindBattle.Playing();
        var gorilla = Swinging(big: false);
        battle.Host.Step();
        var points = KindBattle.Points;

        // Death and retirement each pay the same points, and whichever comes first must block the
        // other. The starting points are read before both calls, so a double payment would show as
        // twice the constant.
        if (diesFirst)
        {
            gorilla.ApplyDamage(100f);
            gorilla.StartRetire();
        }
        else
        {
            gorilla.StartRetire();
            gorilla.ApplyDamage(20000f);
        }

        Assert.Equal(CONST.GORILLA_DEATH_POINTS, KindBattle.Points - points);
    }
}
