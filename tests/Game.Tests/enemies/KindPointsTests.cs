using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Enemies;

/// <summary>Each enemy kind's death pays its class's points once (with the rocket a pyrotechnist carries and the
/// one paratrooper a bomber carries on a level that names none): a second hit on the dead unit and the retire
/// order of a won level pay nothing more.</summary>
public sealed class KindPointsTests
{
    public static TheoryData<string, int> Kinds => new()
    {
        { nameof(WalkerTemplates.Kamikaze), CONST.KAMIKAZE_DEATH_POINTS },
        { nameof(GraveTemplates.SeniorGravedigger), CONST.SENIOR_GRAVEDIGGER_DEATH_POINTS },
        { nameof(WalkerTemplates.Brisko), CONST.BRISKO_DEATH_POINTS },
        { nameof(PyrotechnistTemplates.Pyrotechnist), CONST.PYROTECHNIST_DEATH_POINTS + CONST.ROCKET_DEATH_POINTS },
        { nameof(FlyerTemplates.Intelligent), CONST.INTELLIGENT_DEATH_POINTS },
        { nameof(FlyerTemplates.Elusive), CONST.ELUSIVE_DEATH_POINTS },
        { nameof(FlyerTemplates.SturdyFellow), CONST.STURDLY_FELLOW_DEATH_POINTS },
        { nameof(GorillaTemplates.Gorilla), CONST.GORILLA_DEATH_POINTS },
        { nameof(GorillaTemplates.GorillaBig), CONST.BIG_GORILLA_DEATH_POINTS },
        { nameof(FlyerTemplates.Pilot), CONST.PILOT_DEATH_POINTS + CONST.DESCENT_DEATH_POINTS },
        { nameof(FlyerTemplates.Vostrel), CONST.VOSTREL_DEATH_POINTS + CONST.DESCENT_DEATH_POINTS },
    };

    private static Template TemplateOf(string kind) => kind switch
    {
        nameof(WalkerTemplates.Kamikaze) => WalkerTemplates.Kamikaze,
        nameof(GraveTemplates.SeniorGravedigger) => GraveTemplates.SeniorGravedigger,
        nameof(GraveTemplates.Gravedigger) => GraveTemplates.Gravedigger,
        nameof(WalkerTemplates.Brisko) => WalkerTemplates.Brisko,
        nameof(PyrotechnistTemplates.Pyrotechnist) => PyrotechnistTemplates.Pyrotechnist,
        nameof(FlyerTemplates.Intelligent) => FlyerTemplates.Intelligent,
        nameof(FlyerTemplates.Elusive) => FlyerTemplates.Elusive,
        nameof(FlyerTemplates.SturdyFellow) => FlyerTemplates.SturdyFellow,
        nameof(GorillaTemplates.Gorilla) => GorillaTemplates.Gorilla,
        nameof(GorillaTemplates.GorillaBig) => GorillaTemplates.GorillaBig,
        nameof(FlyerTemplates.Pilot) => FlyerTemplates.Pilot,
        nameof(FlyerTemplates.Vostrel) => FlyerTemplates.Vostrel,
        _ => throw new ArgumentException(kind),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_kind_s_death_pays_its_points_once(string kind, int points)
    {
        using var battle = KindBattle.Playing();
        var unit = KindBattle.Spawn<BaseEnemy>(TemplateOf(kind));
        unit.Appearance();
        battle.Host.Step();
        var before = KindBattle.Points;

        unit.ApplyDamage(20000f);
        unit.ApplyDamage(20000f);
        unit.StartRetire();

        Assert.Equal(points, KindBattle.Points - before);
    }

    public static TheoryData<string, string, bool, int> CarriedKills => new()
    {
        // name, kind, blown up by its wick instead of shot, points paid in all
        { "a gravedigger shot dead with its slab", nameof(GraveTemplates.Gravedigger), false,
            CONST.GRAVEDIGGER_DEATH_POINTS + CONST.PLATE_DEATH_POINTS },
        { "a pyrotechnist shot dead with its rocket", nameof(PyrotechnistTemplates.Pyrotechnist), false,
            CONST.PYROTECHNIST_DEATH_POINTS + CONST.ROCKET_DEATH_POINTS },
        { "a pyrotechnist blown up by its wick", nameof(PyrotechnistTemplates.Pyrotechnist), true,
            CONST.PYROTECHNIST_DEATH_POINTS + CONST.ROCKET_DEATH_POINTS },
    };

    /// <summary>A won level's retire order reaches every unit, the slab or rocket still in a dying walker's hands
    /// too; what the walker's death already paid for is not paid again.</summary>
    [Theory]
    [MemberData(nameof(CarriedKills))]
    public void What_a_walker_carried_when_it_died_is_not_paid_again_by_the_retire_order(
        string name, string kind, bool blownUp, int points)
    {
        using var battle = KindBattle.Playing();
        var walker = KindBattle.Enter<JumpEnemy>(TemplateOf(kind));
        battle.Host.Step();
        var before = KindBattle.Points;

        if (blownUp)
        {
            ((Pyrotechnist)walker).StartSpecialDeath();
        }
        else
        {
            walker.ApplyDamage(100f);
        }

        foreach (var unit in BaseEnemy.all.ToArray())
        {
            unit.StartRetire();
        }

        Assert.Equal(points, KindBattle.Points - before);
    }
}
