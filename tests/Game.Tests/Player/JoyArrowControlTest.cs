/*
 * Checks that the joystick arrow appears only while the stick is dragged with the joystick setting
 * on, and that a release hides it. Input goes through the host's pointer and the real joystick.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Player;

public sealed class JoyArrowControlTest : IDisposable
{
    private readonly HeroFixture world = new();
    private readonly Node arrow;

    public JoyArrowControlTest()
    {
        arrow = new Node(world.Context, "Arrow");
        var control = new Node(world.Context, "ArrowControl").AddComponent<JoyArrowControl>();
        control.goArrow = arrow;
        control.joystick = world.Joystick;
        // Runs the control's first frame; the test then expects a hidden arrow before any touch.
        world.Host.Step();
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_arrow_shows_and_turns_with_the_stick_only_with_the_joystick_setting_on(bool setting)
    {
        PlayerSettingData.Instance.JoyStickState = setting;
        Assert.False(arrow.ActiveSelf);
        var host = world.Host;

        host.PressAt(new Vector2(200f, 300f));
        host.Step();
        host.MoveTo(new Vector2(300f, 300f));
        host.Step(12);

        Assert.Equal(setting, arrow.ActiveSelf);
        // Checked for both settings: a drag to the right turns the arrow to +X even while it is
        // hidden.
        Assert.True(Vector3.Distance(Vector3.UnitX, arrow.Forward) < 1e-3f);

        host.Release();
        host.Step();

        Assert.False(arrow.ActiveSelf);
    }
}
