using System.Globalization;
using System.Xml;

namespace Brambleguard.Engine.Rendering.Art;

/// <summary>Reads the pixel size an SVG picture declares, from its width and height or else its viewBox.</summary>
public static class SvgSize
{
    /// <summary>The size, or null when the root element is not an svg with a usable size.</summary>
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
            if (width is > 0 && height is > 0)
            {
                return ((int)MathF.Ceiling(width.Value), (int)MathF.Ceiling(height.Value));
            }

            var box = reader.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            if (box is { Length: 4 } && float.TryParse(box[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var w)
                && float.TryParse(box[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var h) && w > 0 && h > 0)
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
