namespace Brambleguard.Game;

/// <summary>
/// Whether a level's platforms lead its walkers to the sacks: every entry at the right edge, and on levels with
/// bombers every column their paratroopers land in, must have a route. Builds the level's path graph from its
/// platforms alone (no scene objects) and clears it again, so it must not run while a level is being played.
/// </summary>
public static class LevelRoutes
{
    /// <summary>The columns paratroopers are dropped into.</summary>
    public const int FirstLandingColumn = 4;

    public const int LastLandingColumn = 9;

    /// <summary>The entry rows and landing columns of <paramref name="level"/> from which no route leads to a
    /// sack; landing columns only when the level sends bombers.</summary>
    public static (List<int> Rows, List<int> Columns) Dead(GameLevel level)
    {
        Shelf.Clear();
        Node.Clear();
        try
        {
            foreach (var position in level.shelfPositions)
            {
                Shelf.Add(new Shelf(position.x, position.y, position.width));
            }

            Shelf.EnsureBuiltIn();
            Node.Analyze();
            var rows = new List<int>();
            for (var entry = 0; entry < Node.START_COUNT; entry++)
            {
                if (Node.startNodes[entry] is not { } start || !ReachesSack(start))
                {
                    rows.Add(2 + (2 * entry));
                }
            }

            var columns = new List<int>();
            if (SendsBombers(level))
            {
                for (var column = FirstLandingColumn; column <= LastLandingColumn; column++)
                {
                    // A paratrooper falls until it meets the first node of its column.
                    var landing = Node.all.Where(n => n.x == column && n.y > 0).MinBy(n => n.y);
                    if (landing is null || !ReachesSack(landing))
                    {
                        columns.Add(column);
                    }
                }
            }

            return (rows, columns);
        }
        finally
        {
            Shelf.Clear();
            Node.Clear();
        }
    }

    private static bool SendsBombers(GameLevel level) =>
        level.enemyAppearances.Concat(level.enemyLoopAppearances)
            .Any(a => a.enemyType is ENEMY_TYPE.PILOT or ENEMY_TYPE.VOSTREL);

    private static bool ReachesSack(Node node)
    {
        for (var target = 0; target < Node.END_COUNT; target++)
        {
            if (node == Node.endNodes[target] || node.shelfNodes[target].Count > 0)
            {
                return true;
            }
        }

        return false;
    }
}
