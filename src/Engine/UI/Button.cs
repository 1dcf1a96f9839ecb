namespace Hatchling.Engine;

/// <summary>A pressable control: <see cref="OnClick"/> runs on a tap (down and up on it, no drag) while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
