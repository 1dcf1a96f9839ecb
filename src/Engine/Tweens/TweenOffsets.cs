using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// Builds the offset chains of punch and shake tweens: vibrato x duration segments (at least two), the last one
/// back to zero so the tween ends exactly at its start value. Fading chains give later segments more time.
/// </summary>
internal static class TweenOffsets
{
    /// <summary>Swings along the punch direction, alternating sides; elasticity 0..1 sets how far it swings back.</summary>
    public static void Punch(TweenCore core, Vector3 direction, int vibrato, float elasticity)
    {
        elasticity = Math.Clamp(elasticity, 0f, 1f);
        var strength = direction.Length();
        var count = SegmentCount(vibrato, core.Duration);
        var decay = strength / count;
        core.SetOffsetCount(count);
        PlaceSegments(core, growing: true);
        for (var i = 0; i < count - 1; i++)
        {
            core.Offsets[i] = i == 0 ? direction
                : (i & 1) == 1 ? -ClampMagnitude(direction, strength * elasticity)
                : ClampMagnitude(direction, strength);
            strength -= decay;
        }

        core.Offsets[count - 1] = Vector3.Zero;
    }

    /// <summary>
    /// Random offsets of the given strength: each turns about half a circle from the previous one, give or take
    /// <paramref name="randomness"/> degrees, and leans out of the x-y plane by up to as much about the y axis.
    /// </summary>
    public static void Shake(TweenCore core, RandomSource random, float strength, int vibrato, float randomness, bool fadeOut)
    {
        var count = SegmentCount(vibrato, core.Duration);
        var magnitude = strength;
        var decay = magnitude / count;
        core.SetOffsetCount(count);
        PlaceSegments(core, growing: fadeOut);
        var angle = random.Range(0f, 360f);
        for (var i = 0; i < count - 1; i++)
        {
            if (i > 0)
            {
                angle = angle - 180f + random.Range(-randomness, randomness);
            }

            var lean = EulerMath.FromEuler(0f, random.Range(-randomness, randomness), 0f);
            var radians = angle * EulerMath.Deg2Rad;
            core.Offsets[i] = Vector3.Transform(new Vector3(magnitude * MathF.Cos(radians), magnitude * MathF.Sin(radians), 0f), lean);
            if (fadeOut)
            {
                magnitude -= decay;
            }
        }

        core.Offsets[count - 1] = Vector3.Zero;
    }

    private static int SegmentCount(int vibrato, float duration) => Math.Max(2, (int)(vibrato * duration));

    // Segment i lasts in proportion to i + 1 when growing, else all are equal; the ends are cumulative.
    private static void PlaceSegments(TweenCore core, bool growing)
    {
        var count = core.OffsetCount;
        var total = growing ? count * (count + 1) * 0.5f : count;
        var sum = 0f;
        for (var i = 0; i < count; i++)
        {
            sum += growing ? i + 1 : 1f;
            core.OffsetEnds[i] = core.Duration * sum / total;
        }

        core.OffsetEnds[count - 1] = core.Duration;
    }

    private static Vector3 ClampMagnitude(Vector3 v, float max)
    {
        var length = v.Length();
        return length > max && length > 0f ? v * (max / length) : v;
    }
}
