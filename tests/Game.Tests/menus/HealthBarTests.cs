/*
 * Checks the lives bar in three steps: the timer text as a plain function of lives and seconds,
 * the whole bar after lives are spent, and the bar as the clock moves. The bar reads the lives and
 * the wait from Upgrade when a frame runs, so a test changes the lives or the clock first, steps
 * once and then reads the widgets.
 */
using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Menus;

public sealed class HealthBarTests
{
    /// <summary>
    /// The text shows one second more than is left: 89 becomes 90, or 01:30, and 0 becomes 00:01.
    /// Minutes do not roll over into hours, so 6001 seconds read 100:01.
    /// </summary>
    [Theory]
    [InlineData("all lives present", 5, 0, "MAX")]
    [InlineData("one second more than is left", 4, 89, "01:30")]
    [InlineData("the last second", 4, 0, "00:01")]
    [InlineData("a whole wait", 0, 2399, "40:00")]
    [InlineData("a debt beyond two digits of minutes", 0, 6000, "100:01")]
    public void The_timer_reads_minutes_and_seconds_of_the_wait_or_MAX(string @case, int lives, int seconds, string text)
    {
        Assert.Equal(HealthBar.TimerText(lives, seconds), text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void The_hearts_and_objects_follow_the_lives_every_frame(int spent)
    {
        using var stage = new MenuStage();
        var bar = MenuScreens.Lives(stage.Screen.Transform, Vector2.Zero, null);
        var none = new SceneObject("no lives", bar.Transform);
        var some = new SceneObject("some lives", bar.Transform);
        bar.noLifes.Add(none);
        bar.isLifes.Add(some);
        for (var i = 0; i < spent; i++)
        {
            Upgrade.SpendLife();
        }

        stage.Host.Step();

        var lives = CONST.MAX_LIFE_COUNT - spent;
        Assert.Equal(lives, Upgrade.GetLifes());
        // Full hearts come first: with one life spent, hearts 0 to 3 are full and heart 4 is
        // empty.
        Assert.Equal(
            Enumerable.Range(0, CONST.MAX_LIFE_COUNT).Select(i => i < lives ? HealthBar.FullHeart : HealthBar.EmptyHeart),
            bar.hearts.Select(h => h!.Color));
        Assert.Equal(HealthBar.TimerText(lives, Upgrade.GetNextSeconds()), bar.timer!.Content);
        Assert.Equal(spent > 0, bar.timer.SceneObject.ActiveSelf);
        Assert.Equal((lives == 0, lives > 0), (none.ActiveSelf, some.ActiveSelf));
    }
}

public sealed class HealthBarClockTests
{
    [Fact]
    public void The_timer_counts_down_with_the_clock_and_the_life_comes_back()
    {
        using var stage = new MenuStage();
        // Stops frames from moving the clock, so the waits below are exact.
        stage.Host.ClockFollowsFrames = false;
        var bar = MenuScreens.Lives(stage.Screen.Transform, Vector2.Zero, null);
        Upgrade.SpendLife();

        stage.Host.Clock.Advance(TimeSpan.FromMinutes(30));
        stage.Host.Step();
        // Ten of the forty minutes are left, and the extra second makes that 10:01.
        Assert.Equal("10:01", bar.timer!.Content);

        stage.Host.Clock.Advance(TimeSpan.FromMinutes(10));
        stage.Host.Step();
        Assert.Equal("MAX", bar.timer.Content);
        Assert.False(bar.timer.SceneObject.ActiveSelf);
    }
}
