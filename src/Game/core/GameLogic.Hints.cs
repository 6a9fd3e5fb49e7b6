using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// The tutorial hints: which notice (a unit's first sighting, a scheduled spawn, a lit wick, a shot) shows which
/// hint on which level. Each level has one check, closed by its first hint. Units report with their own class
/// and only the exact class matches.
/// </summary>
public sealed partial class GameLogic
{
    private const int KamikazeHintIndex = 5;
    private const int IntroFirstHint = 14;
    private const int IntroSecondHint = 15;

    /// <summary>Levels on which any first notice (the level start's included) shows the hint.</summary>
    private static readonly Dictionary<int, int> _levelStartHints = new()
    {
        [CONST.TUTORIAL_SUNFLOWER_LEVEL_NUMBER] = 0,
        [CONST.TUTORIAL_RELEASE_LEVEL_NUMBER] = ReleaseHint,
        [CONST.TUTORIAL_TOMATO_LEVEL_NUMBER] = TomatoHint,
        [CONST.TUTORIAL_BOMBER_LEVEL_NUMBER] = 2,
    };

    /// <summary>The classes whose first sighting shows a hint, with the level it shows on and the hint.</summary>
    private static readonly ClassTable<(int level, int hint)> _firstSightingHints = new(
        typeof(Behaviour),
        new()
        {
            [typeof(Pyrotechnist)] = (CONST.TUTORIAL_PYROTECHNIST_LEVEL_NUMBER, 8),
            [typeof(SturdyFellow)] = (CONST.TUTORIAL_BIRD_DAMAGE_LEVEL_NUMBER, 6),
            [typeof(Vostrel)] = (CONST.TUTORIAL_VOSTREL_LEVEL_NUMBER, 3),
            [typeof(Parachute)] = (CONST.TUTORIAL_PARACHUTE_LEVEL_NUMBER, 4),
            [typeof(Bonus)] = (CONST.TUTORIAL_SHAKE_LEVEL_NUMBER, 10),
            [typeof(Carrot)] = (CONST.TUTORIAL_CARROT_LEVEL_NUMBER, 12),
            [typeof(Frog)] = (CONST.TUTORIAL_FROG_LEVEL_NUMBER, 7),
        },

        // Every class of this table is written; a row of a class still to come would wait here by name.
        pending: new());

    /// <summary>The pumpkin hint, shown at the level start of its level without closing the check.</summary>
    private const int PumpkinHint = 11;

    /// <summary>Shows a hint through the in-level screen, which pauses while it is up; nothing while that
    /// screen is hidden.</summary>
    public static void SetHint(int index)
    {
        if (live?.gameMenu is { } menu && menu.SceneObject.ActiveInHierarchy)
        {
            menu.SetHint(index);
        }
    }

    /// <summary>A unit of <paramref name="enemyType"/> came into view (null: the level start). Answers whether a
    /// hint was shown for it.</summary>
    public static bool ViewEnemy(Type? enemyType)
    {
        if (live is not { wasShowFirstEnemy: false } c || IsPowerupHintLevel(_levelLocationNumber))
        {
            return false;
        }

        c.wasShowFirstEnemyNumber++;
        if (_levelLocationNumber == CONST.TUTORIAL_PUMPKIN_LEVEL_NUMBER)
        {
            if (c.wasShowFirstEnemyNumber != 1)
            {
                return false;
            }

            SetHint(PumpkinHint);
            return true;
        }

        if (!TryMatchHint(enemyType, out var hint))
        {
            return false;
        }

        c.wasShowFirstEnemy = true;
        SetHint(hint);
        return true;
    }

    /// <summary>The spawner released a scheduled unit. On the power-up levels the power-up hint comes at a set
    /// count, on a first play only; the check closes either way.</summary>
    public static void ViewEnemyMagic()
    {
        if (live is not { wasShowFirstEnemy: false } c)
        {
            return;
        }

        c.wasShowFirstEnemyNumber++;
        var powerup = _levelLocationNumber switch
        {
            CONST.UNTOUCHABLE_LEVEL_NUMBER when c.wasShowFirstEnemyNumber >= CONST.UNTOUCHABLE_ENEMY_NUMBER => 1,
            CONST.FIRS_AID_LEVEL_NUMBER => 2,
            CONST.ANNIHILATION_LEVEL_NUMBER when c.wasShowFirstEnemyNumber >= CONST.ANNIHILATION_ENEMY_NUMBER => 0,
            _ => -1,
        };
        if (powerup < 0)
        {
            return;
        }

        if (Tolvek_Progress.GetLevelPoints() <= 0)
        {
            c.gameMenu?.SetPowerupHint(powerup);
        }

        c.wasShowFirstEnemy = true;
    }

    /// <summary>A kamikaze's wick was lit (<paramref name="destroy"/> false) or tapped (true). Level 11 shows the
    /// hint at every lit wick until the first tap; level 13 shows it once.</summary>
    public static bool KamikazeHint(bool destroy)
    {
        if (live is not { wasShowFirstEnemy: false } c
            || _levelLocationNumber is not (CONST.TUTORIAL_KAMIKAZE_1_LEVEL_NUMBER or CONST.TUTORIAL_KAMIKAZE_2_LEVEL_NUMBER))
        {
            return false;
        }

        if (_levelLocationNumber == CONST.TUTORIAL_KAMIKAZE_2_LEVEL_NUMBER || destroy)
        {
            c.wasShowFirstEnemy = true;
        }

        if (destroy)
        {
            return false;
        }

        SetHint(KamikazeHintIndex);
        return true;
    }

    /// <summary>A plant fired: on the intro level the second hint follows the first shot.</summary>
    public static void IntroTutorial()
    {
        if (live is { _tomatoSecondHint: > 0 } c && isIntroLevel)
        {
            SetHint(IntroSecondHint);
            c._tomatoSecondHint = -1;
        }
    }

    /// <summary>A tomato (<paramref name="tomato"/> true) or a corn fired: the tomato hint stops repeating.</summary>
    public static void ShotTomato(bool tomato)
    {
        if (live is not { } c)
        {
            return;
        }

        c._tomatoSecondHint = -1;
        if (tomato)
        {
            c._tomatoShot = true;
        }
        else
        {
            c._cornShot = true;
        }
    }

    /// <summary>The hint of the current level that a first notice of <paramref name="enemyType"/> shows, if
    /// any: on the intro level and the level-start levels any notice, elsewhere only the listed class.</summary>
    private static bool TryMatchHint(Type? enemyType, out int hint)
    {
        if (isIntroLevel)
        {
            hint = IntroFirstHint;
            return true;
        }

        if (_levelStartHints.TryGetValue(_levelLocationNumber, out hint))
        {
            return true;
        }

        if (enemyType is not null && _firstSightingHints.TryGetValue(enemyType, out var sighting)
            && sighting.level == _levelLocationNumber)
        {
            hint = sighting.hint;
            return true;
        }

        return false;
    }

    /// <summary>The levels whose hints come from scheduled spawns, not from sightings.</summary>
    private static bool IsPowerupHintLevel(int number) =>
        number is CONST.UNTOUCHABLE_LEVEL_NUMBER or CONST.FIRS_AID_LEVEL_NUMBER or CONST.ANNIHILATION_LEVEL_NUMBER;
}
