namespace Brambleguard.Game;

/// <summary>
/// The level texts of the four locations (30 levels each) and of the intro level, as files under
/// assets/levels: "levels/location1/level01.txt" is location 0 level 0, "levels/location4/level30.txt"
/// location 3 level 29, and "levels/intro.txt" the intro level. A text that is missing stays null; asking for
/// its level is refused like a text with faults, so the level start can show why instead of starting.
/// </summary>
public sealed class AllLevels
{
    public const string IntroPath = "levels/intro.txt";

    /// <summary>The folder that holds the level texts.</summary>
    public const string Folder = "levels";

    /// <summary>Locations the level tables have room for.</summary>
    public const int LocationSlots = 4;

    private const string Source = nameof(AllLevels);

    public string?[] location1 = new string?[CONST.LEVEL_COUNT];
    public string?[] location2 = new string?[CONST.LEVEL_COUNT];
    public string?[] location3 = new string?[CONST.LEVEL_COUNT];
    public string?[] location4 = new string?[CONST.LEVEL_COUNT];
    public string? introLevel;

    /// <summary>Why a text that <see cref="Load(IAssetSource)"/> looked for is missing, by path.</summary>
    private readonly Dictionary<string, ContentProblem> _missing = new(StringComparer.Ordinal);

    /// <summary>The level texts of a location, 0 to 3; null for any other value.</summary>
    public string?[]? this[int location] => location switch
    {
        0 => location1,
        1 => location2,
        2 => location3,
        3 => location4,
        _ => null,
    };

    /// <summary>The asset path of a level's text; a negative level number is the intro level.</summary>
    public static string PathOf(int locationNumber, int levelNumber) => levelNumber < 0
        ? IntroPath
        : $"{Folder}/location{(locationNumber + 1).ToStringMy("0")}/level{(levelNumber + 1).ToStringMy("00")}.txt";

    /// <summary>Every level text the assets hold, through <see cref="Services.Assets"/>.</summary>
    public static AllLevels Load() => Load(Services.Assets);

    public static AllLevels Load(IAssetSource assets)
    {
        var levels = new AllLevels();
        levels.introLevel = levels.Read(assets, IntroPath);
        for (var location = 0; location < LocationSlots; location++)
        {
            var texts = levels[location]!;
            for (var level = 0; level < texts.Length; level++)
            {
                texts[level] = levels.Read(assets, PathOf(location, level));
            }
        }

        return levels;
    }

    /// <summary>A fresh level from the text of that location and level (the intro level for a negative level
    /// number), or the reasons it cannot be played. Refusals are logged.</summary>
    public LevelLoadResult GetLevel(int locationNumber, int levelNumber)
    {
        var path = PathOf(locationNumber, levelNumber);
        var result = Find(locationNumber, levelNumber) is { } text
            ? LevelLoadResult.Read(text, path)
            : LevelLoadResult.Refused(
                _missing.GetValueOrDefault(path) ?? new ContentProblem(path, 0, "file", "no such level"));
        foreach (var problem in result.Problems)
        {
            Log.Error(Source, "level refused: " + problem);
        }

        return result;
    }

    /// <summary>A level file's text, or null (with the reason) when it is missing or cannot be read.</summary>
    internal static string? TryRead(IAssetSource assets, string path, out ContentProblem? problem)
    {
        problem = null;
        try
        {
            if (assets.Exists(path))
            {
                return assets.ReadText(path);
            }

            problem = new ContentProblem(path, 0, "file", "the file is missing");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            problem = new ContentProblem(path, 0, "file", "the file cannot be read: " + e.Message);
        }

        return null;
    }

    private string? Read(IAssetSource assets, string path)
    {
        var text = TryRead(assets, path, out var problem);
        if (problem != null)
        {
            _missing[path] = problem;
        }

        return text;
    }

    private string? Find(int locationNumber, int levelNumber)
    {
        if (levelNumber < 0)
        {
            return introLevel;
        }

        var texts = this[locationNumber];
        return texts != null && levelNumber < texts.Length ? texts[levelNumber] : null;
    }
}
