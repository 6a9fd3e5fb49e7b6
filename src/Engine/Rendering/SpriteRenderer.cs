using System.Numerics;
using Brambleguard.Engine.Animation;

namespace Brambleguard.Engine.Rendering;

/// <summary>
/// Draws a sprite as a quad of its world size around its pivot, tinted by <see cref="Color"/>, the material's
/// colour and a clip's posed tint. With <see cref="Frames"/>, a clip's posed sprite frame picks the picture. The
/// material (optional) chooses the shader and may move the texture coordinates by its offset and scale; the
/// texture is always the sprite's.
/// </summary>
public class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Pictures a clip picks from by its sprite frame (clamped to the list); when empty, <see cref="Sprite"/>.</summary>
    public IReadOnlyList<Sprite> Frames { get; set; } = [];

    /// <summary>The picture drawn now.</summary>
    public Sprite? Shown => ShownFor(GetComponent<PartPose>());

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public override void Collect(DrawList list)
    {
        // One look-up of the pose serves both the frame and the tint.
        var pose = GetComponent<PartPose>();
        if (ShownFor(pose) is not { } sprite)
        {
            return;
        }

        var material = Material;
        var tint = Color * TintOf(pose);
        var color = (material is null ? tint : tint * material.Color).ToRgba32();
        var state = material is null
            ? DrawState.Textured(sprite.Texture)
            : DrawState.Of(material) with { Texture = sprite.Texture };
        var size = sprite.WorldSize;
        var left = -sprite.Pivot.X * size.X;
        var bottom = -sprite.Pivot.Y * size.Y;
        var toWorld = Transform.LocalToWorld;
        var spans = list.Add(DrawLayer.World, state, SortDepth, CreationOrder, 4, 6);
        for (var corner = 0; corner < 4; corner++)
        {
            var across = corner is 1 or 2 ? 1f : 0f;
            var up = corner >= 2 ? 1f : 0f;
            var local = new Vector3(left + (across * size.X), bottom + (up * size.Y), 0f);
            var uv = sprite.Uv.At(FlipX ? 1f - across : across, FlipY ? 1f - up : up);
            if (material is not null)
            {
                uv = DrawState.VertexUv(material, uv);
            }

            spans.Vertices[corner] = new DrawVertex(Flatten(local, toWorld), uv, color);
        }

        ReadOnlySpan<int> quad = [0, 1, 2, 0, 2, 3];
        quad.CopyTo(spans.Indices);
    }

    private Sprite? ShownFor(PartPose? pose)
    {
        if (Frames.Count == 0)
        {
            return Sprite;
        }

        var frame = pose?.SpriteFrame ?? 0;
        return Frames[Math.Clamp(frame, 0, Frames.Count - 1)];
    }
}
