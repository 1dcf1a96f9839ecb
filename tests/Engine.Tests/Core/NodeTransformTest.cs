/*
 * Tests how local and world position, rotation and scale are derived from each other along a chain
 * of parents. Nodes are set up through their local values, and the results are read back through
 * world properties and compared by AssertClose, or by the angle between rotations. The expected
 * numbers follow a rule where a yaw of 90 degrees turns +z into +x and +x into -z, and where scale
 * is applied first, then rotation, then translation.
 */
using System.Numerics;

namespace Hatchling.Engine.Tests.Core;

public class NodeTransformTest : EngineTestBase
{
    [Fact]
    public void Child_world_position_follows_parent_scale_rotation_and_translation()
    {
        var parent = NewNode("Parent");
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var child = NewNode("Child", parent);
        child.LocalPosition = new Vector3(0f, 1f, 1f);

        // Scaled to (0, 2, 2), the yaw turns +z into +x, then the parent's offset.
        AssertClose(new Vector3(12f, 2f, 0f), child.Position);
        AssertClose(Vector3.UnitX, child.Forward);
        AssertClose(new Vector3(2f, 2f, 2f), child.LossyScale);
        // TransformPoint on the parent must agree with the child's world position, and the inverse
        // must lead back to the local one.
        AssertClose(child.Position, parent.TransformPoint(child.LocalPosition));
        AssertClose(child.LocalPosition, parent.InverseTransformPoint(child.Position));
    }

    [Fact]
    public void World_changes_of_an_ancestor_reach_cached_descendants()
    {
        var root = NewNode("Root");
        var middle = NewNode("Middle", root);
        var leaf = NewNode("Leaf", middle);
        leaf.LocalPosition = new Vector3(0f, 0f, 1f);
        _ = leaf.Position; // fill the caches
        var version = leaf.TransformVersion;

        // The yaw of -90 turns the leaf's (0, 0, 1) into (-1, 0, 0). The middle node's offset lies
        // along the yaw axis and adds (0, 5, 0) unchanged.
        root.LocalRotation = EulerMath.FromEuler(0f, -90f, 0f);
        middle.LocalPosition = new Vector3(0f, 5f, 0f);

        AssertClose(new Vector3(-1f, 5f, 0f), leaf.Position);
        // The version must change along with the pose even though the leaf's own local values were
        // not touched, so a holder of the old number can tell that its copy is stale.
        Assert.NotEqual(version, leaf.TransformVersion);
    }

    [Fact]
    public void Setting_world_position_and_rotation_under_a_transformed_parent()
    {
        var parent = NewNode("Parent");
        parent.LocalPosition = new Vector3(1f, 2f, 3f);
        parent.LocalEulerAngles = new Vector3(30f, 45f, 10f);
        // Uneven scale under a tilted parent makes the setters undo rotation and scale in the
        // right order; a plain subtraction of the parent's position would miss the target.
        parent.LocalScale = new Vector3(1f, 3f, 0.5f);
        var child = NewNode("Child", parent);
        var targetRotation = EulerMath.FromEuler(0f, 200f, 0f);

        child.Position = new Vector3(-4f, 7f, 9f);
        // Set after the position, to show that turning the child does not move it.
        child.Rotation = targetRotation;

        AssertClose(new Vector3(-4f, 7f, 9f), child.Position);
        Assert.InRange(EulerMath.Angle(targetRotation, child.Rotation), 0f, 0.05f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Set_parent_keeps_the_world_pose_or_the_local_one(bool worldPositionStays)
    {
        // The node is still a root here, so its local pose is also its world pose.
        var node = NewNode("Node");
        node.LocalPosition = new Vector3(1f, 0f, 0f);
        node.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        var parent = NewNode("Parent");
        parent.LocalPosition = new Vector3(0f, 0f, 5f);
        parent.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);

        node.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            AssertClose(new Vector3(1f, 0f, 0f), node.Position);
            Assert.InRange(EulerMath.Angle(EulerMath.FromEuler(0f, 30f, 0f), node.Rotation), 0f, 0.05f);
            // Staying at world size 1 under a parent scaled by 2 means that the local scale was
            // recomputed to one half.
            AssertClose(Vector3.One, node.LossyScale);
        }
        else
        {
            AssertClose(new Vector3(1f, 0f, 0f), node.LocalPosition);
            // In numbers, (1, 0, 0) doubles to (2, 0, 0), turns into (0, 0, -2) and lands at z = 5
            // - 2 = 3.
            AssertClose(new Vector3(0f, 0f, 3f), node.Position); // local x under the turned, doubled parent
            AssertClose(new Vector3(2f, 2f, 2f), node.LossyScale);
        }
    }

    [Fact]
    public void Rotate_turns_about_the_nodes_own_axes_and_look_at_faces_the_target()
    {
        var node = NewNode();
        node.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        node.Rotate(new Vector3(90f, 0f, 0f)); // pitch about its own right axis (world -z)
        AssertClose(new Vector3(0f, -1f, 0f), node.Forward);

        node.Position = new Vector3(1f, 1f, 1f);
        // The target is straight along -z from the node, so facing it is a half turn about y,
        // which also flips the right axis to -x.
        node.LookAt(new Vector3(1f, 1f, -5f));
        AssertClose(new Vector3(0f, 0f, -1f), node.Forward);
        AssertClose(Vector3.UnitY, node.Up);
        AssertClose(new Vector3(-1f, 0f, 0f), node.Right);
    }

    [Fact]
    public void Directions_ignore_position_and_scale()
    {
        var node = NewNode();
        node.LocalPosition = new Vector3(5f, 5f, 5f);
        node.LocalScale = new Vector3(3f, 3f, 3f);
        node.LocalEulerAngles = new Vector3(0f, 90f, 0f);

        // The result has length 1, not 3, and no offset of 5, since the rotation alone is applied.
        AssertClose(Vector3.UnitX, node.TransformDirection(Vector3.UnitZ));
        AssertClose(Vector3.UnitZ, node.InverseTransformDirection(Vector3.UnitX));
    }

    /// <summary>
    /// Compares by the distance between the two points, so the tolerance covers the three axes
    /// together.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
