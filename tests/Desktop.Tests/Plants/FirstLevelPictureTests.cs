using System.Numerics;
using Brambleguard.Desktop.Tests.Support;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Time;
using Brambleguard.Engine;
using Brambleguard.Game;
using Brambleguard.Testing;
using static Brambleguard.Desktop.Tests.Support.BattleWindow;

namespace Brambleguard.Desktop.Tests.Plants;

/// <summary>
/// Location 0's first level in the real window, played with a scripted mouse: a plant holding its aim with its
/// dotted line, the same plant reloading with its bubble and pie after its last salvo, a fan of peas in flight,
/// and the won level. The pictures are written as <see cref="BattleWindow"/> writes them.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class FirstLevelPictureTests : IDisposable
{
    private readonly WindowTestScope _scope = new();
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
        using var window = new BattleWindow(_scope.DataPath);
        var input = window.Input;
        window.StartPlay();

        // A walker comes near: the top plant aims at it and holds.
        window.Run(() => NearestWalker() is { } w && w.Transform.Position.X < 2.5f, 60 * FramesPerSecond, draw: false);
        var aim = ScreenOf(Center(NearestWalker()!));
        window.Tap(Key.Digit1);
        window.Run(3);
        input.MovePointer(aim).PressButton();
        window.Run(() => Plant(0).phase == PLANT_PHASE.AIM_LOOP, FramesPerSecond);
        window.Run(6);
        var dots = window.AfterRenderQuads();
        window.Save("plants-aiming.png");
        input.ReleaseButton();
        Assert.InRange(dots, 5, 64);
        for (var salvo = 0; salvo < 3; salvo++)
        {
            window.Run(() => Plant(0).phase == PLANT_PHASE.IDLE || Plant(0).phase >= PLANT_PHASE.RELOAD_START, 5 * FramesPerSecond);
            input.MovePointer(aim).PressButton();
            window.Run(2);
            input.ReleaseButton();
            window.Run(2);
        }

        window.Run(() => Plant(0).phase == PLANT_PHASE.RELOAD_LOOP, 5 * FramesPerSecond);
        window.Run(40);
        window.Save("plants-reload.png");
        Assert.Contains(Game.Enemies.GetTransform()!.Children, c => c.SceneObject.GetComponent<BubleText>() is not null);

        // The same level with pea shooters: a fan of five pellets in flight.
        TemplateBank._this!._plantTemplates[(int)PLANT_TYPE.SUNFLOWER_AG] = PlantTemplates.Peas;
        GameLogic.PreStartLevel(false);
        window.StartPlay();
        window.Run(() => NearestWalker() is { } w && w.Transform.Position.X < 3f, 60 * FramesPerSecond, draw: false);
        window.Tap(Key.Digit2);
        window.Run(3);
        input.MovePointer(ScreenOf(Center(NearestWalker()!) + new Vector2(0f, 0.3f))).PressButton();
        window.Run(2);
        input.ReleaseButton();
        window.Run(() => Plant(1) is Peas { ammos: not null }, FramesPerSecond);
        window.Run(12);
        var pellets = ((Peas)Plant(1)).ammos!.Count(p => p is { SceneObject.ActiveSelf: true });
        window.Save("plants-fan.png");
        Assert.Equal(5, pellets);

        // Played to its end by a player who aims at the nearest walker each second.
        var player = new NearestWalkerPlayer(input, FramesPerSecond, fires: true);
        window.Run(() =>
        {
            player.Frame();
            return GameLogic.isEnd;
        }, 240 * FramesPerSecond, draw: false);
        window.Run((int)(1.2f * FramesPerSecond));
        window.Save("plants-won.png");
        Assert.False(GameLogic.isLose);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(PLANT_PHASE.VICTORY, Plant(i).phase));
    }
}
