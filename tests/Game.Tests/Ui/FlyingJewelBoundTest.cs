/*
 * Sends many jewel picks to the HUD, some in the same frame, and checks that no jewel node is
 * created or lost, that the flying ones never exceed the prepared number, and that the counter
 * still reaches the full total.
 */
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Ui;

public sealed class FlyingJewelBoundTest
{
    private static GameUIPanel Hud => PanelSceneWorld.Hud;

    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    public void A_crowd_of_picks_flies_on_the_prepared_jewels_and_the_counter_reaches_the_total(int picks)
    {
        using var world = new PanelSceneWorld(level: 2);
        var jewels = CountJewels(Hud.Node);
        Assert.True(jewels > 0);

        for (var i = 1; i <= picks; i++)
        {
            Hud.CurLvJewelChange(i, System.Numerics.Vector3.Zero);
            // A step after every third pick makes the flights overlap within a frame and across
            // frames.
            if (i % 3 == 0)
            {
                world.Host.Step();
            }
        }

        Assert.Equal(jewels, CountJewels(Hud.Node));
        // Picks beyond the prepared jewels get no flight of their own but still count.
        Assert.Equal(Math.Min(picks, jewels), CountFlying());
        world.Host.Step(90);
        Assert.Equal(picks, Hud.curLvJewelNum);
        Assert.Equal(0, CountFlying());
        Assert.Equal(jewels, CountJewels(Hud.Node));
    }

    private static int CountFlying()
    {
        var container = Hud.goJewelItemContainer!;
        var flying = 0;
        for (var i = 0; i < container.ChildCount; i++)
        {
            var child = container.GetChild(i);
            flying += child.Name == GameUIPanel.JewelItemName && child.ActiveSelf ? 1 : 0;
        }

        return flying;
    }

    private static int CountJewels(Node node)
    {
        // Counts inactive nodes too, over the whole tree, so idle jewels outside the container are
        // included.
        var count = node.Name == GameUIPanel.JewelItemName ? 1 : 0;
        for (var i = 0; i < node.ChildCount; i++)
        {
            count += CountJewels(node.GetChild(i));
        }

        return count;
    }
}
