using System.Collections.Immutable;
using System.Numerics;
using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// The plants' templates: each plant from its unit file (parts, clips), with its mouth at the end of its barrel,
/// its ammo display above it and its shot; the shots, the air strike's bomb, the points text and the reloading
/// bubble; and the aim dots' material.
/// </summary>
public static class PlantTemplates
{
    /// <summary>The atlas of the shots, the bomb and the plant control's pieces.</summary>
    public const string Atlas = "plants";

    /// <summary>The aim dot's picture.</summary>
    public const string AimDotPicture = "plants/aim_dot";

    /// <summary>The reload pie's round picture, which its fill colours tint.</summary>
    public const string PiePicture = "plants/pie";

    /// <summary>The bubble a plant shows while it reloads.</summary>
    public const int ReloadBubble = 4;

    /// <summary>The ids the parachuted plant boxes know the shots by.</summary>
    private const int SunflowerShotId = 3;

    private const int PeaShotId = 4;

    /// <summary>The unit files of the plants. Plants have no health, so their pictures have no damaged twins.</summary>
    public static readonly ImmutableArray<string> Kinds = ["peas", "sunflower", "tomato", "pepper", "corn", "cucumber", "pumpkin", "eggplant"];

    /// <summary>Phases whose clip a kind's file may leave out, since the kind never plays them: the plants that
    /// fire once a salvo have no attack loops, and the eggplant, which never attacks, no attack clips at all.</summary>
    public static readonly IReadOnlyDictionary<string, PLANT_PHASE[]> PhasesWithoutClip = new Dictionary<string, PLANT_PHASE[]>
    {
        ["peas"] = [PLANT_PHASE.ATTACK_LOOP],
        ["tomato"] = [PLANT_PHASE.ATTACK_LOOP],
        ["pepper"] = [PLANT_PHASE.ATTACK_LOOP],
        ["corn"] = [PLANT_PHASE.ATTACK_LOOP],
        ["cucumber"] = [PLANT_PHASE.ATTACK_LOOP],
        ["eggplant"] = [PLANT_PHASE.ATTACK, PLANT_PHASE.ATTACK_LOOP, PLANT_PHASE.ATTACK_END],
    };

    /// <summary>The reloading bubble's picture, at the floating texts' tiny scale.</summary>
    private const float BubblePictureScale = 110f;

    /// <summary>The points text's size, at the floating texts' tiny scale.</summary>
    private const float PointTextSize = 46f;

    public static readonly Template PeaShot = Shot<PeasAmmo>("PeasAmmo", "pea", PeaShotId);

    public static readonly Template SunflowerShot = Shot<SunflowerAmmo>("SunflowerAmmo", "seed", SunflowerShotId);

    public static readonly Template Peas =
        Plant<Peas>(Kinds[0], PeaShot, "pea_shot", UPGRADE_ENTITY.PEAS, new Vector2(0.49f, 0.115f), 0.74f);

    public static readonly Template Sunflower =
        Plant<SunflowerAG>(Kinds[1], SunflowerShot, "sunflower_shot", UPGRADE_ENTITY.SUNFLOWER, new Vector2(0.09f, -0.1f), 0.8f);

    /// <summary>The tomato, with the tomato it will throw shown in its mouth.</summary>
    public static readonly Template Tomato = Plant<Tomato>(Kinds[2], ShotTemplates.TomatoShot, "tomato_shot", UPGRADE_ENTITY.TOMATO,
        new Vector2(0.325f, 0.19f), 1.15f, plant => plant.mouth!.SceneObject.AddComponent<SpriteRenderer>().Sprite = ArtLibrary.Current.Sprite(Atlas + "/tomato"));

    public static readonly Template Pepper =
        Plant<Pepper>(Kinds[3], ShotTemplates.PepperShot, "pepper_shot", UPGRADE_ENTITY.PEPPER, new Vector2(0.725f, 0.16f), 1f);

    /// <summary>The corn: the cob sticking out of its husks is the loaded cob that shows the super cob.</summary>
    public static readonly Template Corn = Plant<Corn>(Kinds[4], ShotTemplates.CornShot, "corn_shot", UPGRADE_ENTITY.CORN,
        new Vector2(0.375f, 0.625f), 1.1f, plant => plant.head = plant.Transform.Find("stem/head/cob")?.SceneObject.GetComponent<MeshRenderer>());

    public static readonly Template Cucumber =
        Plant<Cucumber>(Kinds[5], ShotTemplates.CucumberShot, "cucumber_shot", UPGRADE_ENTITY.CUCUMBER, new Vector2(0.675f, 0.16f), 1f);

    public static readonly Template Pumpkin = Plant<Pumpkin>(Kinds[6], null, null, UPGRADE_ENTITY.PUMPKIN, Vector2.Zero, 0.5f, ShotTemplates.FitPumpkin);

    /// <summary>The eggplant never attacks: no shot and no ammo display; it reads no upgrade.</summary>
    public static readonly Template Eggplant = Plant<Eggplant>(Kinds[7], null, null, UPGRADE_ENTITY.ALL, Vector2.Zero, null);

    /// <summary>The air strike's bomb: it grows from nothing as it falls, so its picture is drawn large.</summary>
    public static readonly Template Bomb = new("PilotAmmo", root =>
    {
        root.AddComponent<PilotAmmo>();
        var picture = new SceneObject("picture", root.Transform);
        picture.Transform.LocalScale = Vector3.One * 2.5f;
        picture.AddComponent<SpriteRenderer>().Sprite = ArtLibrary.Current.Sprite(Atlas + "/bomb");
    });

    public static readonly Template PointText = new("PointText", root =>
    {
        var text = root.AddComponent<TextRenderer>();
        text.Size = PointTextSize;
        text.Color = new Color(1f, 0.86f, 0.2f);
        root.AddComponent<PointText>().text = text;
    });

    public static readonly Template ReloadBubbleText = Bubble(Atlas + "/bubble_reload");

    /// <summary>A speech bubble showing picture <paramref name="sprite"/>.</summary>
    public static Template Bubble(string sprite) => new("BubleText", root =>
    {
        root.AddComponent<BubleText>();
        var picture = new SceneObject("picture", root.Transform);
        picture.Transform.LocalScale = Vector3.One * BubblePictureScale;
        picture.AddComponent<SpriteRenderer>().Sprite = ArtLibrary.Current.Sprite(sprite);
    });

    /// <summary>Puts the plants, the points text, the reloading bubble and the aim material into the registry.</summary>
    public static void Register(TemplateBank bank)
    {
        bank._plantTemplates[(int)PLANT_TYPE.PEAS] = Peas;
        bank._plantTemplates[(int)PLANT_TYPE.SUNFLOWER_AG] = Sunflower;
        bank._plantTemplates[(int)PLANT_TYPE.TOMATO] = Tomato;
        bank._plantTemplates[(int)PLANT_TYPE.PEPPER] = Pepper;
        bank._plantTemplates[(int)PLANT_TYPE.CORN] = Corn;
        bank._plantTemplates[(int)PLANT_TYPE.CUCUMBER] = Cucumber;
        bank._plantTemplates[(int)PLANT_TYPE.PUMPKIN] = Pumpkin;
        bank._plantTemplates[(int)PLANT_TYPE.EGGPLANT] = Eggplant;
        ShotTemplates.Register(bank);
        bank._pointText = PointText;
        if (bank._bubleTexts.Length <= ReloadBubble)
        {
            Array.Resize(ref bank._bubleTexts, ReloadBubble + 1);
        }

        bank._bubleTexts[ReloadBubble] = ReloadBubbleText;
        bank._mat = new Material(ShaderKind.Plain, ArtLibrary.Current.Picture(AimDotPicture)) { Name = "aim dots" };
    }

    /// <summary>A plant of <paramref name="kind"/>'s unit file: its clips, its head (the part named "head") with the
    /// mouth at <paramref name="mouth"/> on it, the source of its shot sound <paramref name="shotSound"/>, its reload
    /// sound, the ammo display <paramref name="ammoHeight"/> above its centre (none without a height), its rank
    /// decorations and gadget glows, and what <paramref name="fit"/> adds for the kind.</summary>
    private static Template Plant<T>(string kind, Template? shot, string? shotSound, UPGRADE_ENTITY entity, Vector2 mouth, float? ammoHeight,
        Action<T>? fit = null)
        where T : BasePlant, new() => new(kind, root =>
    {
        if (shotSound is not null)
        {
            root.AddComponent<AudioSource>().Clip = SoundBank.Get(shotSound);
        }

        var plant = root.AddComponent<T>();
        plant.relSound = SoundBank.Get("plant_reload");
        plant.upgradeEntity = entity;
        plant.ammo = shot;
        if (UnitRig.Load(kind) is { } rig)
        {
            plant.anim = rig.Build(root).Player;
            plant.head_ = root.Transform.Find("stem/head");
        }

        var mouthObject = new SceneObject("mouth", plant.head_ ?? root.Transform);
        mouthObject.Transform.LocalPosition = new Vector3(mouth, 0f);
        plant.mouth = mouthObject.Transform;
        plant.ammoInfo = ammoHeight is { } height ? AmmoDisplay(root.Transform, height) : null;
        PlantRanks.Dress(plant);
        fit?.Invoke(plant);
    });

    /// <summary>Salvo icons in a row above the plant (loaded gold, spent grey) and the reload pie.</summary>
    private static AmmoInfo AmmoDisplay(Transform plant, float height)
    {
        var display = new SceneObject("ammo", plant);
        display.Transform.LocalPosition = new Vector3(0f, height, -0.05f);
        var info = display.AddComponent<AmmoInfo>();
        var icon = ArtLibrary.Current.Sprite(Atlas + "/ammo");
        info.bulletMaterials =
        [
            new Material(ShaderKind.Plain, icon?.Texture) { Name = "spent salvo", Color = new Color(0.25f, 0.25f, 0.25f, 0.7f) },
            new Material(ShaderKind.Plain, icon?.Texture) { Name = "loaded salvo" },
        ];
        var first = new SceneObject("bullet", display.Transform);
        first.Transform.LocalPosition = new Vector3(-info.offset.X, 0f, 0f);
        first.AddComponent<SpriteRenderer>().Sprite = icon;
        info.firstBullet = first;

        var pie = new SceneObject("reload", display.Transform, active: false);
        pie.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        pie.AddComponent<MeshRenderer>().Material = new Material(ShaderKind.Plain, ArtLibrary.Current.Picture(PiePicture)) { Name = "reload pie" };
        var fill = pie.AddComponent<CircleFillMesh>();
        fill.activeColor = new Color(1f, 0.8f, 0.15f, 0.95f);
        fill.inactiveColor = new Color(0.1f, 0.1f, 0.1f, 0.45f);
        info.reload = fill;
        return info;
    }

    /// <summary>A shot drawn with sprite <paramref name="sprite"/> of the plants' atlas.</summary>
    internal static Template Shot<T>(string name, string sprite, int ammoId)
        where T : BaseAmmo, new() => new(name, root =>
    {
        root.AddComponent<T>().ammoId = ammoId;
        root.AddComponent<SpriteRenderer>().Sprite = ArtLibrary.Current.Sprite(Atlas + "/" + sprite);
    });
}
