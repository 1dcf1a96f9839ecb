using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Base of every panel: loaded once by <see cref="UIManager"/>, then shown and hidden any number of times.
/// Pointer input of every canvas is off while an open or close animation runs.
/// </summary>
public class BasePanel : Component
{
    public PanelType panelType = PanelType.None;

    /// <summary>The open and close animation, or null for an instant switch.</summary>
    public UIPanelTween? panelTween;

    public bool isOpening;

    /// <summary>Set by the panel tween while a close animation runs; cleared here on a close without one.</summary>
    public bool isClosing;

    /// <summary>Run once after the panel has closed, unless it was handed on to another panel.</summary>
    public Action? HideAction;

    public bool isPassHideAction;

    public virtual void Init() => panelTween = Node.GetComponentInChildren<UIPanelTween>(includeInactive: true);

    public virtual void Show()
    {
        UIManager.Instance?.SetGraphicRaycasterState(false);
        if (isOpening)
        {
            return;
        }

        isOpening = true;
        Node.SetActive(true);

        // On top from its first frame: a panel opened over a later sibling would otherwise pop in under it.
        Node.SetAsLastSibling();
        panelTween ??= Node.GetComponent<UIPanelTween>();
        if (panelTween != null)
        {
            panelTween.ShowUITween(OpenComplete);
            return;
        }

        OpenComplete();
    }

    public virtual void Hide()
    {
        var manager = UIManager.Instance;
        manager?.SetGraphicRaycasterState(false);
        if (panelTween != null)
        {
            panelTween.HideUITween(CloseComplete);
            return;
        }

        isClosing = false;
        Node.SetActive(false);
        CloseComplete();
    }

    /// <summary>The close button: asks the manager to hide the top panel unless a close is already running.</summary>
    public virtual void OnCloseClick()
    {
        if (!isClosing)
        {
            UIManager.Instance?.HidePanel(panelType);
        }
    }

    public virtual void Resume()
    {
    }

    public virtual void ChangeTab(int tabIndex)
    {
    }

    /// <summary>Hands this panel's hide callback to the next panel, which runs it when it closes instead.</summary>
    public void SetPassHideAction(PanelType nextPanelType)
    {
        isPassHideAction = true;
        UIManager.Instance?.SetPassHideAction(panelType, nextPanelType);
    }

    private void OpenComplete()
    {
        isOpening = false;
        Node.SetAsLastSibling();
        UIManager.Instance?.SetGraphicRaycasterState(true);
        isPassHideAction = false;
    }

    private void CloseComplete()
    {
        UIManager.Instance?.SetGraphicRaycasterState(true);
        var action = HideAction;
        HideAction = null;
        if (action != null && !isPassHideAction)
        {
            action();
        }
    }
}
