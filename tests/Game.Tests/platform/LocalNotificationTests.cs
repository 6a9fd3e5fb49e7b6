/*
 * Pauses and resumes the application loop to play the player leaving and coming back, then reads
 * what LocalNotifications.scheduled holds. The ids of scheduled reminders are also kept in the
 * preferences, under NotifyId for the come-back series and LifeNotifyId for the lives reminder, so
 * that a later run can cancel them. The server has to exist and have run a frame before a test
 * leaves, which the constructor sees to.
 */
using Brambleguard.Engine;
using Brambleguard.Engine.Time;
using Brambleguard.Game.Tests.Progress;

namespace Brambleguard.Game.Tests.Platform;

/// <summary>The reminders scheduled when the player leaves and cancelled on return, as the desktop stand-in of
/// the notification scheduler records them.</summary>
public sealed class LocalNotificationTests : IDisposable
{
    /// <summary>
    /// One, three, seven, fifteen and thirty days in seconds. The order counts, since it is
    /// compared as a sequence.
    /// </summary>
    private static readonly long[] ComeBackSeconds = [86400, 3 * 86400, 7 * 86400, 15 * 86400, 30 * 86400];

    private readonly ProgressFixture _fixture = new();

    public LocalNotificationTests()
    {
        // Reading Instance brings the server into being, and the step gives it its first frame
        // before the loop is paused.
        _ = RequestsServer.Instance;
        _fixture.Host.Step();
    }

    public void Dispose() => _fixture.Dispose();

    private void Leave() => _fixture.Host.Loop.SetApplicationPaused(true);

    private void ComeBack() => _fixture.Host.Loop.SetApplicationPaused(false);

    private static string[] Texts(params TEXT_ID[] ids) => [.. ids.Select(LocalizedTexts.GetValue)];

    [Fact]
    public void Leaving_with_all_lives_schedules_the_come_back_series_and_saves_its_ids()
    {
        Leave();

        var scheduled = LocalNotifications.scheduled;
        Assert.Equal(ComeBackSeconds, scheduled.Select(n => n.DelaySeconds));
        Assert.All(scheduled, n => Assert.Equal("Brambleguard", n.Title));
        Assert.All(scheduled, n => Assert.Contains(n.Subtitle, Texts(TEXT_ID.PUSH_0, TEXT_ID.PUSH_1, TEXT_ID.PUSH_2)));
        Assert.All(scheduled, n => Assert.Equal((n.Subtitle, ""), (n.Ticker, n.Extra)));
        Assert.Equal(string.Join("|", scheduled.Select(n => n.Id)), _fixture.Preferences.GetString("NotifyId", ""));
        Assert.False(_fixture.Preferences.HasKey("LifeNotifyId"));
    }

    [Fact]
    public void Leaving_with_lives_missing_also_schedules_the_lives_full_reminder()
    {
        Upgrade.SpendLife();
        Upgrade.SpendLife();
        // Half a second makes the remaining time fractional: 4799.5 seconds left would be stored
        // as 4799, cut and not rounded up.
        _fixture.Clock.Advance(TimeSpan.FromSeconds(0.5));

        Leave();

        // The lives reminder comes first in the list, ahead of the five come-back ones.
        var life = LocalNotifications.scheduled[0];
        Assert.Equal(4799, life.DelaySeconds);
        Assert.Contains(life.Subtitle, Texts(TEXT_ID.PUSH_LIFE_0, TEXT_ID.PUSH_LIFE_1, TEXT_ID.PUSH_LIFE_2));
        Assert.Equal(life.Id, _fixture.Preferences.GetInt("LifeNotifyId", 0));
        Assert.Equal(ComeBackSeconds, LocalNotifications.scheduled.Skip(1).Select(n => n.DelaySeconds));
    }

    [Fact]
    public void Leaving_and_then_quitting_schedules_once_and_coming_back_cancels_everything()
    {
        Upgrade.SpendLife();
        Leave();
        Assert.Equal(6, LocalNotifications.scheduled.Count);

        ComeBack();
        Assert.Empty(LocalNotifications.scheduled);
        Assert.False(_fixture.Preferences.HasKey("LifeNotifyId"));
        Assert.False(_fixture.Preferences.HasKey("NotifyId"));

        Leave();
        // Quitting after leaving must not add a second set, so the count stays at one lives
        // reminder plus five.
        _fixture.Host.Loop.Quit();
        Assert.Equal(6, LocalNotifications.scheduled.Count);
        // Ids go on counting after a cancel: the first round used six, so the next reminder gets
        // 7.
        Assert.Equal(7, LocalNotifications.scheduled[0].Id);
    }

    [Fact]
    public void A_later_run_cancels_the_reminders_an_earlier_run_left()
    {
        Leave();
        // No life was spent, so leaving wrote no lives id; one is planted here to have both keys
        // present at the restart.
        _fixture.Preferences.SetInt("LifeNotifyId", 3);

        _fixture.Restart();
        _ = RequestsServer.Instance;
        _fixture.Host.Step();

        Assert.False(_fixture.Preferences.HasKey("LifeNotifyId"));
        Assert.False(_fixture.Preferences.HasKey("NotifyId"));
    }

    [Fact]
    public void The_highest_random_value_picks_the_third_text_of_each_group()
    {
        Upgrade.SpendLife();
        // This is the largest float below 1. Scaled by three texts it stays under 3, so the index
        // is 2 and not one past the end.
        Services.Random = new ScriptedRandom(0.99999994f);

        Leave();

        Assert.All(LocalNotifications.scheduled.Skip(1), n => Assert.Equal(LocalizedTexts.GetValue(TEXT_ID.PUSH_2), n.Subtitle));
        Assert.Equal(LocalizedTexts.GetValue(TEXT_ID.PUSH_LIFE_2), LocalNotifications.scheduled[0].Subtitle);
    }
}
