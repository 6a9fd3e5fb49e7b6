using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Storage;
using Brambleguard.Engine.Ui;
using Brambleguard.Game.Tests.Core;
using Brambleguard.Testing;

namespace Brambleguard.Game.Tests.Scenes;

/// <summary>A new player's whole road, headless from the first scene: splash, title, the intro level, its
/// cut-scene, the map's first-start reveal, the first level's briefing, the first level won by a scripted player,
/// its result, and the map again with the second level open and the avatar on it.</summary>
public sealed class WholeRoadTests
{
    private const float FrameTime = 1f / 30f;

    private static int Frames(float seconds) => (int)(seconds / FrameTime);

    [Fact]
    public void A_new_player_gets_from_the_splash_through_the_intro_and_the_first_level_to_the_second_level_on_the_map()
    {
        using var grid = new GridScope();
        using var services = new ServiceScope(AssetDirectory.BesideProgram());
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameTime = FrameTime, Seed = 5, Scenes = GameScenes.BuildList() });
        var player = new DangerFirstPlayer(host.Input, (int)MathF.Round(1f / FrameTime));

        SceneManager.LoadNow(GameScenes.Splash);
        Assert.True(host.StepUntil(() => BaseMenu.activeMenu is MainMenu, Frames(20f)), "the title never showed");

        ((MainMenu)BaseMenu.activeMenu!).Play();
        Assert.True(host.StepUntil(() => GameLogic.levelLocationNumber == -31 && GameLogic.inGame, Frames(10f)), "the intro level never started");

        // The intro is played to its end, won or lost, and hands over to its cut-scene, which is skipped.
        Assert.True(host.StepUntil(() =>
        {
            player.Frame();
            return SceneManager.ActiveSceneName == GameScenes.Intro;
        }, Frames(600f)), "the intro cut-scene never came");
        Assert.Equal(1, SavedPreferences.wasIntro.Read());
        host.Step();
        SceneObjectCutScene()!.Load();

        // The map opens with its first-start reveal, which ends in the first level's briefing.
        Assert.True(host.StepUntil(() => SceneManager.ActiveSceneName == GameScenes.Interface, Frames(5f)), "the menus never loaded");
        Assert.True(host.StepUntil(() => BaseMenu.activeMenu is BriefingMenu, Frames(10f)), "the first level's briefing never opened");
        var briefing = (BriefingMenu)BaseMenu.activeMenu!;
        Assert.Equal(0, briefing.number);

        briefing.Play();
        Assert.True(host.StepUntil(() =>
        {
            player.Frame();
            return BaseMenu.activeMenu is WinLoseMenu;
        }, Frames(600f)), "the first level never reached its result");
        var results = (WinLoseMenu)BaseMenu.activeMenu!;
        Assert.True(results.winOrLose[0]!.ActiveSelf, "the first level was not won");
        Assert.True(host.StepUntil(() => results.phase == WinLoseMenu.WIN_LOSE_PHASE.END, Frames(10f)), "the count-up never ended");

        results.NextLevel();
        Assert.True(host.StepUntil(() => SceneManager.ActiveSceneName == GameScenes.Interface, Frames(5f)), "the menus never loaded again");
        host.Step(2);
        var map = Assert.IsType<LevelSelectMenu>(BaseMenu.activeMenu);
        Assert.True(host.StepUntil(() => map._time == 0f, Frames(15f)), "the walk never ended");
        Assert.True(map.buttons[1].back!.Interactable, "the second level is not open");
        Assert.Equal(RectTransform.Of(map.buttons[1].SceneObject).PivotInParent, RectTransform.Of(map.myAvatar!.SceneObject).PivotInParent);
    }

    private static CameraHorFOV? SceneObjectCutScene() =>
        Engine.Objects.SceneObject.Find("cut-scene")?.GetComponent<CameraHorFOV>();
}
