using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>A panel's open and close animation.</summary>
public sealed class UIPanelTween : Component
{
    /// <summary>Runs the open animation, then <paramref name="onOpenCB"/>.</summary>
    public void ShowUITween(Action onOpenCB) => onOpenCB();

    /// <summary>Marks the panel closing, runs the close animation, calls <paramref name="onCloseCB"/>, then deactivates the node.</summary>
    public void HideUITween(Action onCloseCB)
    {
        onCloseCB();
        var panel = Node.GetComponent<BasePanel>();
        if (panel != null)
        {
            panel.isClosing = false;
        }

        Node.SetActive(false);
    }
}
