using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Game;

namespace Brambleguard.Bench.Plants;

/// <summary>
/// One frame of a battle in which five attacking plants fire at once: a tomato, a pepper, a
/// corn, a cucumber and a pumpkin, each aiming at a walker and firing whenever it is at rest, among 40 walkers
/// (too tough to die, so they stay) with at least four burning strips on the field, headless at 60 frames a second
/// in location 0's first level.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class EveryPlantBenchmark
{
    private const float FrameTime = 1f / 60f;
    private const int Walkers = 40;
    private const int BurningStrips = 4;

    /// <summary>Frames per iteration: a few seconds of the battle.</summary>
    private const int FramesPerIteration = 240;

    private BusyBattle _battle = null!;
    private HeadlessHost _host = null!;
    private PlantControl _control = null!;
    private readonly List<BasePlant> _plants = [];
    private int _frame;

    [IterationSetup]
    public void StartBattle()
    {
        _battle = new BusyBattle(FrameTime);
        _host = _battle.Host;
        _control = _battle.Control;
        _battle.AddToughWalkers(Walkers);

        _plants.Clear();
        Template[] kinds = [PlantTemplates.Tomato, PlantTemplates.Pepper, PlantTemplates.Corn, PlantTemplates.Cucumber, PlantTemplates.Pumpkin];
        for (var i = 0; i < kinds.Length; i++)
        {
            var at = PathClass.XYToCellBottom(0.5f, 1f + (1.2f * i));
            _plants.Add(EngineObject.Instantiate(kinds[i], _control.Transform, at).GetComponent<BasePlant>()!);
        }

        _frame = 0;
        for (var i = 0; i < 300; i++)
        {
            KeepBusy();
            _host.Step();
        }

        var strips = Strips();
        if (BaseEnemy.all.Count < Walkers || strips < BurningStrips)
        {
            throw new InvalidOperationException($"{BaseEnemy.all.Count} walkers, {strips} strips");
        }
    }

    [IterationCleanup]
    public void StopBattle() => _battle.Dispose();

    [Benchmark]
    [InvocationCount(FramesPerIteration, 1)]
    public void EveryPlantFiring()
    {
        KeepBusy();
        _host.Loop.RunFrame(FrameTime);
    }

    /// <summary>Each plant at rest aims at a walker and fires; strips are kept burning among the walkers, a new one
    /// lit every fifth frame while fewer than four burn.</summary>
    private void KeepBusy()
    {
        _frame++;
        var walkers = BaseEnemy.all;
        if (walkers.Count == 0)
        {
            return;
        }

        for (var i = 0; i < _plants.Count; i++)
        {
            if (_plants[i] is { phase: PLANT_PHASE.IDLE } plant)
            {
                var walker = walkers[(_frame + (7 * i)) % walkers.Count].Transform.Position;
                plant.Aim(new Vector2(walker.X, walker.Y + (0.5f * CONST.CELL_RADIUS)));
                plant.Shot();
            }
        }

        if (_frame % 5 == 0 && Strips() < BurningStrips)
        {
            var at = walkers[_frame % walkers.Count].Transform.Position;
            EngineObject.Instantiate(ShotTemplates.Strip, _control.Transform, at + new Vector3(0f, 0.3f, 0f));
        }
    }

    private int Strips()
    {
        var strips = 0;
        foreach (var child in _control.Transform.Children)
        {
            if (child.SceneObject.GetComponent<Fire>() is not null)
            {
                strips++;
            }
        }

        return strips;
    }
}
