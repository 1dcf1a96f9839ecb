/*
 * Puts a joystick on a bare canvas and checks that StickFinger works it through real pointer
 * input. Hold and Lift only set what the finger does; the host step after each call delivers it to
 * the stick. The constructor records the stick's events in a list, so each test can check that
 * exactly one touch began and ended.
 */
using System.Numerics;
using Hatchling.Autopilot;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Autopilot;

public sealed class StickFingerTest : IDisposable
{
    private readonly TestGame game = new();
    private readonly Joystick stick;
    private readonly StickFinger finger;
    private readonly List<string> events = new();

    public StickFingerTest()
    {
        var canvas = Canvas.Create(game.Context, "Hud");
        var area = RectTransform.Create(canvas.Node, "JoystickArea");
        // The area fills the canvas, so the finger has room to go down elsewhere when the middle
        // is covered.
        area.StretchToParent();
        stick = area.Node.AddComponent<Joystick>();
        stick.TouchStart += () => events.Add("TouchStart");
        stick.TouchUp += () => events.Add("TouchUp");
        finger = new StickFinger(game.Context);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The cases are full deflection along one axis, full deflection on a slant (0.6 and 0.8 give
    /// length 1) and half deflection.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.6f, -0.8f)]
    [InlineData(-0.5f, 0f)]
    public void The_finger_goes_down_centred_then_deflects_the_stick_by_the_wanted_axis(float x, float y)
    {
        game.Host.Step(); // the canvas lays itself out
        // The first Hold only puts the finger down, and the stick takes that point as its centre,
        // so the axis is zero whatever was asked for.
        finger.Hold(stick, new Vector2(x, y));
        game.Host.Step();
        Assert.True(stick.IsTouching);
        Assert.Equal(Vector2.Zero, stick.Axis);

        // The same call again now moves the finger that is already down, which gives the stick its
        // deflection.
        finger.Hold(stick, new Vector2(x, y));
        game.Host.Step();
        Assert.Equal(x, stick.Axis.X, 0.01f);
        Assert.Equal(y, stick.Axis.Y, 0.01f);

        finger.Lift();
        game.Host.Step();
        Assert.False(stick.IsTouching);
        Assert.Equal(new[] { "TouchStart", "TouchUp" }, events);
    }

    [Fact]
    public void A_control_over_the_middle_of_the_stick_area_is_not_pressed_the_finger_goes_down_beside_it()
    {
        var canvas = game.Context.Ui.RootCanvases[0];
        var rect = RectTransform.Create(canvas.Node, "Pause");
        rect.SizeDelta = new Vector2(300f, 300f);
        var clicks = 0;
        rect.Node.AddComponent<Image>();
        rect.Node.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        // Lays out the new button before the finger looks for a place; without this step its
        // rectangle would not be up to date.
        game.Host.Step();

        finger.Hold(stick, Vector2.Zero);
        game.Host.Step();
        finger.Lift();
        game.Host.Step();

        // No click shows that the button was missed, and the two events show that the stick still
        // got the touch.
        Assert.Equal(0, clicks);
        Assert.Equal(new[] { "TouchStart", "TouchUp" }, events);
    }
}
