/*
 * Checks when scene loads take effect, what survives them and which requests are refused, by
 * stepping a headless host frame by frame. Each scene in the build list creates one object with a
 * name of its own, so finding that object shows whether the scene is loaded. Requests go through
 * the static SceneManager, either straight from the test between steps or from a behaviour inside
 * a frame. Refusals are read from the captured log.
 */
using System.Collections;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Tests.Support;

namespace Brambleguard.Engine.Tests.Scenes;

public sealed class SceneManagerTests : IDisposable
{
    /// <summary>
    /// List order gives the build indices, 0 to 2; the by-index cases depend on it.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessHostOptions
    {
        Scenes =
        [
            new SceneDefinition("splash", () => new SceneObject("logo")),
            new SceneDefinition("interface", () => new SceneObject("menu")),
            new SceneDefinition("02_game", () => new SceneObject("battle")),
        ],
    });

    /// <summary>
    /// Field initialisers run in order, so the capture replaces the sink in place once the host
    /// exists, and Dispose undoes the two in reverse.
    /// </summary>
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The requests are wrapped in functions so that they run later, inside the requester's Update,
    /// and not while the test data is being built.
    /// </summary>
    public static TheoryData<string, Func<SceneLoad>> Requests => new()
    {
        { "by name", () => SceneManager.LoadAsync("interface") },
        { "by index", () => SceneManager.LoadAsync(1) },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_load_finishes_at_the_end_of_the_next_frame_and_replaces_the_scene(string how, Func<SceneLoad> request)
    {
        _host.LoadScene("splash");
        var requester = new SceneObject("requester").AddComponent<Requester>();
        requester.Request = request;
        _host.Step();

        // The first step only makes the request, so the old scene is still there; the second step
        // finishes it and swaps the scenes.
        var load = requester.Load!;
        Assert.False(load.IsDone, how);
        Assert.NotNull(SceneObject.Find("logo"));

        _host.Step();
        Assert.True(load.IsDone, how);
        Assert.Null(SceneObject.Find("logo"));
        Assert.NotNull(SceneObject.Find("menu"));
        Assert.Equal("interface", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void An_additive_load_keeps_the_scene_there_and_a_plain_load_keeps_only_kept_objects()
    {
        _host.LoadScene("interface");
        var service = new SceneObject("service");
        service.KeepAcrossSceneLoads();
        // Only the parent is marked as kept; the child survives because it hangs below it.
        var keptChild = new SceneObject("service part", service.Transform);

        SceneManager.LoadAsync("02_game", LoadMode.Additive);
        _host.Step(2);
        Assert.NotNull(SceneObject.Find("menu"));
        Assert.NotNull(SceneObject.Find("battle"));
        Assert.Equal(["interface", "02_game"], SceneManager.LoadedScenes);

        SceneManager.LoadAsync("splash");
        _host.Step(2);
        Assert.Null(SceneObject.Find("menu"));
        Assert.Null(SceneObject.Find("battle"));
        Assert.True(EngineObject.Alive(service) && EngineObject.Alive(keptChild));
        Assert.Equal(["splash"], SceneManager.LoadedScenes);
    }

    /// <summary>
    /// The first column picks the request in the switch, with the negative index as its fallback.
    /// Index 3 is one past the last scene.
    /// </summary>
    [Theory]
    [InlineData("unknown name", "no scene named \"nowhere\"")]
    [InlineData("index past the end", "no scene at build index 3")]
    [InlineData("negative index", "no scene at build index -1")]
    public void A_request_for_a_scene_not_in_the_build_list_logs_and_changes_nothing(string what, string line)
    {
        _host.LoadScene("splash");

        var load = what switch
        {
            "unknown name" => SceneManager.LoadAsync("nowhere"),
            "index past the end" => SceneManager.LoadAsync(3),
            _ => SceneManager.LoadAsync(-1),
        };
        _host.Step(3);

        // A refused load counts as done, so code waiting for IsDone doesn't wait for ever;
        // Accepted tells the two outcomes apart.
        Assert.True(load.IsDone && !load.Accepted);
        Assert.Equal(1, _log.Lines.Count(line));
        Assert.NotNull(SceneObject.Find("logo"));
    }

    /// <summary>
    /// The first request wins: the second is turned down without disturbing it, and its scene never
    /// appears.
    /// </summary>
    [Fact]
    public void A_second_scene_change_in_one_frame_is_refused()
    {
        _host.LoadScene("splash");
        var first = SceneManager.LoadAsync("interface");
        var second = SceneManager.LoadAsync("02_game");

        _host.Step(2);

        Assert.True(first.Accepted && first.IsDone);
        Assert.False(second.Accepted);
        Assert.Equal(1, _log.Lines.Count("\"02_game\" refused"));
        Assert.Null(SceneObject.Find("battle"));
    }

    /// <summary>
    /// The routine must live on a kept object, since the load removes the other objects of the old
    /// scene. SceneSeen stays null if the routine never resumes and reads "none" if it resumes
    /// before the new scene's objects exist.
    /// </summary>
    [Fact]
    public void A_routine_on_a_kept_object_can_wait_for_a_load()
    {
        _host.LoadScene("splash");
        var loader = new SceneObject("loader");
        loader.KeepAcrossSceneLoads();
        var waiter = loader.AddComponent<LoadWaiter>();

        _host.Step(3);

        Assert.Equal("interface", waiter.SceneSeen);
    }

    private sealed class Requester : Behaviour
    {
        public Func<SceneLoad> Request { get; set; } = () => throw new InvalidOperationException();

        public SceneLoad? Load { get; private set; }

        /// <summary>
        /// Asks once and holds on to the load; without the null check every further frame would
        /// request another scene change.
        /// </summary>
        protected override void Update() => Load ??= Request();
    }

    private sealed class LoadWaiter : Behaviour
    {
        public string? SceneSeen { get; private set; }

        protected override void Start() => StartRoutine(Load());

        private IEnumerator Load()
        {
            yield return SceneManager.LoadAsync("interface");
            SceneSeen = SceneObject.Find("menu") is null ? "none" : SceneManager.ActiveSceneName;
        }
    }
}
