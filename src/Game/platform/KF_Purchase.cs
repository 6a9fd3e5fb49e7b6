namespace Brambleguard.Game;

/// <summary>
/// The general purchase facade: the store's price-list event and the initialisation state. No platform store
/// is connected, so nothing raises the prices and the initialisation, once started, never finishes (there is
/// no finished state to report).
/// </summary>
public class KF_Purchase
{
    /// <summary>The product identifiers by <see cref="Tolvek_ITEM"/>.</summary>
    protected static List<string>? _items;

    /// <summary>The pending initialisation's callback.</summary>
    private static Action<bool>? _initResultCallback;

    /// <summary>The bought flags, one per product identifier.</summary>
    private static List<bool>? _wasBought;

    static KF_Purchase() => EngineState.RegisterReset(() =>
    {
        productPricesReceived = null;
        _items = null;
        _initResultCallback = null;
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
            Log.Info("KF_Purchase: Cannot call Init until previous call has returned success or failure.");
            return KF_INIT_ERROR.INITIALIZING;
        }

        _initResultCallback = callback;
        _wasBought = [.. Enumerable.Repeat(false, _items?.Count ?? 0)];
        return KF_INIT_ERROR.OK;
    }

    /// <summary>Whether <paramref name="item"/> was bought; valid once the initialisation has started.</summary>
    public static bool WasBought(Tolvek_ITEM item) => _wasBought is { } flags && flags[(int)item];
}
