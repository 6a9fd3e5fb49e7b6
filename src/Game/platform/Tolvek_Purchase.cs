namespace Brambleguard.Game;

/// <summary>The game's purchase layer: its item catalogue as store product identifiers.</summary>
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
        Log.Info("Tolvek_Purchase Init result:" + (result ? "True" : "False"));
        if (WasBought(Tolvek_ITEM.DOUBLE))
        {
            Upgrade.doubleCoins = true;
        }
    };

    private Tolvek_Purchase()
    {
    }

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
}
