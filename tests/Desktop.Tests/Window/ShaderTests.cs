/*
 * Draws quads with the cut-off, additive and burn shaders in one frame of the real window and
 * checks single pixels of the saved picture. The constructor fills a temporary asset folder with
 * the shipped font faces and three small SVGs and installs it as the asset source. The test then
 * starts the program and adds a camera and the quads, which must be in the scene before the frame
 * runs, since only that frame is saved.
 */
using System.Numerics;
using Brambleguard.Desktop.Tests.Support;
using Brambleguard.Engine;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Storage;

namespace Brambleguard.Desktop.Tests.Window;

/// <summary>The shaders in the real window, over pictures made for the test: an alpha ramp, three colour bands
/// and a plain body.</summary>
[Collection(DisplayCollection.Name)]
public sealed class ShaderTests : IDisposable
{
    /// <summary>
    /// Matches the camera's background set in the test, so a pixel of this colour shows that
    /// nothing was drawn there.
    /// </summary>
    private const int Background = 0x333333;

    /// <summary>
    /// Created before the constructor body runs, so it has saved the earlier asset source by the
    /// time that is replaced.
    /// </summary>
    private readonly WindowTestScope _scope = new();
    private readonly TempFolder _assets = new();

    public ShaderTests()
    {
        var fonts = Path.Combine(_assets.Path, "fonts");
        Directory.CreateDirectory(fonts);
        foreach (var face in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"), "*.ttf"))
        {
            File.Copy(face, Path.Combine(fonts, Path.GetFileName(face)));
        }

        var art = Path.Combine(_assets.Path, "art", "test");
        Directory.CreateDirectory(art);
        File.WriteAllText(Path.Combine(art, "ramp.svg"), """
            <svg xmlns="http://www.w3.org/2000/svg" width="100" height="10">
              <defs><linearGradient id="g"><stop offset="0" stop-color="#fff" stop-opacity="0"/><stop offset="1" stop-color="#fff"/></linearGradient></defs>
              <rect width="100" height="10" fill="url(#g)"/>
            </svg>
            """);
        // The lowest 30 of the 90 rows stay empty, which makes the third band transparent.
        File.WriteAllText(Path.Combine(art, "bands.svg"), """
            <svg xmlns="http://www.w3.org/2000/svg" width="30" height="90">
              <rect y="0" width="30" height="30" fill="#ffffff"/><rect y="30" width="30" height="30" fill="#ff0000"/>
            </svg>
            """);
        File.WriteAllText(Path.Combine(art, "body.svg"), """<svg xmlns="http://www.w3.org/2000/svg" width="20" height="20"><rect width="20" height="20" fill="#0000ff"/></svg>""");
        Services.Assets = new AssetDirectory(_assets.Path);
    }

    public void Dispose()
    {
        // The asset source is put back first, so it no longer points at the folder when that is
        // deleted.
        _scope.Dispose();
        _assets.Dispose();
    }

    [Fact]
    public void Cut_off_additive_and_burn_shaders_draw_what_their_values_say()
    {
        using var app = DesktopApp.Start(new DesktopOptions { Width = 640, Height = 360, DataDirectory = _scope.DataPath }, []);
        new SceneObject("camera").AddComponent<Camera>()!.Background = ColorPacking.FromBytes(0x33, 0x33, 0x33);
        var library = ArtLibrary.Current;

        var cut = new Material(ShaderKind.AlphaCutoff, library.Picture("test/ramp"));
        cut.SetFloat(Material.CutoffProperty, 0.5f);
        Quad(new Vector2(0f, 2f), new Vector2(8f, 1f), cut);
        Quad(new Vector2(-4f, 0f), new Vector2(2f, 1f), new Material(ShaderKind.Additive) { Color = ColorPacking.FromBytes(0x40, 0x40, 0x40) });
        // Each quad shows one third of the bands. Offsets count from the bottom of the picture, so
        // 0.666 picks the white band, 0.333 the red one and 0 the empty one.
        float[] offsets = [0.666f, 0.333f, 0f];
        for (var i = 0; i < offsets.Length; i++)
        {
            var burn = new Material(ShaderKind.Burn, library.Picture("test/bands"))
            {
                TextureScale = new Vector2(1f, 0.333f),
                TextureOffset = new Vector2(0f, offsets[i]),
            };
            burn.SetTexture(Material.BurnTextureProperty, library.Picture("test/body"));
            Quad(new Vector2(i * 2f, -1.5f), new Vector2(1.5f, 1.5f), burn);
        }

        var shot = Path.Combine(_scope.DataPath, "shaders.png");
        Assert.True(app.RunFrame());
        app.Window.SaveFrame(shot);
        var png = Screenshot.Load(shot);

        // 56.25 pixels a unit, the origin at (320, 180).
        Assert.Equal(Background, png.Rgb(320 - 112, 180 - 112));
        // The ramp quad spans x = 95 to 545, so the pixel at 208 has an alpha of about 0.25, below
        // the 0.5 cutoff, and the one at 520 about 0.94.
        Assert.True(Brightness(png.Rgb(320 + 200, 180 - 112)) > 0xD0, $"the opaque end of the ramp is not drawn: {png.Rgb(520, 68):X6}");
        // Adding the quad's 0x40 to the background's 0x33 gives 0x73 in each channel.
        Assert.True(Math.Abs(Brightness(png.Rgb(320 - 225, 180)) - 0x73) < 8, $"additive: {png.Rgb(95, 180):X6}");
        // The white band leaves the body's blue, the red band turns it black and the empty band
        // draws nothing.
        Assert.Equal(0x0000FF, png.Rgb(320, 180 + 84));
        Assert.Equal(0x000000, png.Rgb(320 + 112, 180 + 84));
        Assert.Equal(Background, png.Rgb(320 + 225, 180 + 84));
    }

    private static int Brightness(int rgb) => (((rgb >> 16) & 255) + ((rgb >> 8) & 255) + (rgb & 255)) / 3;

    private static void Quad(Vector2 centre, Vector2 size, Material material)
    {
        var quad = new SceneObject("quad");
        quad.Transform.Position = new Vector3(centre, 0f);
        var renderer = quad.AddComponent<MeshRenderer>()!;
        renderer.Mesh = Mesh.Quad(size.X, size.Y);
        renderer.Material = material;
    }
}
