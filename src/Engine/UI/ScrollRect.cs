using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// Drag-scrolls <see cref="Content"/> inside <see cref="Viewport"/> (its own rectangle by default; give it
/// a <see cref="RectMask"/> to clip). The content never leaves the viewport's edges (clamped); after a
/// release it glides on with <see cref="Inertia"/>, slowing by <see cref="DecelerationRate"/> per second.
/// A drag that starts on a button inside the content scrolls and cancels that button's click.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, ILateUpdate
{
    private RectTransform? viewport;
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 previousPosition;
    private bool dragging;

    public RectTransform? Content { get; set; }

    public RectTransform Viewport
    {
        get => viewport ??= Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();
        set => viewport = value;
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the glide speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content speed in its parent's units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>0 shows the content's left end, 1 its right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 shows the content's bottom, 1 its top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // From the press point, so the content keeps under the finger across the drag threshold.
        if (Content == null || !Viewport.ScreenPointToLocalPoint(eventData.PressPosition, out pointerStart))
        {
            return;
        }

        contentStart = Content.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content == null || !Viewport.ScreenPointToLocalPoint(eventData.Position, out var pointer))
        {
            return;
        }

        var target = contentStart + (pointer - pointerStart);
        var current = Content.AnchoredPosition;
        if (!Horizontal)
        {
            target.X = current.X;
        }

        if (!Vertical)
        {
            target.Y = current.Y;
        }

        Content.AnchoredPosition = target + ClampOffset(target - current);
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void LateUpdate()
    {
        if (Content == null)
        {
            return;
        }

        var delta = Context.Time.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        if (!dragging && Velocity != Vector2.Zero && delta > 0f)
        {
            var velocity = Velocity * MathF.Pow(DecelerationRate, delta);
            velocity = new Vector2(MathF.Abs(velocity.X) < 1f ? 0f : velocity.X, MathF.Abs(velocity.Y) < 1f ? 0f : velocity.Y);
            var step = velocity * delta;
            var offset = ClampOffset(step);
            if (offset.X != 0f)
            {
                velocity.X = 0f;
            }

            if (offset.Y != 0f)
            {
                velocity.Y = 0f;
            }

            Velocity = Inertia ? velocity : Vector2.Zero;
            Content.AnchoredPosition = position + step + offset;
        }
        else if (dragging && Inertia && delta > 0f)
        {
            var measured = (position - previousPosition) / delta;
            Velocity = Vector2.Lerp(Velocity, measured, MathF.Min(1f, delta * 10f));
        }

        previousPosition = Content.AnchoredPosition;
    }

    /// <summary>How far the content must move back after moving by delta so it stays over the viewport.</summary>
    private Vector2 ClampOffset(Vector2 delta)
    {
        var view = Viewport.Rect;
        var (min, max) = ContentBounds(view);
        min += delta;
        max += delta;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            offset.X = AxisOffset(min.X, max.X, view.X, view.XMax);
        }

        if (Vertical)
        {
            offset.Y = AxisOffset(min.Y, max.Y, view.Y, view.YMax);
        }

        return offset;
    }

    private static float AxisOffset(float contentMin, float contentMax, float viewMin, float viewMax)
    {
        if (contentMin > viewMin + 0.001f)
        {
            return viewMin - contentMin;
        }

        return contentMax < viewMax - 0.001f ? viewMax - contentMax : 0f;
    }

    /// <summary>The content's bounds in viewport units, grown to the viewport where it is smaller (kept at its pivot side).</summary>
    private (Vector2 Min, Vector2 Max) ContentBounds(UiRect view)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        Content!.GetWorldCorners(corners);
        Viewport.ScreenPointToLocalPoint(new Vector2(corners[0].X, corners[0].Y), out var min);
        Viewport.ScreenPointToLocalPoint(new Vector2(corners[2].X, corners[2].Y), out var max);
        var size = max - min;
        var pivot = Content.Pivot;
        for (var axis = 0; axis < 2; axis++)
        {
            var excess = view.Size[axis] - size[axis];
            if (excess > 0f)
            {
                min[axis] -= excess * pivot[axis];
                max[axis] += excess * (1f - pivot[axis]);
            }
        }

        return (min, max);
    }

    private float GetNormalized(int axis)
    {
        if (Content == null)
        {
            return 0f;
        }

        var view = Viewport.Rect;
        var (min, max) = ContentBounds(view);
        var hidden = (max[axis] - min[axis]) - view.Size[axis];
        if (hidden <= 0.001f)
        {
            return 0f;
        }

        return (view.Min[axis] - min[axis]) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null)
        {
            return;
        }

        var view = Viewport.Rect;
        var (min, max) = ContentBounds(view);
        var hidden = (max[axis] - min[axis]) - view.Size[axis];
        var wantedMin = view.Min[axis] - (Math.Clamp(value, 0f, 1f) * MathF.Max(0f, hidden));
        var shift = Vector2.Zero;
        shift[axis] = wantedMin - min[axis];
        Content.AnchoredPosition += shift;
        Velocity = Vector2.Zero;
    }
}
