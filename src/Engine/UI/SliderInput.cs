using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// Makes a <see cref="Slider"/> on the same node adjustable: a press or a drag across the node's rectangle sets
/// the value from the pointer's x (left edge = minimum, right edge = maximum), and <see cref="Step"/> moves it to the
/// next tenth of its range (the keys and the pad, while it has the focus). The node needs a raycast graphic.
/// </summary>
public sealed class SliderInput : Selectable, IDragHandler
{
    /// <summary>The steps across the whole range.</summary>
    public const int Steps = 10;

    // A value this close to a step's mark stands on it (float noise of an earlier step).
    private const float OnMark = 0.001f;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        Apply(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData) => Apply(eventData.Position);

    /// <summary>Moves the value to the next step's mark up (+1) or down (-1), as a drag to there would.</summary>
    public void Step(int direction)
    {
        if (!IsInteractable() || Node.GetComponent<Slider>() is not { } slider)
        {
            return;
        }

        var marks = slider.NormalizedValue * Steps;
        var mark = direction > 0 ? MathF.Floor(marks + OnMark) + 1f : MathF.Ceiling(marks - OnMark) - 1f;
        slider.NormalizedValue = Math.Clamp(mark, 0f, Steps) / Steps;
    }

    private void Apply(Vector2 screenPoint)
    {
        var slider = Node.GetComponent<Slider>();
        var rect = Node.GetComponent<RectTransform>();
        if (!IsInteractable() || slider == null || rect == null || !rect.ScreenPointToLocalPoint(screenPoint, out var local))
        {
            return;
        }

        var bounds = rect.Rect;
        var width = bounds.Size.X;
        slider.NormalizedValue = width <= 0f ? 0f : Math.Clamp((local.X - bounds.Min.X) / width, 0f, 1f);
    }
}
