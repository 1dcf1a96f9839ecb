/*
 * Makes toggles exclusive together with Toggle.Set, which turns its own flag on before calling
 * NotifyToggleOn to switch the others off. Toggles join the list when enabled and leave it when
 * disabled, so ActiveToggle sees only enabled ones. Toggle.Set also asks AnyTogglesOn whether the
 * toggle going off was the last.
 */
namespace Hatchling.Engine;

/// <summary>Radio behaviour for the toggles that name it as their group: at most one is on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = new();

    /// <summary>Whether the on toggle may be switched off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var toggle in toggles)
            {
                if (toggle.IsOn)
                {
                    return toggle;
                }
            }

            return null;
        }
    }

    public bool AnyTogglesOn() => ActiveToggle != null;

    public void SetAllTogglesOff()
    {
        var allow = AllowSwitchOff;
        // Otherwise Toggle.Set would find none left on and turn the last toggle straight back on.
        AllowSwitchOff = true;
        for (var i = 0; i < toggles.Count; i++)
        {
            toggles[i].IsOn = false;
        }

        AllowSwitchOff = allow;
    }

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
        {
            toggles.Add(toggle);
        }
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    /// <summary>
    /// The caller is already on, so AnyTogglesOn is true and the others can go off even without
    /// AllowSwitchOff.
    /// </summary>
    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            if (toggles[i] == on)
            {
                continue;
            }

            if (notify)
            {
                toggles[i].IsOn = false;
            }
            else
            {
                toggles[i].SetIsOnWithoutNotify(false);
            }
        }
    }
}
