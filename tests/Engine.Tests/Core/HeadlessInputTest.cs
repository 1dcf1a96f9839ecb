using System.Numerics;

namespace Hatchling.Engine.Tests.Core;

public class HeadlessInputTest : EngineTestBase
{
    [Fact]
    public void A_tap_gives_a_press_edge_a_hold_and_a_release_edge_one_frame_each()
    {
        var seen = new List<string>();
        var probe = AddProbe(NewNode(), "p");
        probe.OnUpdateHook = () =>
        {
            var input = Context.Input;
            seen.Add($"{input.PointerPressed}/{input.PointerHeld}/{input.PointerReleased}");
        };

        Host.PressAt(new Vector2(100f, 200f));
        Host.Step(2);
        Host.MoveTo(new Vector2(110f, 190f));
        Host.Step();
        Assert.Equal(new Vector2(10f, -10f), Context.Input.PointerDelta);
        Host.Release();
        Host.Step(2);

        Assert.Equal(new[] { "True/True/False", "False/True/False", "False/True/False", "False/False/True", "False/False/False" }, seen);
        Assert.Equal(new Vector2(110f, 190f), Context.Input.PointerPosition);
    }

    [Fact]
    public void Losing_focus_ends_a_press_even_while_the_platform_still_reports_it()
    {
        Host.PressAt(new Vector2(5f, 5f));
        Host.Step();

        Context.SendApplicationFocus(false);
        Host.PressAt(new Vector2(5f, 5f));
        Host.Step();
        Assert.True(Context.Input.PointerReleased);
        Host.Step();
        Assert.False(Context.Input.PointerHeld);

        Host.Release();
        Host.Step();
        Host.PressAt(new Vector2(5f, 5f));
        Host.Step();
        Assert.True(Context.Input.PointerPressed);
    }

    [Fact]
    public void A_key_press_shows_for_one_frame_and_the_hold_until_release()
    {
        Context.Input.ReportKey(Key.Escape, true);
        Host.Step();
        Assert.True(Context.Input.IsKeyDown(Key.Escape));
        Assert.False(Context.Input.WasKeyPressed(Key.Escape)); // checked after the frame ended

        var pressedInFrame = false;
        AddProbe(NewNode(), "p").OnUpdateHook = () => pressedInFrame |= Context.Input.WasKeyPressed(Key.Space);
        Context.Input.ReportKey(Key.Space, true);
        Host.Step();
        Assert.True(pressedInFrame);
    }

    [Fact]
    public void The_virtual_screen_has_the_configured_size()
    {
        using var tall = new TestEngine(screenWidth: 1080, screenHeight: 1920);

        Assert.Equal(1080, tall.Context.Input.ScreenWidth);
        Assert.Equal(1920, tall.Context.Input.ScreenHeight);
    }
}
