using System.Numerics;
using System.Text;

namespace Brambleguard.Engine.Rendering;

/// <summary>One laid-out line: a range of the text's codepoints and its width in the style's units.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>
/// Lays text out in lines with a font: breaks at '\n' and, with a wrap width, after spaces or between wide
/// (CJK) characters, or inside a word too long for a line. Measures it and turns it into glyph quads.
/// </summary>
public static class TextLayout
{
    [ThreadStatic]
    private static List<TextLine>? _lines;

    /// <summary>The size of the block of lines (width of the widest, height of all lines).</summary>
    public static Vector2 Measure(FontAtlas font, string text, in TextStyle style) => Measure(font, Codepoints(text), style);

    /// <summary>The same, for a text already turned into codepoints.</summary>
    public static Vector2 Measure(FontAtlas font, ReadOnlySpan<int> codepoints, in TextStyle style)
    {
        var lines = _lines ??= [];
        Lines(font, codepoints, style, lines);
        var width = 0f;
        foreach (var line in lines)
        {
            width = MathF.Max(width, line.Width);
        }

        return new Vector2(width, BlockHeight(font, style, lines.Count));
    }

    /// <summary>The codepoints of a text, with invalid surrogates as U+FFFD.</summary>
    public static int[] Codepoints(string text)
    {
        // Counted first, so the answer is the only allocation.
        var count = 0;
        foreach (var _ in text.EnumerateRunes())
        {
            count++;
        }

        var result = new int[count];
        var i = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            result[i++] = rune.Value;
        }

        return result;
    }

    /// <summary>Fills <paramref name="lines"/> with the lines of the text.</summary>
    public static void Lines(FontAtlas font, ReadOnlySpan<int> codepoints, in TextStyle style, List<TextLine> lines)
    {
        lines.Clear();
        var scale = style.Size / font.BaseSize;
        var start = 0;
        for (var i = 0; i <= codepoints.Length; i++)
        {
            if (i == codepoints.Length || codepoints[i] == '\n')
            {
                WrapParagraph(font, codepoints, start, i, scale, style.WrapWidth, lines);
                start = i + 1;
            }
        }
    }

    /// <summary>
    /// Adds the glyph quads of a text. Text space has its origin at the anchor, x right and y up, in the
    /// style's units; <paramref name="toLayer"/> maps it into the layer (a translation for screen text, the
    /// object's transform for world text). Glyphs without pixels add nothing.
    /// </summary>
    public static void Emit(DrawList list, DrawLayer layer, float z, long order, FontAtlas font, string text, in TextStyle style, Matrix3x2 toLayer, Color color)
    {
        if (font.Pages.Count != 0 && text.Length != 0)
        {
            Emit(list, layer, z, order, font, Codepoints(text), style, toLayer, color);
        }
    }

    /// <summary>The same, for a text already turned into codepoints (a renderer keeps them while its text
    /// stays the same).</summary>
    public static void Emit(DrawList list, DrawLayer layer, float z, long order, FontAtlas font, ReadOnlySpan<int> codepoints, in TextStyle style, Matrix3x2 toLayer, Color color)
    {
        if (font.Pages.Count == 0 || codepoints.Length == 0)
        {
            return;
        }

        var lines = _lines ??= [];
        Lines(font, codepoints, style, lines);
        var scale = style.Size / font.BaseSize;
        var lineStep = font.LineHeight * scale * style.LineSpacing;
        var blockHeight = BlockHeight(font, style, lines.Count);
        var top = style.Vertical switch
        {
            VerticalAlignment.Middle => blockHeight / 2f,
            VerticalAlignment.Bottom => blockHeight,
            _ => 0f,
        };
        var packed = color.ToRgba32();
        Span<Vector2> corners = stackalloc Vector2[4];
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var baseline = top - (font.Ascent * scale) - (l * lineStep);
            var x = style.Alignment switch
            {
                TextAlignment.Center => -line.Width / 2f,
                TextAlignment.Right => -line.Width,
                _ => 0f,
            };
            for (var i = line.Start; i < line.Start + line.Length; i++)
            {
                font.TryGetGlyph(codepoints[i], out var glyph);
                if (glyph.Page >= 0 && glyph.Page < font.Pages.Count && glyph.Rect.Width > 0)
                {
                    var page = font.Pages[glyph.Page];
                    var left = x + (glyph.OffsetX * scale);
                    var glyphTop = baseline + (glyph.OffsetY * scale);
                    var right = left + (glyph.Rect.Width * scale);
                    var bottom = glyphTop - (glyph.Rect.Height * scale);
                    corners[0] = Vector2.Transform(new Vector2(left, bottom), toLayer);
                    corners[1] = Vector2.Transform(new Vector2(right, bottom), toLayer);
                    corners[2] = Vector2.Transform(new Vector2(right, glyphTop), toLayer);
                    corners[3] = Vector2.Transform(new Vector2(left, glyphTop), toLayer);
                    list.AddQuad(layer, DrawState.Textured(page), z, order, corners, UvRect.Of(glyph.Rect, page.Width, page.Height), packed);
                }

                x += glyph.Advance * scale;
            }
        }
    }

    private static float BlockHeight(FontAtlas font, in TextStyle style, int lineCount) =>
        lineCount == 0 ? 0f : ((font.Ascent + font.Descent) + ((lineCount - 1) * font.LineHeight * style.LineSpacing)) * (style.Size / font.BaseSize);

    private static void WrapParagraph(FontAtlas font, ReadOnlySpan<int> codepoints, int start, int end, float scale, float wrapWidth, List<TextLine> lines)
    {
        var lineStart = start;
        var width = 0f;
        var breakAt = -1;
        for (var i = start; i < end; i++)
        {
            var c = codepoints[i];
            font.TryGetGlyph(c, out var glyph);
            var advance = glyph.Advance * scale;
            var overflows = wrapWidth > 0f && width + advance > wrapWidth && i > lineStart && c != ' ';
            if (overflows)
            {
                if (breakAt > lineStart)
                {
                    lines.Add(Line(font, codepoints, lineStart, breakAt, scale));
                    lineStart = SkipSpaces(codepoints, breakAt, end);
                    width = Measure(font, codepoints, lineStart, i, scale);
                }
                else
                {
                    lines.Add(new TextLine(lineStart, i - lineStart, width));
                    lineStart = i;
                    width = 0f;
                }

                breakAt = -1;
            }

            width += advance;
            if (c == ' ')
            {
                breakAt = i;
            }
            else if (IsWide(c))
            {
                breakAt = i + 1;
            }
        }

        lines.Add(Line(font, codepoints, lineStart, end, scale));
    }

    private static int SkipSpaces(ReadOnlySpan<int> codepoints, int from, int end)
    {
        while (from < end && codepoints[from] == ' ')
        {
            from++;
        }

        return from;
    }

    /// <summary>A line from start to end without its trailing spaces.</summary>
    private static TextLine Line(FontAtlas font, ReadOnlySpan<int> codepoints, int start, int end, float scale)
    {
        while (end > start && codepoints[end - 1] == ' ')
        {
            end--;
        }

        return new TextLine(start, end - start, Measure(font, codepoints, start, end, scale));
    }

    private static float Measure(FontAtlas font, ReadOnlySpan<int> codepoints, int start, int end, float scale)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            font.TryGetGlyph(codepoints[i], out var glyph);
            width += glyph.Advance * scale;
        }

        return width;
    }

    /// <summary>Characters a line may break before or after without a space: CJK ideographs, kana, hangul and
    /// full-width forms.</summary>
    private static bool IsWide(int c) => c >= 0x2E80 && Rune.IsValid(c) && c is < 0xD7B0 or (>= 0xF900 and < 0xFB00) or (>= 0xFF00 and < 0xFFF0) or >= 0x20000;
}
