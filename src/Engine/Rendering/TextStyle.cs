namespace Brambleguard.Engine.Rendering;

/// <summary>Where each line sits against the text's anchor point across.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>Where the block of lines sits against the text's anchor point up and down.</summary>
public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}

/// <summary>
/// How a text is laid out: its size (the font's line size, in the units it is drawn in), alignments, a line
/// spacing factor and a wrap width (0 or less: lines break only at '\n').
/// </summary>
public readonly record struct TextStyle(
    float Size,
    TextAlignment Alignment = TextAlignment.Left,
    VerticalAlignment Vertical = VerticalAlignment.Top,
    float LineSpacing = 1f,
    float WrapWidth = 0f);
