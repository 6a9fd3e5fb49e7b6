using Brambleguard.Desktop.Tests.Support;
using Brambleguard.Engine;
using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Time;
using Brambleguard.Game;
using Brambleguard.Testing;

namespace Brambleguard.Desktop.Tests.Menus;

/// <summary>
/// Location 0's first level in the real window: the in-level screen during a wave, the pause popup, the result
/// screen of a won level with three stars, and the continue offer of a lost one. The pictures are written into
/// the test's folder, and also into the folder BRAMBLEGUARD_PICTURES names when it is set, for a person to look at.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class InLevelPictureTests : IDisposable
{
    private const int FramesPerSecond = 60;

    private readonly WindowTestScope _scope = new();
    private readonly Engine.Input.ScriptedInput _input = new();
    private readonly IRandomSource _random = Services.Random;

    public InLevelPictureTests() => Services.Random = new SeededRandom(5);

    public void Dispose()
    {
        Services.Random = _random;
        _scope.Dispose();
    }

    [Fact]
    public void A_won_level_shows_its_wave_the_pause_popup_and_the_result_screen_with_three_stars()
    {
        using var app = Start();
        var player = new NearestWalkerPlayer(_input, FramesPerSecond, fires: true);
        Run(app, () =>
        {
            player.Frame();
            return Game.Enemies.GetTransform()!.Children.Count(c => c.SceneObject.GetComponent<BaseEnemy>() is not null) >= 2;
        }, 60 * FramesPerSecond, draw: false);
        Run(app, 30);
        Save(app, "inlevel-wave.png");
        Assert.Same(BaseMenu.activeMenu, SceneObjectMenu<GameMenu>());

        SceneObjectMenu<GameMenu>().Pause();
        Run(app, 30);
        Save(app, "inlevel-pause.png");
        Assert.IsType<PauseMenu>(BaseMenu.activePopupMenu);
        ((PauseMenu)BaseMenu.activePopupMenu!).Resume();

        Run(app, () =>
        {
            player.Frame();
            return BaseMenu.activeMenu is WinLoseMenu;
        }, 240 * FramesPerSecond, draw: false);
        var results = (WinLoseMenu)BaseMenu.activeMenu!;
        Run(app, () => results.phase == WinLoseMenu.WIN_LOSE_PHASE.END, 5 * FramesPerSecond);
        Run(app, 30);
        Save(app, "inlevel-result.png");
        Assert.Equal(3, results.stars.Count(s => s!.FillAmount >= 1f));
        Assert.Equal(3, Tolvek_Progress.GetLevelStars(0, 0));
    }

    [Fact]
    public void A_lost_level_offers_the_continue_with_its_countdown()
    {
        using var app = Start();

        Run(app, () => BaseMenu.activePopupMenu is AdditionalLifeMenu, 200 * FramesPerSecond, draw: false);
        Run(app, FramesPerSecond);
        Save(app, "inlevel-continue.png");
        var offer = (AdditionalLifeMenu)BaseMenu.activePopupMenu!;
        Assert.InRange(offer.timer!.FillAmount, 0.2f, 0.5f);
    }

    private DesktopApp Start()
    {
        var app = DesktopApp.Start(new DesktopOptions { DataDirectory = _scope.DataPath }, TextCodepoints.Shown());
        app.Loop.Input = _input;
        SceneManager.SetBuildList(GameScenes.BuildList());
        GameLogic.SetLevelLocationNumber(0, 0);
        SceneManager.LoadNow(GameScenes.BackgroundOf(0));
        Run(app, () => BaseMenu.activePopupMenu is HintMenu, 10 * FramesPerSecond);
        ((HintMenu)BaseMenu.activePopupMenu!).ClickBackButton();
        Run(app, () => GameLogic.inGame && !GameLogic.isPause, 10 * FramesPerSecond);
        return app;
    }

    private static T SceneObjectMenu<T>()
        where T : BaseMenu => Engine.Objects.SceneObject.Find(typeof(T).Name)!.GetComponent<T>()!;

    private static void Run(DesktopApp app, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Assert.True(app.RunFrame(1f / FramesPerSecond));
        }
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; without <paramref name="draw"/> the frames are
    /// not shown, which is far quicker.</summary>
    private static void Run(DesktopApp app, Func<bool> done, int maxFrames, bool draw = true)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done())
            {
                return;
            }

            if (draw)
            {
                Assert.True(app.RunFrame(1f / FramesPerSecond));
            }
            else
            {
                app.Loop.RunFrame(1f / FramesPerSecond);
            }
        }

        Assert.Fail($"the level never got there: ended {GameLogic.isEnd}, menu {BaseMenu.activeMenu?.Name}, popup {BaseMenu.activePopupMenu?.Name}");
    }

    private void Save(DesktopApp app, string name)
    {
        var path = System.IO.Path.Combine(_scope.DataPath, name);
        app.Window.SaveFrame(path);
        Assert.True(Screenshot.Load(path).ColourCount() > 100);
        if (Environment.GetEnvironmentVariable("BRAMBLEGUARD_PICTURES") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            File.Copy(path, System.IO.Path.Combine(folder, name), overwrite: true);
        }
    }
}
