/*
 * Pins how text records spread a varying number of translations over ten language slots. Two
 * theories take rows of a label, a factory and the expected array; the factory runs inside the
 * test, and its result is compared slot by slot. Separate facts cover a shop row built from nine
 * texts and the language the game runs in.
 */
namespace Brambleguard.Game.Tests.Content;

public class LocalizedTextTests
{
    /// <summary>
    /// The values are distinct, so a text that lands in the wrong slot fails the comparison. They
    /// are listed in slot order, from 0 for EN to 9 for ZH2.
    /// </summary>
    private const string EN = "en", DE = "de", FR = "fr", ES = "es", IT = "it", RU = "ru", ZH = "zh", KO = "ko", JA = "ja", ZH2 = "zh2";

    public static TheoryData<string, Func<LocalizedText>, string[]> Constructors => new()
    {
        { "ten texts", () => new LocalizedText(EN, DE, FR, ES, IT, RU, ZH, KO, JA, ZH2), [EN, DE, FR, ES, IT, RU, ZH, KO, JA, ZH2] },
        { "nine texts: traditional Chinese serves simplified", () => new LocalizedText(EN, DE, FR, ES, IT, RU, ZH, KO, JA), [EN, DE, FR, ES, IT, RU, ZH, KO, JA, ZH] },
        { "six texts: English serves the Asian columns", () => new LocalizedText(EN, DE, FR, ES, IT, RU), [EN, DE, FR, ES, IT, RU, EN, EN, EN, EN] },
        { "one text everywhere", () => new LocalizedText(" "), [" ", " ", " ", " ", " ", " ", " ", " ", " ", " "] },
        { "no text: the filler word", () => new LocalizedText(), Enumerable.Repeat("ЗаполниТекст", 10).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Constructors))]
    public void Every_constructor_fills_the_ten_language_slots(string constructor, Func<LocalizedText> build, string[] expected)
    {
        var record = build();

        Assert.True(expected.SequenceEqual(record.values), constructor);
        // The indexer must agree with the array. CHINESE_2 has the value 9, so for the nine-text
        // row both sides read "zh", the same text as slot 6.
        Assert.Equal(expected[(int)LANGUAGE.CHINESE_2], record[LANGUAGE.CHINESE_2]);
    }

    public static TheoryData<string, Func<AchievementDesc>, string[]> AchievementConstructors => new()
    {
        { "ten texts", () => new AchievementDesc(4, EN, DE, FR, ES, IT, RU, ZH, KO, JA, ZH2), [EN, DE, FR, ES, IT, RU, ZH, KO, JA, ZH2] },
        { "nine texts", () => new AchievementDesc(4, EN, DE, FR, ES, IT, RU, ZH, KO, JA), [EN, DE, FR, ES, IT, RU, ZH, KO, JA, ZH] },
        { "six texts", () => new AchievementDesc(4, EN, DE, FR, ES, IT, RU), [EN, DE, FR, ES, IT, RU, EN, EN, EN, EN] },
    };

    [Theory]
    [MemberData(nameof(AchievementConstructors))]
    public void Achievement_constructors_fill_the_same_slots(string constructor, Func<AchievementDesc> build, string[] expected)
    {
        var desc = build();

        Assert.True(expected.SequenceEqual(desc.description), constructor);
        Assert.Equal(4, desc.iconIndex);
    }

    [Fact]
    public void The_nine_text_shop_row_gives_simplified_Chinese_the_traditional_text()
    {
        var offer = new LocalizedText("offer");
        var row = new ShopDesc(2, "99", EN, DE, FR, ES, IT, RU, ZH, KO, JA, offer);

        Assert.Equal([EN, DE, FR, ES, IT, RU, ZH, KO, JA, ZH], row.description);
        Assert.Equal((2, "99"), (row.iconIndex, row.price));
        // Compares references: the row must hold the very record it was given, not one with equal
        // texts.
        Assert.Same(offer, row.offerName);
    }

    [Fact]
    public void The_game_shows_simplified_Chinese()
    {
        Assert.Equal(LANGUAGE.CHINESE_2, Localization_Tolvek.language);
        // The number matters as much as the name, because the enum value is used as an index into
        // the ten slots.
        Assert.Equal(9, (int)Localization_Tolvek.language);
    }
}
