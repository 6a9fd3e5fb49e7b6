using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Game;
using Brambleguard.Testing;

namespace Brambleguard.Bench.Plants;

/// <summary>
/// Location 0's first level as shipped, headless at 60 frames a second. <see cref="BusiestFrame"/> is one frame of
/// a battle at its busiest: the three plants aiming and firing without pause, 30 walkers on the field (too tough
/// to die, so they stay), about 40 shots in flight and an explosion every tenth of a second.
/// <see cref="WholeLevel"/> plays the level from its start to its win with the scripted player of the tests (it
/// aims at the nearest walker each second); the level's length in play is printed at set-up, so its ratio to the
/// measured time is the speed against real time.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FirstLevelBenchmark
{
    private const float FrameTime = 1f / 60f;
    private const int Walkers = 30;
    private const int ShotsInFlight = 40;

    /// <summary>Frames per iteration of the busiest frame: a few seconds of the busy battle.</summary>
    private const int FramesPerIteration = 240;

    private const int MaxLevelFrames = 60 * 60 * 10;

    private BusyBattle _battle = null!;
    private HeadlessHost _host = null!;
    private NearestWalkerPlayer _player = null!;
    private PlantControl _control = null!;
    private int _frame;

    [GlobalSetup(Target = nameof(WholeLevel))]
    public void MeasureLevelLength()
    {
        StartLevel();
        var frames = PlayToTheEnd();
        Console.WriteLine($"// the first level lasts {frames} frames, {frames * FrameTime:0.0} s of play; won: {!GameLogic.isLose}");
        StopLevel();
    }

    [IterationSetup(Target = nameof(WholeLevel))]
    public void StartLevel()
    {
        _battle = new BusyBattle(FrameTime);
        _host = _battle.Host;
        _player = new NearestWalkerPlayer(_host.Input, 60, fires: true);
    }

    [IterationCleanup(Target = nameof(WholeLevel))]
    public void StopLevel() => _battle.Dispose();

    [Benchmark]
    public int WholeLevel() => PlayToTheEnd();

    [IterationSetup(Target = nameof(BusiestFrame))]
    public void StartBusyBattle()
    {
        StartLevel();
        _control = _battle.Control;
        _battle.AddToughWalkers(Walkers);

        _frame = 0;
        for (var i = 0; i < 120; i++)
        {
            KeepBusy();
            _host.Step();
        }

        var shots = _control.GetComponentsInChildren<BaseAmmo>().Count;
        Require(BaseEnemy.all.Count >= Walkers && shots >= ShotsInFlight - 5, $"{BaseEnemy.all.Count} walkers, {shots} shots");
    }

    [IterationCleanup(Target = nameof(BusiestFrame))]
    public void StopBusyBattle() => StopLevel();

    [Benchmark]
    [InvocationCount(FramesPerIteration, 1)]
    public void BusiestFrame()
    {
        KeepBusy();
        _host.Loop.RunFrame(FrameTime);
    }

    private int PlayToTheEnd()
    {
        var frames = 0;
        while (!GameLogic.isEnd && frames < MaxLevelFrames)
        {
            _player.Frame();
            _host.Step();
            frames++;
        }

        return frames;
    }

    /// <summary>Each plant at rest aims at a walker and fires; shots are topped up to about 40 in flight; a
    /// harmless explosion goes off among the walkers every sixth frame.</summary>
    private void KeepBusy()
    {
        _frame++;
        var walkers = BaseEnemy.all;
        if (walkers.Count == 0)
        {
            return;
        }

        var control = _control;

        for (var i = 0; i < CONST.PLANT_COUNT; i++)
        {
            if (control.GetPlant(i) is { phase: PLANT_PHASE.IDLE } plant)
            {
                plant.Aim(Center(walkers[(_frame + i) % walkers.Count]));
                plant.Shot();
            }
        }

        var inFlight = 0;
        foreach (var shot in control.Transform.Children)
        {
            if (shot.SceneObject.GetComponent<BaseAmmo>() is not null)
            {
                inFlight++;
            }
        }

        for (var i = inFlight; i < ShotsInFlight; i++)
        {
            var from = new Vector3(-5f, -2.5f + (0.4f * (i % 12)), 0f);
            var shot = EngineObject.Instantiate(PlantTemplates.SunflowerShot, control.Transform, from).GetComponent<BaseAmmo>()!;
            var to = Center(walkers[i % walkers.Count]);
            shot.Throw(Vector2.Normalize(to - new Vector2(from.X, from.Y)) * CONST.SUNFLOWER_AMMO_MAX_SPEED * 0.5f);
        }

        if (_frame % 6 == 0)
        {
            var at = walkers[_frame % walkers.Count].Transform.Position;
            Boom.Show(at, CONST.CELL_RADIUS, 0f, true, 0, false);
        }
    }

    private static Vector2 Center(BaseEnemy walker) =>
        new(walker.Transform.Position.X, walker.Transform.Position.Y + (0.5f * CONST.CELL_RADIUS));

    private static void Require(bool condition, string what)
    {
        if (!condition)
        {
            throw new InvalidOperationException(what);
        }
    }
}
