/*
 * Checks how the temporary upgrade popup arranges itself from the arguments given to Show. Each
 * test builds the popup through GamePopups on a fresh MenuStage, calls Show with a plant, a level
 * and a price text, and reads which objects are visible.
 */
namespace Brambleguard.Game.Tests.Menus;

public sealed class TempUpgradeMenuTests
{
    [Theory]
    [InlineData("a free offer", "", true, false)]
    [InlineData("a priced offer", "0.99 $", false, true)]
    public void A_free_offer_is_a_notice_with_OK_and_a_priced_one_shows_its_price_decoration_and_No(string offer, string price, bool ok, bool priced)
    {
        using var stage = new MenuStage();
        var menu = GamePopups.BuildTempUpgradeMenu(stage.Canvas);

        menu.Show((int)UPGRADE_ENTITY.CORN, 0, price, stage.Screen, stage.Answer);

        Assert.True(MenuStage.ShownAsPopup(menu), offer);
        Assert.Equal(price, menu.description!.Content);
        // The two entries of noButton are opposites: the first appears with a price and the second
        // without one. A free offer therefore expects true, false, false, true.
        Assert.Equal(
            (ok, priced, priced, !priced),
            (MenuStage.Shown(menu.okButton!.SceneObject), MenuStage.Shown(menu.camoline!.SceneObject), MenuStage.Shown(menu.noButton[0]), MenuStage.Shown(menu.noButton[1])));
    }

    [Theory]
    [InlineData("a plant at level 0", UPGRADE_ENTITY.SUNFLOWER, 0, new[] { false, true, true })]
    [InlineData("a plant at level 1", UPGRADE_ENTITY.CUCUMBER, 1, new[] { true, false, false })]
    public void The_plant_goes_to_every_icon_place_and_its_level_chooses_the_places_shown(string plant, UPGRADE_ENTITY index, int value, bool[] places)
    {
        using var stage = new MenuStage();
        var menu = GamePopups.BuildTempUpgradeMenu(stage.Canvas);

        menu.Show((int)index, value, string.Empty, stage.Screen, stage.Answer);

        // Hidden places receive the picture too, so the level decides visibility alone.
        Assert.All(menu.plantIcon, icon => Assert.Same(menu.plantSprites[(int)index], icon!.Sprite));
        // Two nulls would pass the comparison above, so this makes sure the plant really has a
        // picture.
        Assert.NotNull(menu.plantSprites[(int)index]);
        // Visibility is switched on each icon's parent, not on the icon itself.
        Assert.Equal(places, menu.plantIcon.Select(icon => icon!.Transform.Parent!.SceneObject.ActiveSelf));
        Assert.True(menu.SceneObject.ActiveSelf, plant);
    }
}
