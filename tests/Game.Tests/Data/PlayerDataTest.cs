/*
 * Pins the rules of the player record: what a new player owns, which changes raise events, which
 * ones write the save file and how ids outside the tables are refused. Each test works on
 * PlayerData.Instance inside its own world, whose Restart drops the loaded state so that the next
 * access reads the file again. A value that survives Restart was therefore saved, and a file still
 * reading "{}" shows that nothing was written.
 */
namespace Hatchling.Game.Tests.Data;

public sealed class PlayerDataTest : IDisposable
{
    /// <summary>
    /// Only the pet, skill and skin tables are asked for, the ones whose rows decide which ids the
    /// player can own.
    /// </summary>
    private readonly TestGame world = new TestGame(new() { Tables = ["Data/CSV/PetData.csv", "Data/CSV/SkillData.csv", "Data/CSV/SkinData.csv"] });

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_first_start_has_level_1_skin_and_skill_1_owned_and_no_pet()
    {
        var player = PlayerData.Instance;

        Assert.Equal((1, 0, "1", "1", "0", 3, true), (player.CurLv, player.CurJewelCount, player.CurSkinId, player.CurSkillId, player.CurPetId, player.GameScoreMult, player.IsFirstEnterGame));
        Assert.True(player.GetSkinUnlockState("1"));
        Assert.True(player.GetSkillUnlockState("1"));
        Assert.False(player.GetSkinUnlockState("2"));
        Assert.False(player.GetSkillUnlockState("6"));
        // The starting skin does not count as an unlocked one, so this is false although skin 1 is
        // owned.
        Assert.False(player.GetIsAnySkinUnlock());
        Assert.False(player.GetIsAnyPetUnlock());
        // Starts at 0, the id that stands for no pet: it has level 0, while real pets report level
        // 1 even before they are owned.
        for (var pet = 0; pet <= PetData.Instance.GetDataRow(); pet++)
        {
            var id = pet.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Assert.False(player.GetPetUnlockState(id));
            Assert.Equal(pet == 0 ? 0 : 1, player.GetPetLv(id));
        }
    }

    [Fact]
    public void Setting_the_worn_skin_to_itself_is_silent_but_the_pet_event_always_fires()
    {
        var player = PlayerData.Instance;
        // One list takes the events of all four handlers, so the test checks their order as well
        // as their number.
        var events = new List<string>();
        player.CurSkinIdChange += id => events.Add("skin " + id);
        player.CurSkillIdChange += id => events.Add("skill " + id);
        player.CurPetIdChange += id => events.Add("pet " + id);
        player.SelectSkinIdChange += id => events.Add("select skin " + id);

        // Skin "1" and skill "1" are already worn and raise nothing, while pet "0" raises its
        // event although it is unchanged. The highlighted skin also announces the second, equal
        // value, which gives four entries in all.
        player.CurSkinId = "1";
        player.CurSkillId = "1";
        player.CurPetId = "0";
        player.CurSkinId = "2";
        player.SelectSkinId = "2";
        player.SelectSkinId = "2";

        Assert.Equal(new[] { "pet 0", "skin 2", "select skin 2", "select skin 2" }, events);
    }

    [Fact]
    public void The_first_pet_gained_is_worn_and_later_ones_follow_the_highlight()
    {
        var player = PlayerData.Instance;
        var refreshed = new List<string>();
        player.PetUnlockChange += refreshed.Add;

        // With no pet owned yet, the gained pet becomes both the highlighted and the worn one.
        player.SetPetUnlockState("3");
        Assert.Equal(("3", "3"), (player.SelectPetId, player.CurPetId));

        player.SetPetUnlockState("1");
        Assert.Equal(("3", "3"), (player.SelectPetId, player.CurPetId));

        // Gaining pet 2 now puts on the highlighted pet 5 and not the new one. The refresh event
        // still names the pet that was gained.
        player.SelectPetId = "5";
        player.SetPetUnlockState("2");
        Assert.Equal("5", player.CurPetId);
        Assert.Equal(new[] { "3", "1", "2" }, refreshed);
        Assert.True(player.GetIsAnyPetUnlock());
    }

    [Fact]
    public void Unlocking_a_skin_announces_it_saves_and_wears_the_highlighted_skin_when_asked()
    {
        var player = PlayerData.Instance;
        var refreshed = new List<string>();
        player.SkinUnlockChange += refreshed.Add;

        player.SelectSkinId = "4";
        // With false the skin is only unlocked and skin 1 stays on; the call with true then puts
        // on the highlighted skin 4.
        player.SetSkinUnlockState("3", false);
        Assert.Equal("1", player.CurSkinId);
        player.SetSkinUnlockState("4", true);

        Assert.Equal("4", player.CurSkinId);
        Assert.True(player.GetIsAnySkinUnlock());
        Assert.Equal(new[] { "3", "4" }, refreshed);
        // No SaveData call comes before this, so finding both skins again proves that the unlock
        // wrote the file.
        world.Restart();
        Assert.True(PlayerData.Instance.GetSkinUnlockState("3"));
        Assert.Equal("4", PlayerData.Instance.CurSkinId);
    }

    [Fact]
    public void Only_the_listed_changes_save_at_once()
    {
        var player = PlayerData.Instance;
        // Level, worn skin and score multiplier change in memory only, so the file is still empty
        // after these four steps.
        player.CurLv = 5;
        player.FinishToNextLv();
        player.CurSkinId = "2";
        player.GameScoreMult = 4;
        Assert.Equal("{}", world.ReadSave("PlayerData"));

        // A watched video is paid progress: it saves, and takes the earlier changes along.
        player.AddSkinAdUnlock("2");
        Assert.Contains("\"skinAdTimes\":1", world.ReadSave("PlayerData"), StringComparison.Ordinal);
        player.AddSkillAdUnlock("3");
        // Set after the last video save and followed by no other save, so reading 1 again after
        // the restart shows that this setter writes by itself.
        player.PlayerDeadCount = 1;
        world.Restart();

        var reloaded = PlayerData.Instance;
        // The level is 6 because it was set to 5 and then one level was won.
        Assert.Equal((6, "2", 4, 1, 1, 1), (reloaded.CurLv, reloaded.CurSkinId, reloaded.GameScoreMult, reloaded.SkinAdTimes, reloaded.SkillAdTimes, reloaded.PlayerDeadCount));
    }

    [Fact]
    public void A_won_level_survives_a_quit_through_the_quit_save()
    {
        var player = PlayerData.Instance;
        var levels = new List<int>();
        player.CurLvChange += levels.Add;

        player.FinishToNextLv();
        // Winning a level does not write the file by itself, so without this call the restart
        // would bring back level 1.
        player.SaveData();
        world.Restart();

        Assert.Equal(new[] { 2 }, levels);
        Assert.Equal(2, PlayerData.Instance.CurLv);
    }

    [Fact]
    public void Saving_the_player_record_saves_the_sign_in_record_too()
    {
        PlayerSignInData.Instance.CheckOfflineTime();
        PlayerSignInData.Instance.SetSignInState();
        // The sign-in record keeps its changes in memory until the player record is saved.
        Assert.Equal("{}", world.ReadSave("PlayerSignInData"));

        PlayerData.Instance.SaveData();

        // Only the start of the text is compared, so fields added after these do not break the
        // test. Reordering the fields does, and the exact times need the test world's clock to
        // stand still.
        Assert.StartsWith("{\"lastLoginTime\":\"2026-12-23T10:00:00\",\"loginDayOne\":\"2026-12-23T10:00:00\",\"isHaveSign\":[true,false,false,false,false],\"dayIndex\":1,\"nextDayIndex\":2",
            world.ReadSave("PlayerSignInData"), StringComparison.Ordinal);
    }

    [Fact]
    public void The_jewel_balance_event_carries_the_new_total_and_saves()
    {
        var player = PlayerData.Instance;
        var totals = new List<int>();
        player.CurJewelChange += totals.Add;

        // Each change reads the balance and sets the new one, so the handler gets 30 and then 20,
        // never the +30 or -10 itself.
        player.CurJewelCount += 30;
        player.CurJewelCount -= 10;

        Assert.Equal(new[] { 30, 20 }, totals);
        Assert.Contains("\"curJewelCount\":20", world.ReadSave("PlayerData"), StringComparison.Ordinal);
    }

    [Fact]
    public void An_old_save_grows_when_the_skin_table_gains_rows()
    {
        // The table must be replaced before PlayerData is first used, because the skin list takes
        // its length from the table's rows.
        world.WriteResource("Data/CSV/SkinData", SkinTable(8));
        PlayerData.Instance.SetSkinUnlockState("8", false);
        world.Restart();
        // Written after the restart and before the next load, so a record saved with 8 skins meets
        // a table of 10.
        world.WriteResource("Data/CSV/SkinData", SkinTable(10));

        var player = PlayerData.Instance;
        Assert.False(player.GetSkinUnlockState("10"));
        player.SaveData();

        var text = world.ReadSave("PlayerData");
        // Cuts out the text between the two field names so that unlock flags of other lists are
        // not counted. This relies on curPetId being written after skinList.
        var skins = text[text.IndexOf("\"skinList\"", StringComparison.Ordinal)..text.IndexOf("\"curPetId\"", StringComparison.Ordinal)];
        // Splitting at ten flags gives eleven pieces, so one is taken off.
        Assert.Equal(10, skins.Split("isUnlock").Length - 1);
        Assert.True(player.GetSkinUnlockState("8"));
        Assert.False(player.GetSkinUnlockState("11"));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-1")]
    [InlineData("x")]
    [InlineData("99")]
    public void Ids_outside_the_table_are_not_owned_and_cannot_be_unlocked(string id)
    {
        var player = PlayerData.Instance;

        // Asks for the skin to be worn as well, so the check that skin 1 stays on shows that a
        // refused id changes nothing. The file staying "{}" shows that refusing does not save
        // either.
        player.SetSkinUnlockState(id, true);
        player.SetSkillUnlockState(id, true);
        player.SetPetLv(id, 4);

        Assert.False(player.GetSkinUnlockState(id));
        Assert.False(player.GetSkillUnlockState(id));
        Assert.Equal(0, player.GetPetLv(id));
        Assert.Equal("1", player.CurSkinId);
        Assert.Equal("{}", world.ReadSave("PlayerData"));
    }

    [Fact]
    public void Daily_task_questions_read_todays_entries()
    {
        var player = PlayerData.Instance;
        var missions = player.GetMissionData();
        // With no tasks for today, everything counts as finished and there is nothing to collect.
        Assert.True(player.FinishAllDailyTask());
        Assert.False(player.IsCanGetReward());

        // Task 2 has its reward collected and task 5 does not, so one open entry is enough to make
        // the day unfinished.
        missions.curMissionIdList.AddRange(new[] { 2, 5 });
        missions.misisonList.Add(new MissionItemInfoParam { id = 2, isGetReward = true });
        missions.misisonList.Add(new MissionItemInfoParam { id = 5 });
        // The lookup hands out the stored entry itself and not a copy, and returns null for a task
        // that is not listed today.
        Assert.Same(missions.misisonList[1], player.GetMissionItemInfo(5));
        Assert.Null(player.GetMissionItemInfo(3));
        Assert.False(player.FinishAllDailyTask());
        Assert.True(player.IsCanGetReward());

        missions.misisonList[1].isGetReward = true;
        Assert.True(player.FinishAllDailyTask());
        Assert.False(player.IsCanGetReward());
    }

    /// <summary>
    /// Builds a table with only the id and name columns. Two rows give the header, then "1,skin1"
    /// and "2,skin2".
    /// </summary>
    private static string SkinTable(int rows)
    {
        var text = "Id,SkinName\n";
        for (var i = 1; i <= rows; i++)
        {
            text += i + ",skin" + i + "\n";
        }

        return text;
    }
}
