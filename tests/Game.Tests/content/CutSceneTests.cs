/*
 * Runs the intro and final cut-scenes on a headless host, where time passes only as a test steps
 * frames. Play picks the level, loads the scene and runs one frame; the test then steps on and
 * reads the component or waits for the menu scene. CameraHorFOV.needAnim is static and outlives a
 * scene, so the first test sets it before playing.
 */
using Brambleguard.Engine;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Storage;

namespace Brambleguard.Game.Tests.Content;

/// <summary>The cut-scenes as the game builds them: the skip button's slide, the fade, and the menus they hand
/// over to.</summary>
public sealed class CutSceneTests : IDisposable
{
    private const float FrameTime = 1f / 50f;

    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Scenes = GameScenes.BuildList(), FrameTime = FrameTime });

    public CutSceneTests() => Services.Assets = AssetDirectory.BesideProgram();

    public void Dispose() => _host.Dispose();

    private CameraHorFOV Play(string scene, int location, int level)
    {
        GameLogic.SetLevelLocationNumber(level, location);
        _host.LoadScene(scene);
        _host.Step();
        return SceneObject.Find("cut-scene")!.GetComponent<CameraHorFOV>()!;
    }

    [Theory]
    [InlineData("the intro after the intro level", GameScenes.Intro, -1, -1, true, 2)]
    [InlineData("the final cut-scene after the last level of the third location", GameScenes.Final, 2, 29, false, 1)]
    public void A_cut_scene_ends_by_itself_and_opens_its_screen_of_the_menus(string when, string scene, int location, int level, bool needAnim, int menu)
    {
        // Starts the flag at the opposite of the expected value, so the later check passes only if
        // the cut-scene wrote it.
        CameraHorFOV.needAnim = !needAnim;
        var cut = Play(scene, location, level);
        Assert.Equal(needAnim, cut.intro);

        Assert.True(_host.StepUntil(() => SceneManager.ActiveSceneName == GameScenes.Interface, (int)(20 / FrameTime)), when);
        _host.Step();

        Assert.Equal(needAnim, CameraHorFOV.needAnim);
        Assert.Same(MenuController.GetMenu<BaseMenu>(menu), BaseMenu.activeMenu);
    }

    [Fact]
    public void The_skip_button_slides_in_eight_seconds_after_the_start_and_stands_half_a_second_later()
    {
        var cut = Play(GameScenes.Intro, -1, -1);
        var start = cut.skipButton!.AnchoredPosition;

        // Play has already run one frame, so this stops about 0.02 s before the delay ends. The
        // next steps reach about 0.23 s and then 0.58 s into the slide, past its half second.
        _host.StepSeconds(CameraHorFOV.SkipDelay - (2 * FrameTime));
        Assert.Equal(start, cut.skipButton.AnchoredPosition);

        _host.StepSeconds(0.25f);
        Assert.NotEqual(start.X, cut.skipButton.AnchoredPosition.X);

        _host.StepSeconds(0.35f);
        Assert.Equal(-20f, cut.skipButton.AnchoredPosition.X, 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, -0.0877)]
    public void The_slide_eases_in_with_a_swing_past_its_end(float t, float eased)
    {
        // The negative value half way means the slide first backs away from its goal: 2.70158 ×
        // 0.125 − 1.70158 × 0.25 = −0.0877.
        Assert.Equal(eased, CameraHorFOV.EaseInBack(t), 3);
    }

    [Fact]
    public void Skip_fades_to_black_in_a_second_and_loads_the_menus_once_however_often_it_is_pressed()
    {
        var cut = Play(GameScenes.Intro, -1, -1);
        cut.Load();
        cut.Load();

        _host.StepSeconds(0.5f);
        Assert.InRange(cut.fade!.Color.A, 0.4f, 0.6f);
        Assert.True(_host.StepUntil(() => SceneManager.ActiveSceneName == GameScenes.Interface, (int)(2 / FrameTime)));
        _host.Step();
        var map = MenuController.GetMenu<LevelSelectMenu>(2);
        Assert.Same(map, BaseMenu.activeMenu);

        // Outlasts the cut-scene's own ending; a second load would replace the menus, and the map
        // held here would no longer be the live one.
        _host.StepSeconds(CutScenes.IntroLength);

        Assert.Same(map, MenuController.GetMenu<LevelSelectMenu>(2));
        Assert.True(BaseMenu.Alive(map));
    }
}
