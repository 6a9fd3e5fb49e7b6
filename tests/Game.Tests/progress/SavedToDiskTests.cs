/*
 * Runs the stores on a preference file in a temporary folder, through two hosts one after the
 * other. The first host changes values and triggers the engine's flush by pausing or quitting; the
 * second opens the same folder and reads them back.
 */
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Storage;

namespace Brambleguard.Game.Tests.Progress;

/// <summary>The stores against the real file store: what waits for a flush reaches the file with the engine's
/// pause and quit flushes, and a new process on that file finds everything.</summary>
public sealed class SavedToDiskTests : IDisposable
{
    /// <summary>
    /// The random part keeps test cases and parallel runs out of each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "brambleguard-progress-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Deleting a folder that does not exist throws, so a run that wrote nothing needs this
        // check.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    private HeadlessHost StartProcess() => new(new HeadlessHostOptions
    {
        Preferences = FilePreferenceStore.InFolder(_folder),
        ClockFollowsFrames = false,
    });

    [Theory]
    [InlineData("application pause")]
    [InlineData("quit")]
    public void Writes_that_wait_for_a_flush_reach_the_file_with_the_engines_flush(string how)
    {
        using (var host = StartProcess())
        {
            Tolvek_Progress.UnlockAchievement(ACHIEVEMENT.KING);
            SavedPreferences.wasIntro.Write(1);
            Upgrade.AddCoins(4321);
            SavedPreferences.winCount.Write(3);
            if (how == "quit")
            {
                host.Loop.Quit();
            }
            else
            {
                host.Loop.SetApplicationPaused(true);
            }
        }

        using (StartProcess())
        {
            Assert.Equal(100f, Tolvek_Progress.GetAchievementProgress((int)ACHIEVEMENT.KING));
            Assert.Equal(1, SavedPreferences.wasIntro.Read());
            Assert.Equal(3, SavedPreferences.winCount.Read());
            // This also shows that values and digest reached the file together, since a mismatch
            // would have reset the coins to 0.
            Assert.Equal(4321, Upgrade.GetCoins());
        }
    }
}
