/*
 * Moves a DailyDriver world's clock back and forth around midnight and by two years, then checks
 * the sign-in calendar and the daily tasks. Each step builds on the record left by the one before,
 * so their order matters.
 */
namespace Hatchling.Game.Tests.Ui.Daily;

/// <summary>A device clock put back or forward: nothing is paid twice on one day and nothing stays locked afterwards.</summary>
public sealed class ClockJumpTest
{
    private static readonly DateTime JustAfterMidnight = new(2026, 12, 24, 0, 30, 0);

    [Fact]
    public void The_calendar_pays_once_when_the_clock_goes_back_an_hour_and_moves_on_after_two_years_either_way()
    {
        using var world = new DailyDriver();
        world.TakeToday();
        world.Focus(JustAfterMidnight);
        world.TakeToday();

        // Back over midnight and forward to the same day again: today's tile stays taken.
        foreach (var now in (DateTime[])[JustAfterMidnight.AddHours(-1), JustAfterMidnight.AddMinutes(10)])
        {
            // First 23:30 of the day before, then 00:40 of the same day; both keep index 2 and the
            // taken mark.
            world.Focus(now);
            Assert.Equal((2, true), (DailyDriver.Record.DayIndex, DailyDriver.Record.GetSignInState()));
        }

        world.Focus(JustAfterMidnight.AddYears(2));
        Assert.Equal((3, false), (DailyDriver.Record.DayIndex, DailyDriver.Record.GetSignInState()));
        world.TakeToday();

        // Back to the true date: the calendar waits one day, not two years.
        world.Focus(JustAfterMidnight.AddHours(12));
        // The tile was taken two years ahead, so the return counts as already taken; the next
        // midnight opens index 4.
        Assert.True(DailyDriver.Record.GetSignInState());
        world.Focus(JustAfterMidnight.AddDays(1));
        Assert.Equal((4, false), (DailyDriver.Record.DayIndex, DailyDriver.Record.GetSignInState()));
        world.OpenSignIn();
        Assert.True(DailyDriver.Active(DailyDriver.SignIn.btn_Get));
    }

    [Fact]
    public void The_tasks_are_not_drawn_again_when_the_clock_goes_back_an_hour_and_are_drawn_after_two_years_either_way()
    {
        using var world = new DailyDriver();
        world.Clock.Now = JustAfterMidnight;
        DailyDriver.SetTasks(1, 2, 5);
        // Makes task 1 finished and claimable, so that its reward can be taken before the clock
        // moves.
        DailyDriver.Entry(1).count = 3;
        DailyDriver.Entry(1).isFinish = true;
        world.OpenTasks();
        world.Press(PanelType.MissionPanel, "getBtn");
        world.Close(PanelType.MissionPanel, "CloseBtn");

        // Each row gives the new time, whether opening the panel draws new tasks, and whether task
        // 1's reward still counts as taken. The draw two years ahead clears that mark.
        foreach (var (now, drawn, rewardTaken) in (ReadOnlySpan<(DateTime, bool, bool)>)[
            (JustAfterMidnight.AddHours(-1), false, true),
            (JustAfterMidnight.AddMinutes(10), false, true),
            (JustAfterMidnight.AddYears(2), true, false),
            (JustAfterMidnight.AddHours(12), false, false),
            (JustAfterMidnight.AddDays(1), true, false)])
        {
            // Looked up again for each row, since a draw may change the list.
            var id = DailyDriver.Missions.curMissionIdList[1];
            // A marker: a draw resets the count to 0, otherwise 99 survives.
            DailyDriver.Entry(id).count = 99;
            world.Clock.Now = now;
            world.OpenTasks();
            Assert.Equal(drawn ? 0 : 99, DailyDriver.Entry(id).count);
            Assert.Equal(rewardTaken, DailyDriver.Entry(1).isGetReward);
            world.Close(PanelType.MissionPanel, "CloseBtn");
        }
    }
}
