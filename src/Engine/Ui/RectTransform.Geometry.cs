using System.Numerics;

namespace Brambleguard.Engine.Ui;

/// <summary>Where a rectangle lands on the screen: the matrix from its own space to screen pixels (origin at
/// the bottom left, y up), its corners and hit tests.</summary>
public sealed partial class RectTransform
{
    /// <summary>The pivot's place in the parent rectangle's space (whose origin is the parent's pivot).</summary>
    public Vector2 PivotInParent
    {
        get
        {
            var parent = ParentRect;
            if (parent is null)
            {
                return AnchoredPosition;
            }

            var area = parent.Rect;
            var reference = Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
            return area.Min + (reference * area.Size) + AnchoredPosition;
        }
    }

    /// <summary>The matrix from this rectangle's space to screen pixels (row vectors: point × matrix). A
    /// rectangle under no canvas maps as if its parent's space were the screen.</summary>
    public Matrix3x2 LocalToScreen
    {
        get
        {
            if (OwnCanvas is { IsLive: true, IsRootCanvas: true } canvas)
            {
                return canvas.RootToScreen();
            }

            var scale = Transform.LocalScale;
            var local = Matrix3x2.CreateScale(scale.X, scale.Y)
                * Matrix3x2.CreateRotation(Transform.LocalEulerAngles.Z * (MathF.PI / 180f))
                * Matrix3x2.CreateTranslation(PivotInParent);
            return ParentRect is { } parent ? local * parent.LocalToScreen : local;
        }
    }

    /// <summary>The four corners on the screen: bottom-left, bottom-right, top-right, top-left.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("four corners are needed", nameof(corners));
        }

        var rect = Rect;
        var matrix = LocalToScreen;
        corners[0] = Vector2.Transform(rect.Min, matrix);
        corners[1] = Vector2.Transform(new Vector2(rect.XMax, rect.Y), matrix);
        corners[2] = Vector2.Transform(rect.Max, matrix);
        corners[3] = Vector2.Transform(new Vector2(rect.X, rect.YMax), matrix);
    }

    /// <summary>The screen area the rectangle covers (the bounds of its corners when it is turned).</summary>
    public Rect ScreenBounds
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            GetScreenCorners(corners);
            return Rect.Bounding(corners);
        }
    }

    /// <summary>A screen point in this rectangle's space; false when a zero scale leaves no way back.</summary>
    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        if (Matrix3x2.Invert(LocalToScreen, out var inverse))
        {
            local = Vector2.Transform(screenPoint, inverse);
            return true;
        }

        local = default;
        return false;
    }

    /// <summary>Whether the screen point lies on the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenToLocal(screenPoint, out var local) && Rect.Contains(local);

    /// <summary>How many screen pixels one unit of this rectangle spans across.</summary>
    public float ScreenScale
    {
        get
        {
            var matrix = LocalToScreen;
            return new Vector2(matrix.M11, matrix.M12).Length();
        }
    }
}
