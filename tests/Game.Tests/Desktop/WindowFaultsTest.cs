/*
 * Disturbs a running game as a window can, by shrinking the screen to nothing or taking the
 * pointer away mid-press, and checks that play and input recover. Two tests run a started level on
 * InterruptDriver, while the autopilot test needs just the hero and joystick of HeroFixture. In
 * each of them normal use follows the disturbance, because surviving it is not enough: buttons,
 * drags and the finger must work again.
 */
using System.Numerics;
using Hatchling.Autopilot;
using Hatchling.Engine;
using Hatchling.Game.Tests.Player;
using Hatchling.Game.Tests.Ui;

namespace Hatchling.Game.Tests.Desktop;

/// <summary>What a window does to the game's input and screen while a level runs: the game goes on correctly.</summary>
public sealed class WindowFaultsTest
{
    private const int Second = InterruptDriver.Second;

    [Fact]
    public void A_screen_squeezed_to_1_x_1_or_0_x_0_and_back_leaves_the_level_running_and_the_panels_pressable()
    {
        using var world = new InterruptDriver();
        world.StartPlay();
        var input = world.Context.Input;
        // Each size lasts half of Second in steps, so the level runs many frames at it, and zero
        // is both entered and left through 1 x 1.
        foreach (var (width, height) in new[] { (1, 1), (0, 0), (1, 1) })
        {
            (input.ScreenWidth, input.ScreenHeight) = (width, height);
            world.Host.Step(Second / 2);
        }

        (input.ScreenWidth, input.ScreenHeight) = (540, 960);
        world.Host.Step(Second / 2);
        Assert.Equal(GameState.Playing, InterruptDriver.State);
        Assert.False(world.Context.Logger.Contains(LogLevel.Error, ""));
        var hero = PlayerController.Instance.Node.Position;
        // A NaN or an infinity in one coordinate makes the sum non-finite too, so one check covers
        // the three.
        Assert.True(float.IsFinite(hero.X + hero.Y + hero.Z));

        world.Press("HomeBtn", PanelType.GameUIPanel);
        Assert.True(world.StepUntilShown(PanelType.PausePanel, Second));
        world.Press("ContinueBtn", PanelType.PausePanel);
        Assert.Equal(GameState.Playing, InterruptDriver.State);
    }

    [Fact]
    public void The_pointer_leaving_mid_drag_ends_the_drag_and_a_new_press_drives_again()
    {
        using var world = new InterruptDriver();
        world.StartPlay();
        var input = world.Context.Input;
        var rig = PlayerController.Instance.joyMove!.rig!;
        input.ReportPointer(true, new Vector2(270f, 300f));
        world.Host.Step();
        // A drag of 100 along the screen's Y, which must move the hero along positive Z.
        input.ReportPointer(true, new Vector2(270f, 400f));
        world.Host.Step(3);
        Assert.True(rig.Velocity.Z > 0f);

        input.ReportPointerLost();
        world.Host.Step();
        Assert.Equal(0f, rig.Velocity.Z);

        // The release gets its own step, so the press that follows is a new one. The second drag
        // runs along X instead of Z, so movement left over from the first could not satisfy the
        // last check.
        input.ReportPointer(false, new Vector2(600f, 400f));
        world.Host.Step();
        input.ReportPointer(true, new Vector2(270f, 300f));
        world.Host.Step();
        input.ReportPointer(true, new Vector2(370f, 300f));
        world.Host.Step(3);
        Assert.True(rig.Velocity.X > 0f);
        Assert.Equal(GameState.Playing, InterruptDriver.State);
    }

    [Fact]
    public void The_autopilots_finger_goes_down_again_when_the_window_took_its_press()
    {
        using var world = new HeroFixture();
        world.JoyMove.Init();
        world.JoyMove.canMove = true;
        var finger = new StickFinger(world.Context);
        for (var i = 0; i < 3; i++)
        {
            // Hold is called again before each step, as the finger needs several frames to go down
            // and then pull.
            finger.Hold(world.Joystick, Vector2.UnitX);
            world.Host.Step();
        }

        Assert.True(world.Joystick.IsMoving);
        world.Context.Input.ReportPointerLost();
        world.Host.Step();
        Assert.False(world.Joystick.IsTouching);

        for (var i = 0; i < 4; i++)
        {
            // The same calls as before the loss, with no reset of the finger: it has to press anew
            // by itself, and gets four frames here instead of three.
            finger.Hold(world.Joystick, Vector2.UnitX);
            world.Host.Step();
        }

        Assert.True(world.Joystick.IsMoving);
    }
}
