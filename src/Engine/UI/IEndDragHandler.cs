namespace Hatchling.Engine;

/// <summary>The drag ended with the press. Handlers are found walking up from the graphic that was hit.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
