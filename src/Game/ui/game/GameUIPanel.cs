using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The in-level HUD. Placeholder until the panels arrive: the game flow's calls land here and do nothing yet.</summary>
public sealed class GameUIPanel : Component
{
    public static GameUIPanel? Instance => ContextInstance.Get<GameUIPanel>();

    /// <summary>The joystick picture shown while no finger is down.</summary>
    public Node? goFakeJoyStick;

    protected override void Awake() => ContextInstance.Set(this);

    public void ShowTopContainer()
    {
    }

    public void HideTopContainer()
    {
    }

    public void BlockBtnClick()
    {
    }

    public void UnBlockBtnClick()
    {
    }

    public void CleanData()
    {
    }
}
