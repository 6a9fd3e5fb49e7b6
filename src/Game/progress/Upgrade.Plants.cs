namespace Brambleguard.Game;

/// <summary>Plant levels, the owned extras and the power-up charges.</summary>
public static partial class Upgrade
{
    /// <summary>The level a plant plays at: 2 for the temporary upgrade and during the intro level, otherwise the
    /// bought level (-1 not yet introduced, 0 to 2). An entity outside the table has no level (-1).</summary>
    public static int GetValue(UPGRADE_ENTITY index)
    {
        EnsureBuilt();
        if (index == tempUpgrade || GameLogic.locationNumber < 0)
        {
            return 2;
        }

        return IsStored(index) ? _values[(int)index] : -1;
    }

    /// <summary>Stores a bought level, reports the all-plants achievement and saves. An entity outside the table
    /// is ignored.</summary>
    public static void SetValue(UPGRADE_ENTITY index, int value)
    {
        EnsureBuilt();
        if (!IsStored(index))
        {
            return;
        }

        _values[(int)index] = value;
        Tolvek_Progress.UnlockAchievement(ACHIEVEMENT.POLKAN, CountTopPlants() * 100f / 6f);
        SaveValues();
    }

    /// <summary>Whether the plants deal extra damage: owned, or lent for the intro level while it runs.</summary>
    public static bool IsAddDamage()
    {
        EnsureBuilt();
        return _addDamage || (GameLogic.locationNumber < 0 && GameLogic.inGame);
    }

    /// <summary>Buys the extra damage and saves.</summary>
    public static void AddDamage()
    {
        EnsureBuilt();
        _addDamage = true;
        SaveValues();
    }

    /// <summary>Double coins owned; setting it saves.</summary>
    public static bool doubleCoins
    {
        get
        {
            EnsureBuilt();
            return _doubleCoins;
        }

        set
        {
            EnsureBuilt();
            _doubleCoins = value;
            SaveValues();
        }
    }

    /// <summary>An in-memory flag of this process; it is not among the saved values.</summary>
    public static bool WasUnlocked()
    {
        EnsureBuilt();
        return _wasUnlocked;
    }

    /// <summary>Sets the in-memory flag and saves the other values.</summary>
    public static void Unlock()
    {
        EnsureBuilt();
        _wasUnlocked = true;
        SaveValues();
    }

    /// <summary>Charges of a power-up; -1 while it was never introduced (and for an unknown id).</summary>
    public static int GetSpec(int id)
    {
        EnsureBuilt();
        return IsSpec(id) ? _specCount[id] : -1;
    }

    /// <summary>Adds charges (a negative count lifts a never-introduced -1 as a number) and saves.</summary>
    public static void AddSpec(int id, int value)
    {
        EnsureBuilt();
        if (!IsSpec(id))
        {
            return;
        }

        _specCount[id] += value;
        SaveValues();
    }

    /// <summary>Uses one charge when there is one: saves, reports the use and answers true.</summary>
    public static bool UseSpec(int id)
    {
        EnsureBuilt();
        if (!IsSpec(id) || _specCount[id] <= 0)
        {
            return false;
        }

        _specCount[id]--;
        SaveValues();
        ApplicationStatistics.UseSpec(id, GameLogic.levelLocationNumber);
        return true;
    }

    private static bool IsStored(UPGRADE_ENTITY index) => index >= 0 && (int)index < _values.Length;

    private static bool IsSpec(int id) => id >= 0 && id < SpecCount;

    /// <summary>The plant kinds (sunflower to pepper) whose bought level is above 1. A temporary upgrade or
    /// the intro's lent levels are not bought, so the stored levels count, not the played ones.</summary>
    private static int CountTopPlants()
    {
        var count = 0;
        for (var plant = (int)UPGRADE_ENTITY.SUNFLOWER; plant <= (int)UPGRADE_ENTITY.PEPPER; plant++)
        {
            if (_values[plant] > 1)
            {
                count++;
            }
        }

        return count;
    }
}
