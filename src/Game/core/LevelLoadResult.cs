namespace Brambleguard.Game;

/// <summary>The answer to a level request: the level read from its text, or the faults for which it was
/// refused (a missing or unreadable file, or a text that breaks the level format).</summary>
public sealed class LevelLoadResult
{
    private LevelLoadResult(GameLevel? level, IReadOnlyList<ContentProblem> problems)
    {
        Level = level;
        Problems = problems;
    }

    /// <summary>The level, or null when it was refused.</summary>
    public GameLevel? Level { get; }

    /// <summary>Why the level was refused; empty when it loaded.</summary>
    public IReadOnlyList<ContentProblem> Problems { get; }

    public bool IsLoaded => Level != null;

    public static LevelLoadResult Refused(ContentProblem problem) => new(null, [problem]);

    /// <summary>A fresh cleared level read from <paramref name="text"/>; refused when the text has faults.</summary>
    public static LevelLoadResult Read(string text, string file)
    {
        var level = new GameLevel();
        var problems = level.FromString(text, file);
        return problems.Count == 0 ? new LevelLoadResult(level, []) : new LevelLoadResult(null, problems);
    }
}
