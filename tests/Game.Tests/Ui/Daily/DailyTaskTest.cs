/*
 * Drives the daily tasks through DailyDriver, which must be built first because the entries, the
 * list of the day and the managers are reached through static instances. A test installs chosen
 * ids with SetTasks, which clears progress, so targets and counts are written after it. It then
 * acts through a level report, a panel button or the clock, and reads the entry as well as the
 * panel row that shows it.
 */
namespace Hatchling.Game.Tests.Ui.Daily;

/// <summary>The daily tasks: counting from levels, finishing by video, the day's draw and the refresh after all three rewards.</summary>
public sealed class DailyTaskTest
{
    /// <summary>
    /// With a target of 20, 10 + 12 kills give 22 and finish the task, while 5 + 12 give 17 and do
    /// not. At level 3 the same report adds nothing, so the count stays 10.
    /// </summary>
    [Theory]
    [InlineData(4, 10, 12, 22, true)]
    [InlineData(4, 5, 12, 17, false)]
    [InlineData(3, 10, 12, 10, false)]
    public void A_level_adds_its_kills_to_a_kill_task_from_level_4(int level, int before, int kills, int after, bool finished)
    {
        using var world = new DailyDriver(level);
        DailyDriver.SetTasks(2, 1, 5);
        var task = DailyDriver.Entry(2);
        task.targetCount = 20;
        task.count = before;
        GameData.Instance.enemyKillCount = kills;

        LevelTaskReport.Send(GameData.Instance, levelFinished: true);

        Assert.Equal((after, finished), (task.count, task.isFinish));
        if (level >= 4)
        {
            world.OpenTasks();
            var row = DailyDriver.Tasks.missionItemList[0];
            // The stored count may pass the target, but the row stops at it: 22 reads "20/20" with
            // a full bar, 17 reads "17/20" with the bar at 0.85.
            Assert.Equal(finished ? "20/20" : after + "/20", row.progressTxt!.Value);
            Assert.Equal(finished, DailyDriver.Active(row.getBtn));
            Assert.Equal(finished ? 1f : after / 20f, row.progressImg!.FillAmount, 3);
        }
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Tasks_of_one_type_advance_together_and_only_a_won_level_counts_a_finish(bool won, int finishes)
    {
        using var world = new DailyDriver();
        DailyDriver.SetTasks(2, 1, 6);
        GameData.Instance.enemyKillCount = 12;

        LevelTaskReport.Send(GameData.Instance, won);

        // Entries 2 and 6 each receive all 12 kills instead of sharing them; entry 1 counts
        // finished levels and stays at 0 after a lost one.
        Assert.Equal((12, finishes, 12), (DailyDriver.Entry(2).count, DailyDriver.Entry(1).count, DailyDriver.Entry(6).count));
        Assert.Equal(0, DailyDriver.Entry(14).count); // a kill task that is not today's
    }

    [Fact]
    public void A_video_finishes_a_task_whatever_its_progress_and_its_reward_is_paid_once()
    {
        using var world = new DailyDriver();
        DailyDriver.SetTasks(3, 1, 5);
        DailyDriver.Entry(3).count = 7;
        world.OpenTasks();

        world.Press(PanelType.MissionPanel, "adFinishBtn");

        var task = DailyDriver.Entry(3);
        // The video adds to the progress already made instead of replacing it, so 7 becomes 37.
        Assert.Equal((37, true), (task.count, task.isFinish));
        // Read after the video and before the claim, so the difference is the reward alone.
        var jewels = HomeWorldJewels();
        world.Press(PanelType.MissionPanel, "getBtn");
        Assert.Equal(jewels + MissionData.Instance.GetRewardCount(3), HomeWorldJewels());
        Assert.True(task.isGetReward);
        Assert.True(DailyDriver.Active(DailyDriver.Tasks.missionItemList[0].finishGo));
    }

    /// <summary>
    /// From 10:00, 13 hours reach 23:00 on the same date and 14 reach midnight, the next date. 367
    /// days land on 25 December 2027, across a change of year.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(13, false)]
    [InlineData(14, true)]
    [InlineData(24 * 367, true)]
    public void Opening_the_panel_on_a_later_date_draws_new_tasks_and_the_same_day_keeps_them(int hours, bool newDraw)
    {
        using var world = new DailyDriver();
        DailyDriver.SetTasks(2, 1, 5);
        DailyDriver.Entry(2).count = 9;
        world.OpenTasks();
        world.Close(PanelType.MissionPanel, "CloseBtn");
        var drawn = DailyDriver.Missions.lastRefreshTime;

        world.Clock.Advance(TimeSpan.FromHours(hours));
        world.OpenTasks();

        Assert.Equal(newDraw ? 0 : 9, DailyDriver.Entry(2).count);
        Assert.Equal(newDraw, DailyDriver.Missions.lastRefreshTime != drawn);
        Assert.Equal(3, DailyDriver.Missions.curMissionIdList.Count);
    }

    [Fact]
    public void The_refresh_video_is_offered_only_after_the_third_reward_and_draws_three_new_tasks()
    {
        using var world = new DailyDriver();
        DailyDriver.SetTasks(1, 2, 5);
        foreach (var id in (int[])[1, 2, 5])
        {
            DailyDriver.Entry(id).count = 999;
            DailyDriver.Entry(id).isFinish = true;
        }

        world.OpenTasks();
        for (var reward = 1; reward <= 3; reward++)
        {
            // Checked before each claim, so the offer must still be hidden when two of the three
            // rewards are taken.
            Assert.False(DailyDriver.Active(DailyDriver.Tasks.refreshGo));
            world.Press(PanelType.MissionPanel, "getBtn");
        }

        Assert.True(DailyDriver.Active(DailyDriver.Tasks.refreshGo));
        Assert.True(PlayerData.Instance.FinishAllDailyTask());

        world.Press(PanelType.MissionPanel, "RefreshBtn");

        Assert.False(DailyDriver.Active(DailyDriver.Tasks.refreshGo));
        Assert.True(PlayerData.Instance.IsCanGetReward());
        // The refresh resets the whole mission list, not just the three ids drawn.
        Assert.All(DailyDriver.Missions.misisonList, entry => Assert.Equal((0, false), (entry.count, entry.isGetReward)));
    }

    private static int HomeWorldJewels() => PlayerData.Instance.CurJewelCount;
}
