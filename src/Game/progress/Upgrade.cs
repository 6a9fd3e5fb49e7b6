namespace Brambleguard.Game;

/// <summary>
/// The economy: coins, medals, plant levels, power-up charges, the lives clock, open locations and the owned
/// extras. It is built from the preference store at the first use of any member and checks the saved values
/// against their digest. Every change is saved at once: all values with a fresh digest, then a flush, so
/// nothing of the economy ever waits in memory for a later flush.
/// </summary>
public static partial class Upgrade
{
    /// <summary>The plant that counts as fully upgraded for the level in progress; <see cref="UPGRADE_ENTITY.ALL"/>
    /// means none. Only the level controller writes it.</summary>
    public static UPGRADE_ENTITY tempUpgrade = UPGRADE_ENTITY.ALL;

    /// <summary>Number of power-ups (0 air strike, 1 untouchable, 2 first aid).</summary>
    private const int SpecCount = 3;

    /// <summary>Number of locations with an unlock flag (0 to 2).</summary>
    private const int FlaggedLocations = 3;

    private static readonly int[] _values = new int[(int)UPGRADE_ENTITY.ALL];
    private static readonly int[] _specCount = new int[SpecCount];
    private static readonly bool[] _unlockedLocation = new bool[FlaggedLocations];
    private static bool _addDamage;
    private static bool _doubleCoins;
    private static bool _wasUnlocked;
    private static bool _built;

    static Upgrade()
    {
        EngineState.RegisterReset(Unload);
    }

    /// <summary>
    /// Zeroes the economy: no charges (but every power-up introduced), 0 coins, 0 medals, all lives, every plant
    /// at level 0, nothing owned, only location 0 open; then saves.
    /// </summary>
    public static void Reset()
    {
        EnsureBuilt();
        Array.Fill(_specCount, 0);
        _coins = 0;
        _medals = 0;
        _maxLifesTime = Now();
        Array.Fill(_values, 0);
        _addDamage = false;
        _doubleCoins = false;
        Array.Fill(_unlockedLocation, false);
        _wasUnlocked = false;
        SaveValues();
    }

    /// <summary>Forgets everything held in memory, as at a new process start; the next use builds the store again
    /// from the preference store. The change listeners stay subscribed. Tests use it to stand for a restart, and
    /// the debug progress reset after it has deleted the keys.</summary>
    internal static void Unload()
    {
        _built = false;
        _coinsBalance.Forget();
        _medalsBalance.Forget();
        _uid = null;
        tempUpgrade = UPGRADE_ENTITY.ALL;
        _wasUnlocked = false;
    }

    /// <summary>Builds the store again from the preference store at once (a never-saved store saves itself).</summary>
    internal static void Reload()
    {
        Unload();
        EnsureBuilt();
    }

    /// <summary>Builds the store on its first use.</summary>
    private static void EnsureBuilt()
    {
        if (_built)
        {
            return;
        }

        _built = true;
        Log.Debug(nameof(Upgrade), "constructor");
        for (var id = 0; id < SpecCount; id++)
        {
            _specCount[id] = SavedPreferences.powerupCharges(id).Read();
        }

        _coins = SavedPreferences.coins.Read();
        var savedBefore = SavedPreferences.medals.Exists();
        _medals = SavedPreferences.medals.Read();
        _maxLifesTime = LoadMaxLifesTime();
        for (var entity = 0; entity < _values.Length; entity++)
        {
            _values[entity] = SavedPreferences.upgrade((UPGRADE_ENTITY)entity).Read();
        }

        _addDamage = SavedPreferences.addDamage.Read() > 0;
        _doubleCoins = SavedPreferences.doubleCoins.Read() > 0;
        for (var location = 0; location < FlaggedLocations; location++)
        {
            _unlockedLocation[location] = SavedPreferences.locationUnlocked(location).Read() > 0;
        }

        CheckLoadedValues(savedBefore);
    }
}
