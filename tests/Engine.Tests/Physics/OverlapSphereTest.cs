/*
 * Checks which colliders a sphere overlap query finds, in what order, and how soon it sees changes
 * to colliders and nodes. Each test fills its own physics scene, queries it into a fixed buffer
 * and checks the returned count, which tells how much of the buffer is valid. Moved nodes need
 * SyncTransforms or a frame before the query; the tests for enabling, activation and resizing
 * query straight after the change.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Engine.Tests.Physics;

public sealed class OverlapSphereTest
{
    /// <summary>
    /// Radii sit just either side of the true gap. The box corner is √(0.7² + 0.7²) = 0.99 away, so
    /// 1.0 touches and 0.95 does not. The turned box's face is 0.5 out along the diagonal and the
    /// query centre 0.99, leaving a gap of 0.49. The capsule's core segment ends at y = ±1, so its
    /// last case is 0.849 - 0.5 = 0.349 away, although its bounds are within 0.2.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool> Shapes => new()
    {
        // A unit box at the origin: face contact, just short of the face, and a corner.
        { "box", new Vector3(1.9f, 0, 0), 0.91f, true },
        { "box", new Vector3(1.9f, 0, 0), 0.89f, false },
        { "box", new Vector3(1.7f, 1.7f, 0), 1.0f, true },
        { "box", new Vector3(1.7f, 1.7f, 0), 0.95f, false },
        // The same box turned 45 degrees: the sphere sits inside its bounds but beside a corner of the shape.
        { "turned box", new Vector3(0.7f, 0, 0.7f), 0.2f, false },
        { "turned box", new Vector3(0.6f, 0, 0), 0.1f, true },
        // A sphere of radius 1 at the origin.
        { "sphere", new Vector3(0, 0, 1.5f), 0.51f, true },
        { "sphere", new Vector3(0, 0, 1.5f), 0.49f, false },
        { "sphere", new Vector3(0.9f, 0.9f, 0), 0.25f, false },
        // A capsule of radius 0.5 and height 3 standing at the origin.
        { "capsule", new Vector3(0.9f, 0.9f, 0), 0.41f, true },
        { "capsule", new Vector3(0.9f, 0.9f, 0), 0.39f, false },
        { "capsule", new Vector3(0, 1.8f, 0), 0.31f, true },
        { "capsule", new Vector3(0.6f, 1.6f, 0), 0.2f, false },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_shape_itself_decides_not_its_bounds(string shape, Vector3 center, float radius, bool overlaps)
    {
        using var scene = new PhysicsScene();
        // The cast gives the arms a common type, which the discard cannot supply.
        _ = shape switch
        {
            "box" => (Collider)scene.Box(Vector3.Zero, new Vector3(2, 2, 2)),
            "turned box" => scene.Box(Vector3.Zero, new Vector3(1, 1, 1), yawDegrees: 45),
            "sphere" => scene.Sphere(Vector3.Zero, 1),
            _ => scene.Capsule(Vector3.Zero, 0.5f, 3),
        };

        var results = new Collider[4];
        Assert.Equal(overlaps ? 1 : 0, scene.World.OverlapSphere(center, radius, results));
    }

    [Fact]
    public void Results_come_nearest_surface_first_and_a_full_buffer_keeps_the_nearest()
    {
        using var scene = new PhysicsScene();
        var far = scene.Sphere(new Vector3(0, 0, 5), 0.5f);
        var inside = scene.Box(new Vector3(0, 0, 0), new Vector3(4, 1, 4));
        var near = scene.Sphere(new Vector3(1, 0, 1), 0.5f);
        var mid = scene.Box(new Vector3(3, 0, 0), new Vector3(1, 1, 1));
        var containsCentreToo = scene.Sphere(Vector3.Zero, 0.3f);
        var farthest = scene.Sphere(new Vector3(-6, 0, 0), 0.5f);

        var all = new Collider[8];
        // Surface distances from the origin are 0 for both shapes that contain it, then √2 - 0.5 =
        // 0.91, 2.5, 4.5 and 5.5. The two zeros are expected in the order the shapes were created.
        Assert.Equal(6, scene.World.OverlapSphere(Vector3.Zero, 7, all));
        Assert.Equal(new Collider[] { inside, containsCentreToo, near, mid, far, farthest }, all[..6]);

        // With one slot too few, the farthest collider is dropped and the order of the others is
        // unchanged.
        var five = new Collider[5];
        Assert.Equal(5, scene.World.OverlapSphere(Vector3.Zero, 7, five));
        Assert.Equal(all[..5], five);
    }

    [Fact]
    public void The_mask_selects_layers_and_triggers_count_like_solid_colliders()
    {
        using var scene = new PhysicsScene();
        var layers = scene.World.Layers;
        layers.SetLayerName(8, "Enemy");
        layers.SetLayerName(9, "Prop");
        var enemy = scene.Sphere(new Vector3(0.5f, 0, 0), 0.5f, layer: 8);
        var prop = scene.Sphere(new Vector3(-0.5f, 0, 0), 0.5f, layer: 9);
        prop.IsTrigger = true;
        scene.Sphere(new Vector3(0, 0, 0.5f), 0.5f, layer: 0);

        var results = new Collider[4];
        Assert.Equal(1, scene.World.OverlapSphere(Vector3.Zero, 1, results, layers.GetMask("Enemy")));
        Assert.Same(enemy, results[0]);
        // An unknown layer name adds nothing to the mask, and the prop is found although it is a
        // trigger.
        Assert.Equal(2, scene.World.OverlapSphere(Vector3.Zero, 1, results, layers.GetMask("Enemy", "Prop", "NoSuchLayer")));
        Assert.Equal(3, scene.World.OverlapSphere(Vector3.Zero, 1, results));
        // A mask built only from unknown names is empty and finds nothing, unlike leaving the mask
        // out, which finds all three.
        Assert.Equal(0, scene.World.OverlapSphere(Vector3.Zero, 1, results, layers.GetMask("NoSuchLayer")));
    }

    [Fact]
    public void Disabled_colliders_and_inactive_nodes_are_not_found_until_back()
    {
        using var scene = new PhysicsScene();
        var disabled = scene.Sphere(new Vector3(0.5f, 0, 0), 0.5f);
        var parent = new Node(scene.Context, "Parent");
        var child = scene.Sphere(new Vector3(-0.5f, 0, 0), 0.5f);
        child.Node.SetParent(parent);
        var results = new Collider[4];
        Assert.Equal(2, scene.World.OverlapSphere(Vector3.Zero, 1, results));

        // One collider is switched off directly and the other through its parent node. Both vanish
        // from the query, and later return, without a frame or sync in between.
        disabled.Enabled = false;
        parent.SetActive(false);
        Assert.Equal(0, scene.World.OverlapSphere(Vector3.Zero, 1, results));

        disabled.Enabled = true;
        parent.SetActive(true);
        Assert.Equal(2, scene.World.OverlapSphere(Vector3.Zero, 1, results));
    }

    [Fact]
    public void A_moved_node_is_seen_in_the_next_frame_or_after_a_sync()
    {
        using var scene = new PhysicsScene();
        var sphere = scene.Sphere(new Vector3(10, 0, 0), 0.5f);
        var results = new Collider[2];
        Assert.Equal(0, scene.World.OverlapSphere(Vector3.Zero, 1, results));

        sphere.Node.Position = Vector3.Zero;
        // Setting a position does not by itself promise that queries see it; this call brings the
        // colliders up to date without running a frame.
        scene.World.SyncTransforms();
        Assert.Equal(1, scene.World.OverlapSphere(Vector3.Zero, 1, results));

        sphere.Node.Position = new Vector3(-10, 0, 0);
        // Running a frame does the same work, so no explicit sync follows.
        scene.Context.RunFrame(1f / 30f);
        Assert.Equal(0, scene.World.OverlapSphere(Vector3.Zero, 1, results));
        Assert.Equal(1, scene.World.OverlapSphere(new Vector3(-10, 0, 0), 1, results));
    }

    [Fact]
    public void Resizing_and_child_colliders_follow_their_nodes()
    {
        using var scene = new PhysicsScene();
        var box = scene.Box(new Vector3(3, 0, 0), Vector3.One);
        var results = new Collider[2];
        Assert.Equal(0, scene.World.OverlapSphere(Vector3.Zero, 1, results));

        // The box now spans x = 0 to 6 and touches the query centre; before, its near face was at
        // 2.5, out of reach.
        box.Size = new Vector3(6, 1, 1);
        Assert.Equal(1, scene.World.OverlapSphere(Vector3.Zero, 1, results));

        var parent = new Node(scene.Context, "Parent") { LocalScale = new Vector3(2, 2, 2) };
        var sphere = scene.Sphere(new Vector3(0, 0, 2), 0.5f);
        // Keeping the local values lets the sphere inherit the parent's scale of 2 instead of
        // being adjusted to hold its world position.
        sphere.Node.SetParent(parent, worldPositionStays: false);
        sphere.Node.LocalPosition = new Vector3(0, 0, 5);
        scene.World.SyncTransforms();
        // The scaled centre is at z = 10 and the scaled radius is 1, so the surface is at 11, only
        // 0.05 from the query centre. With an unscaled radius it would end at 10.5 and be missed.
        Assert.Equal(1, scene.World.OverlapSphere(new Vector3(0, 0, 11.05f), 0.1f, results));
        Assert.Same(sphere, results[0]);
    }
}
