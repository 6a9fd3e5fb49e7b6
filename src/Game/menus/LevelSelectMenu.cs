namespace Brambleguard.Game;

/// <summary>The level map, with the coin and medal counters.</summary>
public sealed partial class LevelSelectMenu : CurrencyMenu
{
    /// <summary>After a level's first win the map moves on to the next level when it opens.</summary>
    public static bool needMove;

    static LevelSelectMenu() => EngineState.RegisterReset(() => needMove = false);
}
