namespace Brambleguard.Game;

/// <summary>
/// The general purchase facade: the store's price-list event, the initialisation state and one pending store
/// purchase. No platform store is connected, so nothing raises the prices, the
/// initialisation, once started, never finishes, and a store purchase request stays pending. The game buys
/// through <see cref="Tolvek_Purchase.BuyItem"/> instead.
/// </summary>
public class KF_Purchase
{
    /// <summary>The product identifiers by <see cref="Tolvek_ITEM"/>.</summary>
    protected static List<string>? _items;

    /// <summary>The pending initialisation's callback.</summary>
    private static Action<bool>? _initResultCallback;

    /// <summary>The pending store purchase's callback.</summary>
    private static Action<bool, int>? _purchaseResultCallback;

    /// <summary>The bought flags, one per product identifier.</summary>
    private static List<bool>? _wasBought;

    static KF_Purchase() => EngineState.RegisterReset(() =>
    {
        productPricesReceived = null;
        _items = null;
        _initResultCallback = null;
        _purchaseResultCallback = null;
        _wasBought = null;
    });

    protected KF_Purchase()
    {
    }

    /// <summary>The store's price texts in <see cref="Tolvek_ITEM"/> order, empty where an item has none.</summary>
    public static event Action<IReadOnlyList<string?>?>? productPricesReceived;

    /// <summary>Hands the store's price texts to the subscribers; a connected store calls it.</summary>
    internal static void RaiseProductPrices(IReadOnlyList<string?>? prices) => productPricesReceived?.Invoke(prices);

    /// <summary>Starts the store's initialisation: the first call answers OK, every later one INITIALIZING.</summary>
    public static KF_INIT_ERROR Init(Action<bool> callback)
    {
        if (_initResultCallback is not null)
        {
            Log.Debug(nameof(KF_Purchase), "Cannot call Init until previous call has returned success or failure.");
            return KF_INIT_ERROR.INITIALIZING;
        }

        _initResultCallback = callback;
        _wasBought = [.. Enumerable.Repeat(false, _items?.Count ?? 0)];
        return KF_INIT_ERROR.OK;
    }

    /// <summary>A store purchase of <paramref name="item"/>: refused while one is pending, without a callback, or
    /// while the initialisation has not finished (which, with no store, is always once it started). An accepted
    /// request waits for the store.</summary>
    public static KF_BUY_ERROR BuyItem(int item, Action<bool, int>? callback)
    {
        if (_purchaseResultCallback is not null)
        {
            Log.Error(nameof(KF_Purchase), "Cannot call BuyItem until previous call has returned success or failure.");
            return KF_BUY_ERROR.NOT_PREVIOUS_COMPLETE;
        }

        if (callback is null)
        {
            Log.Error(nameof(KF_Purchase), "No callback supplied to BuyItem.");
            return KF_BUY_ERROR.NO_CALLBACK;
        }

        if (_initResultCallback is not null)
        {
            Log.Error(nameof(KF_Purchase), "Wasn't initializated.");
            return KF_BUY_ERROR.WASNT_INIT;
        }

        _purchaseResultCallback = callback;
        return KF_BUY_ERROR.OK;
    }

    /// <summary>Whether <paramref name="item"/> was bought; valid once the initialisation has started.</summary>
    public static bool WasBought(Tolvek_ITEM item) => _wasBought is { } flags && flags[(int)item];
}
