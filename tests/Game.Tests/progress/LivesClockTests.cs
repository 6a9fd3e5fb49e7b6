/*
 * Checks how lives are derived from a single saved moment, the time at which all five are back.
 * Each missing life moves that moment 40 minutes further ahead, so lives return as the clock runs
 * and no timer is needed. The fixture's clock is set by hand, which lets the tests land on exact
 * boundaries. The rest covers the edges of that moment: spending from full, giving back too much,
 * damaged saved text and the end of the calendar.
 */
namespace Brambleguard.Game.Tests.Progress;

public sealed class LivesClockTests : IDisposable
{
    private readonly ProgressFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>Puts the moment of full lives <paramref name="minutes"/> from now, as a saved economy would.</summary>
    private void OweMinutes(double minutes)
    {
        // SetMaxLifes puts the moment of full lives at now; turning the clock back then leaves it
        // the given minutes ahead. A negative number moves the clock forward and puts the moment
        // in the past.
        Upgrade.SetMaxLifes();
        _fixture.Clock.UtcTicks -= (long)(minutes * TimeSpan.TicksPerMinute);
    }

    /// <summary>
    /// Minutes owed divided by 40 and rounded up are the missing lives, and the remainder is the
    /// wait: 50 gives 2 missing and 10 minutes, or 600 seconds. An exact multiple leaves a wait of
    /// 0. With more than five owed, the first life returns once 160 minutes remain, so 240 means 80
    /// minutes, or 4800 seconds.
    /// </summary>
    [Theory]
    [InlineData("all present", 0.0, 5, 0)]
    [InlineData("long past", -500.0, 5, 0)]
    [InlineData("just under one life", 40.0 - (1.0 / 60.0), 4, 2399)]
    [InlineData("one life at the very instant", 40.0, 4, 0)]
    [InlineData("one life and ten minutes", 50.0, 3, 600)]
    [InlineData("none left, 10 minutes to the next", 170.0, 0, 600)]
    [InlineData("five owed", 200.0, 0, 0)]
    [InlineData("six owed", 240.0, 0, 4800)]
    public void Lives_and_the_wait_for_the_next_follow_from_the_minutes_owed(
        string what, double minutes, int lives, int seconds)
    {
        OweMinutes(minutes);
        Assert.Equal(lives, Upgrade.GetLifes());
        Assert.Equal(seconds, Upgrade.GetNextSeconds());
    }

    [Fact]
    public void Spending_from_full_owes_40_minutes_and_a_sixth_spend_owes_80_more_for_the_first_life()
    {
        Assert.Equal(5, Upgrade.GetLifes());
        Upgrade.SpendLife();
        Assert.Equal(4, Upgrade.GetLifes());
        Assert.Equal(0, Upgrade.GetNextSeconds());
        _fixture.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(2399, Upgrade.GetNextSeconds());
        // Takes the second back so that the following spends add up to exact multiples of 40
        // minutes.
        _fixture.Clock.Advance(TimeSpan.FromSeconds(-1));

        // With the first spend these make five, owing 5 × 40 = 200 minutes. The sixth brings 240,
        // since spending at zero lives still adds to the debt.
        for (var i = 0; i < 4; i++)
        {
            Upgrade.SpendLife();
        }

        Assert.Equal(0, Upgrade.GetLifes());
        Assert.Equal(200f, Upgrade.GL());
        Upgrade.SpendLife();
        Assert.Equal(0, Upgrade.GetLifes());
        Assert.Equal(4800, Upgrade.GetNextSeconds());
    }

    [Fact]
    public void Lives_come_back_with_time_alone_also_across_a_restart()
    {
        Upgrade.SpendLife();
        Upgrade.SpendLife();
        _fixture.Restart();
        Assert.Equal(3, Upgrade.GetLifes());

        // Two spends owe 80 minutes. After 41 of them 39 remain, so one life is missing; after 40
        // more the moment has passed.
        _fixture.Clock.Advance(TimeSpan.FromMinutes(41));
        Assert.Equal(4, Upgrade.GetLifes());
        _fixture.Clock.Advance(TimeSpan.FromMinutes(40));
        Assert.Equal(5, Upgrade.GetLifes());
    }

    /// <summary>
    /// A moment in the past counts as now, both when spending and when giving back. Three spends
    /// from the old moment owe 120 minutes and one life back leaves 80; one spend with three back
    /// would reach 80 minutes before now and stops there.
    /// </summary>
    [Theory]
    [InlineData("three back with one missing stops at now", 1, 3, 0.0)]
    [InlineData("one back with all present sets now", 0, 1, 0.0)]
    [InlineData("one back with three missing", 3, 1, 80.0)]
    public void Giving_lives_back_never_goes_past_full(string what, int spent, int back, double minutesOwed)
    {
        _fixture.Preferences.SetString("maxLifesTime", "12345"); // long past, but a number
        for (var i = 0; i < spent; i++)
        {
            Upgrade.SpendLife();
        }

        Upgrade.UnSpendLife(back, false);

        Assert.Equal(minutesOwed, Upgrade.GL());
        Assert.Equal(_fixture.Clock.UtcTicks + (long)(minutesOwed * TimeSpan.TicksPerMinute), Upgrade.maxLifesTime.Ticks);
    }

    /// <summary>
    /// int.MaxValue lives of 40 minutes exceed a 64-bit tick count, so the limit must hold without
    /// relying on the plain product.
    /// </summary>
    [Fact]
    public void Giving_back_an_absurd_number_of_lives_stops_at_now()
    {
        Upgrade.SpendLife();
        Upgrade.UnSpendLife(int.MaxValue, false);
        Assert.Equal(_fixture.Clock.UtcTicks, Upgrade.maxLifesTime.Ticks);
    }

    /// <summary>
    /// Zero is a valid moment long past and stays as it is, as does an absent value. Text that
    /// cannot become a DateTime is replaced by now; 3155378976000000000 is one tick above
    /// DateTime.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("absent", null, "0")]
    [InlineData("zero", "0", "0")]
    [InlineData("no number", "abc", "now")]
    [InlineData("negative tick count", "-5", "now")]
    [InlineData("beyond the calendar", "3155378976000000000", "now")]
    [InlineData("beyond a 64-bit number", "99999999999999999999", "now")]
    public void A_saved_lives_moment_that_is_missing_or_damaged_gives_full_lives(string what, string? saved, string loaded)
    {
        // Without a "medals" key the economy counts as never saved, so it keeps what it read and saves it.
        if (saved is not null)
        {
            _fixture.Preferences.SetString("maxLifesTime", saved);
        }

        Assert.Equal(5, Upgrade.GetLifes());
        Assert.Equal(0, Upgrade.GetNextSeconds());
        var expected = loaded == "now" ? _fixture.Clock.UtcTicks.ToString(System.Globalization.CultureInfo.InvariantCulture) : loaded;
        Assert.Equal(expected, _fixture.Preferences.GetString("maxLifesTime"));
    }

    /// <summary>
    /// Adding 40 minutes to the last possible DateTime would throw, so the moment has to stay at
    /// the maximum. It lies so far ahead that no life is left.
    /// </summary>
    [Fact]
    public void A_lives_moment_at_the_end_of_the_calendar_can_still_be_spent_from()
    {
        Upgrade.SetMaxLifes();
        var last = DateTime.MaxValue.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _fixture.Preferences.SetString("maxLifesTime", last);
        _fixture.Preferences.DeleteKey("medals");
        _fixture.Restart();

        Upgrade.SpendLife();
        Assert.Equal(DateTime.MaxValue.Ticks, Upgrade.maxLifesTime.Ticks);
        Assert.Equal(0, Upgrade.GetLifes());
    }

    [Fact]
    public void Every_change_of_the_lives_clock_is_saved_and_flushed_at_once()
    {
        // This first read lets the economy load and save itself before the flushes are counted.
        Assert.Equal(5, Upgrade.GetLifes());
        var flushes = _fixture.Preferences.FlushCount;
        Upgrade.SpendLife();
        Upgrade.UnSpendLife(1, true);
        Upgrade.SetMaxLifes();
        Assert.Equal(flushes + 3, _fixture.Preferences.FlushCount);
        Assert.Equal(_fixture.Clock.UtcTicks.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _fixture.Preferences.GetString("maxLifesTime"));
    }
}
