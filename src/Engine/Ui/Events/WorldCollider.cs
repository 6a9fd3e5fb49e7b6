using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Engine.Ui;

/// <summary>The outline of a world collider.</summary>
public enum ColliderShape
{
    Box,
    Circle,
}

/// <summary>
/// Makes a world object take pointer hits: a box or a circle in the object's own space (so its position, scale
/// and turn apply), found by a <see cref="ColliderRaycaster"/>. Nearer colliders (smaller z) are hit first.
/// </summary>
public sealed class WorldCollider : Behaviour
{
    private static readonly List<WorldCollider> _live = [];

    static WorldCollider() => EngineState.RegisterReset(_live.Clear);

    public ColliderShape Shape { get; set; } = ColliderShape.Box;

    /// <summary>The box's width and height in the object's units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The circle's radius in the object's units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The shape's centre in the object's units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The live colliders in the order they were enabled.</summary>
    public static IReadOnlyList<WorldCollider> Live => _live;

    /// <summary>Whether the world point (x, y) lies on the shape; never for a collider scaled to nothing.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal))
        {
            return false;
        }

        var local3 = Vector3.Transform(new Vector3(world, Transform.Position.Z), toLocal);
        var local = new Vector2(local3.X, local3.Y) - Offset;
        return Shape == ColliderShape.Circle
            ? local.LengthSquared() <= Radius * Radius
            : MathF.Abs(local.X) <= Size.X / 2f && MathF.Abs(local.Y) <= Size.Y / 2f;
    }

    protected override void OnEnable() => _live.Add(this);

    protected override void OnDisable() => _live.Remove(this);
}
