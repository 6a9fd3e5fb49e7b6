using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// The battle scene, "02_game", loaded over a location's background: the camera, the template registry, the
/// grid, the level controller with the plant control and the level texts, the wave spawner and the drop timer.
/// The level controller starts the level chosen before the load at its first frame.
/// </summary>
internal static class BattleScene
{
    public static void Build()
    {
        BaseMenu.Init();
        new SceneObject("Main Camera").AddComponent<Camera>().Background = Color.Black;
        RegisterTemplates(BattleRegistry.Build(null));
        var shelfMaterial = new Material(ShaderKind.Plain) { Name = "shelves" };
        BattleGrid.Build(null, shelfMaterial);

        var logic = new SceneObject("GameLogic");
        logic.AddComponent<AudioSource>();
        var controller = logic.AddComponent<GameLogic>();
        controller.allLevels = AllLevels.Load();
        controller.shelfMaterial = shelfMaterial;
        controller.shelfTextures = BattleGrid.ShelfTextures();

        var plants = new SceneObject("PlantControl");
        plants.AddComponent<AudioSource>();
        controller.plants = plants.AddComponent<PlantControl>();

        var spawner = new SceneObject("Enemies");
        spawner.AddComponent<AudioSource>();
        spawner.AddComponent<Enemies>();

        new SceneObject("Bonuses").AddComponent<Bonuses>();
    }

    /// <summary>Every template of the battle, one line per group: each group fills its own slots of the
    /// registry (plants by kind, units by enemy slot, the sack, explosions and effects).</summary>
    private static void RegisterTemplates(TemplateBank bank)
    {
        bank._fertilizerTemplate = SackTemplates.Sack;
    }
}
