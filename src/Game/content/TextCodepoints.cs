using System.Text;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>The characters the game's texts can show, so a font atlas can hold exactly those.</summary>
public static class TextCodepoints
{
    private const int FirstPrintableAscii = 0x20;
    private const int LastPrintableAscii = 0x7E;

    /// <summary>
    /// The sorted distinct codepoints of every column of the interface, achievement, shop (offer names included)
    /// and briefing tables, together with printable ASCII for numbers, prices and names built at run time. Line
    /// breaks, tabs and other control characters are left out.
    /// </summary>
    public static IReadOnlyList<int> All() => Of(LocalizedTexts.values, AchievementDesc.list, ShopDesc.list, AllBriefing.Texts());

    /// <summary>Every character the game can show, for the font made at start: those of every text table and
    /// those of the scenes' own texts.</summary>
    public static IEnumerable<int> Shown() => ShownWith(All());

    /// <summary>The characters of the given tables, as <see cref="All"/> takes them from the game's.</summary>
    internal static IReadOnlyList<int> Of(LocalizedText[] interfaceTexts, AchievementDesc[] achievements, ShopDesc[] shop,
        IEnumerable<string>? briefings = null)
    {
        var codepoints = new SortedSet<int>(Enumerable.Range(FirstPrintableAscii,
            LastPrintableAscii - FirstPrintableAscii + 1));
        var texts = interfaceTexts.SelectMany(r => r.values)
            .Concat(achievements.SelectMany(a => a.description))
            .Concat(shop.SelectMany(s => s.description.Concat(s.offerName.values).Append(s.price)))
            .Concat(briefings ?? []);
        foreach (var text in texts)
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

    /// <summary>The table characters <paramref name="tables"/> with those of the scenes' own texts.</summary>
    internal static IEnumerable<int> ShownWith(IEnumerable<int> tables) =>
        tables.Concat(GameScenes.OwnTexts().SelectMany(TextLayout.Codepoints));
}
