using System.Text;

namespace Brambleguard.Game;

/// <summary>The characters the game's texts can show, so a font atlas can hold exactly those.</summary>
public static class TextCodepoints
{
    private const int FIRST_PRINTABLE_ASCII = 0x20;
    private const int LAST_PRINTABLE_ASCII = 0x7E;

    /// <summary>
    /// The sorted distinct codepoints of every column of the interface, achievement and shop tables (offer
    /// names included), together with printable ASCII for numbers, prices and names built at run time. Line
    /// breaks, tabs and other control characters are left out.
    /// </summary>
    public static IReadOnlyList<int> All()
    {
        var codepoints = new SortedSet<int>(Enumerable.Range(FIRST_PRINTABLE_ASCII,
            LAST_PRINTABLE_ASCII - FIRST_PRINTABLE_ASCII + 1));
        foreach (var text in AllTexts())
        {
            foreach (var rune in text.EnumerateRunes())
            {
                if (!Rune.IsControl(rune))
                {
                    codepoints.Add(rune.Value);
                }
            }
        }

        return codepoints.ToArray();
    }

    private static IEnumerable<string> AllTexts()
    {
        return LocalizedTexts.values.SelectMany(r => r.values)
            .Concat(AchievementDesc.list.SelectMany(a => a.description))
            .Concat(ShopDesc.list.SelectMany(s => s.description.Concat(s.offerName.values).Append(s.price)));
    }
}
