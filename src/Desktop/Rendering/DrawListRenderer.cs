using System.Numerics;
using Brambleguard.Engine.Rendering;
using Raylib_cs;

namespace Brambleguard.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="DrawList"/> through rlgl: items sorted by the list, grouped into batches of the same layer,
/// shader and textures, each batch one run of triangles. Culling and depth testing are off: the order is the
/// list's. Meshes are drawn from both sides.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    /// <summary>rlgl's default vertex buffer holds 8192 quads; a batch stays under that so it is one call.</summary>
    private const int MaxBatchIndices = (8192 * 4) - 6;

    private readonly GpuTextures _textures;
    private readonly List<DrawBatch> _batches = [];
    private readonly Shader _cutoff;
    private readonly Shader _burn;
    private readonly int _cutoffLocation;
    private readonly int _patternLocation;
    private readonly int _bodyLocation;

    public DrawListRenderer(GpuTextures textures)
    {
        _textures = textures;
        _cutoff = Raylib.LoadShaderFromMemory(null, ShaderSources.AlphaCutoff);
        _burn = Raylib.LoadShaderFromMemory(null, ShaderSources.Burn);
        _cutoffLocation = Raylib.GetShaderLocation(_cutoff, "cutoff");
        _patternLocation = Raylib.GetShaderLocation(_burn, "patternTransform");
        _bodyLocation = Raylib.GetShaderLocation(_burn, "bodyTexture");
    }

    /// <summary>How many batches (draw calls) the last frame took.</summary>
    public int LastBatchCount { get; private set; }

    /// <summary>Draws the list into the target that is active (the frame's render texture).</summary>
    public void Draw(DrawList list)
    {
        var bg = list.Background.ToRgba32();
        Raylib.ClearBackground(new Raylib_cs.Color((byte)bg, (byte)(bg >> 8), (byte)(bg >> 16), (byte)(bg >> 24)));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        var sorted = list.Sorted();
        DrawBatches.Plan(sorted, MaxBatchIndices, _batches);
        var vertices = list.Vertices;
        var indices = list.Indices;
        DrawLayer? layer = null;
        foreach (var batch in _batches)
        {
            if (batch.Layer != layer)
            {
                layer = batch.Layer;
                SetProjection(list, batch.Layer);
            }

            Begin(batch.State);

            // rlgl forgets the texture when the primitive mode changes, so the texture is set after Begin.
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.SetTexture(_textures.IdOf(batch.State.Texture));
            for (var i = batch.FirstItem; i < batch.FirstItem + batch.ItemCount; i++)
            {
                Emit(sorted[i], vertices, indices);
            }

            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
            End(batch.State);
        }

        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        LastBatchCount = _batches.Count;
        RestoreScreenProjection(list.ScreenSize);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_cutoff);
        Raylib.UnloadShader(_burn);
    }

    /// <summary>Sends an item's triangles. A triangle with an index outside the item's vertices is skipped whole
    /// (sending its good corners would pair them with the next triangle's and shift every triangle after it), and
    /// so are the indices of an unfinished last triangle.</summary>
    private static void Emit(in DrawItem item, ReadOnlySpan<DrawVertex> vertices, ReadOnlySpan<int> indices)
    {
        var itemVertices = vertices.Slice(item.FirstVertex, item.VertexCount);
        var itemIndices = indices.Slice(item.FirstIndex, item.IndexCount - (item.IndexCount % 3));
        for (var t = 0; t < itemIndices.Length; t += 3)
        {
            var triangle = itemIndices.Slice(t, 3);
            var count = (uint)itemVertices.Length;
            if ((uint)triangle[0] >= count || (uint)triangle[1] >= count || (uint)triangle[2] >= count)
            {
                continue;
            }

            foreach (var index in triangle)
            {
                ref readonly var v = ref itemVertices[index];
                Rlgl.Color4ub((byte)v.Color, (byte)(v.Color >> 8), (byte)(v.Color >> 16), (byte)(v.Color >> 24));
                Rlgl.TexCoord2f(v.Uv.X, 1f - v.Uv.Y);
                Rlgl.Vertex2f(v.Position.X, v.Position.Y);
            }
        }
    }

    private static void SetProjection(DrawList list, DrawLayer layer)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        if (layer == DrawLayer.Screen)
        {
            Rlgl.Ortho(0, list.ScreenSize.X, 0, list.ScreenSize.Y, -10, 10);
        }
        else
        {
            var bounds = list.Camera.WorldBounds(list.ScreenSize);
            Rlgl.Ortho(bounds.X, bounds.Z, bounds.Y, bounds.W, -10, 10);
        }

        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Leaves raylib's own top-left projection, as its texture mode set it, for anything drawn after.</summary>
    private static void RestoreScreenProjection(Vector2 size)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, size.X, size.Y, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    private unsafe void Begin(in DrawState state)
    {
        switch (state.Shader)
        {
            case ShaderKind.Additive:
                Raylib.BeginBlendMode(BlendMode.Additive);
                break;
            case ShaderKind.AlphaCutoff:
                Raylib.BeginShaderMode(_cutoff);
                var cutoff = state.Cutoff;
                Raylib.SetShaderValue(_cutoff, _cutoffLocation, &cutoff, ShaderUniformDataType.Float);
                break;
            case ShaderKind.Burn:
                Raylib.BeginShaderMode(_burn);
                var pattern = state.PatternTransform;
                Raylib.SetShaderValue(_burn, _patternLocation, &pattern, ShaderUniformDataType.Vec4);
                Raylib.SetShaderValueTexture(_burn, _bodyLocation, new Texture2D { Id = _textures.IdOf(state.SecondTexture) });
                break;
        }
    }

    private static void End(in DrawState state)
    {
        switch (state.Shader)
        {
            case ShaderKind.Additive:
                Raylib.EndBlendMode();
                break;
            case ShaderKind.AlphaCutoff:
            case ShaderKind.Burn:
                Raylib.EndShaderMode();
                break;
        }
    }
}
