using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The home panel. Placeholder until the panels arrive: the game flow's calls land here and do nothing yet.</summary>
public sealed class HomePanel : Component
{
    public static HomePanel? Instance => ContextInstance.Get<HomePanel>();

    protected override void Awake() => ContextInstance.Set(this);

    public void ShowTopBottom()
    {
    }

    public void HideTopBottom()
    {
    }

    public void RefreshPageContent()
    {
    }
}
