using System.Numerics;
using Brambleguard.Engine.Input;

namespace Brambleguard.Game;

/// <summary>
/// The one-time application set-up: the screen metrics and the grid's cell geometry, the player record and the
/// purchase layer. The short side of the screen is 6.4 world units; a cell is a twelfth of the long side by an
/// eighth of the short side on wide screens, and a 12.8th by a 9.6th on screens of ratio 1.35 or less. No battle
/// may start before it has run.
/// </summary>
public partial class BaseMenu
{
    /// <summary>World units across the short side of the screen.</summary>
    private const float ShortSideUnits = 6.4f;

    /// <summary>Screens wider than this get twelve cells across the long side.</summary>
    private const float WideRatio = 1.35f;

    /// <summary>About tan 80°: a square cell aims at most about 80° up.</summary>
    private const float SteepestAimSlope = 5.6712804f;

    /// <summary>The screen in pixels, long side first.</summary>
    public static Vector2 _dimentions;

    /// <summary>The long side divided by the short side.</summary>
    public static float ratio;

    /// <summary>World units per screen pixel.</summary>
    public static float pixelSize;

    /// <summary>The set-up has run.</summary>
    public static bool _inited;

    /// <summary>The last store price list received, or null.</summary>
    public static IReadOnlyList<string?>? itemPrice;

    /// <summary>Runs the set-up the first time in the process; later calls return at once.</summary>
    public static void Init()
    {
        if (_inited)
        {
            return;
        }

        _inited = true;
        var longSide = Math.Max(Screen.Width, Screen.Height);
        var shortSide = Math.Min(Screen.Width, Screen.Height);
        _dimentions = new Vector2(longSide, shortSide);
        Log.Debug(nameof(BaseMenu), "screen " + _dimentions);
        ratio = longSide / (float)shortSide;
        pixelSize = ShortSideUnits / shortSide;

        // Whole pixels, in integers: L / 12.8 = 5L / 64 and S / 9.6 = 5S / 48. A float quotient by 12.8 or 9.6
        // (neither has an exact binary form) falls just short of whole numbers, so 960 / 9.6 would floor to 99.
        var cellPixels = ratio > WideRatio
            ? new Vector2(longSide / 12, shortSide / 8)
            : new Vector2(longSide * 5 / 64, shortSide * 5 / 48);
        Log.Debug(nameof(BaseMenu), "pixel size " + pixelSize);

        CONST.CELL_SIZE = cellPixels * pixelSize;
        CONST.CELL_RADIUS = (CONST.CELL_SIZE.X + CONST.CELL_SIZE.Y) * 0.5f;
        CONST.CHARACTER_SIZE_MULTIPLIER = CONST.CELL_RADIUS / 0.8f;
        CONST.MAX_ANGLE = MathF.Atan(CONST.CELL_SIZE.Y / CONST.CELL_SIZE.X * SteepestAimSlope) * (180f / MathF.PI);

        Tolvek_Progress.Init();
        KF_Purchase.productPricesReceived += OnProductPricesReceived;
        Tolvek_Purchase.Init();
    }

    /// <summary>The store's price texts, one per <see cref="Tolvek_ITEM"/>, for the shop rows and the offers.
    /// An empty discount price keeps the one the offer had. The shop's coin, medal and sales lists that are shown
    /// fill themselves again.</summary>
    private static void OnProductPricesReceived(IReadOnlyList<string?>? prices)
    {
        itemPrice = prices;
        if (prices is null || prices.Count == 0)
        {
            return;
        }

        ShopDesc.ApplyStorePrices(prices);
        for (var i = 0; i < Discount.prices.Length; i++)
        {
            var item = (int)Tolvek_ITEM.DISCOUNT_PARTIAL + i;
            if (item < prices.Count && !string.IsNullOrEmpty(prices[item]))
            {
                Discount.prices[i] = prices[item]!;
            }
        }

        RefreshShownShopLists();
    }

    private static void RefreshShownShopLists()
    {
        foreach (var menu in MenuController.menus.Where(m => Alive(m) && m.SceneObject.ActiveInHierarchy))
        {
            foreach (var list in menu.SceneObject.GetComponentsInChildren<Engine.Objects.Behaviour>().Where(b => b.IsActiveAndEnabled))
            {
                switch (list)
                {
                    case ShopCoinsTab coins:
                        coins.Refresh();
                        break;
                    case ShopMedalsTab medals:
                        medals.Refresh();
                        break;
                    case ShopSalesTab sales:
                        sales.Refresh();
                        break;
                }
            }
        }
    }

    private static void ResetSetUp()
    {
        _inited = false;
        itemPrice = null;
        _dimentions = Vector2.Zero;
        ratio = 0f;
        pixelSize = 0f;
    }
}
