/*
 * Pins down the text format of the save files and the rules for reading them back. Records load
 * when their Instance is first used, so tests that need a prepared file write it before that and
 * then read the record's properties. The others change a record, let it save and compare the exact
 * JSON. Member names, odd spellings included, and their order are part of the format: renaming one
 * would make existing files lose that value on loading.
 */
using System.Text;

namespace Hatchling.Game.Tests.Data;

public sealed class SaveStoreTest : IDisposable
{
    /// <summary>
    /// File names of the four records, without an extension; they must match the names the records
    /// pass when they load.
    /// </summary>
    private static readonly string[] RecordFiles = { "PlayerData", "PlayerEggData", "PlayerSettingData", "PlayerSignInData" };

    // The records' options know only the record types; the same options over reflection write any value.
    private static readonly System.Text.Json.JsonSerializerOptions SaveOptionsOverReflection =
        new(SaveJson.Options) { TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver() };

    private readonly TestGame world = new TestGame();

    public void Dispose() => world.Dispose();

    [Fact]
    public void On_first_start_every_record_file_is_created_holding_an_empty_object()
    {
        // Reading Instance is enough to create the file; no save call is made here.
        _ = PlayerData.Instance;
        _ = PlayerEggData.Instance;
        _ = PlayerSettingData.Instance;
        _ = PlayerSignInData.Instance;

        foreach (var file in RecordFiles)
        {
            Assert.Equal("{}", world.ReadSave(file));
        }

        // Written without a byte-order mark.
        Assert.Equal(new byte[] { (byte)'{', (byte)'}' }, File.ReadAllBytes(world.SaveFile("PlayerData")));
    }

    [Fact]
    public void A_new_player_file_is_written_compactly_with_every_member_in_order()
    {
        // Nothing has been changed, so the text shows the defaults: first skin and first skill
        // unlocked, no pet unlocked, level 1 and a score multiplier of 3.
        PlayerData.Instance.SaveData();

        Assert.Equal(
            "{\"playerInfo\":{\"curJewelCount\":0,\"curLv\":1,\"curSkinId\":\"1\"," +
            "\"skinList\":[{\"isUnlock\":true},{\"isUnlock\":false},{\"isUnlock\":false},{\"isUnlock\":false},{\"isUnlock\":false},{\"isUnlock\":false},{\"isUnlock\":false},{\"isUnlock\":false},{\"isUnlock\":false}]," +
            "\"curPetId\":\"0\"," +
            "\"petList\":[{\"isUnlock\":false,\"petLv\":1},{\"isUnlock\":false,\"petLv\":1},{\"isUnlock\":false,\"petLv\":1},{\"isUnlock\":false,\"petLv\":1},{\"isUnlock\":false,\"petLv\":1}]," +
            "\"curSkillId\":\"1\"," +
            "\"skillList\":[{\"isUnlock\":true},{\"isUnlock\":false},{\"isUnlock\":false},{\"isUnlock\":false},{\"isUnlock\":false},{\"isUnlock\":false}]," +
            "\"selectSkinId\":\"0\",\"selectPetId\":\"0\",\"selectSkillId\":\"0\",\"playerDeadCount\":0,\"isFirstEnterGame\":true," +
            "\"finishDialogKey\":\"\",\"finishGuideSteps\":[],\"isUsedFreeReborn\":false,\"gameScoreMult\":3,\"skinAdTimes\":0,\"skillAdTimes\":0}," +
            "\"missionData\":{\"lastRefreshTime\":\"0001-01-01T00:00:00\",\"misisonList\":[],\"curMissionIdList\":[]}}",
            world.ReadSave("PlayerData"));
    }

    [Fact]
    public void Tasks_and_calendar_times_are_written_in_iso_8601_with_the_task_type_as_a_number()
    {
        var local = new DateTimeOffset(2026, 12, 23, 8, 0, 0, TimeSpan.FromHours(1));
        // The task is added straight to the list the record hands out, so nothing is saved until
        // SaveData below.
        PlayerData.Instance.GetMissionData().misisonList.Add(new MissionItemInfoParam
        {
            id = 2,
            count = 5,
            targetCount = 20,
            refrehTime = new DateTime(2026, 12, 23, 8, 0, 0),
            missionType = TaskType.KillEnemy,
        });
        PlayerData.Instance.SaveData();

        // A DateTime of unspecified kind is written without an offset, and KillEnemy as its number
        // 3. Reordering TaskType would therefore change the meaning of saved tasks.
        Assert.Contains(
            "\"misisonList\":[{\"id\":2,\"count\":5,\"targetCount\":20,\"refrehTime\":\"2026-12-23T08:00:00\",\"isFinish\":false,\"isGetReward\":false,\"getRewardTS\":0,\"missionType\":3}]",
            world.ReadSave("PlayerData"),
            StringComparison.Ordinal);
        // A DateTimeOffset keeps its own offset, +01:00, instead of being converted to UTC.
        Assert.Equal("\"2026-12-23T08:00:00+01:00\"", System.Text.Json.JsonSerializer.Serialize(local, SaveOptionsOverReflection));
    }

    [Fact]
    public void Saving_twice_leaves_only_the_second_text()
    {
        var settings = PlayerSettingData.Instance;
        // Each setter saves the whole record. The second, shown by both switches being false in
        // one object, replaces the first text instead of being appended to it.
        settings.MusicState = false;
        settings.SoundState = false;

        Assert.Equal(
            "{\"SoundOn\":false,\"MusicOn\":false,\"ShakeOn\":true,\"JoyStickOn\":true,\"SoundVolume\":100,\"MusicVolume\":100,\"QualityLevel\":0}",
            world.ReadSave("PlayerSettingData"));
    }

    [Fact]
    public void An_older_file_without_newer_members_loads_with_their_defaults_and_unknown_members_are_ignored()
    {
        // Must happen before Instance is touched, or the record would already be loaded. The text
        // lacks most members, carries the unknown "retired" and "extra", and holds a multiplier of
        // 0.
        File.WriteAllText(world.SaveFile("PlayerData"), "{\"playerInfo\":{\"curJewelCount\":120,\"curLv\":7,\"gameScoreMult\":0,\"retired\":5},\"extra\":[1,2]}");
        File.WriteAllText(world.SaveFile("PlayerSettingData"), "{\"MusicOn\":false}");

        var player = PlayerData.Instance;

        // The stored 120 and 7 are kept, and missing members take their defaults. The multiplier
        // is present but 0, and is read as 3.
        Assert.Equal((120, 7, 3, "1", true), (player.CurJewelCount, player.CurLv, player.GameScoreMult, player.CurSkinId, player.IsFirstEnterGame));
        Assert.True(player.GetSkinUnlockState("1"));
        Assert.Empty(player.GetMissionData().misisonList);
        Assert.Equal((false, true, 100f), (PlayerSettingData.Instance.MusicState, PlayerSettingData.Instance.SoundState, PlayerSettingData.Instance.MusicVolume));

        // Loading saves nothing: the file keeps its old text until the first save.
        Assert.Contains("retired", world.ReadSave("PlayerData"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_is_read()
    {
        // This encoding puts the three bytes EF BB BF before the text, which the JSON parser must
        // not see as content. ShakeOn is false because the default, true, would also appear if the
        // file were rejected.
        File.WriteAllText(world.SaveFile("PlayerSettingData"), "{\"ShakeOn\":false}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.False(PlayerSettingData.Instance.ShakeState);
    }

    [Fact]
    public void A_record_that_does_not_write_files_neither_reads_nor_creates_one()
    {
        var record = ProbeRecord.Instance;

        Assert.Equal("{}", record.Text);
        // Even an explicit save leaves the disk alone, because the record was initialised with
        // false as the second argument.
        record.SaveData("{\"a\":1}");
        Assert.False(File.Exists(world.SaveFile("Probe")));
    }

    /// <summary>
    /// A minimal record that keeps what InitData returns, so the test can see the text a record
    /// without a file starts from: an empty object.
    /// </summary>
    private sealed class ProbeRecord : IJsonData<ProbeRecord>
    {
        public ProbeRecord() => Text = InitData("Probe", false);

        public string? Text { get; }
    }
}
