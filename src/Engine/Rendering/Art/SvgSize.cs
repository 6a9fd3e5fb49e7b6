using System.Globalization;
using System.Xml;

namespace Brambleguard.Engine.Rendering.Art;

/// <summary>Reads the pixel size an SVG picture declares, from its width and height or else its viewBox.</summary>
public static class SvgSize
{
    /// <summary>The largest side a picture may declare: more than any texture holds.</summary>
    public const int MaxSide = 8192;

    /// <summary>The size, or null when the root element is not an svg with a usable size (above 0 and at most
    /// <see cref="MaxSide"/> on each side).</summary>
    public static (int Width, int Height)? Read(string svgText)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(svgText), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
            {
                return null;
            }

            var width = Length(reader.GetAttribute("width"));
            var height = Length(reader.GetAttribute("height"));
            if (width is { } w0 && height is { } h0 && Usable(w0) && Usable(h0))
            {
                return ((int)MathF.Ceiling(w0), (int)MathF.Ceiling(h0));
            }

            var box = reader.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            if (box is { Length: 4 } && float.TryParse(box[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var w)
                && float.TryParse(box[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var h) && Usable(w) && Usable(h))
            {
                return ((int)MathF.Ceiling(w), (int)MathF.Ceiling(h));
            }

            return null;
        }
        catch (XmlException)
        {
            return null;
        }
    }

    private static bool Usable(float side) => side is > 0f and <= MaxSide;

    private static float? Length(string? value)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return null;
        }

        var number = value.Trim();
        if (number.EndsWith("px", StringComparison.Ordinal))
        {
            number = number[..^2];
        }

        return float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : null;
    }
}
