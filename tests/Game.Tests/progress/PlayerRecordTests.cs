/*
 * Covers the player's record in Tolvek_Progress: the best points of each level, their running
 * total, the stars they earn and the mark of a started level. Points lie in the preferences under
 * points_location_level and the total under points, so tests often write these keys directly and
 * then read through the class. PlayLevel must come before AddPoints, which takes the level from
 * the current game state. Star tests use the thresholds in CONST.STAR_PRICE, and Restart shows
 * what outlives the static state.
 */
namespace Brambleguard.Game.Tests.Progress;

public sealed class PlayerRecordTests : IDisposable
{
    private readonly ProgressFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The start that finds no marker reports false and writes it; the next finds it and reports
    /// true. The flush count stays at 1 over the restart, so the second Init saved nothing.
    /// </summary>
    [Fact]
    public void The_first_start_creates_the_first_run_marker_and_flushes_and_later_starts_do_not()
    {
        Tolvek_Progress.Init();
        Assert.False(Tolvek_Progress.showMoPub);
        Assert.Equal(1, _fixture.Preferences.GetInt("MoPubWasFirst", 0));
        Assert.Equal(1, _fixture.Preferences.FlushCount);

        _fixture.Restart();
        Tolvek_Progress.Init();
        Assert.True(Tolvek_Progress.showMoPub);
        Assert.Equal(1, _fixture.Preferences.FlushCount);
    }

    /// <summary>
    /// The total changes by the new best minus the old one, not by the points of the run. With a
    /// stored best of -300 the total starts at 200; a score of 100 adds 400 and gives 600.
    /// </summary>
    [Theory]
    [InlineData("first win", 0, 20000, true, 20000, 20500)]
    [InlineData("better score", 18000, 20000, true, 20000, 20500)]
    [InlineData("equal score is no new best", 20000, 20000, false, 20000, 20500)]
    [InlineData("worse score", 20000, 19999, false, 20000, 20500)]
    [InlineData("zero points", 0, 0, false, 0, 500)]
    [InlineData("hand-edited negative best is beaten", -300, 100, true, 100, 600)]
    public void AddPoints_stores_only_a_new_best_and_moves_the_total_by_the_difference(
        string what, int storedBest, int value, bool newBest, int bestAfter, int totalAfter)
    {
        // Another level already holds 500 points of the total.
        _fixture.Preferences.SetInt("points_0_3", 500);
        _fixture.Preferences.SetInt("points_1_4", storedBest);
        _fixture.Preferences.SetInt("points", 500 + storedBest);
        // Makes location 1, level 4 the current level, which both AddPoints and GetLevelPoints
        // without arguments rely on.
        ProgressFixture.PlayLevel(1, 4);
        var flushes = _fixture.Preferences.FlushCount;

        Assert.Equal(newBest, Tolvek_Progress.AddPoints(value));
        Assert.Equal(bestAfter, Tolvek_Progress.GetLevelPoints(1, 4));
        Assert.Equal(bestAfter, Tolvek_Progress.GetLevelPoints());
        Assert.Equal(totalAfter, Tolvek_Progress.GetPoints());
        // One flush even when the score is no new best.
        Assert.Equal(flushes + 1, _fixture.Preferences.FlushCount);
    }

    /// <summary>
    /// The second win of level 0 adds only 2000 to the total and the third, being lower, nothing.
    /// The intro level counts too, under a key with negative numbers.
    /// </summary>
    [Fact]
    public void The_total_stays_the_sum_of_the_bests_over_a_run_of_wins()
    {
        (int location, int level, int points)[] wins = [(0, 0, 19000), (0, 1, 18000), (0, 0, 21000), (0, 0, 20000), (-1, -1, 5000)];
        foreach (var (location, level, points) in wins)
        {
            ProgressFixture.PlayLevel(location, level);
            Tolvek_Progress.AddPoints(points);
        }

        Assert.Equal(21000 + 18000 + 5000, Tolvek_Progress.GetPoints());
        Assert.Equal(5000, _fixture.Preferences.GetInt("points_-1_-1", 0));
    }

    /// <summary>
    /// Two cases for each of three stars on four levels, 24 in all. The case one point below
    /// expects the previous star, which holds only while the thresholds of a level rise from star
    /// to star.
    /// </summary>
    public static TheoryData<string, int, int, int, int> StarBoundaries()
    {
        var data = new TheoryData<string, int, int, int, int>();
        (int location, int level)[] levels = [(0, 0), (1, 9), (2, 27), (3, 5)];
        foreach (var (location, level) in levels)
        {
            for (var star = 0; star < 3; star++)
            {
                var threshold = CONST.STAR_PRICE[location, level, star];
                data.Add($"{location}-{level} star {star + 1} at threshold", location, level, threshold, star + 1);
                data.Add($"{location}-{level} star {star + 1} one below", location, level, threshold - 1, star);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(StarBoundaries))]
    public void Points_at_a_threshold_earn_its_star_and_one_point_less_does_not(
        string what, int location, int level, int best, int stars)
    {
        _fixture.Preferences.SetInt($"points_{location}_{level}", best);
        Assert.Equal(stars, Tolvek_Progress.GetLevelStars(location, level));
    }

    /// <summary>
    /// Uses written-out numbers, so a changed table entry shows up here; the cases above read their
    /// thresholds from the table and would follow the change.
    /// </summary>
    [Fact]
    public void The_known_thresholds_of_the_first_level_give_their_stars()
    {
        _fixture.Preferences.SetInt("points_0_0", 22240);
        Assert.Equal(3, Tolvek_Progress.GetLevelStars(0, 0));
        _fixture.Preferences.SetInt("points_0_0", 22239);
        Assert.Equal(2, Tolvek_Progress.GetLevelStars(0, 0));
    }

    /// <summary>
    /// Location 0 has 3 + 1 stars and location 2 has 2, which makes 6. The 3 stars of location 3
    /// can be read by themselves but stay out of the total.
    /// </summary>
    [Fact]
    public void Star_counts_add_up_the_playable_locations_only()
    {
        _fixture.Preferences.SetInt("points_0_0", 999999);
        _fixture.Preferences.SetInt("points_0_29", CONST.STAR_PRICE[0, 29, 0]);
        _fixture.Preferences.SetInt("points_2_10", CONST.STAR_PRICE[2, 10, 1]);
        _fixture.Preferences.SetInt("points_3_0", 300);

        Assert.Equal(4, Tolvek_Progress.GetLocationStars(0));
        Assert.Equal(2, Tolvek_Progress.GetLocationStars(2));
        Assert.Equal(3, Tolvek_Progress.GetLocationStars(3));
        Assert.Equal(6, Tolvek_Progress.GetStarCount());
    }

    /// <summary>
    /// The points stored are far above the thresholds, so a zero can only come from the bounds of
    /// the table. The indexes have to be checked before the lookup, because a C# array throws
    /// outside its range.
    /// </summary>
    [Theory]
    [InlineData("intro level", -1, -1)]
    [InlineData("level beyond the table", 0, 30)]
    [InlineData("location beyond the table", 4, 0)]
    public void Levels_outside_the_star_table_have_no_stars(string what, int location, int level)
    {
        _fixture.Preferences.SetInt($"points_{location}_{level}", 999999);
        Assert.Equal(0, Tolvek_Progress.GetLevelStars(location, level));
    }

    [Fact]
    public void SetPlayed_creates_a_started_level_once_and_never_lowers_a_best()
    {
        Assert.False(Tolvek_Progress.WasPlayed(0, 7));
        Tolvek_Progress.SetPlayed(0, 7);
        Assert.True(Tolvek_Progress.WasPlayed(0, 7));
        // A started level exists with no stars, so having been played is separate from having been
        // won.
        Assert.Equal(0, Tolvek_Progress.GetLevelStars(0, 7));
        Assert.Equal(1, _fixture.Preferences.FlushCount);

        // Replaces the started mark with a real best; the second SetPlayed must find it, keep it
        // and skip the flush.
        _fixture.Preferences.SetInt("points_0_7", 20000);
        Tolvek_Progress.SetPlayed(0, 7);
        Assert.Equal(20000, Tolvek_Progress.GetLevelPoints(0, 7));
        Assert.Equal(1, _fixture.Preferences.FlushCount);
    }

    [Fact]
    public void The_record_survives_a_restart()
    {
        ProgressFixture.PlayLevel(0, 2);
        Tolvek_Progress.SetPlayed(0, 2);
        Tolvek_Progress.AddPoints(23000);
        Tolvek_Progress.SetPlayed(0, 3);

        _fixture.Restart();

        // Only one level has points, so the total equals its best; starting level 3 adds nothing.
        Assert.Equal(23000, Tolvek_Progress.GetPoints());
        Assert.Equal(23000, Tolvek_Progress.GetLevelPoints(0, 2));
        Assert.True(Tolvek_Progress.WasPlayed(0, 3));
        Assert.False(Tolvek_Progress.WasPlayed(0, 4));
    }

    /// <summary>
    /// A value counts only when it was stored as an integer: the text 99999 is not parsed and the
    /// float 5 is not converted, so both give the default of 0.
    /// </summary>
    [Fact]
    public void Hand_edited_values_of_another_type_read_as_absent()
    {
        _fixture.Preferences.SetString("points_0_0", "99999");
        _fixture.Preferences.SetFloat("points", 5f);
        Assert.Equal(0, Tolvek_Progress.GetLevelPoints(0, 0));
        Assert.Equal(0, Tolvek_Progress.GetLevelStars(0, 0));
        Assert.Equal(0, Tolvek_Progress.GetPoints());
    }
}
