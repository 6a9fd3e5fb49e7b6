/*
 * Checks which pictures the success popup shows for each kind of goods. Build assembles a popup by
 * hand on the canvas of a MenuStage and fills its sprite lists with named pictures; each test
 * calls Show and reads the names back through the Shown helper. A shop plant uses three layered
 * icons, while other known goods use the single coins icon, so the tests look at both places.
 */
using System.Numerics;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;
using static Brambleguard.Game.SuccessMenu;

namespace Brambleguard.Game.Tests.Menus;

public sealed class SuccessMenuTests
{
    /// <summary>A success popup with named stand-in pictures, so a test can read which list an icon came from.</summary>
    private static SuccessMenu Build(MenuStage stage)
    {
        var menu = PopupParts.Menu<SuccessMenu>("success", stage.Canvas, popup: true);
        var window = PopupParts.Window(menu, new Vector2(1200f, 900f));
        // The button is wired to Confirm, the same method a test calls directly to close a
        // message.
        menu.okButton = PopupParts.Button("ok button", window.Transform, "popups/button_ok", new Vector2(0f, -360f), new Vector2(300f, 140f), menu.Confirm);
        menu.coinsIcon = PopupParts.Picture("icon", window.Transform, "popups/knob", Vector2.Zero, new Vector2(200f, 200f));
        // The layers are filled in drawing order: back, plant, front. The layered test compares
        // them in that order.
        for (var layer = 0; layer < 3; layer++)
        {
            menu.plantIcons.Add(PopupParts.Picture("plant layer " + layer, window.Transform, "popups/knob", Vector2.Zero, new Vector2(200f, 200f)));
        }

        menu.powerupsSprites = Pictures("powerup", 3);
        menu.coinsSprites = Pictures("coins", 5);
        menu.medalsSprites = Pictures("medals", 3);
        // Back and front hold one picture for each upgrade level from 0 to 2. The plant list has
        // nine because entries 7 and 8 serve goods shown as a single icon.
        menu.backPlantIconSprites = Pictures("back", 3);
        menu.frontPlantIconSprites = Pictures("front", 3);
        menu.plantIconSprites = Pictures("plant", 9);
        return menu;
    }

    /// <summary>
    /// The name is the kind and the index, such as "coins 4", so a wrong list and a wrong index
    /// both show up in a failed comparison.
    /// </summary>
    private static List<Sprite?> Pictures(string kind, int count) =>
        [.. Enumerable.Range(0, count).Select(i => new Sprite($"{kind} {i}", new Texture(TextureOrigin.Svg, kind, 8, 8), new PixelRect(0, 0, 8, 8)))];

    /// <summary>
    /// Returns null for a hidden icon, so a single comparison checks both visibility and picture.
    /// </summary>
    private static string? Shown(Image icon) => icon.SceneObject.ActiveSelf ? icon.Sprite?.Name : null;

    /// <summary>
    /// Values 7 and 8 have the plant type but no upgrade level to layer, so they take the single
    /// icon just as coins and medals do.
    /// </summary>
    [Theory]
    [InlineData("the upgrade of all plants", SUCCESS_TYPE.PLANTS, 7, "plant 7")]
    [InlineData("the extra damage", SUCCESS_TYPE.PLANTS, 8, "plant 8")]
    [InlineData("a power-up", SUCCESS_TYPE.POWERUPS, 2, "powerup 2")]
    [InlineData("a coin pack", SUCCESS_TYPE.COINS, 4, "coins 4")]
    [InlineData("a medal pack", SUCCESS_TYPE.MEDALS, 1, "medals 1")]
    public void Goods_other_than_a_shop_plant_show_one_icon_in_an_OK_only_popup(string goods, SUCCESS_TYPE type, int value, string icon)
    {
        using var stage = new MenuStage();
        var menu = Build(stage);

        menu.Show("Thank you", goods, stage.Screen, type, value, stage.Answer);

        Assert.Equal(icon, Shown(menu.coinsIcon!));
        Assert.All(menu.plantIcons, layer => Assert.False(layer!.SceneObject.ActiveSelf));
        Assert.True(MenuStage.Shown(menu.okButton!.SceneObject));
        Assert.True(MenuStage.ShownAsPopup(menu), goods);
    }

    [Theory]
    [InlineData("the sunflower, first slot, at level 1", 0, UPGRADE_ENTITY.SUNFLOWER, 1)]
    [InlineData("the pumpkin, third slot, at level 2", 2, UPGRADE_ENTITY.PUMPKIN, 2)]
    public void A_shop_plant_shows_the_layered_icon_at_its_current_upgrade_level(string plant, int slot, UPGRADE_ENTITY entity, int level)
    {
        using var stage = new MenuStage();
        // Show receives the slot and no level, so the popup has to look the level up from the
        // saved progress; it must be set before Show is called.
        Upgrade.SetValue(entity, level);
        var menu = Build(stage);

        menu.Show("Upgraded", plant, stage.Screen, SUCCESS_TYPE.PLANTS, slot, stage.Answer);

        Assert.Null(Shown(menu.coinsIcon!));
        // The level picks the back and front, and the slot picks the plant: slot 0 at level 1
        // gives "back 1", "plant 0", "front 1".
        Assert.Equal(["back " + level, "plant " + slot, "front " + level], menu.plantIcons.Select(layer => Shown(layer!)));
    }

    [Fact]
    public void An_unknown_kind_keeps_the_icons_of_the_last_message()
    {
        using var stage = new MenuStage();
        var menu = Build(stage);
        menu.Show("Thank you", "coins", stage.Screen, SUCCESS_TYPE.COINS, 3, stage.Answer);
        menu.Confirm();

        menu.Show("Thank you", "something", stage.Screen, SUCCESS_TYPE.UNKNOWN, 0, stage.Answer);

        // Show with an unknown type leaves the icon choice untouched, so the picture from the
        // earlier message stays visible under the new text.
        Assert.Equal("coins 3", Shown(menu.coinsIcon!));
    }
}
