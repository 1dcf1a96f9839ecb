/*
 * Builds small trees of red dots in TrackPointMgr and switches them on and off. EggPage registers
 * a root first and then two items under it, since an item looks for its parent when it is
 * registered. Showing an item updates its parent, which keeps the number of lit children in
 * showNum and its own dot in step with it. The manager's map holds one node per type, while a
 * root's child list holds its items, even those of the same type.
 */
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Ui;

/// <summary>The red-dot tree: lighting runs up to the root, a dark node follows its children, and the registration failures.</summary>
public sealed class TrackPointMgrTest : IDisposable
{
    private readonly TestGame world = new();

    public void Dispose() => world.Dispose();

    private static TrackPointMgr Manager => TrackPointMgr.Instance;

    private Node Dot(string name)
    {
        // Dots start dark, so one found active later was lit by a Show.
        var dot = new Node(world.Context, name);
        dot.SetActive(false);
        return dot;
    }

    private (TrackPoint Button, TrackPoint First, TrackPoint Second) EggPage()
    {
        // A parent type of None registers the node as a root here.
        var button = Manager.RegistTrackPoint(Dot("EggRedDot"), TrackPointType.BottomEgg, TrackPointType.None);
        var first = Manager.RegistTrackPoint(Dot("Egg1"), TrackPointType.EggItem, TrackPointType.BottomEgg);
        var second = Manager.RegistTrackPoint(Dot("Egg2"), TrackPointType.EggItem, TrackPointType.BottomEgg);
        return (button, first, second);
    }

    [Fact]
    public void The_button_is_lit_while_any_item_is_and_follows_the_last_lit_item_going_dark()
    {
        var (button, first, second) = EggPage();

        first.Show(true);
        second.Show(false);
        Assert.True(button.redDot!.ActiveSelf);
        // Darkening the second item, which was never lit, must not lower the count: it stays at 1
        // for the first.
        Assert.Equal(1, button.showNum);
        first.Show(false);
        Assert.False(button.redDot.ActiveSelf);
        Assert.False(first.redDot!.ActiveSelf);
        first.Show(true);
        Assert.True(button.redDot.ActiveSelf);
        second.Show(true);
        // The second item is still lit at this point, so the button must not go dark with the
        // first.
        first.Show(false);

        Assert.True(button.redDot.ActiveSelf);
        Assert.Same(button, second.parent);
        Assert.Equal([first, second], button.child);
    }

    [Fact]
    public void A_root_lit_on_its_own_stays_lit_until_a_child_change_finds_none_lit()
    {
        var (button, first, _) = EggPage();

        button.Show(true);
        Assert.True(button.redDot!.ActiveSelf);
        // Lighting the root directly counts no child. A change in a child, even from dark to dark,
        // makes the root look at its children again; it finds 0 lit and goes dark.
        first.Show(false);

        Assert.False(button.redDot.ActiveSelf);
        Assert.Equal(0, button.showNum);
    }

    [Fact]
    public void An_item_registered_before_its_root_is_left_out_and_never_lights_the_button()
    {
        var early = Manager.RegistTrackPoint(Dot("Egg0"), TrackPointType.EggItem, TrackPointType.BottomEgg);
        Assert.True(world.Logged(LogLevel.Error, "找不到父结点 类型：BottomEgg"));
        var (button, _, _) = EggPage();

        // The early item keeps its own dot and can be lit, but with no parent the light goes no
        // further.
        early.Show(true);

        Assert.True(early.redDot!.ActiveSelf);
        Assert.Null(early.parent);
        Assert.False(button.redDot!.ActiveSelf);
        Assert.DoesNotContain(early, button.child);
    }

    [Fact]
    public void Only_the_first_node_of_a_kind_is_in_the_map_and_a_second_root_of_a_kind_is_refused()
    {
        var (button, first, second) = EggPage();
        var again = Manager.RegistTrackPoint(Dot("EggRedDot2"), TrackPointType.BottomEgg, TrackPointType.None);
        // AddTrackPoint treats None as a missing parent type, unlike RegistTrackPoint: it logs a
        // warning and leaves the node out of the map.
        Manager.AddTrackPoint(new TrackPoint(null, TrackPointType.LeftTask), TrackPointType.None);

        // Both items share one type, so the map keeps the first; the second is reached through the
        // button's child list.
        Assert.Same(first, Manager.trackPointDic[TrackPointType.EggItem]);
        Assert.Same(button, Manager.trackPointDic[TrackPointType.BottomEgg]);
        Assert.DoesNotContain(second, Manager.trackPointDic.Values);
        Assert.DoesNotContain(again, Manager.trackPointDic.Values);
        Assert.True(world.Logged(LogLevel.Error, "结点已存在 创建失败 结点类型：BottomEgg"));
        Assert.True(world.Logged(LogLevel.Warning, "请指定 TrackPointType , 若作为根结点则指定和 newTrackPoint 一样的 TrackPointType"));
        Assert.False(Manager.trackPointDic.ContainsKey(TrackPointType.LeftTask));
        // A refused root is still returned and can switch its own dot, though the map does not
        // know it.
        again.Show(true);
        Assert.True(again.redDot!.ActiveSelf);
    }
}
