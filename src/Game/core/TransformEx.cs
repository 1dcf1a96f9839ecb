using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Activation that skips redundant changes (and the enable/disable callbacks they would cause).</summary>
public static class TransformEx
{
    public static void SetActiveEx(this Node node, bool active)
    {
        if (node.ActiveSelf != active)
        {
            node.SetActive(active);
        }
    }

    public static void SetActiveEx(this Component component, bool active) => component.Node.SetActiveEx(active);
}
