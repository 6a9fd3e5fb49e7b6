using System.Globalization;

namespace Brambleguard.Game;

/// <summary>The achievements' counters of the running level, and the end of a won level that turns counters
/// and the beaten boss into progress.</summary>
public static partial class Tolvek_Progress
{
    /// <summary>Counts one event of <paramref name="achievement"/> in the running level. A level achievement
    /// shows its partial progress at once; completion waits for the end of a won level.</summary>
    public static void IncParam(ACHIEVEMENT achievement)
    {
        var record = achievements[(int)achievement];
        record.levelParam++;
        if (record.progress >= 100)
        {
            return;
        }

        switch (record.type)
        {
            case ACHIEVEMENT_TYPE.LEVEL:
                var partial = Share(record.levelParam, record.criticalParam);
                LogFake(achievement, partial);
                if (partial < 100f)
                {
                    UnlockAchievement(achievement, partial);
                }

                break;
            case ACHIEVEMENT_TYPE.GAME:
                LogFake(achievement, Share(record.param + record.levelParam, record.criticalParam));
                break;
        }
    }

    /// <summary>Clears the running level's counter of an achievement counted in a row, unless its target is
    /// already reached.</summary>
    public static void ResetParam(ACHIEVEMENT achievement)
    {
        var record = achievements[(int)achievement];
        if (record.levelParam + record.param < record.criticalParam)
        {
            record.levelParam = 0;
        }
    }

    /// <summary>A level starts: every achievement's level counter is 0.</summary>
    public static void ResetParamAll()
    {
        foreach (var record in achievements)
        {
            record.levelParam = 0;
        }
    }

    /// <summary>The end of a level. Only a win counts: the beaten boss, the sacks' state, the gravestones, and
    /// every counter settled into its achievement's progress. <paramref name="points"/> is not used.</summary>
    public static void EndLevel(bool win, int points)
    {
        if (!win)
        {
            return;
        }

        if (BossAchievement(GameLogic.bossType) is { } boss)
        {
            UnlockAchievement(boss);
        }

        var sacks = Fertilizer.GetCount();
        if (sacks == 1)
        {
            UnlockAchievement(ACHIEVEMENT.LAST_HERO);
        }
        else if (sacks == 6 && !wasFertilizerDamage)
        {
            IncParam(ACHIEVEMENT.INVINCIBLE);
        }

        if (PlateEnemy.GetCount() > 3)
        {
            IncParam(ACHIEVEMENT.CEMETERY);
        }

        for (var i = 0; i < achievements.Length; i++)
        {
            SettleLevel((ACHIEVEMENT)i, achievements[i]);
        }
    }

    /// <summary>The achievement a won level against <paramref name="bossType"/> completes: the plant bosses
    /// always, the others only where the boss must die.</summary>
    private static ACHIEVEMENT? BossAchievement(BOSS_TYPE bossType)
    {
        var mustDie = CONST.MUST_BOSS_DIE(bossType, GameLogic.locationNumber, GameLogic.levelNumber);
        return bossType switch
        {
            BOSS_TYPE.TOMATO => ACHIEVEMENT.TOMATO,
            BOSS_TYPE.CORN => ACHIEVEMENT.CORN,
            BOSS_TYPE.PUMPKIN => ACHIEVEMENT.PUMPKIN,
            BOSS_TYPE.CUCUMBER => ACHIEVEMENT.CUCUMBER,
            BOSS_TYPE.DEFAULT when mustDie => ACHIEVEMENT.CAPTAIN,
            BOSS_TYPE.MORVATCH when mustDie => ACHIEVEMENT.MORVATCH,
            BOSS_TYPE.GRUMBAR when mustDie => ACHIEVEMENT.GRUMBAR,
            BOSS_TYPE.KING when mustDie => ACHIEVEMENT.KING,
            BOSS_TYPE.DRACULA when mustDie => ACHIEVEMENT.DRACULA,
            _ => null,
        };
    }

    private static void SettleLevel(ACHIEVEMENT achievement, Tolvek_Achievement record)
    {
        switch (record.type)
        {
            case ACHIEVEMENT_TYPE.GAME:
                record.param += record.levelParam;
                if (record.progress < 100)
                {
                    UnlockAchievement(achievement, Share(record.param, record.criticalParam));
                }

                break;
            case ACHIEVEMENT_TYPE.LEVEL when record.progress < 100:
                UnlockAchievement(achievement, Share(record.levelParam, record.criticalParam));
                break;
        }

        record.levelParam = 0;
        record.Save();
    }

    /// <summary>Counter × 100 / target, at most 100, in single precision.</summary>
    private static float Share(int counter, int target) => Math.Min(counter * 100f / target, 100f);

    private static void LogFake(ACHIEVEMENT achievement, float progress) =>
        Log.Debug(nameof(Tolvek_Progress), "Fake " + achievement + " " + progress.ToString(CultureInfo.InvariantCulture));
}
