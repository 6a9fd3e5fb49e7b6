namespace Brambleguard.Game;

public sealed partial class GameLogic
{
    /// <summary>A level that could not be played and why: its combined number and the faults of its text.</summary>
    public sealed record RefusedLevel(int levelLocationNumber, IReadOnlyList<ContentProblem> problems)
    {
        /// <summary>The level as the command line numbers it (location and level counted from 0) and as the map
        /// names it (counted from 1), or "intro".</summary>
        public string levelName => levelLocationNumber < IntroLevelLimit
            ? "intro"
            : $"{levelLocationNumber / CONST.LEVEL_COUNT} {levelLocationNumber % CONST.LEVEL_COUNT} "
              + $"({(levelLocationNumber / CONST.LEVEL_COUNT) + 1}-{(levelLocationNumber % CONST.LEVEL_COUNT) + 1})";

        /// <summary>One line for the menus: the level and its first fault, without the file it lies in.</summary>
        public string Message => problems.Count == 0
            ? $"level {levelName} cannot be played"
            : $"level {levelName} cannot be played: {Fault(problems[0])}";

        /// <summary>The line for the log, which names the file as well.</summary>
        public string LogLine => problems.Count == 0 ? Message : $"level {levelName} cannot be played: {problems[0]}";

        private static string Fault(ContentProblem problem) =>
            problem.Line > 0 ? $"line {problem.Line}: {problem.Field}: {problem.Message}" : problem.Message;
    }
}
