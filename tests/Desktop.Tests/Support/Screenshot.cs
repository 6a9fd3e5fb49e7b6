using Brambleguard.Desktop.Art;

namespace Brambleguard.Desktop.Tests.Support;

/// <summary>Reads a PNG the program wrote and answers the questions a person looking at it would.</summary>
internal sealed class Screenshot
{
    private Screenshot(RgbaImage image)
    {
        Image = image;
    }

    public RgbaImage Image { get; }

    public int Width => Image.Width;

    public int Height => Image.Height;

    /// <summary>Saves the window's last frame as <paramref name="name"/> in <paramref name="folder"/>, checks it is
    /// a real picture, and copies it into the folder BRAMBLEGUARD_PICTURES names when it is set, for a person to
    /// look at.</summary>
    public static void SaveFrame(DesktopApp app, string folder, string name)
    {
        var path = System.IO.Path.Combine(folder, name);
        app.Window.SaveFrame(path);
        Assert.True(Load(path).ColourCount() > 100);
        if (Environment.GetEnvironmentVariable("BRAMBLEGUARD_PICTURES") is { Length: > 0 } pictures)
        {
            Directory.CreateDirectory(pictures);
            File.Copy(path, System.IO.Path.Combine(pictures, name), overwrite: true);
        }
    }

    public static Screenshot Load(string path) =>
        new(SkiaPixels.DecodePng(File.ReadAllBytes(path)) ?? throw new InvalidDataException($"{path} is not a PNG"));

    /// <summary>The pixel at (x, y) from the top-left, as 0xRRGGBB.</summary>
    public int Rgb(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        return (Image.Pixels[i] << 16) | (Image.Pixels[i + 1] << 8) | Image.Pixels[i + 2];
    }

    /// <summary>How many different colours the picture has.</summary>
    public int ColourCount()
    {
        var colours = new HashSet<int>();
        for (var y = 0; y < Height; y += 2)
        {
            for (var x = 0; x < Width; x += 2)
            {
                colours.Add(Rgb(x, y));
            }
        }

        return colours.Count;
    }

    /// <summary>The share of pixels in a rectangle (from the top-left) that differ clearly from a colour.</summary>
    public double ShareUnlike(int rgb, int left, int top, int width, int height)
    {
        var unlike = 0;
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                var p = Rgb(x, y);
                var d = Math.Abs(((p >> 16) & 255) - ((rgb >> 16) & 255)) + Math.Abs(((p >> 8) & 255) - ((rgb >> 8) & 255)) + Math.Abs((p & 255) - (rgb & 255));
                if (d > 48)
                {
                    unlike++;
                }
            }
        }

        return unlike / (double)(width * height);
    }
}
