/*
 * Checks how components and objects are looked up in a scene tree, and how templates build such
 * trees. Runner derives from Walker, so a query for Walker has to match both, while one for Runner
 * matches only the derived type. The HeadlessHost supplies the engine state, and no frame is
 * stepped, so the answers must be right as soon as the objects exist.
 */
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Engine.Tests.Objects;

public sealed class ComponentQueryTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Components_are_found_by_exact_and_base_type_through_the_tree()
    {
        var root = new SceneObject("root");
        var walker = root.AddComponent<Walker>();
        var child = new SceneObject("child", root.Transform);
        var runner = child.AddComponent<Runner>();
        var hidden = new SceneObject("hidden", root.Transform, active: false).AddComponent<Runner>();

        Assert.Same(walker, root.GetComponent<Walker>());
        // GetComponent looks at its own object only, so the child's Runner does not count.
        Assert.Null(root.GetComponent<Runner>());
        Assert.Same(runner, root.GetComponentInChildren<Runner>());
        Assert.Equal([walker, runner], root.GetComponentsInChildren<Walker>());
        // Results come parent first, then children in the order they were made; the inactive child
        // appears only on request.
        Assert.Equal([walker, runner, hidden], root.GetComponentsInChildren<Walker>(includeInactive: true));
        // The search upwards starts at the object itself, so the child's own Runner wins over the
        // root's Walker. The bare object below has neither and climbs to the root.
        Assert.Same(runner, child.GetComponentInParent<Walker>());
        Assert.Same(walker, new SceneObject("bare", root.Transform).GetComponentInParent<Walker>());
        Assert.Same(root.Transform, root.GetComponent<Transform>());
        // Transform is a component but not a Behaviour, so it is missing from this list.
        Assert.Equal([walker], root.GetComponents<Behaviour>());
    }

    [Fact]
    public void Find_answers_active_objects_by_name_in_creation_order()
    {
        var first = new SceneObject("twin");
        var second = new SceneObject("twin");
        new SceneObject("shy", active: false);

        // Both twins are active, so the one created first wins.
        Assert.Same(first, SceneObject.Find("twin"));
        Assert.True(first.CreationOrder < second.CreationOrder);
        Assert.Null(SceneObject.Find("shy"));
        Assert.Null(SceneObject.Find("nobody"));
    }

    [Fact]
    public void A_template_builds_a_fresh_tree_each_time_and_remembers_itself()
    {
        // The callback runs again for each Instantiate, which is why the two trees share no
        // Runner.
        var template = new Template("pair", root => new SceneObject("part", root.Transform).AddComponent<Runner>().Speed = 3);

        var one = EngineObject.Instantiate(template);
        var two = EngineObject.Instantiate(template, one.Transform, new System.Numerics.Vector3(4, 0, 0));

        Assert.NotSame(one.GetComponentInChildren<Runner>(), two.GetComponentInChildren<Runner>());
        Assert.Equal(3, two.GetComponentInChildren<Runner>()!.Speed);
        Assert.Same(template, two.Template);
        Assert.Equal("pair", two.Name);
        Assert.Same(one.Transform, two.Transform.Parent);
        Assert.Equal(4f, two.Transform.Position.X);
        Assert.True(two.ActiveInHierarchy);
    }

    private class Walker : Behaviour
    {
        public int Speed { get; set; }
    }

    private sealed class Runner : Walker;
}
