using System.Numerics;

namespace Brambleguard.Engine.Ui;

/// <summary>
/// The base of layout groups: it lays out its active children that take part in layout (not ignoring it),
/// inside its padding, and reports the sizes they need as its own layout sizes. Children are placed from the
/// group's top-left corner (their anchors are set to it). A change of children (one shown, hidden, added or
/// removed), of the group's size or of its settings marks the group for rebuild.
/// </summary>
public abstract class LayoutGroup : UiBehaviour, ILayoutElement, ILayoutGroup
{
    private static readonly List<LayoutGroup> _live = [];
    private readonly float[] _totalMin = new float[2];
    private readonly float[] _totalPreferred = new float[2];
    private readonly float[] _totalFlexible = new float[2];
    private RectOffset _padding;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    private int _childrenSignature;

    static LayoutGroup() => EngineState.RegisterReset(_live.Clear);

    public RectOffset Padding
    {
        get => _padding;
        set => SetProperty(ref _padding, value);
    }

    /// <summary>Where children sit when they need less room than the group has.</summary>
    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set => SetProperty(ref _childAlignment, value);
    }

    /// <summary>The children laid out in the current pass.</summary>
    protected List<RectTransform> RectChildren { get; } = [];

    /// <summary>The properties of the children the group drives.</summary>
    protected DrivenRectTransformTracker Tracker { get; } = new();

    public float MinWidth => _totalMin[0];

    public float PreferredWidth => _totalPreferred[0];

    public float FlexibleWidth => _totalFlexible[0];

    public float MinHeight => _totalMin[1];

    public float PreferredHeight => _totalPreferred[1];

    public float FlexibleHeight => _totalFlexible[1];

    public int LayoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
        RectChildren.Clear();
        foreach (var child in Transform.Children)
        {
            if (TakesPart(child.SceneObject) && child.SceneObject.GetComponent<RectTransform>() is { } rect)
            {
                RectChildren.Add(rect);
            }
        }

        Tracker.Clear();
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    /// <summary>Asks for this group's layout to be rebuilt.</summary>
    public void SetDirty()
    {
        if (IsActive())
        {
            LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
        }
    }

    /// <summary>Marks the live groups whose children changed since they were last looked at.</summary>
    internal static void MarkChangedChildren()
    {
        // Marking a group only queues it for the rebuilder, so the live list cannot change during the walk.
        foreach (var group in _live)
        {
            var signature = group.ChildrenSignature();
            if (signature != group._childrenSignature)
            {
                group._childrenSignature = signature;
                group.SetDirty();
            }
        }
    }

    protected override void OnEnable()
    {
        _live.Add(this);
        _childrenSignature = ChildrenSignature();
        SetDirty();
    }

    protected override void OnDisable()
    {
        _live.Remove(this);
        Tracker.Clear();
        LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
    }

    protected override void OnRectTransformDimensionsChange() => SetDirty();

    protected float GetTotalMinSize(int axis) => _totalMin[axis];

    protected float GetTotalPreferredSize(int axis) => _totalPreferred[axis];

    protected float GetTotalFlexibleSize(int axis) => _totalFlexible[axis];

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        _totalMin[axis] = totalMin;
        _totalPreferred[axis] = totalPreferred;
        _totalFlexible[axis] = totalFlexible;
    }

    /// <summary>The fraction of free room left of (axis 0) or above (axis 1) the children.</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? ((int)_childAlignment % 3) * 0.5f : ((int)_childAlignment / 3) * 0.5f;

    /// <summary>Where content of <paramref name="requiredSpaceWithoutPadding"/> starts along the axis, from the
    /// left or top edge, under the alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.Horizontal : _padding.Vertical);
        var surplus = RectTransform.Size[axis] - required;
        return (axis == 0 ? _padding.Left : _padding.Top) + (surplus * GetAlignmentOnAxis(axis));
    }

    /// <summary>Places a child <paramref name="position"/> from the group's left or top edge with the given size.</summary>
    protected void SetChildAlongAxis(RectTransform child, int axis, float position, float size)
    {
        Tracker.Add(this, child, DrivenTransformProperties.Anchors | (axis == 0
            ? DrivenTransformProperties.AnchoredPositionX | DrivenTransformProperties.SizeDeltaX
            : DrivenTransformProperties.AnchoredPositionY | DrivenTransformProperties.SizeDeltaY));
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        var sizeDelta = child.SizeDelta;
        sizeDelta[axis] = size;
        child.SizeDelta = sizeDelta;
        PlaceAlongAxis(child, axis, position, size);
    }

    /// <summary>Places a child <paramref name="position"/> from the group's left or top edge, keeping its size.</summary>
    protected void SetChildAlongAxis(RectTransform child, int axis, float position)
    {
        Tracker.Add(this, child, DrivenTransformProperties.Anchors | (axis == 0
            ? DrivenTransformProperties.AnchoredPositionX
            : DrivenTransformProperties.AnchoredPositionY));
        var size = child.Size[axis];
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        PlaceAlongAxis(child, axis, position, size);
    }

    protected void SetProperty<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetDirty();
        }
    }

    private static void PlaceAlongAxis(RectTransform child, int axis, float position, float size)
    {
        var anchored = child.AnchoredPosition;
        anchored[axis] = axis == 0
            ? position + (size * child.Pivot.X)
            : -position - (size * (1f - child.Pivot.Y));
        child.AnchoredPosition = anchored;
    }

    private static bool TakesPart(Objects.SceneObject child) =>
        child.ActiveInHierarchy && child.GetComponent<LayoutElement>() is not { IsActiveAndEnabled: true, IgnoreLayout: true };

    private int ChildrenSignature()
    {
        // Runs for every live group twice a frame: an index loop, as a foreach over the read-only list would
        // allocate an enumerator.
        var hash = new HashCode();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            hash.Add(children[i]);
            hash.Add(TakesPart(children[i].SceneObject));
        }

        return hash.ToHashCode();
    }
}
