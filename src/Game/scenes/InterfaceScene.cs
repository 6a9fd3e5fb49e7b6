using System.Numerics;
using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;

namespace Brambleguard.Game;

/// <summary>
/// The menus' scene, "interface": location 0's valley behind an interface canvas whose menu controller holds
/// every screen and popup of the menus as its direct children. The registry order is fixed: the title screen is
/// entry 0, the screen after the final cut-scene entry 1, the level map entry 2; popups come after the screens so
/// they draw above them. When a level could not be played, a line at the bottom says which one and why.
/// </summary>
internal static class InterfaceScene
{
    public const string ChineseTitle = "荆棘守卫";
    public const string LatinTitle = "Brambleguard";

    /// <summary>The song the menus and the cut-scenes play.</summary>
    public const string MenuTheme = "menu";

    public static void Build()
    {
        SceneParts.AddCamera(Color.Black);
        new SceneObject("SDKManager").AddComponent<SDKManager>();

        // The game-server client lives from the menus on: it cancels the reminders of an earlier run and
        // schedules new ones whenever the player leaves.
        _ = RequestsServer.Instance;
        if (ArtLibrary.Current.Picture("location0/background") is { } backgroundTexture)
        {
            // The background is drawn to fill the 6.4 units of the screen's height.
            var background = new SceneObject("background");
            background.Transform.Position = new Vector3(0f, 0f, 10f);
            background.AddComponent<SpriteRenderer>().Sprite = Sprite.Whole(backgroundTexture, backgroundTexture.Height / 6.4f);
        }

        SceneParts.AddMusic(MenuTheme);
        var canvas = MenuCanvas.Build("interface canvas");
        var controller = PopupParts.Stretched("MenuController", canvas, active: false);
        controller.SceneObject.AddComponent<AudioSource>().Clip = SoundBank.Get("click");
        BuildMenus(controller.Transform);
        controller.SceneObject.AddComponent<MenuController>();
        controller.SceneObject.SetActive(true);

        if (GameLogic.refusedLevel is { } refused)
        {
            SceneParts.AddText("refused level", refused.Message, new Vector3(0f, -2.95f, 0f), 0.2f, Color.White);
            GameLogic.ClearRefusedLevel();
        }
    }

    /// <summary>The screens in registry order, then the popups they share.</summary>
    private static void BuildMenus(Transform root)
    {
        LevelSelectMenu? map = null;
        var title = TitleScreen.Build(root, ChineseTitle);
        var final = MenuScreens.Panel<BaseMenu>(root, "final screen", LatinTitle, TEXT_ID.THANK_YOU_TEXT, TEXT_ID.PLAY_BUTTON, () => map!.OpenWithBack(title));
        final.backMenu = title;

        map = MapScreen.Build(root);
        map.backMenu = title;
        title.levelSelectMenu = map;
        title.achievementsMenu = AchievementScreens.List(root);
        title.achievementsMenu.backMenu = title;
        title.infoMenu = TitleScreen.Info(root, title);
        var briefing = BriefingScreen.Build(root, map);
        map.briefingMenu = briefing;
        HotDealMenu? hotDeal = null;
        var shop = ShopScreen.Build(root, () => hotDeal);
        title.shopMenu = shop;
        map.shopMenu = shop;
        map.mainMenu = title;
        map.shopCount = InLevelPopups.Badge(ShopScreen.OpenButton(map, shop).Transform);

        map.healthMenu = MenuPopups.Lives("lives popup", root);
        map.waitMenu = MenuPopups.Question("map popup", root);
        map.openLocationWindow = MenuPopups.Question("location offer", root);
        title.waitMenu = MenuPopups.Question("title popup", root);
        title.exitMenu = TitleScreen.ExitPrompt(root, title);
        title.loadingMenu = TitleScreen.Loading(root);
        briefing.loadingMenu = title.loadingMenu;
        briefing.healthMenu = map.healthMenu;
        briefing.waitMenu = MenuPopups.Question("briefing popup", root);
        hotDeal = ShopScreen.BuildPopups(shop, root);
        map.hotDealMenu = hotDeal;
    }
}
