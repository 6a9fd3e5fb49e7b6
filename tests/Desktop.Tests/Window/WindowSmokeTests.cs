/*
 * Starts the desktop app in a real window, fills a scene and runs frames, then judges the result
 * from pixels of a saved frame or from the app's item and batch counts. Each test starts the app
 * before it makes any scene object, and runs at least one frame before it saves or counts.
 * Screenshots go into the data directory of the test's scope, and the app is disposed when the
 * test method ends, before the scope is. Positions are given in world units centred on the middle
 * of the window, while pixels are read from the top-left corner.
 */
using System.Numerics;
using Brambleguard.Desktop.Tests.Support;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine;
using Brambleguard.Testing;

namespace Brambleguard.Desktop.Tests.Window;

/// <summary>The real window, in this process. raylib's window is process-wide, so every test that opens it is in
/// the display collection and they run one at a time.</summary>
[Collection(DisplayCollection.Name)]
public sealed class WindowSmokeTests : IDisposable
{
    /// <summary>
    /// The same constant feeds the codepoints handed to the app at start and the text that is
    /// drawn, so the glyphs asked for and the glyphs needed cannot drift apart.
    /// </summary>
    private const string Chinese = "荆棘守卫，保卫种子";
    /// <summary>
    /// The pixel checks spell this colour out as 0x203060, and the blended colour of the glass is
    /// worked out from it, so a change here must be carried into both.
    /// </summary>
    private static readonly Color Background = ColorPacking.FromBytes(0x20, 0x30, 0x60);

    private readonly WindowTestScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void A_small_scene_renders_at_the_logical_size_with_atlas_art_a_mesh_blending_and_chinese_text()
    {
        using var app = DesktopApp.Start(new DesktopOptions { Width = 960, Height = 540, DataDirectory = _scope.DataPath }, TextLayout.Codepoints(Chinese));
        BuildScene();
        var shot = System.IO.Path.Combine(_scope.DataPath, "scene.png");

        for (var i = 0; i < 3; i++)
        {
            Assert.True(app.RunFrame());
        }

        app.Window.SaveFrame(shot);
        var png = Screenshot.Load(shot);

        Assert.Equal((960, 540), (png.Width, png.Height));
        Assert.True(png.ColourCount() > 50, $"only {png.ColourCount()} colours");
        // A corner that nothing covers must match the background exactly, which also confirms that
        // the clear colour reaches the file unchanged.
        Assert.Equal(0x203060, png.Rgb(5, 5));
        Assert.True(png.ShareUnlike(0x203060, 330, 420, 300, 50) > 0.08, "the text region shows only background");
        AssertGreen(png.Rgb(150, 255), "the button sprite from the atlas");
        // This pixel lies 10 below the middle of the window, under the lower edge of the magenta
        // quad, so the green triangle still shows here.
        AssertNear(0x00FF00, png.Rgb(480, 280), 40, "the vertex-coloured mesh");
        // Half red over the background gives (255 + 32) / 2 = 143 or 0x8F, 0x30 / 2 = 0x18 and
        // 0x60 / 2 = 0x30, hence 0x8F1830. The tolerance leaves room for rounding in the blend.
        AssertNear(0x8F1830, png.Rgb(780, 270), 24, "the half-transparent red quad over the background");
        // The layer measures up from the bottom and the picture down from the top, so a height of
        // 35 is row 540 - 35 = 505.
        AssertNear(0xFFFF00, png.Rgb(60, 540 - 35), 0, "the screen layer's box, placed from the bottom-left");
        AssertNear(0xFF00FF, png.Rgb(900, 40), 0, "the after-render quad");
        AssertNear(0xFF00FF, png.Rgb(480, 250), 0, "the after-render quad over the world's mesh");
    }

    [Fact]
    public void A_frame_of_300_sprites_50_meshes_and_a_screen_of_text_is_a_handful_of_draw_calls()
    {
        using var app = DesktopApp.Start(new DesktopOptions { DataDirectory = _scope.DataPath }, TextLayout.Codepoints(Chinese));
        BusyFrame.Build(Chinese);

        Assert.True(app.RunFrame());
        Assert.True(app.RunFrame());

        // The sprites and meshes alone make 350 items, so the count passes only if the text adds
        // items of its own.
        Assert.True(app.LastFrame.Items.Count > 350, $"{app.LastFrame.Items.Count} items");
        // The lower bound keeps a frame that drew next to nothing from passing as well batched.
        Assert.InRange(app.LastBatchCount, 2, 8);
    }

    [Fact]
    public void A_mesh_larger_than_the_vertex_buffer_is_drawn_whole()
    {
        using var app = DesktopApp.Start(new DesktopOptions { Width = 640, Height = 360, DataDirectory = _scope.DataPath }, []);
        new SceneObject("camera").AddComponent<Camera>()!.Background = Color.Black;
        var grid = new SceneObject("grid").AddComponent<MeshRenderer>()!;
        // 160 x 90 cells with 6 indices each make 86,400 indices, well over the 32,768 checked
        // below.
        grid.Mesh = Grid(160, 90, 11.4f, 6.4f);
        var shot = System.IO.Path.Combine(_scope.DataPath, "grid.png");

        Assert.True(app.RunFrame());
        app.Window.SaveFrame(shot);

        Assert.True(grid.Mesh.Triangles.Length > 32768);
        var png = Screenshot.Load(shot);
        // The background is black, so a part of the grid left undrawn would show. This corner
        // belongs to the last row of cells and the opposite one to the first row, which covers
        // both ends of the mesh data.
        Assert.Equal(0xFFFFFF, png.Rgb(2, 2));
        Assert.Equal(0xFFFFFF, png.Rgb(637, 357));
    }

    /// <summary>Columns x rows white quads covering width x height units around the origin.</summary>
    private static Mesh Grid(int columns, int rows, float width, float height)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var x = (-width / 2f) + (column * width / columns);
                var y = (-height / 2f) + (row * height / rows);
                // Cells share no vertices: each adds four of its own, and its indices count from
                // the list's length before they are added. The second cell therefore starts at
                // vertex 4 and uses 4, 5, 6 and 4, 6, 7.
                var first = vertices.Count;
                vertices.AddRange([new(x, y, 0f), new(x + (width / columns), y, 0f), new(x + (width / columns), y + (height / rows), 0f), new(x, y + (height / rows), 0f)]);
                triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
            }
        }

        return new Mesh { Vertices = [.. vertices], Triangles = [.. triangles] };
    }

    /// <summary>
    /// Green must beat red and blue by more than 40 each, so shading in the art is tolerated:
    /// 0x50A050 passes with 160 against 80, while a grey fails.
    /// </summary>
    private static void AssertGreen(int rgb, string what)
    {
        var (r, g, b) = ((rgb >> 16) & 255, (rgb >> 8) & 255, rgb & 255);
        Assert.True(g > r + 40 && g > b + 40, $"{what}: {rgb:X6} is not green");
    }

    /// <summary>
    /// The tolerance bounds the sum of the three channel differences, not each one: 0x8F1830
    /// against 0x911930 is 2 + 1 + 0 = 3. A tolerance of 0 demands the exact colour.
    /// </summary>
    private static void AssertNear(int expected, int actual, int tolerance, string what)
    {
        var d = Math.Abs(((expected >> 16) & 255) - ((actual >> 16) & 255))
            + Math.Abs(((expected >> 8) & 255) - ((actual >> 8) & 255))
            + Math.Abs((expected & 255) - (actual & 255));
        Assert.True(d <= tolerance, $"{what}: expected about {expected:X6}, found {actual:X6}");
    }

    private static void BuildScene()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>()!;
        camera.Background = Background;

        var button = new SceneObject("button");
        button.Transform.Position = new Vector3(-3.9f, 0.3f, 1f);
        button.AddComponent<SpriteRenderer>()!.Sprite = ArtLibrary.Current.Sprite("ui/button");

        var triangle = new SceneObject("triangle").AddComponent<MeshRenderer>()!;
        // These indices run clockwise and those of the grid mesh run anticlockwise, and the tests
        // expect both to be visible.
        triangle.Mesh = new Mesh
        {
            Vertices = [new(-0.8f, -0.6f, 0f), new(0.8f, -0.6f, 0f), new(0f, 1.2f, 0f)],
            Colors = [new Color(0f, 1f, 0f), new Color(0f, 1f, 0f), new Color(0f, 1f, 0f)],
            Triangles = [0, 2, 1],
        };

        var glass = new SceneObject("glass");
        glass.Transform.Position = new Vector3(3.5f, 0.2f, 0f);
        glass.AddComponent<MeshRenderer>()!.Mesh = Mesh.Quad(1.5f, 1.5f);
        glass.GetComponent<MeshRenderer>()!.Material = new Material { Color = new Color(1f, 0f, 0f, 0.5f) };

        ScreenLayers.Add(new ScreenBox());
        new SceneObject("after render").AddComponent<AfterRenderQuads>();

        var text = new SceneObject("text");
        text.Transform.Position = new Vector3(0f, -2f, -1f);
        var label = text.AddComponent<TextRenderer>()!;
        label.Text = Chinese;
        label.Size = 0.5f;
    }

    /// <summary>A yellow box 10 pixels in from the bottom-left corner of the screen.</summary>
    private sealed class ScreenBox : IScreenLayer
    {
        public void DrawScreen(DrawList list) =>
            list.AddRect(DrawLayer.Screen, DrawState.Untextured, 0f, 0, new Vector4(10f, 10f, 100f, 50f), UvRect.Full, new Color(1f, 1f, 0f).ToRgba32());
    }

    /// <summary>Magenta quads drawn after the world: one in the top-right corner, one over the middle.</summary>
    private sealed class AfterRenderQuads : Behaviour
    {
        protected override void OnAfterRender()
        {
            var magenta = new Color(1f, 0f, 1f);
            ImmediateDraw.Quad(new(4.9f, 2.6f, 0f), new(5.5f, 2.6f, 0f), new(5.5f, 3.1f, 0f), new(4.9f, 3.1f, 0f), magenta);
            // This quad lies inside the triangle's outline but at another depth, z 5 against 0.
            // The pixel at 480, 250 must be magenta, so it has to end up on top of the world's
            // mesh.
            ImmediateDraw.Quad(new(-0.1f, 0.1f, 5f), new(0.1f, 0.1f, 5f), new(0.1f, 0.5f, 5f), new(-0.1f, 0.5f, 5f), magenta);
        }
    }
}
