/*
 * Covers the life of a single tween: when it starts, what it reads and writes, which callbacks it
 * fires and how it returns to the pool. Tests advance a TweenWorld by whole frames and compare
 * values with hand-computed ones. Value tweens go through getter and setter delegates, while node
 * tweens use the shortcut methods, and both are driven by the same Step calls.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Engine.Tests.Tweens;

public class TweenTest
{
    /// <summary>
    /// A reference-type target that counts setter calls, so a write that repeats the same value is
    /// still noticed.
    /// </summary>
    private sealed class Counter
    {
        public float Value;
        public int Writes;
    }

    [Fact]
    public void A_tween_made_during_a_frame_first_moves_on_the_next_and_ends_its_duration_later()
    {
        using var world = new TweenWorld(frameTime: 0.1f);
        // Stepping first moves the clock off zero, so the duration has to be measured from the
        // tween's creation and not from the start of the world.
        world.Step(3);
        var node = world.Node();
        var madeAt = world.Context.Time.Time;
        // If completion never fires, the difference from madeAt is negative and the check fails.
        var endedAt = -1d;
        node.DOLocalMoveX(1f, 1f).SetEase(Ease.Linear).OnComplete(() => endedAt = world.Context.Time.Time);

        world.Step();
        Near.Equal(0.1f, node.LocalPosition.X);
        world.Step(9);

        Near.Equal(1f, (float)(endedAt - madeAt), 1e-4f);
        Assert.Equal(1f, node.LocalPosition.X);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends()
    {
        using var world = new TweenWorld();
        var node = world.Node();
        node.DOLocalMoveX(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        world.Step();
        // The node moves while the delay is still running. The delay ends on the second step with
        // no time left over, so 6 becomes the start, and half of the remaining 4 gives 8. A start
        // read at creation would give 5.
        node.LocalPosition = new Vector3(6f, 0f, 0f);
        world.Step();
        Assert.Equal(6f, node.LocalPosition.X);
        world.Step(2);

        Near.Equal(8f, node.LocalPosition.X);
    }

    [Fact]
    public void Callbacks_fire_in_order_start_after_the_delay_updates_each_step_complete_and_kill_once()
    {
        using var world = new TweenWorld();
        var log = new List<string>();
        var value = 0f;
        // Delay and duration end at 0.8 s. The step at 0.25 s is silent, those at 0.5, 0.75 and
        // 1.0 s update, and the last also completes and kills. The fifth step must add nothing.
        world.Tweens.To(() => value, v => value = v, 1f, 0.5f)
            .SetDelay(0.3f)
            .OnStart(() => log.Add("start"))
            .OnUpdate(() => log.Add("update"))
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));

        world.Step();
        Assert.Empty(log);
        world.Step(4);

        Assert.Equal(new[] { "start", "update", "update", "update", "complete", "kill" }, log);
    }

    [Fact]
    public void Real_time_tweens_keep_moving_while_the_time_scale_is_zero()
    {
        using var world = new TweenWorld();
        var scaled = world.Node("scaled");
        var real = world.Node("real");
        scaled.DOLocalMoveX(1f, 1f);
        // Passing true makes this tween follow real time, so it finishes in four steps while the
        // scaled one stays at 0.
        real.DOLocalMoveX(1f, 1f).SetUpdate(true);
        world.Context.Time.TimeScale = 0f;

        world.Step(4);

        Assert.Equal(0f, scaled.LocalPosition.X);
        Assert.Equal(1f, real.LocalPosition.X);
    }

    [Fact]
    public void Single_axis_moves_leave_the_other_axes_to_others()
    {
        using var world = new TweenWorld();
        var node = world.Node();
        // The node has no parent, so world and local axes agree. If either tween wrote the whole
        // vector, it would overwrite the axis the other is moving.
        node.DOMoveY(-750f, 1f);
        node.DOLocalMoveX(5f, 1f);

        world.Step(4);

        Near.Equal(new Vector3(5f, -750f, 0f), node.Position);
    }

    [Fact]
    public void Value_tweens_write_every_step_and_integers_are_rounded()
    {
        using var world = new TweenWorld();
        var jewels = new List<int>();
        var shown = 0;
        // A quarter of 8 is 2, so four steps give four whole numbers. The list also shows that
        // creating the tween writes nothing.
        world.Tweens.To(() => shown, v => { shown = v; jewels.Add(v); }, 8, 1f).SetEase(Ease.Linear);

        world.Step(4);

        Assert.Equal(new[] { 2, 4, 6, 8 }, jewels);
    }

    [Fact]
    public void The_closure_free_form_passes_the_target_to_static_accessors_and_makes_it_the_tween_target()
    {
        using var world = new TweenWorld();
        var counter = new Counter();
        // Static lambdas cannot capture, so the counter is handed to them as an argument. The same
        // object then serves as the key for Kill.
        world.Tweens.To(counter, static c => c.Value, static (c, v) => { c.Value = v; c.Writes++; }, 4f, 1f).SetEase(Ease.Linear);

        world.Step(2);
        Assert.Equal(1, world.Tweens.Kill(counter));
        world.Step(2);

        Assert.Equal(2f, counter.Value);
        Assert.Equal(2, counter.Writes);
    }

    [Fact]
    public void Colour_tweens_move_all_four_channels()
    {
        using var world = new TweenWorld();
        var colour = Vector4.One;
        world.Tweens.To(() => colour, c => colour = c, new Vector4(120f / 255f, 120f / 255f, 120f / 255f, 1f), 1f).SetEase(Ease.Linear);

        world.Step(2);

        // Halfway from 1 to 120/255 (about 0.4706) is 0.7353. Alpha goes from 1 to 1 and must stay
        // exact.
        Near.Equal(new Vector3(0.7353f, 0.7353f, 0.7353f), new Vector3(colour.X, colour.Y, colour.Z));
        Assert.Equal(1f, colour.W);
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_seconds()
    {
        using var world = new TweenWorld();
        var calls = 0;
        var delay = world.Tweens.Delay(0.75f, () => calls++);

        // Two steps reach 0.5 s, short of the 0.75 s the third one reaches.
        world.Step(2);
        Assert.Equal(0, calls);
        world.Step();
        Assert.Equal(1, calls);
        world.Step(4);

        Assert.Equal(1, calls);
        Assert.False(delay.IsActive());
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_tween_goes_on()
    {
        using var world = new TweenWorld();
        var node = world.Node();
        // The callback throws on every update, so the tween reaches its end only if each exception
        // is caught and the step carries on.
        node.DOLocalMoveX(1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));

        world.Step(4);

        Assert.Equal(1f, node.LocalPosition.X);
        Assert.True(world.Context.Logger.Contains(LogLevel.Error, "boom"));
    }

    [Fact]
    public void Killed_tweens_return_to_the_pool_and_are_reused()
    {
        using var world = new TweenWorld();
        var node = world.Node();
        for (var round = 0; round < 5; round++)
        {
            for (var i = 0; i < 10; i++)
            {
                // Ten tweens run at once and end before the next round begins, so later rounds
                // need no new objects and the created count stays at 10.
                node.DOLocalMoveX(i, 0.25f);
            }

            world.Step(2);
        }

        Assert.Equal(10, world.Tweens.CreatedCount);
        Assert.Equal(0, world.Tweens.ActiveCount);
    }
}
