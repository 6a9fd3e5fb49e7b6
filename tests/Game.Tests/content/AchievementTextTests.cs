/*
 * Checks the achievement table against the enums that index it: a row's position is its
 * ACHIEVEMENT value, and a position in its description array is a LANGUAGE value. A description is
 * one string whose line breaks separate a title, a goal over two lines and a done text over two
 * lines, so the tests split it and address the lines by index.
 */
namespace Brambleguard.Game.Tests.Content;

/// <summary>The shipped achievement texts, every row in every language.</summary>
public class AchievementTextTests
{
    [Fact]
    public void Every_achievement_has_ten_texts_of_five_lines_and_no_two_languages_share_one()
    {
        Assert.Equal((int)ACHIEVEMENT.ALL, AchievementDesc.list.Length);
        foreach (var (desc, i) in AchievementDesc.list.Select((d, i) => (d, i)))
        {
            var name = (ACHIEVEMENT)i;
            Assert.Equal(10, desc.description.Length);
            // The second goal line and the second done line may be empty but must still be
            // present, or the later lines would move up. The tomato text, for example, has its
            // done text at index 3 only because of the empty line before it.
            Assert.All(desc.description, t => Assert.Equal(AchievementDesc.LineCount, t.Split('\n').Length));
            Assert.Equal(10, desc.description.Distinct(StringComparer.Ordinal).Count());
            Assert.All(desc.description, t => Assert.False(string.IsNullOrWhiteSpace(t.Split('\n')[0]), $"{name} has no title"));
            Assert.All(desc.description, t => Assert.False(string.IsNullOrWhiteSpace(t.Split('\n')[1]), $"{name} has no goal"));
            Assert.All(desc.description, t => Assert.False(string.IsNullOrWhiteSpace(t.Split('\n')[3]), $"{name} has no done text"));
        }
    }

    /// <summary>
    /// 33 numbers without 7 leave 32 icons. Comparing the sorted sequences catches a gap, a
    /// duplicate and a wrong row count at once.
    /// </summary>
    [Fact]
    public void The_icons_are_numbers_0_to_32_without_7_each_used_once()
    {
        var icons = AchievementDesc.list.Select(d => d.iconIndex).Order();

        Assert.Equal(Enumerable.Range(0, 33).Where(i => i != 7), icons);
        Assert.Equal(27, AchievementDesc.list[(int)ACHIEVEMENT.TOMATO].iconIndex);
        Assert.Equal(26, AchievementDesc.list[(int)ACHIEVEMENT.POLKAN].iconIndex);
    }

    [Fact]
    public void English_lines_keep_their_exact_spaces()
    {
        var peas = AchievementDesc.list[(int)ACHIEVEMENT.PEAS_AMMO].description[(int)LANGUAGE.ENGLISH].Split('\n');
        var tomato = AchievementDesc.list[(int)ACHIEVEMENT.TOMATO].description[(int)LANGUAGE.ENGLISH];

        Assert.Equal(["Shotgun master", "All peas hit the target after 7 successive", " shots", "You hit the targets for 7 times with ", "all peas"], peas);
        Assert.Equal("Fighter\nSave private Tomato\n\nYou saved private Tomato\n", tomato);
    }

    /// <summary>
    /// Compares the two columns row by row, so a single achievement whose shown text equals its
    /// CHINESE one fails.
    /// </summary>
    [Fact]
    public void The_shown_column_is_simplified_Chinese_of_its_own()
    {
        Assert.All(AchievementDesc.list, d => Assert.NotEqual(d.description[(int)LANGUAGE.CHINESE], d.description[(int)Localization_Tolvek.language]));
    }
}
