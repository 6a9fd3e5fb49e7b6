using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Storage;
using Brambleguard.Engine.Ui;
using Brambleguard.Game.Tests.Core;
using Brambleguard.Testing;

namespace Brambleguard.Game.Tests.Scenes;

/// <summary>Location 0's first level as shipped, from its background scene to its result screen and on to the
/// menus, played with the mouse through the battle's pointer target.</summary>
public sealed class FirstLevelToResultTests
{
    private const float FrameTime = 1f / 30f;

    /// <summary>Frames enough for the whole schedule, the last walkers' way to the sacks and the end delay.</summary>
    private const int MaxFrames = 13000;

    [Fact]
    public void A_won_first_level_reaches_the_result_screen_with_its_reward_saved_and_the_next_button_opens_the_map()
    {
        using var grid = new GridScope();
        using var services = new ServiceScope(AssetDirectory.BesideProgram());
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameTime = FrameTime, Seed = 5 });
        FirstLevel.Start(host);
        var player = new NearestWalkerPlayer(host.Input, (int)MathF.Round(1f / FrameTime), fires: true);
        var coinsBefore = Upgrade.GetCoins();

        Assert.True(host.StepUntil(() =>
        {
            player.Frame();
            return BaseMenu.activeMenu is WinLoseMenu;
        }, MaxFrames), "the result screen never showed");

        var results = (WinLoseMenu)BaseMenu.activeMenu!;
        Assert.True(results.winOrLose[0]!.ActiveSelf, "not the win panel");
        var points = Tolvek_Progress.GetLevelPoints(0, 0);
        Assert.True(points > 0 && points == results._points, $"saved {points}, shown {results._points}");
        Assert.True(results._coins > 0);
        Assert.Equal(coinsBefore + results._coins, Upgrade.GetCoins());
        Assert.True(host.StepUntil(() => results.phase == WinLoseMenu.WIN_LOSE_PHASE.END, 200), "the count-up never ended");
        Assert.Equal(points.ToString(System.Globalization.CultureInfo.InvariantCulture), results.pointsCount!.Content);
        Assert.Equal(Tolvek_Progress.GetLevelStars(0, 0), results.stars.Count(s => s!.FillAmount >= 1f));

        // The reward is in the store, not only in memory: a fresh read of the economy finds the coins.
        Upgrade.Unload();
        Assert.Equal(coinsBefore + results._coins, Upgrade.GetCoins());

        results.NextLevel();
        Assert.True(host.StepUntil(() => SceneManager.ActiveSceneName == GameScenes.Interface, 60), "the menus never loaded");
        host.Step(2);
        var map = Assert.IsType<LevelSelectMenu>(BaseMenu.activeMenu);

        // The first win walks the avatar on to level 2, which opens, and its briefing follows (after the hot deal
        // the win may have brought, once that closes).
        Assert.True(host.StepUntil(() => map._time == 0f, 400), "the walk never ended");
        Assert.Equal(RectTransform.Of(map.buttons[1].SceneObject).PivotInParent, RectTransform.Of(map.myAvatar!.SceneObject).PivotInParent);
        Assert.True(map.buttons[1].back!.Interactable);
        if (BaseMenu.activePopupMenu is HotDealMenu hotDeal)
        {
            hotDeal.ClickBackButton();
        }

        var briefing = MenuController.GetMenu<BriefingMenu>()!;
        Assert.True(briefing.SceneObject.ActiveSelf && briefing.number == 1, "the second level's briefing did not open");
    }

    [Fact]
    public void A_lost_first_level_offers_the_continue_and_when_it_runs_out_reaches_the_lose_panel()
    {
        using var grid = new GridScope();
        using var services = new ServiceScope(AssetDirectory.BesideProgram());
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameTime = FrameTime, Seed = 5 });
        FirstLevel.Start(host);

        Assert.True(host.StepUntil(() => BaseMenu.activePopupMenu is AdditionalLifeMenu, MaxFrames), "no continue offer");
        Assert.False(GameLogic.isEnd);
        Assert.True(host.StepUntil(() => BaseMenu.activeMenu is WinLoseMenu, (int)(5f / FrameTime)), "no result after the offer ran out");

        var results = (WinLoseMenu)BaseMenu.activeMenu!;
        Assert.True(results.winOrLose[1]!.ActiveSelf, "not the lose panel");
        Assert.Equal(0, Tolvek_Progress.GetLevelPoints(0, 0));
    }
}
