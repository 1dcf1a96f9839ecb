using System.Numerics;

namespace Hatchling.Engine.Tests.Core;

public class EulerMathTest
{
    private static Quaternion Axis(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * EulerMath.Deg2Rad);

    public static TheoryData<float, float, float> Angles()
    {
        var data = new TheoryData<float, float, float>();
        float[] values = { -720f, -270f, -180f, -135f, -90f, -89.9f, -45f, -1f, 0f, 0.5f, 30f, 89.5f, 89.99f, 90f, 91f, 135f, 180f, 270f, 359f, 400f };
        foreach (var x in values)
        {
            foreach (var y in new[] { -170f, -90f, 0f, 37f, 90f, 180f, 300f })
            {
                foreach (var z in new[] { -45f, 0f, 12.5f, 90f, 200f })
                {
                    data.Add(x, y, z);
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Angles))]
    public void Euler_angles_read_back_as_the_same_rotation_in_0_to_360(float x, float y, float z)
    {
        var rotation = EulerMath.FromEuler(x, y, z);
        var back = EulerMath.ToEuler(rotation);

        Assert.InRange(EulerMath.Angle(rotation, EulerMath.FromEuler(back)), 0f, 0.001f);
        foreach (var component in new[] { back.X, back.Y, back.Z })
        {
            Assert.InRange(component, 0f, 359.99999f);
        }
    }

    [Fact]
    public void Euler_order_is_z_then_x_then_y()
    {
        var expected = Axis(Vector3.UnitY, 30f) * Axis(Vector3.UnitX, 50f) * Axis(Vector3.UnitZ, 70f);

        Assert.InRange(EulerMath.Angle(expected, EulerMath.FromEuler(50f, 30f, 70f)), 0f, 0.01f);
    }

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)] // yaw +90 turns forward into right, clockwise from above
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)] // pitch +90 looks down
    [InlineData(0f, 0f, 90f, 0f, 0f, 1f)] // roll keeps forward
    public void Forward_turns_as_the_left_handed_convention_says(float x, float y, float z, float fx, float fy, float fz)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, EulerMath.FromEuler(x, y, z));

        AssertClose(new Vector3(fx, fy, fz), forward);
    }

    [Fact]
    public void Roll_of_90_turns_right_into_up()
    {
        AssertClose(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, EulerMath.FromEuler(0f, 0f, 90f)));
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-3f, 2f, 5f)]
    [InlineData(0f, -1f, 0.001f)]
    [InlineData(0f, 1f, 0f)] // straight up: any roll, but forward must hold
    [InlineData(0f, -4f, 0f)]
    public void Look_rotation_points_forward_along_the_direction_with_up_on_top(float dx, float dy, float dz)
    {
        var direction = new Vector3(dx, dy, dz);
        var rotation = EulerMath.LookRotation(direction, Vector3.UnitY);

        AssertClose(Vector3.Normalize(direction), Vector3.Transform(Vector3.UnitZ, rotation));
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        Assert.InRange(MathF.Abs(Vector3.Dot(right, Vector3.Normalize(direction))), 0f, 1e-4f);
        if (MathF.Abs(Vector3.Normalize(direction).Y) < 0.99f)
        {
            Assert.InRange(MathF.Abs(right.Y), 0f, 1e-4f); // no roll: right stays horizontal
            Assert.True(Vector3.Transform(Vector3.UnitY, rotation).Y > 0f);
        }
    }

    [Fact]
    public void Look_rotation_along_plus_x_is_a_yaw_of_90()
    {
        var rotation = EulerMath.LookRotation(Vector3.UnitX, Vector3.UnitY);

        AssertClose(new Vector3(0f, 90f, 0f), EulerMath.ToEuler(rotation), 1e-3f);
    }

    [Fact]
    public void Look_rotation_of_a_zero_direction_is_identity()
    {
        Assert.Equal(Quaternion.Identity, EulerMath.LookRotation(Vector3.Zero, Vector3.UnitY));
    }

    [Theory]
    [InlineData(-30f, 330f)]
    [InlineData(360f, 0f)]
    [InlineData(725f, 5f)]
    [InlineData(-0.00001f, 0f)]
    public void Wrap_brings_angles_into_0_to_360(float degrees, float expected)
    {
        Assert.Equal(expected, EulerMath.Wrap(degrees), 3);
    }

    [Fact]
    public void Angles_between_vectors_and_rotations_are_unsigned_degrees()
    {
        Assert.Equal(90f, EulerMath.Angle(Vector3.UnitX, Vector3.UnitZ), 3);
        Assert.Equal(180f, EulerMath.Angle(Vector3.UnitX, -Vector3.UnitX), 3);
        Assert.Equal(0f, EulerMath.Angle(Vector3.Zero, Vector3.UnitX));
        Assert.Equal(120f, EulerMath.Angle(EulerMath.FromEuler(0f, 10f, 0f), EulerMath.FromEuler(0f, 250f, 0f)), 2);
    }

    [Fact]
    public void Unclamped_lerp_goes_beyond_the_ends_and_slerp_clamps()
    {
        var a = Quaternion.Identity;
        var b = EulerMath.FromEuler(0f, 90f, 0f);

        Assert.Equal(45f, EulerMath.ToEuler(EulerMath.LerpUnclamped(a, b, 0.5f)).Y, 2);
        Assert.True(EulerMath.ToEuler(EulerMath.LerpUnclamped(a, b, 1.5f)).Y > 100f);
        Assert.InRange(EulerMath.Angle(b, EulerMath.Slerp(a, b, 3f)), 0f, 0.01f);
        Assert.Equal(30f, EulerMath.Angle(a, EulerMath.RotateTowards(a, b, 30f)), 2);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
