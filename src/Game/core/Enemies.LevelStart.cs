using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>The spawner's part of a level start: an empty field, the clocks, the boss, the wave marks and the
/// carrot count.</summary>
public sealed partial class Enemies
{
    /// <summary>A new attempt; nothing without a spawner.</summary>
    public static void StartLevel()
    {
        if (!Alive(_this))
        {
            return;
        }

        pointsMul = 1f;
        _this.ClearField();
        _this.ResetClocks();
        _this.CreateBoss(GameLogic.bossType);
        _this.MarkWaves(GameLogic.enemyAppearances ?? []);
        _this.Enabled = true;
        _this._carrotCount = GameLogic.carrotKillCount > 0
            ? (GameLogic.enemyAppearances ?? []).Count(entry => entry.enemyType == ENEMY_TYPE.CARROT)
            : 0;
        gourmetEnd = false;
    }

    /// <summary>The units, boss, boxes, bombers and frogs of the last attempt go.</summary>
    private void ClearField()
    {
        foreach (var child in Transform.Children.ToArray())
        {
            Destroy(child.SceneObject);
        }
    }

    /// <summary>The schedules from their first entries; the first friendly pilot comes at once, the heavy
    /// bomber and the frog after a random wait from the level's ranges.</summary>
    private void ResetClocks()
    {
        var pilots = GameLogic.goodPilotParameter ?? new GoodPilotParameter();
        var frogs = GameLogic.frogParameter ?? new FrogParameter();
        _time = 0f;
        _timePilot = 0f;
        _timeVostrel = Services.Random.Range(pilots.vostrelMinTime, pilots.vostrelMaxTime);
        _isGoodPilot = pilots.pilotMaxTime > 0f;
        _isGoodVostrel = pilots.vostrelMaxTime > 0f;
        _wasntFirstGoodPilot = true;
        _timeFrog = Services.Random.Range(frogs.frogMinTime, frogs.frogMaxTime);
        _isFrog = frogs.frogCount > 0 && frogs.frogMaxTime > 0f;
        _soundTime = 0f;
        _appearanceTime = 0f;
        _currentAppearanceEnemy = 0;
        _currentAppearanceLoopEnemy = 0;
        _carrotKillCount = GameLogic.carrotKillCount;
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

        var boxes = Instantiate(secretBoxes, Transform, BossPlace());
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
