using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;

namespace Brambleguard.Game;

/// <summary>The carrot allies of the enemy slots: the runner, the carrot bomb, the box carrier with its crate and
/// glows, and the carrot bomber, built from their unit files.</summary>
public static class CarrotTemplates
{
    /// <summary>The crate sheet: the coin crate on the left half, the gadget crate on the right.</summary>
    public const string CratePicture = "units/carrot_box/crate";

    /// <summary>The enemy slot of the carrot bomber.</summary>
    private const int BomberSlot = 6;

    /// <summary>Where the crate sits over the carrier's head, and its size, in the carrier's own units.</summary>
    private static readonly Vector3 CratePlace = new(0f, 0.78f, -0.04f);
    private const float CrateSize = 0.34f;

    public static void Register(TemplateBank bank)
    {
        bank._enemyTemplates[(int)ENEMY_TYPE.CARROT] = Carrot;
        bank._enemyTemplates[(int)ENEMY_TYPE.CARROT_BOMB] = CarrotBomb;
        bank._enemyTemplates[(int)ENEMY_TYPE.PILOT_GOOD] = CarrotBox;
        bank._enemyTemplates[BomberSlot] = CarrotBomber;
    }

    public static readonly Template Carrot = UnitTemplates.Unit<Carrot>("carrot", EffectSounds.Voice("carrot_death", "carrot_reach"));

    public static readonly Template CarrotBomb = UnitTemplates.Unit<CarrotBombNew>("carrot_bomb", EffectSounds.Voice("carrot_death", "carrot_reach"));

    public static readonly Template CarrotBomber = UnitTemplates.Unit<CarrotBomber>("carrot_bomber", EffectSounds.Voice("pilot_death", "pilot_attack"));

    public static readonly Template CarrotBox = UnitTemplates.Unit<CarrotBox>("carrot_box", carrier =>
    {
        EffectSounds.Voice("carrot_death", "carrot_reach")(carrier);
        var crate = new SceneObject("box", carrier.Transform);
        crate.Transform.LocalPosition = CratePlace;
        var renderer = crate.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Quad(CrateSize, CrateSize);
        renderer.Material = new Material(ShaderKind.Plain, ArtLibrary.Current.Picture(CratePicture))
        {
            Name = "crate",
            TextureScale = new Vector2(0.5f, 1f),
        };
        carrier.box = renderer;
        carrier.glows = [.. Enumerable.Range(1, 3).Select(level => Glow(crate.Transform, level))];
    });

    /// <summary>The stars over the crate that tell its gadget level.</summary>
    private static SceneObject Glow(Transform crate, int level)
    {
        var glow = new SceneObject("glow " + level, crate);
        glow.Transform.LocalPosition = new Vector3(0f, 0.24f, -0.01f);
        glow.AddComponent<SpriteRenderer>().Sprite = ArtLibrary.Current.Sprite("carrot_box/glow" + level);
        return glow;
    }
}
