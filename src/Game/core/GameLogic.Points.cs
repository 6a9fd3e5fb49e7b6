namespace Brambleguard.Game;

/// <summary>The level's points, kills and box points. Points never fall below 0.</summary>
public sealed partial class GameLogic
{
    /// <summary>Points for the death of each unit class: units report their own class and only the exact class
    /// earns (a subclass does not). Classes not listed earn nothing; the gorilla pays its own points.</summary>
    private static readonly ClassTable<int> _deathPoints = new(
        typeof(BaseEnemy),
        new()
        {
            [typeof(Infantry)] = CONST.INFANTRY_DEATH_POINTS,
            [typeof(HeavyInfantry)] = CONST.HEAVY_INFANTRY_DEATH_POINTS,
            [typeof(PlateEnemy)] = CONST.PLATE_DEATH_POINTS,
            [typeof(Kamikaze)] = CONST.KAMIKAZE_DEATH_POINTS,
            [typeof(Gravedigger)] = CONST.GRAVEDIGGER_DEATH_POINTS,
            [typeof(SeniorGravedigger)] = CONST.SENIOR_GRAVEDIGGER_DEATH_POINTS,
            [typeof(Brisko)] = CONST.BRISKO_DEATH_POINTS,
            [typeof(Pyrotechnist)] = CONST.PYROTECHNIST_DEATH_POINTS,
            [typeof(PyrotechnistRocket)] = CONST.ROCKET_DEATH_POINTS,
            [typeof(Elusive)] = CONST.ELUSIVE_DEATH_POINTS,
            [typeof(Intelligent)] = CONST.INTELLIGENT_DEATH_POINTS,
            [typeof(SturdyFellow)] = CONST.STURDLY_FELLOW_DEATH_POINTS,
            [typeof(Pilot)] = CONST.PILOT_DEATH_POINTS,
            [typeof(Vostrel)] = CONST.VOSTREL_DEATH_POINTS,
            [typeof(CarrotBox)] = -CONST.CARROT_DEATH_POINTS,
            [typeof(Captain)] = CONST.CAPTAIN_DEATH_POINTS,
            [typeof(Grumbar)] = CONST.GRUMBAR_CAPTAIN_DEATH_POINTS,
            [typeof(BossPlant)] = CONST.PLANT_DEATH_POINTS,
            [typeof(Dracula)] = CONST.DRACULA_DEATH_POINTS,
            [typeof(Carrot)] = -CONST.CARROT_DEATH_POINTS,
            [typeof(Morvatch)] = CONST.MORVATCH_DEATH_POINTS,
            [typeof(KingBoss)] = CONST.KING_DEATH_POINTS,
        },

        // Classes not written yet: a row moves up, keyed by typeof, when its class lands.
        pending: new()
        {
        });

    /// <summary>Every point of the game goes through here. <paramref name="reason"/> is a fixed label of the
    /// caller's, not kept.</summary>
    public static void AddPoints(int value, string reason = "")
    {
        if (value == 0 || live is not { } c)
        {
            return;
        }

        c._levelPoints = Math.Max(0, c._levelPoints + value);
    }

    /// <summary>A unit of <paramref name="enemyType"/> died or retired: its class's points, and one more kill.
    /// <paramref name="pointsMul"/> does not change the award.</summary>
    public static void DeathEnemy(Type enemyType, float pointsMul)
    {
        if (live is not { } c)
        {
            return;
        }

        if (_deathPoints.TryGetValue(enemyType, out var points))
        {
            AddPoints(points, "DEATH " + enemyType.Name);
        }

        c._killEnemyCount++;
        Log.Debug(nameof(GameLogic), "DeathEnemy " + enemyType.Name);
    }

    /// <summary>Takes back kills that did not happen.</summary>
    public static void DeKillEnemy(int value)
    {
        if (live is { } c)
        {
            c._killEnemyCount -= value;
        }
    }

    /// <summary>A parachuted plant box paid its points (or its penalty, negative). Reaching the level's goal
    /// wins it.</summary>
    public static void AddBoxPoints(float value)
    {
        if (live is not { } c)
        {
            return;
        }

        c._boxPoints += value;
        if (c._boxPoints <= 0f)
        {
            c._boxPoints = 0f;
        }
        else if (c._boxPoints >= boxPoints)
        {
            GameOver(true);
            SetProgress(1f);
        }
    }
}
