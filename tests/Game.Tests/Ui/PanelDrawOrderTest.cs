/*
 * Adds two full-size panels to one world, shows the later one first and then the earlier one, and
 * compares their sibling indexes. Panel leaves each one inactive, so Show is what brings it up.
 * The order is read straight after Show and again half a second later, with and without an
 * entrance tween.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Ui;

/// <summary>A panel opening over its canvas's other panels is drawn above them for its whole entrance.</summary>
public sealed class PanelDrawOrderTest : IDisposable
{
    private readonly UiWorld world = new();

    public void Dispose() => world.Dispose();

    private BasePanel Panel(string name, bool popIn)
    {
        var panel = world.Add<BasePanel>(name, Vector2.Zero, new Vector2(1080, 1920));
        if (popIn)
        {
            var tween = panel.Node.AddComponent<UIPanelTween>();
            tween.TweenEnabled = false;
            panel.Init();
        }

        panel.Node.SetActive(false);
        return panel;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_earlier_sibling_shown_after_a_later_one_is_last_from_its_first_frame_and_stays_last(bool popIn)
    {
        // Creation order matters: Reward is added first and so starts below Home, which leaves its
        // own Show to lift it.
        var reward = Panel("Reward", popIn);
        var home = Panel("Home", popIn: false);
        home.Show();
        Assert.True(reward.Node.GetSiblingIndex() < home.Node.GetSiblingIndex());

        reward.Show();
        Assert.Equal(popIn, reward.isOpening);
        Assert.True(reward.Node.GetSiblingIndex() > home.Node.GetSiblingIndex());
        world.Host.StepSeconds(0.5f);

        Assert.False(reward.isOpening);
        Assert.True(reward.Node.GetSiblingIndex() > home.Node.GetSiblingIndex());
    }
}
