/*
 * Checks the order and values of the events an on-screen joystick raises for pointer drags, keys,
 * focus loss and being switched off. The constructor builds a joystick whose touch area fills a
 * canvas and logs its events as strings in one list. Tests drive it through the fixture, whose
 * MoveTo also runs a frame, and compare the whole list, so an extra or missing event fails too.
 */
using System.Numerics;

namespace Hatchling.Engine.Tests;

public sealed class JoystickTest : IDisposable
{
    private readonly UiFixture ui = new(540, 960);
    private readonly List<string> events = new();
    private readonly Joystick joystick;

    public JoystickTest()
    {
        var canvas = ui.NewCanvas("Hud");
        var area = RectTransform.Create(canvas.Node, "JoystickArea");
        area.StretchToParent();
        joystick = area.Node.AddComponent<Joystick>();
        joystick.Background = UiFixture.NewImage(area.Node, "Background", Vector2.Zero, new Vector2(240, 240));
        joystick.Thumb = UiFixture.NewImage(joystick.Background.Node, "Thumb", Vector2.Zero, new Vector2(100, 100));
        joystick.TouchStart += () => events.Add("TouchStart");
        joystick.MoveStart += () => events.Add("MoveStart");
        // Axes are rounded to two decimals, so a diagonal of 0.7071 is logged as 0.71.
        joystick.Move += axis => events.Add($"Move({axis.X:0.##},{axis.Y:0.##})");
        joystick.MoveEnd += () => events.Add("MoveEnd");
        joystick.TouchUp += () => events.Add("TouchUp");
    }

    public void Dispose() => ui.Dispose();

    [Fact]
    public void A_drag_raises_touch_start_move_start_clamped_moves_move_end_and_touch_up()
    {
        // 540 x 960 screen: half scale, so the 100-unit radius is 50 pixels.
        ui.Press(new Vector2(200, 300));
        Assert.True(joystick.Background!.Node.ActiveInHierarchy);
        Assert.Equal(new Vector3(200, 300, 0), joystick.Background.Node.Position);
        // Two pixels are 0.04 of the radius, too little to count as movement, so nothing is
        // raised. The next move of 25 pixels gives MoveStart and an axis of 0.5.
        ui.MoveTo(new Vector2(202, 300));
        ui.MoveTo(new Vector2(225, 300));
        // The pointer is 200 pixels above the press point, but the thumb stops at the 50-pixel
        // radius and the axis at 1.
        ui.MoveTo(new Vector2(200, 500));
        Assert.Equal(new Vector3(200, 350, 0), joystick.Thumb!.Node.Position);
        // Returning to the centre raises MoveEnd while the touch goes on, so one touch can contain
        // several MoveStart and MoveEnd pairs.
        ui.MoveTo(new Vector2(200, 300));
        ui.MoveTo(new Vector2(100, 300));
        ui.Release();

        Assert.Equal(
            new[] { "TouchStart", "MoveStart", "Move(0.5,0)", "Move(0,1)", "MoveEnd", "MoveStart", "Move(-1,0)", "MoveEnd", "TouchUp" },
            events);
        Assert.False(joystick.Background.Node.ActiveInHierarchy);
        Assert.Equal(Vector2.Zero, joystick.Axis);
    }

    [Fact]
    public void Holding_the_stick_still_keeps_raising_move_every_frame()
    {
        ui.Press(new Vector2(200, 300));
        ui.MoveTo(new Vector2(200, 400));
        // One Move comes from the frame in MoveTo and two from these frames, without any pointer
        // motion.
        ui.Host.Step(2);

        Assert.Equal(new[] { "TouchStart", "MoveStart", "Move(0,1)", "Move(0,1)", "Move(0,1)" }, events);
    }

    [Fact]
    public void Losing_focus_mid_drag_ends_with_move_end_and_touch_up_and_does_not_restart_while_the_button_stays_down()
    {
        ui.Press(new Vector2(200, 300));
        ui.MoveTo(new Vector2(260, 300));

        // The button is not released here, so the later frames show that a button still held does
        // not begin a new touch.
        ui.Context.SendApplicationFocus(false);
        ui.Host.Step();
        ui.Host.MoveTo(new Vector2(300, 300));
        ui.Host.Step(3);

        Assert.Equal(new[] { "TouchStart", "MoveStart", "Move(1,0)", "MoveEnd", "TouchUp" }, events);
        Assert.False(joystick.IsTouching);
    }

    [Fact]
    public void A_press_on_a_button_never_reaches_the_joystick()
    {
        var canvas = ui.Context.Ui.RootCanvases[0];
        // At half scale the button covers 100 x 100 pixels around the screen centre (270, 480), so
        // x = 400 lies outside it.
        var button = UiFixture.NewControl<Button>(canvas.Node, "Pause", Vector2.Zero, new Vector2(200, 200));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Press(new Vector2(270, 480));
        ui.MoveTo(new Vector2(400, 480));
        ui.MoveTo(new Vector2(270, 480));
        ui.Release();
        ui.Press(new Vector2(100, 100));
        ui.Release();

        Assert.True(ui.Context.Ui.Raycast(new Vector2(270, 480)) != null);
        // The wandering press came back and clicked; only the later press on empty screen moved the stick.
        Assert.Equal(new[] { "TouchStart", "TouchUp" }, events);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Deactivated_it_raises_nothing_and_hides_and_a_press_outside_its_area_is_ignored()
    {
        joystick.Activated = false;
        ui.Press(new Vector2(200, 300));
        ui.MoveTo(new Vector2(260, 300));
        ui.Release();
        Assert.False(joystick.Background!.Node.ActiveInHierarchy);

        joystick.Activated = true;
        var area = joystick.Node.GetComponent<RectTransform>()!;
        // The touch area now covers only the lower half of the screen, up to y = 480, so the press
        // at y = 800 misses it.
        area.AnchorMax = new Vector2(1f, 0.5f);
        ui.Press(new Vector2(200, 800));
        ui.Release();

        Assert.Empty(events);
    }

    [Fact]
    public void Switching_it_off_mid_press_drops_the_press_silently()
    {
        ui.Press(new Vector2(200, 300));
        ui.MoveTo(new Vector2(260, 300));
        // Unlike focus loss, switching off raises neither MoveEnd nor TouchUp, and switching on
        // again does not resume the press. Listeners cannot count on a TouchUp for each
        // TouchStart.
        joystick.Activated = false;
        ui.MoveTo(new Vector2(200, 360));
        joystick.Activated = true;
        ui.Release();

        Assert.Equal(new[] { "TouchStart", "MoveStart", "Move(1,0)" }, events);
        Assert.False(joystick.Thumb!.Node.ActiveInHierarchy);
    }

    [Fact]
    public void The_move_keys_are_a_second_finger_at_full_deflection_without_the_images()
    {
        var input = ui.Context.Input;
        input.ReportKey(Key.W, true);
        ui.Host.Step();
        input.ReportKey(Key.D, true);
        ui.Host.Step();
        // The keys change within one frame, so the stick is never seen at rest and no MoveEnd
        // comes between the two directions.
        input.ReportKey(Key.W, false);
        input.ReportKey(Key.D, false);
        input.ReportKey(Key.Left, true);
        ui.Host.Step();
        Assert.False(joystick.Background!.Node.ActiveInHierarchy);

        // A press of the mouse while a key holds the stick does not start a second touch.
        ui.Press(new Vector2(200, 300));
        // Letting go of the key ends the touch although the mouse button is still down.
        input.ReportKey(Key.Left, false);
        ui.Host.Step();

        Assert.Equal(
            new[] { "TouchStart", "MoveStart", "Move(0,1)", "Move(0.71,0.71)", "Move(-1,0)", "Move(-1,0)", "MoveEnd", "TouchUp" },
            events);
        Assert.False(joystick.IsTouching);
    }
}
