using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Autopilot;

/// <summary>
/// Presses the panels' buttons as a person would with the mouse: finds a button by its node name on the shown
/// panels (top panel first; only an active, interactable button of a panel that is not opening or closing, whose
/// middle a press would reach: not covered, not scaled away), goes down on the middle of its screen rectangle, holds for a few frames and comes up at the same point. Each report
/// reaches the interface in the next frame's input phase; the button's click runs on the release.
/// </summary>
public sealed class ButtonFinger
{
    /// <summary>Frames the finger stays down before it comes up.</summary>
    public const int HoldFrames = 2;

    private readonly EngineContext context;
    private Vector2 point;
    private int heldFrames = -1;

    public ButtonFinger(EngineContext context) => this.context = context;

    /// <summary>True from the press until the release has been reported.</summary>
    public bool IsBusy => heldFrames >= 0;

    /// <summary>
    /// The pressable button of that node name on the shown panels, top panel first, or only on the panel of
    /// <paramref name="panelType"/> when one is given; null when there is none.
    /// </summary>
    public Button? Find(string name, PanelType panelType = PanelType.None)
    {
        if (context.Scene.FindObjectOfType<UIManager>() is not { } manager)
        {
            return null;
        }

        foreach (var panel in manager.panelStack)
        {
            if ((panelType != PanelType.None && panel.panelType != panelType) || panel.isOpening || panel.isClosing || !panel.Node.ActiveInHierarchy)
            {
                continue;
            }

            if (FindIn(panel.Node, name) is { } button)
            {
                return button;
            }
        }

        return null;
    }

    /// <summary>Goes down on the named button; false when the finger is busy or there is no such button to press.</summary>
    public bool Press(string name, PanelType panelType = PanelType.None)
    {
        if (IsBusy || Find(name, panelType) is not { } button || button.Node.GetComponent<RectTransform>() is not { } rect)
        {
            return false;
        }

        point = rect.ScreenRect.Center;
        context.Input.ReportPointer(true, point);
        heldFrames = 0;
        return true;
    }

    /// <summary>Call once per frame: holds a press and then lifts it.</summary>
    public void Step()
    {
        if (!IsBusy)
        {
            return;
        }

        if (++heldFrames <= HoldFrames)
        {
            context.Input.ReportPointer(true, point);
            return;
        }

        context.Input.ReportPointer(false, point);
        heldFrames = -1;
    }

    private Button? FindIn(Node node, string name)
    {
        foreach (var child in node.Children)
        {
            if (!child.ActiveSelf)
            {
                continue;
            }

            if (child.Name == name && child.GetComponent<Button>() is { } button && button.IsInteractable() && Reaches(button))
            {
                return button;
            }

            if (FindIn(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>A press on the middle of the button lands on the button (or a part of it) and its canvas takes presses.</summary>
    private bool Reaches(Button button)
    {
        if (button.Node.GetComponent<RectTransform>() is not { } rect
            || (button.Node.GetComponentInParent<Canvas>() is { } canvas && !canvas.RaycastEnabled)
            || context.Ui.Raycast(rect.ScreenRect.Center) is not { } hit)
        {
            return false;
        }

        for (var node = hit.Node; node != null; node = node.Parent)
        {
            if (node == button.Node)
            {
                return true;
            }
        }

        return false;
    }
}
