using System.Collections.Immutable;
using System.Numerics;
using Brambleguard.Engine.Animation;
using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The base of the eight plants: the phase machine (idle, aiming, attacking, reloading, victory), the aim point,
/// the magazine of salvos and its reload, what a salvo costs and refunds, the projectiles made at the mouth, the
/// ammo display and the reloading bubble. The plant control drives it through <see cref="Aim"/>,
/// <see cref="Shot()"/>, <see cref="StartReload"/>, <see cref="Victory"/>, <see cref="SetInfo"/>,
/// <see cref="HitTest"/>, <see cref="AfterUpgrade"/> and <see cref="TakeGadget"/>; each kind supplies its tuning in
/// <see cref="Init"/> and its launch in <see cref="MakeShot()"/>. The fields marked "template" are set by the
/// plant's template.
/// </summary>
public partial class BasePlant : Behaviour
{
    /// <summary>The plant's scale factor.</summary>
    public const float SIZE = 0.8f;

    /// <summary>The clip of each phase, by <see cref="PLANT_PHASE"/> 0 to 9.</summary>
    public static readonly ImmutableArray<string> _animName =
        ["idle", "at_start", "aim_loop", "at", "at_loop", "at_end", "rel_start", "rel_loop", "rel_end", "victory"];

    /// <summary>Decorations of upgrade levels 1 and 2: empty, or exactly two entries, either of which may be null
    /// (template).</summary>
    public List<Transform?> upgrade = [];

    /// <summary>The tuning, built by the kind's <see cref="Init"/>.</summary>
    public PlantParameter param = new();

    /// <summary>The plant's clips (template).</summary>
    public ClipPlayer? anim;

    protected PLANT_PHASE _phase = PLANT_PHASE.NO;

    /// <summary><see cref="PLANT_PHASE.ATTACK_LOOP"/> cycles left in the current salvo.</summary>
    protected int _attackLoopCount;

    /// <summary><see cref="PLANT_PHASE.RELOAD_LOOP"/> cycles left in the current reload.</summary>
    protected int _reloadLoopCount;

    /// <summary>The tap area around the plant's position: left and bottom edges inside, right and top outside.</summary>
    protected Rect _hitRect;

    /// <summary>The aim point in world units.</summary>
    protected Vector2 _aimPosition;

    /// <summary>A shot is queued: the player released while the plant was still raising to aim.</summary>
    protected bool _mustShot;

    /// <summary>The reloading bubble may still be shown during this reload.</summary>
    protected bool _canBuble = true;

    /// <summary>The last bubble this plant showed.</summary>
    protected BubleText? _buble;

    /// <summary>The salvo number: one more for each salvo.</summary>
    protected int _wave;

    /// <summary>The salvos already refunded.</summary>
    protected readonly HashSet<int> _waves = [];

    /// <summary>Seconds spent in the current phase.</summary>
    protected float _time;

    /// <summary>The clip time saved during a pause; -1 when none is saved.</summary>
    protected float _currentAnimPos = -1f;

    /// <summary>The economy upgrade the plant plays at (template).</summary>
    public UPGRADE_ENTITY upgradeEntity = UPGRADE_ENTITY.FERTILIZER;

    /// <summary>The upgrade level as last read, -1 to 2.</summary>
    protected int _upgradeValue;

    /// <summary>The reload sound (template).</summary>
    public AudioClip? relSound;

    /// <summary>The glow of the current gadget level.</summary>
    public SceneObject? glow;

    /// <summary>0 to 3.</summary>
    protected int _gadgetLevel;

    /// <summary>The plant's projectile (template); a plant without one makes no projectiles.</summary>
    public Template? ammo;

    /// <summary>The ammo display above the plant (template); may be absent.</summary>
    public AmmoInfo? ammoInfo;

    /// <summary>Where projectiles start (template).</summary>
    public Transform? mouth;

    /// <summary>The part the kinds turn toward the aim (template).</summary>
    public Transform? head_;

    /// <summary>Salvos left in the magazine.</summary>
    protected int _ammoCount;

    /// <summary>The plant's sound child, made on first use.</summary>
    protected AudioSource? _audio;

    /// <summary>Glow templates of gadget levels 1 to 3 (template).</summary>
    public Template?[] gadgets = new Template?[3];

    public PLANT_PHASE phase => _phase;

    /// <summary>The aim point in world units.</summary>
    public Vector2 aimPosition => _aimPosition;

    /// <summary>Salvos left in the magazine.</summary>
    public int ammoCount => _ammoCount;

    /// <summary>The plant jumps at its target itself (the pumpkin): a press anywhere off the plants aims it, and it
    /// cannot fire again while it aims or is in the air.</summary>
    public virtual bool JumpsAtTarget => false;

    /// <summary>Its salvos keep the level's pea-ammunition achievement counter, which any other plant's shot
    /// clears: the pea shooter and classes derived from it.</summary>
    protected virtual bool KeepsPeasAmmoCount => false;

    /// <summary>The launch point of projectiles: the mouth, or the plant itself without one.</summary>
    protected Vector3 mouthPosition => (mouth ?? Transform).Position;

    /// <summary>Builds <see cref="param"/>, then runs this base set-up: phase lengths from the clips, a full
    /// magazine, the upgrade level, and the idle phase.</summary>
    public virtual void Init()
    {
        ReadPhaseLengths();
        _ammoCount = param.ammoCount;
        AfterUpgrade();
        NextPhase(false);
    }

    /// <summary>Whether <paramref name="position"/> (world units) taps the plant; never after a won level.</summary>
    public virtual bool HitTest(Vector2 position)
    {
        if (_phase == PLANT_PHASE.VICTORY)
        {
            return false;
        }

        return InHitRect(position - Flat(Transform.Position));
    }

    /// <summary>Whether <paramref name="local"/>, a point relative to the plant, lies in its tap area.</summary>
    protected bool InHitRect(Vector2 local) =>
        local.X >= _hitRect.X && local.X < _hitRect.XMax && local.Y >= _hitRect.Y && local.Y < _hitRect.YMax;

    /// <summary>Starts or continues aiming at <paramref name="position"/>. A point too close to the plant, or not
    /// far enough to its right, keeps the previous aim.</summary>
    public virtual void Aim(Vector2 position)
    {
        if (_phase is not (PLANT_PHASE.IDLE or PLANT_PHASE.AIM_START or PLANT_PHASE.AIM_LOOP))
        {
            return;
        }

        if (_phase == PLANT_PHASE.IDLE)
        {
            _time = 0f;
            NextPhase(true);
        }

        var radius = CONST.CELL_RADIUS;
        var origin = new Vector2(Transform.Position.X, Transform.Position.Y + radius);
        var offset = position - origin;
        if (offset.X >= 1.2f * radius && offset.LengthSquared() >= 4f * radius * radius)
        {
            _aimPosition = position;
        }
    }

    /// <summary>The player released: fires from the aim loop, queues a shot while still raising to aim, and
    /// tells the player the plant is reloading.</summary>
    public virtual void Shot()
    {
        if (_phase == PLANT_PHASE.VICTORY)
        {
            return;
        }

        if (_phase == PLANT_PHASE.AIM_START)
        {
            _mustShot = true;
        }
        else if (_phase == PLANT_PHASE.AIM_LOOP)
        {
            _time = 0f;
            NextPhase(true);
        }

        if (_phase is PLANT_PHASE.RELOAD_START or PLANT_PHASE.RELOAD_LOOP)
        {
            TellReloading();
            GameLogic.IntroTutorial();
        }
    }

    /// <summary>A boss quake releases the aim; the base fires as on a release.</summary>
    public virtual void Shot(bool quake) => Shot();

    /// <summary>Forces a reload; the magazine is full when it ends. Nothing after a won level.</summary>
    public virtual void StartReload()
    {
        if (_phase == PLANT_PHASE.VICTORY)
        {
            return;
        }

        _time = 0f;
        _phase = PLANT_PHASE.RELOAD_START;
        anim?.Play(_animName[(int)PLANT_PHASE.RELOAD_START]);
        PlaySound(relSound);
    }

    /// <summary>The level is won: the plant cheers and its machine stops.</summary>
    public virtual void Victory()
    {
        _phase = PLANT_PHASE.VICTORY;
        anim?.Play(_animName[(int)PLANT_PHASE.VICTORY]);
        HideBubble();
        ammoInfo?.SetInfo(0, 0);
    }

    /// <summary>The plant has landed: the display shows a full magazine.</summary>
    public virtual void SetInfo() => ammoInfo?.SetInfo(param.ammoCount, param.ammoCount);

    /// <summary>The plant's launch of a salvo's projectiles; this base makes one projectile at the mouth and
    /// launches nothing. Answers the projectile, or null without a projectile template.</summary>
    public virtual BaseAmmo? MakeShot()
    {
        if (ammo is null || Instantiate(ammo, Transform.Parent, mouthPosition).GetComponent<BaseAmmo>() is not { } shot)
        {
            return null;
        }

        if (!KeepsPeasAmmoCount)
        {
            Tolvek_Progress.ResetParam(ACHIEVEMENT.PEAS_AMMO);
        }

        if (_gadgetLevel >= 1 && kind?.GadgetDamage is { } bonus)
        {
            shot._damage += bonus[_gadgetLevel - 1];
        }

        shot.wave = _wave;
        shot.plant = this;
        return shot;
    }

    /// <summary>Turns the head toward the aim; each late frame while the plant runs. Nothing in the base.</summary>
    public virtual void RotateHead()
    {
    }

    /// <summary>Draws the aim after the world is rendered. Nothing in the base.</summary>
    public virtual void ShowAim()
    {
    }

    /// <summary>Plays <paramref name="clip"/> on the plant's sound child; a missing clip plays nothing.</summary>
    public void PlaySound(AudioClip? clip)
    {
        if (clip is null)
        {
            return;
        }

        _audio ??= ZeroZed.AddSoundChild(Transform);
        _audio.Clip = clip;
        _audio.Play();
    }

    protected override void Awake()
    {
        var radius = CONST.CELL_RADIUS;
        _hitRect = new Rect(-1.5f * radius, -0.75f * radius, 2.25f * radius, 2f * radius);
        Transform.LocalScale = Vector3.One * (CONST.CHARACTER_SIZE_MULTIPLIER * SIZE);
        Init();
        ammoInfo?.SetInfo(0, 0);
        CameraDebug.onPostRenderCallback.Add(ShowAim);
    }

    protected override void OnDestroy() => CameraDebug.onPostRenderCallback.Remove(ShowAim);

    protected override void Start() => ApplyDamageBonus();

    /// <summary>The length of each phase from its clip: the attack phases last the attack period (their clips
    /// are sped to fit it; without a period above 0 they are skipped), the others their clip's length. A phase
    /// without a clip keeps its length.</summary>
    private void ReadPhaseLengths()
    {
        if (anim is null)
        {
            return;
        }

        for (var i = 0; i < _animName.Length; i++)
        {
            var name = _animName[i];
            if (!anim.Has(name))
            {
                continue;
            }

            if ((PLANT_PHASE)i is PLANT_PHASE.ATTACK or PLANT_PHASE.ATTACK_LOOP)
            {
                var period = param.attackLoopPeriod;
                param.phaseLength[i] = period > 0f ? period : 0f;
                if (period > 0f)
                {
                    anim.SetSpeed(name, anim.GetLength(name) / period);
                }
            }
            else
            {
                param.phaseLength[i] = anim.GetLength(name);
            }
        }
    }
}
