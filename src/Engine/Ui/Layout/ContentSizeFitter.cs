namespace Brambleguard.Engine.Ui;

/// <summary>How a fitter sizes its rectangle along one axis.</summary>
public enum FitMode
{
    /// <summary>Leaves the size alone.</summary>
    Unconstrained,

    MinSize,

    PreferredSize,
}

/// <summary>Sizes its own rectangle, per axis, to the minimum or preferred size its layout elements report
/// (for example a layout group's content, or a text's lines), keeping the anchors.</summary>
public sealed class ContentSizeFitter : UiBehaviour, ILayoutSelfController
{
    private readonly DrivenRectTransformTracker _tracker = new();
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set => SetFit(ref _horizontalFit, value);
    }

    public FitMode VerticalFit
    {
        get => _verticalFit;
        set => SetFit(ref _verticalFit, value);
    }

    public void SetLayoutHorizontal()
    {
        _tracker.Clear();
        FitAlongAxis(RectAxis.Horizontal, _horizontalFit);
    }

    public void SetLayoutVertical() => FitAlongAxis(RectAxis.Vertical, _verticalFit);

    /// <summary>Asks for the rectangle to be fitted again.</summary>
    public void SetDirty()
    {
        if (IsActive())
        {
            LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
        }
    }

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable()
    {
        _tracker.Clear();
        LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
    }

    protected override void OnRectTransformDimensionsChange() => SetDirty();

    private void FitAlongAxis(RectAxis axis, FitMode fit)
    {
        if (fit == FitMode.Unconstrained)
        {
            return;
        }

        _tracker.Add(this, RectTransform, axis == RectAxis.Horizontal ? DrivenTransformProperties.SizeDeltaX : DrivenTransformProperties.SizeDeltaY);
        var size = fit == FitMode.MinSize
            ? LayoutUtility.GetMinSize(RectTransform, axis)
            : LayoutUtility.GetPreferredSize(RectTransform, axis);
        RectTransform.SetSizeWithCurrentAnchors(axis, size);
    }

    private void SetFit(ref FitMode field, FitMode value)
    {
        if (field != value)
        {
            field = value;
            SetDirty();
        }
    }
}
