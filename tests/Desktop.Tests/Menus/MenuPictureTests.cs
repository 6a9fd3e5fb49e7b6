using Brambleguard.Desktop.Tests.Support;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Ui;
using Brambleguard.Game;

namespace Brambleguard.Desktop.Tests.Menus;

/// <summary>
/// The menu scene in the real window, driven by a scripted mouse and keyboard: the map with its counters, the
/// lives popup, the alert that offers medals, the please-wait state while a reward video plays, the coin
/// question, and the back key walking back through them to the title screen. The pictures are written into the
/// test's folder, and also into the folder BRAMBLEGUARD_PICTURES names when it is set, for a person to look at.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class MenuPictureTests : IDisposable
{
    /// <summary>A host that shows reward videos and answers only when the test says so.</summary>
    private sealed class VideoHost : IHostActivity
    {
        public object? Call(string method, params object?[] arguments) => method == "isShowAdButton" ? true : null;
    }

    private readonly WindowTestScope _scope = new();
    private readonly ScriptedInput _input = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void The_counters_a_question_an_alert_and_the_please_wait_state_show_and_the_back_key_walks_back()
    {
        using var app = DesktopApp.Start(new DesktopOptions { DataDirectory = _scope.DataPath }, TextCodepoints.Shown());
        app.Loop.Input = _input;
        SceneManager.SetBuildList(GameScenes.BuildList());
        SDKManager.findActivity = () => new VideoHost();
        SceneManager.LoadNow(GameScenes.Interface);
        Run(app, 20);
        var title = BaseMenu.activeMenu!;
        var map = MenuController.GetMenu<LevelSelectMenu>()!;

        // A first start's Play leads into the intro level, so the map opens as it does after the intro.
        map.OpenWithBack(title);
        Assert.Same(map, BaseMenu.activeMenu);
        Upgrade.AddCoins(1250);
        Run(app, 20);
        Save(app, "menus-map.png");
        Assert.Equal(("1250", "2"), (map.coinsCount!.Content, map.medalsCount!.Content));

        // The lives popup: its buy control refills for the two medals there are.
        Click(app, Named(map, "more lives"));
        Save(app, "menus-lives.png");
        Assert.Same(map.healthMenu, BaseMenu.activePopupMenu);
        Click(app, Named(map.healthMenu!, "buy button"));
        Assert.Equal("0", map.medalsCount.Content);
        Assert.Null(BaseMenu.activePopupMenu);

        // Again, without medals: the alert offers the pack, and buying it waits for the video.
        Click(app, Named(map, "more lives"));
        Click(app, Named(map.healthMenu!, "buy button"));
        Assert.True(AlertPopup.isShown);
        Save(app, "menus-alert.png");
        var alert = SceneObject.Find("alert")!;
        Click(app, Named(alert.GetComponent<AlertPopup>()!, "positive"));
        Assert.False(AlertPopup.isShown);
        Assert.Same(map.waitMenu, BaseMenu.activePopupMenu);
        Save(app, "menus-wait.png");
        Tap(app, Key.Escape);
        Assert.Same(map.waitMenu, BaseMenu.activePopupMenu);

        SDKManager.Instance!.OnShowVideoSuccessed("0");
        Run(app, 2);
        Assert.Null(BaseMenu.activePopupMenu);
        Assert.Equal("3", map.medalsCount.Content);

        // A question: the coins fall short of a purchase.
        Assert.True(PurchaseFlows.CoverCoinShortfall(map.waitMenu!, map, 5000, new CoinShortfallSteps(() => { }, () => { })));
        Run(app, 20);
        Save(app, "menus-question.png");
        Assert.Contains("3750", map.waitMenu!.description!.Content, StringComparison.Ordinal);

        Tap(app, Key.Escape);
        Assert.Null(BaseMenu.activePopupMenu);
        Assert.Same(map, BaseMenu.activeMenu);
        Tap(app, Key.Escape);
        Assert.Same(title, BaseMenu.activeMenu);
        Save(app, "menus-title.png");
    }

    private static SceneObject Named(Component menu, string name) =>
        menu.SceneObject.Transform.Find(name)?.SceneObject ?? FindBelow(menu.Transform, name)
        ?? throw new InvalidOperationException($"no {name} under {menu.SceneObject.Name}");

    private static SceneObject? FindBelow(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.Name == name)
            {
                return child.SceneObject;
            }

            if (FindBelow(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private void Click(DesktopApp app, SceneObject target)
    {
        UiFrame.Prepare();
        _input.MovePointer(RectTransform.Of(target).ScreenBounds.Center);
        Run(app, 2);
        _input.PressButton();
        Run(app, 2);
        _input.ReleaseButton();
        Run(app, 20);
    }

    private void Tap(DesktopApp app, Key key)
    {
        _input.PressKey(key);
        Run(app, 1);
        _input.ReleaseKey(key);
        Run(app, 20);
    }

    private static void Run(DesktopApp app, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Assert.True(app.RunFrame());
        }
    }

    private void Save(DesktopApp app, string name) => Screenshot.SaveFrame(app, _scope.DataPath, name);
}
