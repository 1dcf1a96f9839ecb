using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The panel manager. Placeholder until the panels arrive: the game flow's calls land here and do nothing yet.</summary>
public sealed class UIManager : Component
{
    public static UIManager? Instance => ContextInstance.Get<UIManager>();

    protected override void Awake() => ContextInstance.Set(this);

    public void ShowPanel(PanelType panelType, Action? hideAction)
    {
    }

    public void HidePanel(PanelType panelType)
    {
    }
}
