/*
 * Checks ray, sphere and box casts against boxes, spheres and capsules: hit distance, contact
 * point, normal, ordering, layer filtering and degenerate input. Each test builds its own physics
 * scene and casts mostly along +Z, so expected distances follow from simple geometry. The theories
 * take their target from Place, which centres it at z = 5, and use a negative expected distance to
 * mean a miss.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Engine.Tests.Physics;

public sealed class CastQueryTest
{
    private const int Precision = 3;
    private static readonly Vector3 Forward = Vector3.UnitZ;

    [Fact]
    public void Raycast_reports_the_nearest_entry_and_RaycastAll_every_entry_in_distance_order()
    {
        using var scene = new PhysicsScene();
        var far = scene.Box(new Vector3(0, 0, 10), Vector3.One);
        var near = scene.Box(new Vector3(0, 0, 5), Vector3.One);
        var sphere = scene.Sphere(new Vector3(0, 0, 7), 1);

        // The direction has length 3, yet the distance must come out as 4.5 world units, so the
        // cast may not scale distance by the direction's length.
        Assert.True(scene.World.Raycast(Vector3.Zero, Forward * 3, 20, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Same(near.Node, hit.Node);
        Assert.Equal(4.5f, hit.Distance, Precision);
        AssertClose(new Vector3(0, 0, 4.5f), hit.Point);
        AssertClose(-Forward, hit.Normal);

        // The far box was created first, so the expected order can only come from sorting by
        // distance. Entries are at 5 - 0.5, 7 - 1 and 10 - 0.5.
        var hits = new RaycastHit[4];
        Assert.Equal(3, scene.World.RaycastAll(Vector3.Zero, Forward, 20, hits));
        Assert.Equal(new Collider?[] { near, sphere, far }, hits[..3].Select(h => h.Collider));
        Assert.Equal(new[] { 4.5f, 6f, 9.5f }, hits[..3].Select(h => MathF.Round(h.Distance, Precision)));

        // A buffer that is too small keeps the nearest hit and limits the returned count to its
        // length.
        var one = new RaycastHit[1];
        Assert.Equal(1, scene.World.RaycastAll(Vector3.Zero, Forward, 20, one));
        Assert.Same(near, one[0].Collider);
        // The front face is at 4.5, just beyond this range.
        Assert.False(scene.World.Raycast(Vector3.Zero, Forward, 4.4f, out _));
        Assert.False(scene.World.Raycast(Vector3.Zero, -Forward, 20, out _));
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_passes_it()
    {
        using var scene = new PhysicsScene();
        scene.Box(new Vector3(0, 0, 5), Vector3.One);
        var far = scene.Box(new Vector3(0, 0, 10), Vector3.One);

        // The ray starts at the centre of the first box, which is left out. The second box's face
        // at 9.5 is 4.5 away from the start.
        Assert.True(scene.World.Raycast(new Vector3(0, 0, 5), Forward, 20, out var hit));
        Assert.Same(far, hit.Collider);
        Assert.Equal(4.5f, hit.Distance, Precision);
    }

    [Fact]
    public void A_ray_down_onto_the_ground_and_past_a_hole()
    {
        using var scene = new PhysicsScene();
        var ground = scene.Box(Vector3.Zero, new Vector3(12, 1, 12));

        Assert.True(scene.World.Raycast(new Vector3(3, 10, 3), -Vector3.UnitY, 20, out var hit));
        Assert.Same(ground, hit.Collider);
        Assert.Equal(9.5f, hit.Distance, Precision);
        AssertClose(Vector3.UnitY, hit.Normal);
        // The ground reaches 6 units from its centre, so a ray at x = 6.1 passes it.
        Assert.False(scene.World.Raycast(new Vector3(6.1f, 10, 0), -Vector3.UnitY, 20, out _));
    }

    /// <summary>
    /// The turned box shows a corner edge at half its diagonal, 5 - 0.707 = 4.293. For round shapes
    /// the depth is the root of r² - x²: the capsule at 0.3 gives 0.4, hence 4.6, and the sphere at
    /// 0.6 gives 0.8, hence 4.2. At 0.6 the ray clears the capsule's 0.5 radius.
    /// </summary>
    [Theory]
    [InlineData("turned box", 0f, 4.293f)]
    [InlineData("capsule", 0.3f, 4.6f)]
    [InlineData("capsule", 0.6f, -1f)]
    [InlineData("sphere", 0.6f, 4.2f)]
    public void Rays_meet_the_exact_shapes(string shape, float offsetX, float expected)
    {
        using var scene = new PhysicsScene();
        var target = Place(scene, shape);
        var found = scene.World.Raycast(new Vector3(offsetX, 0, 0), Forward, 20, out var hit);
        Assert.Equal(expected >= 0, found);
        if (found)
        {
            Assert.Same(target, hit.Collider);
            Assert.Equal(expected, hit.Distance, Precision);
        }
    }

    /// <summary>
    /// Distance is how far the sphere's centre travels. Head-on, its 0.5 radius comes off the ray
    /// distance, so the box gives 4.5 - 0.5 = 4. At 0.8 the centre passes 0.3 beside the box edge
    /// and touches it 0.4 early, at 4.1. At 1.01 it is farther away than the half width plus the
    /// radius.
    /// </summary>
    [Theory]
    [InlineData("box", 0f, 4f)]
    [InlineData("box", 0.8f, 4.1f)]
    [InlineData("box", 1.01f, -1f)]
    [InlineData("sphere", 0f, 3.5f)]
    [InlineData("capsule", 0f, 4f)]
    [InlineData("turned box", 0f, 3.793f)]
    public void SphereCast_travels_to_first_contact(string shape, float offsetX, float expected)
    {
        using var scene = new PhysicsScene();
        var target = Place(scene, shape);
        var found = scene.World.SphereCast(new Vector3(offsetX, 0, 0), 0.5f, Forward, 20, out var hit);
        Assert.Equal(expected >= 0, found);
        if (found)
        {
            Assert.Same(target, hit.Collider);
            Assert.Equal(expected, hit.Distance, Precision);
        }
    }

    [Fact]
    public void SphereCast_past_a_box_edge_touches_the_edge()
    {
        using var scene = new PhysicsScene();
        scene.Box(new Vector3(0, 0, 5), Vector3.One);

        Assert.True(scene.World.SphereCast(new Vector3(0.8f, 0, 0), 0.5f, Forward, 20, out var hit));
        Assert.Equal(4.1f, hit.Distance, Precision);
        // On contact the sphere's centre is at (0.8, 0, 4.1). The normal points from the edge to
        // that centre: (0.3, 0, -0.4) / 0.5 = (0.6, 0, -0.8).
        AssertClose(new Vector3(0.5f, 0, 4.5f), hit.Point);
        AssertClose(new Vector3(0.6f, 0, -0.8f), hit.Normal);
    }

    /// <summary>
    /// Turning either the target or the caster by 45 degrees brings a corner forward, so both give
    /// 5 - 0.5 - 0.707 = 3.793. For the small sphere at 0.9 the caster's side edge lies 0.4 from
    /// the sphere's axis, where the surface is 0.3 deep: 5 - 0.3 - 0.5 = 4.2.
    /// </summary>
    [Theory]
    [InlineData("box", 0f, 0f, 4f)]
    [InlineData("turned box", 0f, 0f, 3.793f)]
    [InlineData("box", 0f, 45f, 3.793f)]
    [InlineData("sphere", 0f, 0f, 3.5f)]
    [InlineData("small sphere", 0.9f, 0f, 4.2f)]
    [InlineData("capsule", 0f, 0f, 4f)]
    [InlineData("capsule", 0.9f, 0f, 4.2f)]
    [InlineData("capsule", 1.01f, 0f, -1f)]
    [InlineData("box", 1.01f, 0f, -1f)]
    public void BoxCast_travels_to_first_contact(string shape, float offsetX, float casterYaw, float expected)
    {
        using var scene = new PhysicsScene();
        var target = Place(scene, shape);
        var orientation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, casterYaw * MathF.PI / 180f);
        // BoxCast takes half extents, so 0.5 is a unit cube, while the scene's Box takes full
        // sizes.
        var found = scene.World.BoxCast(new Vector3(offsetX, 0, 0), new Vector3(0.5f), orientation, Forward, 20, out var hit);
        Assert.Equal(expected >= 0, found);
        if (found)
        {
            Assert.Same(target, hit.Collider);
            Assert.Equal(expected, hit.Distance, Precision);
            Assert.True(Vector3.Dot(hit.Normal, Forward) < 0);
        }
    }

    [Fact]
    public void Shapes_already_overlapping_at_the_start_hit_at_distance_zero()
    {
        using var scene = new PhysicsScene();
        var box = scene.Box(new Vector3(0, 0, 0.5f), Vector3.One);
        var hits = new RaycastHit[2];

        // Where a ray leaves out a collider it starts in, a swept shape reports it at distance 0,
        // with the normal set against the cast direction because there is no first contact to take
        // it from.
        Assert.Equal(1, scene.World.SphereCastAll(Vector3.Zero, 0.5f, Forward, 5, hits));
        Assert.Same(box, hits[0].Collider);
        Assert.Equal(0f, hits[0].Distance);
        AssertClose(-Forward, hits[0].Normal);

        Assert.True(scene.World.BoxCast(new Vector3(0, 0.3f, -1), new Vector3(0.75f, 0.1f, 0.1f), Quaternion.Identity, Forward, 1.5f, out var hit));
        Assert.Same(box, hit.Collider);
        // The caster's front starts at -1 + 0.1 = -0.9 and the box's face is at z = 0.
        Assert.Equal(0.9f, hit.Distance, Precision);
        Assert.True(scene.World.BoxCast(new Vector3(0, 0.3f, 0.2f), new Vector3(0.75f, 0.1f, 0.1f), Quaternion.Identity, Forward, 1.5f, out hit));
        Assert.Equal(0f, hit.Distance);
    }

    [Fact]
    public void Cast_buffers_keep_the_nearest_hits_and_masks_filter_layers()
    {
        using var scene = new PhysicsScene();
        var layers = scene.World.Layers;
        layers.SetLayerName(8, "Enemy");
        layers.SetLayerName(10, "Obstacle");
        // The depths are out of order on purpose: nearest first means index 1, then 0, then 2.
        var enemies = new[] { 6f, 3f, 9f }.Select(z => scene.Capsule(new Vector3(0.4f, 0, z), 0.3f, 2, layer: 8)).ToArray();
        var wall = scene.Box(new Vector3(0, 0, 12), new Vector3(4, 4, 1), layer: 10);
        // This sphere stands among the enemies but on layer 0, so it would appear in the results
        // if the mask were ignored.
        scene.Sphere(new Vector3(0, 0, 4.5f), 0.3f, layer: 0);
        var mask = layers.GetMask("Enemy", "Obstacle");
        var hits = new RaycastHit[2];

        Assert.Equal(2, scene.World.SphereCastAll(Vector3.Zero, 1, Forward, 20, hits, mask));
        Assert.Equal(new Collider?[] { enemies[1], enemies[0] }, hits.Select(h => h.Collider));

        var all = new RaycastHit[8];
        Assert.Equal(4, scene.World.BoxCastAll(Vector3.Zero, new Vector3(0.75f, 0.1f, 0.1f), Quaternion.Identity, Forward, 20, all, mask));
        Assert.Equal(new Collider?[] { enemies[1], enemies[0], enemies[2], wall }, all[..4].Select(h => h.Collider));
        Assert.True(all[0].Distance <= all[1].Distance && all[1].Distance <= all[2].Distance && all[2].Distance <= all[3].Distance);

        Assert.Equal(1, scene.World.RaycastAll(Vector3.Zero, Forward, 20, all, layers.GetMask("Obstacle")));
        Assert.Same(wall, all[0].Collider);
        // A mask made from a name that no layer has matches nothing, rather than everything.
        Assert.False(scene.World.SphereCast(Vector3.Zero, 1, Forward, 20, out _, layers.GetMask("Nothing")));
    }

    [Fact]
    public void Long_diagonal_casts_find_what_lies_on_their_way_only()
    {
        using var scene = new PhysicsScene();
        var onLine = scene.Sphere(new Vector3(70, 0, 70), 0.5f);
        // This sphere's centre is 10 / √2, about 7.07, from the line of the cast, well beyond the
        // combined radii of 1.
        scene.Sphere(new Vector3(70, 0, 60), 0.5f);
        var hits = new RaycastHit[4];
        var direction = Vector3.Normalize(new Vector3(1, 0, 1));

        Assert.Equal(1, scene.World.SphereCastAll(Vector3.Zero, 0.5f, direction, 200, hits));
        Assert.Same(onLine, hits[0].Collider);
        // The centres are 70√2 apart, and contact comes one unit earlier, at the sum of the two
        // radii.
        Assert.Equal((70 * MathF.Sqrt(2)) - 1, hits[0].Distance, Precision);
    }

    [Fact]
    public void Degenerate_casts_find_nothing()
    {
        using var scene = new PhysicsScene();
        scene.Box(Vector3.Zero, Vector3.One * 10);
        var hits = new RaycastHit[2];
        // The box's near face is only 5 units away, so a valid cast from here would hit. The zero
        // direction, negative range and infinite range are what make these return nothing, without
        // throwing.
        Assert.Equal(0, scene.World.RaycastAll(new Vector3(0, 0, -10), Vector3.Zero, 20, hits));
        Assert.Equal(0, scene.World.SphereCastAll(new Vector3(0, 0, -10), 1, Forward, -1, hits));
        Assert.False(scene.World.Raycast(new Vector3(0, 0, -10), Forward, float.PositiveInfinity, out _));
    }

    /// <summary>
    /// Any name not listed gives the capsule, of radius 0.5 and height 2.
    /// </summary>
    private static Collider Place(PhysicsScene scene, string shape) => shape switch
    {
        "box" => scene.Box(new Vector3(0, 0, 5), Vector3.One),
        "turned box" => scene.Box(new Vector3(0, 0, 5), Vector3.One, yawDegrees: 45),
        "sphere" => scene.Sphere(new Vector3(0, 0, 5), 1),
        "small sphere" => scene.Sphere(new Vector3(0, 0, 5), 0.5f),
        _ => scene.Capsule(new Vector3(0, 0, 5), 0.5f, 2),
    };

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
