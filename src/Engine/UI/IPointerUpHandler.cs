namespace Hatchling.Engine;

/// <summary>The press that went down here ended, wherever the pointer is now. Handlers are found walking up from the graphic that was hit.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
