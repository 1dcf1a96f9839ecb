/*
 * Float, vector and rotation comparisons with a tolerance for the tween tests; the limit itself
 * still passes, and NaN fails because it compares false.
 */
using System.Numerics;

namespace Hatchling.Engine.Tests.Tweens;

internal static class Near
{
    public static void Equal(float expected, float actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The tolerance bounds the straight-line distance, not each axis: an error of 1e-4 on all
    /// three axes is about 1.7e-4 and fails the default.
    /// </summary>
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Same orientation (a quaternion and its negation count as one).</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float degrees = 0.05f) =>
        Assert.True(Hatchling.Engine.EulerMath.Angle(expected, actual) <= degrees, $"expected {expected}, got {actual}");
}
