using Hatchling.Engine;

namespace Hatchling.Game.Tests;

/// <summary>
/// Checks the frame rate that ShowFPS measures with the game time stopped, and that a disabled
/// counter is no longer the active one.
/// </summary>
public sealed class ShowFPSTest : IDisposable
{
    private readonly PlatformDriver world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_rate_is_frames_over_real_seconds_of_each_half_second_and_ignores_the_time_scale()
    {
        var counter = new Node(world.Context, "FPS").AddComponent<ShowFPS>();
        world.Context.Time.TimeScale = 0f;
        world.Host.FrameTime = 0.05f;

        // Eleven frames of 0.05 s make 0.55 s, just past one half-second window.
        world.Host.Step(11);

        Assert.Equal(20f, counter.f_Fps, 2);
        Assert.Equal("20.00", counter.FpsText);
        Assert.Same(counter, ShowFPS.Active(world.Context));
        counter.Enabled = false;
        Assert.Null(ShowFPS.Active(world.Context));
    }
}
