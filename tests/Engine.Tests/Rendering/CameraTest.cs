using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Engine.Tests.Rendering;

public sealed class CameraTest
{
    private static Camera MakeCamera(EngineContext context, Vector3 position, Vector3 euler, float fov = 60f)
    {
        var node = new Node(context, "Camera") { LocalPosition = position, LocalEulerAngles = euler };
        var camera = node.AddComponent<Camera>();
        camera.FieldOfView = fov;
        return camera;
    }

    public static TheoryData<Vector3, Vector3, Vector3> Poses => new()
    {
        { Vector3.Zero, Vector3.Zero, new Vector3(1f, 2f, 10f) },
        { new Vector3(0f, 4.2f, -7.5f), new Vector3(14f, 0f, 0f), new Vector3(-2f, 0f, 3f) },
        { new Vector3(3f, 1f, 2f), new Vector3(30f, 135f, 10f), new Vector3(4f, -1f, -2f) },
        { new Vector3(-5f, 10f, 0f), new Vector3(80f, 270f, 0f), new Vector3(-6f, 0.5f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Screen_point_ray_and_world_point_round_trip(Vector3 position, Vector3 euler, Vector3 world)
    {
        using var test = new RenderTestContext();
        var camera = MakeCamera(test.Context, position, euler);

        var screen = camera.WorldToScreenPoint(world);
        Assert.True(screen.Z > 0f, "the point lies in front of the camera");

        var ray = camera.ScreenPointToRay(screen);
        var distanceAlongRay = Vector3.Dot(world - ray.Origin, ray.Direction);
        var closest = ray.GetPoint(distanceAlongRay);
        Assert.True(Vector3.Distance(closest, world) < 1e-3f, $"the ray passes {Vector3.Distance(closest, world)} from the point");
        Assert.Equal(1f, ray.Direction.Length(), 4);

        var back = camera.ScreenToWorldPoint(screen);
        Assert.True(Vector3.Distance(back, world) < 1e-3f, $"ScreenToWorldPoint gave {back} for {world}");
    }

    [Theory]
    [InlineData(0f, 0f, 270f, 480f)]
    [InlineData(1f, 0f, 540f, 480f)]
    [InlineData(-1f, 0f, 0f, 480f)]
    [InlineData(0f, 1f, 270f, 960f)]
    [InlineData(0f, -1f, 270f, 0f)]
    public void Screen_origin_is_bottom_left_and_right_is_plus_x(float tanX, float tanY, float expectedX, float expectedY)
    {
        // With a 90 degree vertical field, a point at height d at distance d lies on the top edge.
        using var test = new RenderTestContext(540, 960);
        var camera = MakeCamera(test.Context, Vector3.Zero, Vector3.Zero, fov: 90f);
        var distance = 10f;
        var world = new Vector3(tanX * camera.Aspect * distance, tanY * distance, distance);

        var screen = camera.WorldToScreenPoint(world);

        Assert.Equal(expectedX, screen.X, 2);
        Assert.Equal(expectedY, screen.Y, 2);
        Assert.Equal(distance, screen.Z, 4);
    }

    [Fact]
    public void A_yawed_camera_looks_along_its_forward()
    {
        // Yaw +90 turns forward into +x (left-handed, clockwise from above).
        using var test = new RenderTestContext();
        var camera = MakeCamera(test.Context, Vector3.Zero, new Vector3(0f, 90f, 0f));

        var ray = camera.ScreenPointToRay(new Vector2(270f, 480f));

        Assert.True(Vector3.Distance(ray.Direction, Vector3.UnitX) < 1e-4f, $"centre ray {ray.Direction}");
        Assert.Equal(10f, camera.WorldToScreenPoint(new Vector3(10f, 0f, 0f)).Z, 3);
    }

    [Fact]
    public void Projection_maps_near_and_far_planes_to_the_depth_range()
    {
        using var test = new RenderTestContext();
        var camera = MakeCamera(test.Context, Vector3.Zero, Vector3.Zero);
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 200f;

        var near = Vector4.Transform(new Vector4(0f, 0f, 0.5f, 1f), camera.ProjectionMatrix);
        var far = Vector4.Transform(new Vector4(0f, 0f, 200f, 1f), camera.ProjectionMatrix);

        Assert.Equal(-1f, near.Z / near.W, 4);
        Assert.Equal(1f, far.Z / far.W, 4);
    }

    [Fact]
    public void Main_camera_prefers_the_tagged_one_and_follows_enabling()
    {
        using var test = new RenderTestContext();
        var first = MakeCamera(test.Context, Vector3.Zero, Vector3.Zero);
        var tagged = MakeCamera(test.Context, Vector3.Zero, Vector3.Zero);
        tagged.Node.Tag = Camera.MainCameraTag;

        Assert.Same(tagged, test.Context.Rendering.MainCamera);

        tagged.Node.SetActive(false);
        Assert.Same(first, test.Context.Rendering.MainCamera);

        first.Enabled = false;
        Assert.Null(test.Context.Rendering.MainCamera);
    }
}
