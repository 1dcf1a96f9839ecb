/*
 * Checks the strip of level markers at two depths: the pure block arithmetic of Range, then the
 * nodes of a strip built by HomeDriver for a given player level. In the block from 11 to 21, list
 * index 0 stands for level 11, so index i is level 11 + i.
 */
namespace Hatchling.Game.Tests.Ui.Home;

/// <summary>The level strip: the block of ten levels around the current one, its markers and award icons.</summary>
public sealed class LvTipsGoTest
{
    /// <summary>
    /// A block starts at 1, 11, 21 and so on, and its right end is the next block's start. Level 10
    /// therefore stays in 1 to 11, level 11 opens the next block, and 0 falls back to the first.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 11)]
    [InlineData(10, 1, 11)]
    [InlineData(11, 11, 21)]
    [InlineData(20, 11, 21)]
    [InlineData(0, 1, 11)]
    public void The_strip_shows_the_block_of_the_current_level(int curLv, int first, int last) =>
        Assert.Equal((first, last), LvTipsGo.Range(curLv));

    [Fact]
    public void At_level_15_the_passed_current_and_award_markers_follow_the_level()
    {
        using var world = new HomeDriver(15);
        var strip = LvTipsGo.Instance!;

        Assert.Equal(("11", "21"), (strip.leftLv!.Value, strip.rightLv!.Value));
        Assert.True(strip.lvItems[0].GetChild(1).ActiveSelf); // 11 passed
        Assert.False(strip.awardItems[2].ActiveSelf); // 13 passed: its award is gone
        Assert.True(strip.lvItems[4].GetChild(0).ActiveSelf); // 15 current, with an award
        Assert.False(strip.lvItems[4].GetChild(2).ActiveSelf);
        Assert.True(strip.awardItems[4].ActiveSelf);
        Assert.True(strip.awardItems[6].ActiveSelf); // 17 to come
        Assert.False(strip.lvItems[5].GetChild(1).ActiveSelf);
        // Level 15 carries an award and level 14 does not, which decides the item's height.
        Assert.Equal(LvTipsGo.AwardHeight, Height(strip.lvItems[4]));
        Assert.Equal(LvTipsGo.PlainHeight, Height(strip.lvItems[3]));
    }

    [Fact]
    public void A_current_level_without_award_gets_its_own_marker()
    {
        using var world = new HomeDriver(14);
        var item = LvTipsGo.Instance!.lvItems[3];

        Assert.True(item.GetChild(0).ActiveSelf);
        Assert.True(item.GetChild(2).ActiveSelf);
    }

    private static float Height(Engine.Node item) => item.GetComponent<Engine.RectTransform>()!.SizeDelta.Y;
}
