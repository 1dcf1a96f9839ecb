/*
 * Checks punch and shake tweens, which push a node property away from its rest value and must
 * bring it back. Punch picks the tween for a property and Placed supplies a node with an uncommon
 * rest pose. The tests record extremes or a moved flag in OnUpdate while the host steps past the
 * end, then compare the node with its saved rest values. The last test ties shakes to the seed of
 * the world's random source.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Engine.Tests.Tweens;

public class PunchShakeTest
{
    public enum Property
    {
        Position,
        Scale,
        Rotation,
    }

    private static Tween Punch(Node node, Property property, Vector3 punch, float duration, int vibrato, float elasticity) => property switch
    {
        Property.Position => node.DOPunchPosition(punch, duration, vibrato, elasticity),
        Property.Scale => node.DOPunchScale(punch, duration, vibrato, elasticity),
        _ => node.DOPunchRotation(punch, duration, vibrato, elasticity),
    };

    /// <summary>
    /// The pose avoids zero position, unit scale and no rotation, so a tween that returned to those
    /// defaults instead of the real start would be caught.
    /// </summary>
    private static Node Placed(TweenWorld world)
    {
        var node = world.Node("target", new Vector3(1f, 2f, 3f));
        node.LocalScale = new Vector3(1f, 1.5f, 2f);
        node.LocalEulerAngles = new Vector3(0f, 30f, 5f);
        return node;
    }

    [Theory]
    [InlineData(Property.Position, 0.4f, 1, 1f)]
    [InlineData(Property.Position, 0.8f, 10, 0.5f)]
    [InlineData(Property.Scale, 0.2f, 5, 1f)]
    [InlineData(Property.Scale, 0.5f, 1, 0f)]
    [InlineData(Property.Rotation, 1f, 10, 1f)]
    [InlineData(Property.Rotation, 0.3f, 3, 0.2f)]
    public void A_punch_moves_away_and_ends_exactly_at_the_start(Property property, float duration, int vibrato, float elasticity)
    {
        using var world = new TweenWorld(frameTime: 1f / 30f);
        var node = Placed(world);
        var position = node.LocalPosition;
        var scale = node.LocalScale;
        var rotation = node.LocalRotation;
        var moved = false;
        // The flag only ever turns on, so it remembers a movement even though the node is back at
        // rest by the end. It watches all three properties because the theory varies which one is
        // punched.
        Punch(node, property, new Vector3(0.4f, 0.4f, 10f), duration, vibrato, elasticity)
            .OnUpdate(() => moved |= node.LocalPosition != position || node.LocalScale != scale || node.LocalRotation != rotation);

        // The extra 0.1 s lets the last frame pass the end even when the duration is no whole
        // number of frames.
        world.Host.StepSeconds(duration + 0.1f);

        Assert.True(moved);
        Assert.Equal(position, node.LocalPosition);
        Assert.Equal(scale, node.LocalScale);
        // Position and scale must match exactly, which also shows that the properties not punched
        // were left alone. The rotation gets a thousandth of a degree for quaternion rounding.
        Near.SameRotation(rotation, node.LocalRotation, 1e-3f);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void Elasticity_decides_whether_the_punch_swings_back_past_the_start(float elasticity, bool swingsBack)
    {
        // Fine frames: the first swing of ten lasts only 1/55 of the punch.
        using var world = new TweenWorld(frameTime: 0.002f);
        // That first swing lasts about 0.018 s, which gives roughly nine samples at 0.002 s per
        // frame; a frame of 1/30 s could step right over the peak.
        var label = world.Node("label");
        var lowest = 0f;
        var highest = 0f;
        label.DOPunchPosition(new Vector3(0f, 200f, 0f), 1f, 10, elasticity)
            .OnUpdate(() => { lowest = MathF.Min(lowest, label.LocalPosition.Y); highest = MathF.Max(highest, label.LocalPosition.Y); });

        world.Host.StepSeconds(1.1f);

        Near.Equal(200f, highest, 2f);
        // With elasticity 1 the swing back goes beyond half the punch on the other side. With 0 it
        // must not get as far as -100.
        Assert.Equal(swingsBack, lowest < -100f);
        Assert.True(lowest >= -200f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shake_stays_within_its_strength_and_ends_at_the_start(bool fadeOut)
    {
        using var world = new TweenWorld(frameTime: 1f / 30f);
        var button = Placed(world);
        var rest = button.LocalScale;
        var widest = 0f;
        button.DOShakeScale(0.5f, 0.4f, 10, 90f, fadeOut)
            .OnUpdate(() => widest = MathF.Max(widest, Vector3.Distance(rest, button.LocalScale)));

        world.Host.StepSeconds(0.6f);

        // The lower bound proves that the button moved at all; the upper one is the strength 0.4
        // plus a little for rounding. The distance covers the three axes together, so the limit
        // applies to the whole offset.
        Assert.InRange(widest, 0.1f, 0.4001f);
        Assert.Equal(rest, button.LocalScale);
    }

    [Fact]
    public void A_shake_draws_from_the_context_random_source()
    {
        // Each call builds a new world, so the path depends on the seed alone. Three default
        // frames reach 0.75 s of the 1 s shake, before it settles at rest, where different seeds
        // would agree.
        static List<Vector3> Path(ulong seed)
        {
            using var world = new TweenWorld(seed: seed);
            var node = world.Node();
            node.DOShakePosition(1f, 2f);
            var path = new List<Vector3>();
            for (var i = 0; i < 3; i++)
            {
                world.Step();
                path.Add(node.LocalPosition);
            }

            return path;
        }

        Assert.Equal(Path(7), Path(7));
        Assert.NotEqual(Path(7), Path(8));
    }
}
