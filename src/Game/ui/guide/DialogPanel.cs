using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The story dialog panel. Placeholder until the panels arrive: no dialog is shown yet.</summary>
public sealed class DialogPanel : Component
{
    public static DialogPanel? Instance => ContextInstance.Get<DialogPanel>();

    protected override void Awake() => ContextInstance.Set(this);

    /// <summary>Shows the dialog of that type due at the current level; returns whether one was shown.</summary>
    public bool CheckAndShowDialog(DialogType dialogType, Action? callback) => false;
}
