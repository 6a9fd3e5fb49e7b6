using System.Numerics;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Engine.Ui;

/// <summary>
/// Makes world colliders take pointer hits through a camera: the camera on its own object, or the main camera.
/// Hits sort behind every UI hit, nearest (smallest z) first; at one z the later created object first, as it
/// draws on top.
/// </summary>
public sealed class ColliderRaycaster : BaseRaycaster
{
    public override void Raycast(PointerEventData eventData, List<RaycastResult> results)
    {
        var camera = GetComponent<Camera>() is { IsActiveAndEnabled: true } own ? own : Camera.Main;
        if (camera is null)
        {
            return;
        }

        var world3 = camera.ScreenToWorldPoint(eventData.Position);
        var world = new Vector2(world3.X, world3.Y);
        var colliders = WorldCollider.Live;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.IsActiveAndEnabled && collider.ContainsWorldPoint(world))
            {
                results.Add(new RaycastResult(
                    collider.SceneObject,
                    this,
                    WorldPriority,
                    0,
                    collider.Transform.Position.Z,
                    eventData.Position,
                    world,
                    collider.SceneObject.CreationOrder));
            }
        }
    }
}
