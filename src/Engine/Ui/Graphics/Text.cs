using System.Numerics;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Engine.Ui;

/// <summary>
/// Text in a rectangle: lines break at '\n' and, with <see cref="WrapLines"/>, at the rectangle's width; the block
/// sits in the rectangle by <see cref="Alignment"/>. <see cref="FontSize"/> is in canvas units. Lines that do not
/// fit the height still draw (no best fit). Its natural width is the unwrapped text's, its natural height that
/// of the lines at the rectangle's width.
/// </summary>
public class Text : Graphic
{
    private string _content = string.Empty;
    private int[] _codepoints = [];
    private float _fontSize = 14f;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private float _lineSpacing = 1f;
    private bool _wrapLines = true;
    private FontAtlas? _font;

    public string Content
    {
        get => _content;
        set
        {
            var content = value ?? string.Empty;
            if (content != _content)
            {
                _codepoints = TextLayout.Codepoints(content);
            }

            SetSizing(ref _content, content);
        }
    }

    /// <summary>The content's codepoints, kept while it stays the same so drawing a frame does not decode it.</summary>
    internal ReadOnlySpan<int> Codepoints => _codepoints;

    public float FontSize
    {
        get => _fontSize;
        set => SetSizing(ref _fontSize, value);
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set => SetSizing(ref _alignment, value);
    }

    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetSizing(ref _lineSpacing, value);
    }

    /// <summary>Lines longer than the rectangle's width wrap (else only '\n' breaks them).</summary>
    public bool WrapLines
    {
        get => _wrapLines;
        set => SetSizing(ref _wrapLines, value);
    }

    /// <summary>The font; the current font when null.</summary>
    public FontAtlas? Font
    {
        get => _font;
        set => SetSizing(ref _font, value);
    }

    public FontAtlas ResolvedFont => _font ?? Fonts.Current;

    /// <summary>How the text is laid out in canvas units at the rectangle's current width.</summary>
    public TextStyle Style => StyleFor(_wrapLines ? RectTransform.Size.X : 0f);

    public override float PreferredWidth => TextLayout.Measure(ResolvedFont, _codepoints, StyleFor(0f)).X;

    public override float PreferredHeight => TextLayout.Measure(ResolvedFont, _codepoints, Style).Y;

    /// <summary>The matrix from text space (origin at the alignment's point of the rectangle, in canvas units)
    /// to the screen.</summary>
    public Matrix3x2 TextToScreen
    {
        get
        {
            var rect = RectTransform.Rect;
            var column = (int)_alignment % 3;
            var row = (int)_alignment / 3;
            var anchor = new Vector2(
                column == 0 ? rect.X : column == 1 ? rect.Center.X : rect.XMax,
                row == 0 ? rect.YMax : row == 1 ? rect.Center.Y : rect.Y);
            return Matrix3x2.CreateTranslation(anchor) * RectTransform.LocalToScreen;
        }
    }

    private TextStyle StyleFor(float wrapWidth)
    {
        var column = (int)_alignment % 3;
        var row = (int)_alignment / 3;
        return new TextStyle(
            _fontSize,
            column == 0 ? TextAlignment.Left : column == 1 ? TextAlignment.Center : TextAlignment.Right,
            row == 0 ? VerticalAlignment.Top : row == 1 ? VerticalAlignment.Middle : VerticalAlignment.Bottom,
            _lineSpacing,
            wrapWidth);
    }
}
