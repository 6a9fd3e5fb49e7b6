using System.Numerics;

namespace Brambleguard.Desktop.Window;

/// <summary>
/// How the logical frame fits the window: scaled by the largest factor that keeps it whole and centred, with
/// bars on the sides that are left over. Converts window positions (pixels from the top-left) into logical
/// positions (pixels from the bottom-left), which is what the game's pointer speaks.
/// </summary>
internal readonly record struct Letterbox(Vector2 Window, Vector2 Logical)
{
    public float Scale => Window.X <= 0 || Window.Y <= 0 ? 0f : MathF.Min(Window.X / Logical.X, Window.Y / Logical.Y);

    /// <summary>The frame's place in the window: left, top, width, height in window pixels.</summary>
    public Vector4 Destination
    {
        get
        {
            var size = Logical * Scale;
            var offset = (Window - size) / 2f;
            return new Vector4(offset.X, offset.Y, size.X, size.Y);
        }
    }

    /// <summary>The logical position of a window position, y flipped to a bottom-left origin. Positions on the
    /// bars fall outside 0..size; a window with no area answers the logical centre.</summary>
    public Vector2 ToLogical(Vector2 window)
    {
        var scale = Scale;
        if (scale <= 0f)
        {
            return Logical / 2f;
        }

        var d = Destination;
        var x = (window.X - d.X) / scale;
        var yFromTop = (window.Y - d.Y) / scale;
        return new Vector2(x, Logical.Y - yFromTop);
    }

    /// <summary>Whether a logical position lies on the frame (not on a bar).</summary>
    public bool Contains(Vector2 logical) => logical.X >= 0f && logical.Y >= 0f && logical.X < Logical.X && logical.Y < Logical.Y;
}
