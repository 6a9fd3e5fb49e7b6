using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// The wave spawner of the battle scene: it runs the level's schedule, creates the boss, counts the carrots of
/// a carrot level and decides the ends no single unit decides. Every unit it creates is its child, so a level
/// start clears the field by destroying its children.
/// </summary>
public sealed class Enemies : Behaviour
{
    private static Enemies? _this;

    /// <summary>The schedule ended short of the box-points goal; the level waits for a continue.</summary>
    public static bool gourmetEnd;

    /// <summary>Points factor stamped on every new unit.</summary>
    public static float pointsMul = 1f;

    /// <summary>Schedule clock, the time the next entry is due and the next entries of both schedules.</summary>
    public float _time;
    public float _appearanceTime;
    public int _currentAppearanceEnemy;
    public int _currentAppearanceLoopEnemy;

    /// <summary>Carrot deaths that may still happen before the level is lost.</summary>
    public int _carrotKillCount;

    /// <summary>The boss object, or null.</summary>
    public BaseEnemy? _boss;

    /// <summary>The sum of all main-schedule delays.</summary>
    public float levelTime;

    /// <summary>The group of secret boxes (scene).</summary>
    public Template? secretBoxes;

    /// <summary>Carrots of the schedule neither dead nor through yet.</summary>
    public int _carrotCount;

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

    /// <summary>A new attempt: an empty field, the level's boss, the wave marks and the carrot count.</summary>
    public static void StartLevel()
    {
        if (!Alive(_this))
        {
            return;
        }

        pointsMul = 1f;
        _this.ClearField();
        _this._time = 0f;
        _this._appearanceTime = 0f;
        _this._currentAppearanceEnemy = 0;
        _this._currentAppearanceLoopEnemy = 0;
        _this._carrotKillCount = GameLogic.carrotKillCount;
        _this.CreateBoss(GameLogic.bossType);
        _this.MarkWaves(GameLogic.enemyAppearances ?? []);
        _this.Enabled = true;
        _this._carrotCount = GameLogic.carrotKillCount > 0
            ? (GameLogic.enemyAppearances ?? []).Count(entry => entry.enemyType == ENEMY_TYPE.CARROT)
            : 0;
    }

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

    protected override void Awake() => _this = this;

    protected override void OnDestroy()
    {
        if (_this == this)
        {
            _this = null;
        }
    }

    private void ClearField()
    {
        foreach (var child in Transform.Children.ToArray())
        {
            Destroy(child.SceneObject);
        }
    }

    /// <summary>The boss of the boss table, as a child; the Grumbar walker comes later, and secret boxes stand
    /// where a standing boss would.</summary>
    private void CreateBoss(BOSS_TYPE bossType)
    {
        _boss = null;
        var slot = bossType switch
        {
            BOSS_TYPE.NONE or BOSS_TYPE.GRUMBAR or BOSS_TYPE.SECRET => -1,
            BOSS_TYPE.DEFAULT => 1,
            BOSS_TYPE.MORVATCH => 3,
            BOSS_TYPE.KING => 4,
            BOSS_TYPE.DRACULA => 5,
            _ => 2,
        };
        if (TemplateBank.At(TemplateBank.bossTemplates, slot) is { } boss)
        {
            _boss = Instantiate(boss, Transform).GetComponent<BaseEnemy>();
        }

        if (bossType == BOSS_TYPE.SECRET || (bossType == BOSS_TYPE.GRUMBAR && SchedulesCarrotBomber()))
        {
            PlaceSecretBoxes();
        }
    }

    private static bool SchedulesCarrotBomber() =>
        (GameLogic.enemyAppearances ?? []).Concat(GameLogic.enemyLoopAppearances ?? [])
            .Any(entry => entry.enemyType is ENEMY_TYPE.CARROT_BOMBER_COIN or ENEMY_TYPE.CARROT_BOMBER_GADGET);

    private void PlaceSecretBoxes()
    {
        if (secretBoxes is null)
        {
            return;
        }

        var boxes = Instantiate(secretBoxes, Transform,
            new Vector3(PathClass.XToCellCenterX(10.75f), PathClass.YToCellBottomY(4f), 0.6f));
        boxes.Transform.LocalScale *= CONST.CHARACTER_SIZE_MULTIPLIER;
    }

    /// <summary>The schedule time of every attack alarm, then the schedule's total, for the wave marks.</summary>
    private void MarkWaves(EnemyAppearance[] schedule)
    {
        var marks = new List<float>();
        var sum = 0f;
        foreach (var entry in schedule)
        {
            sum += entry.deltaTime;
            if (entry.enemyType == ENEMY_TYPE.WAVE)
            {
                marks.Add(sum);
            }
        }

        levelTime = sum;
        marks.Add(levelTime);
        GameLogic.InitWaves([.. marks]);
    }
}
