using System.Numerics;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Engine.Ui;

/// <summary>How a canvas reaches the screen.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over everything, in screen pixels divided by the scale factor.</summary>
    ScreenSpaceOverlay,

    /// <summary>As the overlay: a flat game draws the canvas over the world either way.</summary>
    ScreenSpaceCamera,

    /// <summary>A rectangle in the world, seen through the camera; it draws with the UI, over the world.</summary>
    WorldSpace,
}

/// <summary>
/// The root of a tree of UI elements. A root screen-space canvas covers the screen: its rectangle is the screen
/// size divided by <see cref="ScaleFactor"/>, so elements are laid out in canvas units. Root canvases draw by
/// <see cref="SortingOrder"/>, then in the order they were enabled; inside a canvas, elements draw in hierarchy
/// order (parents before children, children in sibling order), so later ones cover earlier ones. A canvas under
/// another canvas is a plain part of its root's tree.
/// </summary>
public sealed class Canvas : UiBehaviour
{
    private static readonly List<Canvas> _live = [];
    private float _scaleFactor = 1f;
    private Vector2 _lastScreenSize;

    static Canvas() => EngineState.RegisterReset(_live.Clear);

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>The camera a world-space canvas is seen through; the main camera when unset.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Screen pixels per canvas unit of a root screen-space canvas. Values of 0 or less are refused.</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set
        {
            if (!(value > 0f) || value == _scaleFactor)
            {
                return;
            }

            _scaleFactor = value;
            RectTransform.CheckSizes();
        }
    }

    /// <summary>How many canvas units a sprite's unit spans, for images' natural sizes.</summary>
    public float ReferencePixelsPerUnit { get; set; } = 100f;

    /// <summary>Root canvases with a larger order draw later, over those with a smaller one.</summary>
    public int SortingOrder { get; set; }

    /// <summary>No live canvas above it in the hierarchy.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var node = Transform.Parent; node is not null; node = node.Parent)
            {
                if (node.SceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true })
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The topmost live canvas of this canvas's tree.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var node = Transform.Parent; node is not null; node = node.Parent)
            {
                if (node.SceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true } canvas)
                {
                    root = canvas;
                }
            }

            return root;
        }
    }

    internal bool IsScreenSpaceRoot => IsActiveAndEnabled && RenderMode != CanvasRenderMode.WorldSpace && IsRootCanvas;

    internal Vector2 ScreenSizeInCanvasUnits => ScreenSize / _scaleFactor;

    private static Vector2 ScreenSize => new(Screen.Width, Screen.Height);

    /// <summary>Fills <paramref name="into"/> with the live root canvases in drawing order.</summary>
    public static void RootCanvasesInDrawOrder(List<Canvas> into)
    {
        into.Clear();
        foreach (var canvas in _live)
        {
            if (!canvas.IsRootCanvas)
            {
                continue;
            }

            // Placed after every canvas of the same or a lower sorting order, which keeps the enabling order
            // among equals. There are a handful of root canvases, so an insertion is all the sort needed.
            var at = into.Count;
            while (at > 0 && into[at - 1].SortingOrder > canvas.SortingOrder)
            {
                at--;
            }

            into.Insert(at, canvas);
        }
    }

    /// <summary>The matrix from the root canvas's own space to screen pixels.</summary>
    internal Matrix3x2 RootToScreen()
    {
        if (RenderMode != CanvasRenderMode.WorldSpace)
        {
            return Matrix3x2.CreateScale(_scaleFactor) * Matrix3x2.CreateTranslation(ScreenSize / 2f);
        }

        var world = Transform.LocalToWorld;
        var toWorld = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        var camera = Alive(WorldCamera) ? WorldCamera : Camera.Main;
        return camera is null ? toWorld : toWorld * WorldToScreen(camera.View);
    }

    /// <summary>A camera's world-to-screen mapping as a matrix (row vectors: point × matrix).</summary>
    public static Matrix3x2 WorldToScreen(CameraView view)
    {
        var screen = ScreenSize;
        return Matrix3x2.CreateTranslation(-(view.Center + view.ShakeOffset))
            * Matrix3x2.CreateScale(1f / view.UnitsPerPixel(screen))
            * Matrix3x2.CreateTranslation(screen / 2f);
    }

    /// <summary>Tells the tree when the screen's size has changed since the last check.</summary>
    internal void CheckScreenSize()
    {
        if (_lastScreenSize != ScreenSize)
        {
            _lastScreenSize = ScreenSize;
            RectTransform.CheckSizes();
        }
    }

    protected override void Awake()
    {
        RectTransform.OwnCanvas = this;
        _lastScreenSize = ScreenSize;
    }

    protected override void OnEnable()
    {
        _live.Add(this);
        ScreenLayers.Add(UiScreenLayer.Instance);
        RectTransform.CheckSizes();
    }

    protected override void OnDisable() => _live.Remove(this);

    internal static IReadOnlyList<Canvas> Live => _live;
}
