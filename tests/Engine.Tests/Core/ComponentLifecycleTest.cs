namespace Hatchling.Engine.Tests.Core;

public class ComponentLifecycleTest : EngineTestBase
{
    [Fact]
    public void Awake_once_OnEnable_each_activation_Start_once_before_the_first_update()
    {
        UseOneFixedStepPerFrame();
        var node = NewNode();
        AddProbe(node, "p");
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, Calls);

        Host.Step();
        node.SetActive(false);
        node.SetActive(true);
        Host.Step();

        Assert.Equal(
            new[] { "p.Awake", "p.OnEnable", "p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate", "p.OnDisable", "p.OnEnable", "p.FixedUpdate", "p.Update", "p.LateUpdate" },
            Calls);
    }

    [Fact]
    public void Component_on_an_inactive_node_waits_for_activation()
    {
        UseOneFixedStepPerFrame();
        var node = NewNode();
        node.SetActive(false);
        AddProbe(node, "p");
        Host.Step();
        Assert.Empty(Calls);

        node.SetActive(true);
        Host.Step();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate" }, Calls);
    }

    [Fact]
    public void Disabled_component_awakes_but_is_not_iterated_or_started()
    {
        UseOneFixedStepPerFrame();
        var probe = new Probe("p", Calls) { Enabled = false };
        NewNode().AddComponent(probe);
        Host.Step(3);
        Assert.Equal(new[] { "p.Awake" }, Calls);

        probe.Enabled = true;
        Host.Step();
        probe.Enabled = false;
        Host.Step();

        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate", "p.OnDisable" }, Calls);
        Assert.False(probe.IsActiveAndEnabled);

        probe.DestroyComponent();
        probe.Enabled = true;
        Host.Step();
        Assert.Equal("p.OnDestroy", Calls[^1]);
        Assert.Equal(0, Context.Scene.UpdateCount);
    }

    [Fact]
    public void Disabling_in_Awake_gives_no_OnDisable_without_OnEnable()
    {
        var node = NewNode();
        node.SetActive(false);
        var probe = AddProbe(node, "p");
        probe.OnAwakeHook = () => probe.Enabled = false;

        node.SetActive(true);
        Host.Step();

        Assert.Equal(new[] { "p.Awake" }, Calls);
    }

    [Fact]
    public void Only_components_that_implement_a_callback_are_iterated()
    {
        NewNode().AddComponent<Plain>();
        NewNode().AddComponent<UpdateOnly>();

        Assert.Equal(1, Context.Scene.UpdateCount);
    }

    [Theory]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("FixedUpdate")]
    public void Component_added_in_a_callback_starts_before_its_first_callback(string phase)
    {
        var host = NewNode("Host");
        var spawner = AddProbe(host, "spawner");
        Host.Step();
        Probe? added = null;
        Action add = () => added ??= AddProbe(NewNode("Added"), "added");
        switch (phase)
        {
            case "Update": spawner.OnUpdateHook = add; break;
            case "LateUpdate": spawner.OnLateUpdateHook = add; break;
            default: spawner.OnFixedUpdateHook = add; break;
        }

        Calls.Clear();
        Host.Step(2);

        var added1 = Calls.Where(c => c.StartsWith("added.", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { "added.Awake", "added.OnEnable", "added.Start" }, added1.Take(3));
        Assert.Contains("added.Update", added1);
    }

    [Fact]
    public void Components_added_or_removed_during_an_update_pass()
    {
        var first = AddProbe(NewNode("First"), "first");
        var second = AddProbe(NewNode("Second"), "second");
        var third = AddProbe(NewNode("Third"), "third");
        Host.Step();
        first.OnUpdateHook = () =>
        {
            second.DestroyComponent();
            third.Enabled = false;
            AddProbe(NewNode("Late"), "late");
        };
        Calls.Clear();

        Host.Step();
        first.OnUpdateHook = null;
        var updates = Calls.Where(c => c.EndsWith(".Update", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { "first.Update" }, updates);

        Calls.Clear();
        Host.Step();
        updates = Calls.Where(c => c.EndsWith(".Update", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { "first.Update", "late.Update" }, updates);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_others_still_run()
    {
        var badNode = NewNode("Bad");
        badNode.SetActive(false);
        var bad = AddProbe(badNode, "bad");
        AddProbe(NewNode("Good"), "good");
        bad.OnUpdateHook = () => throw new InvalidOperationException("boom");
        bad.OnEnableHook = () => throw new InvalidOperationException("enable boom");

        badNode.SetActive(true);
        Host.Step();

        Assert.Contains("good.Update", Calls);
        Assert.True(Context.Logger.Contains(LogLevel.Error, "boom"));
        Assert.True(Context.Logger.Contains(LogLevel.Error, "enable boom"));
    }

    [Fact]
    public void Application_events_reach_running_listeners()
    {
        AddProbe(NewNode("A"), "a");
        var disabled = AddProbe(NewNode("B"), "b");
        disabled.Enabled = false;
        Calls.Clear();

        Context.SendApplicationPause(true);
        Context.SendApplicationFocus(false);
        Context.SendApplicationPause(false);
        Context.SendApplicationQuit();

        Assert.Equal(new[] { "a.Pause", "a.Blur", "a.Resume", "a.Quit" }, Calls);
    }

    private sealed class Plain : Component
    {
    }

    private sealed class UpdateOnly : Component, IUpdate
    {
        public void Update()
        {
        }
    }
}
