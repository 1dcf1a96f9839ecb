/*
 * Exercises pointer input from the headless host through to buttons, toggles and sliders. The
 * fixture's Press, MoveTo and Release each queue the pointer change and step a frame, so the
 * assertions after them see the processed result. Tests count clicks or record reports through
 * listeners, then compare totals and order. The slider test sets values directly and needs no
 * pointer.
 */
using System.Numerics;

namespace Hatchling.Engine.Tests;

public sealed class PointerEventsTest
{
    [Fact]
    public void A_tap_on_a_button_clicks_it_once_and_tints_it_while_pressed()
    {
        using var ui = new UiFixture();
        var button = UiFixture.NewControl<Button>(ui.NewCanvas().Node, "Start", Vector2.Zero, new Vector2(300, 120));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Press(UiFixture.Screen(10, 10));
        // The press has been processed by now, so the tint is already visible while the click
        // still waits for the release.
        Assert.Equal(button.PressedColor, button.TargetGraphic!.StateColor);
        Assert.Equal(0, clicks);
        ui.Release();

        Assert.Equal(1, clicks);
        Assert.Equal(button.NormalColor, button.TargetGraphic.StateColor);
    }

    [Fact]
    public void Releasing_elsewhere_dragging_off_or_losing_focus_does_not_click()
    {
        using var ui = new UiFixture();
        var button = UiFixture.NewControl<Button>(ui.NewCanvas().Node, "Start", Vector2.Zero, new Vector2(300, 120));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Press(UiFixture.Screen(0, 0));
        // The button reaches 60 units above its centre, so a pointer at 400 is well outside when
        // it is released.
        ui.MoveTo(UiFixture.Screen(0, 400));
        ui.Release();

        ui.Press(UiFixture.Screen(0, 0));
        // This second press is ended by the focus loss alone; no release follows, so IsPressed
        // must be cleared by that path.
        ui.Context.SendApplicationFocus(false);
        ui.Host.Step();
        Assert.False(button.IsPressed);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_under_a_non_interactable_group_takes_the_press_without_clicking()
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var button = UiFixture.NewControl<Button>(canvas.Node, "Buy", Vector2.Zero, new Vector2(300, 120));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // The two taps cover separate causes: first the button's own flag, then, with that flag
        // restored, a group on the canvas node above it.
        button.Interactable = false;
        Assert.Equal(button.DisabledColor, button.TargetGraphic!.StateColor);
        ui.Host.Tap(UiFixture.Screen(0, 0));
        button.Interactable = true;
        canvas.Node.AddComponent<CanvasGroup>().Interactable = false;
        ui.Host.Tap(UiFixture.Screen(0, 0));

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Handlers_are_found_up_the_hierarchy_and_every_one_on_the_node_is_called()
    {
        using var ui = new UiFixture();
        var button = UiFixture.NewControl<Button>(ui.NewCanvas().Node, "Card", Vector2.Zero, new Vector2(300, 300));
        var recorder = button.Node.AddComponent<Recorder>();
        // The icon lies over the middle of the button and has no handlers itself, so the tap must
        // climb from it to the parent, where Button and Recorder sit side by side.
        var icon = UiFixture.NewImage(button.Node, "Icon", Vector2.Zero, new Vector2(100, 100));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Host.Tap(UiFixture.Screen(0, 0));

        Assert.Same(icon, ui.Context.Ui.Raycast(UiFixture.Screen(0, 0)));
        Assert.Equal(1, clicks);
        // The click comes after the up, and the recorder gets the full sequence although Button
        // handles the same events.
        Assert.Equal(new[] { "down", "up", "click" }, recorder.Calls);
    }

    [Fact]
    public void A_toggle_pair_in_a_group_reports_the_old_one_off_before_the_new_one_on()
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var group = canvas.Node.AddComponent<ToggleGroup>();
        var on = UiFixture.NewControl<Toggle>(canvas.Node, "On", new Vector2(-200, 0), new Vector2(150, 150));
        var off = UiFixture.NewControl<Toggle>(canvas.Node, "Off", new Vector2(200, 0), new Vector2(150, 150));
        on.Group = group;
        off.Group = group;
        // Switched on before the listeners are added, so this change does not appear in the
        // reports.
        on.IsOn = true;
        var reports = new List<string>();
        on.OnValueChanged.AddListener(v => reports.Add($"on:{v}"));
        off.OnValueChanged.AddListener(v => reports.Add($"off:{v}"));

        ui.Host.Tap(UiFixture.Screen(200, 0));
        ui.Host.Tap(UiFixture.Screen(200, 0));

        // The first tap yields the first two entries. The second tap hits the toggle that is
        // already on: the group keeps it on, yet it reports True once more.
        Assert.Equal(new[] { "on:False", "off:True", "off:True" }, reports);
        Assert.True(off.IsOn);
        Assert.False(on.IsOn);
    }

    [Fact]
    public void A_slider_moves_its_fill_anchor_or_fill_amount()
    {
        using var ui = new UiFixture();
        var bar = UiFixture.NewImage(ui.NewCanvas().Node, "Bar", Vector2.Zero, new Vector2(600, 40));
        var slider = bar.Node.AddComponent<Slider>();
        var fill = RectTransform.Create(bar.Node, "Fill");
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        fill.SizeDelta = Vector2.Zero;
        slider.FillRect = fill;

        slider.Value = 0.375f;
        // The fill has no Image yet, so the slider works through its anchors: 0.375 of the 600
        // wide bar is 225.
        Assert.Equal(225f, fill.Rect.Width, 3);
        slider.Value = 7f;
        // Values are clamped to the slider's range, here ending at 1.
        Assert.Equal(1f, slider.Value);

        // The image arrives after FillRect was assigned, so the slider has to notice it on a later
        // value change and drive FillAmount instead.
        var image = fill.Node.AddComponent<Image>();
        image.Type = ImageType.Filled;
        slider.Value = 0.25f;
        Assert.Equal(0.25f, image.FillAmount);
    }

    /// <summary>
    /// Logs handler calls in the order they arrive, which lets a test compare the whole sequence at
    /// once.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Calls { get; } = new();

        public void OnPointerDown(PointerEventData eventData) => Calls.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Calls.Add("up");

        public void OnPointerClick(PointerEventData eventData) => Calls.Add("click");
    }
}
