using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// The battle scene, "02_game", loaded over a location's background: the camera, the template registry, the
/// grid, the level controller with the plant control and the level texts, the wave spawner and the drop timer.
/// The level controller starts the level chosen before the load at its first frame, with the music of its location.
/// </summary>
internal static class BattleScene
{
    public static void Build()
    {
        BaseMenu.Init();
        new SceneObject("SDKManager").AddComponent<SDKManager>();
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.Background = Color.Black;
        var bank = BattleRegistry.Build(null);
        RegisterTemplates(bank);
        var shelfMaterial = new Material(ShaderKind.Plain) { Name = "shelves" };
        PlaceLedges(BattleGrid.Build(null, shelfMaterial));

        var logic = new SceneObject("GameLogic");
        logic.AddComponent<AudioSource>();
        var controller = logic.AddComponent<GameLogic>();
        controller.musics = EffectSounds.LevelMusic(GameLogic.locationNumber, GameLogic.levelNumber);
        controller.allLevels = AllLevels.Load();
        controller.shelfMaterial = shelfMaterial;
        controller.shelfTextures = BattleGrid.ShelfTextures();
        controller.fog = FloatingTemplates.Fog();

        var plants = new SceneObject("PlantControl");
        plants.AddComponent<AudioSource>();
        controller.plants = plants.AddComponent<PlantControl>();
        controller.plants.sounds = EffectSounds.PlantControlSounds();
        PlantField.Build(controller.plants, camera);

        var spawner = new SceneObject("Enemies");
        spawner.AddComponent<AudioSource>();
        var enemies = spawner.AddComponent<Enemies>();
        enemies.sounds = EffectSounds.SpawnerSounds();
        FrogTemplates.Register(bank, enemies);

        new SceneObject("Bonuses").AddComponent<Bonuses>();
        InLevelScreen.Build(controller, enemies);
    }

    /// <summary>The ground on the grid's built-in cells: platform pieces without cells of the path graph under
    /// the top plant, under the two rows of a plant, its sack and the cell before it, and under the three entries
    /// at the right edge.</summary>
    private static void PlaceLedges(PathClass grid)
    {
        grid.BuildShelfObject(0f, 2, 2, grid.Transform);
        foreach (var row in new[] { 4, 6 })
        {
            grid.BuildShelfObject(0f, row, 3, grid.Transform);
        }

        foreach (var row in new[] { 2, 4, 6 })
        {
            grid.BuildShelfObject(11f, row, 1, grid.Transform);
        }
    }

    /// <summary>Every template of the battle, one line per group: each group fills its own slots of the
    /// registry (plants by kind, units by enemy slot, the sack, explosions and effects).</summary>
    private static void RegisterTemplates(TemplateBank bank)
    {
        bank._fertilizerTemplate = SackTemplates.Sack;
        bank._fertelizerEffect[0] = SackTemplates.RestoreEffect;
        bank._fertelizerEffect[1] = SackTemplates.HitEffect;
        WalkerTemplates.Register(bank);
        GraveTemplates.Register(bank);
        PyrotechnistTemplates.Register(bank);
        FlyerTemplates.Register(bank);
        GorillaTemplates.Register(bank);
        BonusTemplates.Register(bank);
        FriendlyBomberTemplates.Register(bank);
        BossTemplates.Register(bank);
        CarrotTemplates.Register(bank);
        bank._boom = [EffectTemplates.Explosion];
        bank._slow = EffectTemplates.Slowdown;
        bank._comicsTextTemplate = FloatingTemplates.ComicsText;
        PlantTemplates.Register(bank);
    }
}
