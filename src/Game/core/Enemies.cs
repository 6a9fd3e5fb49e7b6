using System.Numerics;
using Brambleguard.Engine.Animation;
using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// The wave spawner of the battle scene: it runs the level's schedule and a boss level's loop schedule, creates
/// the boss, the secret boxes and the Grumbar walker, times the friendly bombers and the frog, plays the groans
/// and the attack alarm, counts the carrots of a carrot level, feeds the progress bar and decides the ends no
/// single unit decides. Every unit it creates is its child, so a level start clears the field by destroying
/// its children. The references marked "scene" are set by the battle scene's builder.
/// </summary>
public sealed partial class Enemies : Behaviour
{
    /// <summary>The enemy slot of the six parachuted plant boxes, and of the two carrot bombers.</summary>
    private const int PlantBoxSlot = 21;
    private const int CarrotBomberSlot = 6;

    /// <summary>The enemy slot of the Grumbar walker. It has no name among the kinds on purpose, so that no level
    /// text can schedule it: the spawner creates it when a Grumbar level's schedule is done.</summary>
    public const ENEMY_TYPE GrumbarWalker = (ENEMY_TYPE)18;

    /// <summary>The clip of the attack alarm.</summary>
    public const string AttackClip = "attack";

    /// <summary>The sound played at the untouchable power-up, and the attack alarm's.</summary>
    private const int UntouchableSound = 7;
    private const int AlarmSound = 8;

    private static Enemies? _this;

    /// <summary>The schedule ended short of the box-points goal; the level waits for a continue.</summary>
    public static bool gourmetEnd;

    /// <summary>Points factor stamped on every new unit.</summary>
    public static float pointsMul = 1f;

    /// <summary>The frog ally (scene).</summary>
    public Template? frogTemplate;

    /// <summary>The schedule clock, and the count-downs to the next friendly pilot, heavy bomber and frog.</summary>
    public float _time;
    public float _timePilot;
    public float _timeVostrel;
    public float _timeFrog;

    /// <summary>The schedule time at which the next entry is due, and the next entries of both schedules.</summary>
    public float _appearanceTime;
    public int _currentAppearanceEnemy;
    public int _currentAppearanceLoopEnemy;

    /// <summary>Carrot deaths that may still happen before the level is lost.</summary>
    public int _carrotKillCount;

    /// <summary>The level has friendly pilots, friendly heavy bombers, frogs.</summary>
    public bool _isGoodPilot;
    public bool _isGoodVostrel;
    public bool _isFrog;

    /// <summary>The boss object, or null.</summary>
    public BaseEnemy? _boss;

    /// <summary>The sum of all main-schedule delays.</summary>
    public float levelTime;

    /// <summary>0 to 6 the groans, 7 the untouchable power-up, 8 the attack alarm (scene).</summary>
    public AudioClip?[] sounds = new AudioClip?[9];

    /// <summary>No friendly bomber has come yet in this level.</summary>
    public bool _wasntFirstGoodPilot;

    /// <summary>The group of secret boxes (scene).</summary>
    public Template? secretBoxes;

    /// <summary>Carrots of the schedule neither dead nor through yet.</summary>
    public int _carrotCount;

    /// <summary>The entry spawned last; kept across a restart until the new attempt's first spawn.</summary>
    public EnemyAppearance? _currentEnemyAppearance;

    /// <summary>Count-down to the next groan.</summary>
    public float _soundTime = 5f;

    /// <summary>The attack alarm of the in-level view (scene).</summary>
    public ClipPlayer? attack;

    static Enemies() => EngineState.RegisterReset(() =>
    {
        _this = null;
        gourmetEnd = false;
        pointsMul = 1f;
    });

    /// <summary>The boss's health over its maximum; 0 without a spawner or boss.</summary>
    public static float bossHealthPercent =>
        Alive(_this) && Alive(_this._boss) && _this._boss.healthMax > 0f ? _this._boss.health / _this._boss.healthMax : 0f;

    /// <summary>The spawner's transform, or null; floating texts and explosions go under it.</summary>
    public static Transform? GetTransform() => Alive(_this) ? _this.Transform : null;

    /// <summary>With a spawner, a unit of <paramref name="type"/> to be dropped by parachute (the caller places
    /// it); otherwise, or when the kind has no template, null.</summary>
    public static BaseEnemy? DescentEnemy(ENEMY_TYPE type) => Alive(_this) ? _this.NewEnemy(type, false, 1f) : null;

    /// <summary>Runs the main schedule again from its first entry (after a bought continue).</summary>
    public static void StartWave()
    {
        if (Alive(_this))
        {
            _this._currentAppearanceEnemy = 0;
            _this._time = 0f;
            _this._appearanceTime = 0f;
        }

        gourmetEnd = false;
    }

    /// <summary>Wins the level when its boss is already gone or its carrots are all through.</summary>
    public static void CheckBossWin()
    {
        if (!Alive(_this))
        {
            return;
        }

        var bossBeaten = GameLogic.bossType is not (BOSS_TYPE.NONE or BOSS_TYPE.SECRET)
            && (!Alive(_this._boss) || _this._boss.health <= 0f);
        var carrotsThrough = GameLogic.carrotKillCount > 0 && _this._carrotCount <= 0;
        if (bossBeaten || carrotsThrough)
        {
            GameLogic.GameOver(true);
        }
    }

    /// <summary>Scripted damage to the boss (a carrot bomb that got through); not on a Grumbar level.</summary>
    public static void ApplyDamageBoss(float value)
    {
        if (Alive(_this) && GameLogic.bossType is not (BOSS_TYPE.NONE or BOSS_TYPE.GRUMBAR) && Alive(_this._boss)
            && _this._boss is IBossOrders orders)
        {
            orders.ApplyDamageBoss(value);
        }
    }

    /// <summary>The untouchable power-up's sound.</summary>
    public static void Untouchable()
    {
        if (Alive(_this))
        {
            _this.PlaySound(UntouchableSound);
        }
    }

    /// <summary>Creates one unit of <paramref name="type"/> under the spawner, with the spawner's points factor
    /// and <paramref name="speedScale"/>; the caller starts it with its appearance. The attack alarm and a kind
    /// without a template give null. A scheduled spawn (<paramref name="notDescent"/>) is told to the level
    /// controller's hints.</summary>
    public BaseEnemy? NewEnemy(ENEMY_TYPE type, bool notDescent, float speedScale)
    {
        if (type == ENEMY_TYPE.WAVE)
        {
            attack?.Play(AttackClip, 0f);
            PlaySound(AlarmSound);
            return null;
        }

        var slot = type switch
        {
            >= ENEMY_TYPE.BOX_PEPPER and <= ENEMY_TYPE.BOX_CORN => PlantBoxSlot,
            ENEMY_TYPE.CARROT_BOMBER_COIN or ENEMY_TYPE.CARROT_BOMBER_GADGET => CarrotBomberSlot,
            _ => (int)type,
        };
        if (TemplateBank.At(TemplateBank.enemyTemplates, slot) is not { } template
            || Instantiate(template, Transform).GetComponent<BaseEnemy>() is not { } unit)
        {
            return null;
        }

        unit.pointsMul = pointsMul;
        unit.speedScale = speedScale;
        if (unit is CarrotBomber bomber)
        {
            bomber.boxType = type == ENEMY_TYPE.CARROT_BOMBER_COIN ? CARROT_BOX_TYPE.COINS : CARROT_BOX_TYPE.GADGET;
        }

        if (notDescent)
        {
            GameLogic.ViewEnemyMagic();
        }

        return unit;
    }

    public BaseEnemy? NewEnemy(ENEMY_TYPE type, float speedScale) => NewEnemy(type, true, speedScale);

    /// <summary>The spawner's own audio source (groans and alarms), found once at wake.</summary>
    private AudioSource? _audio;

    protected override void Awake()
    {
        _this = this;
        _audio = GetComponent<AudioSource>();
    }

    protected override void OnDestroy()
    {
        if (_this == this)
        {
            _this = null;
        }
    }

    private void PlaySound(int index)
    {
        if (_audio is { } source && index < sounds.Length && sounds[index] is { } clip)
        {
            source.PlayOneShot(clip, 1f);
        }
    }

    /// <summary>Units that hold a wait-for-death entry: every enemy but the thrown gravestones.</summary>
    private static int AliveCount() => BaseEnemy.all.Count - PlateEnemy.all.Count;

    private static string NameOf(ENEMY_TYPE type) => Enum.GetName(type) ?? ((int)type).ToStringMy("0");

    private static Vector3 BossPlace() =>
        new(PathClass.XToCellCenterX(10.75f), PathClass.YToCellBottomY(4f), 0.6f);
}
