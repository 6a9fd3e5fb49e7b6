using Brambleguard.Engine;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Storage;
using Brambleguard.Game.Tests.Core;
using Brambleguard.Game.Tests.Menus;

namespace Brambleguard.Game.Tests.Enemies;

/// <summary>A battle in play whose units are built from the shipped unit files (their clips set the pace), with
/// explosions, the slab effects and the game's level points at hand. Rows 4 and 6 have the platforms of columns
/// 4 to 5 and 7 to 8, so a walker entering on row 4 walks (12, 4) to (11, 4), jumps to (8, 4), walks to (7, 4),
/// jumps to (5, 4), walks to (4, 4) and jumps to the sack cell (2, 4); columns 4 and 5 hold four cells.</summary>
internal static class KindBattle
{
    public static BattleFixture Playing(string text = BattleFixture.PlainLevel)
    {
        var battle = BattleFixture.Playing(0, 5, text);
        Services.Assets = new LayeredAssets(Services.Assets, AssetDirectory.BesideProgram());
        var bank = TemplateBank._this!;
        bank._boom = [EffectTemplates.Explosion];
        GraveTemplates.Register(bank);
        WalkerTemplates.Register(bank);
        AddPlatforms();
        return battle;
    }

    /// <summary>The platforms of columns 4 to 5 and 7 to 8 on rows 4 and 6, the graph over them, and a fresh
    /// entry choice.</summary>
    public static void AddPlatforms()
    {
        foreach (var row in new[] { 4, 6 })
        {
            Shelf.Add(new Shelf(4, row, 2));
            Shelf.Add(new Shelf(7, row, 2));
        }

        Node.Analyze();
        JumpEnemy._prevStartPosition = 255;
    }

    /// <summary>A unit of <paramref name="template"/> under the spawner, not yet entered.</summary>
    public static T Spawn<T>(Template template)
        where T : BaseEnemy =>
        EngineObject.Instantiate(template, Game.Enemies.GetTransform()).GetComponent<T>()!;

    /// <summary>A walker of <paramref name="template"/> entering on row 4 from the right.</summary>
    public static T Enter<T>(Template template)
        where T : JumpEnemy
    {
        var walker = Spawn<T>(template);
        walker.Appearance(false, 1);
        return walker;
    }

    public static int Points => GameLogic.levelPoints;
}
