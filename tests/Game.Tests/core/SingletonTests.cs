/*
 * Checks the life of the two singleton bases: Singleton, whose instance outlives scene changes,
 * and SingletonDestroyable, whose instance goes with its scene. Small subclasses stand for each,
 * and the static journal of Service shows how often Init and Cleanup ran. The headless host
 * supplies two scenes, one of them with copies already placed, and the tests vary whether first
 * use or scene loading comes first.
 */
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Scenes;

namespace Brambleguard.Game.Tests.Core;

public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions
    {
        Scenes =
        [
            new SceneDefinition("menu", () => new SceneObject("menu")),
            new SceneDefinition("with copies", () =>
            {
                // Runs when the scene is loaded, not when the host is built, so a test can create
                // instances before these copies appear.
                new SceneObject("placed service").AddComponent<Service>();
                new SceneObject("placed scene service").AddComponent<SceneService>();
            }),
        ],
    });

    /// <summary>
    /// The journal is static and outlives a test, so it is emptied before each one.
    /// </summary>
    public SingletonTests() => Service.Journal.Clear();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_first_use_creates_the_instance_and_later_uses_answer_the_same_one_across_scene_changes()
    {
        var first = Service.Instance!;

        Assert.Equal(typeof(Service).FullName, first.SceneObject.Name);
        Assert.Same(first, Service.Instance);
        // Loading only starts here; the two frames after it let the scene change happen before the
        // instance is checked.
        SceneManager.LoadAsync("menu");
        _host.Step(2);

        Assert.True(EngineObject.Alive(first));
        Assert.Same(first, Service.Instance);
        Assert.Equal(["Init"], Service.Journal);
    }

    [Fact]
    public void A_copy_placed_in_a_later_scene_destroys_its_own_object_at_once()
    {
        var first = Service.Instance!;
        var scoped = SceneService.Instance!;

        // Additive loading leaves the present scene in place, so the copies meet both living
        // instances, the scene-bound one included.
        _host.LoadScene("with copies", LoadMode.Additive);

        Assert.Null(SceneObject.Find("placed service"));
        Assert.Null(SceneObject.Find("placed scene service"));
        Assert.Same(first, Service.Instance);
        Assert.Same(scoped, SceneService.Instance);
        // A single Init shows that the rejected copy never initialised itself.
        Assert.Equal(["Init"], Service.Journal);
    }

    [Fact]
    public void A_copy_placed_before_any_use_becomes_the_instance()
    {
        _host.LoadScene("with copies");

        Assert.Equal("placed service", Service.Instance!.SceneObject.Name);
        Assert.True(Service.Instance.SceneObject.IsKeptAcrossScenes);
    }

    [Fact]
    public void After_the_instance_is_destroyed_at_quit_instance_answers_none_and_creates_nothing()
    {
        // Read only for its effect: the first use creates the instance that quitting then
        // destroys.
        _ = Service.Instance;

        _host.Loop.Quit();

        Assert.Null(Service.Instance);
        // A created instance would carry the full type name, so looking for that name shows that
        // the read above made no new object.
        Assert.Null(SceneObject.Find(typeof(Service).FullName!));
        Assert.Equal(["Init", "Cleanup"], Service.Journal);
    }

    [Fact]
    public void The_scene_bound_twin_is_not_kept_and_creates_nothing_after_its_instance_goes()
    {
        var scoped = SceneService.Instance!;
        Assert.Same(scoped, SceneService.Instance);

        SceneManager.LoadAsync("menu");
        _host.Step(2);

        Assert.False(EngineObject.Alive(scoped));
        // Once its instance has gone with the scene, a read answers null rather than building a
        // replacement.
        Assert.Null(SceneService.Instance);
        Assert.Null(SceneObject.Find(typeof(SceneService).FullName!));
    }

    private sealed class Service : Singleton<Service>
    {
        public static List<string> Journal { get; } = [];

        protected override void Init() => Journal.Add("Init");

        protected override void Cleanup() => Journal.Add("Cleanup");
    }

    private sealed class SceneService : SingletonDestroyable<SceneService>;
}
