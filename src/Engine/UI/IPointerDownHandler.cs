namespace Hatchling.Engine;

/// <summary>The pointer went down on this node's graphic or one below it. Handlers are found walking up from the graphic that was hit.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
