using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// A layout fitter that gives another rectangle its own preferred size: in the layout pass it sets
/// <see cref="targetRectTransform"/>'s width and height, keeping the target's anchors, to the preferred size of
/// its own rectangle (as its layout group or texts report it). Its own rectangle keeps its size. Without a target
/// it does nothing.
/// </summary>
public class ContentSizeFitterWithTarget : UiBehaviour, ILayoutSelfController
{
    /// <summary>The rectangle that is resized.</summary>
    public RectTransform? targetRectTransform;

    private RectTransform? m_Rect;
    private readonly DrivenRectTransformTracker m_Tracker = new();

    /// <summary>Its own rectangle, looked up on first use and kept.</summary>
    public RectTransform rectTransform => m_Rect ??= RectTransform;

    /// <summary>The rectangle properties this fitter drives.</summary>
    public DrivenRectTransformTracker tracker => m_Tracker;

    public void SetDirty()
    {
        if (IsActive())
        {
            LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
        }
    }

    public void SetLayoutHorizontal()
    {
        m_Tracker.Clear();
        HandleSelfFittingAlongAxis(0);
    }

    public void SetLayoutVertical() => HandleSelfFittingAlongAxis(1);

    public void HandleSelfFittingAlongAxis(int axis)
    {
        if (!Alive(targetRectTransform))
        {
            return;
        }

        m_Tracker.Add(this, rectTransform, axis == 0 ? DrivenTransformProperties.SizeDeltaX : DrivenTransformProperties.SizeDeltaY);
        targetRectTransform.SetSizeWithCurrentAnchors((RectAxis)axis, LayoutUtility.GetPreferredSize(rectTransform, (RectAxis)axis));
    }

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable()
    {
        m_Tracker.Clear();
        LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
    }

    protected override void OnRectTransformDimensionsChange() => SetDirty();
}
