namespace Hatchling.Engine;

/// <summary>The pointer moved while dragging. Handlers are found walking up from the graphic that was hit.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
