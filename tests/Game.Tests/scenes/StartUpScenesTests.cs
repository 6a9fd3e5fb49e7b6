/*
 * Steps a headless host over the game's scene list until the interface scene is active, then reads
 * the static state and scene objects left by start-up or by a refused level.
 */
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Scenes;

namespace Brambleguard.Game.Tests.Scenes;

public sealed class StartUpScenesTests
{
    [Fact]
    public void The_game_shows_its_logos_then_loads_the_menus_which_run_the_set_up()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameTime = 0.0625f, Scenes = GameScenes.BuildList() });
        host.Step();
        host.LoadScene(GameScenes.Splash);

        Assert.NotNull(SceneObject.Find("splash")?.GetComponent<LogoLoader>());
        Assert.False(BaseMenu._inited);
        // At 0.0625 s a frame, 200 steps allow 12.5 s of game time for the logos to give way to
        // the menus.
        Assert.True(host.StepUntil(() => SceneManager.ActiveSceneName == GameScenes.Interface, 200));
        Assert.Equal(1, SceneManager.IndexOf(GameScenes.Interface));
        Assert.True(BaseMenu._inited);
        Assert.Equal(6.4f / 720f, BaseMenu.pixelSize, 6);
    }

    [Fact]
    public void A_level_that_cannot_be_played_is_named_on_the_menus_once()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Scenes = GameScenes.BuildList() });
        // Level comes before location and both count from 0, so (7, 1) appears in the notice as "1
        // 7" and, counted from 1, as 2-8.
        GameLogic.SetLevelLocationNumber(7, 1);
        new SceneObject("GameLogic").AddComponent<GameLogic>();

        Assert.True(host.StepUntil(() => SceneManager.ActiveSceneName == GameScenes.Interface, 5));
        var notice = SceneObject.Find("refused level")?.GetComponent<TextRenderer>();

        Assert.NotNull(notice);
        Assert.StartsWith("level 1 7 (2-8) cannot be played", notice.Text, StringComparison.Ordinal);
        Assert.Null(GameLogic.refusedLevel);
    }
}
