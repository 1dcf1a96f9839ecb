/*
 * Covers the player's settings and the five-slot sign-in calendar, with a clock the tests move by
 * hand. CheckOfflineTime compares the calendar day with the stored one and moves on to the next
 * slot when today's is claimed; SetSignInState claims today's slot. Tests therefore check, claim,
 * advance the clock and check again, since moving the clock alone changes nothing. World.Restart
 * reloads records from their files, so Instance must be fetched again afterwards.
 */
namespace Hatchling.Game.Tests.Data;

public sealed class SettingsAndSignInTest : IDisposable
{
    /// <summary>
    /// Starts at 10:00 so that a few hours can pass within the same day. The value has no UTC kind,
    /// as the calendar counts local days.
    /// </summary>
    private readonly TestGame world = new TestGame(new() { Now = new DateTime(2026, 12, 23, 10, 0, 0) });

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_fresh_install_has_every_switch_on_full_volumes_and_no_quality_level()
    {
        var settings = PlayerSettingData.Instance;

        Assert.Equal((true, true, true, true), (settings.MusicState, settings.SoundState, settings.ShakeState, settings.JoyStickState));
        Assert.Equal((100f, 100f, DeviceQualityLevel.Null), (settings.MusicVolume, settings.SoundVolume, settings.QualityLevel));
    }

    [Fact]
    public void The_joystick_switch_announces_its_value_and_every_setting_survives_a_restart()
    {
        var settings = PlayerSettingData.Instance;
        var announced = new List<bool>();
        settings.JoyStickStateChange += announced.Add;

        // The setter both raises the event with the new value and saves, so the file is checked
        // without calling SaveData.
        settings.JoyStickState = false;
        Assert.Equal(new[] { false }, announced);
        Assert.Contains("\"JoyStickOn\":false", world.ReadSave("PlayerSettingData"), StringComparison.Ordinal);

        // Values differ from the defaults, except SoundState, which is left on to show that the
        // switches are stored separately. A volume of 0 must come back as 0 and not be taken for a
        // missing value.
        settings.MusicState = false;
        settings.MusicVolume = 0f;
        settings.ShakeState = false;
        settings.SoundVolume = 40f;
        settings.QualityLevel = DeviceQualityLevel.High;
        world.Restart();

        var reloaded = PlayerSettingData.Instance;
        Assert.Equal((false, true, false, false), (reloaded.MusicState, reloaded.SoundState, reloaded.ShakeState, reloaded.JoyStickState));
        Assert.Equal((0f, 40f, DeviceQualityLevel.High), (reloaded.MusicVolume, reloaded.SoundVolume, reloaded.QualityLevel));
    }

    [Fact]
    public void The_first_check_starts_the_calendar_with_slot_1_today()
    {
        var signIn = PlayerSignInData.Instance;

        signIn.CheckOfflineTime();

        Assert.Equal(1, signIn.DayIndex);
        Assert.False(signIn.GetSignInState());
        Assert.False(signIn.IsAllSignIn());
        // Saved explicitly so that the file can be compared. StartsWith leaves room for members
        // that follow the ones listed.
        signIn.SaveData();
        Assert.StartsWith("{\"lastLoginTime\":\"2026-12-23T10:00:00\",\"loginDayOne\":\"2026-12-23T10:00:00\",\"isHaveSign\":[false,false,false,false,false],\"dayIndex\":1,\"nextDayIndex\":1,\"continuousCount\":0,\"isContinuousRewardHaveGet\":[false,false,false,false,false],\"isFirstOpenSignPanel\":false}",
            world.ReadSave("PlayerSignInData"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_claimed_slot_moves_today_on_at_the_next_day_and_reopens_the_panel()
    {
        var signIn = PlayerSignInData.Instance;
        signIn.CheckOfflineTime();
        signIn.SetSignInState();
        signIn.IsFirstOpenSignPanel = true;

        // 10:00 plus 5 hours is 15:00 on the same day, so slot 1 stays current and claimed and the
        // panel flag is kept.
        world.Clock.Advance(TimeSpan.FromHours(5));
        signIn.CheckOfflineTime();
        Assert.Equal((1, true, true), (signIn.DayIndex, signIn.GetSignInState(), signIn.IsFirstOpenSignPanel));

        // Another 20 hours leads to 11:00 on the next day. The slot moves to 2, which is
        // unclaimed, and the panel flag is cleared so that the panel can open again.
        world.Clock.Advance(TimeSpan.FromHours(20));
        signIn.CheckOfflineTime();
        Assert.Equal((2, false, false), (signIn.DayIndex, signIn.GetSignInState(), signIn.IsFirstOpenSignPanel));
        // With an argument GetSignInState asks about that slot, counted from 1; without one it
        // asks about today's.
        Assert.True(signIn.GetSignInState(1));
    }

    [Fact]
    public void Skipped_days_without_a_claim_keep_the_same_slot_waiting()
    {
        var signIn = PlayerSignInData.Instance;
        signIn.CheckOfflineTime();
        signIn.SetSignInState();
        world.Clock.Advance(TimeSpan.FromDays(1));
        signIn.CheckOfflineTime();

        // Slot 2 was reached but not claimed, so three more days neither skip it nor start the
        // calendar again.
        world.Clock.Advance(TimeSpan.FromDays(3));
        signIn.CheckOfflineTime();

        Assert.Equal(2, signIn.DayIndex);
        Assert.False(signIn.GetSignInState());
    }

    [Fact]
    public void The_day_changes_at_local_midnight()
    {
        // The two times are two minutes apart but on different dates, which shows that the date
        // decides and not 24 elapsed hours.
        world.Clock.Now = new DateTime(2026, 12, 23, 23, 59, 0);
        var signIn = PlayerSignInData.Instance;
        signIn.CheckOfflineTime();
        signIn.SetSignInState();

        world.Clock.Now = new DateTime(2026, 12, 24, 0, 1, 0);
        signIn.CheckOfflineTime();

        Assert.Equal(2, signIn.DayIndex);
        // Whole days from 1970-01-01 to 2026-12-24, taken from the local date; one minute past
        // midnight already counts as the new day.
        Assert.Equal(20811, PlayerSignInData.GetTotalDays(world.Clock.Now));
    }

    [Fact]
    public void After_all_five_slots_the_calendar_stays_complete()
    {
        var signIn = PlayerSignInData.Instance;
        signIn.CheckOfflineTime();
        for (var day = 1; day <= 5; day++)
        {
            // Each round needs the claim before the clock moves: without it the next check would
            // stay on the same slot.
            Assert.Equal(day, signIn.DayIndex);
            signIn.SetSignInState();
            world.Clock.Advance(TimeSpan.FromDays(1));
            signIn.CheckOfflineTime();
        }

        Assert.True(signIn.IsAllSignIn());
        for (var later = 0; later < 3; later++)
        {
            // After the fifth claim the index returns to 1, but the claims are not cleared, so
            // today's slot reads as claimed on each later day and no second round begins.
            Assert.Equal(1, signIn.DayIndex);
            Assert.True(signIn.GetSignInState());
            world.Clock.Advance(TimeSpan.FromDays(1));
            signIn.CheckOfflineTime();
        }
    }

    [Fact]
    public void The_calendar_survives_a_restart_through_the_player_save()
    {
        var signIn = PlayerSignInData.Instance;
        signIn.CheckOfflineTime();
        signIn.SetSignInState();
        // The calendar is not saved here directly: saving the player record writes it too, and the
        // claim reaches the file this way.
        PlayerData.Instance.CurJewelCount += 100;
        world.Restart();

        // Moving on a day proves that the claim was loaded, because slot 2 becomes current only if
        // slot 1 is known to be claimed.
        world.Clock.Advance(TimeSpan.FromDays(1));
        var reloaded = PlayerSignInData.Instance;
        reloaded.CheckOfflineTime();

        Assert.Equal(2, reloaded.DayIndex);
        Assert.True(reloaded.GetSignInState(1));
    }

    /// <summary>
    /// The texts cover a list that is too short, a null list, and day numbers on both sides of the
    /// range 1 to 5. Both must end as five slots with day 1 current.
    /// </summary>
    [Theory]
    [InlineData("{\"isHaveSign\":[true,true],\"dayIndex\":0,\"nextDayIndex\":9}")]
    [InlineData("{\"isHaveSign\":null,\"dayIndex\":6}")]
    public void A_hand_edited_calendar_is_brought_back_to_five_slots(string text)
    {
        File.WriteAllText(world.SaveFile("PlayerSignInData"), text);

        var signIn = PlayerSignInData.Instance;
        // Claiming without a prior CheckOfflineTime would fail on a bad index or a null list if
        // the loaded values were used as they stand.
        signIn.SetSignInState();

        Assert.Equal(1, signIn.DayIndex);
        Assert.True(signIn.GetSignInState(1));
        Assert.False(signIn.GetSignInState(5));
        // Slot 6 does not exist; asking for it gives false instead of an exception.
        Assert.False(signIn.GetSignInState(6));
    }
}
