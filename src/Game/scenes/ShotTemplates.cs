using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;

namespace Brambleguard.Game;

/// <summary>
/// The shots of the tomato, pepper, corn and cucumber, the pepper's burning strip, the earthquake's rock, the
/// explosions they and the boss quake show (the tomato's splash, the dust), the super shot's burst, and the
/// pumpkin's own pieces.
/// </summary>
public static class ShotTemplates
{
    /// <summary>The flame sheet of the burning strip: 4 × 4 frames.</summary>
    public const string FlamePicture = "effects/flame";

    /// <summary>The ids the parachuted plant boxes know the shots by.</summary>
    private const int PepperShotId = 0;
    private const int CucumberShotId = 1;
    private const int TomatoShotId = 2;
    private const int CornShotId = 5;

    /// <summary>The slots of the tomato's splash, the dust and the super shot's burst among the explosions and effects.</summary>
    private const int TomatoSplash = 1;
    private const int SuperShotEffect = 4;

    private static readonly Vector3 PumpkinRankShift = new(-0.5f, 0f, 0f);

    /// <summary>The pumpkin's cell marker is the selection arrow, drawn larger.</summary>
    private const float ArrowScale = 2f;

    /// <summary>The pumpkin's super body lies a quarter of its atlas to the right of the ordinary one.</summary>
    private static readonly Vector2 SuperBodyOffset = new(0.25f, 0f);

    public static readonly Template TomatoShot = PlantTemplates.Shot<TomatoAmmo>("TomatoAmmo", "tomato", TomatoShotId);

    public static readonly Template CucumberShot = PlantTemplates.Shot<CucumberAmmo>("CucumberAmmo", "cucumber", CucumberShotId);

    public static readonly Template Strip = new("Fire", root =>
    {
        root.AddComponent<MeshRenderer>().Material =
            new Material(ShaderKind.Plain, ArtLibrary.Current.Picture(FlamePicture)) { Name = "fire" };
        root.AddComponent<Fire>();
        EffectSounds.PlayOnAwake(root, "pepper_fire");
    });

    public static readonly Template PepperShot = new("PepperAmmo", root =>
    {
        var pepper = root.AddComponent<PepperAmmo>();
        pepper.ammoId = PepperShotId;
        pepper.fire = Strip;
        root.AddComponent<SpriteRenderer>().Sprite = ArtLibrary.Current.Sprite(PlantTemplates.Atlas + "/pepper");
    });

    /// <summary>A cob, drawn from the corn's atlas through its own material, so a super cob moves its picture to
    /// the super cob's.</summary>
    public static readonly Template CornShot = new("CornAmmo", root =>
    {
        var cob = root.AddComponent<CornAmmo>();
        cob.ammoId = CornShotId;
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = ArtLibrary.Current.Sprite("corn/cob");
        renderer.Material = new Material(ShaderKind.Plain, renderer.Sprite?.Texture) { Name = "cob" };
        cob._renderer = renderer;
    });

    public static readonly Template Rock = new("RockAmmo", root =>
    {
        root.AddComponent<RockAmmo>().ammoId = GorillaEnemy.VineCutterAmmoId;
        var picture = new SceneObject("picture", root.Transform);
        picture.Transform.LocalScale = Vector3.One * 1.3f;
        picture.AddComponent<SpriteRenderer>().Sprite = ArtLibrary.Current.Sprite(PlantTemplates.Atlas + "/rock");
    });

    /// <summary>The tomato's splash: the explosion sheet in tomato red.</summary>
    public static readonly Template Splash = EffectTemplates.TintedExplosion("TomatoSplash", new Color(1f, 0.35f, 0.3f, 1f), "explosion");

    /// <summary>The dust of a rock or a quake stone: the explosion sheet in earth brown, quieter.</summary>
    public static readonly Template Dust = EffectTemplates.TintedExplosion("Dust", new Color(0.62f, 0.52f, 0.4f, 0.9f), "cannon");

    /// <summary>Golden sparks bursting out of a super cob or a super pumpkin.</summary>
    public static readonly Template SuperBurst = SackTemplates.Burst("super", "effects/spark", "explosion", new Color(1f, 0.85f, 0.3f, 1f), 90f, -2f);

    /// <summary>Puts the explosions and the super burst into the registry, and the rock into the plant control's
    /// hands.</summary>
    public static void Register(TemplateBank bank)
    {
        var booms = Math.Max(bank._boom.Length, RockAmmo.DustExplosion + 1);
        if (bank._boom.Length < booms)
        {
            Array.Resize(ref bank._boom, booms);
        }

        bank._boom[TomatoSplash] = Splash;
        bank._boom[RockAmmo.DustExplosion] = Dust;
        bank._fertelizerEffect[SuperShotEffect] = SuperBurst;
    }

    /// <summary>The pumpkin's body and its super twin, the arrow that marks its cell (pointing down onto it), and
    /// its take-off and landing sounds.</summary>
    public static void FitPumpkin(Pumpkin pumpkin)
    {
        pumpkin.smr = pumpkin.Transform.Find("body")?.SceneObject.GetComponent<MeshRenderer>();
        if (pumpkin.smr?.Mesh is { } body)
        {
            var super = body.Copy();
            super.Uvs = [.. super.Uvs.Select(uv => uv + SuperBodyOffset)];
            pumpkin.meshes = [body, super];
        }

        var arrow = new SceneObject("arrow", pumpkin.Transform);
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        arrow.Transform.LocalScale = Vector3.One * ArrowScale;
        var renderer = arrow.AddComponent<SpriteRenderer>();
        renderer.Sprite = ArtLibrary.Current.Sprite(PlantTemplates.Atlas + "/arrow");
        renderer.Enabled = false;
        pumpkin.arrow = renderer;
        // The rank sits on the pumpkin's left cheek, clear of its grin.
        foreach (var decoration in pumpkin.upgrade.OfType<Transform>())
        {
            decoration.LocalPosition += PumpkinRankShift;
        }

        pumpkin.jumpStart = SoundBank.Get("pumpkin_jump_start");
        pumpkin.jumpEnd = SoundBank.Get("pumpkin_jump_end");
    }
}
