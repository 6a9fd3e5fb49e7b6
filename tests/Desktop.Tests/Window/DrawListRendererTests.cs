using System.Numerics;
using Brambleguard.Desktop.Tests.Support;
using Brambleguard.Engine;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Desktop.Tests.Window;

/// <summary>The draw-list renderer in the real window, given items the engine's own renderers would never make.</summary>
[Collection(DisplayCollection.Name)]
public sealed class DrawListRendererTests : IDisposable
{
    private const int Background = 0x333333;

    private readonly WindowTestScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void A_triangle_with_a_bad_index_is_skipped_whole_and_the_triangles_after_it_keep_their_corners()
    {
        using var app = DesktopApp.Start(new DesktopOptions { Width = 640, Height = 360, DataDirectory = _scope.DataPath }, []);
        new SceneObject("camera").AddComponent<Camera>()!.Background = ColorPacking.FromBytes(0x33, 0x33, 0x33);
        new SceneObject("square").AddComponent<SquareWithBadTriangle>();

        var shot = Path.Combine(_scope.DataPath, "triangles.png");
        Assert.True(app.RunFrame());
        app.Window.SaveFrame(shot);
        var png = Screenshot.Load(shot);

        // 56.25 pixels a unit, the origin at (320, 180), y down: the good triangle is the square's upper left half.
        Assert.Equal(0xFFFFFF, png.Rgb(320 - 56, 180 - 56));
        Assert.Equal(Background, png.Rgb(320 + 56, 180 + 56));
    }

    /// <summary>A white square from (-2, -2) to (2, 2) of two triangles, the lower right one with an index past
    /// the square's four corners, followed by one index of a triangle never finished.</summary>
    private sealed class SquareWithBadTriangle : Renderer
    {
        public override void Collect(DrawList list)
        {
            var spans = list.Add(DrawLayer.World, DrawState.Of(new Material()), SortDepth, CreationOrder, 4, 7);
            Vector2[] corners = [new(-2f, -2f), new(2f, -2f), new(2f, 2f), new(-2f, 2f)];
            for (var i = 0; i < corners.Length; i++)
            {
                spans.Vertices[i] = new DrawVertex(corners[i], Vector2.Zero, Color.White.ToRgba32());
            }

            int[] indices = [0, 1, 9, 0, 2, 3, 1];
            indices.CopyTo(spans.Indices);
        }
    }
}
