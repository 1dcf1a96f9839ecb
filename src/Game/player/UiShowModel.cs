using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Shows the current skin's model with its losing pose in the game-end panel.</summary>
public sealed class UiShowModel : Component
{
    public Node? modelParent;
    public Node? modelTransform;

    public void ShowModel()
    {
    }

    public void HideModel()
    {
    }
}
