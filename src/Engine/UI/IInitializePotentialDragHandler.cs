namespace Hatchling.Engine;

/// <summary>A press landed where this node could be dragged (before any movement). Handlers are found walking up from the graphic that was hit.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
