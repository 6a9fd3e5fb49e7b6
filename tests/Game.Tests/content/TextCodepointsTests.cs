/*
 * Checks that the code point list from TextCodepoints.All is well ordered and covers the
 * characters used in the game's text tables.
 */
namespace Brambleguard.Game.Tests.Content;

public class TextCodepointsTests
{
    [Fact]
    public void The_list_is_sorted_and_distinct_and_covers_printable_ASCII_without_control_characters()
    {
        var all = TextCodepoints.All();

        Assert.Equal(all.Order().Distinct(), all);
        // Starts at 0x20 and counts 0x5F values, so it ends at 0x7E, the tilde.
        Assert.All(Enumerable.Range(0x20, 0x5F), c => Assert.Contains(c, all));
        Assert.DoesNotContain('\n', all);
        Assert.DoesNotContain('\t', all);
        Assert.All(all, c => Assert.True(c >= 0x20));
    }

    [Fact]
    public void Every_character_of_every_table_in_every_language_is_listed()
    {
        var all = TextCodepoints.All().ToHashSet();
        var texts = LocalizedTexts.values.SelectMany(r => r.values)
            .Concat(AchievementDesc.list.SelectMany(a => a.description))
            .Concat(ShopDesc.list.SelectMany(s => s.description.Concat(s.offerName.values)));

        // Runes keep a surrogate pair together as one code point; line breaks and other control
        // characters are skipped because the list must not hold them.
        var missing = texts.SelectMany(t => t.EnumerateRunes()).Where(r => r.Value >= 0x20 && !all.Contains(r.Value))
            .Select(r => r.ToString()).Distinct();

        Assert.Empty(missing);
        Assert.Contains(char.ConvertToUtf32("购", 0), all);
        // This is the Cyrillic letter, not the digit 3, which the ASCII range would already cover.
        Assert.Contains(char.ConvertToUtf32("З", 0), all);
    }
}
