using System.Numerics;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Engine.Rendering;

/// <summary>
/// The orthographic camera: it looks along +z at its object's x and y, showing twice
/// <see cref="OrthographicSize"/> world units across the short side of the screen (6.4 by default), moved by
/// <see cref="ShakeOffset"/>. The first enabled camera is <see cref="Main"/>; the frame draws through it.
/// </summary>
public class Camera : Behaviour
{
    private static readonly List<Camera> _enabled = [];

    static Camera()
    {
        EngineState.RegisterReset(_enabled.Clear);
    }

    /// <summary>The camera the frame draws through, or null when none is enabled.</summary>
    public static Camera? Main => _enabled.Count > 0 ? _enabled[0] : null;

    /// <summary>Half the world units shown across the short side of the screen.</summary>
    public float OrthographicSize { get; set; } = CameraView.DefaultShortSideUnits / 2f;

    public Color Background { get; set; } = Color.Black;

    /// <summary>A displacement of the view in world units (camera shake); not part of the transform.</summary>
    public Vector2 ShakeOffset { get; set; }

    /// <summary>What the camera shows, for the draw list.</summary>
    public CameraView View
    {
        get
        {
            var p = Transform.Position;
            return new CameraView(new Vector2(p.X, p.Y), OrthographicSize * 2f, ShakeOffset);
        }
    }

    private static Vector2 ScreenSize => new(Screen.Width, Screen.Height);

    /// <summary>The world point under a screen position (logical pixels from the bottom-left), at z 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var world = View.ScreenToWorld(screen, ScreenSize);
        return new Vector3(world, 0f);
    }

    /// <summary>The screen position (logical pixels from the bottom-left) of a world point.</summary>
    public Vector2 WorldToScreenPoint(Vector3 world) => View.WorldToScreen(new Vector2(world.X, world.Y), ScreenSize);

    protected override void OnEnable()
    {
        base.OnEnable();
        _enabled.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _enabled.Remove(this);
    }
}
