/*
 * Opens the score panel on the main scene with chosen kills, total and jewels, steps past its
 * animations and checks what it shows and pays. ShowScore fills GameData before it shows the
 * panel. The player's record is already on the next level, so a driver built for level 2 shows the
 * result of level 1. Score and Player read static instances, so a test must create its
 * PanelSceneDriver before using them. Taps go through the screen position of a button, while the
 * multiplier test calls the click handlers directly.
 */
namespace Hatchling.Game.Tests.Ui;

/// <summary>The score panel on the real scene: stars, the jewel payout with and without the video, the multiplier, the unlock block.</summary>
public sealed class ScorePanelTest
{
    private static ScorePanel Score => PanelSceneDriver.Score;

    private static PlayerData Player => PlayerData.Instance;

    /// <summary>
    /// The rows stand on both sides of the steps with 10 enemies: 5 kills give one star and 6 give
    /// two, 9 still give two, and the third needs all 10.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(9, 2)]
    [InlineData(10, 3)]
    public void Stars_light_up_for_the_share_of_enemies_killed(int kills, int stars)
    {
        using var world = new PanelSceneDriver(level: 2);
        world.ShowScore(kills, 10, jewels: 0);
        world.Host.StepSeconds(1.5f);

        // A star counts as lit when it is almost fully opaque, so the wait before this must cover
        // the whole fade.
        var lit = new[] { Score.goLeftStarCG!, Score.goRightStarCG!, Score.goMidStarCG! }.Count(static g => g.Alpha > 0.99f);
        Assert.Equal(stars, lit);
        Assert.Equal(kills + "/10", Score.enemyKillNumText!.Value);
        Assert.Equal("关卡1", Score.lvNameText!.Value);
    }

    [Fact]
    public void A_watched_video_pays_the_jewels_times_the_multiplier_and_resets_it()
    {
        using var world = new PanelSceneDriver(level: 2);
        BuildSetting.Instance.adDefaultEnable = true; // the video counts as watched at once
        Player.GameScoreMult = 4;
        var before = Player.CurJewelCount;
        // With 7 jewels and a multiplier of 4 the full payout is 28. The video tap pays 21 of it
        // at once, which is 7 × 3, and the other 7 have arrived by the time the panel has closed.
        world.ShowScore(10, 10, jewels: 7);
        world.Host.StepSeconds(2.5f);
        Assert.Equal("4倍领取", Score.adBtnText!.Value);

        world.Tap(Score.Node, "AdBtn");
        Assert.Equal(before + 21, Player.CurJewelCount);
        Assert.False(Score.goAdBtn!.ActiveSelf);
        world.Host.StepSeconds(0.4f);
        Assert.Equal("+ 28", Score.curLvJewelNumText!.Value);

        // Half a second later it continues by itself; a press in between pays nothing more.
        world.Tap(Score.Node, "ContinueBtn");
        world.Host.StepSeconds(0.3f);
        Assert.Equal(before + 28, Player.CurJewelCount);
        Assert.Equal(3, Player.GameScoreMult);
        Assert.False(PanelSceneDriver.Panels.IsShown(PanelType.ScorePanel));
    }

    [Fact]
    public void An_unfinished_video_pays_nothing_and_leaves_the_button_to_try_again()
    {
        using var world = new PanelSceneDriver(level: 2);
        var before = Player.CurJewelCount;
        world.ShowScore(10, 10, jewels: 7);
        world.Host.StepSeconds(2.5f);
        AdManager.Instance.isReady = false; // the video is refused

        world.Tap(Score.Node, "AdBtn");
        world.Host.StepSeconds(1f);

        Assert.Equal(before, Player.CurJewelCount);
        Assert.True(Score.goAdBtn!.ActiveSelf);
        // The cleared flag and the visible button together are what make a second try possible.
        Assert.False(Score.isClickAD);
        Assert.True(PanelSceneDriver.Panels.IsShown(PanelType.ScorePanel));
    }

    [Fact]
    public void Declining_the_video_grows_the_multiplier_to_its_cap_and_a_watched_one_brings_it_back()
    {
        using var world = new PanelSceneDriver(level: 2);
        // The list starts with the multiplier before any round, 3. Three declined videos take it
        // to 4, 5 and 5, where the cap holds, and the watched one brings it back to 3.
        var seen = new List<int> { Player.GameScoreMult };
        for (var i = 0; i < 3; i++)
        {
            Player.CurLv = 2; // the same finished level each time
            world.ShowScore(10, 10, jewels: 1);
            world.Host.StepSeconds(0.5f); // the panel has opened
            Score.ContinueBtnOnClick();
            world.Host.StepSeconds(0.5f); // and closed
            seen.Add(Player.GameScoreMult);
        }

        BuildSetting.Instance.adDefaultEnable = true;
        Player.CurLv = 2;
        world.ShowScore(10, 10, jewels: 1);
        world.Host.StepSeconds(0.5f);
        Score.AdBtnOnClick();
        world.Host.StepSeconds(1f);
        seen.Add(Player.GameScoreMult);

        Assert.Equal(new[] { 3, 4, 5, 5, 3 }, seen);
    }

    /// <summary>
    /// Progress counts from the last unlock to the next. The first weapon comes at level 4, so 1
    /// finished level is 1 of 4: 25%, 3 to go, 0.75 still covered. The next comes at level 14, so
    /// level 5 is 1 of 10: 10%, 9 to go, 0.9 covered.
    /// </summary>
    [Theory]
    [InlineData(1, "完成3关可解锁霰弹枪", "25%", 0.75f)]
    [InlineData(2, "完成2关可解锁霰弹枪", "50%", 0.5f)]
    [InlineData(3, "完成1关可解锁霰弹枪", "75%", 0.25f)]
    [InlineData(5, "完成9关可解锁猎弓", "10%", 0.9f)]
    [InlineData(4, "已解锁霰弹枪", "100%", 0f)]
    [InlineData(14, "已解锁猎弓", "100%", 0f)]
    public void The_unlock_block_counts_the_levels_and_uncovers_the_next_weapon(int finished, string tip, string percent, float covered)
    {
        using var world = new PanelSceneDriver(level: finished + 1);
        world.ShowScore(10, 10, jewels: 0);
        world.Host.StepSeconds(3f);

        Assert.True(Score.goUnlockWeaponContent!.ActiveSelf);
        Assert.Equal(tip, Score.unlockWeaponTipText!.Value);
        Assert.Equal(percent, Score.unlockWeaponPercent!.Value);
        // The mask's height is the covered share of its full height: a quarter after 3 levels, and
        // 0 once the weapon is unlocked.
        Assert.Equal(covered * Score.maskSizeDe.Y, Score.maskImg!.RectTransform.SizeDelta.Y, 2);
        Assert.Equal(covered == 0f, Score.isUnlockWeapon);
        Assert.Equal(-605f, Score.goBtnContainer!.LocalPosition.Y);
    }

    [Fact]
    public void From_level_85_there_is_no_weapon_left_to_unlock()
    {
        using var world = new PanelSceneDriver(level: 86);
        world.ShowScore(10, 10, jewels: 0);
        world.Host.StepSeconds(3f);

        Assert.False(Score.goUnlockWeaponContent!.ActiveSelf);
        // Without the unlock block the buttons stand higher, at -211 instead of -605.
        Assert.Equal(-211f, Score.goBtnContainer!.LocalPosition.Y);
    }
}
