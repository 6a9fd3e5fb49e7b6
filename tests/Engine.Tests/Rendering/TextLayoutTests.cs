/*
 * Exercises text layout against a small synthetic font whose metrics are round numbers, so each
 * expected position can be worked out by hand. TestFont builds that font, and Lines turns the line
 * breaker's ranges back into strings for comparison. The other tests measure text or emit it into
 * a DrawList, then read back its items and vertices. In the expected values y grows upwards, so
 * text hanging below its anchor has negative y.
 */
using System.Numerics;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Engine.Tests.Rendering;

public class TextLayoutTests
{
    /// <summary>A font of base size 10: every glyph advances 6 (wide ones 10), lines are 12 apart,
    /// 8 above the baseline and 2 below. Glyphs have 4x8 pixels one pixel right of the pen.</summary>
    private static FontAtlas TestFont()
    {
        var page = new Texture(TextureOrigin.Generated, "page", 256, 256);
        // The range covers 0x21 to 0x7E, each in its own 8x8 cell: '?' is 63, so its cell starts
        // at (248, 8). Distinct cells let a test recognise a glyph by its rectangle alone.
        var glyphs = Enumerable.Range(0x21, 0x5E)
            .Select(c => new Glyph(c, 0, new PixelRect(c % 32 * 8, c / 32 * 8, 4, 8), 1f, 8f, 6f))
            .Append(new Glyph(' ', -1, default, 0f, 0f, 6f))
            .Append(new Glyph('荆', 0, new PixelRect(200, 200, 10, 10), 0f, 8f, 10f))
            .Append(new Glyph('棘', 0, new PixelRect(220, 200, 10, 10), 0f, 8f, 10f));
        return new FontAtlas(10f, 8f, 2f, 12f, [page], glyphs);
    }

    private static string[] Lines(string text, float wrap, float size = 10f)
    {
        var font = TestFont();
        var codepoints = TextLayout.Codepoints(text);
        var lines = new List<TextLine>();
        TextLayout.Lines(font, codepoints, new TextStyle(size, WrapWidth: wrap), lines);
        // Start and Length count code points, not chars, so the text is rebuilt from the code
        // point list rather than cut with Substring.
        return lines.Select(l => string.Concat(codepoints.Skip(l.Start).Take(l.Length).Select(char.ConvertFromUtf32))).ToArray();
    }

    /// <summary>
    /// In the expected text a bar separates lines. At size 10, "one two" is 7 x 6 = 42 wide and
    /// fits in 50, while all 13 characters need 78. A line may fill the width exactly: "abcde"
    /// takes 30 of 30.
    /// </summary>
    [Theory]
    [InlineData("no wrap width keeps a line whole", "one two three", 0f, "one two three")]
    [InlineData("newlines always break", "one\ntwo", 0f, "one|two")]
    [InlineData("wraps after the last space that fits", "one two three", 50f, "one two|three")]
    [InlineData("a word too long for a line is cut", "abcdefghij", 30f, "abcde|fghij")]
    [InlineData("spaces at a break are dropped", "ab    cd", 20f, "ab|cd")]
    [InlineData("wide characters break without spaces", "荆棘荆棘", 25f, "荆棘|荆棘")]
    [InlineData("an empty line stays a line", "a\n\nb", 0f, "a||b")]
    [InlineData("wrap width scales with the size", "one two three", 100f, "one two|three")]
    public void Lines_break_at_newlines_and_at_the_wrap_width(string name, string text, float wrap, string expected)
    {
        // The case name selects the size, so renaming the "scales" case changes what it tests. At
        // 20 the advances double: "one two" takes 84 of 100.
        var size = name.Contains("scales", StringComparison.Ordinal) ? 20f : 10f;
        Assert.Equal(expected, string.Join('|', Lines(text, wrap, size)));
    }

    [Fact]
    public void Measure_gives_the_widest_line_and_the_height_of_all_lines_at_the_size()
    {
        var size = TextLayout.Measure(TestFont(), "ab\nabcd  ", new TextStyle(20f));

        // The scale is 20 / 10 = 2. Width is 4 x 6 x 2 = 48, as the trailing spaces don't count.
        // Height is (8 + 12 + 2) x 2 = 44: ascent, one line step and descent.
        Assert.Equal(new Vector2(48f, 44f), size);
    }

    /// <summary>
    /// The first vertex is the lower left corner of 'a'. Its line is 12 wide, so x is 1, 1 - 6 or 1
    /// - 12. The block is 22 high, so the baseline, where the glyph's lower edge sits, is at -8, 22
    /// - 8 or 11 - 8.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.Left, VerticalAlignment.Top, 1f, -8f)]
    [InlineData(TextAlignment.Center, VerticalAlignment.Top, -5f, -8f)]
    [InlineData(TextAlignment.Right, VerticalAlignment.Top, -11f, -8f)]
    [InlineData(TextAlignment.Left, VerticalAlignment.Bottom, 1f, 14f)]
    [InlineData(TextAlignment.Left, VerticalAlignment.Middle, 1f, 3f)]
    public void Alignment_places_each_line_against_the_anchor(TextAlignment alignment, VerticalAlignment vertical, float firstLeft, float firstBottom)
    {
        var list = new DrawList();

        TextLayout.Emit(list, DrawLayer.Screen, 0f, 0, TestFont(), "ab\nc", new TextStyle(10f, alignment, vertical), Matrix3x2.Identity, Color.White);

        Assert.Equal(3, list.Items.Count);
        Assert.Equal(new Vector2(firstLeft, firstBottom), list.Vertices[0].Position);
    }

    [Fact]
    public void Glyph_quads_go_through_the_transform_and_carry_the_colour_and_the_page()
    {
        var list = new DrawList();
        var font = TestFont();
        var toWorld = Matrix3x2.CreateScale(0.1f) * Matrix3x2.CreateTranslation(3f, 4f);

        TextLayout.Emit(list, DrawLayer.World, -2f, 7, font, "荆", new TextStyle(10f), toWorld, new Color(1f, 0f, 0f));

        var item = Assert.Single(list.Items);
        Assert.Equal((-2f, 7L, font.Pages[0]), (item.Z, item.Order, item.State.Texture));
        // Vertex 3 is the top left corner, (0, 0) before the transform, and vertex 1 the bottom
        // right, (10, -10). Scaling comes first, so the latter becomes (1, -1) + (3, 4) = (4, 3).
        Assert.Equal(new Vector2(3f, 4f), list.Vertices[3].Position);
        Assert.Equal(new Vector2(4f, 3f), list.Vertices[1].Position);
        Assert.Equal(new Color(1f, 0f, 0f).ToRgba32(), list.Vertices[0].Color);
        Assert.Equal(UvRect.Of(new PixelRect(200, 200, 10, 10), 256, 256).At(0f, 1f), list.Vertices[3].Uv);
    }

    [Fact]
    public void A_missing_character_shows_as_the_question_mark()
    {
        var font = TestFont();

        // The lookup answers false yet still fills in a glyph to draw.
        Assert.False(font.TryGetGlyph('ж', out var glyph));
        Assert.True(font.TryGetGlyph('?', out var question));
        Assert.Equal(question.Rect, glyph.Rect);
    }

    [Fact]
    public void The_measuring_font_draws_nothing_and_measures_wide_characters_wider()
    {
        var font = FontAtlas.MeasureOnly(10f);
        var list = new DrawList();

        TextLayout.Emit(list, DrawLayer.Screen, 0f, 0, font, "abc", new TextStyle(10f), Matrix3x2.Identity, Color.White);

        Assert.Empty(list.Items);
        // Three narrow characters at 5.5 each, 0.55 of the size; wide ones take the full size.
        Assert.Equal(16.5f, TextLayout.Measure(font, "abc", new TextStyle(10f)).X, 3);
        Assert.Equal(20f, TextLayout.Measure(font, "荆棘", new TextStyle(10f)).X, 3);
    }
}
