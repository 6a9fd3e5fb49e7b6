namespace Brambleguard.Engine.Ui;

/// <summary>The properties of a rectangle that a layout component sets, so they are not the scene's to set.</summary>
[Flags]
public enum DrivenTransformProperties
{
    None = 0,
    AnchoredPositionX = 1 << 0,
    AnchoredPositionY = 1 << 1,
    AnchorMinX = 1 << 2,
    AnchorMinY = 1 << 3,
    AnchorMaxX = 1 << 4,
    AnchorMaxY = 1 << 5,
    SizeDeltaX = 1 << 6,
    SizeDeltaY = 1 << 7,
    AnchoredPosition = AnchoredPositionX | AnchoredPositionY,
    Anchors = AnchorMinX | AnchorMinY | AnchorMaxX | AnchorMaxY,
    SizeDelta = SizeDeltaX | SizeDeltaY,
}

/// <summary>A layout component's record of the rectangle properties it drives; clearing it gives them back.</summary>
public sealed class DrivenRectTransformTracker
{
    private readonly List<(object Driver, RectTransform Rect, DrivenTransformProperties Properties)> _entries = [];

    public IReadOnlyList<(object Driver, RectTransform Rect, DrivenTransformProperties Properties)> Entries => _entries;

    public void Add(object driver, RectTransform rect, DrivenTransformProperties properties)
    {
        _entries.Add((driver, rect, properties));
        rect.DrivenProperties |= properties;
    }

    public void Clear()
    {
        foreach (var (_, rect, properties) in _entries)
        {
            rect.DrivenProperties &= ~properties;
        }

        _entries.Clear();
    }
}
