using System.Numerics;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Engine.Ui;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>A part of it by <see cref="Image.FillAmount"/>, cut by <see cref="Image.FillMethod"/>.</summary>
    Filled,
}

/// <summary>
/// How a filled image is cut. The origin (<see cref="Image.FillOrigin"/>) says where the fill starts: horizontal
/// 0 left, 1 right; vertical 0 bottom, 1 top; the radial fills turn about a point (the centre for 360, the middle
/// of an edge for 180, a corner for 90) starting from a side: radial 360 from 0 bottom, 1 right, 2 top, 3 left;
/// radial 180 about the middle of 0 the bottom, 1 the left, 2 the top, 3 the right edge; radial 90 about 0 the
/// bottom-left, 1 the top-left, 2 the top-right, 3 the bottom-right corner.
/// </summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}

/// <summary>A sprite (or a plain colour without one) drawn over the rectangle, whole or filled in part. Its
/// natural size, for layout, is the sprite's pixel size over its pixels per unit, in canvas units.</summary>
public class Image : Graphic
{
    private Sprite? _sprite;
    private ImageType _type;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private float _fillAmount = 1f;
    private int _fillOrigin;
    private bool _fillClockwise = true;

    public Sprite? Sprite
    {
        get => _sprite;
        set => SetSizing(ref _sprite, value);
    }

    public ImageType Type
    {
        get => _type;
        set => SetGeometry(ref _type, value);
    }

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => SetGeometry(ref _fillMethod, value);
    }

    /// <summary>How much of a filled image shows, 0..1 (values outside are clamped).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => SetGeometry(ref _fillAmount, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Where the fill starts (see <see cref="Ui.FillMethod"/>); values wrap into 0..3.</summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set => SetGeometry(ref _fillOrigin, ((value % 4) + 4) % 4);
    }

    /// <summary>Radial fills grow clockwise (else counter-clockwise).</summary>
    public bool FillClockwise
    {
        get => _fillClockwise;
        set => SetGeometry(ref _fillClockwise, value);
    }

    public Texture? MainTexture => _sprite?.Texture;

    /// <summary>Sprite pixels per canvas unit.</summary>
    public float PixelsPerUnit => (_sprite?.PixelsPerUnit ?? Sprite.DefaultPixelsPerUnit) / (Canvas?.ReferencePixelsPerUnit ?? Sprite.DefaultPixelsPerUnit);

    public override float PreferredWidth => _sprite is null ? 0f : _sprite.Rect.Width / PixelsPerUnit;

    public override float PreferredHeight => _sprite is null ? 0f : _sprite.Rect.Height / PixelsPerUnit;

    public override void PopulateMesh(UiMesh mesh)
    {
        var uv = _sprite?.Uv ?? UvRect.Full;
        var rect = RectTransform.Rect;
        var toScreen = RectTransform.LocalToScreen;
        var color = DrawColor;
        Vector2 Place(Vector2 n) => Vector2.Transform(rect.Min + (n * rect.Size), toScreen);
        Vector2 UvAt(Vector2 n) => uv.At(n.X, n.Y);

        Span<Vector2> points = stackalloc Vector2[8];
        var count = _type == ImageType.Simple ? FillPolygon.Whole(points) : FillPolygon.Of(_fillMethod, _fillOrigin, _fillClockwise, _fillAmount, points);
        if (count < 3)
        {
            return;
        }

        var first = mesh.AddVertex(Place(points[0]), UvAt(points[0]), color);
        for (var i = 1; i < count; i++)
        {
            mesh.AddVertex(Place(points[i]), UvAt(points[i]), color);
        }

        for (var i = 1; i < count - 1; i++)
        {
            mesh.AddTriangle(first, first + i, first + i + 1);
        }
    }
}
