using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The sign-in panel. Placeholder until the panels arrive.</summary>
public sealed class UISignInPanel : Component
{
    public static UISignInPanel? Instance => ContextInstance.Get<UISignInPanel>();

    protected override void Awake() => ContextInstance.Set(this);

    public void InitInfo()
    {
    }
}
