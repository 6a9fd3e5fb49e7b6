namespace Brambleguard.Game;

/// <summary>Checks every level file the game ships, so a broken level text is found before anyone plays it.</summary>
public static class LevelFileCheck
{
    /// <summary>Every fault of every level file under assets/levels (the intro and the location folders), in
    /// file order; empty when all of them read cleanly.</summary>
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
                    }
                }
                else if (unreadable != null)
                {
                    problems.Add(unreadable);
                }
            }
        }

        return problems;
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
