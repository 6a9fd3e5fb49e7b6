using System.Reflection;
using Brambleguard.Engine;
using Brambleguard.Engine.Storage;
using Brambleguard.Game.Tests.Core;
using Brambleguard.Game.Tests.Menus;

namespace Brambleguard.Game.Tests.Enemies;

/// <summary>A boss level in play: the boss templates are in the registry before the level start, so the spawner
/// creates the level's standing boss from its template of the shipped unit files; a long schedule keeps the
/// spawner from ending the level by itself. Rows 4 and 6 carry the platforms of <see cref="KindBattle"/>.</summary>
internal static class BossBattle
{
    public static BattleFixture Playing(int location, int level, string bossLine, string schedule = BattleFixture.LongSchedule)
    {
        var battle = new BattleFixture().WithLevel(location, level, $"PLANTS\nSUNFLOWER_AG\n{schedule}\nBOSS_TYPE\n{bossLine}");
        try
        {
            Services.Assets = new LayeredAssets(Services.Assets, AssetDirectory.BesideProgram());
            battle.Build(location, level);
            var bank = TemplateBank._this!;
            bank._comicsTextTemplate = FloatingTemplates.ComicsText;
            WalkerTemplates.Register(bank);
            PlantTemplates.Register(bank);
            BossTemplates.Register(bank);
            battle.RunUntilPlaying();
            KindBattle.AddPlatforms();
            return battle;
        }
        catch
        {
            battle.Dispose();
            throw;
        }
    }

    /// <summary>The level's standing boss, as the spawner made it.</summary>
    public static T Boss<T>()
        where T : BaseEnemy => Assert.IsType<T>(Game.Enemies.GetTransform()!.GetComponentsInChildren<T>().Single());

    /// <summary>The comic words shown so far.</summary>
    public static ComicsText[] Words() => [.. Game.Enemies.GetTransform()!.GetComponentsInChildren<ComicsText>()];

    /// <summary>How far the progress bar is set to fill, 0..1 (it moves there slowly).</summary>
    public static float ProgressGoal(BattleFixture battle) =>
        1f - (float)typeof(GameMenu).GetField("_progressTarget", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(battle.Menu)!;
}
