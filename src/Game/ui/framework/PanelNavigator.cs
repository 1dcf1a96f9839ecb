using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Works the top panel with the keys and the gamepad: Tab, the arrows (or the d-pad) move the focus through its
/// buttons, toggles and sliders in reading order (top to bottom, left to right); on a slider Left and Right step its
/// value instead, as a drag would. Enter or Space (or the pad's A) press the focused one, or the panel's main one (its
/// largest button) when none is focused yet. The home screen and the HUD are not worked this way: there the keys and
/// the pad play. While a panel is worked, the devices are captured, so the joystick does not see them.
/// </summary>
public sealed class PanelNavigator
{
    private readonly List<Selectable> found = new();
    private readonly List<Selectable> targets = new();
    private BasePanel? panel;
    private bool resting;
    private long restEnded = -1;

    /// <summary>The control the keys are on (drawn with a highlight), or null.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>The navigator of the current world's panel manager, or null before it exists.</summary>
    public static PanelNavigator? Instance => UIManager.Instance?.Navigator;

    /// <summary>
    /// True while a control takes the keys itself (a key binding waiting for its key), and in the frame it stopped
    /// (the key that ended the wait is not also a move, a press or the back key).
    /// </summary>
    public bool IsResting(long frame) => resting || frame == restEnded;

    /// <summary>A control starts or stops taking the keys itself.</summary>
    public void Rest(bool rest, long frame)
    {
        if (resting && !rest)
        {
            restEnded = frame;
        }

        resting = rest;
    }

    /// <summary>One frame: <paramref name="top"/> is the panel on top of the stack, or null.</summary>
    public void Update(InputState input, BasePanel? top, long frame)
    {
        var worked = top != null && top.panelType is not (PanelType.HomePanel or PanelType.GameUIPanel or PanelType.None) && !top.IsDestroyed && top.Node.ActiveInHierarchy;
        input.DevicesCaptured = worked;
        if (!worked)
        {
            panel = null;
            Focused = null;
            return;
        }

        if (top != panel)
        {
            panel = top;
            Focused = null;
        }

        if (Focused != null && !Focused.IsInteractable())
        {
            Focused = null;
        }

        if (IsResting(frame))
        {
            return;
        }

        var sideways = input.WasKeyPressed(Key.Right) ? 1 : input.WasKeyPressed(Key.Left) ? -1 : 0;
        if (Focused is SliderInput slider && sideways != 0)
        {
            slider.Step(sideways);
            sideways = 0;
        }

        var step = input.WasKeyPressed(Key.Tab) || input.WasKeyPressed(Key.Down) ? 1 : input.WasKeyPressed(Key.Up) ? -1 : sideways;
        if (step != 0)
        {
            Move(step);
        }

        if (input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space))
        {
            Press();
        }
    }

    /// <summary>Moves the focus by <paramref name="step"/> controls, wrapping; the first move lands on the main control.</summary>
    public void Move(int step)
    {
        Collect();
        if (targets.Count == 0)
        {
            Focused = null;
            return;
        }

        var at = Focused == null ? -1 : targets.IndexOf(Focused);
        Focused = at < 0 ? Main() ?? targets[0] : targets[(((at + step) % targets.Count) + targets.Count) % targets.Count];
    }

    /// <summary>Presses the focused control, or the main one when none is focused.</summary>
    public void Press()
    {
        Selectable? control = Focused;
        if (control == null)
        {
            Collect();
            control = Main();
        }

        switch (control)
        {
            case Button button when button.IsInteractable():
                button.OnClick.Invoke();
                break;
            case Toggle toggle when toggle.IsInteractable():
                // A radio toggle is turned on; a lone one flips.
                toggle.IsOn = toggle.Group != null || !toggle.IsOn;
                break;
        }
    }

    private void Collect()
    {
        targets.Clear();
        if (panel == null)
        {
            return;
        }

        found.Clear();
        panel.Node.GetComponentsInChildren(found);
        foreach (var control in found)
        {
            if ((control is Button or Toggle or SliderInput) && control.IsInteractable() && control.Node.GetComponent<RectTransform>() != null)
            {
                targets.Add(control);
            }
        }

        targets.Sort(static (a, b) => ReadingOrder(a).CompareTo(ReadingOrder(b)));
    }

    // Rows first (a small difference in height is the same row), then left to right.
    private static (int Row, float X) ReadingOrder(Selectable control)
    {
        var rect = control.Node.GetComponent<RectTransform>()!.ScreenRect;
        return ((int)MathF.Round(-rect.Center.Y / 24f), rect.Center.X);
    }

    private Button? Main()
    {
        Button? main = null;
        var area = 0f;
        foreach (var control in targets)
        {
            if (control is Button button && button.Node.GetComponent<RectTransform>()!.ScreenRect is var rect && rect.Width * rect.Height > area)
            {
                main = button;
                area = rect.Width * rect.Height;
            }
        }

        return main;
    }
}
