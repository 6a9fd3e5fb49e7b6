/*
 * Checks the static shop catalogue, whose rows are found by the numeric value of their SHOP_ITEM,
 * and the method that writes store prices into it. The first tests read captions, coin prices,
 * pack sizes and offer names; the later ones apply price lists and see which rows change. Because
 * the catalogue is shared, Dispose applies a full list of empty prices after each test, which
 * returns the store rows to the buy caption.
 */
using System.Collections.Immutable;
using Brambleguard.Engine;

namespace Brambleguard.Game.Tests.Content;

/// <summary>The shipped shop catalogue and the store's price hook. Tests that write prices put the buy
/// caption back afterwards.</summary>
public sealed class ShopCatalogueTests : IDisposable
{
    /// <summary>
    /// Store prices arrive by position, and the highest position read is 21, for DOUBLE, so a full
    /// list needs 22 entries.
    /// </summary>
    private const int STORE_ITEM_COUNT = 22;

    /// <summary>
    /// The order matters: it is matched one to one with the price positions 0 to 4 and 18 to 21 in
    /// the store price test.
    /// </summary>
    private static readonly SHOP_ITEM[] _storeRows =
    [
        SHOP_ITEM.COINS_10, SHOP_ITEM.COINS_22, SHOP_ITEM.COINS_52, SHOP_ITEM.COINS_70, SHOP_ITEM.COINS_200,
        SHOP_ITEM.MEDAL_5, SHOP_ITEM.MEDAL_15, SHOP_ITEM.MEDAL_50, SHOP_ITEM.DOUBLE,
    ];

    private static readonly SHOP_ITEM[] _freeRows =
        [SHOP_ITEM.COINS_FREE, SHOP_ITEM.COINS_FACEBOOK, SHOP_ITEM.COINS_TWITTER, SHOP_ITEM.RESTORE];

    /// <summary>
    /// Looked up on each use, so it gives the current caption even after the engine state has been
    /// reset.
    /// </summary>
    private static string BuyText => LocalizedTexts.GetValue(TEXT_ID.BUY_BUTTON);

    private static ShopDesc Row(SHOP_ITEM item) => ShopDesc.list[(int)item];

    public void Dispose() => ShopDesc.ApplyStorePrices(Enumerable.Repeat("", STORE_ITEM_COUNT).ToArray());

    /// <summary>
    /// The number is an index into the price table, not a price. In PRICE_PLANT a plant's second
    /// level sits eight entries after its first, such as tomato at 1 and 9; entries 7 and 15 belong
    /// to UPGRADE_ALL and ADD_DAMAGE.
    /// </summary>
    public static TheoryData<SHOP_ITEM, ImmutableArray<int>, int> CoinPrices => new()
    {
        { SHOP_ITEM.SUNFLOWER_1, CONST.PRICE_PLANT, 0 }, { SHOP_ITEM.SUNFLOWER_2, CONST.PRICE_PLANT, 8 },
        { SHOP_ITEM.TOMATO_1, CONST.PRICE_PLANT, 1 }, { SHOP_ITEM.TOMATO_2, CONST.PRICE_PLANT, 9 },
        { SHOP_ITEM.PUMPKIN_1, CONST.PRICE_PLANT, 5 }, { SHOP_ITEM.PUMPKIN_2, CONST.PRICE_PLANT, 13 },
        { SHOP_ITEM.PEAS_1, CONST.PRICE_PLANT, 3 }, { SHOP_ITEM.PEAS_2, CONST.PRICE_PLANT, 11 },
        { SHOP_ITEM.CUCUMBER_1, CONST.PRICE_PLANT, 4 }, { SHOP_ITEM.CUCUMBER_2, CONST.PRICE_PLANT, 12 },
        { SHOP_ITEM.CORN_1, CONST.PRICE_PLANT, 2 }, { SHOP_ITEM.CORN_2, CONST.PRICE_PLANT, 10 },
        { SHOP_ITEM.PEPPER_1, CONST.PRICE_PLANT, 6 }, { SHOP_ITEM.PEPPER_2, CONST.PRICE_PLANT, 14 },
        { SHOP_ITEM.FIRS_AID, CONST.PRICE_SPEC, 0 }, { SHOP_ITEM.FIRS_AIDx3, CONST.PRICE_SPEC, 1 },
        { SHOP_ITEM.UNTOUCHABLE, CONST.PRICE_SPEC, 2 }, { SHOP_ITEM.UNTOUCHABLEx3, CONST.PRICE_SPEC, 3 },
        { SHOP_ITEM.TOTAL_ANNIHILATION, CONST.PRICE_SPEC, 4 }, { SHOP_ITEM.TOTAL_ANNIHILATIONx3, CONST.PRICE_SPEC, 5 },
        { SHOP_ITEM.PACK, CONST.PRICE_SPEC, 6 },
        { SHOP_ITEM.UPGRADE_ALL, CONST.PRICE_PLANT, 7 }, { SHOP_ITEM.ADD_DAMAGE, CONST.PRICE_PLANT, 15 },
    };

    [Theory]
    [MemberData(nameof(CoinPrices))]
    public void Coin_rows_show_their_price_from_the_constants(SHOP_ITEM item, ImmutableArray<int> table, int entry)
    {
        Assert.Equal(table[entry].ToString(System.Globalization.CultureInfo.InvariantCulture), Row(item).price);
    }

    [Fact]
    public void Store_and_free_rows_start_with_the_buy_caption()
    {
        Assert.All(_storeRows.Concat(_freeRows), item => Assert.Equal(BuyText, Row(item).price));
        // Anchors one coin row to literal values, so a mistake shared by the constants and the
        // catalogue still shows. The caption is the first line of the English text, slot 0.
        Assert.Equal(("11000", "Pepper"), (Row(SHOP_ITEM.PEPPER_2).price, Row(SHOP_ITEM.PEPPER_2).description[0].Split('\n')[0]));
    }

    [Fact]
    public void Every_row_has_ten_texts_with_the_english_line_count_a_caption_and_no_marker_left()
    {
        // ALL serves as the row count, so a new item needs both an enum value before it and a row
        // in the list.
        Assert.Equal((int)SHOP_ITEM.ALL, ShopDesc.list.Length);
        foreach (var (row, i) in ShopDesc.list.Select((r, i) => (r, i)))
        {
            var lines = row.description[0].Split('\n').Length;
            Assert.Equal(10, row.description.Length);
            // Line breaks separate the caption from the lines below it, so a translation with one
            // break too many or too few fails against the English count.
            Assert.All(row.description, t => Assert.True(t.Split('\n').Length == lines, $"{(SHOP_ITEM)i}: {t}"));
            Assert.All(row.description, t => Assert.False(string.IsNullOrWhiteSpace(t.Split('\n')[0]), $"{(SHOP_ITEM)i} has no caption"));
            Assert.All(row.description, t => Assert.DoesNotContain("#", t, StringComparison.Ordinal));
        }
    }

    public static TheoryData<SHOP_ITEM, int> PackAmounts => new()
    {
        { SHOP_ITEM.COINS_10, CONST.PRICE_COINS[0] }, { SHOP_ITEM.COINS_22, CONST.PRICE_COINS[1] },
        { SHOP_ITEM.COINS_52, CONST.PRICE_COINS[2] }, { SHOP_ITEM.COINS_70, CONST.PRICE_COINS[3] },
        { SHOP_ITEM.COINS_200, CONST.PRICE_COINS[4] },
        { SHOP_ITEM.MEDAL_5, CONST.MEDAL_PRICE[0] }, { SHOP_ITEM.MEDAL_15, CONST.MEDAL_PRICE[1] },
        { SHOP_ITEM.MEDAL_50, CONST.MEDAL_PRICE[2] },
    };

    [Theory]
    [MemberData(nameof(PackAmounts))]
    public void Every_column_of_a_pack_row_names_the_pack_size_in_plain_decimal(SHOP_ITEM item, int amount)
    {
        // Joins the ASCII digits of the whole text, so a second number would fail too: 10 and 5
        // would read as 105. Digits of other scripts are dropped and would leave the amount
        // missing.
        Assert.All(Row(item).description, t => Assert.Equal(amount.ToString(System.Globalization.CultureInfo.InvariantCulture), new string(t.Where(char.IsAsciiDigit).ToArray())));
        // The comparison relies on the enum order, in which the medal packs come after the coin
        // packs. Index 1 is the line below the caption.
        Assert.Equal($"Buy {amount} {(item >= SHOP_ITEM.MEDAL_5 ? "medals" : "coins")}", Row(item).description[0].Split('\n')[1]);
    }

    [Fact]
    public void Offer_names_exist_for_plants_power_ups_and_specials_and_the_rest_hold_the_placeholder()
    {
        // Range takes a start and a count, so this names rows 0 to 20, plus 26 and 27.
        var named = Enumerable.Range(0, 21).Concat([26, 27]).ToHashSet();
        foreach (var (row, i) in ShopDesc.list.Select((r, i) => (r, i)))
        {
            if (named.Contains(i))
            {
                // The filler is not blank, so it has to be ruled out separately from missing text.
                Assert.All(row.offerName.values, n => Assert.False(string.IsNullOrWhiteSpace(n) || n == LocalizedText.Filler, $"{(SHOP_ITEM)i}"));
            }
            else
            {
                Assert.All(row.offerName.values, n => Assert.Equal(LocalizedText.Filler, n));
            }
        }

        Assert.Equal("Legionnaire Pepper", Row(SHOP_ITEM.PEPPER_2).offerName[LANGUAGE.ENGLISH]);
        Assert.Equal("Senior Private Tomato", Row(SHOP_ITEM.TOMATO_1).offerName[LANGUAGE.ENGLISH]);
    }

    [Fact]
    public void Store_prices_reach_the_coin_medal_and_double_rows_only()
    {
        // Each position gets its own price, from $0.99 to $21.99, so a price written to the wrong
        // row cannot pass unnoticed.
        var prices = Enumerable.Range(0, STORE_ITEM_COUNT).Select(i => $"${i}.99").ToArray();
        var before = ShopDesc.list.Select(r => r.price).ToArray();

        ShopDesc.ApplyStorePrices(prices);

        // Positions in the price list, paired in order with _storeRows: 18 goes to MEDAL_5 and 21
        // to DOUBLE. The positions between 4 and 18 must not change a row.
        int[] storeItems = [0, 1, 2, 3, 4, 18, 19, 20, 21];
        Assert.Equal(storeItems.Select(i => prices[i]), _storeRows.Select(r => Row(r).price));
        // The remaining rows, the free ones included, are compared with the prices read before the
        // call.
        var others = Enumerable.Range(0, (int)SHOP_ITEM.ALL).Except(_storeRows.Select(r => (int)r));
        Assert.All(others, i => Assert.Equal(before[i], ShopDesc.list[i].price));
    }

    [Fact]
    public void An_empty_store_price_puts_the_buy_caption_back_and_a_short_list_leaves_later_rows_alone()
    {
        // Fills the store rows with a price first, so that a row reset to the caption can be told
        // from one left alone.
        ShopDesc.ApplyStorePrices(Enumerable.Repeat("$1.99", STORE_ITEM_COUNT).ToArray());

        // Null counts as empty, so positions 0 and 1 go back to the caption. The list ends at
        // position 2, so COINS_70 at 3 and DOUBLE at 21 keep $1.99.
        ShopDesc.ApplyStorePrices(["", null, "$7.00"]);

        Assert.Equal(BuyText, Row(SHOP_ITEM.COINS_10).price);
        Assert.Equal(BuyText, Row(SHOP_ITEM.COINS_22).price);
        Assert.Equal("$7.00", Row(SHOP_ITEM.COINS_52).price);
        Assert.Equal("$1.99", Row(SHOP_ITEM.COINS_70).price);
        Assert.Equal("$1.99", Row(SHOP_ITEM.DOUBLE).price);
    }

    [Fact]
    public void A_missing_or_empty_price_list_changes_nothing()
    {
        // A price other than the caption is needed here, or an unwanted reset by the null or empty
        // list would go unseen.
        ShopDesc.ApplyStorePrices(Enumerable.Repeat("$2.49", STORE_ITEM_COUNT).ToArray());

        ShopDesc.ApplyStorePrices(null);
        ShopDesc.ApplyStorePrices([]);

        Assert.All(_storeRows, r => Assert.Equal("$2.49", Row(r).price));
    }

    [Fact]
    public void A_fresh_start_of_the_game_forgets_the_store_prices()
    {
        ShopDesc.ApplyStorePrices(Enumerable.Repeat("$3.99", STORE_ITEM_COUNT).ToArray());

        // The reset alone must bring the caption back; no price list is applied between it and the
        // assertion.
        EngineState.Reset();

        Assert.All(_storeRows, r => Assert.Equal(BuyText, Row(r).price));
    }
}
