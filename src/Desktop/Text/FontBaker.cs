/*
 * Turns font files into the glyph table and coverage pages that FontLoader caches and StartUpWork
 * uploads. Bake loads the faces, takes the line metrics from the first that loads, and draws the
 * codepoints in parallel into separate small bitmaps. Pack then runs on one thread, because each
 * placement depends on the one before. The order of the faces is their priority, and a codepoint
 * that none of them has is left out of the result.
 */
using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Rendering;
using SkiaSharp;

namespace Brambleguard.Desktop.Text;

/// <summary>
/// Draws the glyphs of a set of codepoints with Skia at a large base size, taking each from the first face that
/// has it, and packs them into coverage pages. Text drawn smaller or larger scales these glyphs with filtering.
/// </summary>
internal static class FontBaker
{
    /// <summary>
    /// FontLoader puts this and PageSide in its cache key, so changing either bakes afresh; other
    /// changes to drawing or packing reach an already cached font only when its Version changes
    /// too.
    /// </summary>
    public const float BaseSize = 64f;
    public const int PageSide = 2048;

    /// <summary>Pixels kept clear around each glyph so filtering and mipmaps never pick up a neighbour.</summary>
    private const int Padding = 4;

    /// <summary>Bakes with the faces that load (one that does not is logged and skipped); throws
    /// <see cref="InvalidDataException"/> when none does.</summary>
    public static BakedFont Bake(IReadOnlyList<byte[]> faces, IEnumerable<int> codepoints)
    {
        var typefaces = new List<SKTypeface>();
        foreach (var face in faces)
        {
            if (SKTypeface.FromData(SKData.CreateCopy(face)) is { } typeface)
            {
                typefaces.Add(typeface);
            }
            else
            {
                Log.Error("font", "a font face does not load");
            }
        }

        if (typefaces.Count == 0)
        {
            // FontLoader catches this type and carries on without drawn text.
            throw new InvalidDataException("no font face loads");
        }

        try
        {
            using var primary = new SKFont(typefaces[0], BaseSize);
            var metrics = primary.Metrics;
            // Skia measures y downwards, so its ascent is negative; the sign is turned to give a
            // height above the baseline.
            var ascent = -metrics.Ascent;
            var descent = metrics.Descent;
            var lineHeight = ascent + descent + Math.Max(0f, metrics.Leading);
            var wanted = codepoints.Where(c => c >= 0x20 && c != 0x7F).Distinct().Order().ToArray();
            var drawn = new DrawnGlyph?[wanted.Length];
            var faceArray = typefaces.ToArray();
            // Each worker writes only its own slot, so no lock is needed, and the call returns
            // only when all are done, before the typefaces are disposed.
            Parallel.For(0, wanted.Length, i => drawn[i] = Draw(faceArray, wanted[i]));
            var (glyphs, pages) = Pack(drawn);
            return new BakedFont(BaseSize, ascent, descent, lineHeight, glyphs, pages);
        }
        finally
        {
            foreach (var typeface in typefaces)
            {
                typeface.Dispose();
            }
        }
    }

    /// <summary>
    /// Offsets run from the pen position on the baseline to the bitmap's top-left corner, with
    /// OffsetY positive upwards. Coverage is null for a glyph without ink.
    /// </summary>
    private sealed record DrawnGlyph(int Codepoint, float Advance, int OffsetX, int OffsetY, int Width, int Height, byte[]? Coverage);

    private static DrawnGlyph? Draw(SKTypeface[] typefaces, int codepoint)
    {
        foreach (var face in typefaces)
        {
            using var font = new SKFont(face, BaseSize) { Edging = SKFontEdging.Antialias, Subpixel = true };
            var glyph = font.GetGlyph(codepoint);
            // Glyph 0 is the font's "missing" glyph, so the next face is tried.
            if (glyph != 0)
            {
                return Draw(font, codepoint, glyph);
            }
        }

        return null;
    }

    private static DrawnGlyph Draw(SKFont font, int codepoint, ushort glyph)
    {
        var advance = font.GetGlyphWidths([glyph])[0];
        using var path = font.GetGlyphPath(glyph);
        var bounds = path?.Bounds ?? SKRect.Empty;
        // A space has no outline but still moves the pen, so its advance is kept.
        if (path is null || bounds.Width <= 0 || bounds.Height <= 0)
        {
            return new DrawnGlyph(codepoint, advance, 0, 0, 0, 0, null);
        }

        // Whole-pixel bounds with one spare pixel on each side for soft edges: Left 2.3 and Right
        // 30.6 give left 1 and width 32 - 1 = 31.
        var left = (int)MathF.Floor(bounds.Left) - 1;
        var top = (int)MathF.Floor(bounds.Top) - 1;
        var width = (int)MathF.Ceiling(bounds.Right) + 1 - left;
        var height = (int)MathF.Ceiling(bounds.Bottom) + 1 - top;
        var info = new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left, -top);
            canvas.DrawPath(path, paint);
        }

        var coverage = new byte[width * height];
        var rowBytes = bitmap.RowBytes;
        var source = bitmap.GetPixelSpan();
        for (var row = 0; row < height; row++)
        {
            // Bitmap rows may be padded to RowBytes, so they are copied singly into tightly packed
            // ones.
            source.Slice(row * rowBytes, width).CopyTo(coverage.AsSpan(row * width));
        }

        // Skia's y grows downwards: the top of the pixels sits -top above the baseline.
        return new DrawnGlyph(codepoint, advance, left, -top, width, height, coverage);
    }

    private static (List<Glyph> Glyphs, List<CoveragePage> Pages) Pack(DrawnGlyph?[] drawn)
    {
        var glyphs = new List<Glyph>(drawn.Length);
        var pages = new List<CoveragePage>();
        byte[]? page = null;
        int x = Padding, y = Padding, shelf = 0;
        // Tallest first, so a shelf's first glyph sets its height and little is wasted below the
        // rest; the codepoint breaks ties, which keeps the layout repeatable.
        foreach (var g in drawn.Where(d => d is not null).Select(d => d!).OrderByDescending(d => d.Height).ThenBy(d => d.Codepoint))
        {
            if (g.Coverage is null)
            {
                // FontCacheFile.Read accepts page -1 only with an empty rectangle.
                glyphs.Add(new Glyph(g.Codepoint, -1, default, 0f, 0f, g.Advance));
                continue;
            }

            if (x + g.Width + Padding > PageSide)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }

            // Checked after the shelf wrap, since that moves y down and may push the glyph past
            // the bottom.
            if (page is null || y + g.Height + Padding > PageSide)
            {
                page = new byte[PageSide * PageSide];
                pages.Add(new CoveragePage(PageSide, PageSide, page));
                x = Padding;
                y = Padding;
                shelf = 0;
            }

            for (var row = 0; row < g.Height; row++)
            {
                Buffer.BlockCopy(g.Coverage, row * g.Width, page, ((y + row) * PageSide) + x, g.Width);
            }

            glyphs.Add(new Glyph(g.Codepoint, pages.Count - 1, new PixelRect(x, y, g.Width, g.Height), g.OffsetX, g.OffsetY, g.Advance));
            x += g.Width + Padding;
            shelf = Math.Max(shelf, g.Height);
        }

        // With y 4 and shelf 70, 78 rows are in use and 128 are kept. Rectangles count from the
        // top, so cutting the bottom leaves them valid.
        if (pages.Count > 0)
        {
            // The last page keeps only the rows in use.
            var used = Math.Min(PageSide, RoundUp(y + shelf + Padding, 64));
            var last = pages[^1];
            pages[^1] = last with { Height = used, Coverage = last.Coverage.AsSpan(0, used * PageSide).ToArray() };
        }

        return (glyphs, pages);
    }

    private static int RoundUp(int value, int step) => (value + step - 1) / step * step;
}
