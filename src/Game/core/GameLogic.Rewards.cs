namespace Brambleguard.Game;

/// <summary>The reward of a won level: sack points, coins for the level and for each health point the sacks kept
/// (more on a first win), the coins picked up, double coins, and the level-4 top-up that lets the player buy the
/// first sunflower upgrade.</summary>
public sealed partial class GameLogic
{
    private void RewardWin(int sackHealth)
    {
        var firstWin = _levelPoints > 0 && Tolvek_Progress.GetLevelPoints() <= 0;
        LevelSelectMenu.needMove = firstWin;

        // The intro level (-31) stands outside the coin tables: it pays only the coins picked up, and makes no
        // offer.
        var sackCoins = 0;
        var levelCoins = 0;
        if ((uint)_levelLocationNumber < (uint)CONST.COINS_LEVEL.Length)
        {
            if (firstWin)
            {
                Discount.Add(true, locationNumber);
            }

            sackCoins = firstWin ? CONST.COINS_FERTILIZER[_levelLocationNumber] : CONST.COINS_FERTILIZER_ANOTHER[_levelLocationNumber];
            levelCoins = firstWin ? CONST.COINS_LEVEL[_levelLocationNumber] : CONST.COINS_LEVEL_ANOTHER[_levelLocationNumber];
        }

        TopUpForFirstUpgrade();
        AddPoints(sackHealth * CONST.FERTILIZER_POINTS, "FERTILIZER");
        plants?.Victory(sackCoins);
        WinLoseMenu.winCount++;
        WinLoseMenu.loseCount = 0;
        var newHighScore = Tolvek_Progress.AddPoints(_levelPoints);
        var coins = _coinsCoins + (sackCoins * sackHealth) + levelCoins;
        if (Upgrade.doubleCoins)
        {
            coins <<= 1;
        }

        gameMenu?.PrepareGameOver(_levelPoints, coins, newHighScore);
        Upgrade.AddCoins(coins);
    }

    /// <summary>On the upgrade tutorial level, a player without the first sunflower upgrade gets the coins it
    /// costs before the level's reward.</summary>
    private static void TopUpForFirstUpgrade()
    {
        var price = CONST.PRICE_PLANT[(int)UPGRADE_ENTITY.SUNFLOWER];
        if (_levelLocationNumber == CONST.TUTORIAL_UPGRADE_LEVEL_NUMBER
            && Upgrade.GetValue(UPGRADE_ENTITY.SUNFLOWER) <= 0
            && Upgrade.GetCoins() < price)
        {
            Upgrade.AddCoins(price - Upgrade.GetCoins());
        }
    }
}
