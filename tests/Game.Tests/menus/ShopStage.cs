using Brambleguard.Engine;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Storage;
using Brambleguard.Engine.Ui;
using Brambleguard.Game.Tests.Platform;

namespace Brambleguard.Game.Tests.Menus;

/// <summary>
/// The shop as the menu scene builds it over the shipped texts and art, opened from the level map. Without a
/// host activity a video purchase succeeds at once, as on the desktop; with <see cref="FakeHost"/> the video waits
/// until the test answers it. The preparation runs before the scene is built, for saved progress.
/// </summary>
internal sealed class ShopStage : IDisposable
{
    private readonly IAssetSource _assets = Services.Assets;

    public ShopStage(FakeHost? videoHost = null, Action? prepare = null)
    {
        Host = new HeadlessHost(new HeadlessHostOptions { Scenes = GameScenes.BuildList(), ClockFollowsFrames = false });
        Services.Assets = AssetDirectory.BesideProgram();
        SDKManager.findActivity = () => videoHost;
        prepare?.Invoke();
        MenuController.startMenuIndex = 2;
        Host.LoadScene(GameScenes.Interface);
        Host.Step();
        Map = (BaseMenu.activeMenu as LevelSelectMenu)!;
        Shop = MenuController.GetMenu<ShopMenu>()!;
        HotDeal = MenuController.GetMenu<HotDealMenu>()!;
        Shop.OpenWithBack(Map);
        Host.StepSeconds(0.3f);
    }

    public HeadlessHost Host { get; }

    public LevelSelectMenu Map { get; }

    public ShopMenu Shop { get; }

    public HotDealMenu HotDeal { get; }

    public WaitMenu Popup => Shop.waitMenu!;

    public SuccessMenu Success => Shop.successMenu!;

    /// <summary>The tab shown: the number of the one list shown.</summary>
    public int OpenTab => Shop.tabObjects.FindIndex(tab => tab.list[0]!.ActiveSelf);

    /// <summary>Clicks the middle of <paramref name="target"/>, once the interface is laid out.</summary>
    public void Click(Component target)
    {
        UiFrame.Prepare();
        Host.Click(RectTransform.Of(target.SceneObject).ScreenBounds.Center);
    }

    /// <summary>The shown popup is <paramref name="menu"/>, with <paramref name="caption"/>.</summary>
    public static bool Shows(WaitMenu menu, TEXT_ID caption) =>
        BaseMenu.activePopupMenu == menu && menu.caption!.Content == LocalizedTexts.GetValue(caption);

    public void Dispose()
    {
        Host.Dispose();
        Services.Assets = _assets;
    }
}
