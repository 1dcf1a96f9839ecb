using FsCheck;
using FsCheck.Fluent;
using Hatchling.Game.Tests.Ui.Daily;

namespace Hatchling.Game.Tests.Hostile;

using Prop = FsCheck.Fluent.Prop;

/// <summary>
/// The device clock moved at random, while the game runs and between runs: back and forward by minutes, by the
/// hour of a daylight-saving change, by the hours of a flight across time zones, by days and by years. The
/// calendar pays again only once the clock has shown a date later than the day of the last claim, or after it was
/// put back a day or more (then the player takes the next day rather than wait for the old date to come round);
/// and it is never locked for more than two days.
/// </summary>
public sealed class ClockFaultTest : IDisposable
{
    private static readonly DateTime Start = new(2026, 12, 24, 22, 30, 0);

    private static readonly TimeSpan[] Jumps =
    [
        TimeSpan.FromMinutes(5), TimeSpan.FromMinutes(-5), TimeSpan.FromHours(1), TimeSpan.FromHours(-1), TimeSpan.FromHours(7),
        TimeSpan.FromHours(-7), TimeSpan.FromHours(-9.5), TimeSpan.FromHours(13), TimeSpan.FromHours(23), TimeSpan.FromHours(-23),
        TimeSpan.FromHours(25), TimeSpan.FromHours(-25), TimeSpan.FromDays(-3), TimeSpan.FromDays(2 * 365), TimeSpan.FromDays(-2 * 365),
        TimeSpan.FromDays(30 * 365), TimeSpan.FromDays(-40 * 365),
    ];

    private readonly TestGame world = new TestGame(new() { Now = Start });

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_calendar_pays_once_a_date_unless_the_clock_went_back_a_day_and_never_locks_up()
    {
        var step = Gen.Zip(Gen.Elements(Jumps), Gen.Zip(ArbMap.Default.GeneratorFor<bool>(), ArbMap.Default.GeneratorFor<bool>()));
        Prop.ForAll(Gen.ListOf(step, 12).Select(static s => s.ToArray()).ToArbitrary(), Walk).Check(HostileText.Config(400));
    }

    private void Walk((TimeSpan Jump, (bool Restart, bool Claim) Then)[] path)
    {
        Reset();
        var calendar = PlayerSignInData.Instance;
        calendar.CheckOfflineTime();
        calendar.SaveData();
        DateTime? claimDay = null;
        var latest = world.Clock.Now;
        var newDateSeen = false;
        var setBackADay = false;
        foreach (var (jump, (restart, claim)) in path)
        {
            world.Clock.Now += jump;
            var now = world.Clock.Now;
            var wentBack = latest - now >= TimeSpan.FromDays(1);
            setBackADay |= wentBack;
            latest = wentBack || now > latest ? now : latest;
            newDateSeen |= claimDay == null || now.Date > claimDay;
            if (restart)
            {
                world.Restart();
                calendar = PlayerSignInData.Instance;
            }

            // The game saves the calendar with every save of the player record, which comes often.
            calendar.CheckOfflineTime();
            calendar.SaveData();
            if (!claim || calendar.GetSignInState() || calendar.IsAllSignIn())
            {
                continue;
            }

            Assert.True(newDateSeen || setBackADay, "paid again on " + now + " with no later date since the claim of " + claimDay);
            calendar.SetSignInState();
            calendar.SaveData();
            claimDay = latest.Date;
            newDateSeen = setBackADay = false;
        }

        if (!calendar.IsAllSignIn())
        {
            world.Clock.Now += TimeSpan.FromDays(2);
            calendar.CheckOfflineTime();
            Assert.False(calendar.GetSignInState(), "the calendar is still locked two days on, at " + world.Clock.Now);
        }
    }

    // Found by the walk above: back to 1947, where a day count that truncated towards zero split one date in two.
    [Fact]
    public void A_clock_before_1970_pays_once_a_date()
    {
        var d = TimeSpan.FromDays(-40 * 365);
        Walk([(d, (true, false)), (new TimeSpan(1, 1, 0, 0), (true, false)), (d, (true, true)), (TimeSpan.FromHours(1), (true, true)),
            (TimeSpan.FromHours(-9.5), (false, false)), (TimeSpan.FromHours(7), (true, true)), (TimeSpan.FromHours(-23), (false, false)),
            (new TimeSpan(1, 1, 0, 0), (true, true)), (TimeSpan.FromHours(7), (true, false)), (TimeSpan.FromHours(13), (false, true)),
            (TimeSpan.FromHours(1), (false, false)), (TimeSpan.FromDays(-730), (true, true))]);
    }

    [Fact]
    public void A_flight_east_over_midnight_and_back_draws_the_tasks_once_for_the_date_it_reached()
    {
        using var daily = new DailyDriver();
        var evening = new DateTime(2026, 12, 24, 20, 0, 0);
        daily.Clock.Now = evening;
        DailyDriver.SetTasks(1, 2, 5);
        var id = DailyDriver.Missions.curMissionIdList[0];

        // East: past local midnight, a new date draws; west again, then the same date comes round: no second draw.
        foreach (var (now, drawn) in (ReadOnlySpan<(DateTime, bool)>)[
            (evening.AddHours(9), true),
            (evening.AddHours(1), false),
            (evening.AddHours(4.5), false),
            (evening.AddHours(9.5), false),
            (evening.AddHours(28), true)])
        {
            DailyDriver.Entry(id).count = 99;
            daily.Clock.Now = now;
            daily.OpenTasks();
            Assert.Equal(drawn ? 0 : 99, DailyDriver.Entry(id).count);
            daily.Close(PanelType.MissionPanel, "CloseBtn");
            id = DailyDriver.Missions.curMissionIdList[0];
        }
    }

    private void Reset()
    {
        world.Clock.Now = Start;
        world.Restart();
        foreach (var file in Directory.GetFiles(world.DataDirectory))
        {
            File.Delete(file);
        }

        world.Restart();
    }
}
