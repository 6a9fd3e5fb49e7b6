using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Time;

namespace Brambleguard.Bench;

/// <summary>One frame of the engine with 2,000 objects that each step a behaviour, in steady state.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameLoopBenchmark
{
    private const int ObjectCount = 2000;

    private HeadlessHost _host = null!;

    /// <summary>What each object runs: a per-frame step alone, or a per-frame step and a routine waiting a frame.</summary>
    [Params(false, true)]
    public bool WithRoutines { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { RethrowStepErrors = false });
        var template = new Template("drifter", root =>
        {
            root.AddComponent<Drifter>();
            new SceneObject("part", root.Transform);
        });
        for (var i = 0; i < ObjectCount; i++)
        {
            var drifter = EngineObject.Instantiate(template, null, new Vector3(i % 50, i / 50, 0)).GetComponent<Drifter>()!;
            drifter.WithRoutine = WithRoutines;
        }

        // Let every start step and first routine step run, so the measured frames are steady state.
        _host.Step(10);
    }

    [GlobalCleanup]
    public void CleanUp() => _host.Dispose();

    [Benchmark]
    public void OneFrame() => _host.Loop.RunFrame(1f / 60f);

    private sealed class Drifter : Behaviour
    {
        public bool WithRoutine { get; set; }

        public int Ticks { get; private set; }

        protected override void Start()
        {
            if (WithRoutine)
            {
                StartRoutine(Count());
            }
        }

        protected override void Update()
        {
            var position = Transform.LocalPosition;
            Transform.LocalPosition = position with { X = position.X + (0.5f * GameTime.DeltaTime) };
        }

        private IEnumerator Count()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }
}
