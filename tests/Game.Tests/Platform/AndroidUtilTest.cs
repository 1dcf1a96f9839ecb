/*
 * Checks which vibration calls reach the platform bridge. A gate drops calls that follow a sent
 * one too closely, and the player's vibration switch blocks them before the gate; each
 * PlatformDriver world starts with a fresh gate.
 */
namespace Hatchling.Game.Tests;

public sealed class AndroidUtilTest : IDisposable
{
    private readonly PlatformDriver world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Matches by prefix, so it counts every request whose method name begins with Shake.
    /// </summary>
    private int Vibrations => world.Bridge.Requests.Count(c => c.StartsWith("com.velunor.hatchling.AndroidUtil.Shake", StringComparison.Ordinal));

    [Fact]
    public void A_second_vibration_within_a_tenth_of_a_second_is_dropped()
    {
        world.Host.FrameTime = 0.05f;
        world.Host.Step();

        AndroidUtil.ShakePhone(50, 200);
        world.Host.Step();
        AndroidUtil.ShakePhone(50, 200);
        world.Host.Step();
        // The calls fall at 0, 0.05 and 0.10 s. The third passes because the gap runs from the
        // last vibration sent; counted from the dropped one it would be only 0.05 s.
        AndroidUtil.ShakePhone(200, 200);

        Assert.Equal(new[] { "com.velunor.hatchling.AndroidUtil.ShakePhone(50,200)", "com.velunor.hatchling.AndroidUtil.ShakePhone(200,200)" }, world.Bridge.Requests);
    }

    [Fact]
    public void The_gap_counts_real_time_not_scaled_time()
    {
        // Scaled time stands still here, yet two frames of 0.06 s make 0.12 s of real time, enough
        // to open the gate.
        world.Context.Time.TimeScale = 0f;
        world.Host.FrameTime = 0.06f;

        AndroidUtil.ShakePhone(50, 200);
        world.Host.Step(2);
        AndroidUtil.ShakePhone(50, 200);

        Assert.Equal(2, Vibrations);
    }

    [Fact]
    public void With_the_vibration_switch_off_nothing_is_sent_and_the_gate_is_left_alone()
    {
        PlayerSettingData.Instance.ShakeState = false;

        AndroidUtil.ShakePhone(200, 200);
        AndroidUtil.ShakePhoneSequence(200, 200, 2);
        AndroidUtil.ShakeStop();
        // No time passes between the blocked calls and this one, so it would be dropped if a
        // blocked call had started the gap.
        PlayerSettingData.Instance.ShakeState = true;
        AndroidUtil.ShakePhone(200, 200);

        Assert.Equal(new[] { "com.velunor.hatchling.AndroidUtil.ShakePhone(200,200)" }, world.Bridge.Requests);
    }

    [Fact]
    public void The_first_vibration_of_a_new_world_is_never_dropped()
    {
        AndroidUtil.ShakePhone(50, 200);
        // The new world becomes the current one at the same moment the old gate is still closed,
        // which shows that the gate's time is not shared between worlds.
        using var next = new PlatformDriver();

        AndroidUtil.ShakePhone(50, 200);

        Assert.Single(next.Bridge.Requests);
    }
}
