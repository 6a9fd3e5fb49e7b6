/*
 * Runs the flying birds inside a playing battle and checks dives, hovers, taps, slowing, deaths
 * and the retreat at a level's end. Every test builds its battle first with KindBattle.Playing,
 * spawns a bird, triggers one event and then steps the host until a phase or the bird's
 * destruction is reached. Results are read from static state (sack health, points, achievement
 * counters) and from the bird's own fields. Services.Random is static too, and spawning a bird
 * draws from it, so whether a script is set before or after the spawn decides which draws it
 * feeds.
 */
using System.Numerics;
using Brambleguard.Engine;
using Brambleguard.Engine.Time;

namespace Brambleguard.Game.Tests.Enemies;

public sealed class BirdTests
{
    /// <summary>
    /// Reads the running count from the static achievement table. Callers compare it with plain 0
    /// or 1 and take no earlier sample, so they need a battle in which the counter starts at zero.
    /// </summary>
    private static int Counter(ACHIEVEMENT achievement) => Tolvek_Progress.achievements[(int)achievement].levelParam;

    /// <summary>
    /// Index 0 is the upper sack and index 1 the lower. The health is read anew at each use; an
    /// untouched pair gives (3, 3).
    /// </summary>
    private static (int upper, int lower) Sacks => (Fertilizer.all[0].GetHealth(), Fertilizer.all[1].GetHealth());

    /// <summary>
    /// Wears a sack down with the game's own hits instead of writing its health, and stops when
    /// CanAttack refuses it, which the Strikes rows expect to be at health 0.
    /// </summary>
    private static void Empty(int sack)
    {
        while (Fertilizer.CanAttack(sack))
        {
            Fertilizer.MakeDamage(sack);
        }
    }

    /// <summary>A bird of <paramref name="kind"/> that has flown in and flies above column 4.</summary>
    private static T Flying<T>(Engine.Objects.Template kind)
        where T : BirdEnemy
    {
        var bird = KindBattle.Spawn<T>(kind);
        bird.Appearance();
        // Only X changes, so the bird keeps the height it got when it was spawned.
        bird.Transform.Position = bird.Transform.Position with { X = PathClass.XToCellCenterX(4f) };
        return bird;
    }

    public static TheoryData<string, int, float, int, int> Strikes => new()
    {
        // name, sacks emptied (1: the upper, 2: the lower, 3: both), random draw, upper and lower sack after
        { "both sacks full, a high draw: the upper sack", 0, 0.9f, 2, 3 },
        { "both sacks full, a low draw: it dives on to the lower sack", 0, 0.2f, 3, 2 },
        { "the lower sack empty: the upper sack whatever the draw", 2, 0.2f, 2, 0 },
        { "the upper sack empty: the lower sack", 1, 0.9f, 0, 2 },
        { "both sacks empty: through and gone", 3, 0.9f, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Strikes))]
    public void A_diving_bird_strikes_the_sack_whose_row_it_crosses(string name, int emptied, float draw, int upper, int lower)
    {
        using var battle = KindBattle.Playing();
        // The number is a bit mask: 3 has both bits set, so both blocks run, while 0 skips both.
        if ((emptied & 1) != 0)
        {
            Empty(0);
        }

        if ((emptied & 2) != 0)
        {
            Empty(1);
        }

        // The bird is spawned before the script is installed. Its spawn draws random numbers for
        // the hover, and these would otherwise use up the single draw meant for the choice of
        // sack.
        var bird = Flying<Elusive>(FlyerTemplates.Elusive);
        Services.Random = new ScriptedRandom(draw);
        var points = KindBattle.Points;

        bird.StartAttack();
        Assert.True(battle.Host.StepUntil(() => bird.IsDestroyed, 40), name + ": the bird never went");

        Assert.Equal((upper, lower), Sacks);
        // A lost sack point may cost points, so the difference may be negative. Only a gain would
        // mean that the bird was paid for as a kill.
        Assert.True(KindBattle.Points - points <= 0, name + ": a striking bird pays no kill points");
    }

    /// <summary>
    /// The first draw decides whether the bird hovers at all: 0.5 gives none, 0.4 gives one. The
    /// second picks the cycle, from 4 at a draw of 0 up to 20 at 0.999. The stored number is one
    /// less than the cycle in the test's name, so 4 means the fifth.
    /// </summary>
    public static TheoryData<string, float, float, int> Specials => new()
    {
        // name, first draw, second draw, the flap cycle of the hover (-1 none)
        { "a high first draw: never", 0.5f, 0f, -1 },
        { "the earliest", 0.4f, 0f, 4 },
        { "the latest", 0.4f, 0.999f, 20 },
    };

    [Theory]
    [MemberData(nameof(Specials))]
    public void Half_the_birds_hover_once_after_flap_cycle_5_to_21(string name, float first, float second, int cycle)
    {
        using var battle = KindBattle.Playing();
        // Here the script must be in place before the spawn, because both draws are made while the
        // bird is created.
        Services.Random = new ScriptedRandom(first, second);

        var bird = KindBattle.Spawn<Elusive>(FlyerTemplates.Elusive);

        Assert.Equal(cycle, bird._specialNumber);
    }

    [Theory]
    [InlineData("a bird with hover clips hovers at its chosen cycle", "elusive", true)]
    [InlineData("a bird without them never hovers", "intelligent", false)]
    public void A_bird_hovers_for_three_beats_only_when_it_has_the_clips(string name, string kind, bool hovers)
    {
        using var battle = KindBattle.Playing();
        BirdEnemy bird = kind == "elusive" ? KindBattle.Spawn<Elusive>(FlyerTemplates.Elusive) : KindBattle.Spawn<Intelligent>(FlyerTemplates.Intelligent);
        bird.Appearance();
        // Overwrites whatever the spawn drew, so the test doesn't depend on chance.
        bird._specialNumber = 1;
        var seen = new List<BIRD_ENEMY_PHASE>();

        // A phase is noted only when it differs from the last one, which reduces up to 400 steps
        // to a short sequence. The stop condition compares enum values, so the hover phases must
        // stay declared before ATTACK_START.
        battle.Host.StepUntil(() =>
        {
            if (seen.Count == 0 || seen[^1] != bird._phase)
            {
                seen.Add(bird._phase);
            }

            return bird._phase >= BIRD_ENEMY_PHASE.ATTACK_START;
        }, 400);

        var hover = new[] { BIRD_ENEMY_PHASE.SPECIAL_START, BIRD_ENEMY_PHASE.SPECIAL_LOOP, BIRD_ENEMY_PHASE.SPECIAL_END, BIRD_ENEMY_PHASE.MOVE };
        Assert.Equal(hovers, seen.Contains(BIRD_ENEMY_PHASE.SPECIAL_START));
        Assert.Equal(hovers ? [BIRD_ENEMY_PHASE.MOVE, .. hover, BIRD_ENEMY_PHASE.ATTACK_START] : [BIRD_ENEMY_PHASE.MOVE, BIRD_ENEMY_PHASE.ATTACK_START], seen);
        // The beats are counted down to 0 during the hover. A bird without the clips leaves the
        // counter at its starting value.
        Assert.Equal(hovers ? 0 : CONST.STURDLY_FELLOW_SPECIAL_LOOP, bird._specialCount);
    }

    [Fact]
    public void A_sturdy_fellow_tapped_while_hovering_pays_at_once_falls_and_crashes_on_a_standing_walker()
    {
        using var battle = KindBattle.Playing();
        var bird = Flying<SturdyFellow>(FlyerTemplates.SturdyFellow);
        bird.Transform.Position = bird.Transform.Position with { X = PathClass.XToCellCenterX(8f) };
        // Cycle 0 makes the bird hover at the first opportunity, within the 40 steps allowed
        // below.
        bird._specialNumber = 0;
        Assert.True(battle.Host.StepUntil(() => bird._phase == BIRD_ENEMY_PHASE.SPECIAL_LOOP, 40), "it never hovered");
        var below = KindBattle.Enter<Infantry>(WalkerTemplates.Infantry);
        battle.Host.Step();
        below._phase = JUMP_ENEMY_PHASE.SPECIAL_START; // stands where it is put, on its feet
        // The fall is watched for at most 200 steps of 1/60 second, about 3.3 seconds, which is
        // small beside this offset. The place below follows from 0.75 seconds of falling: 2
        // columns a second give 1.5 columns, and 3 * 0.75 * 0.75 gives 1.6875 rows.
        below._time = -100f;
        // Where the fall passes three quarters of a second after it begins: 1.5 columns left, 1.69 rows down.
        below.Transform.Position = bird.Transform.Position
            - new Vector3(1.5f * CONST.CELL_SIZE.X, (1.6875f * CONST.CELL_SIZE.Y) + (0.5f * CONST.CELL_RADIUS), 0f);
        // The position was written directly, so the collision box has to be brought to the new
        // place before the falling bird is tested against it.
        below.RefreshCollider();
        var points = KindBattle.Points;
        var box = bird.GetCollider();

        // The middle of the bird's box is certain to lie on the bird, and Dispatch returns the
        // element that took the tap.
        var taker = InputElementBase.Dispatch((box.start + box.end) / 2f);

        Assert.IsType<SturdlyFellowClick>(taker);
        Assert.Equal(CONST.STURDLY_FELLOW_DEATH_POINTS + 50, KindBattle.Points - points);
        Assert.Equal(BIRD_ENEMY_PHASE.PREPEAR_FALL, bird._phase);
        Assert.False(bird.CanCollide());
        battle.Host.FrameTime = 1f / 60f; // the crash tests last frame's boxes: short frames keep the blast on them
        Assert.True(battle.Host.StepUntil(() => bird._phase == BIRD_ENEMY_PHASE.DEATH, 200), "it never crashed");
        Assert.True(below.health <= 0f);
        Assert.Equal(1, Counter(ACHIEVEMENT.PRIDE));
        // The total grows only by the walker's price between the tap and the crash, so the bird
        // isn't paid for a second time when it reaches DEATH.
        Assert.Equal(CONST.STURDLY_FELLOW_DEATH_POINTS + 50 + CONST.INFANTRY_DEATH_POINTS, KindBattle.Points - points);
    }

    [Fact]
    public void A_tap_on_a_bird_that_is_not_hovering_goes_on_to_the_next_element()
    {
        using var battle = KindBattle.Playing();
        var bird = Flying<SturdyFellow>(FlyerTemplates.SturdyFellow);
        battle.Host.Step();
        var box = bird.GetCollider();

        // Null means that no element took the tap: the bird's own click element let it pass, and
        // nothing else lay under that point.
        Assert.Null(InputElementBase.Dispatch((box.start + box.end) / 2f));
        Assert.Equal(BIRD_ENEMY_PHASE.MOVE, bird._phase);
    }

    [Fact]
    public void A_slowed_bird_flies_at_half_speed_but_dives_at_full_speed_and_the_dive_ends_the_slow_and_poison()
    {
        using var battle = KindBattle.Playing();
        var bird = Flying<SturdyFellow>(FlyerTemplates.SturdyFellow);
        bird.Transform.Position = bird.Transform.Position with { X = PathClass.XToCellCenterX(10f) };
        battle.Host.Step();
        var x = bird.Transform.Position.X;
        bird.Slowdown(10f);
        bird.Poison(10f);

        battle.Play(1f);

        // Birds fly towards smaller X, so the old position minus the new one is positive. After
        // one second it must equal half the speed in columns times the column width.
        Assert.Equal(0.5f * bird._speed * CONST.CELL_SIZE.X, x - bird.Transform.Position.X, 3);
        bird.StartAttack();
        // Both effects were given 10 seconds and only one has passed, so timers at or below zero
        // show that StartAttack ended them.
        Assert.True(bird._slowdownTime <= 0f && bird._poisonTime <= 0f);
        Assert.Equal(1f, bird.GetCoef());
    }

    [Theory]
    [InlineData("shot dead in its dive", true, 1)]
    [InlineData("shot dead in level flight", false, 0)]
    public void A_bird_shot_during_its_dive_counts_toward_its_achievement(string name, bool diving, int counted)
    {
        using var battle = KindBattle.Playing();
        var bird = Flying<Intelligent>(FlyerTemplates.Intelligent);
        battle.Host.Step();
        if (diving)
        {
            bird.StartAttack();
        }

        bird.ApplyDamage(100f);

        // The two rows differ only in whether StartAttack ran before the same deadly hit, so the
        // counter depends on the phase at death.
        Assert.Equal(counted, Counter(ACHIEVEMENT.NOSEDIVE));
        Assert.False(bird.CanCollide());
    }

    [Fact]
    public void At_a_won_level_s_end_a_bird_falls_and_pays_nothing()
    {
        using var battle = KindBattle.Playing();
        var bird = Flying<Intelligent>(FlyerTemplates.Intelligent);
        battle.Host.Step();
        var points = KindBattle.Points;

        bird.StartRetire();
        Assert.True(battle.Host.StepUntil(() => bird.IsDestroyed, 40), "it never left");

        Assert.Equal(0, KindBattle.Points - points);
        // Full sacks show that the retiring bird went down past them without striking.
        Assert.Equal((3, 3), Sacks);
    }
}
