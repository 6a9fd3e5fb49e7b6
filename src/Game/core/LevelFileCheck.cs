namespace Brambleguard.Game;

/// <summary>Checks every level file the game ships, so a broken level text is found before anyone plays it.</summary>
public static class LevelFileCheck
{
    /// <summary>Every fault of every level file under assets/levels (the intro and the location folders), in
    /// file order; empty when all of them read cleanly.</summary>
    public static IReadOnlyList<LevelProblem> CheckAll(IAssetSource assets)
    {
        var problems = new List<LevelProblem>();
        foreach (var folder in Folders())
        {
            foreach (var path in assets.List(folder, ".txt"))
            {
                if (AllLevels.TryRead(assets, path, out var unreadable) is { } text)
                {
                    problems.AddRange(LevelLoadResult.Read(text, path).Problems);
                }
                else if (unreadable != null)
                {
                    problems.Add(unreadable);
                }
            }
        }

        return problems;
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
