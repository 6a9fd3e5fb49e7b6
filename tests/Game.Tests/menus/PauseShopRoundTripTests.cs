namespace Brambleguard.Game.Tests.Menus;

/// <summary>Shopping from the pause popup in the middle of a level: going back and resuming returns to the
/// in-level screen and to play.</summary>
public sealed class PauseShopRoundTripTests
{
    [Fact]
    public void Back_from_the_shop_and_resume_bring_back_the_in_level_screen_and_play()
    {
        using var stage = new InLevelStage(0, 3);
        stage.Screen.Pause();
        stage.Battle.Host.Step();
        var shop = stage.Pause.shopMenu!;

        stage.Pause.OpenShop();
        stage.Battle.Host.Step();
        Assert.Same(shop, BaseMenu.activeMenu);

        shop.ClickBackButton();
        stage.Battle.Host.Step();
        Assert.True(stage.ShownAsPopup(stage.Pause));

        stage.Pause.Resume();
        stage.Battle.Host.Step();

        Assert.Same(stage.Screen, BaseMenu.activeMenu);
        Assert.True(stage.Screen.SceneObject.ActiveSelf);
        Assert.False(GameLogic.isPause);
    }
}
