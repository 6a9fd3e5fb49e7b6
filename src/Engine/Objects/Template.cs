using System.Numerics;

namespace Brambleguard.Engine.Objects;

/// <summary>
/// A named recipe for an object tree: the builder adds components, children and tuned values to the root it is
/// handed. The root is inactive while it is built, so nothing wakes until the tree is complete and placed.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> _build;

    public Template(string name, Action<SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        _build = build ?? throw new ArgumentNullException(nameof(build));
    }

    public string Name { get; }

    /// <summary>Builds a fresh tree, inactive, as a root. <see cref="EngineObject.Instantiate(Template)"/> is the
    /// usual way in; this is for callers that place or inspect the tree before it wakes.</summary>
    public SceneObject BuildInactive()
    {
        var root = new SceneObject(Name, active: false) { Template = this };
        _build(root);
        return root;
    }

    internal SceneObject Instantiate(Transform? parent, Vector3? worldPosition)
    {
        var root = BuildInactive();
        if (parent is not null)
        {
            root.Transform.SetParent(parent, keepWorldPose: false);
        }

        if (worldPosition is { } position)
        {
            root.Transform.Position = position;
        }

        root.SetActive(true);
        return root;
    }

    public override string ToString() => "template " + Name;
}
