namespace Brambleguard.Engine.Input;

/// <summary>The game's logical screen in pixels, fixed at start and letterboxed into the window. The game runs
/// in landscape.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    /// <summary>The shorter side, which the camera fits 6.4 world units across.</summary>
    public static int ShortSide => Math.Min(Width, Height);

    /// <summary>Sets the logical size; hosts call it at start, before the first scene wakes, and the input
    /// poll keeps it up to date from the backend.</summary>
    public static void SetLogicalSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
