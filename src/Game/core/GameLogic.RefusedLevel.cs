namespace Brambleguard.Game;

public sealed partial class GameLogic
{
    /// <summary>A level that could not be played and why: its combined number and the faults of its text.</summary>
    public sealed record RefusedLevel(int levelLocationNumber, IReadOnlyList<ContentProblem> problems)
    {
        /// <summary>The level as the map names it: location and level counted from 1, or "intro".</summary>
        public string levelName => levelLocationNumber < IntroLevelLimit
            ? "intro"
            : $"{(levelLocationNumber / CONST.LEVEL_COUNT) + 1}-{(levelLocationNumber % CONST.LEVEL_COUNT) + 1}";

        /// <summary>One line for the log and the menus: the level and its first fault.</summary>
        public string Message => problems.Count == 0
            ? $"level {levelName} cannot be played"
            : $"level {levelName} cannot be played: {problems[0]}";
    }
}
