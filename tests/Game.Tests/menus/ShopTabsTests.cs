/*
 * Checks the rows of each shop tab after progress is written and the scene built from it. Tests
 * pass saved points, plant levels or offers to ShopStage as its preparation, open a tab, and read
 * the slots' icons, texts, heights and positions. Where progress changes while a tab is open, the
 * test calls the tab's Refresh before looking again. Row positions are negative and grow downwards
 * in steps of 196 for folded rows.
 */
namespace Brambleguard.Game.Tests.Menus;

/// <summary>What the shop's tabs show: locked, usable and sold-out rows, folding, the lists that show only their
/// first row, and the sales with the running offers.</summary>
public sealed class ShopTabsTests
{
    /// <summary>
    /// A part that is missing counts as hidden. It tests the object's own flag, so a row can be
    /// judged without regard to its parents.
    /// </summary>
    private static bool Shown(Engine.Objects.Component? part) => part is not null && part.SceneObject.ActiveSelf;

    private static string Text(ShopCoinsSlot slot, int line) => slot.description[line]!.Content;

    /// <summary>
    /// Levels count from 0 while the texts count from 1 and name the level being bought, so level 0
    /// reads 2 and level 1 reads 3. A fully upgraded plant keeps the text of its last upgrade.
    /// </summary>
    public static TheoryData<string, int, bool, bool, bool, string> PlantRows => new()
    {
        // case, sunflower level, usable, sold out, fold arrow, first line
        { "not yet introduced", -1, false, false, false, "从关卡1起可购买" },
        { "its first upgrade on sale", 0, true, false, true, "升级至等级2" },
        { "its second upgrade on sale", 1, true, false, true, "升级至等级3" },
        { "fully upgraded", 2, false, true, false, "升级至等级3" },
    };

    [Theory]
    [MemberData(nameof(PlantRows))]
    public void A_plant_row_follows_the_plant_s_level(string state, int level, bool usable, bool soldOut, bool arrow, string line)
    {
        using var stage = new ShopStage(prepare: () => Upgrade.SetValue(UPGRADE_ENTITY.SUNFLOWER, level));
        stage.Shop.OpenTab(ShopMenu.PlantsTab);
        var row = stage.Shop.shopPlantsTab!.slots[0]!;

        Assert.Equal(usable, row.GetComponent<ButtonOnlyLeft>()!.Interactable);
        Assert.Equal(soldOut, Shown(row.soldOut));
        Assert.Equal(arrow, Shown(row.foldout));
        Assert.Equal(line, Text(row, 0));
        Assert.Same(stage.Shop.shopPlantsTab.backSprites[usable ? 0 : 1], row.back!.Sprite);
        // Level -1 has no icon of its own and borrows the one for level 0; without the clamp the
        // index would be out of range.
        Assert.Same(stage.Shop.shopPlantsTab.backIconSprites[Math.Max(level, 0)], row.icons[0]!.Sprite);
    }

    [Fact]
    public void With_every_plant_grown_and_the_third_level_won_all_plants_is_sold_out_and_left_out_of_the_sales()
    {
        using var stage = new ShopStage(prepare: () =>
        {
            // Levels are numbered from 0 in the saved key, so points_0_2 is the third level.
            Engine.Services.Preferences.SetInt("points_0_2", 900);
            foreach (var plant in ShopPlantsTab.adapter)
            {
                Upgrade.SetValue(plant, 2);
            }
        });

        stage.Shop.OpenTab(ShopMenu.PlantsTab);
        Assert.True(Shown(stage.Shop.shopPlantsTab!.slots[ShopMenu.AllPlants]!.soldOut));
        stage.Shop.OpenTab(ShopMenu.SalesTab);
        Assert.False(Shown(stage.Shop.shopSalesTab!.slots[1]));

        // One plant below its top level makes the bundle worth selling again. The sales tab is
        // already open, so Refresh has to reread the levels.
        Upgrade.SetValue(UPGRADE_ENTITY.CORN, 1);
        stage.Shop.shopSalesTab.Refresh();
        Assert.True(Shown(stage.Shop.shopSalesTab.slots[1]));
    }

    [Fact]
    public void Unfolding_a_row_twice_folds_it_and_the_rows_below_make_room()
    {
        // Peas are row 3 and need level 0 to be on sale, because a row that is locked or sold out
        // has no fold arrow.
        using var stage = new ShopStage(prepare: () => Upgrade.SetValue(UPGRADE_ENTITY.PEAS, 0));
        stage.Shop.OpenTab(ShopMenu.PlantsTab);
        var tab = stage.Shop.shopPlantsTab!;

        tab.Foldout(3);
        Assert.Equal(3, tab.selectedSlot);
        Assert.Equal(ShopSlots.UnfoldedHeight, tab.slots[3]!.rect.SizeDelta.Y);
        Assert.True(Shown(tab.slots[3]!.description[1]));
        // Three folded rows take 588 and the unfolded one 332 + 8, which puts row 4 at -928; with
        // row 3 folded it would sit at -784.
        Assert.Equal(-(3 * 196f) - 332f - 8f, tab.slots[4]!.rect.AnchoredPosition.Y);

        tab.Foldout(3);
        Assert.Equal(-1, tab.selectedSlot);
        Assert.Equal(ShopSlots.FoldedHeight, tab.slots[3]!.rect.SizeDelta.Y);
        Assert.False(Shown(tab.slots[3]!.description[1]));
        // Nine folded rows and the margin of 8 give 1772, so folding gives back the extra height.
        Assert.Equal((9 * 196f) + 8f, tab.content!.SizeDelta.Y);
    }

    [Fact]
    public void Power_ups_open_with_the_level_that_introduces_them_and_stack_freeze_first()
    {
        // The map makes the level after the last one won current: level 12 here.
        using var stage = new ShopStage(prepare: () =>
        {
            for (var level = 0; level < 12; level++)
            {
                Engine.Services.Preferences.SetInt($"points_0_{level}", 1000);
            }
        });
        stage.Shop.OpenTab(ShopMenu.PowerupsTab);
        var slots = stage.Shop.shopPowerupsTab!.slots;

        Assert.True(slots[2]!.GetComponent<ButtonOnlyLeft>()!.Interactable);
        Assert.False(slots[0]!.GetComponent<ButtonOnlyLeft>()!.Interactable);
        Assert.Equal("从关卡17起可购买", Text(slots[0]!, 0));
        // Screen order differs from slot order: slot 2 is at the top and slot 0 is third, at -392.
        // Code that finds a power-up by its position on screen would pick the wrong slot.
        Assert.Equal(0f, slots[2]!.rect.AnchoredPosition.Y);
        Assert.Equal(-2 * 196f, slots[0]!.rect.AnchoredPosition.Y);
    }

    [Fact]
    public void The_coin_medal_and_free_lists_show_only_their_first_row()
    {
        using var stage = new ShopStage(prepare: () => Engine.Services.Preferences.SetInt("tolvek_fb_like", 1));
        foreach (var tab in new[] { ShopMenu.CoinsTab, ShopMenu.MedalsTab, 4 })
        {
            stage.Shop.OpenTab(tab);
        }

        var coins = stage.Shop.shopCoinsTab!;
        Assert.Equal([true, false, false, false, false, false], coins.slots.Select(Shown));
        Assert.Equal(ShopCoinsTab.WatchVideo, coins.slots[0]!.price!.Content);
        // The content height does not follow the visible rows: one of six coin rows is shown, yet
        // there is room for five, 988. The free list likewise keeps room for two of its three
        // rows.
        Assert.Equal((5 * 196f) + 8f, coins.content!.SizeDelta.Y);
        Assert.Equal([true, false, false], stage.Shop.shopMedalsTab!.slots.Select(Shown));
        Assert.Equal([true, false, false], stage.Shop.shopFreeCoinsTab!.slots.Select(Shown));
        Assert.Equal((2 * 196f) + 8f, stage.Shop.shopFreeCoinsTab.content!.SizeDelta.Y);
    }

    [Fact]
    public void The_sales_list_each_running_offer_with_its_parts_percent_and_price()
    {
        using var stage = new ShopStage(prepare: () =>
        {
            // Offers are separated by a bar and their fields by semicolons. The first has one
            // part, COINS,POT, and the second has two, PLANT_1,CORN and PLANT_2,CORN, which
            // decides the row height checked below. They land in sales slots 3 and 4, in saved
            // order.
            Engine.Services.Preferences.SetString("Discount", "COINS;COINS,POT;36000000000;False;False|COMPLETE;PLANT_1,CORN;PLANT_2,CORN;36000000000;False;False");
            Upgrade.doubleCoins = true;

            // The map drops a started offer whose plant no longer fits it: the corn must be at its first level.
            Upgrade.SetValue(UPGRADE_ENTITY.CORN, 0);
        });
        Discount.prices[5] = "¥12";
        stage.Shop.OpenTab(ShopMenu.SalesTab);
        var tab = stage.Shop.shopSalesTab!;
        var pot = (ShopPlantsSlot)tab.slots[3]!;
        var corn = (ShopPlantsSlot)tab.slots[4]!;

        // Double coins are already owned, so their row is left out of the sales.
        Assert.False(Shown(tab.slots[0]));
        Assert.Same(tab.coinsSprites[2], pot.icons[0]!.Sprite);
        Assert.True(Shown(pot.icons[0]) && !Shown(pot.icons[1]));
        Assert.Equal((LocalizedTexts.GetValue(TEXT_ID.HOT_DEALS_MONEY_2), "-29%", "¥12"), (Text(pot, 0), Text(pot, 2), pot.price!.Content));
        Assert.Equal(ShopSlots.FoldedHeight, pot.rect.SizeDelta.Y);

        Assert.Equal(ShopSlots.TwoPartOfferHeight, corn.rect.SizeDelta.Y);
        Assert.Same(tab.plantIconSprites[5], corn.icons[2]!.Sprite);
        // The two parts use separate icon places: place 1 holds the back picture of the first part
        // and place 5 that of the second, with sprites 1 and 2 matching PLANT_1 and PLANT_2.
        Assert.Same(tab.backPlantIconSprites[1], corn.icons[1]!.Sprite);
        Assert.Same(tab.backPlantIconSprites[2], corn.icons[5]!.Sprite);
        // The offer text contains a line break that the row replaces with a space, so the raw text
        // would not match.
        Assert.Equal(LocalizedTexts.GetValue(TEXT_ID.HOT_DEALS_UPGRADE_2).Replace('\n', ' '), Text(corn, 0));

        // With one of the two offers used up, slot 4 has nothing to show after the refresh.
        Discount.Use(0);
        tab.Refresh();
        Assert.False(Shown(tab.slots[4]));
    }
}
