using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The sign-in panel. Placeholder until the panels arrive.</summary>
public sealed class UISignInPanel : Component
{
    public static UISignInPanel? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    public void InitInfo()
    {
    }
}
