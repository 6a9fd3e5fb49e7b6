using System.Numerics;

namespace Brambleguard.Engine.Ui;

/// <summary>
/// Something a canvas draws in its rectangle: an image, a raw image, a text. It has a colour, a tint that
/// controls' colour transitions set, and a hit test: with <see cref="RaycastTarget"/> on, the pointer event
/// system finds it under a pointer when <see cref="Raycast"/> says so (by default: inside its rectangle and
/// inside every clipping rectangle above it). Graphics draw in hierarchy order; each gives the renderer its
/// geometry in screen pixels through <see cref="PopulateMesh"/>. As a layout element it reports its natural
/// size as its preferred size (none by default).
/// </summary>
public abstract class Graphic : UiBehaviour, ILayoutElement
{
    private Color _color = Color.White;

    public Color Color
    {
        get => _color;
        set => SetGeometry(ref _color, value);
    }

    /// <summary>Whether the pointer event system tests this graphic at all.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour a control's transition lays over <see cref="Color"/>; white leaves it alone.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The colour the graphic is drawn with.</summary>
    public Color DrawColor => _color * Tint;

    /// <summary>Counts the requests to rebuild the graphic's geometry; a renderer that keeps geometry rebuilds it
    /// when the count moves.</summary>
    public int VertexVersion { get; private set; }

    /// <summary>The nearest live canvas above (or on) this graphic, or null.</summary>
    public Canvas? Canvas => FindLiveCanvasAbove();

    public float MinWidth => 0f;

    public virtual float PreferredWidth => 0f;

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public virtual float PreferredHeight => 0f;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    /// <summary>Asks for the geometry to be rebuilt.</summary>
    public void SetVerticesDirty() => VertexVersion++;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>The hit test: whether the screen point hits this graphic.</summary>
    public virtual bool Raycast(Vector2 screenPoint, Rendering.Camera? eventCamera) =>
        RectTransform.ContainsScreenPoint(screenPoint) && (ClipRect is not { } clip || clip.Contains(screenPoint));

    /// <summary>The screen area the graphic is clipped to by the clipping rectangles above it, or null.</summary>
    public Rect? ClipRect => RectMask2D.ClipFor(this);

    /// <summary>Adds the graphic's triangles in screen pixels to <paramref name="mesh"/>; graphics drawn another
    /// way (text) add none.</summary>
    public virtual void PopulateMesh(UiMesh mesh)
    {
    }

    protected override void OnEnable()
    {
        SetVerticesDirty();
        LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
    }

    protected override void OnDisable() => LayoutRebuilder.MarkLayoutForRebuild(RectTransform);

    protected override void OnRectTransformDimensionsChange() => SetVerticesDirty();

    /// <summary>Sets a value that changes the geometry only.</summary>
    protected void SetGeometry<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Sets a value that changes the geometry and the natural size, so layout is asked again.</summary>
    protected void SetSizing<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetVerticesDirty();
            LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
        }
    }

    private Canvas? FindLiveCanvasAbove()
    {
        for (var node = Transform; node is not null; node = node.Parent)
        {
            if (node.SceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true } canvas)
            {
                return canvas;
            }
        }

        return null;
    }
}
