namespace Hatchling.Engine;

/// <summary>The pointer moved past the drag threshold. Handlers are found walking up from the graphic that was hit.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
