/*
 * Guards the table of interface texts against missing rows, shifted ids and broken formats. A text
 * is found by using the TEXT_ID as row index and the LANGUAGE as column index, so row order and
 * enum order must agree. Most theories run once per language and read cells through Text, while
 * GetValue stands for what the game shows, the CHINESE_2 column. IsBlankInTraditionalChinese is
 * the shared list of permitted gaps, and the content checks leave those cells out. Several texts
 * are split at line breaks or filled in at a marker, so their shape is checked along with their
 * words.
 */
using Brambleguard.Engine.Storage;

namespace Brambleguard.Game.Tests.Content;

/// <summary>The shipped interface texts, every row in every language.</summary>
public class InterfaceTextTableTests
{
    /// <summary>
    /// LANGUAGE.ALL serves as the count of languages, so the range stops just before it.
    /// </summary>
    private static readonly LANGUAGE[] _languages = Enumerable.Range(0, (int)LANGUAGE.ALL).Select(l => (LANGUAGE)l).ToArray();

    /// <summary>
    /// Kept in table order, because the comparison with the rows found is by sequence.
    /// </summary>
    private static readonly TEXT_ID[] _fillers =
    [
        TEXT_ID.FULLVERSION_LITE, TEXT_ID.BANNER_1, TEXT_ID.BANNER_2, TEXT_ID.BANNER_3, TEXT_ID.PROPOSAL_CAPTION,
        TEXT_ID.PROPOSAL_TEXT, TEXT_ID.SECRET_DESCRIPTION, TEXT_ID.SECRET_TEXT, TEXT_ID.SECRET_LOOT, TEXT_ID.SECRET_WIN,
    ];

    public static TheoryData<LANGUAGE> Languages => new(_languages);

    /// <summary>
    /// Reads one cell of any column, unlike LocalizedTexts.GetValue, which takes no language.
    /// </summary>
    private static string Text(TEXT_ID id, LANGUAGE language) => LocalizedTexts.values[(int)id].values[(int)language];

    /// <summary>The traditional Chinese column leaves these rows empty or blank; every other column has text.</summary>
    private static bool IsBlankInTraditionalChinese(TEXT_ID id, LANGUAGE language) =>
        language == LANGUAGE.CHINESE && id is >= TEXT_ID.BUY_LIFE_CAPTION and <= TEXT_ID.FREE
            or >= TEXT_ID.FB_NO_PLACE and <= TEXT_ID.LOADING or >= TEXT_ID.NOT_ENOUGH_MEDAL_CAPTION;

    [Fact]
    public void The_table_has_a_record_of_ten_texts_for_every_id()
    {
        // TEXT_ID.ALL must equal the row count; a missing or extra row would make the ids after it
        // read their neighbour's text.
        Assert.Equal((int)TEXT_ID.ALL, LocalizedTexts.values.Length);
        Assert.All(LocalizedTexts.values, r => Assert.Equal(10, r.values.Length));
        Assert.All(LocalizedTexts.values, r => Assert.All(r.values, Assert.NotNull));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_outside_the_known_blanks_is_written(LANGUAGE language)
    {
        // The range filter drops enum members that name no row, such as ALL. White space alone
        // counts as unwritten.
        var unwritten = Enum.GetValues<TEXT_ID>().Where(id => id is >= 0 and < TEXT_ID.ALL)
            .Where(id => string.IsNullOrWhiteSpace(Text(id, language)) && !IsBlankInTraditionalChinese(id, language));

        Assert.Empty(unwritten);
    }

    [Fact]
    public void The_filler_rows_show_the_filler_word_in_every_language_and_no_other_row_does()
    {
        // A row is picked if even one column holds the filler; the check after it then demands the
        // filler in all the columns of those rows.
        var fillerRows = Enum.GetValues<TEXT_ID>().Where(id => id is >= 0 and < TEXT_ID.ALL)
            .Where(id => LocalizedTexts.values[(int)id].values.Any(t => t == LocalizedText.Filler));

        Assert.Equal(_fillers, fillerRows);
        Assert.All(_fillers, id => Assert.All(LocalizedTexts.values[(int)id].values, t => Assert.Equal("ЗаполниТекст", t)));
        Assert.Equal("ЗаполниТекст", LocalizedTexts.GetValue(TEXT_ID.SECRET_WIN));
    }

    [Fact]
    public void The_test_rows_name_the_languages()
    {
        string[] names = ["english", "german", "french", "spanish", "italian", "russian", "chinese", "korean", "japanese", "chinese2"];

        // Each cell of this row names its own column, so the test would show two columns that had
        // changed places.
        Assert.Equal(names, LocalizedTexts.values[(int)TEXT_ID.TEST_1].values);
        Assert.Equal([.. names[..6], "english", "english", "english", "english"], LocalizedTexts.values[(int)TEXT_ID.TEST_2].values);
        // GetValue answers "chinese2" and then "english", which are the last cells of the two rows
        // and show which column it reads.
        Assert.Equal(("chinese2", "english"), (LocalizedTexts.GetValue(TEXT_ID.TEST_1), LocalizedTexts.GetValue(TEXT_ID.TEST_2)));
    }

    [Fact]
    public void Rows_that_repeat_a_text_across_columns_keep_their_pattern()
    {
        // Covers the first five columns only, English to Italian.
        Assert.Equal(["Connect", "Connect", "Connect", "Connect", "Connect"], LocalizedTexts.values[(int)TEXT_ID.FB_NO_CONNECT_BUTTON].values[..5]);
        Assert.All(_languages, l => Assert.Equal(Text(TEXT_ID.CREDITS_TEXT, LANGUAGE.ENGLISH), Text(TEXT_ID.CREDITS_TEXT, l)));
    }

    [Theory]
    [InlineData(TEXT_ID.MOVIE4_1, "The End", "全剧终")]
    [InlineData(TEXT_ID.MOVIE4_2, "to be continued...", "未完待续……")]
    [InlineData(TEXT_ID.CANCEL, "Cancel", "取消")]
    [InlineData(TEXT_ID.TEMP_CAPTION, "Laboratory", "实验室")]
    [InlineData(TEXT_ID.PURCHASE_HEADER, "Buy", "购买")]
    public void Rows_that_held_placeholders_keep_their_English_and_show_real_chinese(TEXT_ID id, string english, string shown)
    {
        // Comparing pairs checks the English source and the shown column in one step.
        Assert.Equal((english, shown), (Text(id, LANGUAGE.ENGLISH), Text(id, LANGUAGE.CHINESE_2)));
    }

    [Fact]
    public void The_traditional_Chinese_column_is_empty_or_blank_where_the_table_leaves_it_so()
    {
        var column = LocalizedTexts.values.Select(r => r.values[(int)LANGUAGE.CHINESE]).ToArray();

        // The exact kind of gap is fixed here, as the other tests only ask for white space. Rows
        // 78 to 84 and 89 to 114 are empty strings.
        Assert.All(Enumerable.Range(78, 7).Concat(Enumerable.Range(89, 26)), i => Assert.Equal("", column[i]));
        // Rows 76, 77 and 116 to 128 hold a single space.
        Assert.All(new[] { 76, 77 }.Concat(Enumerable.Range(116, 13)), i => Assert.Equal(" ", column[i]));
        Assert.Equal("\n", column[(int)TEXT_ID.FB_NO_PLACE]);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_written_text_has_as_many_lines_as_the_English_one(LANGUAGE language)
    {
        // Counts line breaks plus one, so "Mission \n" has two lines although the second is empty.
        // Code that splits a text by line relies on this shape being alike in each language.
        static int Lines(string text) => text.Count(c => c == '\n') + 1;
        var differing = Enum.GetValues<TEXT_ID>().Where(id => id is >= 0 and < TEXT_ID.ALL)
            .Where(id => !IsBlankInTraditionalChinese(id, language))
            .Where(id => Lines(Text(id, language)) != Lines(Text(id, LANGUAGE.ENGLISH)))
            .Select(id => $"{id}: {Text(id, language)}");

        Assert.Empty(differing);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_mission_caption_is_the_text_before_the_first_line_break(LANGUAGE language)
    {
        var header = Text(TEXT_ID.WIN_LOSE_HEADER, language);

        // Without a line break the split would return the whole text and the next check would
        // still pass, so the break is asked for first. The English "Mission \n" gives the caption
        // "Mission ".
        Assert.Contains('\n', header);
        Assert.False(string.IsNullOrWhiteSpace(header.Split('\n')[0]));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_coin_shortfall_text_splits_into_four_pieces_around_two_numbers(LANGUAGE language)
    {
        // English gives "You need ", " more Coins to complete your purchase", "Buy " and "
        // coins?"; the numbers belong between the first two pieces and between the last two.
        var pieces = Text(TEXT_ID.NOT_ENOUGH_TEXT, language).Split('\n');

        Assert.True(pieces.Length >= 4);
        // The pieces are tested in pairs, since a language may put its number first or last and
        // leave one side empty.
        Assert.False(string.IsNullOrWhiteSpace(pieces[0] + pieces[1]));
        Assert.False(string.IsNullOrWhiteSpace(pieces[2] + pieces[3]));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_rating_prompt_is_a_title_line_and_a_message_line(LANGUAGE language)
    {
        var lines = Text(TEXT_ID.RATE_US, language).Split('\n');

        // Exactly two: a further line break would push part of the message into a third piece.
        Assert.Equal(2, lines.Length);
        Assert.All(lines, l => Assert.False(string.IsNullOrWhiteSpace(l)));
    }

    [Fact]
    public void Only_the_offer_and_mission_rows_carry_the_name_marker_and_they_do_in_every_written_column()
    {
        // In table order, as the result is compared by sequence. GOT_COINS is not listed because
        // its loaded text already holds the number in place of the marker.
        TEXT_ID[] marked = [TEXT_ID.HARD_POPUP_TEXT, TEXT_ID.SHOP_TIME_TEXT, TEXT_ID.AVAILABLE_FROM];
        var withMarker = Enum.GetValues<TEXT_ID>().Where(id => id is >= 0 and < TEXT_ID.ALL)
            .Where(id => LocalizedTexts.values[(int)id].values.Any(t => t.Contains('#')));

        Assert.Equal(marked, withMarker);
        foreach (var id in marked)
        {
            Assert.All(_languages.Where(l => !IsBlankInTraditionalChinese(id, l)), l => Assert.Contains("#", Text(id, l), StringComparison.Ordinal));
        }

        // The offer text also needs the marker alone on its first line, in the traditional Chinese
        // column as well.
        Assert.All(_languages, l => Assert.StartsWith("#\n", Text(TEXT_ID.HARD_POPUP_TEXT, l), StringComparison.Ordinal));
    }

    [Fact]
    public void The_video_reward_text_joins_each_language_s_prefix_the_number_and_its_suffix()
    {
        var assembled = LocalizedTexts.values[(int)TEXT_ID.GOT_COINS].values;
        // Reads the table file itself, so the loaded texts are compared with their source rather
        // than with the loader's own result.
        var real = new AssetDirectory(Path.Combine(AppContext.BaseDirectory, "assets"));
        // Single throws if the row is missing or doubled. The first tab-separated field is the id
        // and is cut off, so raw[0] is the English cell.
        var raw = real.ReadText(LocalizedTexts.TablePath).Split('\n').Single(l => l.StartsWith("GOT_COINS\t", StringComparison.Ordinal)).Split('\t')[1..];

        for (var l = 0; l < 10; l++)
        {
            // The traditional Chinese cell is expected as a lone space, without the number; in the
            // others 100 replaces the marker.
            var expected = l == (int)LANGUAGE.CHINESE ? " " : raw[l].Replace("#", "100", StringComparison.Ordinal);
            Assert.Equal(expected, assembled[l]);
        }

        Assert.Equal("You got 100 coins!", assembled[(int)LANGUAGE.ENGLISH]);
        // Korean and Japanese put the number first, so these two lines check that an empty prefix
        // works.
        Assert.StartsWith("100", assembled[(int)LANGUAGE.KOREAN], StringComparison.Ordinal);
        Assert.StartsWith("100", assembled[(int)LANGUAGE.JAPANESE], StringComparison.Ordinal);
        Assert.Contains("100", LocalizedTexts.GetValue(TEXT_ID.GOT_COINS), StringComparison.Ordinal);
    }

    /// <summary>
    /// Ids reached by arithmetic, which break silently if a row is moved. Booster offers count down
    /// from HOT_DEALS_AIRSTRIKE, so 123 − 1 = 122 reads "Untouchable \n15 items", while coin packs,
    /// locations and reminders count up from their first row. Go by the text and not the id's name:
    /// LOCATION_EAST reads "South" and LOCATION_SOUTH reads "East".
    /// </summary>
    public static TheoryData<string, TEXT_ID, string> EnglishByComputedId => new()
    {
        { "airstrike, 123 − 0", TEXT_ID.HOT_DEALS_AIRSTRIKE - 0, "Airstrike \n9 items" },
        { "untouchable, 123 − 1", TEXT_ID.HOT_DEALS_AIRSTRIKE - 1, "Untouchable \n15 items" },
        { "first aid, 123 − 2", TEXT_ID.HOT_DEALS_AIRSTRIKE - 2, "First-Aid \n11 items" },
        { "coin pack 0, 124 + 0", TEXT_ID.HOT_DEALS_MONEY_1 + 0, "10 500 coins" },
        { "coin pack 1, 124 + 1", TEXT_ID.HOT_DEALS_MONEY_1 + 1, "28 000 coins" },
        { "coin pack 2, 124 + 2", TEXT_ID.HOT_DEALS_MONEY_1 + 2, "62 500 coins" },
        { "location 0", TEXT_ID.LOCATION_NAME_1 + 0, "Zombie Valley" },
        { "location 1", TEXT_ID.LOCATION_NAME_1 + 1, "City el Zombio" },
        { "location 2", TEXT_ID.LOCATION_NAME_1 + 2, "Zombieville" },
        { "location 3", TEXT_ID.LOCATION_NAME_1 + 3, "El Zombielerra" },
        { "come-back reminder 2", TEXT_ID.PUSH_0 + 2, "These damned zombies have just intensified their onslaught. You need to defend the seeds at all costs!" },
        { "lives-full reminder 2", TEXT_ID.PUSH_LIFE_0 + 2, "Come back to us — you're full of energy again!" },
        { "the row named east", TEXT_ID.LOCATION_EAST, "South" },
        { "the row named south", TEXT_ID.LOCATION_SOUTH, "East" },
        { "mission header", TEXT_ID.WIN_LOSE_HEADER, "Mission \n" },
        { "coin shortfall", TEXT_ID.NOT_ENOUGH_TEXT, "You need \n more Coins to complete your purchase\nBuy \n coins?" },
        { "a quoted word", TEXT_ID.HINT_1, "Tap \"buy\"" },
    };

    [Theory]
    [MemberData(nameof(EnglishByComputedId))]
    public void Computed_ids_reach_the_rows_the_readers_expect(string reader, TEXT_ID id, string english)
    {
        Assert.Equal(english, Text(id, LANGUAGE.ENGLISH));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_offer_rows_state_their_fixed_counts_in_every_written_column(LANGUAGE language)
    {
        (TEXT_ID Id, string Number)[] rows =
        [
            (TEXT_ID.HOT_DEALS_UNTOUCHABLE, "11"), (TEXT_ID.HOT_DEALS_FIRSTAID, "15"), (TEXT_ID.HOT_DEALS_AIRSTRIKE, "9"),
            (TEXT_ID.HOT_DEALS_MONEY_1, "10500"), (TEXT_ID.HOT_DEALS_MONEY_2, "28000"), (TEXT_ID.HOT_DEALS_MONEY_3, "62500"),
        ];

        foreach (var (id, number) in rows.Where(r => !IsBlankInTraditionalChinese(r.Id, language)))
        {
            // Only the digits are kept, joined in order, so "10 500 coins" gives "10500" whatever
            // separator a language uses. Any other digit in the text would make the check fail.
            Assert.Equal(number, new string(Text(id, language).Where(char.IsAsciiDigit).ToArray()));
        }

        if (!IsBlankInTraditionalChinese(TEXT_ID.NOT_ENOUGH_MEDAL_TEXT, language))
        {
            Assert.Contains("5", Text(TEXT_ID.NOT_ENOUGH_MEDAL_TEXT, language), StringComparison.Ordinal);
            // Some languages write a decimal comma, so "0,99" is turned into "0.99" before the
            // search.
            Assert.Contains("0.99", Text(TEXT_ID.NOT_ENOUGH_MEDAL_TEXT, language).Replace(',', '.'), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_shown_text_is_the_simplified_Chinese_column()
    {
        Assert.Equal(Text(TEXT_ID.PLAY_BUTTON, LANGUAGE.CHINESE_2), LocalizedTexts.GetValue(TEXT_ID.PLAY_BUTTON));
        // Two calls must return the same string object, so reading a text builds no new string.
        Assert.Same(LocalizedTexts.GetValue(TEXT_ID.BUY_BUTTON), LocalizedTexts.GetValue(TEXT_ID.BUY_BUTTON));
    }

    [Theory]
    [InlineData(TEXT_ID.NO)]
    [InlineData(TEXT_ID.ALL)]
    public void An_id_outside_the_table_is_refused(TEXT_ID id)
    {
        // ALL equals the row count and is therefore the first index past the end; it must be
        // refused by an argument check and not surface as an array index error.
        Assert.Throws<ArgumentOutOfRangeException>(() => LocalizedTexts.GetValue(id));
    }
}
