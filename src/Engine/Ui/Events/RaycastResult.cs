using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Engine.Ui;

/// <summary>
/// One thing under a pointer: the object hit, the raycaster that found it, and the keys that put hits in order
/// from front to back: <see cref="Priority"/> (UI over the world), then <see cref="Depth"/> (larger is nearer:
/// later drawn), then <see cref="Distance"/> (smaller is nearer: the world's z), then <see cref="Order"/> (larger
/// is nearer: among world objects at one z, the later created draws over the earlier).
/// </summary>
public readonly record struct RaycastResult(
    SceneObject? Object,
    BaseRaycaster? Module,
    int Priority,
    int Depth,
    float Distance,
    Vector2 ScreenPosition,
    Vector2 WorldPosition,
    long Order = 0)
{
    /// <summary>A hit found by a raycaster; the default result is none.</summary>
    public bool IsValid => Object is not null && Module is not null;

    public override string ToString() => IsValid
        ? $"{Object} by {Module!.GetType().Name} (priority {Priority}, depth {Depth}, distance {Distance})"
        : "nothing";

    /// <summary>Front-to-back order.</summary>
    public static int FrontToBack(RaycastResult a, RaycastResult b)
    {
        var order = b.Priority.CompareTo(a.Priority);
        if (order == 0)
        {
            order = b.Depth.CompareTo(a.Depth);
        }

        if (order == 0)
        {
            order = a.Distance.CompareTo(b.Distance);
        }

        return order != 0 ? order : b.Order.CompareTo(a.Order);
    }
}
