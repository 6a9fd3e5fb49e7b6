namespace Brambleguard.Engine.Rendering;

/// <summary>
/// One glyph of a font atlas, measured at the atlas's base size: its pixels on a page, where they sit from the
/// pen (x to the right, y up from the baseline to the top of the pixels) and how far the pen moves on.
/// A glyph without pixels (a space) has page -1.
/// </summary>
public readonly record struct Glyph(int Codepoint, int Page, PixelRect Rect, float OffsetX, float OffsetY, float Advance);

/// <summary>
/// A font as pages of glyph pictures made once at start, with its line metrics at <see cref="BaseSize"/> pixels.
/// Text of any size is drawn by scaling these glyphs. Without pages (the headless host) it still measures text.
/// </summary>
public sealed class FontAtlas
{
    private readonly Dictionary<int, Glyph> _glyphs;
    private bool _measureOnly;

    public FontAtlas(float baseSize, float ascent, float descent, float lineHeight, IReadOnlyList<Texture> pages, IEnumerable<Glyph> glyphs)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(baseSize, 0f);
        BaseSize = baseSize;
        Ascent = ascent;
        Descent = descent;
        LineHeight = lineHeight;
        Pages = pages;
        _glyphs = glyphs.ToDictionary(g => g.Codepoint);
    }

    public float BaseSize { get; }

    /// <summary>Pixels above the baseline at the base size.</summary>
    public float Ascent { get; }

    /// <summary>Pixels below the baseline at the base size (positive).</summary>
    public float Descent { get; }

    /// <summary>Baseline to baseline at the base size.</summary>
    public float LineHeight { get; }

    public IReadOnlyList<Texture> Pages { get; }

    /// <summary>
    /// The glyph of a codepoint. A codepoint the atlas lacks takes the glyph of '?' when there is one;
    /// otherwise a blank of half the base size. The answer says whether the codepoint itself was there.
    /// </summary>
    public bool TryGetGlyph(int codepoint, out Glyph glyph)
    {
        if (_measureOnly)
        {
            glyph = new Glyph(codepoint, -1, default, 0f, 0f, BaseSize * (codepoint >= 0x3000 ? 1f : 0.55f));
            return true;
        }

        if (_glyphs.TryGetValue(codepoint, out glyph))
        {
            return true;
        }

        glyph = _glyphs.TryGetValue('?', out var question)
            ? question with { Codepoint = codepoint }
            : new Glyph(codepoint, -1, default, 0f, 0f, BaseSize / 2f);
        return false;
    }

    /// <summary>
    /// A font of measurements only, for running without a window: narrow scripts advance 0.55 of the size, wide
    /// ones (from U+3000: CJK, kana, hangul) a whole size, and nothing is drawn.
    /// </summary>
    public static FontAtlas MeasureOnly(float baseSize = 32f) =>
        new(baseSize, baseSize * 0.8f, baseSize * 0.2f, baseSize * 1.17f, [], [])
        {
            _measureOnly = true,
        };
}

/// <summary>The font every text is laid out with: the desktop installs the one it builds at start.</summary>
public static class Fonts
{
    public static FontAtlas Current { get; set; } = FontAtlas.MeasureOnly();
}
