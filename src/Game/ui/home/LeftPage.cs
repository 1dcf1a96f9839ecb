using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The home panel's left column. Placeholder until the panels arrive.</summary>
public sealed class LeftPage : Component
{
    public static LeftPage? Instance => ContextInstance.Get<LeftPage>();

    protected override void Awake() => ContextInstance.Set(this);

    public void ShowLeft()
    {
    }

    public void HideLeft()
    {
    }
}
