/*
 * Checks how a set of bonus weights is normalized, indexed, summed, copied and written as text.
 * Each test builds its own object, from named fields or from a line of 14 numbers, so no state is
 * shared. Normalize works in place, which is why the copy and repeat-call tests matter.
 */
namespace Brambleguard.Game.Tests.Core;

public class BonusChansesTests
{
    [Fact]
    public void Normalize_makes_the_bomb_a_chance_and_the_bonus_weights_sum_to_1()
    {
        // Total is 4, so the bomb becomes 2 / 4 = 0.5; the other weights are divided by their own
        // sum of 2, giving 0.5 each. Times and count stay as they were.
        var chances = new BonusChanses { reload = 1f, health = 1f, aerobomb = 2f, minTime = 3f, maxTime = 9f, totalCount = 4 };
        chances.Normalize();
        Assert.Equal("0.5 0.5 0.5 0 0 0 0 3 9 4 0 0 0 0", chances.ToString());
    }

    [Fact]
    public void Normalize_of_all_zero_weights_gives_all_zero()
    {
        var chances = new BonusChanses();
        chances.Normalize();
        // A plain 0 / 0 would leave NaN here, and this comparison would fail.
        Assert.Equal(0f, chances.total);
    }

    [Fact]
    public void A_second_Normalize_changes_only_the_bomb_chance()
    {
        var chances = new BonusChanses { reload = 1f, health = 1f, aerobomb = 2f };
        chances.Normalize();
        chances.Normalize();
        // The second call sees a total of 1.5, so the bomb falls to 0.5 / 1.5, while the others
        // already sum to 1.
        Assert.Equal(1f / 3f, chances.aerobomb, 6);
        Assert.Equal((0.5f, 0.5f), (chances.reload, chances.health));
    }

    [Fact]
    public void Only_the_bomb_weighted_gives_bomb_chance_1()
    {
        var chances = new BonusChanses { aerobomb = 3f };
        chances.Normalize();
        Assert.Equal((1f, 0f), (chances.aerobomb, chances.reload));
    }

    /// <summary>
    /// Indexes 6 and 7 reach the 13th and 14th numbers, because fields 8 to 12 hold times and
    /// counts, not weights.
    /// </summary>
    [Theory]
    [InlineData(-1, 1f)]
    [InlineData(0, 2f)]
    [InlineData(1, 3f)]
    [InlineData(2, 4f)]
    [InlineData(3, 5f)]
    [InlineData(4, 6f)]
    [InlineData(5, 7f)]
    [InlineData(6, 13f)]
    [InlineData(7, 14f)]
    [InlineData(8, 0f)]
    [InlineData(-2, 0f)]
    public void The_indexer_follows_the_bonus_kinds(int index, float weight)
    {
        var chances = new BonusChanses("1 2 3 4 5 6 7 8 9 10 11 12 13 14");
        Assert.Equal(weight, chances[index]);
        chances[index] = 100f;
        Assert.Equal(index is >= -1 and <= 7 ? 100f : 0f, chances[index]);
    }

    [Fact]
    public void Writing_an_unknown_index_changes_nothing()
    {
        var chances = new BonusChanses("1 2 3 4 5 6 7 8 9 10 11 12 13 14");
        chances[8] = 100f;
        chances[-2] = 100f;
        Assert.Equal("1 2 3 4 5 6 7 8 9 10 11 12 13 14", chances.ToString());
    }

    [Fact]
    public void Total_sums_all_nine_weights_and_the_copy_is_independent()
    {
        var chances = new BonusChanses("1 2 3 4 5 6 7 8 9 10 11 12 13 14");
        Assert.Equal(1f + 2 + 3 + 4 + 5 + 6 + 7 + 13 + 14, chances.total);
        var copy = new BonusChanses(chances);
        copy.Normalize();
        Assert.Equal(chances.ToString(), new BonusChanses("1 2 3 4 5 6 7 8 9 10 11 12 13 14").ToString());
        Assert.NotEqual(chances.ToString(), copy.ToString());
    }
}
