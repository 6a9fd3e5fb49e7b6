namespace Brambleguard.Game;

/// <summary>The result screen after a level, over the in-level screen. It keeps the streaks of wins and losses
/// that the offers after a result read.</summary>
public sealed class WinLoseMenu : BaseMenu
{
    /// <summary>The level's points, the coins earned and whether the points are a new best.</summary>
    public int _points;
    public int _coins;
    public bool _newHighScore;

    /// <summary>Wins in a row; never stored below 0.</summary>
    public static int winCount
    {
        get => SavedPreferences.winCount.Read();
        set => SavedPreferences.winCount.Write(Math.Max(0, value));
    }

    /// <summary>Losses in a row; never stored below 0.</summary>
    public static int loseCount
    {
        get => SavedPreferences.loseCount.Read();
        set => SavedPreferences.loseCount.Write(Math.Max(0, value));
    }

    /// <summary>The result to show, handed over just before the screen opens.</summary>
    public void Setup(int points, int coins, bool newHighScore)
    {
        _points = points;
        _coins = coins;
        _newHighScore = newHighScore;
    }
}
