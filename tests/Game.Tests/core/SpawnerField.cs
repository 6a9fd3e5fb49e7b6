using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Core;

/// <summary>A unit the spawner releases in tests: it stands still and notes when it came and what it carries.</summary>
internal sealed class Scheduled : BaseEnemy
{
    public static readonly List<Scheduled> released = [];

    public string kind = "";
    public float at = -1f;
    public bool appeared;

    public static Template Template(string kind) => new(kind, root =>
    {
        var unit = root.AddComponent<Scheduled>();
        unit.kind = kind;
        unit._health = unit._healthMax = 1f;
    });

    public override void Appearance()
    {
        appeared = true;
        at = SpawnerField.Spawner._time;
        released.Add(this);
    }
}

/// <summary>A boss that only stands there and notes what the spawner asks of it.</summary>
internal sealed class StandingBoss : BaseEnemy, IBossOrders, IAirHelp
{
    public readonly List<string> calls = [];

    public static Template Template() => new("boss", root =>
    {
        var boss = root.AddComponent<StandingBoss>();
        boss._health = boss._healthMax = 10f;
    });

    public void HaveProblem() => calls.Add(nameof(HaveProblem));

    public void AirHelp() => calls.Add(nameof(AirHelp));

    public void ApplyDamageBoss(float value) => ApplyDamage(value, false);
}

/// <summary>A battle in play on a level text, with test units in the infantry, heavy infantry and bomber
/// slots and a standing boss for every boss kind. Frames are a quarter second.</summary>
internal sealed class SpawnerField : IDisposable
{
    public SpawnerField(string levelText, int location = 0, int level = 5)
    {
        Scheduled.released.Clear();
        Battle = new BattleFixture().WithLevel(location, level, levelText);
        Battle.Build(location, level);
        var bank = TemplateBank._this!;
        bank._enemyTemplates[(int)ENEMY_TYPE.INFANTRY] = Scheduled.Template("infantry");
        bank._enemyTemplates[(int)ENEMY_TYPE.HEAVY_INFANTRY] = Scheduled.Template("heavy");
        bank._enemyTemplates[(int)ENEMY_TYPE.PILOT] = Scheduled.Template("pilot");
        bank._enemyTemplates[(int)Game.Enemies.GrumbarWalker] = Scheduled.Template("grumbar");
        for (var slot = 1; slot < bank._bossTemplates.Length; slot++)
        {
            bank._bossTemplates[slot] = StandingBoss.Template();
        }

        Battle.RunUntilPlaying();
    }

    public BattleFixture Battle { get; }

    public static Game.Enemies Spawner => SceneObject.Find("Enemies")!.GetComponent<Game.Enemies>()!;

    public static StandingBoss? Boss => Spawner._boss as StandingBoss;

    public void Play(float seconds) => Battle.Play(seconds);

    public void Dispose()
    {
        Battle.Dispose();
        Scheduled.released.Clear();
    }
}
