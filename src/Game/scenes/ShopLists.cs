using System.Collections.Immutable;
using System.Numerics;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The shop's tabs and their rows, each row's button bound to the shop's operation for it: the plants (and all
/// plants, the artifact), the power-ups, the coin packs, the medal packs, the free coins and the sales with one
/// row per offer that can run at once.
/// </summary>
internal static class ShopLists
{
    /// <summary>The plants' pictures in the shop's order.</summary>
    public static readonly ImmutableArray<string> PlantPictures =
    [
        "popups/plant_sunflower", "popups/plant_tomato", "popups/plant_pumpkin", "popups/plant_peas",
        "popups/plant_cucumber", "popups/plant_corn", "popups/plant_pepper",
    ];

    /// <summary>Power-up pictures by power-up id: airstrike, freeze, first aid.</summary>
    public static readonly ImmutableArray<string> PowerupPictures = ["shop/powerup_airstrike", "shop/powerup_freeze", "shop/powerup_first_aid"];

    /// <summary>Coin pictures by icon number: the five packs.</summary>
    public static readonly ImmutableArray<string> CoinPictures = ["shop/coins_1", "shop/coins_2", "shop/coins_3", "shop/coins_4", "shop/coins_5"];

    /// <summary>Pictures of the power-up rows: first aid, freeze and airstrike twice each, then the pack.</summary>
    private static readonly string[] _powerupRowPictures =
    [
        "shop/powerup_first_aid", "shop/powerup_first_aid", "shop/powerup_freeze", "shop/powerup_freeze",
        "shop/powerup_airstrike", "shop/powerup_airstrike", "shop/powerup_pack",
    ];

    public static ShopPlantsTab Plants(ShopMenu menu, RectTransform content)
    {
        var tab = Tab<ShopPlantsTab>(content);
        tab.content = content;
        tab.backSprites = Sprites("shop/slot", "shop/slot_locked");
        tab.backIconSprites = Sprites("shop/level_back_0", "shop/level_back_1", "shop/level_back_2");
        tab.frontIconSprites = Sprites("shop/level_front_0", "shop/level_front_1", "shop/level_front_2");
        tab.foldoutSprites = Sprites("shop/fold_closed", "shop/fold_open");
        for (var i = 0; i <= ShopMenu.Artifact; i++)
        {
            var value = i;
            var slot = ShopRows.Row<ShopPlantsSlot>(content, "plant " + i, i);
            if (i < PlantPictures.Length)
            {
                var (back, _, front) = ShopRows.PlantLayers(slot.Transform, PlantPictures[i], 0f);
                slot.icons.AddRange([back, front]);
            }
            else
            {
                ShopRows.Icon(slot, i == ShopMenu.AllPlants ? "shop/all_plants" : "shop/artifact");
            }

            ShopRows.Folding(slot, 3, () => menu.BuyPlant(value));
            slot.soldOut = ShopRows.SoldOut(slot.Transform);
            Pressable(slot);
            tab.slots.Add(slot);
        }

        return tab;
    }

    public static ShopPowerupsTab Powerups(ShopMenu menu, RectTransform content)
    {
        var tab = Tab<ShopPowerupsTab>(content);
        tab.content = content;
        tab.backSprites = Sprites("shop/slot", "shop/slot_locked");
        tab.foldoutSprites = Sprites("shop/fold_closed", "shop/fold_open");
        for (var i = 0; i < _powerupRowPictures.Length; i++)
        {
            var value = i;
            var slot = ShopRows.Row<ShopPowerupsSlot>(content, "power-up " + i, i);
            ShopRows.Icon(slot, _powerupRowPictures[i]);
            ShopRows.Folding(slot, 2, () => menu.BuyPowerup(value));
            Pressable(slot);
            tab.slots.Add(slot);
        }

        return tab;
    }

    /// <summary>The coin packs, then the restore row, which the list never shows.</summary>
    public static ShopCoinsTab Coins(ShopMenu menu, RectTransform content)
    {
        var tab = Tab<ShopCoinsTab>(content);
        tab.content = content;
        tab.startIndex = SHOP_ITEM.COINS_10;
        for (var i = 0; i < CoinPictures.Length; i++)
        {
            var value = i;
            tab.slots.Add(ShopRows.Plain<ShopCoinsSlot>(content, "coins " + i, i, CoinPictures[i], () => menu.BuyCoins(value)));
        }

        tab.slots.Add(ShopRows.Plain<ShopCoinsSlot>(content, "restore", CoinPictures.Length, "shop/double_coins", menu.Restore));
        return tab;
    }

    public static ShopMedalsTab Medals(ShopMenu menu, RectTransform content)
    {
        var tab = Tab<ShopMedalsTab>(content);
        for (var i = 0; i < CONST.MEDAL_PRICE.Length; i++)
        {
            var value = i;
            tab.slots.Add(ShopRows.Plain<ShopCoinsSlot>(content, "medals " + i, i, "shop/medals", () => menu.BuyMedals(value)));
        }

        return tab;
    }

    /// <summary>The free coins: the video cache, the like and the follow rewards.</summary>
    public static ShopCoinsTab FreeCoins(ShopMenu menu, RectTransform content)
    {
        var tab = Tab<ShopCoinsTab>(content);
        tab.content = content;
        (string picture, Action get)[] rows = [("shop/cache", menu.GetFreeCoins), ("shop/like", menu.LikeFB), ("shop/follow", menu.FollowTW)];
        for (var i = 0; i < rows.Length; i++)
        {
            var slot = ShopRows.Plain<ShopCoinsSlot>(content, "free " + i, i, rows[i].picture, rows[i].get);
            slot.price!.Content = ShopSlots.Price(SHOP_ITEM.COINS_FREE + i);
            tab.slots.Add(slot);
        }

        return tab;
    }

    /// <summary>Double coins, all plants, the power-up pack, then a row per offer; an offer's row opens its
    /// hot-deal window over the shop.</summary>
    public static ShopSalesTab Sales(ShopMenu menu, RectTransform content, Func<HotDealMenu?> hotDeal)
    {
        var tab = Tab<ShopSalesTab>(content);
        tab.content = content;
        tab.backSprites = Sprites("shop/slot", "shop/slot_locked");
        tab.powerupsSprites = Sprites([.. PowerupPictures]);
        tab.coinsSprites = Sprites([.. CoinPictures]);
        tab.backPlantIconSprites = Sprites("shop/level_back_0", "shop/level_back_1", "shop/level_back_2");
        tab.frontPlantIconSprites = Sprites("shop/level_front_0", "shop/level_front_1", "shop/level_front_2");
        tab.plantIconSprites = Sprites([.. PlantPictures]);
        (SHOP_ITEM row, string picture, string price, Action buy)[] sales =
        [
            (SHOP_ITEM.DOUBLE, "shop/double_coins", ShopCoinsTab.WatchVideo, menu.BuyDoubleCoins),
            (SHOP_ITEM.UPGRADE_ALL, "shop/all_plants", ShopSlots.Price(SHOP_ITEM.UPGRADE_ALL), () => menu.BuyPlant(ShopMenu.AllPlants)),
            (SHOP_ITEM.PACK, "shop/powerup_pack", ShopSlots.Price(SHOP_ITEM.PACK), () => menu.BuyPowerup(ShopMenu.PowerupPack)),
        ];
        for (var i = 0; i < sales.Length; i++)
        {
            var slot = ShopRows.Row<ShopPowerupsSlot>(content, "sale " + i, i);
            ShopRows.Icon(slot, sales[i].picture);
            slot.description.Add(ShopRows.Line(slot.Transform, "description 0", new Vector2(220f, -86f), 38f, PopupParts.Ink));
            slot.description.Add(ShopRows.Line(slot.Transform, "description 1", new Vector2(220f, -132f), 34f, PopupParts.Ink));
            slot.description.Add(ShopRows.Line(slot.Transform, "description 2", new Vector2(220f, -170f), 30f, PopupParts.Ink));
            var buy = ShopRows.BuyButton(slot.Transform, new Vector2(-40f, -34f), sales[i].buy, out var label);
            label.Content = sales[i].price;
            slot.toDisable.Add(buy.SceneObject);
            tab.slots.Add(slot);
        }

        for (var offer = 0; offer < CONST.DISCOUNT_MAX_COUNT; offer++)
        {
            var index = offer;
            tab.slots.Add(Offer(content, sales.Length + offer, () => hotDeal()?.Show(index, menu, null)));
        }

        return tab;
    }

    /// <summary>An offer's row: two parts one under the other (each a coin or power-up picture, or a plant in
    /// three layers, with its line), the percent and the store price on its button.</summary>
    private static ShopPlantsSlot Offer(RectTransform content, int index, Action open)
    {
        var slot = ShopRows.Row<ShopPlantsSlot>(content, "offer " + (index - 3), index);
        slot.caption!.Content = LocalizedTexts.GetValue(TEXT_ID.HOT_DEALS_CAPTION);
        for (var part = 0; part < 2; part++)
        {
            var down = part * 156f;
            slot.icons.Add(ShopRows.Picture(slot.Transform, "part icon", "", new Vector2(36f, -18f - down), new Vector2(152f, 152f)));
            var (back, plant, front) = ShopRows.PlantLayers(slot.Transform, "", down);
            slot.icons.AddRange([back, plant, front]);
            slot.description.Add(ShopRows.Line(slot.Transform, "part " + part, new Vector2(220f, -96f - down), 40f, PopupParts.Ink));
        }

        slot.description.Add(ShopRows.Percent(slot.Transform));
        ShopRows.BuyButton(slot.Transform, new Vector2(-40f, -34f), open, out var label);
        slot.price = label;
        return slot;
    }

    /// <summary>The row's own press unfolds it.</summary>
    private static void Pressable(ShopPowerupsSlot slot)
    {
        var button = slot.SceneObject.AddComponent<ButtonOnlyLeft>();
        button.TargetGraphic = slot.back;
        button.OnClick.AddListener(slot.Foldout);
    }

    /// <summary>The tab's component on its list's view, which the shop shows and hides with the tab.</summary>
    private static T Tab<T>(RectTransform content)
        where T : Engine.Objects.Behaviour, new() =>
        content.Transform.Parent!.SceneObject.AddComponent<T>();

    /// <summary>The pictures of the art by name.</summary>
    public static List<Engine.Rendering.Sprite?> Sprites(params string[] names) =>
        [.. names.Select(name => ArtLibrary.Current.Sprite(name))];
}
