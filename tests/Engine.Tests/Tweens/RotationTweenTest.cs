/*
 * Checks how rotation tweens choose their path: the shortest way by default, or the literal angles
 * with FastBeyond360. The tests step a TweenWorld to chosen moments and compare orientations
 * rather than Euler angles, because one orientation can be written with several sets of angles.
 * Midway samples matter here, since a full turn begins and ends on the same orientation.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Engine.Tests.Tweens;

public class RotationTweenTest
{
    [Fact]
    public void A_rotation_takes_the_shortest_way()
    {
        using var world = new TweenWorld();
        var node = world.Node();
        node.DOLocalRotate(new Vector3(0f, 270f, 0f), 1f).SetEase(Ease.Linear);

        world.Step(2);

        // 270 degrees is the same orientation as -90, and the short way there passes -45 at half
        // time. Taking the angle literally would give 135.
        Near.SameRotation(EulerMath.FromEuler(0f, -45f, 0f), node.LocalRotation);
    }

    [Fact]
    public void Beyond_360_takes_the_turn_literally()
    {
        using var world = new TweenWorld();
        var stage = world.Node();
        // A turn of 360 ends where it began, so by the shortest way the stage would not move; the
        // samples at 90 and 180 show that it really goes round.
        stage.DOLocalRotate(new Vector3(0f, 360f, 0f), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);

        world.Step();
        Near.SameRotation(EulerMath.FromEuler(0f, 90f, 0f), stage.LocalRotation);
        world.Step();
        Near.SameRotation(EulerMath.FromEuler(0f, 180f, 0f), stage.LocalRotation);
        world.Step(2);

        Near.SameRotation(Quaternion.Identity, stage.LocalRotation);
    }

    [Fact]
    public void A_relative_turn_goes_by_the_angles_from_wherever_it_starts()
    {
        using var world = new TweenWorld();
        var ring = world.Node();
        ring.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        // The relative turn runs at 360 / 40 = 9 degrees per second from the starting 30, so 10 s
        // brings it to -60, and after 40 s it is back at 30.
        ring.DOLocalRotate(new Vector3(0f, 0f, -360f), 40f, RotateMode.FastBeyond360).SetRelative().SetEase(Ease.Linear).SetLoops(-1);

        world.Host.StepSeconds(10f);
        Near.SameRotation(EulerMath.FromEuler(0f, 0f, 30f - 90f), ring.LocalRotation);
        world.Host.StepSeconds(30f);

        Near.SameRotation(EulerMath.FromEuler(0f, 0f, 30f), ring.LocalRotation);
    }

    [Fact]
    public void The_showcase_turning_sequence_repeats_from_rest()
    {
        using var world = new TweenWorld();
        var stage = world.Node("stage");
        // One pass lasts 9.5 s: the turn to 60 ends at 1 s, the turn to -60 at 3 s, the return to
        // zero at 4.5 s, and the full spin runs from 5 to 6.5 s before a rest of 3 s.
        world.Tweens.Sequence()
            .Append(stage.DOLocalRotate(new Vector3(0f, 60f, 0f), 1f))
            .AppendInterval(1f)
            .Append(stage.DOLocalRotate(new Vector3(0f, -60f, 0f), 1f))
            .AppendInterval(1f)
            .Append(stage.DOLocalRotate(Vector3.Zero, 0.5f))
            .AppendInterval(0.5f)
            .Append(stage.DOLocalRotate(new Vector3(0f, 360f, 0f), 1.5f, RotateMode.FastBeyond360).SetEase(Ease.Linear))
            .AppendInterval(3f)
            .SetLoops(-1)
            .SetId("PlayerShowPlace");

        world.Host.StepSeconds(1f);
        Near.SameRotation(EulerMath.FromEuler(0f, 60f, 0f), stage.LocalRotation);
        world.Host.StepSeconds(2f);
        Near.SameRotation(EulerMath.FromEuler(0f, -60f, 0f), stage.LocalRotation);
        // This reaches 5.75 s, which is 0.75 s into the 1.5 s spin and therefore half a turn.
        world.Host.StepSeconds(2.75f);
        Near.SameRotation(EulerMath.FromEuler(0f, 180f, 0f), stage.LocalRotation);
        world.Host.StepSeconds(3.75f);
        Near.SameRotation(Quaternion.Identity, stage.LocalRotation);
        // At 10.5 s the second pass is 1 s old, so it must have reached 60 again, starting from
        // rest.
        world.Host.StepSeconds(1f);
        Near.SameRotation(EulerMath.FromEuler(0f, 60f, 0f), stage.LocalRotation);

        Assert.True(world.Tweens.IsTweening("PlayerShowPlace"));
    }

    [Fact]
    public void An_overshooting_ease_turns_past_the_target_and_settles_on_it()
    {
        using var world = new TweenWorld();
        var node = world.Node();
        node.DOLocalRotate(new Vector3(0f, 0f, 90f), 1f).SetEase(Ease.OutBack);

        world.Step(2);
        // OutBack stands at about 1.088 at half time, so the node is near 98 degrees, beyond its
        // target of 90.
        Assert.True(EulerMath.Angle(Quaternion.Identity, node.LocalRotation) > 95f);
        world.Step(2);

        Near.SameRotation(EulerMath.FromEuler(0f, 0f, 90f), node.LocalRotation);
    }
}
