using Brambleguard.Engine.Diagnostics;

namespace Brambleguard.Engine.Objects;

/// <summary>
/// A thing in a scene: a name, a <see cref="Transform"/> and components. It joins the current scene when it is
/// created; a plain scene load destroys it unless it is kept across scene loads.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    private readonly List<Component> _components = [];
    private bool _destroyed;

    /// <summary>Creates an object, active unless <paramref name="active"/> is false, as a root or as the last
    /// child of <paramref name="parent"/> with a zero local pose.</summary>
    public SceneObject(string name = "object", Transform? parent = null, bool active = true)
    {
        Name = name;
        CreationOrder = World.NextCreationOrder();
        ActiveSelf = active;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        World.Register(this);
        if (parent is null)
        {
            ActiveInHierarchy = active;
        }
        else
        {
            Transform.SetParent(parent, keepWorldPose: false);
        }
    }

    public string Name { get; set; }

    /// <summary>Increases with every object created, so draw lists and hit tests can keep creation order.</summary>
    public long CreationOrder { get; }

    public Transform Transform { get; }

    /// <summary>The template this object was built from, or null; a copy of a live object builds it again.</summary>
    public Template? Template { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf { get; private set; }

    /// <summary>Active itself and all its parents: only then do its behaviours get steps.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>Marked to survive plain scene loads.</summary>
    public bool IsKeptAcrossScenes { get; private set; }

    public override bool IsDestroyed => _destroyed;

    /// <summary>Every component in the order added; the transform comes first.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Shows or hides the object. Showing it for the first time wakes its behaviours inside this call;
    /// enable and disable steps run inside it too.</summary>
    public void SetActive(bool active)
    {
        if (_destroyed || ActiveSelf == active)
        {
            return;
        }

        ActiveSelf = active;
        World.RefreshActivity(this);
    }

    /// <summary>Keeps this root object, with its children, across plain scene loads.</summary>
    public void KeepAcrossSceneLoads()
    {
        if (Transform.Parent is not null)
        {
            Log.Warning(nameof(KeepAcrossSceneLoads), $"'{Name}' is not a root object; only root objects can be kept");
            return;
        }

        IsKeptAcrossScenes = true;
    }

    /// <summary>The first live object with this name that is active in the hierarchy, in creation order.</summary>
    public static SceneObject? Find(string name)
    {
        foreach (var sceneObject in World.Objects)
        {
            if (!sceneObject.IsDestroyed && sceneObject.ActiveInHierarchy && sceneObject.Name == name)
            {
                return sceneObject;
            }
        }

        return null;
    }

    /// <summary>Adds a new component. On an object active in the hierarchy, a behaviour wakes and enables inside
    /// this call; otherwise it wakes when the object is first shown.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        if (_destroyed)
        {
            throw new InvalidOperationException($"AddComponent: '{Name}' is destroyed");
        }

        var component = new T();
        component.Attach(this);
        _components.Add(component);
        if (component is Behaviour behaviour)
        {
            World.Register(behaviour);
            if (ActiveInHierarchy)
            {
                World.ActivateAdded(behaviour);
            }
        }

        return component;
    }

    public override string ToString() => $"'{Name}'";

    internal Component[] ComponentSnapshot() => [.. _components];

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void MarkDestroyed()
    {
        _destroyed = true;
        ActiveInHierarchy = false;
    }
}
