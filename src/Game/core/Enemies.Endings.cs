namespace Brambleguard.Game;

/// <summary>Ends the spawner decides: an early win that pays for the units that never came, and the carrots of
/// a carrot level; and what each scheduled kind is worth.</summary>
public sealed partial class Enemies
{
    /// <summary>Points a carrot bomber is worth.</summary>
    private const int CarrotBomberPoints = 400;

    /// <summary>The points a scheduled unit of <paramref name="type"/> is worth; 0 for allies, the alarm and
    /// kinds that pay nothing.</summary>
    public static int GetEnemyPoints(ENEMY_TYPE type)
    {
        var descent = GameLogic.descentParameter;
        return type switch
        {
            ENEMY_TYPE.INFANTRY or ENEMY_TYPE.HEAVY_INFANTRY => 80,
            ENEMY_TYPE.KAMIKAZE => 167,
            ENEMY_TYPE.PILOT => 117 + (80 * (descent?.countPilot ?? 0)),
            ENEMY_TYPE.GRAVEDIGGER => 210,
            ENEMY_TYPE.VOSTREL => 170 + (80 * (descent?.countVostrel ?? 0)),
            ENEMY_TYPE.INTELLIGENT => 178,
            ENEMY_TYPE.ELUSIVE => 217,
            ENEMY_TYPE.STURDY_FELLOW => 268,
            ENEMY_TYPE.PYROTECHNIST => 318,
            ENEMY_TYPE.SENIOR_GRAVEDIGGER => 260,
            ENEMY_TYPE.BRISKO => 387,
            ENEMY_TYPE.GORILLA => 275,
            ENEMY_TYPE.GORILLA_BIG => 358,
            >= ENEMY_TYPE.BOX_PEPPER and <= ENEMY_TYPE.BOX_CORN => CONST.PARASHUTE_BOX_POINTS[type - ENEMY_TYPE.BOX_PEPPER],
            ENEMY_TYPE.CARROT_BOMBER_COIN or ENEMY_TYPE.CARROT_BOMBER_GADGET => CarrotBomberPoints,
            _ => 0,
        };
    }

    /// <summary>The spawner's part of an early win: every unit retires, the entries still to come pay what
    /// their units would have (not on a Grumbar level), and the schedule stops. The caller ends the level.</summary>
    public static void StartWin()
    {
        if (!Alive(_this))
        {
            return;
        }

        foreach (var unit in BaseEnemy.all.ToArray())
        {
            unit.StartRetire();
        }

        var bossType = GameLogic.bossType;
        Log.Debug(nameof(Enemies), "StartWin " + bossType);
        var schedule = GameLogic.enemyAppearances ?? [];
        if (bossType != BOSS_TYPE.GRUMBAR)
        {
            while (_this._currentAppearanceEnemy < schedule.Length)
            {
                var entry = schedule[_this._currentAppearanceEnemy++];
                _this._currentEnemyAppearance = entry;
                GameLogic.AddPoints(GetEnemyPoints(entry.enemyType), "EARLY END " + NameOf(entry.enemyType));
            }
        }

        _this.Enabled = false;
    }

    /// <summary>A carrot died. On a carrot level each death is marked; the last allowed one loses the level
    /// without a continue offer, and when no carrot is left to come the level is won.</summary>
    public static void KillCarrot()
    {
        if (!Alive(_this))
        {
            return;
        }

        _this._carrotCount--;
        if (_this._carrotKillCount <= 0)
        {
            return;
        }

        _this._carrotKillCount--;
        GameLogic.SetCarrotKillCount(true);
        if (_this._carrotKillCount <= 0)
        {
            GameLogic.ForceLose();
        }
        else if (_this._carrotCount <= 0)
        {
            WinNow();
        }
    }

    /// <summary>A carrot got through. Only a carrot level counts it; the last carrot through wins.</summary>
    public static void ReachCarrot()
    {
        if (!Alive(_this) || GameLogic.carrotKillCount <= 0)
        {
            return;
        }

        GameLogic.SetCarrotKillCount(false);
        _this._carrotCount--;
        if (_this._carrotCount <= 0)
        {
            WinNow();
        }
    }

    private static void WinNow()
    {
        StartWin();
        GameLogic.GameOver(true);
    }
}
