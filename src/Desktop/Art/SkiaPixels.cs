using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brambleguard.Desktop.Art;

/// <summary>Moves pixels between Skia bitmaps and <see cref="RgbaImage"/>, and to and from PNG.</summary>
internal static class SkiaPixels
{
    /// <summary>The bitmap's pixels as straight-alpha RGBA.</summary>
    public static RgbaImage ToRgba(SKBitmap bitmap)
    {
        var image = new RgbaImage(bitmap.Width, bitmap.Height);
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(image.Pixels, GCHandleType.Pinned);
        try
        {
            using var source = bitmap.PeekPixels();
            if (source is null || !source.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, 0, 0))
            {
                throw new InvalidDataException("could not read the pixels of a bitmap");
            }
        }
        finally
        {
            handle.Free();
        }

        return image;
    }

    /// <summary>The image as PNG bytes, compressed lightly: a cache favours speed over size.</summary>
    public static byte[] EncodePng(RgbaImage image)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(image.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), info.RowBytes);
            using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.NoFilters, 1))
                ?? throw new InvalidDataException("could not encode a PNG");
            return data.ToArray();
        }
        finally
        {
            handle.Free();
        }
    }

    /// <summary>Decodes PNG bytes straight to unpremultiplied RGBA, so alpha survives exactly; null when the
    /// bytes are not a whole picture.</summary>
    public static RgbaImage? DecodePng(byte[] png) => DecodePng(png, null);

    /// <summary>The picture, or null when the bytes are no image or (with <paramref name="size"/>) an image of
    /// another size: a cached file whose header was damaged is refused before any pixels are made for it.</summary>
    public static RgbaImage? DecodePng(byte[] png, (int Width, int Height)? size)
    {
        using var data = SKData.CreateCopy(png);
        using var codec = SKCodec.Create(data);
        if (codec is null || (size is { } wanted && (codec.Info.Width, codec.Info.Height) != wanted))
        {
            return null;
        }

        // A file cut short decodes as far as it goes and reports it; only a whole picture is answered.
        var image = new RgbaImage(codec.Info.Width, codec.Info.Height);
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(image.Pixels, GCHandleType.Pinned);
        try
        {
            return codec.GetPixels(info, handle.AddrOfPinnedObject()) == SKCodecResult.Success ? image : null;
        }
        finally
        {
            handle.Free();
        }
    }
}
