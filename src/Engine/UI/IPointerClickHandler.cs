namespace Hatchling.Engine;

/// <summary>Pointer down and up on the same control without a drag in between. Handlers are found walking up from the graphic that was hit.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
