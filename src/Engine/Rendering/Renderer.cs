using System.Numerics;
using Brambleguard.Engine.Animation;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Engine.Rendering;

/// <summary>
/// A component that draws its object in the world. While it is enabled on an active object it adds its items to
/// each frame's draw list at its object's world z; renderers at the same z draw in the order they were created.
/// Subclasses that replace <see cref="OnEnable"/> or <see cref="OnDisable"/> call the base step first.
/// </summary>
public abstract class Renderer : Behaviour
{
    /// <summary>Its object's place in creation order, which breaks ties of z.</summary>
    public long CreationOrder => SceneObject.CreationOrder;

    /// <summary>The surface: shader, texture, colour, texture offset and scale. Renderers may share one.</summary>
    public Material? Material { get; set; }

    /// <summary>Added to the object's world z when sorting, for parts that must sit in front or behind.</summary>
    public float DepthOffset { get; set; }

    /// <summary>The z the renderer sorts at: its object's world z plus <see cref="DepthOffset"/>.</summary>
    public float SortDepth => Transform.Position.Z + DepthOffset;

    /// <summary>Adds this renderer's items to the world layer of the frame's list.</summary>
    public abstract void Collect(DrawList list);

    protected override void OnEnable()
    {
        base.OnEnable();
        RenderRegistry.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        RenderRegistry.Remove(this);
    }

    /// <summary>The tint a clip poses on this part (white when no clip does).</summary>
    protected Color PosedTint => TintOf(GetComponent<PartPose>());

    /// <summary>The tint a part's pose gives (white without a pose).</summary>
    protected static Color TintOf(PartPose? pose) => pose?.Tint ?? Color.White;

    /// <summary>A world position in the draw list's two dimensions.</summary>
    protected static Vector2 Flatten(Vector3 point, in Matrix4x4 toWorld)
    {
        var world = Vector3.Transform(point, toWorld);
        return new Vector2(world.X, world.Y);
    }
}

/// <summary>The renderers that draw this frame: the enabled ones on active objects.</summary>
public static class RenderRegistry
{
    private static readonly List<Renderer> _live = [];

    static RenderRegistry()
    {
        EngineState.RegisterReset(_live.Clear);
    }

    public static IReadOnlyList<Renderer> Live => _live;

    internal static void Add(Renderer renderer) => _live.Add(renderer);

    internal static void Remove(Renderer renderer) => _live.Remove(renderer);
}
