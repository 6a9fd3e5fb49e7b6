using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Game;
using Brambleguard.Testing;

namespace Brambleguard.Bench.Enemies;

/// <summary>
/// One headless frame of a battle with 60 walkers of every walking kind from their unit files (kamikazes with
/// their wicks, both gravediggers, Brisko, pyrotechnists, infantry), with slabs in flight and lying, rockets
/// standing, and birds, bombers and gorillas in the air: their phase machines, positions, boxes and clip sampling.
/// Each iteration starts from a fresh field, advanced half a second so the units are spread over their phases.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class MixedKindsFrameBenchmark
{
    private const int WalkerCount = 60;

    /// <summary>Frames per iteration: about 3 s of play, before the first walker reaches a sack.</summary>
    private const int FramesPerIteration = 180;

    private static readonly Template[] Walkers =
    [
        WalkerTemplates.Kamikaze, GraveTemplates.Gravedigger, GraveTemplates.SeniorGravedigger, WalkerTemplates.Brisko,
        PyrotechnistTemplates.Pyrotechnist, WalkerTemplates.Infantry,
    ];

    private static readonly Template[] Flyers =
    [
        FlyerTemplates.Intelligent, FlyerTemplates.Elusive, FlyerTemplates.SturdyFellow, FlyerTemplates.Pilot,
        FlyerTemplates.Vostrel, GorillaTemplates.Gorilla, GorillaTemplates.GorillaBig,
    ];

    private HeadlessHost _host = null!;

    [IterationSetup]
    public void SetUp()
    {
        _host?.Dispose();
        _host = new HeadlessHost(new HeadlessHostOptions { RethrowStepErrors = false });
        CONST.CELL_SIZE = new Vector2(0.95f, 0.8f);
        CONST.CELL_RADIUS = 0.875f;
        CONST.CHARACTER_SIZE_MULTIPLIER = CONST.CELL_RADIUS / 0.8f;
        BareController.Place();
        foreach (var (x, y, width) in new[] { (6, 2, 4), (3, 3, 3), (5, 4, 5), (4, 6, 6) })
        {
            Shelf.Add(new Shelf(x, y, width));
        }

        Node.Analyze();
        var spawner = new SceneObject("Enemies").Transform;
        for (var i = 0; i < WalkerCount; i++)
        {
            var walker = EngineObject.Instantiate(Walkers[i % Walkers.Length], spawner).GetComponent<JumpEnemy>()!;
            walker.Appearance();
            Scatter(walker, i);
        }

        for (var i = 0; i < 2 * Flyers.Length; i++)
        {
            EngineObject.Instantiate(Flyers[i % Flyers.Length], spawner).GetComponent<BaseEnemy>()!.Appearance();
        }

        _host.Step(30);
        if (JumpEnemy.all.Count != WalkerCount || PlateEnemy.all.Count(p => p._phase != PLATE_PHASE.NO) == 0)
        {
            throw new InvalidOperationException($"{JumpEnemy.all.Count} walkers on the field, not {WalkerCount}, or no slab thrown");
        }
    }

    [IterationCleanup]
    public void CleanUp()
    {
        _host.Dispose();
        _host = null!;
    }

    [Benchmark]
    [InvocationCount(FramesPerIteration, 1)]
    public void OneFrame() => _host.Loop.RunFrame(1f / 60f);

    /// <summary>Some gravediggers have thrown their slab already, some pyrotechnists planted their rocket.</summary>
    private static void Scatter(JumpEnemy walker, int i)
    {
        if (walker is GravediggerBase { plate: { } plate } && i % 3 == 1 && plate.Prepare())
        {
            plate.Transform.SetParent(walker.Transform.Parent);
            plate.Throw(0);
        }
        else if (walker is Pyrotechnist { rocket: { } rocket } pyrotechnist && i % 2 == 0
            && Node.all.Find(n => n.x is > 5 and < 10 && !n.isBusy) is { } cell)
        {
            cell.isBusy = true;
            rocket.node = cell;
            pyrotechnist._isItem = false;
            rocket.Transform.SetParent(walker.Transform.Parent);
            rocket.Transform.Position = PathClass.NodeToCellBottom(cell);
            rocket.Stay(cell.y);
        }
    }
}
