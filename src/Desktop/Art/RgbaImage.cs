namespace Brambleguard.Desktop.Art;

/// <summary>Pixels in memory: rows from the top, four bytes r, g, b, a each, straight (not premultiplied) alpha.</summary>
internal sealed class RgbaImage(int width, int height, byte[] pixels)
{
    public RgbaImage(int width, int height)
        : this(width, height, new byte[width * height * 4])
    {
    }

    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Pixels { get; } = pixels.Length == width * height * 4
        ? pixels
        : throw new ArgumentException($"{pixels.Length} bytes is not {width}x{height} RGBA", nameof(pixels));

    /// <summary>Copies another image in with its top-left corner at (x, y); the part outside is cut off.</summary>
    public void Blit(RgbaImage source, int x, int y)
    {
        var left = Math.Max(0, x);
        var right = Math.Min(Width, x + source.Width);
        if (right <= left)
        {
            return;
        }

        for (var row = Math.Max(0, y); row < Math.Min(Height, y + source.Height); row++)
        {
            var from = (((row - y) * source.Width) + (left - x)) * 4;
            var to = ((row * Width) + left) * 4;
            Buffer.BlockCopy(source.Pixels, from, Pixels, to, (right - left) * 4);
        }
    }
}
