using System.Numerics;

namespace Brambleguard.Engine.Ui;

/// <summary>The content's bounds against the viewport, in the viewport's own space, and the normalized position.</summary>
public sealed partial class ScrollRect
{
    /// <summary>The normalized position on both axes (0 left or bottom, 1 right or top).</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    private RectTransform ViewRect => Alive(Viewport) ? Viewport : RectTransform;

    private Rect ViewBounds => ViewRect.Rect;

    /// <summary>The content's area in the viewport's space, grown to at least the view's size about the
    /// content's pivot, so a content smaller than the view rests where its pivot puts it.</summary>
    private Rect ContentBounds
    {
        get
        {
            if (!Alive(Content))
            {
                return default;
            }

            Span<Vector2> corners = stackalloc Vector2[4];
            Content.GetScreenCorners(corners);
            if (!System.Numerics.Matrix3x2.Invert(ViewRect.LocalToScreen, out var toView))
            {
                return default;
            }

            for (var i = 0; i < 4; i++)
            {
                corners[i] = Vector2.Transform(corners[i], toView);
            }

            var bounds = Rect.Bounding(corners);
            var size = bounds.Size;
            var center = bounds.Center;
            var excess = ViewBounds.Size - size;
            for (var axis = 0; axis < 2; axis++)
            {
                if (excess[axis] > 0f)
                {
                    center[axis] -= excess[axis] * (Content.Pivot[axis] - 0.5f);
                    size[axis] = ViewBounds.Size[axis];
                }
            }

            return new Rect(center.X - (size.X / 2f), center.Y - (size.Y / 2f), size.X, size.Y);
        }
    }

    /// <summary>The move that would bring the content, moved by <paramref name="delta"/>, back inside its edges
    /// along the axes that scroll; none when unrestricted.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovementType.Unrestricted)
        {
            return offset;
        }

        var view = ViewBounds;
        var content = ContentBounds;
        var min = content.Min + delta;
        var max = content.Max + delta;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!(axis == 0 ? Horizontal : Vertical))
            {
                continue;
            }

            var gapAtStart = view.Min[axis] - min[axis];
            var gapAtEnd = view.Max[axis] - max[axis];
            if (gapAtStart < -0.001f)
            {
                offset[axis] = gapAtStart;
            }
            else if (gapAtEnd > 0.001f)
            {
                offset[axis] = gapAtEnd;
            }
        }

        return offset;
    }

    private float GetNormalizedPosition(int axis)
    {
        var view = ViewBounds;
        var content = ContentBounds;
        var hidden = content.Size[axis] - view.Size[axis];
        if (hidden <= 0.001f)
        {
            return view.Min[axis] > content.Min[axis] + 0.001f ? 1f : 0f;
        }

        return (view.Min[axis] - content.Min[axis]) / hidden;
    }

    /// <summary>Moves the content so the normalized position along the axis is <paramref name="value"/> (values
    /// past 0..1 move past the edges; a clamped or elastic view brings it back in its late step).</summary>
    private void SetNormalizedPosition(float value, int axis)
    {
        if (!Alive(Content))
        {
            return;
        }

        var view = ViewBounds;
        var content = ContentBounds;
        var hidden = content.Size[axis] - view.Size[axis];
        var contentMin = view.Min[axis] - (value * hidden);
        var position = Content.AnchoredPosition;
        var moved = position[axis] + contentMin - content.Min[axis];
        if (MathF.Abs(moved - position[axis]) > 0.01f)
        {
            position[axis] = moved;
            Content.AnchoredPosition = position;
            var velocity = Velocity;
            velocity[axis] = 0f;
            Velocity = velocity;
        }
    }

    /// <summary>Moves the content, along the axes that scroll only.</summary>
    private void SetContentAnchoredPosition(Vector2 position)
    {
        var current = Content!.AnchoredPosition;
        if (!Horizontal)
        {
            position.X = current.X;
        }

        if (!Vertical)
        {
            position.Y = current.Y;
        }

        if (position != current)
        {
            Content.AnchoredPosition = position;
        }
    }
}
