namespace Brambleguard.Engine.Rendering;

/// <summary>Colours as the draw list stores them: four bytes.</summary>
public static class ColorPacking
{
    /// <summary>Packed as bytes r, g, b, a from the lowest byte up; channels are clamped to 0..1.</summary>
    public static uint ToRgba32(this Color color) =>
        ToByte(color.R) | ((uint)ToByte(color.G) << 8) | ((uint)ToByte(color.B) << 16) | ((uint)ToByte(color.A) << 24);

    /// <summary>A colour from 0..255 channels, as art and colour pickers give them.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
