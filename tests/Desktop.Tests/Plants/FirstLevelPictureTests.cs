using System.Numerics;
using Brambleguard.Desktop.Tests.Support;
using static Brambleguard.Desktop.Tests.Support.PictureRun;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Time;
using Brambleguard.Engine;
using Brambleguard.Game;
using Brambleguard.Testing;

namespace Brambleguard.Desktop.Tests.Plants;

/// <summary>
/// Location 0's first level in the real window, played with a scripted mouse: a plant holding its aim with its
/// dotted line, the same plant reloading with its bubble and pie after its last salvo, a fan of peas in flight,
/// and the won level. The pictures are written into the test's folder, and
/// also into the folder BRAMBLEGUARD_PICTURES names when it is set, for a person to look at.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class FirstLevelPictureTests : IDisposable
{
    private readonly WindowTestScope _scope = new();
    private readonly ScriptedInput _input = new();
    private readonly IRandomSource _random = Services.Random;

    public FirstLevelPictureTests() => Services.Random = new SeededRandom(5);

    public void Dispose()
    {
        Services.Random = _random;
        _scope.Dispose();
    }

    [Fact]
    public void A_held_aim_draws_its_dots_a_reload_shows_its_bubble_a_fan_of_peas_flies_and_the_level_is_won()
    {
        using var app = DesktopApp.Start(new DesktopOptions { DataDirectory = _scope.DataPath }, TextCodepoints.Shown());
        app.Loop.Input = _input;
        SceneManager.SetBuildList(GameScenes.BuildList());
        GameLogic.SetLevelLocationNumber(0, 0);
        SceneManager.LoadNow(GameScenes.BackgroundOf(0));
        StartPlay(app);

        // A walker comes near: the top plant aims at it and holds.
        Run(app, () => NearestWalker() is { } w && w.Transform.Position.X < 2.5f, 60 * FramesPerSecond, draw: false);
        var aim = ScreenOf(Center(NearestWalker()!));
        Tap(Key.Digit1);
        Run(app, 3);
        _input.MovePointer(aim).PressButton();
        Run(app, () => Plant(0).phase == PLANT_PHASE.AIM_LOOP, FramesPerSecond);
        Run(app, 6);
        var dots = AfterRenderQuads(app);
        Save(app, _scope.DataPath, "plants-aiming.png");
        _input.ReleaseButton();
        Assert.InRange(dots, 5, 64);
        for (var salvo = 0; salvo < 3; salvo++)
        {
            Run(app, () => Plant(0).phase == PLANT_PHASE.IDLE || Plant(0).phase >= PLANT_PHASE.RELOAD_START, 5 * FramesPerSecond);
            _input.MovePointer(aim).PressButton();
            Run(app, 2);
            _input.ReleaseButton();
            Run(app, 2);
        }

        Run(app, () => Plant(0).phase == PLANT_PHASE.RELOAD_LOOP, 5 * FramesPerSecond);
        Run(app, 40);
        Save(app, _scope.DataPath, "plants-reload.png");
        Assert.Contains(Game.Enemies.GetTransform()!.Children, c => c.SceneObject.GetComponent<BubleText>() is not null);

        // The same level with pea shooters: a fan of five pellets in flight.
        TemplateBank._this!._plantTemplates[(int)PLANT_TYPE.SUNFLOWER_AG] = PlantTemplates.Peas;
        GameLogic.PreStartLevel(false);
        StartPlay(app);
        Run(app, () => NearestWalker() is { } w && w.Transform.Position.X < 3f, 60 * FramesPerSecond, draw: false);
        Tap(Key.Digit2);
        Run(app, 3);
        _input.MovePointer(ScreenOf(Center(NearestWalker()!) + new Vector2(0f, 0.3f))).PressButton();
        Run(app, 2);
        _input.ReleaseButton();
        Run(app, () => Plant(1) is Peas { ammos: not null }, FramesPerSecond);
        Run(app, 12);
        var pellets = ((Peas)Plant(1)).ammos!.Count(p => p is { SceneObject.ActiveSelf: true });
        Save(app, _scope.DataPath, "plants-fan.png");
        Assert.Equal(5, pellets);

        // Played to its end by a player who aims at the nearest walker each second.
        var player = new NearestWalkerPlayer(_input, FramesPerSecond, fires: true);
        Run(app, () =>
        {
            player.Frame();
            return GameLogic.isEnd;
        }, 240 * FramesPerSecond, draw: false);
        Run(app, (int)(1.2f * FramesPerSecond));
        Save(app, _scope.DataPath, "plants-won.png");
        Assert.False(GameLogic.isLose);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(PLANT_PHASE.VICTORY, Plant(i).phase));
    }

    /// <summary>Runs until play begins, closing the level's opening hint when it shows.</summary>
    private void StartPlay(DesktopApp app)
    {
        Run(app, () => BaseMenu.activePopupMenu is HintMenu || Playing(), 10 * FramesPerSecond);
        if (BaseMenu.activePopupMenu is HintMenu)
        {
            Tap(Key.Escape);
            Run(app, Playing, 10 * FramesPerSecond);
        }
    }

    private static bool Playing() => GameLogic.inGame && !GameLogic.isPause && !GameLogic.isEnd;

    private void Tap(Key key)
    {
        var frame = GameTime.FrameCount;
        _input.At(frame + 1, input => input.PressKey(key));
        _input.At(frame + 2, input => input.ReleaseKey(key));
    }

    private static int AfterRenderQuads(DesktopApp app) => app.LastFrame.Items.Count(item => item.Layer == DrawLayer.AfterWorld);

    private static BasePlant Plant(int position) =>
        SceneObject.Find("PlantControl")!.GetComponent<PlantControl>()!.GetPlant(position)!;

    private static BaseEnemy? NearestWalker() =>
        BaseEnemy.all.Where(e => e is JumpEnemy { _phase: >= JUMP_ENEMY_PHASE.MOVE_IN_CELL } && e.health > 0f)
            .MinBy(e => e.Transform.Position.X);

    private static Vector2 Center(BaseEnemy walker) =>
        new(walker.Transform.Position.X, walker.Transform.Position.Y + (0.5f * CONST.CELL_RADIUS));

    private static Vector2 ScreenOf(Vector2 world) => (world / BaseMenu.pixelSize) + (new Vector2(Screen.Width, Screen.Height) / 2f);
}
