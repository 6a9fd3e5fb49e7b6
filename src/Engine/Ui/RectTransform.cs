using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Engine.Ui;

/// <summary>
/// The rectangle of a UI element, placed against its parent's rectangle. The anchors (0..1 of the parent, per
/// axis) fix a reference area in the parent; <see cref="SizeDelta"/> is how much bigger than that area the
/// rectangle is; its pivot (0..1 of its own size) sits at the anchor reference point moved by
/// <see cref="AnchoredPosition"/>. The anchored position is the object's local position (x, y), so whatever moves
/// a transform (a clip, a tween) moves a UI element against its anchors; the transform's scale and z turn apply
/// around the pivot. Sizes are in the canvas's units (logical pixels at scale factor 1).
/// </summary>
public sealed partial class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _lastSize;

    /// <summary>The lower-left anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetAndCheck(ref _anchorMin, value);
    }

    /// <summary>The upper-right anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetAndCheck(ref _anchorMax, value);
    }

    /// <summary>The point of the rectangle that the anchored position places, as fractions of its own size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => _pivot = value;
    }

    /// <summary>The size beyond the anchors' area; with equal anchors, the size itself.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetAndCheck(ref _sizeDelta, value);
    }

    /// <summary>Where the pivot sits relative to the anchor reference point: the local position's x and y.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var local = Transform.LocalPosition;
            return new Vector2(local.X, local.Y);
        }
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (_sizeDelta * _pivot);
        set
        {
            var change = value - OffsetMin;
            _sizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - _pivot);
            CheckSizes();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            var change = value - OffsetMax;
            _sizeDelta += change;
            AnchoredPosition += change * _pivot;
            CheckSizes();
        }
    }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle's width and height.</summary>
    public Vector2 Size => OwnCanvas is { IsScreenSpaceRoot: true } canvas
        ? canvas.ScreenSizeInCanvasUnits
        : _sizeDelta + ((_anchorMax - _anchorMin) * ParentSize);

    /// <summary>The nearest ancestor with a rectangle, or null.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            for (var node = Transform.Parent; node is not null; node = node.Parent)
            {
                if (node.SceneObject.GetComponent<RectTransform>() is { } rect)
                {
                    return rect;
                }
            }

            return null;
        }
    }

    /// <summary>Which of its properties layout components drive (see <see cref="DrivenRectTransformTracker"/>).</summary>
    public DrivenTransformProperties DrivenProperties { get; internal set; }

    /// <summary>The canvas on this object, if it has one.</summary>
    internal Canvas? OwnCanvas { get; set; }

    private Vector2 ParentSize => ParentRect?.Size ?? Vector2.Zero;

    /// <summary>Sets the size along one axis, keeping the anchors (the size delta takes up the difference).</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var i = (int)axis;
        var delta = _sizeDelta;
        var anchored = size - (ParentSize[i] * (_anchorMax[i] - _anchorMin[i]));
        delta[i] = anchored;
        SizeDelta = delta;
    }

    /// <summary>Sets anchors, pivot, anchored position and size delta at once; answers this rectangle.</summary>
    public RectTransform Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        _pivot = pivot;
        AnchoredPosition = anchoredPosition;
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _sizeDelta = sizeDelta;
        CheckSizes();
        return this;
    }

    /// <summary>Makes this element the last child of its parent, drawn over its siblings and hit first.</summary>
    public void SetAsLastSibling() => Transform.SetAsLastSibling();

    /// <summary>The rectangle, or a new one added to the object when it has none.</summary>
    public static RectTransform Of(SceneObject sceneObject) =>
        sceneObject.GetComponent<RectTransform>() ?? sceneObject.AddComponent<RectTransform>();

    /// <summary>A new UI element: an object with a rectangle, as the last child of <paramref name="parent"/>.</summary>
    public static RectTransform Create(string name, Transform? parent, bool active = true)
    {
        var sceneObject = new SceneObject(name, parent, active);
        return sceneObject.AddComponent<RectTransform>();
    }

    /// <summary>Tells this rectangle and those below it that sizes may have changed: each whose size did change
    /// calls its UI behaviours' size-change step.</summary>
    internal void CheckSizes()
    {
        if (!IsAttached || IsDestroyed)
        {
            return;
        }

        var size = Size;
        var changed = _lastSize != size;
        _lastSize = size;
        if (changed)
        {
            var behaviours = ScratchLists<UiBehaviour>.Take();
            SceneObject.GetComponents(behaviours);
            foreach (var behaviour in behaviours)
            {
                behaviour.NotifyDimensionsChanged();
            }

            ScratchLists<UiBehaviour>.Give(behaviours);
        }

        // An index loop: a foreach over the read-only child list allocates an enumerator per rectangle.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.GetComponent<RectTransform>()?.CheckSizes();
        }
    }

    internal override void Attach(SceneObject owner)
    {
        base.Attach(owner);
        _lastSize = Size;
    }

    private void SetAndCheck(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        CheckSizes();
    }
}
