/*
 * Builds a NavGrid over small layouts of box colliders and checks which ground is free and how
 * long the way to a goal is. A test places its boxes first, then calls Build, which samples the
 * physics world, and then SetGoal where it asks for distances. Distances follow the walkable
 * ground, so they exceed the straight line where something is in the way and are infinite where no
 * way exists. The areas are 12 wide, so one centred on zero ends at 6 on each side.
 */
using System.Numerics;
using Hatchling.Autopilot;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Autopilot;

public sealed class NavGridTest : IDisposable
{
    /// <summary>
    /// Size of the walker handed to Build, which keeps the free ground away from obstacles by that
    /// much.
    /// </summary>
    private const float Body = 0.5f;
    private readonly TestGame game = new();
    private readonly NavGrid grid = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_path_goes_round_a_barrier_through_its_gap_and_the_barrier_is_no_ground()
    {
        // One 12 x 12 area; a barrier across it leaves a gap at its +x end.
        Box(new Vector3(-1.5f, 0.5f, 0f), new Vector3(9f, 1f, 1f));
        Build(Vector3.Zero);
        grid.SetGoal([new Vector3(0f, 0f, 5f)]);

        var start = new Vector3(0f, 0f, -5f);
        Assert.False(grid.IsFree(new Vector3(0f, 0f, 0f)));
        Assert.True(grid.IsFree(new Vector3(4.5f, 0f, 0f)));
        Assert.InRange(grid.DistanceAt(start), 13f, 16f); // round the gap, not the 10 straight through
        // Both points lie at the same depth before the barrier; the one in front of the gap has
        // the shorter way, although their straight lines to the goal are equally long.
        Assert.True(grid.DistanceAt(new Vector3(4.5f, 0f, -2f)) < grid.DistanceAt(new Vector3(-4.5f, 0f, -2f)));
        Assert.False(grid.IsSegmentFree(start, new Vector3(0f, 0f, 5f), 0f));
        // This segment stays at z = -3 or below, so it does not meet the barrier.
        Assert.True(grid.IsSegmentFree(start, new Vector3(4.5f, 0f, -3f), 0f));
        // The near face of the barrier is 2.5 away, closer than the edge of the area at 3, so the
        // barrier sets the clearance.
        Assert.InRange(grid.ClearanceAt(new Vector3(0f, 0f, -3f)), 1.5f, 2.5f);
    }

    [Fact]
    public void Triggers_and_walking_bodies_do_not_block_but_kinematic_and_static_ones_do()
    {
        Box(new Vector3(-3f, 0.5f, 0f), Vector3.One).IsTrigger = true;
        // A rigidbody that is not kinematic can move away, so its collider must not be built into
        // the grid.
        Box(new Vector3(0f, 0.5f, 0f), Vector3.One).Node.AddComponent<Rigidbody>();
        var kinematic = Box(new Vector3(3f, 0.5f, 0f), Vector3.One).Node.AddComponent<Rigidbody>();
        kinematic.IsKinematic = true;
        Box(new Vector3(0f, 0.5f, 3f), Vector3.One);
        Build(Vector3.Zero);

        Assert.True(grid.IsFree(new Vector3(-3f, 0f, 0f)));
        Assert.True(grid.IsFree(new Vector3(0f, 0f, 0f)));
        Assert.False(grid.IsFree(new Vector3(3f, 0f, 0f)));
        Assert.False(grid.IsFree(new Vector3(0f, 0f, 3f)));
    }

    [Fact]
    public void A_goal_walled_in_is_out_of_reach_and_the_ground_ends_at_the_areas()
    {
        // Two areas side by side along z; a ring of boxes closes in the goal in the second one.
        Box(new Vector3(0f, 0.5f, 10f), new Vector3(5f, 1f, 0.5f));
        Box(new Vector3(0f, 0.5f, 14f), new Vector3(5f, 1f, 0.5f));
        Box(new Vector3(-2.5f, 0.5f, 12f), new Vector3(0.5f, 1f, 4.5f));
        Box(new Vector3(2.5f, 0.5f, 12f), new Vector3(0.5f, 1f, 4.5f));
        Build(Vector3.Zero, new Vector3(0f, 0f, 12f));
        grid.SetGoal([new Vector3(0f, 0f, 12f)]);

        // The goal itself stands on free ground inside the ring, so it counts as set; only the
        // distance from outside shows that it cannot be reached.
        Assert.True(grid.HasGoal);
        Assert.Equal(0f, grid.DistanceAt(new Vector3(0f, 0f, 12f)), 0.5f);
        Assert.True(float.IsPositiveInfinity(grid.DistanceAt(new Vector3(0f, 0f, 0f))));
        // x = 7 is past the side at 6, and z = 19 is past the second area's end at 12 + 6 = 18.
        Assert.False(grid.IsFree(new Vector3(7f, 0f, 0f)));
        Assert.False(grid.IsFree(new Vector3(0f, 0f, 19f)));
    }

    [Fact]
    public void Of_several_goals_the_field_leads_to_the_nearest()
    {
        Build(Vector3.Zero);
        grid.SetGoal([new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f)]);

        // From x = 4 the goal at 5 is 1 away, and from x = -3 the goal at -5 is 2 away; a field
        // led by the other goal would give 9 and 8.
        Assert.Equal(1f, grid.DistanceAt(new Vector3(4f, 0f, 0f)), 0.5f);
        Assert.Equal(2f, grid.DistanceAt(new Vector3(-3f, 0f, 0f)), 0.5f);
        Assert.Equal(grid.DistanceAt(new Vector3(4f, 0f, 0f)), grid.NearestDistance(new Vector3(4f, 0f, 0f), 0f));
    }

    /// <summary>
    /// Passes half the area width as the extent round each centre, and every physics layer, so a
    /// box blocks whatever layer it is on.
    /// </summary>
    private void Build(params Vector3[] areas) =>
        grid.Build(game.Context.Physics, areas, Hatchling.Game.Area.width * 0.5f, 0f, Body, PhysicsLayers.AllLayers);

    /// <summary>
    /// Returns the collider so that a test can turn it into a trigger or add a rigidbody to its
    /// node; this has to happen before Build.
    /// </summary>
    private BoxCollider Box(Vector3 position, Vector3 size)
    {
        var box = new Node(game.Context, "Box") { LocalPosition = position }.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }
}
