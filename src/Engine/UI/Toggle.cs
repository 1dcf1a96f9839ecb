using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// An on/off control. A tap flips <see cref="IsOn"/>; in a <see cref="ToggleGroup"/> switching one on
/// switches the others off first (they report false before this one reports true), and without
/// <see cref="ToggleGroup.AllowSwitchOff"/> the last one on stays on (and reports true again).
/// <see cref="Graphic"/> is the check mark, shown while on.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;
    private Graphic? mark;

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    /// <summary>The check mark.</summary>
    public Graphic? Graphic
    {
        get => mark;
        set { mark = value; ApplyMark(); }
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            if (group != null && IsActiveAndEnabled)
            {
                group.Register(this);
                if (isOn)
                {
                    group.NotifyToggleOn(this, true);
                }
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsOn = !isOn;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        group?.Register(this);
        ApplyMark();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        group?.Unregister(this);
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }

        isOn = value;
        if (group != null && group.IsActiveAndEnabled && IsActiveAndEnabled
            && (isOn || (!group.AnyTogglesOn() && !group.AllowSwitchOff)))
        {
            isOn = true;
            group.NotifyToggleOn(this, notify);
        }

        ApplyMark();
        if (notify)
        {
            OnValueChanged.Invoke(isOn);
        }
    }

    private void ApplyMark()
    {
        if (mark != null)
        {
            mark.StateColor = new Vector4(1f, 1f, 1f, isOn ? 1f : 0f);
        }
    }
}
