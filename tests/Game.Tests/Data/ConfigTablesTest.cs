/*
 * Checks the configuration readers: dialogs and advertisement kinds from CSV, sign-in rewards and
 * build settings from JSON. Each test replaces or deletes a resource in its own TestGame and then
 * reads the matching singleton, so the resource has to be in place before the data is first
 * loaded. Besides the normal lookups, the tests fix what callers get when a file, row or member is
 * missing or malformed, and what is logged then.
 */
namespace Hatchling.Game.Tests.Data;

public sealed class ConfigTablesTest : IDisposable
{
    /// <summary>
    /// The second line describes the columns and must not become a dialog. Rows 1 and 3 share level
    /// 5 and StartLv with a KillBoss row between them, so grouping has to join rows that are not
    /// adjacent.
    /// </summary>
    private const string Dialogs = "Id,ModelImage,ModelName,DialogText,IsLeft,DelayTime,DialogLv,DialogType,DialogContent\n" +
                                   "描述,头像,名字,对话,左侧,延时,关卡,类型,标签\n" +
                                   "1,doc,博士,first,True,0,5,StartLv,s1\n" +
                                   "2,hero,英雄,boss down,False,2.5,5,KillBoss,k1\n" +
                                   "3,hero,英雄,second,False,0,5,StartLv,s2\n";

    private readonly TestGame world = new TestGame(new() { Tables = ["Config/BuildSetting.json", "Data/CSV/AdConfigData.csv", "Data/CSV/DialogData.csv", "Data/JSON/SignInConfig.json"] });

    public void Dispose() => world.Dispose();

    [Fact]
    public void Dialogs_are_grouped_by_level_and_moment_in_row_order()
    {
        world.WriteResource("Data/CSV/DialogData", Dialogs);
        var dialogs = DialogData.Instance;

        Assert.True(dialogs.HasDialog(5, DialogType.StartLv));
        Assert.True(dialogs.HasDialog(5, DialogType.KillBoss));
        Assert.False(dialogs.HasDialog(5, DialogType.HomePanel));
        Assert.False(dialogs.HasDialog(6, DialogType.StartLv));

        var start = dialogs.GetDialogData(5, DialogType.StartLv)!;
        // Row 2 belongs to KillBoss, so the StartLv list holds ids 1 and 3, in file order.
        Assert.Equal(new[] { 1, 3 }, start.ConvertAll(static line => line.id));
        // The expected line carries only id, model, text, side and delay. Level and type form the
        // lookup key, and the content is fetched separately by id.
        Assert.Equal(
            new DialogStru { id = 2, modelImage = "hero", modelName = "英雄", dialogText = "boss down", isLeft = false, delayTime = 2.5f },
            Assert.Single(dialogs.GetDialogData(5, DialogType.KillBoss)!));
        // The key is the level, an underscore and the moment. The getter hands out the stored list
        // itself, so a caller that changes it changes the table.
        Assert.Same(start, dialogs.allDialogDict["5_StartLv"]);
        Assert.Equal("s2", dialogs.GetDialogContent(3));
        Assert.Equal(DialogType.KillBoss, dialogs.GetDialogType(2));
    }

    [Fact]
    public void A_moment_without_lines_has_no_list()
    {
        world.WriteResource("Data/CSV/DialogData", Dialogs);

        // The result is null and not an empty list, so callers must check it before looping.
        Assert.Null(DialogData.Instance.GetDialogData(5, DialogType.Loading));
    }

    [Fact]
    public void The_advertisement_kind_is_the_cell_of_the_spot_row_and_channel_column()
    {
        world.WriteResource(
            "Data/CSV/AdConfigData",
            "Id,VIVO,OPPO,DOUYIN,DOUYIN_EXPAND,HUAWEI\n" +
            "SignIn,RewardVideoAD,CPAD,NoAd,RedGift,BannerEndAD\n" +
            "HomeStart,NoAd,BannerStartAD,NoAd,NoAd,NoAd\n");
        // The channel is given as a number here. In the SignIn row CPAD stands only under OPPO, so
        // the lookup without a channel below shows that 2 selects OPPO.
        world.WriteResource("Config/BuildSetting", "{\"adChannel\": 2}", ".json");
        var ads = AdConfigData.Instance;

        Assert.Equal(ADType.CPAD, ads.GetADType(ADSpot.SignIn, AdChannelsType.OPPO));
        Assert.Equal(ADType.RedGift, ads.GetADType("SignIn", "DOUYIN_EXPAND"));
        Assert.Equal(ADType.CPAD, ads.GetADType(ADSpot.SignIn));
        Assert.Equal(ADType.BannerStartAD, ads.GetADType(ADSpot.HomeStart));

        // The channel is read from the settings at each lookup, so changing it after the table was
        // loaded moves the result to the VIVO cell, RewardVideoAD.
        BuildSetting.Instance.adChannel = AdChannelsType.VIVO;
        Assert.Equal(ADType.RewardVideoAD, ads.GetADType(ADSpot.SignIn));
    }

    [Fact]
    public void A_spot_missing_from_the_table_shows_nothing_and_is_logged()
    {
        world.WriteResource("Data/CSV/AdConfigData", "Id,VIVO,OPPO,DOUYIN,DOUYIN_EXPAND,HUAWEI\nSignIn,CPAD,CPAD,CPAD,CPAD,CPAD\n");

        // An unknown spot falls back to NoAd, so the caller needs no special case; the log names
        // both spot and channel.
        Assert.Equal(ADType.NoAd, AdConfigData.Instance.GetADType(ADSpot.VideoEgg, AdChannelsType.VIVO));
        Assert.True(world.LoggedError("no advertisement kind for spot \"VideoEgg\" on channel \"VIVO\""));
    }

    [Fact]
    public void The_sign_in_rewards_keep_the_order_of_the_file()
    {
        world.WriteResource(
            "Data/JSON/SignInConfig",
            "{\"SignInReward\":[" +
            "{\"id\":2,\"dayIndex\":1,\"rewardType\":\"Coin\",\"rewardCount\":100,\"adRewardType\":\"Coin\",\"adRewardCount\":50}," +
            "{\"id\":3,\"dayIndex\":2,\"rewardType\":\"Skill\",\"rewardCount\":1,\"adRewardType\":\"Coin\",\"adRewardCount\":80}]}",
            ".json");
        var config = ConfigManager.Instance;

        config.LoadAllConfig();
        // Loading again replaces the list and does not append to it: two rewards remain, not four.
        config.LoadAllConfig();

        Assert.Equal(
            new[]
            {
                new SignInReward { id = 2, dayIndex = 1, rewardType = "Coin", rewardCount = 100, adRewardType = "Coin", adRewardCount = 50 },
                new SignInReward { id = 3, dayIndex = 2, rewardType = "Skill", rewardCount = 1, adRewardType = "Coin", adRewardCount = 80 },
            },
            config.signInRewardList);
    }

    /// <summary>
    /// The cases are a deleted file, an empty one, an entry lacking its reward members, and JSON
    /// cut off in the middle. The third is well-formed JSON, yet it still fails the load and leaves
    /// no partly filled reward behind.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"SignInReward\":[{\"id\":1,\"dayIndex\":1}]}")]
    [InlineData("{\"SignInReward\":[{\"id\":\"one\"")]
    public void A_missing_or_broken_sign_in_configuration_logs_and_gives_no_rewards(string? text)
    {
        if (text == null)
        {
            world.DeleteResource("Data/JSON/SignInConfig", ".json");
        }
        else
        {
            world.WriteResource("Data/JSON/SignInConfig", text, ".json");
        }

        ConfigManager.Instance.LoadSignInConfig();

        Assert.Empty(ConfigManager.Instance.signInRewardList);
        Assert.True(world.LoggedError("加载配置失败"));
    }

    [Fact]
    public void Build_settings_keep_their_defaults_for_members_the_file_leaves_out()
    {
        // The channel may also be given by name, and a member the settings do not know is ignored
        // without spoiling the rest.
        world.WriteResource("Config/BuildSetting", "{\"MaxE\": 12, \"adChannel\": \"HUAWEI\", \"showMoreGame\": true, \"unknown\": 1}", ".json");
        var setting = BuildSetting.Instance;

        Assert.Equal((12, 2, 2, 2), (setting.MaxE, setting.MaxB, setting.MaxH, setting.MaxN));
        Assert.Equal(AdChannelsType.HUAWEI, setting.adChannel);
        Assert.True(setting.showMoreGame);
        Assert.Equal((true, true, false, 250000f, 5, 3), (setting.adEnable, setting.IsShowAdIcon, setting.adDefaultEnable, setting.posLabelDis, setting.MaxGameScoreMult, setting.GameScoreMult));
        Assert.Same(setting, BuildSetting.Instance);
    }

    /// <summary>
    /// Only a file that is present but unreadable logs "is not valid"; a missing one gives the
    /// defaults without that error. One value of the wrong type, such as "many" for MaxE, is enough
    /// to count as broken.
    /// </summary>
    [Theory]
    [InlineData("{\"MaxE\": \"many\"}", true)]
    [InlineData("not json", true)]
    [InlineData(null, false)]
    public void Missing_or_broken_build_settings_give_the_defaults(string? text, bool broken)
    {
        if (text == null)
        {
            world.DeleteResource("Config/BuildSetting", ".json");
        }
        else
        {
            world.WriteResource("Config/BuildSetting", text, ".json");
        }

        var setting = BuildSetting.Instance;

        Assert.Equal((2, AdChannelsType.VIVO, false), (setting.MaxE, setting.adChannel, setting.showMoreGame));
        Assert.Equal(broken, world.LoggedError("Config/BuildSetting is not valid"));
    }
}
