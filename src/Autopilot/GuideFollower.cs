using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Autopilot;

/// <summary>
/// Follows the tutorial guide as a player would: taps the guide text to go on, and otherwise presses the button the
/// finger points at (the one the hole in the mask shows), once it is there to press.
/// </summary>
public sealed class GuideFollower : IPanelHand
{
    private const string GuideDialog = "GuideDialog";

    public bool Wants(GameState state, UIManager manager) =>
        manager.IsShown(PanelType.GuidePanel) && GuidePanel.Instance is { Node.ActiveInHierarchy: true };

    public (string Name, PanelType Panel) Next(ButtonFinger buttons, UIManager manager, GameState state)
    {
        if (GuidePanel.Instance is not { } guide)
        {
            return (string.Empty, PanelType.None);
        }

        var name = guide.goGuideDialog is { ActiveSelf: true } ? GuideDialog : guide.CurBtn?.Node.Name ?? string.Empty;
        return name.Length > 0 && buttons.Find(name, PanelType.GuidePanel) != null ? (name, PanelType.GuidePanel) : (string.Empty, PanelType.None);
    }

    public void Pressed(string name) => Log.Info("Autopilot: follows the guide to " + name + " (guide " + GuidePanel.Instance?.CurStep + ")");
}
