/*
 * Feeds mouse, keyboard and gamepad reports into the input state and checks what they do to the
 * joystick, the hero's velocity and the skill flag. The test framework builds a new instance for
 * each case, so each one has its own HeroFixture, with the joystick initialised and movement
 * allowed, and disposes it afterwards. A report just changes the input; the host step after it
 * lets the game react. Hold, Lift and Press hide the differences between devices, and their
 * callers do the stepping.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game.Tests.Player;

namespace Hatchling.Game.Tests.Desktop;

/// <summary>The mouse, the keys and a gamepad all drive the one joystick: the hero runs, and the lift releases the skill.</summary>
public sealed class InputDevicesTest : IDisposable
{
    private readonly HeroFixture world = new();

    public InputDevicesTest()
    {
        world.JoyMove.Init();
        world.JoyMove.canMove = true;
    }

    public enum Device
    {
        Mouse,
        Keys,
        Stick,
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(Device.Mouse)]
    [InlineData(Device.Keys)]
    [InlineData(Device.Stick)]
    public void Each_device_moves_the_hero_right_and_its_lift_releases_the_skill(Device device)
    {
        var input = world.Context.Input;
        Hold(device, input);
        // The mouse gives a direction by being dragged: Hold puts it down at X 270, one step
        // registers that, and the move to 370 is a pull to the right. A key or a stick already
        // carries its direction in the first report.
        if (device == Device.Mouse)
        {
            world.Host.Step();
            input.ReportPointer(true, new Vector2(370f, 400f));
        }

        world.Host.Step(3);
        Assert.Equal(GameState.Playing, HeroFixture.State);
        Assert.True(world.Body.Velocity.X > 0f && MathF.Abs(world.Body.Velocity.Z) < 1e-4f, "the hero runs right");

        Lift(device, input);
        world.Host.Step();
        // One step after the lift the hero must stand exactly still and already be in the skill.
        Assert.Equal(Vector3.Zero, world.Body.Velocity);
        Assert.True(world.Player.isSkilling);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_skill_key_or_the_pad_hold_button_charges_standing_still_and_its_release_fires(bool pad)
    {
        var input = world.Context.Input;
        Press(input, pad, true);
        world.Host.Step(3);
        // Touching without moving is the charging state: the button or key counts as a finger on
        // the joystick but gives no direction. The skill flag stays false until the release below.
        Assert.True(world.Joystick.IsTouching);
        Assert.False(world.Joystick.IsMoving);
        Assert.False(world.Player.isSkilling);

        Press(input, pad, false);
        world.Host.Step();
        Assert.False(world.Joystick.IsTouching);
        Assert.True(world.Player.isSkilling);
    }

    [Fact]
    public void A_pad_unplugged_mid_move_ends_the_move_and_the_touch_and_the_stick_dead_zone_holds_still()
    {
        var input = world.Context.Input;
        // The hold button is up here, so the push on the stick alone has to start both the touch
        // and the move.
        input.ReportGamepad(new Vector2(0f, 0.9f), false);
        world.Host.Step(2);
        Assert.True(world.Joystick.IsMoving);

        // Unplugged: the host reads it as centred and let go.
        input.ReportGamepad(Vector2.Zero, false);
        world.Host.Step();
        Assert.False(world.Joystick.IsTouching);
        Assert.Equal(Vector3.Zero, world.Body.Velocity);

        // The length of (0.1, 0.1) is about 0.14, which must stay inside the dead zone and start
        // no touch.
        input.ReportGamepad(new Vector2(0.1f, 0.1f), false);
        world.Host.Step(2);
        Assert.False(world.Joystick.IsTouching);
    }

    [Fact]
    public void Keys_and_the_pad_do_not_reach_the_stick_while_a_panel_captures_them_nor_after_until_let_go()
    {
        var input = world.Context.Input;
        input.DevicesCaptured = true;
        input.ReportKey(Key.D, true);
        input.ReportGamepad(Vector2.UnitX, true);
        world.Host.Step(2);
        Assert.False(world.Joystick.IsTouching);

        // The press that closed the panel is still down: it neither moves the hero nor fires the skill when let go.
        input.DevicesCaptured = false;
        world.Host.Step(2);
        Assert.False(world.Joystick.IsTouching);
        // Both devices are let go and a step is run before D is pressed again. That release must
        // not fire the skill, and it is what makes the next press count as new.
        input.ReportKey(Key.D, false);
        input.ReportGamepad(Vector2.Zero, false);
        world.Host.Step();
        Assert.False(world.Player.isSkilling);

        input.ReportKey(Key.D, true);
        world.Host.Step();
        Assert.True(world.Joystick.IsMoving);
    }

    private static void Hold(Device device, InputState input)
    {
        switch (device)
        {
            case Device.Mouse:
                input.ReportPointer(true, new Vector2(270f, 400f));
                break;
            case Device.Keys:
                input.ReportKey(Key.D, true);
                break;
            default:
                input.ReportGamepad(new Vector2(1f, 0f), false);
                break;
        }
    }

    /// <summary>
    /// The mouse goes up at X 370, where its drag ended, so the release itself adds no movement.
    /// </summary>
    private static void Lift(Device device, InputState input)
    {
        switch (device)
        {
            case Device.Mouse:
                input.ReportPointer(false, new Vector2(370f, 400f));
                break;
            case Device.Keys:
                input.ReportKey(Key.D, false);
                break;
            default:
                input.ReportGamepad(Vector2.Zero, false);
                break;
        }
    }

    /// <summary>
    /// The pad keeps its stick centred and changes its button alone, so neither device gives a
    /// direction.
    /// </summary>
    private static void Press(InputState input, bool pad, bool down)
    {
        if (pad)
        {
            input.ReportGamepad(Vector2.Zero, down);
        }
        else
        {
            input.ReportKey(Key.Space, down);
        }
    }
}
