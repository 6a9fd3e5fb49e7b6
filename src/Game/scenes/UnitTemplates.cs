using System.Numerics;
using System.Runtime.CompilerServices;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// Unit templates from unit files: the rig's parts and clips, the body renderers that take the damaged look and
/// the burn, and the effect objects that let a unit be slowed, frozen and poisoned.
/// </summary>
public static class UnitTemplates
{
    private static readonly ConditionalWeakTable<Template, Type> _classes = [];

    /// <summary>A template of a unit of <paramref name="kind"/> carrying behaviour <typeparamref name="T"/>, which
    /// <paramref name="tune"/> sets up (health, priority ...). A unit whose file is missing or cannot be read is
    /// refused (logged once): the object carries no unit and is gone at the end of the frame, so whoever asked for
    /// it gets none and the battle goes on without it.</summary>
    public static Template Unit<T>(string kind, Action<T>? tune = null)
        where T : BaseEnemy, new() => Noted(typeof(T), new(kind, root =>
    {
        if (UnitRig.Load(kind) is not { } rig)
        {
            EngineObject.Destroy(root);
            return;
        }

        var unit = root.AddComponent<T>();
        var body = rig.Build(root);
        unit.anim = body.Player;
        unit.smr = body.Body;
        unit.smrAdd = body.Others;
        unit.slowdownObject = SlowCloud(root.Transform);
        unit.freezeObject = Frost(root.Transform, "Freeze", looping: true);
        unit.freezeDestroyObject = Frost(root.Transform, "FreezeDestroy", looping: false);
        unit.poisonObject = new SceneObject("Poison", root.Transform);
        tune?.Invoke(unit);
    }));

    /// <summary>The unit class a template of <see cref="Unit{T}"/> builds, or null for another template.</summary>
    public static Type? ClassOf(Template template) => _classes.TryGetValue(template, out var unitClass) ? unitClass : null;

    private static Template Noted(Type unitClass, Template template)
    {
        _classes.Add(template, unitClass);
        return template;
    }

    /// <summary>A pale blue haze around the feet, shown while slowed.</summary>
    private static SceneObject SlowCloud(Transform parent)
    {
        var cloud = new SceneObject("Slowdown", parent, active: false);
        var particles = cloud.AddComponent<ParticleSystem>();
        particles.EmissionRate = 12f;
        particles.SpeedMin = 0.05f;
        particles.SpeedMax = 0.2f;
        particles.ShapeRadius = 0.2f;
        particles.StartSize = 0.12f;
        particles.EndSize = 0.25f;
        particles.StartColor = new Color(0.6f, 0.85f, 1f, 0.6f);
        particles.EndColor = new Color(0.6f, 0.85f, 1f, 0f);
        cloud.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        return cloud;
    }

    /// <summary>Ice sparkles: a steady glitter while frozen, or one burst when the freeze thaws.</summary>
    private static SceneObject Frost(Transform parent, string name, bool looping)
    {
        var frost = new SceneObject(name, parent);
        frost.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        var particles = frost.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.Loop = looping;
        particles.EmissionRate = looping ? 15f : 0f;
        particles.Burst = looping ? 0 : 24;
        particles.ShapeRadius = 0.3f;
        particles.SpeedMin = looping ? 0.05f : 0.8f;
        particles.SpeedMax = looping ? 0.2f : 1.6f;
        particles.StartSize = 0.1f;
        particles.EndSize = 0.02f;
        particles.StartColor = new Color(0.85f, 0.95f, 1f, 0.9f);
        particles.EndColor = new Color(0.5f, 0.8f, 1f, 0f);
        return frost;
    }
}
