/*
 * Tests coroutines and delayed calls by name, both driven by stepping the host frame by frame.
 * Starting a routine runs it up to its first yield; later frames resume it between Update and
 * LateUpdate, or after rendering for an end-of-frame wait. The frame time is 1/30 s unless a test
 * sets it, so 0.1 s takes three frames. The constructor leaves a started owner probe and an empty
 * Calls list, and the small iterators at the end are the routines under test.
 */
using System.Collections;

namespace Hatchling.Engine.Tests.Core;

public class SchedulerTest : EngineTestBase
{
    private readonly Probe owner;

    public SchedulerTest()
    {
        owner = AddProbe(NewNode("Owner"), "owner");
        // Runs the owner's Start before the tests, so that it does not show up in the compared
        // lists.
        Host.Step();
        Calls.Clear();
    }

    [Fact]
    public void A_routine_runs_its_first_step_at_once_and_then_once_per_frame_after_the_updates()
    {
        owner.StartCoroutine(Frames());
        // Written inside StartCoroutine, before any frame has been stepped.
        Assert.Equal(new[] { "step 0" }, Calls);

        Host.Step(2);

        Assert.Equal(new[] { "step 0", "owner.FixedUpdate", "owner.FixedUpdate", "owner.Update", "step 1", "owner.LateUpdate", "owner.FixedUpdate", "owner.FixedUpdate", "owner.Update", "step 2", "owner.LateUpdate" }, Calls);
    }

    /// <summary>
    /// The wait ends in the first frame whose summed time reaches it. At 0.02 s a frame, 0.09 s is
    /// not reached after four frames (0.08) but is after five (0.10). A wait of 0 still takes one
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(1f / 30f, 0.1f, 3)]
    [InlineData(0.02f, 0.1f, 5)] // an exact multiple of the frame time must not slip a frame
    [InlineData(0.02f, 0.09f, 5)]
    [InlineData(1f / 30f, 0f, 1)]
    [InlineData(0.25f, 0.1f, 1)]
    public void Wait_for_seconds_resumes_in_the_first_frame_after_the_time_has_passed(float frameTime, float seconds, int frames)
    {
        Host.FrameTime = frameTime;
        // Stays at -1 if the routine does not resume, which no row expects.
        var resumedAt = -1L;
        var start = Context.Time.FrameCount;
        owner.StartCoroutine(Wait(new WaitForSeconds(seconds), () => resumedAt = Context.Time.FrameCount - start));

        // The two spare frames let a late resume show up with its real frame number.
        Host.Step(frames + 2);

        Assert.Equal(frames, resumedAt);
    }

    [Fact]
    public void Wait_for_seconds_resumes_after_that_frames_update_callbacks()
    {
        owner.StartCoroutine(Wait(new WaitForSeconds(0.05f), () => Calls.Add("resumed")));

        // One frame gives 0.033 s and two give 0.067 s, so the wait of 0.05 s ends in the second.
        Host.Step(2);

        Assert.Equal("owner.Update", Calls[Calls.IndexOf("resumed") - 1]);
        Assert.Equal("owner.LateUpdate", Calls[Calls.IndexOf("resumed") + 1]);
    }

    [Fact]
    public void Scaled_waits_stand_still_at_time_scale_0_and_real_time_waits_do_not()
    {
        var scaled = false;
        var real = false;
        owner.StartCoroutine(Wait(new WaitForSeconds(0.1f), () => scaled = true));
        owner.StartCoroutine(Wait(new WaitForSecondsRealtime(0.1f), () => real = true));
        // Ten frames make up about 0.33 s of unscaled time, well over both waits, so what holds
        // the scaled one back is the time scale.
        Context.Time.TimeScale = 0f;

        Host.Step(10);

        Assert.False(scaled);
        Assert.True(real);
    }

    [Fact]
    public void Wait_until_and_a_nested_routine()
    {
        var open = false;
        // The condition is polled as frames pass, so setting the captured variable is enough to
        // release the routine.
        owner.StartCoroutine(Wait(new WaitUntil(() => open), () => Calls.Add("until")));
        owner.StartCoroutine(Outer());
        Host.Step(3);
        Assert.DoesNotContain("until", Calls);

        open = true;
        Host.Step();
        Assert.Contains("until", Calls);

        var frames = Calls.Where(c => c.StartsWith("outer", StringComparison.Ordinal) || c.StartsWith("inner", StringComparison.Ordinal) || c == "owner.Update").ToList();
        // The outer routine goes on in the same frame as the inner one ends.
        Assert.Equal(new[] { "outer start", "inner 0", "owner.Update", "inner 1", "outer end", "owner.Update", "owner.Update", "owner.Update" }, frames);
    }

    [Fact]
    public void Stop_and_restart_a_routine()
    {
        var routine = owner.StartCoroutine(Frames());
        Host.Step();
        owner.StopCoroutine(routine);
        Host.Step();
        // Stopping marks the handle as done; the frame stepped after it adds no "step 2".
        Assert.True(routine.IsDone);
        var steps = Calls.Where(c => c.StartsWith("step", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { "step 0", "step 1" }, steps);

        Calls.Clear();
        // A new call to Frames makes a new enumerator, so the count begins at 0 again.
        owner.StartCoroutine(Frames());
        Host.Step();
        steps = Calls.Where(c => c.StartsWith("step", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { "step 0", "step 1" }, steps);
        // The routine stopped earlier is no longer counted.
        Assert.Equal(1, Context.Scheduler.RunningRoutineCount);
    }

    [Fact]
    public void Routines_stop_when_the_node_is_deactivated_or_destroyed_but_not_when_the_component_is_disabled()
    {
        var running = owner.StartCoroutine(Frames());
        owner.Enabled = false;
        Host.Step();
        Assert.False(running.IsDone);

        owner.Node.SetActive(false);
        Assert.True(running.IsDone);

        // Switched on again before the next start, because an inactive node refuses routines.
        owner.Node.SetActive(true);
        owner.Enabled = true;
        var other = owner.StartCoroutine(Frames());
        owner.Node.Destroy();
        // Destroy takes effect at the end of a frame, so the routine is checked after a step.
        Host.Step();
        Assert.True(other.IsDone);
    }

    [Fact]
    public void Starting_a_routine_on_an_inactive_node_is_refused_and_logged()
    {
        owner.Node.SetActive(false);

        var routine = owner.StartCoroutine(Frames());

        // The caller still gets a handle that is already done, not null, and can use it without a
        // check.
        Assert.True(routine.IsDone);
        Assert.DoesNotContain("step 0", Calls);
        Assert.True(Context.Logger.Contains(LogLevel.Error, "inactive"));
    }

    [Fact]
    public void Wait_for_end_of_frame_resumes_after_rendering_and_a_stopped_one_does_not()
    {
        // Declared ahead because the first routine's callback captures it. That callback runs
        // during Step, when the variable has been assigned.
        Coroutine? second = null;
        owner.StartCoroutine(Wait(WaitForEndOfFrame.Instance, () =>
        {
            Calls.Add("first");
            // Both routines are due in the same phase, so the stop must reach one that is about to
            // be resumed.
            owner.StopCoroutine(second);
        }));
        second = owner.StartCoroutine(Wait(WaitForEndOfFrame.Instance, () => Calls.Add("second")));
        Host.Renderer = new RecordingRenderer(Calls);

        Host.Step();

        // The list ends with "first", which shows that "second" was not resumed after it.
        Assert.Equal(new[] { "owner.LateUpdate", "render", "first" }, Calls.Skip(Calls.Count - 3));
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ends()
    {
        var routine = owner.StartCoroutine(Throwing());
        // The exception must not come out of Step; it goes to the log and ends this routine.
        Host.Step();

        Assert.True(routine.IsDone);
        Assert.True(Context.Logger.Contains(LogLevel.Error, "routine broke"));
    }

    [Fact]
    public void Invoke_fires_once_after_the_delay_and_survives_deactivation()
    {
        owner.Invoke(nameof(Probe.Ping), 0.1f);
        // Unlike a routine, a delayed call outlives its node's deactivation.
        owner.Node.SetActive(false);
        Assert.True(owner.IsInvoking(nameof(Probe.Ping)));

        // Two frames make 0.067 s, short of 0.1 s; the third reaches it.
        Host.Step(2);
        Assert.DoesNotContain("owner.Ping", Calls);
        Host.Step();
        Assert.Single(Calls, "owner.Ping");
        Host.Step(10);
        Assert.Single(Calls, "owner.Ping");
        Assert.False(owner.IsInvoking(nameof(Probe.Ping)));
    }

    [Fact]
    public void Cancel_invoke_removes_pending_calls_and_a_restart_fires_once_at_the_new_time()
    {
        owner.Invoke(nameof(Probe.Ping), 0.1f);
        owner.Invoke(nameof(Probe.Ping), 0.2f);
        // One cancel by name removes both pending calls.
        owner.CancelInvoke(nameof(Probe.Ping));
        Assert.False(owner.IsInvoking(nameof(Probe.Ping)));
        Host.Step(10);
        Assert.DoesNotContain("owner.Ping", Calls);

        owner.Invoke(nameof(Probe.Ping), 0.5f);
        Host.Step(5);
        owner.CancelInvoke();
        owner.Invoke(nameof(Probe.Ping), 0.5f);
        // The new delay of 0.5 s is 15 frames. Had the cancelled call survived, it would fire
        // after 10 of these 14.
        Host.Step(14);
        Assert.DoesNotContain("owner.Ping", Calls);
        Host.Step();
        Assert.Single(Calls, "owner.Ping");
    }

    [Fact]
    public void Invoke_repeating_fires_every_rate_until_cancelled_or_destroyed()
    {
        owner.InvokeRepeating(nameof(Probe.Ping), 0f, 0.1f);
        Host.Step(30); // one second: at 0, 0.1, ..., 1.0
        // One more than 1 / 0.1, because the call at time 0 counts as well.
        Assert.Equal(11, Calls.Count(c => c == "owner.Ping"));

        // The node goes at the end of the next frame, before the call due at 1.1 s, so the count
        // stays at 11 and nothing is left pending.
        owner.Node.Destroy();
        Host.Step(30);
        Assert.Equal(11, Calls.Count(c => c == "owner.Ping"));
        Assert.Equal(0, Context.Scheduler.PendingCallCount);
    }

    [Fact]
    public void Invoking_an_unknown_method_is_logged_and_ignored()
    {
        owner.Invoke("NoSuchMethod", 0f);
        Host.Step();

        Assert.True(Context.Logger.Contains(LogLevel.Error, "NoSuchMethod"));
        Assert.Equal(0, Context.Scheduler.PendingCallCount);
    }

    private IEnumerator Frames()
    {
        // Has no end condition, so the routine runs until something stops it.
        for (var i = 0; ; i++)
        {
            Calls.Add("step " + i);
            yield return null;
        }
    }

    /// <summary>
    /// Runs the callback at the moment the scheduler resumes the routine, which lets a test note
    /// the frame or the place in the list.
    /// </summary>
    private static IEnumerator Wait(object instruction, Action then)
    {
        yield return instruction;
        then();
    }

    private IEnumerator Outer()
    {
        Calls.Add("outer start");
        // Yielding another enumerator makes this routine wait until that one has ended.
        yield return Inner();
        Calls.Add("outer end");
    }

    private IEnumerator Inner()
    {
        Calls.Add("inner 0");
        yield return null;
        Calls.Add("inner 1");
    }

    private static IEnumerator Throwing()
    {
        // Yields first, so that the exception comes from a later frame and not from
        // StartCoroutine.
        yield return null;
        throw new InvalidOperationException("routine broke");
    }

    private sealed class RecordingRenderer : IFrameRenderer
    {
        /// <summary>
        /// The same list that the probes write to, so rendering can be placed among their
        /// callbacks.
        /// </summary>
        private readonly List<string> calls;

        public RecordingRenderer(List<string> calls) => this.calls = calls;

        public void Render(EngineContext context) => calls.Add("render");
    }
}
