using System.Numerics;

namespace Brambleguard.Engine.Rendering;

/// <summary>
/// Text in the world: laid out around the object's origin by its alignments (the origin is the left, centre or
/// right of each line and the top, middle or bottom of the block), <see cref="Size"/> world units per line, drawn
/// through the object's transform in <see cref="Color"/>.
/// </summary>
public class TextRenderer : Renderer
{
    private string _text = string.Empty;
    private int[] _codepoints = [];

    public string Text
    {
        get => _text;
        set
        {
            _text = value ?? string.Empty;
            _codepoints = TextLayout.Codepoints(_text);
        }
    }

    /// <summary>The font's size in world units.</summary>
    public float Size { get; set; } = 0.5f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public VerticalAlignment Vertical { get; set; } = VerticalAlignment.Middle;

    public float LineSpacing { get; set; } = 1f;

    /// <summary>Lines longer than this many world units wrap; 0 or less: only '\n' breaks lines.</summary>
    public float WrapWidth { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The font to use; the current font when null.</summary>
    public FontAtlas? Font { get; set; }

    public TextStyle Style => new(Size, Alignment, Vertical, LineSpacing, WrapWidth);

    /// <summary>The block's size in world units before the object's scale.</summary>
    public Vector2 Measure() => TextLayout.Measure(Font ?? Fonts.Current, _codepoints, Style);

    public override void Collect(DrawList list)
    {
        if (Text.Length == 0)
        {
            return;
        }

        var m = Transform.LocalToWorld;
        var toWorld = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        var tint = Color * PosedTint;
        var color = Material is null ? tint : tint * Material.Color;
        TextLayout.Emit(list, DrawLayer.World, SortDepth, CreationOrder, Font ?? Fonts.Current, _codepoints, Style, toWorld, color);
    }
}
