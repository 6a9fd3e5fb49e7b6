using Brambleguard.Desktop.Tests.Support;
using Brambleguard.Engine;
using Brambleguard.Engine.Storage;
using Brambleguard.Engine.Time;
using Brambleguard.Game;

namespace Brambleguard.Desktop.Tests.Enemies;

/// <summary>
/// Every boss mid-fight in the real window, on location 0's field: worn by hits, in one of its acts (a wince, a
/// flinch, the cage cracked, the cannon's ball and the king's bullet in the air, the boss walker on its way).
/// The pictures are written as <see cref="BattleWindow"/> writes them.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class BossPictureTests : IDisposable
{
    /// <summary>A level number of location 0 with no tutorial and no boss rule of its own.</summary>
    private const int Level = 26;

    private readonly WindowTestScope _scope = new();
    private readonly IRandomSource _random = Services.Random;

    public BossPictureTests() => Services.Random = new SeededRandom(5);

    public void Dispose()
    {
        Services.Random = _random;
        _scope.Dispose();
    }

    /// <summary>The shipped first level's field with a quiet schedule and the boss named by <paramref name="bossLine"/>.</summary>
    private BattleWindow Window(string bossLine, string schedule = "INFANTRY 1000\nINFANTRY")
    {
        var first = AssetDirectory.BesideProgram().ReadText(AllLevels.PathOf(0, 0));
        var field = first[..first.IndexOf("ENEMY_APPEARANCE", StringComparison.Ordinal)];
        var window = new BattleWindow(_scope.DataPath, Level, $"{field}ENEMY_APPEARANCE\n{schedule}\nBOSS_TYPE\n{bossLine}\n");
        window.StartPlay();
        return window;
    }

    private static T Boss<T>()
        where T : BaseEnemy => BaseEnemy.all.OfType<T>().Single();

    [Fact]
    public void The_captain_worn_by_hits_winces()
    {
        using var window = Window("DEFAULT 100");
        var captain = Boss<Captain>();
        foreach (var hit in new[] { 30f, 15f, 10f })
        {
            captain.ApplyDamage(hit);
        }

        window.Run(8);
        window.Save("boss-captain.png");
        Assert.Equal(2, captain._dmg);
    }

    [Fact]
    public void The_tomato_cage_cracked_and_sparking()
    {
        using var window = Window("TOMATO 100");
        var cage = Boss<BossPlant>();
        cage.ApplyDamage(2f);
        window.Run(10);
        window.Save("boss-cage-cracked.png");
        cage.ApplyDamage(50f);
        window.Run(10);
        window.Save("boss-cage-broken.png");
        Assert.Equal(2, cage._dmg);
    }

    [Fact]
    public void Dracula_flinches_at_a_quarter_of_its_health_lost()
    {
        using var window = Window("DRACULA 100");
        var dracula = Boss<Dracula>();
        window.Run(() => dracula._phase == DRACULA_PHASE.IDLE, 10 * BattleWindow.FramesPerSecond);
        dracula.ApplyDamageBoss(55f);
        window.Run(10);
        window.Save("boss-dracula.png");
        Assert.Equal(DRACULA_PHASE.IDLE_3, dracula._phase);
    }

    [Fact]
    public void Morvatch_worn_fires_his_cannon()
    {
        using var window = Window("MORVATCH 100");
        var gunner = Boss<Morvatch>();
        gunner.ApplyDamage(55f);
        window.Run(() => gunner._phase == MORVATCH_PHASE.RELOAD_LOOP, 10 * BattleWindow.FramesPerSecond);
        window.Run(10);
        window.Save("boss-morvatch-reloading.png");
        gunner._phase = MORVATCH_PHASE.ATTACK_1_START;
        gunner._time = gunner.animLength[(int)MORVATCH_PHASE.ATTACK_1_START];
        window.Run(12);
        window.Save("boss-morvatch-shot.png");
        Assert.Equal(1, gunner._dmg);
    }

    [Fact]
    public void The_king_worn_throws_his_bullet()
    {
        using var window = Window("KING 100");
        var king = Boss<KingBoss>();
        king.ApplyDamage(30f);
        king.ApplyDamage(30f);
        king._phase = KING_PHASE.ATTACK_START;
        king._time = king.animLength[(int)KING_PHASE.ATTACK_START];
        window.Run(10);
        window.Save("boss-king-throw.png");
        Assert.Equal(1, king._dmg);
    }

    [Fact]
    public void Grumbar_walks_onto_the_field_after_the_schedule()
    {
        using var window = Window("GRUMBAR 0 1", "INFANTRY 1");
        window.Run(() => BaseEnemy.all.OfType<Grumbar>().Any(g => g.Transform.Position.X < 5f), 90 * BattleWindow.FramesPerSecond, draw: false);
        var grumbar = Boss<Grumbar>();
        grumbar.ApplyDamage(80f);
        window.Run(10);
        window.Save("boss-grumbar.png");
        Assert.True(grumbar.health > 0f);
    }
}
