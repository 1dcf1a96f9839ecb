/*
 * Checks how looping tweens choose their value at and across loop boundaries, for finite and
 * infinite loops. Each test starts a tween in a TweenWorld, steps it a known number of frames and
 * compares the value with one worked out from the elapsed time.
 */
using Hatchling.Engine;

namespace Hatchling.Engine.Tests.Tweens;

public class TweenLoopTest
{
    // A linear 0 -> 4 tween of 1 s, two loops, read every 0.25 s.
    [Theory]
    [InlineData(LoopType.Restart, new[] { 1f, 2f, 3f, 0f, 1f, 2f, 3f, 4f })]
    [InlineData(LoopType.Yoyo, new[] { 1f, 2f, 3f, 4f, 3f, 2f, 1f, 0f })]
    [InlineData(LoopType.Incremental, new[] { 1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f })]
    public void Two_loops_of_each_type(LoopType loopType, float[] expected)
    {
        using var world = new TweenWorld();
        var value = 0f;
        var steps = 0;
        // At 1 s a Restart tween already reads 0, the start of its second loop, while the last
        // loop ends on 4. Step completion counts both loops, the final one included.
        world.Tweens.To(() => value, v => value = v, 4f, 1f).SetEase(Ease.Linear).SetLoops(2, loopType).OnStepComplete(() => steps++);

        var seen = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            world.Step();
            seen.Add(value);
        }

        Assert.Equal(expected, seen);
        Assert.Equal(2, steps);
    }

    [Fact]
    public void A_yoyo_mirrors_the_ease_on_the_way_back()
    {
        using var world = new TweenWorld();
        var value = 0f;
        world.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.OutBack).SetLoops(2, LoopType.Yoyo);

        world.Step();
        var goingAtQuarter = value;
        // Five steps are 1.25 s, a quarter of the way back, so the mirrored ease is read at 0.75.
        world.Step(4);

        Near.Equal(Easing.Evaluate(Ease.OutBack, 0.75f, 1f), value);
        Assert.NotEqual(goingAtQuarter, value);
    }

    [Fact]
    public void Infinite_loops_never_complete_and_ignore_Complete_until_killed()
    {
        using var world = new TweenWorld();
        var node = world.Node();
        var completed = false;
        var killed = 0;
        var tween = node.DOLocalMoveY(2f, 0.5f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true).OnKill(() => killed++);

        // 400 steps are 100 s, or 200 half-second loops, which is an even number and puts the node
        // back at 0. The next step is halfway up, where the default ease gives 1.5 of 2.
        world.Step(400);
        tween.Complete();
        world.Step();

        Assert.True(tween.IsActive());
        Assert.False(completed);
        Assert.Equal(1.5f, node.LocalPosition.Y, 3);
        node.DOKill();
        world.Step();
        Assert.False(tween.IsActive());
        Assert.Equal(1, killed);
    }

    [Fact]
    public void A_big_frame_carries_the_remainder_into_the_next_loop()
    {
        using var world = new TweenWorld(frameTime: 1.25f);
        var value = 0f;
        // The 1.25 s frame passes the first loop and leaves 0.25 s for the second, so the value is
        // 1.
        world.Tweens.To(() => value, v => value = v, 4f, 1f).SetEase(Ease.Linear).SetLoops(3);

        world.Step();

        Assert.Equal(1f, value);
    }
}
