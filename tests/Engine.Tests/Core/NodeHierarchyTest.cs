/*
 * Tests the node tree: path lookup, sibling order, parenting, activation, delayed destruction and
 * component search. NewNode makes a scene root, or a child when given a parent, and probes write
 * their callbacks into the shared Calls list. Several tests clear that list after the setup and
 * then compare the exact order of what follows. Activation and reparenting call back at once,
 * while Destroy needs a Host.Step to take effect.
 */
namespace Hatchling.Engine.Tests.Core;

public class NodeHierarchyTest : EngineTestBase
{
    [Fact]
    public void Find_walks_a_path_of_child_names()
    {
        var canvas = NewNode("Canvas");
        var panel = NewNode("HomePanel", canvas);
        var button = NewNode("StartBtn", panel);
        NewNode("Other", canvas);

        Assert.Same(button, canvas.Find("HomePanel/StartBtn"));
        Assert.Same(panel, canvas.Find("HomePanel"));
        Assert.Null(canvas.Find("HomePanel/Missing"));
        Assert.Null(canvas.Find("StartBtn")); // only direct children per segment
        Assert.Same(button, Context.Scene.Find("Canvas/HomePanel/StartBtn"));
        Assert.Same(canvas, Context.Scene.Find("Canvas"));
        // A scene path starts at the roots, so a nested node is not found by its bare name;
        // FindAnywhere does find one at depth.
        Assert.Null(Context.Scene.Find("HomePanel"));
        Assert.Same(button, Context.Scene.FindAnywhere("StartBtn"));
    }

    [Fact]
    public void Sibling_order_moves_to_first_last_or_an_index()
    {
        var parent = NewNode("Parent");
        var a = NewNode("A", parent);
        var b = NewNode("B", parent);
        var c = NewNode("C", parent);

        a.SetAsLastSibling();
        Assert.Equal(new[] { b, c, a }, parent.Children);
        // From B, C, A this gives A, B, C; moving C to index 1 then pushes B to index 2.
        a.SetAsFirstSibling();
        c.SetSiblingIndex(1);
        Assert.Equal(new[] { a, c, b }, parent.Children);
        Assert.Equal(2, b.GetSiblingIndex());
        // A negative index is clamped to 0 instead of throwing.
        b.SetSiblingIndex(-5);
        Assert.Same(b, parent.GetChild(0));

        var root2 = NewNode("Root2");
        // Roots are ordered like siblings, so moving this one to the front shifts the other root
        // to index 1.
        root2.SetAsFirstSibling();
        Assert.Same(root2, Context.Scene.Roots[0]);
        Assert.Equal(1, parent.GetSiblingIndex());
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        var parent = NewNode("Parent");
        var child = NewNode("Child", parent);

        // Allowing this would close a loop in which each node is the ancestor of the other.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void Activation_propagates_down_and_respects_the_childs_own_flag()
    {
        var root = NewNode("Root");
        var child = NewNode("Child", root);
        var hidden = NewNode("Hidden", child);
        // Switched off before its probe is added, so the probe's Awake is held back until the node
        // first becomes active.
        hidden.SetActive(false);
        AddProbe(child, "child");
        AddProbe(hidden, "hidden");
        Calls.Clear();

        root.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        // The hidden probe was not enabled before, so it gets no OnDisable here.
        Assert.Equal(new[] { "child.OnDisable" }, Calls);

        Calls.Clear();
        root.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
        Assert.False(hidden.ActiveInHierarchy);
        Assert.Equal(new[] { "child.OnEnable" }, Calls);

        Calls.Clear();
        hidden.SetActive(true);
        // Awake comes with the first activation; the child above, already awake, got OnEnable
        // alone when the root came back.
        Assert.Equal(new[] { "hidden.Awake", "hidden.OnEnable" }, Calls);
    }

    [Fact]
    public void Reparenting_under_an_inactive_node_deactivates()
    {
        var inactive = NewNode("Inactive");
        inactive.SetActive(false);
        var node = NewNode("Node");
        AddProbe(node, "node");
        Calls.Clear();

        node.SetParent(inactive);
        Assert.False(node.ActiveInHierarchy);
        node.SetParent(null);

        Assert.True(node.ActiveInHierarchy);
        Assert.Equal(new[] { "node.OnDisable", "node.OnEnable" }, Calls);
        Assert.Contains(node, Context.Scene.Roots);
    }

    [Fact]
    public void A_callback_that_deactivates_its_own_node_stops_the_rest_of_the_activation()
    {
        var node = NewNode("Node");
        // Inactive during the setup, so that the three probes are still waiting for Awake when the
        // node is switched on.
        node.SetActive(false);
        var first = AddProbe(node, "first");
        AddProbe(node, "second");
        AddProbe(NewNode("Child", node), "child");
        first.OnEnableHook = () => node.SetActive(false);

        node.SetActive(true);

        Assert.False(node.ActiveInHierarchy);
        // OnDisable runs inside the first probe's OnEnable. The activation then stops, so neither
        // the second probe nor the child is woken.
        Assert.Equal(new[] { "first.Awake", "first.OnEnable", "first.OnDisable" }, Calls);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        UseOneFixedStepPerFrame();
        var parent = NewNode("Parent");
        var child = NewNode("Child", parent);
        var parentProbe = AddProbe(parent, "parent");
        AddProbe(child, "child");
        Host.Step();
        // Destroys the parent in the middle of a frame, during its own Update.
        parentProbe.OnUpdateHook = parent.Destroy;
        Calls.Clear();

        Host.Step();

        // Both nodes still finish the frame's updates. Then the child is disabled and destroyed
        // before its parent.
        Assert.Equal(
            new[] { "parent.FixedUpdate", "child.FixedUpdate", "parent.Update", "child.Update", "parent.LateUpdate", "child.LateUpdate", "child.OnDisable", "child.OnDestroy", "parent.OnDisable", "parent.OnDestroy" },
            Calls);
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.DoesNotContain(parent, Context.Scene.Roots);

        Calls.Clear();
        Host.Step();
        Assert.Empty(Calls);
    }

    [Fact]
    public void Components_are_found_on_the_node_its_children_and_its_parents()
    {
        var root = NewNode("Root");
        var child = NewNode("Child", root);
        var leaf = NewNode("Leaf", child);
        var probe = AddProbe(leaf, "leaf");

        Assert.Same(probe, root.GetComponentInChildren<Probe>());
        Assert.Same(probe, leaf.GetComponentInParent<Probe>());
        Assert.Null(child.GetComponent<Probe>());
        // The lookup also accepts an interface that the component implements.
        Assert.True(leaf.TryGetComponent<IUpdate>(out _));

        // The leaf keeps its own flag but is now inactive through its parent, so searches skip it
        // unless includeInactive is set.
        child.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(probe, root.GetComponentInChildren<Probe>(includeInactive: true));
        var all = new List<Probe>();
        root.GetComponentsInChildren(all, includeInactive: true);
        Assert.Single(all);
        // The scene-wide search skips inactive nodes too.
        Assert.Null(Context.Scene.FindObjectOfType<Probe>());
    }
}
