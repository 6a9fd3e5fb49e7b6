/*
 * Pins down when behaviours wake, enable, start, step, disable and get destroyed. Recorder
 * components write each step as "label:step" into a journal, and the scenarios compare the whole
 * journal with an expected list, so a missing, extra or misplaced step fails. Each scenario acts
 * on a fresh HeadlessHost and stepping it runs one frame; the remaining tests check liveness,
 * placement, delays and errors directly. Small helper behaviours at the end trigger a destroy,
 * spawn, disable or failure from inside a chosen step.
 */
using System.Numerics;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Tests.Support;

namespace Brambleguard.Engine.Tests.Objects;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = [];

    public void Dispose()
    {
        // The default journal is static, so it is cleared lest recorders of a later test write
        // into this test's list.
        Recorder.DefaultJournal = null;
        _host.Dispose();
    }

    /// <summary>
    /// Each row holds a name for the failure message, the actions to run and the exact journal they
    /// must leave. A recorder without a label of its own writes "r".
    /// </summary>
    public static TheoryData<string, Action<List<string>, HeadlessHost>, string[]> Scenarios => new()
    {
        {
            "instantiate, set a field, first frame",
            (journal, host) =>
            {
                // The callback runs before the new tree wakes, so the journal is already set when
                // Awake and OnEnable report.
                var template = new Template("unit", root => root.AddComponent<Recorder>().Journal = journal);
                var recorder = EngineObject.Instantiate(template, null, new Vector3(1, 2, 3)).GetComponent<Recorder>()!;
                journal.Add("instantiated");
                // Start waits for the first frame, so a field set after Instantiate still reaches
                // it, as "Start(7)" shows.
                recorder.Setting = 7;
                host.Step();
            },
            ["r:Awake", "r:OnEnable", "instantiated", "r:Start(7)", "r:Update", "r:LateUpdate", "r:AfterRender"]
        },
        {
            "SetActive on an object never shown",
            (journal, host) =>
            {
                // An object made inactive does not wake until it is first shown, so the frame
                // before that leaves no entry. Hiding and showing it again repeats OnDisable and
                // OnEnable, but not Awake.
                var sceneObject = new SceneObject("hidden", active: false);
                sceneObject.AddComponent<Recorder>().Journal = journal;
                journal.Add("added");
                host.Step();
                journal.Add("frame");
                sceneObject.SetActive(true);
                journal.Add("shown");
                sceneObject.SetActive(false);
                sceneObject.SetActive(true);
            },
            ["added", "frame", "r:Awake", "r:OnEnable", "shown", "r:OnDisable", "r:OnEnable"]
        },
        {
            "AddComponent on an active object wakes at once",
            (journal, host) =>
            {
                // On an active object Awake and OnEnable run before AddComponent returns. A
                // journal set on the result would come too late to catch them, so it is given
                // through the static default.
                Recorder.DefaultJournal = journal;
                new SceneObject("live").AddComponent<Recorder>();
                journal.Add("added");
            },
            ["r:Awake", "r:OnEnable", "added"]
        },
        {
            "a disabled behaviour wakes but gets no steps until enabled",
            (journal, host) =>
            {
                var sceneObject = new SceneObject("o", active: false);
                var recorder = sceneObject.AddComponent<Recorder>();
                recorder.Journal = journal;
                // Enabled is turned off before the object is shown, so activation runs Awake
                // alone. Turning it on later runs OnEnable at once, and Start follows in the next
                // frame.
                recorder.Enabled = false;
                sceneObject.SetActive(true);
                host.Step();
                journal.Add("frame");
                recorder.Enabled = true;
                host.Step();
            },
            ["r:Awake", "frame", "r:OnEnable", "r:Start(0)", "r:Update", "r:LateUpdate", "r:AfterRender"]
        },
        {
            "a child of an inactive parent gets no steps",
            (journal, host) =>
            {
                var parent = new SceneObject("parent");
                RecorderObjects.Spawn(journal, "child", parent.Transform);
                host.Step();
                journal.Add("frame");
                // The child's own active flag is not touched; hiding the parent is enough to run
                // the child's OnDisable at once and stop its steps.
                parent.SetActive(false);
                host.Step();
                journal.Add("hidden frame");
            },
            ["child:Awake", "child:OnEnable", "child:Start(0)", "child:Update", "child:LateUpdate", "child:AfterRender",
                "frame", "child:OnDisable", "hidden frame"]
        },
        {
            "activating a tree wakes all of it before enabling any",
            (journal, host) =>
            {
                var template = new Template("tree", root =>
                {
                    var top = root.AddComponent<Recorder>();
                    top.Journal = journal;
                    top.Label = "root";
                    var child = new SceneObject("child", root.Transform).AddComponent<Recorder>();
                    child.Journal = journal;
                    child.Label = "child";
                });
                // Waking and enabling are two separate passes over the tree, so OnEnable in one
                // object can count on Awake having run in the others.
                EngineObject.Instantiate(template);
            },
            ["root:Awake", "child:Awake", "root:OnEnable", "child:OnEnable"]
        },
        {
            "disabling a live behaviour runs its disable step at once and stops its steps",
            (journal, host) =>
            {
                var recorder = RecorderObjects.Spawn(journal, "r");
                host.Step();
                journal.Clear();
                recorder.Enabled = false;
                journal.Add("disabled");
                host.Step();
                journal.Add("frame");
            },
            ["r:OnDisable", "disabled", "frame"]
        },
        {
            "a behaviour turned off by a later behaviour's wake, before it was ever enabled, gets no disable step",
            (journal, host) =>
            {
                // The order of the two AddComponent calls matters. The recorder wakes first, then
                // the switch's Awake turns it off before the enabling pass reaches it. As OnEnable
                // never ran, no OnDisable may follow.
                var sceneObject = new SceneObject("o", active: false);
                sceneObject.AddComponent<Recorder>().Journal = journal;
                sceneObject.AddComponent<RecorderSwitch>();
                sceneObject.SetActive(true);
                host.Step();
                journal.Add("frame");
            },
            ["r:Awake", "frame"]
        },
        {
            "an object made during the per-frame steps starts in the next frame, after that frame's fixed steps",
            (journal, host) =>
            {
                // Frames of this length each hold one fixed step, which makes its absence in the
                // starting frame visible. The object spawns in frame 1 and starts in frame 2,
                // after the fixed steps have passed, so its first FixedUpdate comes in frame 3.
                host.FrameTime = 0.02f;
                new SceneObject("spawner").AddComponent<Spawner>().Journal = journal;
                host.Step();
                journal.Add("frame");
                host.Step();
                journal.Add("frame");
                host.Step();
            },
            ["new:Awake", "new:OnEnable", "spawned", "frame", "new:Start(0)", "new:Update", "new:LateUpdate", "new:AfterRender",
                "frame", "new:FixedUpdate", "new:Update", "new:LateUpdate", "new:AfterRender"]
        },
        {
            "a deferred destroy during a walk keeps the victim stepping until the frame end",
            (journal, host) =>
            {
                var registry = new List<Recorder>();
                // The killer is made before its victims, so its Start runs ahead of theirs and
                // queues the destroys while they still have a whole frame to go. Both victims then
                // get their full set of steps. At the frame end the queue is worked object by
                // object: a is disabled and destroyed before b is disabled.
                var killer = new SceneObject("killer").AddComponent<Killer>();
                killer.Registry = registry;
                killer.Journal = journal;
                registry.Add(RecorderObjects.Spawn(journal, "a"));
                registry.Add(RecorderObjects.Spawn(journal, "b"));
                // Drops the Awake and OnEnable entries of the spawns, leaving only what the frame
                // itself does.
                journal.Clear();
                host.Step();
                journal.Add("alive after frame: " + registry.Count(r => EngineObject.Alive(r)));
            },
            ["killer destroys 2", "a:Start(0)", "b:Start(0)", "a:Update", "b:Update", "a:LateUpdate", "b:LateUpdate",
                "a:AfterRender", "b:AfterRender", "a:OnDisable", "a:OnDestroy", "b:OnDisable", "b:OnDestroy", "alive after frame: 0"]
        },
        {
            "an immediate destroy during a walk stops the victim's steps at once",
            (journal, host) =>
            {
                var registry = new List<Recorder>();
                var killer = new SceneObject("killer").AddComponent<Killer>();
                killer.Registry = registry;
                killer.Journal = journal;
                // The victim's OnDisable and OnDestroy now run inside the killer's Start, so they
                // come before the killer's own entry, and the victim never reaches its Start.
                killer.Immediately = true;
                registry.Add(RecorderObjects.Spawn(journal, "a"));
                journal.Clear();
                host.Step();
            },
            ["a:OnDisable", "a:OnDestroy", "killer destroys 1"]
        },
        {
            "application pause and quit reach live behaviours, then quit destroys everything",
            (journal, host) =>
            {
                RecorderObjects.Spawn(journal, "a");
                var hidden = RecorderObjects.Spawn(journal, "hidden");
                // The hidden object misses the pause, resume and quit calls but is still destroyed
                // at quit. Its OnDisable ran here, before the journal was cleared, so only
                // OnDestroy is left for it.
                hidden.SceneObject.SetActive(false);
                journal.Clear();
                host.Loop.SetApplicationPaused(true);
                host.Loop.SetApplicationPaused(false);
                host.Loop.Quit();
            },
            ["a:Pause", "a:Resume", "a:Quit", "a:OnDisable", "a:OnDestroy", "hidden:OnDestroy"]
        },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Steps_run_in_the_documented_order(string scenario, Action<List<string>, HeadlessHost> act, string[] expected)
    {
        act(_journal, _host);

        Assert.True(expected.SequenceEqual(_journal), scenario + ": " + string.Join(", ", _journal));
    }

    [Fact]
    public void Deferred_destroy_takes_children_and_keeps_the_object_usable_until_the_frame_end()
    {
        var parent = RecorderObjects.Spawn(_journal, "parent");
        var child = RecorderObjects.Spawn(_journal, "child", parent.Transform);
        _host.Step();
        _journal.Clear();

        // Only the parent is queued; the child must go with it at the end of the next frame, and
        // until then both are alive, can be found and get their steps.
        EngineObject.Destroy(parent.SceneObject);

        Assert.True(EngineObject.Alive(parent) && EngineObject.Alive(child.SceneObject));
        Assert.Same(parent.SceneObject, SceneObject.Find("parent"));
        _host.Step();
        Assert.False(EngineObject.Alive(parent.SceneObject));
        Assert.False(EngineObject.Alive(child));
        Assert.True(child.SceneObject.IsDestroyed);
        Assert.Null(SceneObject.Find("child"));
        Assert.Equal(["parent:Update", "child:Update"], _journal.Where(l => l.EndsWith(":Update", StringComparison.Ordinal)));
        // The filter keeps the OnDisable and OnDestroy entries and drops OnEnable. Within one tree
        // each object is disabled before the first is destroyed, unlike two separately queued
        // objects, which are finished one after the other.
        Assert.Equal(["parent:OnDisable", "child:OnDisable", "parent:OnDestroy", "child:OnDestroy"],
            _journal.Where(l => l.Contains(":On", StringComparison.Ordinal) && !l.EndsWith("Enable", StringComparison.Ordinal)));
        Assert.False(EngineObject.Alive(null));
    }

    [Fact]
    public void Instantiate_places_the_tree_before_it_wakes()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var template = new Template("placed", root => root.AddComponent<PoseAtWake>());

        var placed = EngineObject.Instantiate(template, parent.Transform, new Vector3(1, 2, 3)).GetComponent<PoseAtWake>()!;

        // The position reads back as given, (1, 2, 3) and not (11, 2, 3), so the parent's offset
        // of 10 is not added. The values were taken in Awake, so a tree placed only after waking
        // would fail.
        Assert.Equal(new Vector3(1, 2, 3), placed.Position);
        Assert.Same(parent.Transform, placed.Parent);
    }

    [Fact]
    public void A_destroy_with_a_delay_waits_for_that_much_game_time()
    {
        var recorder = RecorderObjects.Spawn(_journal, "timed");
        EngineObject.Destroy(recorder.SceneObject, 0.5f);

        // The checks stand on both sides of the 0.5 s delay, at 0.45 s and at 0.55 s in total, so
        // neither depends on the exact frame in which it runs out.
        _host.StepSeconds(0.45f);
        Assert.True(EngineObject.Alive(recorder));
        _host.StepSeconds(0.1f);
        Assert.False(EngineObject.Alive(recorder));
    }

    [Fact]
    public void The_frame_end_destroys_every_due_object_and_what_their_destroy_steps_queue_and_keeps_the_later_ones()
    {
        var due = Enumerable.Range(0, 6).Select(i => RecorderObjects.Spawn(_journal, "due " + i)).ToList();
        var later = Enumerable.Range(0, 3).Select(i => RecorderObjects.Spawn(_journal, "later " + i)).ToList();
        var chained = RecorderObjects.Spawn(_journal, "chained");
        var chain = new SceneObject("chain").AddComponent<DestroysOnDestroy>();
        chain.Target = chained.SceneObject;
        // Mixes due and delayed entries in the queue: due 0, later 0, due 1, later 1 and so on. A
        // frame end that skipped an entry while taking others out would leave a due object alive.
        for (var i = 0; i < due.Count; i++)
        {
            EngineObject.Destroy(due[i].SceneObject);
            if (i < later.Count)
            {
                EngineObject.Destroy(later[i].SceneObject, 1f);
            }
        }

        // Its OnDestroy queues another object while the frame end is already destroying, and that
        // one must go in the same frame end, not the next.
        EngineObject.Destroy(chain.SceneObject);
        _host.Step();

        Assert.All(due, recorder => Assert.False(EngineObject.Alive(recorder)));
        Assert.False(EngineObject.Alive(chained));
        Assert.All(later, recorder => Assert.True(EngineObject.Alive(recorder)));
        _host.StepSeconds(1.05f);
        Assert.All(later, recorder => Assert.False(EngineObject.Alive(recorder)));
    }

    [Fact]
    public void Destroying_one_component_leaves_the_object()
    {
        var recorder = RecorderObjects.Spawn(_journal, "a");
        // Any second behaviour would do; with its empty registry this killer destroys nothing, and
        // it only has to outlive the recorder beside it.
        var other = recorder.SceneObject.AddComponent<Killer>();

        EngineObject.Destroy(recorder);
        _host.Step();

        Assert.False(EngineObject.Alive(recorder));
        Assert.True(EngineObject.Alive(other));
        Assert.Null(other.GetComponent<Recorder>());
    }

    [Fact]
    public void A_failing_step_is_logged_and_the_frame_goes_on_when_the_host_does_not_rethrow()
    {
        StepErrors.Rethrow = false;
        using var log = new LogCapture();
        // Made before the recorder, so its Update fails first and the recorder's entry shows that
        // the walk went on past the exception.
        new SceneObject("broken").AddComponent<Thrower>();
        var after = RecorderObjects.Spawn(_journal, "after");

        _host.Step();

        Assert.Equal(1, log.Lines.Count("Update failed"));
        Assert.Contains("after:Update", _journal);
    }

    /// <summary>Queues the destroy of another object from its own destroy step.</summary>
    private sealed class DestroysOnDestroy : Behaviour
    {
        public SceneObject? Target { get; set; }

        /// <summary>
        /// Runs while the frame end is destroying its own object, so the target joins a queue that
        /// is being worked through.
        /// </summary>
        protected override void OnDestroy() => Destroy(Target);
    }

    private sealed class Killer : Behaviour
    {
        public List<Recorder> Registry { get; set; } = [];

        public List<string> Journal { get; set; } = [];

        public bool Immediately { get; set; }

        protected override void Start()
        {
            // Walk a snapshot, as the destroy may change the registry.
            foreach (var victim in Registry.ToArray())
            {
                if (Immediately)
                {
                    DestroyImmediate(victim.SceneObject);
                }
                else
                {
                    Destroy(victim.SceneObject);
                }
            }

            // Added after the walk, so entries that an immediate destroy causes come before it,
            // while those of a deferred destroy come after it.
            Journal.Add("killer destroys " + Registry.Count);
        }
    }

    /// <summary>Spawns one recorder in its first per-frame step.</summary>
    private sealed class Spawner : Behaviour
    {
        private bool _done;

        public List<string> Journal { get; set; } = [];

        protected override void Update()
        {
            if (!_done)
            {
                // Without the flag each frame would spawn another recorder, and their entries
                // would mix with those of the first.
                _done = true;
                RecorderObjects.Spawn(Journal, "new");
                // Spawn wakes the new recorder before it returns, so this entry follows its Awake
                // and OnEnable.
                Journal.Add("spawned");
            }
        }
    }

    /// <summary>Turns off the recorder on its object when it wakes.</summary>
    private sealed class RecorderSwitch : Behaviour
    {
        /// <summary>
        /// Needs a Recorder already on the same object; with none the lookup gives null and this
        /// throws.
        /// </summary>
        protected override void Awake() => GetComponent<Recorder>()!.Enabled = false;
    }

    /// <summary>Notes where its object stands when it wakes.</summary>
    private sealed class PoseAtWake : Behaviour
    {
        public Vector3 Position { get; private set; }

        public Transform? Parent { get; private set; }

        /// <summary>
        /// Copies the values at wake time, so the test sees what Awake saw and not where the object
        /// stands later.
        /// </summary>
        protected override void Awake()
        {
            Position = Transform.Position;
            Parent = Transform.Parent;
        }
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("broken on purpose");
    }
}
