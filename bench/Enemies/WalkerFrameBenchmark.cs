using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Game;
using Brambleguard.Testing;

namespace Brambleguard.Bench.Enemies;

/// <summary>
/// One headless frame of a battle with 60 walkers, children of the spawner as in play, walking and jumping over a
/// field with a way from each entry row: their phase machines, positions, boxes and clip sampling, and with
/// <see cref="ResortAll"/> every walker re-sorted into the drawing order as well. Each iteration starts from a
/// fresh field, advanced half a second so the walkers are spread over their phases.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class WalkerFrameBenchmark
{
    private const int WalkerCount = 60;

    /// <summary>Frames per iteration: about 3 s of play, well before the first walker reaches a sack.</summary>
    private const int FramesPerIteration = 200;

    private HeadlessHost _host = null!;

    /// <summary>Whether every walker is re-sorted in the measured frame (in play a few are, after a jump to
    /// another row or a fall).</summary>
    [Params(false, true)]
    public bool ResortAll { get; set; }

    /// <summary>Walkers from the infantry file (parts and clips to sample), or bare walkers with clips that pose
    /// nothing, which shows the walkers' own share of the frame.</summary>
    [Params(false, true)]
    public bool Rig { get; set; }

    [IterationSetup]
    public void SetUp()
    {
        _host?.Dispose();
        _host = new HeadlessHost(new HeadlessHostOptions { RethrowStepErrors = false });
        CONST.CELL_SIZE = new Vector2(0.95f, 0.8f);
        CONST.CELL_RADIUS = 0.875f;
        CONST.CHARACTER_SIZE_MULTIPLIER = CONST.CELL_RADIUS / 0.8f;
        BareController.Place();
        foreach (var (x, y, width) in new[] { (6, 2, 4), (3, 3, 2), (5, 4, 5), (4, 6, 6) })
        {
            Shelf.Add(new Shelf(x, y, width));
        }

        Node.Analyze();
        var template = Rig ? UnitTemplates.Unit<Walker>("infantry") : new Template("bare", root =>
        {
            var player = root.AddComponent<Engine.Animation.ClipPlayer>();
            foreach (var name in new[] { "mov", "jump_start", "jump", "jump_end", "at", "at_loop", "death" })
            {
                player.AddClip(new Engine.Animation.AnimationClip(name, 0.5f));
            }

            root.AddComponent<Walker>().anim = player;
        });
        var spawner = new SceneObject("Enemies").Transform;
        for (var i = 0; i < WalkerCount; i++)
        {
            EngineObject.Instantiate(template, spawner).GetComponent<Walker>()!.Appearance();
        }

        _host.Step(30);
        if (JumpEnemy.all.Count != WalkerCount)
        {
            throw new InvalidOperationException($"{JumpEnemy.all.Count} walkers on the field, not {WalkerCount}");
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
    public void OneFrame()
    {
        _host.Loop.RunFrame(1f / 60f);
        if (ResortAll)
        {
            foreach (var walker in JumpEnemy.all.ToArray())
            {
                walker.Resort(true);
            }
        }
    }

    /// <summary>An infantry-like walker: 2.5 health, a walk clip of 2.5 s per half cell.</summary>
    public sealed class Walker : JumpEnemy
    {
        public override void Init()
        {
            base.Init();
            _health = _healthMax = CONST.INFANTRY_HEALTH;
            SetWalkLength(JUMP_ENEMY_ANIM.MOVE, 1f / CONST.INFANTRY_MOVE_SPEED);
        }
    }
}
