using System.Numerics;
using Brambleguard.Engine.Animation;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// The cage that holds a plant or the frog on a plant boss level. Shot, it cracks in stages with sparks, a shake
/// and CLINK; when its health is gone it opens, the freed plant celebrates and the level is won at once.
/// </summary>
public class BossPlant : DefaultBoss
{
    /// <summary>How far the sparks and the opening's burst stand in front of the scene, and their place on the
    /// cage.</summary>
    private const float InFront = 8.6f;
    private static readonly Vector3 EffectPlace = new(0f, 0.62f, 0f);

    /// <summary>The burst of the sack effects that marks the opening.</summary>
    private const int OpeningEffect = 2;

    /// <summary>The tilt of CLINK in degrees, and its distance left of the cage's middle in cell widths.</summary>
    private const float ClinkTilt = 30f;
    private const float ClinkLeft = 0.75f;

    /// <summary>The cage's sheet offsets: intact, cracked, broken.</summary>
    private static readonly Vector2 IntactSheet = new(0f, 0.5f);
    private static readonly Vector2 CrackedSheet = new(0.5f, 0.5f);
    private static readonly Vector2 BrokenSheet = Vector2.Zero;

    /// <summary>The cage's own material, whose offset shows the crack stage (template).</summary>
    public Material? cageMat;

    /// <summary>The sparks of a hit stage (template).</summary>
    public Template? effect;

    /// <summary>The bars, hidden when the cage opens (template).</summary>
    public SceneObject? cage;

    /// <summary>The caged plant or frog, made at start-up.</summary>
    public Behaviour? _plant;

    /// <summary>The caged object itself (the frog's is its root).</summary>
    public SceneObject? _caged;

    public int _dmg;
    public float[] _percent = [0.66f, 0.3f, 0f];
    public int _dmgEffect;
    public readonly float[] _percentEffect = [1f, 0.8f, 0.6f, 0.4f, 0.2f, 0f];

    /// <summary>Where each caged kind sits in the cage and how large.</summary>
    private static Vector3 CagedPosition(BOSS_TYPE kind) => kind switch
    {
        BOSS_TYPE.CORN => new(0.05f, 0.45f, 0f),
        BOSS_TYPE.EGGPLANT => new(0f, 0.2f, 0.28f),
        BOSS_TYPE.CUCUMBER => new(0.12f, 0.52f, 0f),
        BOSS_TYPE.FROGGY => new(-0.01f, 0.2f, 0.3f),
        _ => new(-0.01f, 0.45f, 0f),
    };

    private static Vector3 CagedScale(BOSS_TYPE kind) => kind switch
    {
        BOSS_TYPE.EGGPLANT => new(0.8f, 0.8f, 1f),
        BOSS_TYPE.FROGGY => new(0.75f, 0.75f, 1f),
        _ => new(-0.5f, 0.5f, 1f),
    };

    private static PLANT_TYPE? CagedPlant(BOSS_TYPE kind) => kind switch
    {
        BOSS_TYPE.TOMATO => PLANT_TYPE.TOMATO,
        BOSS_TYPE.CORN => PLANT_TYPE.CORN,
        BOSS_TYPE.EGGPLANT => PLANT_TYPE.EGGPLANT,
        BOSS_TYPE.PUMPKIN => PLANT_TYPE.PUMPKIN,
        BOSS_TYPE.CUCUMBER => PLANT_TYPE.CUCUMBER,
        BOSS_TYPE.PEPPER => PLANT_TYPE.PEPPER,
        BOSS_TYPE.PEAS => PLANT_TYPE.PEAS,
        _ => null,
    };

    /// <summary>The boss base's start-up, then the caged plant of the level's kind and the intact cage.</summary>
    protected override void Start()
    {
        base.Start();
        _health = _healthMax = GameLogic.GetBossHealth(GameLogic.bossType);
        var kind = GameLogic.bossType;
        MakeCaged(kind);
        if (kind == BOSS_TYPE.TOMATO)
        {
            _percent = [0.99f, 0.5f, 0f];
        }

        if (cageMat is not null)
        {
            cageMat.TextureOffset = IntactSheet;
        }
    }

    private void MakeCaged(BOSS_TYPE kind)
    {
        var template = CagedPlant(kind) is { } plant
            ? TemplateBank.At(TemplateBank.plantTemplates, (int)plant)
            : kind == BOSS_TYPE.FROGGY ? TemplateBank.frog : null;
        if (template is null)
        {
            return;
        }

        var caged = Instantiate(template, Transform);
        caged.Transform.LocalPosition = CagedPosition(kind);
        caged.Transform.LocalScale = CagedScale(kind);
        _caged = caged;
        if (caged.GetComponent<BasePlant>() is { } basePlant)
        {
            _plant = basePlant;
            if (Alive(basePlant.glow))
            {
                Destroy(basePlant.glow);
            }

            basePlant.glow = null;
            return;
        }

        // The caged frog is a whole frog with its behaviour off: it does nothing but stands there.
        foreach (var behaviour in caged.GetComponents<Behaviour>())
        {
            if (behaviour is not ClipPlayer)
            {
                behaviour.Enabled = false;
                _plant ??= behaviour;
            }
        }
    }

    /// <summary>A hit: the boss base's damage, then at most one crack stage and one spark stage; the empty cage
    /// opens.</summary>
    public override void ApplyDamage(float value, bool burn)
    {
        if (IgnoresHit(value))
        {
            return;
        }

        var box = GetCollider();
        base.ApplyDamage(value, false);
        var share = _health / _healthMax;
        var sparked = false;
        if (_dmg < _percent.Length && share < _percent[_dmg])
        {
            _dmg++;
            if (cageMat is not null)
            {
                cageMat.TextureOffset = _dmg == 1 ? CrackedSheet : BrokenSheet;
            }

            ShowSparks(box);
            sparked = true;
        }

        if (_dmgEffect < _percentEffect.Length && share < _percentEffect[_dmgEffect])
        {
            _dmgEffect++;
            if (!sparked)
            {
                ShowSparks(box);
            }
        }

        if (_health <= 0f)
        {
            Open();
        }
    }

    public override Quill.Box _GetCollider() => StandingBox(-0.65f, 0.65f, 1.5f);

    /// <summary>Sparks in front of the cage, a shake, and CLINK left of where the cage's box stood.</summary>
    private void ShowSparks(Quill.Box box)
    {
        InFrontOfCage(effect);
        CameraDebug.Shake(0.5f);
        var middle = (box.start + box.end) * 0.5f;
        ComicsText.Appearance(middle - new Vector2(ClinkLeft * CONST.CELL_SIZE.X, 0f), COMICS_TEXT.CLINK, ClinkTilt);
    }

    /// <summary>The bars go, the freed plant or frog stands up and cheers, and a burst marks it.</summary>
    private void Open()
    {
        cage?.SetActive(false);
        var kind = GameLogic.bossType;
        if (_caged is { } caged)
        {
            if (kind == BOSS_TYPE.EGGPLANT)
            {
                caged.Transform.LocalPosition = new Vector3(0.17f, 0f, 0.3f);
            }
            else
            {
                caged.Transform.LocalScale = new Vector3(-0.8f, 0.8f, 1f);
            }

            if (kind == BOSS_TYPE.FROGGY)
            {
                caged.Transform.LocalPosition = new Vector3(-0.01f, 0f, 0.3f);
                caged.GetComponent<ClipPlayer>()?.Play("victory", 0f);
            }
        }

        (_plant as BasePlant)?.Victory();
        InFrontOfCage(TemplateBank.At(TemplateBank.fertelizerEffect, OpeningEffect));
        CameraDebug.Shake(0.5f);
    }

    private void InFrontOfCage(Template? template)
    {
        if (template is null)
        {
            return;
        }

        var shown = Instantiate(template, Transform, EffectPlace);
        shown.Transform.Position -= new Vector3(0f, 0f, InFront);
    }
}
