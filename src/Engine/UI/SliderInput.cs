using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// Makes a <see cref="Slider"/> on the same node draggable: a press or a drag across the node's rectangle sets
/// the value from the pointer's x (left edge = minimum, right edge = maximum). The node needs a raycast graphic.
/// </summary>
public sealed class SliderInput : Component, IPointerDownHandler, IDragHandler
{
    public bool Interactable { get; set; } = true;

    public void OnPointerDown(PointerEventData eventData) => Apply(eventData.Position);

    public void OnDrag(PointerEventData eventData) => Apply(eventData.Position);

    private void Apply(Vector2 screenPoint)
    {
        var slider = Node.GetComponent<Slider>();
        var rect = Node.GetComponent<RectTransform>();
        if (!Interactable || slider == null || rect == null || !rect.ScreenPointToLocalPoint(screenPoint, out var local))
        {
            return;
        }

        var bounds = rect.Rect;
        var width = bounds.Size.X;
        slider.NormalizedValue = width <= 0f ? 0f : Math.Clamp((local.X - bounds.Min.X) / width, 0f, 1f);
    }
}
