/*
 * Puts enemies made from the bank's enemy template table into a live battle and checks how they
 * leave it, or that they never get in. The slot theory registers the remaining template sets,
 * builds the unit its slot number points to and steps the host until that unit is destroyed, then
 * reads the captured log lines for missing clips and unit files. The other test swaps one table
 * entry for a template that names an absent unit file and asks the spawner for it.
 */
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Enemies;

/// <summary>Every enemy kind of the enemy slots plays its whole course from its shipped unit file: nothing it
/// plays is missing and no step fails.</summary>
public sealed class KindsOnTheFieldTests
{
    public static TheoryData<string> Slots =>
    [
        nameof(ENEMY_TYPE.KAMIKAZE), nameof(ENEMY_TYPE.GRAVEDIGGER), nameof(ENEMY_TYPE.SENIOR_GRAVEDIGGER),
        nameof(ENEMY_TYPE.BRISKO), nameof(ENEMY_TYPE.PYROTECHNIST), nameof(ENEMY_TYPE.INTELLIGENT),
        nameof(ENEMY_TYPE.ELUSIVE), nameof(ENEMY_TYPE.STURDY_FELLOW), nameof(ENEMY_TYPE.GORILLA),
        nameof(ENEMY_TYPE.GORILLA_BIG), nameof(ENEMY_TYPE.PILOT), nameof(ENEMY_TYPE.VOSTREL),
    ];

    [Theory]
    [MemberData(nameof(Slots))]
    public void A_kind_from_its_slot_plays_its_course_to_its_end_with_every_clip_it_needs(string slot)
    {
        using var battle = KindBattle.Playing();
        var bank = TemplateBank._this!;
        // KindBattle.Playing registers the grave and walker templates; these three sets must be in
        // the bank before the table is read by slot number below.
        FlyerTemplates.Register(bank);
        GorillaTemplates.Register(bank);
        PyrotechnistTemplates.Register(bank);
        var type = Enum.Parse<ENEMY_TYPE>(slot);
        var unit = EngineObject.Instantiate(TemplateBank.At(TemplateBank.enemyTemplates, (int)type)!, Game.Enemies.GetTransform())
            .GetComponent<BaseEnemy>()!;
        unit.Appearance();
        if (unit is BirdEnemy bird)
        {
            bird._specialNumber = 1;
        }

        Assert.True(battle.Host.StepUntil(() => unit.IsDestroyed, 1200), $"{slot} is still on the field");

        Assert.Equal(0, battle.Lines.Count("NO ANIMATION"));
        Assert.Equal(0, battle.Lines.Count("units"));
    }

    [Fact]
    public void A_kind_whose_unit_file_is_missing_is_refused_by_the_spawner_and_the_level_plays_on()
    {
        using var battle = KindBattle.Playing();
        TemplateBank._this!._enemyTemplates[(int)ENEMY_TYPE.KAMIKAZE] = UnitTemplates.Unit<Kamikaze>("no_such_kind");

        Assert.Null(Game.Enemies.DescentEnemy(ENEMY_TYPE.KAMIKAZE));
        Assert.Null(Game.Enemies.DescentEnemy(ENEMY_TYPE.KAMIKAZE));
        battle.Play(1f);

        Assert.Empty(BaseEnemy.all);
        Assert.False(GameLogic.isEnd);
        // Two requests were refused but one line names the file, so the failed load is reported
        // the first time and not repeated.
        Assert.Equal(1, battle.Lines.Count("units/no_such_kind.json"));
    }
}
