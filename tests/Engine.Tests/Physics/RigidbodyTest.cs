using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Engine.Tests.Physics;

public sealed class RigidbodyTest
{
    private const float Dt = GameTime.DefaultFixedDeltaTime;

    [Theory]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("box")]
    public void A_body_driven_into_a_wall_slides_along_it_without_passing(string shape)
    {
        using var scene = new PhysicsScene();
        scene.Box(new Vector3(2, 0, 0), new Vector3(1, 4, 40));
        var body = scene.Body(Shape(scene, shape, new Vector3(0, 0, -5)));
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;

        for (var i = 0; i < 100; i++)
        {
            body.Velocity = new Vector3(3, 0, 3);
            scene.Step();
            Assert.True(body.Position.X <= 1f + 1e-3f, $"step {i}: x = {body.Position.X}");
        }

        Assert.Equal(1f, body.Position.X, 2);
        Assert.Equal(-5f + (100 * 3 * Dt), body.Position.Z, 1);
        Assert.Equal(0f, body.Position.Y);
    }

    [Theory]
    [InlineData(250f)]
    [InlineData(1000f)]
    public void A_fast_push_does_not_tunnel_through_a_thin_obstacle(float speed)
    {
        using var scene = new PhysicsScene();
        scene.Box(new Vector3(3, 0, 0), new Vector3(1, 10, 1));
        var body = scene.Body(scene.Sphere(Vector3.Zero, 0.3f));
        body.Constraints = RigidbodyConstraints.FreezePositionY;
        body.Drag = 5;
        body.AddForce(new Vector3(speed, 0, 0), ForceMode.VelocityChange);

        scene.Step(20);

        Assert.True(body.Position.X <= 2.2f + 1e-3f, $"x = {body.Position.X}");
    }

    [Fact]
    public void A_frozen_height_stays_under_gravity_and_upward_pushes_while_the_rest_moves()
    {
        using var scene = new PhysicsScene();
        scene.World.Gravity = new Vector3(0, -9.81f, 0);
        var frozen = scene.Body(scene.Sphere(new Vector3(0, 1.5f, 0), 0.5f), new Vector3(1, 5, 0));
        frozen.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        var falling = scene.Body(scene.Sphere(new Vector3(5, 1.5f, 0), 0.5f));

        frozen.AddForce(new Vector3(0, 100, 0), ForceMode.VelocityChange);
        scene.Step(10);

        Assert.Equal(1.5f, frozen.Position.Y);
        Assert.Equal(0f, frozen.Velocity.Y);
        Assert.Equal(10 * Dt, frozen.Position.X, 4);
        Assert.Equal(-9.81f * 10 * Dt, falling.Velocity.Y, 3);
        Assert.True(falling.Position.Y < 1.5f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(10f)]
    public void Drag_divides_the_velocity_by_one_plus_drag_times_the_step(float drag)
    {
        using var scene = new PhysicsScene();
        var body = scene.Body(scene.Sphere(Vector3.Zero, 0.5f), new Vector3(10, 0, 0));
        body.Drag = drag;

        var expectedX = 0f;
        var expectedV = 10f;
        for (var i = 0; i < 5; i++)
        {
            scene.Step();
            expectedV /= 1 + (drag * Dt);
            expectedX += expectedV * Dt;
        }

        Assert.Equal(expectedV, body.Velocity.X, 4);
        Assert.Equal(expectedX, body.Position.X, 4);
    }

    [Fact]
    public void A_force_is_divided_by_mass_over_one_step_and_a_velocity_change_ignores_mass()
    {
        using var scene = new PhysicsScene();
        var body = scene.Body(scene.Sphere(Vector3.Zero, 0.5f));
        body.Mass = 2;

        body.AddForce(new Vector3(10, 0, 0));
        Assert.Equal(Vector3.Zero, body.Velocity);
        scene.Step(2);
        Assert.Equal(10f / 2 * Dt, body.Velocity.X, 5);

        body.AddForce(new Vector3(0, 0, 3), ForceMode.VelocityChange);
        Assert.Equal(3f, body.Velocity.Z);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1000f, 1f)]
    public void Overlapping_bodies_are_pushed_apart_by_their_masses(float massA, float massB)
    {
        using var scene = new PhysicsScene();
        var a = scene.Body(scene.Sphere(Vector3.Zero, 0.5f));
        var b = scene.Body(scene.Capsule(new Vector3(0.6f, 0, 0), 0.5f, 2));
        a.Mass = massA;
        b.Mass = massB;

        scene.Step();

        Assert.Equal(1f, b.Position.X - a.Position.X, 3);
        var share = massB / (massA + massB);
        Assert.Equal(-0.4f * share, a.Position.X, 3);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_body_that_pushes_no_bodies_overlaps_them_but_a_wall_still_stops_it(bool aPushes, bool bPushes)
    {
        using var scene = new PhysicsScene();
        scene.Box(new Vector3(2, 0, 0), new Vector3(1, 4, 4));
        var a = scene.Body(scene.Sphere(Vector3.Zero, 0.5f));
        var b = scene.Body(scene.Sphere(new Vector3(0.6f, 0, 0), 0.5f));
        a.PushesBodies = aPushes;
        b.PushesBodies = bPushes;

        scene.Step();
        Assert.Equal((0f, 0.6f), (a.Position.X, b.Position.X));

        for (var i = 0; i < 50; i++)
        {
            b.Velocity = new Vector3(3, 0, 0);
            scene.Step();
        }

        Assert.Equal(1f, b.Position.X, 2);
    }

    [Fact]
    public void A_body_walking_into_another_stops_closing_in_and_pushes_it()
    {
        using var scene = new PhysicsScene();
        var walker = scene.Body(scene.Sphere(Vector3.Zero, 0.5f));
        var standing = scene.Body(scene.Sphere(new Vector3(1.2f, 0, 0), 0.5f));

        for (var i = 0; i < 30; i++)
        {
            walker.Velocity = new Vector3(2, 0, 0);
            scene.Step();
            Assert.True(standing.Position.X - walker.Position.X >= 1f - 1e-3f);
        }

        Assert.True(standing.Position.X > 1.2f);
    }

    [Fact]
    public void The_collision_matrix_lets_chosen_layers_pass_each_other_and_walls()
    {
        using var scene = new PhysicsScene();
        var layers = scene.World.Layers;
        layers.IgnoreLayerCollision(8, 9);
        scene.Box(new Vector3(2, 0, 0), new Vector3(1, 4, 4), layer: 9);
        var ghost = scene.Body(scene.Sphere(Vector3.Zero, 0.5f, layer: 8), new Vector3(5, 0, 0));
        var other = scene.Body(scene.Sphere(new Vector3(0.2f, 0, 3), 0.5f, layer: 9));
        var solid = scene.Body(scene.Sphere(new Vector3(0, 0, 3), 0.5f, layer: 0));

        scene.Step(40);

        Assert.True(layers.GetIgnoreLayerCollision(9, 8));
        Assert.True(ghost.Position.X > 3);
        Assert.Equal(1f, Vector3.Distance(other.Position, solid.Position), 3);
    }

    [Fact]
    public void A_kinematic_body_moves_where_it_is_put_and_pushes_without_being_pushed()
    {
        using var scene = new PhysicsScene();
        scene.Box(new Vector3(0, 0, 0), new Vector3(2, 2, 2));
        var kinematic = scene.Body(scene.Sphere(new Vector3(5, 0, 0), 0.5f));
        kinematic.IsKinematic = true;
        kinematic.Velocity = new Vector3(100, 0, 0);
        var pushed = scene.Body(scene.Sphere(new Vector3(10, 0, 0), 0.5f));

        kinematic.MovePosition(new Vector3(9.5f, 0, 0));
        scene.Step();
        Assert.Equal(new Vector3(9.5f, 0, 0), kinematic.Position);
        Assert.Equal(10.5f, pushed.Position.X, 3);

        kinematic.MovePosition(new Vector3(0.5f, 0, 0));
        scene.Step();
        Assert.Equal(new Vector3(0.5f, 0, 0), kinematic.Position);
    }

    [Fact]
    public void A_falling_body_comes_to_rest_on_the_ground()
    {
        using var scene = new PhysicsScene();
        scene.World.Gravity = new Vector3(0, -9.81f, 0);
        scene.Box(new Vector3(0, -0.5f, 0), new Vector3(12, 1, 12));
        var body = scene.Body(scene.Capsule(new Vector3(0, 3, 0), 0.4f, 1.8f));

        scene.Step(150);

        Assert.Equal(0.9f, body.Position.Y, 2);
        Assert.True(MathF.Abs(body.Velocity.Y) < 0.25f);
    }

    [Fact]
    public void Triggers_neither_stop_nor_push_bodies()
    {
        using var scene = new PhysicsScene();
        scene.Box(new Vector3(2, 0, 0), new Vector3(1, 4, 4)).IsTrigger = true;
        var body = scene.Body(scene.Sphere(Vector3.Zero, 0.5f), new Vector3(5, 0, 0));
        var trigger = scene.Sphere(new Vector3(0, 0, 5), 0.5f);
        trigger.IsTrigger = true;
        var triggerBody = scene.Body(trigger);
        var standing = scene.Body(scene.Sphere(new Vector3(0, 0, 5.2f), 0.5f));

        scene.Step(40);

        Assert.True(body.Position.X > 3);
        Assert.Equal(new Vector3(0, 0, 5.2f), standing.Position);
        Assert.Same(triggerBody, trigger.AttachedRigidbody);
    }

    [Fact]
    public void The_frame_loop_steps_bodies_and_child_colliders_move_with_them()
    {
        using var scene = new PhysicsScene();
        scene.Box(new Vector3(3, 0.5f, 0), new Vector3(1, 1, 4));
        var root = new Node(scene.Context, "Enemy");
        var body = root.AddComponent<Rigidbody>();
        var model = new Node(scene.Context, "Model", root);
        var collider = model.AddComponent<SphereCollider>();
        collider.Center = new Vector3(0, 0.5f, 0);
        collider.Radius = 0.5f;
        body.UseGravity = false;
        var host = new HeadlessHost(scene.Context, GameTime.DefaultFixedDeltaTime);

        for (var i = 0; i < 60; i++)
        {
            body.Velocity = new Vector3(4, 0, 0);
            host.Step();
        }

        Assert.Same(body, collider.AttachedRigidbody);
        Assert.Equal(2f, root.Position.X, 2);
        var results = new Collider[2];
        Assert.Equal(1, scene.World.OverlapSphere(new Vector3(2, 0.5f, 0), 0.1f, results));
        Assert.Same(collider, results[0]);
        Assert.Equal(0, scene.World.OverlapSphere(new Vector3(0, 0.5f, 0), 0.1f, results));

        root.SetActive(false);
        root.SetActive(true);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void A_broken_velocity_stops_the_body_with_an_error_instead_of_spreading()
    {
        using var scene = new PhysicsScene();
        var body = scene.Body(scene.Sphere(new Vector3(1, 0, 1), 0.5f), new Vector3(float.NaN, 0, float.PositiveInfinity));
        var far = scene.Sphere(new Vector3(1e30f, 0, 0), 0.5f);

        scene.Step();

        Assert.Equal(new Vector3(1, 0, 1), body.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.True(scene.Context.Logger.Contains(LogLevel.Error, "Rigidbody on 'Sphere'"));
        var results = new Collider[2];
        Assert.Equal(1, scene.World.OverlapSphere(new Vector3(1e30f, 0, 0), 1, results));
        Assert.Same(far, results[0]);
    }

    private static Collider Shape(PhysicsScene scene, string shape, Vector3 position) => shape switch
    {
        "sphere" => scene.Sphere(position, 0.5f),
        "capsule" => scene.Capsule(position, 0.5f, 2),
        _ => scene.Box(position, Vector3.One, yawDegrees: 0),
    };
}
