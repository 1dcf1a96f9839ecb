using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// Base of the pressable controls: the interactable switch and the colour-tint transition, which
/// multiplies the target graphic's <see cref="Graphic.StateColor"/> by the normal, pressed or disabled colour.
/// A control is interactable when its switch is on, it is active and enabled, and no canvas group above
/// turns interaction off.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool interactable = true;
    private bool pressed;
    private Graphic? targetGraphic;
    private bool targetChosen;

    public bool Interactable
    {
        get => interactable;
        set { interactable = value; ApplyTint(); }
    }

    /// <summary>The graphic that shows the tint; by default the graphic on the control's own node.</summary>
    public Graphic? TargetGraphic
    {
        get
        {
            if (!targetChosen)
            {
                targetGraphic = Node.GetComponent<Graphic>();
                targetChosen = targetGraphic != null;
            }

            return targetGraphic;
        }
        set
        {
            targetGraphic = value;
            targetChosen = true;
            ApplyTint();
        }
    }

    public Vector4 NormalColor { get; set; } = Vector4.One;

    public Vector4 PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public Vector4 DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The press is held on this control.</summary>
    public bool IsPressed => pressed;

    public bool IsInteractable() => interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Node);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            pressed = true;
            ApplyTint();
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pressed = false;
        ApplyTint();
    }

    protected override void OnEnable() => ApplyTint();

    protected override void OnDisable()
    {
        pressed = false;
        if (TargetGraphic is { } graphic)
        {
            graphic.StateColor = NormalColor;
        }
    }

    private void ApplyTint()
    {
        if (TargetGraphic is not { } graphic)
        {
            return;
        }

        graphic.StateColor = !(interactable && CanvasGroup.AllowsInteraction(Node)) ? DisabledColor
            : pressed ? PressedColor
            : NormalColor;
    }
}
