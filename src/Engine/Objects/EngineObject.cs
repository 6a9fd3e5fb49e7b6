using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Brambleguard.Engine.Objects;

/// <summary>
/// What scene objects and their components share: a destroyed flag, and the static operations that create and
/// destroy them, so behaviours call <c>Instantiate</c>, <c>Destroy</c> and <c>Alive</c> without a prefix.
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once the object has been destroyed. A destroyed object must not be used; a reference to it
    /// stays non-null, so test with <see cref="Alive"/>, never with <c>== null</c>.</summary>
    public abstract bool IsDestroyed { get; }

    /// <summary>False for null and for a destroyed object.</summary>
    public static bool Alive([NotNullWhen(true)] EngineObject? value) => value is not null && !value.IsDestroyed;

    /// <summary>Destroys the object (with its children) or the component at the end of this frame. It stays
    /// usable until then; its destroy steps run then.</summary>
    public static void Destroy(EngineObject? target) => World.QueueDestroy(target, 0f);

    /// <summary>Destroys the object or component at the first frame end after <paramref name="delaySeconds"/>
    /// of game time.</summary>
    public static void Destroy(EngineObject? target, float delaySeconds) => World.QueueDestroy(target, delaySeconds);

    /// <summary>Destroys the object (with its children) or the component now: disable and destroy steps run
    /// inside this call.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        switch (target)
        {
            case SceneObject sceneObject:
                World.DestroyObjectNow(sceneObject);
                break;
            case Component component:
                World.DestroyComponentNow(component);
                break;
        }
    }

    /// <summary>Builds the template as a new root object with the pose the template gave it, and wakes it.</summary>
    public static SceneObject Instantiate(Template template) => template.Instantiate(null, null);

    /// <summary>Builds the template under <paramref name="parent"/>, keeping the template's local pose, and wakes it.</summary>
    public static SceneObject Instantiate(Template template, Transform? parent) => template.Instantiate(parent, null);

    /// <summary>Builds the template under <paramref name="parent"/> (or as a root when null), places it at the
    /// world <paramref name="position"/>, then activates it, which runs its wake steps.</summary>
    public static SceneObject Instantiate(Template template, Transform? parent, Vector3 position) =>
        template.Instantiate(parent, position);
}
