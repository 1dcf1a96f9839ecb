using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The home panel's left column. Placeholder until the panels arrive.</summary>
public sealed class LeftPage : Component
{
    public static LeftPage? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    public void ShowLeft()
    {
    }

    public void HideLeft()
    {
    }
}
