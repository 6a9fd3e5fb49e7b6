namespace Brambleguard.Game;

/// <summary>
/// One thing the shop sells: its icon number, the text on its buy button, its text in the ten languages (the
/// first line is the caption, the next lines describe it) and the short name offers use for it.
/// </summary>
public sealed partial class ShopDesc
{
    private static ShopDesc[]? _list;

    /// <summary>A fresh start of the game forgets the store's prices: the catalogue is built again on next use.</summary>
    static ShopDesc() => EngineState.RegisterReset(() => _list = null);

    /// <summary>The icon number of the row.</summary>
    public readonly int iconIndex;

    /// <summary>The text of the buy button: a coin price, or the buy caption until the store reports its price.</summary>
    public string price;

    /// <summary>The row's text, indexed by <see cref="LANGUAGE"/>.</summary>
    public readonly string[] description;

    /// <summary>The item's short name for offers.</summary>
    public readonly LocalizedText offerName;

    public ShopDesc(int iconIndex, string price, string english, string german, string french, string spanish,
        string italian, string russian, string chinese, string korean, string japanese, string chinese_2,
        LocalizedText offerName)
    {
        this.iconIndex = iconIndex;
        this.price = price;
        description = [english, german, french, spanish, italian, russian, chinese, korean, japanese, chinese_2];
        this.offerName = offerName;
    }

    /// <summary>Nine texts: the traditional Chinese text also serves the simplified Chinese column.</summary>
    public ShopDesc(int iconIndex, string price, string english, string german, string french, string spanish,
        string italian, string russian, string chinese, string korean, string japanese, LocalizedText offerName)
        : this(iconIndex, price, english, german, french, spanish, italian, russian, chinese, korean, japanese,
            chinese, offerName)
    {
    }

    /// <summary>The 36 rows, indexed by <see cref="SHOP_ITEM"/>, built from the game data on first use.</summary>
    public static ShopDesc[] list => _list ??= Load();

    /// <summary>The number of this row in the store's price list, or -1 when the store does not sell it.</summary>
    internal int storeItem { get; private init; } = -1;
}
