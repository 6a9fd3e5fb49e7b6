using System.Numerics;

namespace Brambleguard.Engine.Rendering;

/// <summary>
/// Quads drawn in world space straight after the world has been rendered (from <c>OnAfterRender</c> steps), over
/// the world in the order they are given. Outside the after-render pass, or without a window, they are dropped.
/// </summary>
public static class ImmediateDraw
{
    /// <summary>The list being filled while the after-render steps run; null at any other time.</summary>
    internal static DrawList? Target { get; set; }

    public static bool IsActive => Target is not null;

    /// <summary>A quad from four world corners (bottom-left, bottom-right, top-right, top-left), untextured.</summary>
    public static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color) =>
        Quad(a, b, c, d, color, null, UvRect.Full);

    /// <summary>A quad from four world corners, over a rectangle of a material's texture (its colour and shader
    /// apply) or untextured when the material is null.</summary>
    public static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Material? material, UvRect uv)
    {
        if (Target is not { } list)
        {
            return;
        }

        Span<Vector2> corners = [new(a.X, a.Y), new(b.X, b.Y), new(c.X, c.Y), new(d.X, d.Y)];
        var state = material is null ? DrawState.Untextured : DrawState.Of(material);
        var tint = material is null ? color : color * material.Color;
        if (material is not null && material.Shader != ShaderKind.Burn)
        {
            var from = material.MainTextureCoordinate(new Vector2(uv.X, uv.Y));
            var to = material.MainTextureCoordinate(new Vector2(uv.X + uv.Width, uv.Y + uv.Height));
            uv = new UvRect(from.X, from.Y, to.X - from.X, to.Y - from.Y);
        }

        list.AddQuad(DrawLayer.AfterWorld, state, 0f, 0, corners, uv, tint.ToRgba32());
    }
}
