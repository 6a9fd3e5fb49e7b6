namespace Brambleguard.Game;

/// <summary>Which locations are open, and the badges the menus show on their shop buttons.</summary>
public static partial class Upgrade
{
    /// <summary>The levels of location 0 that must be reached before the shop offers the power-up sale.</summary>
    private static readonly int[] POWER_UP_SALE_LEVELS = [12, 16, 23];

    /// <summary>Location 0 is always open; locations beyond the flags never are.</summary>
    public static bool WasLocationUnlocked(int locationNumber)
    {
        EnsureBuilt();
        if (locationNumber < 1)
        {
            return true;
        }

        return locationNumber < FlaggedLocations && _unlockedLocation[locationNumber];
    }

    /// <summary>Opens a location and saves; a number without a flag is ignored.</summary>
    public static void UnlockLocation(int locationNumber)
    {
        EnsureBuilt();
        if (locationNumber < 0 || locationNumber >= FlaggedLocations)
        {
            return;
        }

        _unlockedLocation[locationNumber] = true;
        SaveValues();
    }

    /// <summary>Opens location 2 when location 1 is open, location 1 otherwise; reports and returns its number.</summary>
    public static int UnlockNextLocation(bool forStars)
    {
        var next = WasLocationUnlocked(1) ? 2 : 1;
        UnlockLocation(next);
        ApplicationStatistics.OpenLocation(forStars ? "Stars" : "Coins", next);
        return next;
    }

    /// <summary>Opens every location whose star price the player's stars reach, location 2 first.</summary>
    public static void CheckUnlock()
    {
        for (var location = 2; location >= 1; location--)
        {
            if (!WasLocationUnlocked(location) && Tolvek_Progress.GetStarCount() >= CONST.LOCATION_START_PRICE[location])
            {
                UnlockLocation(location);
                ApplicationStatistics.OpenLocation("Stars", location);
            }
        }
    }

    /// <summary>Power-up items the coins would buy now: the one- and three-charge packs of every introduced
    /// power-up, and the sale when all three are introduced.</summary>
    public static int GetShopEnabledSpecCount(int coins)
    {
        var count = 0;
        for (var k = 0; k < 6; k++)
        {
            if (coins >= CONST.PRICE_SPEC[k] && GetSpec(2 - (k / 2)) >= 0)
            {
                count++;
            }
        }

        if (coins >= CONST.PRICE_SPEC[6] && GetSpec(0) >= 0 && GetSpec(1) >= 0 && GetSpec(2) >= 0)
        {
            count++;
        }

        return count;
    }

    /// <summary>Plant items the coins would buy now: each next plant level, the artifact, and all plants at once.</summary>
    public static int GetShopEnabledPlantCount(int coins)
    {
        var count = 0;
        for (var plant = 0; plant <= (int)UPGRADE_ENTITY.PEPPER; plant++)
        {
            var level = GetValue((UPGRADE_ENTITY)plant);
            if (level is 0 or 1 && coins >= CONST.PRICE_PLANT[(level * 8) + plant])
            {
                count++;
            }
        }

        if (!IsAddDamage() && coins >= CONST.PRICE_PLANT[15])
        {
            count++;
        }

        if (Tolvek_Progress.GetLevelPoints(0, 2) > 0 && coins >= CONST.PRICE_PLANT[7] && AnyPlantBelowTop())
        {
            count++;
        }

        return count;
    }

    /// <summary>The sum of both badges.</summary>
    public static int GetShopEnabledCount(int coins) => GetShopEnabledSpecCount(coins) + GetShopEnabledPlantCount(coins);

    /// <summary>The entries of the shop's sales tab: the current offers, double coins while not owned, the
    /// power-up sale once its three levels were won (or one of them is the level being played), and the offer to
    /// raise all plants while one is below the top level.</summary>
    public static int GetSaleCount()
    {
        var count = Discount.list.Length;
        if (!doubleCoins)
        {
            count++;
        }

        if (POWER_UP_SALE_LEVELS.All(level => Tolvek_Progress.GetLevelPoints(0, level) > 0 || level == GameLogic.levelLocationNumber))
        {
            count++;
        }

        if (Tolvek_Progress.GetLevelPoints(0, 2) > 0 && AnyPlantBelowTop())
        {
            count++;
        }

        return count;
    }

    private static bool AnyPlantBelowTop()
    {
        for (var plant = 0; plant <= (int)UPGRADE_ENTITY.PEPPER; plant++)
        {
            if (GetValue((UPGRADE_ENTITY)plant) < 2)
            {
                return true;
            }
        }

        return false;
    }
}
