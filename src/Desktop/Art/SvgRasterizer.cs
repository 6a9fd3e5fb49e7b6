using SkiaSharp;
using Svg.Skia;

namespace Brambleguard.Desktop.Art;

/// <summary>Turns SVG pictures into pixels with Svg.Skia, stretched to the size asked for.</summary>
internal static class SvgRasterizer
{
    /// <summary>The picture at width x height pixels; throws <see cref="InvalidDataException"/> for SVG text that
    /// does not parse or draws nothing.</summary>
    public static RgbaImage Rasterize(string svgText, int width, int height, string nameForErrors)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(svgText) ?? throw new InvalidDataException($"{nameForErrors}: not an SVG picture");
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            throw new InvalidDataException($"{nameForErrors}: the picture has no size");
        }

        // Skia draws premultiplied; the copy out converts to the straight alpha the renderer blends with.
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }

        return SkiaPixels.ToRgba(bitmap);
    }
}
