/*
 * Checks the rules that enemies share: damage and death, slow, freeze and poison, the collision
 * box, being eaten, pausing, and the registry of live enemies. Tests open a Battle, which supplies
 * a host with 0.1 s frames and a level controller, and then build enemies with Make. The nested
 * Target counts the calls the base class makes to its overrides, so a test can see when a look, a
 * death or a phase step happened. The registry, pause state and achievements are static and shared
 * by the enemies of a test.
 */
using System.Collections.Immutable;
using System.Numerics;
using Brambleguard.Engine.Animation;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Game.Tests.Core;
using Brambleguard.Testing;

namespace Brambleguard.Game.Tests.Enemies;

public class BaseEnemyTests
{
    /// <summary>An enemy of 10 health that counts its looks and deaths, with a looping 2 s clip.</summary>
    private sealed class Target : BaseEnemy
    {
        public int looks;
        public int deaths;
        public int phaseSteps;

        public override ImmutableArray<string> animName => ["idle"];

        public override void Init()
        {
            _health = 10f;
            _healthMax = 10f;
            // One length per name in animName, at the same index.
            animLength = [ClipLength("idle")];
        }

        public override void ChangeState() => looks++;

        public override void StartDeath(bool burn)
        {
            base.StartDeath(burn);
            deaths++;
        }

        public override void PhaseUpdate() => phaseSteps++;
    }

    /// <summary>
    /// An enemy without the marker object for an effect cannot take that effect, so passing false
    /// makes it immune.
    /// </summary>
    private static Target Make(bool slow = true, bool freeze = true, bool poison = true, Vector3? at = null)
    {
        var template = new Template("target", root =>
        {
            var player = root.AddComponent<ClipPlayer>();
            player.AddClip(new AnimationClip("idle", 2f));
            var enemy = root.AddComponent<Target>();
            enemy.anim = player;
            enemy.slowdownObject = slow ? new SceneObject("slow", root.Transform, active: false) : null;
            enemy.freezeObject = freeze ? new SceneObject("freeze", root.Transform, active: false) : null;
            enemy.poisonObject = poison ? new SceneObject("poison", root.Transform, active: false) : null;
        });
        return EngineObject.Instantiate(template, null, at ?? Vector3.Zero).GetComponent<Target>()!;
    }

    /// <summary>A battle in play (or, when ended, one whose level has ended).</summary>
    private sealed class Battle : IDisposable
    {
        /// <summary>
        /// A field initializer, so the grid is in place before the constructor body creates the
        /// host and the controller.
        /// </summary>
        private readonly GridScope _grid = new();

        public Battle(bool ended = false)
        {
            // Frames of 0.1 s are the base of the timings below: five steps are half a second.
            Host = new HeadlessHost(new HeadlessHostOptions { FrameTime = 0.1f });
            BareController.Place(inPlay: !ended);
        }

        public HeadlessHost Host { get; }

        public void Dispose()
        {
            _grid.Dispose();
            Host.Dispose();
        }
    }

    /// <summary>
    /// The enemy starts at 10, so hits of 4 and 1 bring it to 6 and then 5, and exactly half
    /// already changes the look. Health is not clamped at 0: a hit of 10000 leaves 10 - 10000 =
    /// -9990.
    /// </summary>
    public static TheoryData<string, float[], bool, float, int, int> Hits => new()
    {
        { "a hit from 60 % to exactly half changes the look", [4f, 1f], false, 5f, 1, 0 },
        { "later hits below half do not change it again", [4f, 1f, 1f, 1f], false, 3f, 1, 0 },
        { "a hit from full to 0 kills without changing the look", [10f], false, 0f, 0, 1 },
        { "a dead enemy takes no more damage", [10f, 5f], false, 0f, 0, 1 },
        { "after the level end a hit below 10000 is dropped", [9999f], true, 10f, 0, 0 },
        { "after the level end a hit of 10000 lands", [10000f], true, -9990f, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void The_damage_rule(string name, float[] hits, bool ended, float health, int looks, int deaths)
    {
        using var battle = new Battle(ended);
        var enemy = Make();
        foreach (var hit in hits)
        {
            enemy.ApplyDamage(hit);
        }

        Assert.True(health == enemy.health && looks == enemy.looks && deaths == enemy.deaths,
            $"{name}: health {enemy.health}, looks {enemy.looks}, deaths {enemy.deaths}");
    }

    /// <summary>Effects applied in turn: "slow 5" must be taken, "!slow 5" refused.</summary>
    public static TheoryData<string, string[], float, float> Effects => new()
    {
        { "a freeze ends a slow", ["slow 5", "freeze 2"], 0f, 2f },
        { "a frozen enemy refuses a slow", ["freeze 2", "!slow 5"], 0f, 2f },
        { "a shorter freeze keeps the longer time left", ["freeze 3", "freeze 2"], 0f, 3f },
        { "a longer freeze extends it", ["freeze 2", "freeze 5"], 0f, 5f },
        { "a longer slow extends it", ["slow 2", "slow 5"], 5f, 0f },
        { "a shorter slow keeps the longer", ["slow 5", "slow 2"], 5f, 0f },
        { "no slow of 0 s", ["!slow 0"], 0f, 0f },
        { "no freeze of 0 s", ["!freeze 0"], 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Slow_and_freeze_exclude_each_other(string name, string[] steps, float slow, float freeze)
    {
        using var battle = new Battle();
        var enemy = Make();
        foreach (var step in steps)
        {
            var parts = step.TrimStart('!').Split(' ');
            var time = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            // A shorter effect still counts as taken although the longer time stays; refusal is
            // for a time of 0 or a slow on a frozen enemy.
            var taken = parts[0] == "slow" ? enemy.Slowdown(time) : enemy.Freeze(time);
            Assert.True(taken != step.StartsWith('!'), $"{name}: {step}");
        }

        // Exact equality holds because no frame is stepped, so no time has run off.
        Assert.True(slow == enemy._slowdownTime && freeze == enemy._freezeTime,
            $"{name}: slow {enemy._slowdownTime}, freeze {enemy._freezeTime}");
        Assert.Equal(slow > 0f, enemy.slowdownObject!.ActiveSelf);
    }

    [Fact]
    public void The_all_operations_count_only_the_enemies_that_can_take_the_effect()
    {
        using var battle = new Battle();
        var plain = Make();
        var noSlow = Make(slow: false);
        var noFreeze = Make(freeze: false);
        var noPoison = Make(poison: false);

        // Slow has to come before freeze here. Frozen enemies refuse a slow, so in the other order
        // the one that cannot freeze would be the only one counted.
        Assert.Equal(3, BaseEnemy.SlowdownAll());
        Assert.Equal(3, BaseEnemy.FreezeAll());
        BaseEnemy.PoisonAll();

        Assert.Equal(0f, noSlow._slowdownTime);
        // This enemy could not be frozen, so nothing ended its slow; the plain one lost its slow
        // to the freeze.
        Assert.Equal(CONST.EFFECT_SLOWDOWN_TIME, noFreeze._slowdownTime);
        Assert.Equal(CONST.EFFECT_FREEZE_TIME, plain._freezeTime);
        Assert.Equal(CONST.EFFECT_POISON_TIME, plain._poisonTime);
        Assert.Equal(0f, noPoison._poisonTime);
    }

    [Fact]
    public void Effects_run_down_on_frame_time_and_poison_deals_its_damage_to_the_last_frame()
    {
        using var battle = new Battle();
        var host = battle.Host;
        var enemy = Make();
        enemy.Slowdown(0.25f);
        enemy.Poison(0.25f);

        // From 0.25 s the frames leave 0.15, 0.05 and then less than nothing, which is stored as
        // exactly 0.
        host.Step(3);

        Assert.Equal(0f, enemy._slowdownTime);
        Assert.False(enemy.slowdownObject!.ActiveSelf);
        Assert.Equal(0f, enemy._poisonTime);
        // Poison deals damage for the whole of its last frame: 0.3 s worth in all, not 0.25.
        Assert.Equal(10f - (3 * 0.1f * CONST.EFFECT_POISON_DAMAGE), enemy.health, 4);
        // A further frame must deal nothing more.
        host.Step();
        Assert.Equal(10f - (3 * 0.1f * CONST.EFFECT_POISON_DAMAGE), enemy.health, 4);
    }

    [Fact]
    public void The_box_stands_where_the_enemy_was_placed_before_its_first_frame()
    {
        using var battle = new Battle();
        var host = battle.Host;
        var enemy = Make(at: new Vector3(3f, 1f, 0f));

        // No frame has run yet, so the box must already have been set from the starting position.
        // The enemy stands on its position, hence the probe half a unit above it.
        Assert.True(enemy.IsCollision(new Quill.Circle(new(3f, 1.5f), 0.1f)).isExist);
        Assert.False(enemy.IsCollision(new Quill.Circle(Vector2.Zero, 0.1f)).isExist);

        enemy.Transform.Position = new Vector3(-2f, 0f, 0f);
        // Moving the transform does not move the box by itself; until the next frame a hit is
        // still found at the old place.
        Assert.True(enemy.IsCollision(new Quill.Circle(new(3f, 1.5f), 0.1f)).isExist);
        host.Step();
        Assert.True(enemy.IsCollision(new Quill.Circle(new(-2f, 0.5f), 0.1f)).isExist);
    }

    [Fact]
    public void An_enemy_being_eaten_takes_no_damage_and_stands_still_but_its_box_follows_it()
    {
        using var battle = new Battle();
        var host = battle.Host;
        var enemy = Make();
        Assert.True(enemy.CanEat());
        enemy.StartEat();
        // Taken after StartEat, so any later phase step would show as a difference.
        var steps = enemy.phaseSteps;

        enemy.ApplyDamage(5f);
        enemy.Transform.Position = new Vector3(2f, 0f, 0f);
        host.Step(2);

        Assert.Equal(10f, enemy.health);
        Assert.False(enemy.CanEat());
        Assert.Equal(steps, enemy.phaseSteps);
        // The box has moved along, as the collider's centre shows, but it no longer answers
        // collisions while the enemy is being eaten.
        Assert.False(enemy.IsCollision(new Quill.Circle(new(2f, 0.5f), 0.1f)).isExist);
        Assert.Equal(2f, enemy.GetCollider().center.X, 5);
    }

    [Fact]
    public void A_paused_game_holds_the_clip_and_the_clock_and_resumes_the_clip_where_it_was()
    {
        using var battle = new Battle();
        var host = battle.Host;
        var enemy = Make();
        enemy.PlayAnim(0, 0f);
        host.Step(5);
        var clock = enemy._time;

        GameLogic.Pause();
        // The first paused frame stops the clip and stores its position; the three after it must
        // change nothing.
        host.Step();
        var held = enemy._currentAnimPos;
        host.Step(3);

        Assert.Equal(clock, enemy._time);
        Assert.False(enemy.anim!.IsPlaying);
        // Five frames have played about 0.5 s, give or take one frame.
        Assert.InRange(held, 0.4f, 0.6f);

        GameLogic.UnPause();
        host.Step();

        Assert.Equal("idle", enemy.anim.CurrentClip);
        // The frame that resumes restarts the clip at the stored position without advancing it,
        // though the enemy's clock already moves on by 0.1 s.
        Assert.Equal(held, enemy.anim.Time, 4);
        // A value of -1 means no position is held, so a later pause stores a fresh one.
        Assert.Equal(-1f, enemy._currentAnimPos);
        Assert.Equal(clock + 0.1f, enemy._time, 4);
    }

    [Fact]
    public void A_missing_clip_is_logged_and_leaves_no_clip_playing()
    {
        using var battle = new Battle();
        using var scope = new ServiceScope();
        var enemy = Make();
        // A clip is started first, so there is something for the failed call to stop.
        enemy.PlayAnim(0, 0f);

        // The enemy has one clip name, at index 0, so index 3 has none; the call returns a length
        // of 0 and does not throw.
        Assert.Equal(0f, enemy.PlayAnim(3, 0f));

        Assert.Equal(-1, enemy._currentAnim);
        Assert.False(enemy.anim!.IsPlaying);
        Assert.Equal(1, scope.Lines.Count("NO ANIMATION: 3"));
    }

    [Fact]
    public void A_death_is_reported_once_and_the_retire_order_pays_only_the_units_still_alive()
    {
        using var battle = new Battle();
        using var scope = new ServiceScope();
        var dead = Make();
        var alive = Make();
        dead.ApplyDamage(10f);
        Assert.False(dead.CanEat());

        // Loops over a copy, so a change to the registry during StartRetire cannot disturb the
        // loop.
        foreach (var enemy in BaseEnemy.all.ToArray())
        {
            enemy.StartRetire();
        }

        Assert.True(dead._retireStarted && alive._retireStarted);
        // One report is from the kill and one from the retirement of the living enemy; a third
        // would mean the dead one was reported again.
        Assert.Equal(2, scope.Lines.Count("DeathEnemy Target"));
    }

    [Fact]
    public void A_kill_by_poison_counts_for_the_poison_series_and_a_kill_by_a_shot_breaks_it()
    {
        using var battle = new Battle();
        var host = battle.Host;
        var series = Tolvek_Progress.achievements[(int)ACHIEVEMENT.POISON];
        var poisoned = Make();
        // So little health that a single 0.1 s frame of poison is enough to kill.
        poisoned._health = 0.03f;
        poisoned.Poison(5f);
        host.Step();

        Assert.True(poisoned.health <= 0f);
        Assert.Equal(1, poisoned.deaths);
        Assert.Equal(1, series.levelParam);

        var shot = Make();
        // The enemy is poisoned but dies by the direct hit: the blow that kills decides the
        // series, not the poison it carries.
        shot.Poison(5f);
        shot.ApplyDamage(10f);

        Assert.Equal(0, series.levelParam);
    }

    [Fact]
    public void The_registry_lists_live_enemies_in_wake_order_with_their_join_index()
    {
        using var battle = new Battle();
        var host = battle.Host;
        var first = Make();
        var second = Make();
        EngineObject.Destroy(first.SceneObject);
        // The frame lets the destruction take effect before the third enemy joins.
        host.Step();
        var third = Make();

        Assert.Equal([second, third], BaseEnemy.all);
        // With the first enemy gone, the third joins behind the second alone, which gives it index
        // 1 and not 2.
        Assert.Equal(1, third.GetIndex());
    }
}
