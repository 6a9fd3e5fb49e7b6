namespace Brambleguard.Game;

/// <summary>
/// The game's purchase layer: its item catalogue as store product identifiers, and the purchase itself, which is
/// paid for by watching a reward video of the host bridge. Where videos are off, or there is no host (the desktop
/// build), the bridge answers success at once and the item is granted before <see cref="BuyItem"/> returns.
/// </summary>
public sealed class Tolvek_Purchase : KF_Purchase
{
    /// <summary>The product identifier suffixes, in <see cref="Tolvek_ITEM"/> order; each begins with its dot.</summary>
    private static readonly string[] _suffixes =
    [
        ".gorstkamonet", ".meshocheksmonetami", ".gorshoksmonetami", ".syndyksmonetami", ".gorasmonetami",
        ".donate3", ".donate5", ".unlock", ".secret1", ".secret2", ".secret3", ".partial", ".complete", ".group",
        ".pack", ".meshochek", ".gorshok", ".syndyk", ".stack", ".pile", ".crate", ".double",
    ];

    /// <summary>The layer's one initialisation callback.</summary>
    private static readonly Action<bool> _initCallback = result =>
    {
        Log.Debug(nameof(Tolvek_Purchase), "Init result:" + (result ? "True" : "False"));
        if (WasBought(Tolvek_ITEM.DOUBLE))
        {
            Upgrade.doubleCoins = true;
        }
    };

    private Tolvek_Purchase()
    {
    }

    /// <summary>The product identifiers by <see cref="Tolvek_ITEM"/>, or null when the profile sells no coins.</summary>
    public static IReadOnlyList<string>? productIds => _items;

    /// <summary>Builds the product identifiers and starts the facade; without a coin shop, NOT_SUPPORTED.</summary>
    public static KF_INIT_ERROR Init()
    {
        if (!Tolvek_Platform.isShopCoins)
        {
            return KF_INIT_ERROR.NOT_SUPPORTED;
        }

        _items = [.. _suffixes.Select(suffix => Tolvek_Platform.prefix + suffix)];
        return Init(_initCallback);
    }

    /// <summary>Buys <paramref name="item"/> by reward video: the callback hears (true, the item) when it was
    /// watched and (false, -1) when it was not. Without a host bridge no video can be asked for, which answers
    /// as a failure.</summary>
    public static void BuyItem(Tolvek_ITEM item, Action<bool, int> callback)
    {
        var bridge = SDKManager.Instance;
        if (!Engine.Objects.EngineObject.Alive(bridge))
        {
            Log.Error(nameof(Tolvek_Purchase), "no host bridge for " + item);
            callback(false, -1);
            return;
        }

        bridge.ShowVideo("0", () => callback(true, (int)item), () => callback(false, -1));
    }

    /// <summary>There is no store to restore from: answers CANT_MAKE_PAYMENTS and never calls back.</summary>
    public static KF_BUY_ERROR Restore(Action<bool> restoreCallback) => KF_BUY_ERROR.CANT_MAKE_PAYMENTS;
}
