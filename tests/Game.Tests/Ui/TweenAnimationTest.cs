/*
 * Plays tween animations on a node in a headless world, steps time and reads the node's transform.
 * The Animation helper adds the component and sets the shared values; a test then changes what it
 * needs before calling Play, or before enabling the node in the case of autoPlay. Play runs from
 * begin towards end in useTime, and Rewind goes back in rewindUseTime. The timed waits are chosen
 * from these durations, so changing one in the helper means checking the waits as well.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Ui;

/// <summary>The tween animations: forwards and back with their handler rules, relative turns, the wobble and the red dot's beat, and stopping.</summary>
public sealed class TweenAnimationTest : IDisposable
{
    private readonly UiDriver world = new();

    public void Dispose() => world.Dispose();

    private T Animation<T>(TweenType type, Vector3 begin, Vector3 end)
        where T : TweenAnimationBase, new()
    {
        var animation = world.Add<T>("Animated", Vector2.Zero, new Vector2(100, 100));
        animation.tweenType = type;
        animation.begin = begin;
        animation.end = end;
        // Play takes 0.5 s and Rewind 0.2 s, so the usual waits of 0.6 s and 0.3 s leave 0.1 s to
        // spare.
        animation.useTime = 0.5f;
        animation.rewindUseTime = 0.2f;
        animation.rewindEaseType = Ease.Linear;
        return animation;
    }

    [Fact]
    public void Rewind_without_a_handler_keeps_the_earlier_one_which_runs_once()
    {
        var animation = Animation<TweenAnimation>(TweenType.Move, Vector3.Zero, new Vector3(300f, 0f, 0f));
        var calls = 0;

        animation.Play();
        world.Host.StepSeconds(0.6f);
        Assert.Equal(new Vector3(300f, 0f, 0f), animation.Node.LocalPosition);
        animation.Rewind(() => calls++);
        world.Host.StepSeconds(0.1f);
        // This comes halfway through the 0.2 s rewind. The handler from the first call must
        // survive it and run once at the end; the third Rewind, after that, must not run it again.
        animation.Rewind(null);
        world.Host.StepSeconds(0.3f);
        Assert.Equal(1, calls);
        Assert.Equal(Vector3.Zero, animation.Node.LocalPosition);
        animation.Rewind(null);
        world.Host.StepSeconds(0.3f);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_turn_is_by_its_end_value_and_rewinding_turns_by_the_begin_value()
    {
        var animation = Animation<TweenAnimation>(TweenType.Rotate, new Vector3(0f, 0f, 10f), new Vector3(0f, 0f, 90f));

        animation.Play();
        world.Host.StepSeconds(0.6f);
        // Play sets the begin angle of 10 and turns by 90, which makes 100. Rewinding turns by the
        // begin value, hence the change to -100 to get back to 0.
        Assert.Equal(100f, animation.Node.LocalEulerAngles.Z, 2);
        animation.begin = new Vector3(0f, 0f, -100f);
        animation.Rewind(null);
        world.Host.StepSeconds(0.3f);

        // The remainder lets a full turn of 360 count as 0.
        Assert.Equal(0f, animation.Node.LocalEulerAngles.Z % 360f, 2);
    }

    [Fact]
    public void Play_starts_from_the_begin_value_after_its_delay_and_stop_or_disabling_freezes_it()
    {
        var animation = Animation<TweenAnimation>(TweenType.AnchorMove, new Vector3(-100f, 50f, 0f), new Vector3(100f, 50f, 0f));
        animation.delayTime = 0.2f;
        var rect = animation.Node.GetComponent<RectTransform>()!;

        animation.Play();
        Assert.Equal(new Vector2(-100f, 50f), rect.AnchoredPosition);
        world.Host.StepSeconds(0.2f);
        // The delay is just over here, so the check is loose enough for a move that has barely
        // begun.
        Assert.Equal(-100f, rect.AnchoredPosition.X, 0);
        world.Host.StepSeconds(0.25f);
        animation.Stop();
        var stopped = rect.AnchoredPosition;
        world.Host.StepSeconds(0.5f);
        // Stopping 0.25 s into a 0.5 s move from -100 to 100 should leave it near the middle, 0;
        // the range leaves room for easing and frame steps.
        Assert.InRange(stopped.X, -60f, 60f);
        Assert.Equal(stopped, rect.AnchoredPosition);

        animation.Play();
        world.Host.StepSeconds(0.3f);
        // At 0.3 s the delay of 0.2 s has passed, so disabling interrupts a move that is under
        // way.
        animation.Enabled = false;
        stopped = rect.AnchoredPosition;
        world.Host.StepSeconds(0.5f);
        Assert.Equal(stopped, rect.AnchoredPosition);
    }

    [Fact]
    public void A_looping_rotation_wobbles_every_five_seconds_and_never_completes()
    {
        var animation = Animation<TweenAnimation>(TweenType.Rotate, Vector3.Zero, new Vector3(0f, 0f, 360f));
        animation.loopInterval = true;
        animation.easeType = Ease.Linear;

        animation.Play();
        world.Host.StepSeconds(4.9f);
        // Shortly before the five-second mark the node must still be upright; the tilt is read at
        // about 5.14 s.
        Assert.Equal(Quaternion.Identity, animation.Node.LocalRotation);
        Assert.InRange(animation.timeCount, 0.9f, 1f);
        world.Host.StepSeconds(0.24f);
        var tilted = animation.Node.LocalEulerAngles.Z;
        world.Host.StepSeconds(1f);

        // Angles are read from 0 to 360, so 325 to 359 is a tilt of 1 to 35 degrees in the
        // negative direction.
        Assert.InRange(tilted, 325f, 359f);
        Assert.Equal(0f, animation.Node.LocalEulerAngles.Z % 360f, 1);
        // The tween is found by the component's name and instance id. It must still be listed
        // after a wobble, since the loop goes on, and gone after Stop.
        Assert.True(world.Context.Tweens.IsTweening("TweenAnimation" + animation.InstanceId));
        animation.Stop();
        Assert.False(world.Context.Tweens.IsTweening("TweenAnimation" + animation.InstanceId));
    }

    [Fact]
    public void A_red_dot_with_a_loop_interval_hops_to_its_end_and_back_three_times_each_period()
    {
        var dot = Animation<RedDotTweenAnimation>(TweenType.Move, Vector3.Zero, new Vector3(0f, 30f, 0f));
        dot.loopInterval = true;
        dot.loopIntervalTime = 1f;
        dot.useTime = 0.2f;

        dot.Play();
        var hops = 0;
        var high = false;
        var heights = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            world.Host.Step();
            var y = dot.Node.LocalPosition.Y;
            heights.Add(y);
            // A hop is counted on the frame that rises past 20, so several frames spent above it
            // count once. The flag must be updated after this line, or no rise would be seen.
            hops += !high && y > 20f ? 1 : 0;
            high = y > 20f;
        }

        Assert.All(heights.Take(29), y => Assert.Equal(0f, y));
        Assert.Equal(3, hops);
        // The 51st to 59th frames must be level again after the three hops; the last frame is left
        // out.
        Assert.All(heights.Skip(50).Take(9), y => Assert.Equal(0f, y, 1));
        // Frames may miss the exact top, so a peak from 28 is enough, but it must not pass the end
        // value of 30.
        Assert.InRange(heights.Max(), 28f, 30f);
    }

    [Fact]
    public void Enabling_plays_when_set_to_play_by_itself()
    {
        var animation = Animation<TweenAnimation>(TweenType.Scale, Vector3.Zero, Vector3.One);
        // The node is switched off first so that autoPlay is already set when switching it on
        // enables the component.
        animation.Node.SetActive(false);
        animation.autoPlay = true;

        animation.Node.SetActive(true);
        // No frame has run yet: enabling must put the begin scale in place at once.
        Assert.Equal(Vector3.Zero, animation.Node.LocalScale);
        world.Host.StepSeconds(0.6f);

        Assert.Equal(Vector3.One, animation.Node.LocalScale);
    }
}
