using System.Collections;

namespace Hatchling.Engine.Tests.Core;

public class FrameLoopTest : EngineTestBase
{
    [Theory]
    [InlineData(0.01f, 0)]
    [InlineData(0.02f, 1)]
    [InlineData(0.07f, 3)]
    public void One_frame_runs_its_phases_in_order_with_0_1_or_several_fixed_steps(float frameTime, int fixedSteps)
    {
        var probe = AddProbe(NewNode("P"), "p");
        var doomed = AddProbe(NewNode("Doomed"), "doomed");
        doomed.Enabled = false; // keeps it out of the per-frame lists; only its destruction shows
        var host = new HeadlessHost(Context, frameTime) { Renderer = new RecordingRenderer(Calls) };
        probe.StartCoroutine(Routine("routine", () => null));
        probe.StartCoroutine(Routine("endOfFrame", () => WaitForEndOfFrame.Instance));
        probe.OnUpdateHook = () => probe.Invoke(nameof(Probe.Ping), 0f);
        probe.OnLateUpdateHook = () => doomed.Node.Destroy();
        Calls.Clear();

        host.Step();

        var expected = new List<string>();
        expected.Add("p.Start");
        expected.AddRange(Enumerable.Repeat("p.FixedUpdate", fixedSteps));
        expected.AddRange(new[] { "p.Update", "routine", "p.Ping", "p.LateUpdate", "render", "endOfFrame", "doomed.OnDestroy" });
        Assert.Equal(expected, Calls);
        Assert.Equal(fixedSteps, Context.LastFixedSteps);
    }

    [Fact]
    public void Fixed_steps_follow_the_accumulated_frame_time()
    {
        var counts = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            Host.Step();
            counts.Add(Context.LastFixedSteps);
        }

        // 1/30 s frames over 0.02 s steps: five steps every three frames.
        Assert.Equal(new[] { 1, 2, 2, 1, 2, 2 }, counts);
        Assert.Equal(10 * 0.02, Context.Time.FixedTime, 5);
    }

    [Fact]
    public void A_long_frame_runs_at_most_the_cap_and_drops_the_backlog()
    {
        UseOneFixedStepPerFrame();
        Host.FrameTime = 2f;
        Host.Step();
        Assert.Equal(Context.Time.MaxFixedStepsPerFrame, Context.LastFixedSteps);

        Host.FrameTime = Context.Time.FixedDeltaTime;
        Host.Step();
        Assert.Equal(1, Context.LastFixedSteps);
    }

    [Fact]
    public void Delta_time_reads_the_fixed_step_inside_fixed_updates()
    {
        var seen = new List<float>();
        var probe = AddProbe(NewNode(), "p");
        probe.OnFixedUpdateHook = () => seen.Add(Context.Time.DeltaTime);
        probe.OnUpdateHook = () => seen.Add(Context.Time.DeltaTime);

        Host.Step();

        Assert.Equal(new[] { 0.02f, 1f / 30f }, seen);
    }

    [Fact]
    public void Time_scale_slows_game_time_and_fixed_steps_but_not_real_time()
    {
        Context.Time.TimeScale = 0.5f;
        Host.Step(6);
        Assert.Equal(0.1, Context.Time.Time, 4);
        Assert.Equal(0.2, Context.Time.RealtimeSinceStartup, 4);
        Assert.Equal(1f / 60f, Context.Time.DeltaTime, 5);
        Assert.Equal(1f / 30f, Context.Time.UnscaledDeltaTime, 5);
        Assert.Equal(0.1, Context.Time.FixedTime, 4);

        Context.Time.TimeScale = 0f;
        Host.Step(3);
        Assert.Equal(0, Context.LastFixedSteps);
        Assert.Equal(0.1, Context.Time.Time, 4);
        Assert.Throws<InvalidOperationException>(() => Host.StepSeconds(1f));
    }

    [Fact]
    public void Step_seconds_and_step_until_count_whole_frames()
    {
        Host.StepSeconds(0.1f);
        Assert.Equal(3, Context.Time.FrameCount);

        Assert.True(Host.StepUntil(() => Context.Time.FrameCount == 10, maxFrames: 20));
        Assert.False(Host.StepUntil(() => false, maxFrames: 5));
        Assert.Equal(15, Context.Time.FrameCount);
    }

    private IEnumerator Routine(string name, Func<object?> wait)
    {
        while (true)
        {
            yield return wait();
            Calls.Add(name);
        }
    }

    private sealed class RecordingRenderer : IFrameRenderer
    {
        private readonly List<string> calls;

        public RecordingRenderer(List<string> calls) => this.calls = calls;

        public void Render(EngineContext context) => calls.Add("render");
    }
}
