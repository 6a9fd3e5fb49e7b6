namespace Brambleguard.Game;

/// <summary>The friends ranking of a level and each friend's furthest level, from the scores the server sent.</summary>
public sealed partial class RequestsServer
{
    /// <summary>Rows a ranking shows; the array has one slot more, always empty.</summary>
    private const int RankingRows = 4;

    /// <summary>
    /// The friends ranking of one level, best first, numbered from 1: the player always (own best points, even
    /// 0), every friend with points there. When the player stands below the fourth row, the rows between the
    /// second and the one just above the player are left out. Answers 5 slots; those without a row are empty.
    /// </summary>
    public ScoreItem?[] GetScores(int locationNumber, int levelNumber)
    {
        var rows = new List<ScoreItem>();
        if (locationNumber >= 0)
        {
            var first = true;
            foreach (var user in _userDatas.Values)
            {
                var score = first ? Tolvek_Progress.GetLevelPoints(locationNumber, levelNumber) : user.scores?[locationNumber, levelNumber] ?? 0;
                if (first || score > 0)
                {
                    rows.Add(new ScoreItem { name = user.name, score = score, avatar = user.avatar });
                }

                first = false;
            }
        }

        rows = [.. rows.OrderByDescending(row => row.score)];
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].place = i + 1;
        }

        var player = GetPlayerAvatar();
        var k = rows.FindIndex(row => row.avatar == player);
        if (k > RankingRows - 1)
        {
            rows.RemoveRange(2, k - (RankingRows - 1));
        }

        var slots = new ScoreItem?[RankingRows + 1];
        rows.Take(RankingRows).ToArray().CopyTo(slots, 0);
        return slots;
    }

    /// <summary>For every friend with points, the combined number of the furthest level they scored on.</summary>
    public List<ScoreItem> GetPlaces()
    {
        var places = new List<ScoreItem>();
        foreach (var user in _userDatas.Values.Skip(1))
        {
            if (user.scores is not { } scores)
            {
                continue;
            }

            for (var n = (Locations * LevelsPerLocation) - 1; n >= 0; n--)
            {
                if (scores[n / LevelsPerLocation, n % LevelsPerLocation] > 0)
                {
                    places.Add(new ScoreItem { place = n, name = user.name, avatar = user.avatar });
                    break;
                }
            }
        }

        return places;
    }
}
