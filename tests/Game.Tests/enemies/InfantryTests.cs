/*
 * Tests the parachuting infantry and its heavy variant: which kills count toward the two
 * achievements, how the attack ends in a blast, and each kind's health and box. Walkers are
 * instantiated from WalkerTemplates and put into a phase by hand or by StartAttack, so no test
 * waits for a descent or a walk. Achievement counters, Boom.all and the sacks are static, so a
 * battle is opened first.
 */
using Brambleguard.Engine.Objects;
using Brambleguard.Game.Tests.Core;

namespace Brambleguard.Game.Tests.Enemies;

public sealed class InfantryTests
{
    private static int Counter(ACHIEVEMENT achievement) => Tolvek_Progress.achievements[(int)achievement].levelParam;

    private static BattleFixture Playing() => KindBattle.Playing();

    /// <summary>
    /// The phase at the moment of death picks the counter: the three LAND phases count as descent,
    /// ATTACK_START as grenade, walking as neither. The heavy kind counts for neither although it
    /// dies in the same phase as the first row.
    /// </summary>
    public static TheoryData<string, string, JUMP_ENEMY_PHASE, float, int, int> Counters => new()
    {
        // name, kind, phase when hit, damage, descent count, grenade count
        { "shot dead under the parachute", "infantry", JUMP_ENEMY_PHASE.LAND_LOOP, 10f, 1, 0 },
        { "shot dead while it grows in", "infantry", JUMP_ENEMY_PHASE.LAND_START, 10f, 1, 0 },
        { "shot dead while landing", "infantry", JUMP_ENEMY_PHASE.LAND_END, 10f, 1, 0 },
        { "hit under the parachute and still alive", "infantry", JUMP_ENEMY_PHASE.LAND_LOOP, 1f, 0, 0 },
        { "shot dead after landing", "infantry", JUMP_ENEMY_PHASE.MOVE_IN_CELL, 10f, 0, 0 },
        { "shot dead with its grenade out", "infantry", JUMP_ENEMY_PHASE.ATTACK_START, 10f, 0, 1 },
        { "killed by exactly its health with its grenade out", "infantry", JUMP_ENEMY_PHASE.ATTACK_START, CONST.INFANTRY_HEALTH, 0, 1 },
        { "a heavy infantry shot dead under the parachute", "heavy", JUMP_ENEMY_PHASE.LAND_LOOP, 10f, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Counters))]
    public void Kills_under_the_parachute_or_during_the_attack_count_toward_their_achievements(
        string name, string kind, JUMP_ENEMY_PHASE phase, float damage, int descent, int grenade)
    {
        using var battle = Playing();
        var template = kind == "heavy" ? WalkerTemplates.HeavyInfantry : WalkerTemplates.Infantry;
        var walker = EngineObject.Instantiate(template).GetComponent<JumpEnemy>()!;
        walker._phase = phase;

        walker.ApplyDamage(damage);
        // For the row with damage 1 the walker is not dead here: 2.5 - 1 - 1 leaves 0.5, so both
        // counters stay at 0. Damage equal to the full health leaves 0, which is a kill.
        walker.ApplyDamage(damage); // a dead walker counts nothing more

        Assert.True((descent, grenade) == (Counter(ACHIEVEMENT.DESCENT), Counter(ACHIEVEMENT.INFANTRY_GRENADE)),
            $"{name}: {Counter(ACHIEVEMENT.DESCENT)}, {Counter(ACHIEVEMENT.INFANTRY_GRENADE)}");
    }

    [Fact]
    public void At_its_sack_an_infantry_blasts_at_the_end_of_its_attack_clip_hurting_no_one_and_hits_the_sack_once()
    {
        using var battle = Playing();
        var infantry = EngineObject.Instantiate(WalkerTemplates.Infantry, null, new System.Numerics.Vector3(0f, 0f, 0f))
            .GetComponent<Infantry>()!;
        var neighbour = Target.Place(1f);
        // Index 1 is the lower sack, the one that shows the hit below.
        infantry._target = 1;

        infantry.StartAttack();
        Assert.True(battle.Host.StepUntil(() => infantry.IsDestroyed, 20), "the infantry never went off");

        Assert.Single(Boom.all);
        // The blast is for show: the neighbour keeps its full health, and the single lost sack
        // point comes from the attack itself.
        Assert.Equal(1f, neighbour.health);
        Assert.Equal((3, 2), (Fertilizer.all[0].GetHealth(), Fertilizer.all[1].GetHealth()));
    }

    [Fact]
    public void An_infantry_killed_during_its_attack_clip_does_not_blast()
    {
        using var battle = Playing();
        var infantry = EngineObject.Instantiate(WalkerTemplates.Infantry).GetComponent<Infantry>()!;
        infantry.StartAttack();

        infantry.ApplyDamage(10f);
        // Gives the interrupted clip time to run on, so that a blast still pending after the death
        // would show.
        battle.Play(2f);

        Assert.Empty(Boom.all);
        // Six is both sacks at their full 3.
        Assert.Equal(6, Fertilizer.GetCount());
    }

    [Theory]
    [InlineData("infantry", 2.5f, 0.8f, 1f)]
    [InlineData("heavy", 3.5f, 0.9f, 1.3f)]
    public void Each_kind_has_its_health_and_box(string kind, float health, float width, float height)
    {
        using var battle = Playing();
        var template = kind == "heavy" ? WalkerTemplates.HeavyInfantry : WalkerTemplates.Infantry;
        var walker = EngineObject.Instantiate(template, null, new System.Numerics.Vector3(1f, 2f, 0f)).GetComponent<JumpEnemy>()!;

        var box = walker._GetCollider();

        Assert.Equal((health, health), (walker.health, walker.healthMax));
        // Sizes are multiples of CELL_RADIUS, so they follow a change of cell size.
        Assert.Equal(width * CONST.CELL_RADIUS, box.end.X - box.start.X, 4);
        Assert.Equal(height * CONST.CELL_RADIUS, box.end.Y - box.start.Y, 4);
        // The box starts at the walker's own height, so its position is at its feet and the box
        // extends upwards.
        Assert.Equal(2f, box.start.Y, 4);
    }
}
