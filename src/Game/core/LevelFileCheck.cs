namespace Brambleguard.Game;

/// <summary>Checks every level file the game ships, so a broken level text is found before anyone plays it.</summary>
public static class LevelFileCheck
{
    /// <summary>Every fault of every level file under assets/levels (the intro and the location folders), in
    /// file order, then every level file of the game's locations that is missing; empty when all of them are
    /// there and read cleanly.</summary>
    public static IReadOnlyList<ContentProblem> CheckAll(IAssetSource assets)
    {
        var problems = new List<ContentProblem>();
        foreach (var folder in Folders())
        {
            foreach (var path in assets.List(folder, ".txt"))
            {
                if (AllLevels.TryRead(assets, path, out var unreadable) is { } text)
                {
                    var result = LevelLoadResult.Read(text, path);
                    problems.AddRange(result.Problems);
                    if (result.Level is { } level)
                    {
                        problems.AddRange(WhatIsMissing(level, path));
                        problems.AddRange(DeadRoutes(level, path));
                        problems.AddRange(WhatItsNumberNeeds(level, LevelNumberOf(path), path));
                    }
                }
                else if (unreadable != null)
                {
                    problems.Add(unreadable);
                }
            }
        }

        problems.AddRange(MissingFiles(assets));
        return problems;
    }

    /// <summary>The level files of the game's locations and the intro that are not there.</summary>
    public static IEnumerable<ContentProblem> MissingFiles(IAssetSource assets)
    {
        var paths = new List<string> { AllLevels.IntroPath };
        for (var location = 0; location < CONST.LOCATION_COUNT; location++)
        {
            for (var level = 0; level < CONST.LEVEL_COUNT; level++)
            {
                paths.Add(AllLevels.PathOf(location, level));
            }
        }

        return paths.Where(path => !assets.Exists(path)).Select(path => new ContentProblem(path, 0, "file", "no such level"));
    }

    /// <summary>A level's number across the locations from its path ("levels/location2/level05.txt" is 34);
    /// null for the intro or a file named otherwise.</summary>
    private static int? LevelNumberOf(string path)
    {
        for (var location = 0; location < AllLevels.LocationSlots; location++)
        {
            for (var level = 0; level < CONST.LEVEL_COUNT; level++)
            {
                if (path == AllLevels.PathOf(location, level))
                {
                    return LevelDemands.Number(location, level);
                }
            }
        }

        return null;
    }

    /// <summary>Entry rows and landing columns from which the level's platforms lead to no sack.</summary>
    private static IEnumerable<ContentProblem> DeadRoutes(GameLevel level, string path)
    {
        if (level.shelfPositions.Length == 0)
        {
            yield break;
        }

        var (rows, columns) = LevelRoutes.Dead(level);
        foreach (var row in rows)
        {
            yield return new ContentProblem(path, 0, nameof(FILE_MODE.SHELF_POSITIONS), $"the entry on row {row} reaches no sack");
        }

        foreach (var column in columns)
        {
            yield return new ContentProblem(path, 0, nameof(FILE_MODE.SHELF_POSITIONS),
                $"a paratrooper landing in column {column} reaches no sack");
        }
    }

    /// <summary>The boss and the tutorial content that the level's number calls for; the intro (no number) has
    /// its king, and a file named otherwise is not judged.</summary>
    private static IEnumerable<ContentProblem> WhatItsNumberNeeds(GameLevel level, int? number, string path)
    {
        if (number is null && path != AllLevels.IntroPath)
        {
            yield break;
        }

        var boss = number is { } n ? LevelDemands.BossOf(n) : LevelDemands.IntroBoss;
        if (boss != level.bossType && (boss != BOSS_TYPE.NONE || level.bossType != BOSS_TYPE.SECRET))
        {
            yield return new ContentProblem(path, 0, nameof(FILE_MODE.BOSS_TYPE), boss == BOSS_TYPE.NONE
                ? $"this level has no boss, not {level.bossType}"
                : $"this level's boss is {boss}, not {level.bossType}");
        }

        if (number is { } numbered && LevelDemands.TutorialOf(numbered) is { } tutorial && !tutorial.Holds(level))
        {
            yield return new ContentProblem(path, 0, tutorial.Field, $"the level's tutorial needs {tutorial.What}");
        }
    }

    /// <summary>What a level that reads cleanly still lacks to be played: the reader takes an empty or garbage
    /// text (lines before the first header are ignored) as a cleared level, an empty field.</summary>
    private static IEnumerable<ContentProblem> WhatIsMissing(GameLevel level, string path)
    {
        if (level.plants.All(p => p == PLANT_TYPE.NONE))
        {
            yield return new ContentProblem(path, 0, nameof(FILE_MODE.PLANTS), "the level has no plants");
        }

        if (level.shelfPositions.Length == 0)
        {
            yield return new ContentProblem(path, 0, nameof(FILE_MODE.SHELF_POSITIONS), "the level has no platforms");
        }

        // A drop-only level keeps its drop limit; any other needs a boss or a unit in its schedule.
        var hasUnits = level.enemyAppearances.Any(a => a.enemyType != ENEMY_TYPE.WAVE);
        if (level.bossType == BOSS_TYPE.NONE && !hasUnits && level.bonusChanses.totalCount < 1)
        {
            yield return new ContentProblem(path, 0, nameof(FILE_MODE.ENEMY_APPEARANCE),
                "the level has no enemies, no boss and no drops");
        }
    }

    private static IEnumerable<string> Folders()
    {
        yield return AllLevels.Folder;
        for (var location = 1; location <= AllLevels.LocationSlots; location++)
        {
            yield return $"{AllLevels.Folder}/location{location.ToStringMy("0")}";
        }
    }
}
