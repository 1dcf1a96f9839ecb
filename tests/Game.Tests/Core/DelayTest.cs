/*
 * Steps a headless host through the wait of a Delay component and watches when the child of its
 * node becomes active.
 */
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Core;

public sealed class DelayTest : IDisposable
{
    private readonly TestGame world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The root is switched off before the component is added, so delayTime is in place when the
    /// test enables the root and the wait begins.
    /// </summary>
    private (Node Root, Node Child, Delay Delay) Build(float delayTime)
    {
        var root = new Node(world.Context, "holder");
        root.SetActive(false);
        var child = new Node(world.Context, "child", root);
        var delay = root.AddComponent<Delay>();
        delay.delayTime = delayTime;
        return (root, child, delay);
    }

    [Fact]
    public void The_children_appear_delayTime_after_the_enabling()
    {
        var (root, child, _) = Build(1f);

        root.SetActive(true);
        Assert.False(child.ActiveSelf);
        world.Host.StepSeconds(0.9f);
        Assert.False(child.ActiveSelf);
        world.Host.StepSeconds(0.2f);
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void Enabling_again_within_the_wait_restarts_it()
    {
        var (root, child, _) = Build(1f);
        root.SetActive(true);
        world.Host.StepSeconds(0.6f);

        root.SetActive(false);
        root.SetActive(true);
        world.Host.StepSeconds(0.6f);
        // By now 1.2 s have passed since the first enabling but only 0.6 s since the second; the
        // next step brings that to 1.1 s.
        Assert.False(child.ActiveSelf);
        world.Host.StepSeconds(0.5f);
        Assert.True(child.ActiveSelf);
    }
}
