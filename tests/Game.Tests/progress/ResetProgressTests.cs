/*
 * Checks that ProgressStores.ResetProgress clears progress, economy, preferences and offers in
 * memory as well as in storage. The test fills the stores, resets, compares what they read with
 * first-run values, then saves again and restarts the fixture to see that no old value returns.
 * The fixture supplies the preferences and the recorded balance events, and puts the process state
 * back on dispose.
 */
namespace Brambleguard.Game.Tests.Progress;

public sealed class ResetProgressTests : IDisposable
{
    private readonly ProgressFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_debug_reset_leaves_a_fresh_install_in_memory_and_in_storage()
    {
        Tolvek_Progress.Init();
        ProgressFixture.PlayLevel(0, 5);
        Tolvek_Progress.SetPlayed(0, 5);
        Tolvek_Progress.AddPoints(30000);
        Tolvek_Progress.UnlockAchievement(ACHIEVEMENT.CORN);
        Upgrade.AddCoins(5000);
        Upgrade.SetValue(UPGRADE_ENTITY.TOMATO, 2);
        Upgrade.SpendLife();
        SavedPreferences.wasIntro.Write(1);
        _fixture.Preferences.SetString("Discount", "COINS;COINS,POT;1;False;False");
        // Reading the list parses the text stored just before, so the reset has an offer in memory
        // to drop, not only a stored key.
        Assert.Single(Discount.list);
        _fixture.ListenToBalances();

        ProgressStores.ResetProgress();

        Assert.Equal(0, Tolvek_Progress.GetPoints());
        Assert.False(Tolvek_Progress.WasPlayed(0, 5));
        Assert.Equal(0f, Tolvek_Progress.GetAchievementProgress((int)ACHIEVEMENT.CORN));
        Assert.Empty(Tolvek_Progress.newAchievements);
        Assert.Equal(0, Upgrade.GetCoins());
        // Two medals here and plant level -1 below are first-run values; the reset after a failed
        // digest leaves 0 for both.
        Assert.Equal(2, Upgrade.GetMedals());
        Assert.Equal(-1, Upgrade.GetValue(UPGRADE_ENTITY.TOMATO));
        Assert.Equal(5, Upgrade.GetLifes());
        Assert.Equal(0, SavedPreferences.wasIntro.Read());
        Assert.False(SavedPreferences.firstRunMarker.Exists());
        Assert.Equal(2, _fixture.MedalEvents[^1]);
        Assert.Empty(Discount.list);

        // Nothing held from before the reset comes back when later saves write the stores out.
        Upgrade.AddCoins(10);
        Tolvek_Progress.UnlockAchievement(ACHIEVEMENT.TOMATO);
        Discount.Save();
        Assert.False(_fixture.Preferences.HasKey("Discount"));
        _fixture.Preferences.Flush();
        _fixture.Restart();
        // Just the 10 coins added after the reset may survive; 5010 would mean the old balance had
        // been written back.
        Assert.Equal(10, Upgrade.GetCoins());
        Assert.Equal(-1, Upgrade.GetValue(UPGRADE_ENTITY.TOMATO));
        Assert.Equal(0f, Tolvek_Progress.GetAchievementProgress((int)ACHIEVEMENT.CORN));
    }
}
