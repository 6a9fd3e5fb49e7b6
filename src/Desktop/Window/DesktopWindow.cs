using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Brambleguard.Desktop.Window;

/// <summary>
/// The native window (raylib, process-wide): resizable, 60 frames a second, titled "Brambleguard". The game
/// draws each frame into a render texture of the logical size, which is letterboxed into the window.
/// </summary>
internal sealed class DesktopWindow : IDisposable
{
    public const string Title = "Brambleguard";

    private readonly RenderTexture2D _frame;
    private bool _disposed;

    public DesktopWindow(int logicalWidth, int logicalHeight)
    {
        Logical = new Vector2(logicalWidth, logicalHeight);

        // Without a display the window library fails and then crashes the process, so ask first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new NoWindowException("no display to open the window on: DISPLAY is not set");
        }

        RaylibLog.Route();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(logicalWidth, logicalHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            throw new NoWindowException("the window did not open: is there a display (DISPLAY)?");
        }

        OpenedAt = Stopwatch.GetTimestamp();

        // Escape is the game's back key, never a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetTargetFPS(60);
        _frame = Raylib.LoadRenderTexture(logicalWidth, logicalHeight);
        Raylib.SetTextureFilter(_frame.Texture, TextureFilter.Bilinear);
    }

    /// <summary>When the window opened, as a <see cref="Stopwatch"/> timestamp.</summary>
    public long OpenedAt { get; }

    /// <summary>The size the game renders at, in pixels.</summary>
    public Vector2 Logical { get; }

    public Letterbox Letterbox => new(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Logical);

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>The window has focus and is not minimised.</summary>
    public bool InForeground => Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();

    /// <summary>Seconds the last frame took, as raylib measured it.</summary>
    public static float FrameSeconds => Raylib.GetFrameTime();

    /// <summary>Starts drawing into the logical frame.</summary>
    public void BeginFrame() => Raylib.BeginTextureMode(_frame);

    /// <summary>Ends the logical frame and shows it letterboxed; this also polls the window's events and waits
    /// for the next frame's turn.</summary>
    public void Present()
    {
        Raylib.EndTextureMode();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var d = Letterbox.Destination;
        var source = new Rectangle(0, 0, Logical.X, -Logical.Y);
        Raylib.DrawTexturePro(_frame.Texture, source, new Rectangle(d.X, d.Y, d.Z, d.W), Vector2.Zero, 0f, Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>Writes the last logical frame as a PNG of the logical size.</summary>
    public void SaveFrame(string path)
    {
        if (Directory.Exists(path))
        {
            throw new IOException("a folder stands under that name");
        }

        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var image = Raylib.LoadImageFromTexture(_frame.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            if (!Raylib.ExportImage(image, path))
            {
                throw new IOException("the file could not be created there");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Raylib.UnloadRenderTexture(_frame);
        Raylib.CloseWindow();
    }
}
