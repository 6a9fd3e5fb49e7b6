namespace Brambleguard.Game;

/// <summary>The saved progress as a whole: the player record and the economy together.</summary>
public static class ProgressStores
{
    /// <summary>
    /// The debug reset of all progress: the economy is zeroed and saved, every preference key is deleted, and
    /// then every in-memory store is built again from the empty store, so nothing held in memory writes old
    /// values back later. Afterwards the game stands as after a fresh install: no level started, the intro due,
    /// two medals, full lives and no offers.
    /// </summary>
    public static void ResetProgress()
    {
        Upgrade.Reset();
        Services.Preferences.DeleteAll();
        Tolvek_Progress.Unload();
        Upgrade.Reload();
        Discount.Load();
        Discount.isNew = false;
    }
}
