/*
 * Tests the simulated platform side on its own: how it answers advertisements, takes switches,
 * refuses unknown calls and writes analytics. The bridge is built on the test game's context but
 * is not installed as its platform, except where a test does so. Its answers to the game are
 * messages queued in that context, so tests count the pending ones first and run a frame where
 * delivery matters. The analytics are read back from the file in the save directory.
 */
using System.Text.Json;

using Hatchling.Engine;

namespace Hatchling.Game.Tests.Platform;

public sealed class SimulatedPlatformBridgeTest : IDisposable
{
    private readonly TestGame game = new();
    private readonly SimulatedPlatformBridge bridge;

    public SimulatedPlatformBridgeTest() => bridge = new SimulatedPlatformBridge(game.Context);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_game_answers_with_the_simulated_side_until_a_host_sets_its_own()
    {
        // The context itself starts with a bridge that answers null to this call. GamePlatform.Of
        // puts the simulated side in its place, but gives way to a bridge the host has set.
        Assert.IsType<NullPlatformBridge>(game.Context.Platform);
        Assert.Null(game.Context.Platform.Call("currentActivity", "IsADEnable", "HomeStart"));
        Assert.IsType<SimulatedPlatformBridge>(GamePlatform.Of(game.Context));

        game.Context.Platform = bridge;
        Assert.Same(bridge, GamePlatform.Of(game.Context));
    }

    /// <summary>
    /// A null message means that no answer is expected. Ask ends as Finish for a rewarded video
    /// here, while the other kinds stay silent whatever the setting.
    /// </summary>
    [Theory]
    [InlineData(AdAnswer.Finish, "RewardVideoAD", "FinishAdvertisement")]
    [InlineData(AdAnswer.Fail, "RewardVideoAD", "FailAdvertisement")]
    [InlineData(AdAnswer.Never, "RewardVideoAD", null)]
    [InlineData(AdAnswer.Ask, "RewardVideoAD", "FinishAdvertisement")]
    [InlineData(AdAnswer.Finish, "CPAD", null)]
    [InlineData(AdAnswer.Fail, "SceneVideoAD", null)]
    [InlineData(AdAnswer.Ask, "BannerStartAD", null)]
    [InlineData(AdAnswer.Ask, "NativeEndAD", null)]
    public void Only_a_rewarded_advertisement_is_answered_and_as_the_setting_says(AdAnswer answer, string adType, string? message)
    {
        bridge.RewardedAnswer = answer;

        bridge.Call(PlatformNames.CurrentActivity, "ADEvent", adType, "VideoReborn");

        // The answer waits in the queue, so the receiver can be created after the call. The frame
        // then finds it by its node name, which must be "ADInterface".
        Assert.Equal(message == null ? 0 : 1, game.Context.Messages.PendingCount);
        var receiver = new Node(game.Context, "ADInterface").AddComponent<Receiver>();
        game.Context.RunFrame(1f / 30f);
        Assert.Equal(message == null ? Array.Empty<string>() : new[] { message }, receiver.Received);
    }

    /// <summary>
    /// The last two columns are whether Configure accepts the pair and how many messages it queues.
    /// Only the Set... switches go to the game; IsADEnable and AdAnswer change the bridge itself
    /// and queue nothing.
    /// </summary>
    [Theory]
    [InlineData("SetAllAdsEnable", "false", true, 1)]
    [InlineData("SetAdChannel", "2", true, 1)]
    [InlineData("IsADEnable", "false", true, 0)]
    [InlineData("IsADEnable", "maybe", false, 0)]
    [InlineData("AdAnswer", "fail", true, 0)]
    [InlineData("AdAnswer", "7", false, 0)]
    [InlineData("SetEverything", "true", false, 0)]
    public void Configure_posts_switch_messages_and_sets_its_own_answers(string name, string value, bool known, int posted)
    {
        Assert.Equal(known, bridge.Configure(name, value));
        Assert.Equal(posted, game.Context.Messages.PendingCount);
        Assert.Equal(!known, game.Context.Logger.Contains(LogLevel.Warning, $"'{name}={value}'"));
        // AdEnable starts true and only the accepted "false" clears it, so "maybe" must leave it
        // true. In the same way RewardedAnswer starts as Finish, and "7" must not change it
        // although it is a number.
        Assert.Equal(!(name == "IsADEnable" && known), bridge.AdEnable);
        Assert.Equal(name == "AdAnswer" && known ? AdAnswer.Fail : AdAnswer.Finish, bridge.RewardedAnswer);
    }

    [Fact]
    public void IsADEnable_answers_the_setting_as_text()
    {
        Assert.Equal("true", bridge.Call(PlatformNames.CurrentActivity, "IsADEnable", "VideoSkin"));
        bridge.AdEnable = false;
        Assert.Equal("false", bridge.Call(PlatformNames.CurrentActivity, "IsADEnable", "VideoSkin"));
    }

    /// <summary>
    /// The three cases fail for different reasons: an unknown method, a known method with one
    /// argument instead of two, and an unknown handle.
    /// </summary>
    [Theory]
    [InlineData(PlatformNames.CurrentActivity, "Launch", 0)]
    [InlineData(PlatformNames.CurrentActivity, "ADEvent", 1)]
    [InlineData("com.example.Nothing", "SendEvent", 2)]
    public void A_call_the_platform_side_does_not_have_throws_with_its_name(string handle, string method, int count)
    {
        var args = new PlatformArg[count];
        Array.Fill(args, "x");

        var error = Assert.Throws<PlatformCallException>(() => bridge.Call(handle, method, args));
        Assert.Contains(method, error.Message);
        Assert.Throws<PlatformCallException>(() => bridge.CallStatic("com.example.Nothing", PlatformNames.GetInstance));
    }

    [Fact]
    public void Analytics_lines_are_json_with_the_texts_unescaped()
    {
        // The static call returns a handle, which then serves as the target of the instance calls.
        var analytics = bridge.CallStatic(PlatformNames.AnalyticsClass, PlatformNames.GetInstance)!;
        bridge.Call(analytics, "SendEvent", "Get_Skin", "level-3|skin-2|state-金币");
        bridge.Call(analytics, "pageEnd", "SkinPage");

        var lines = File.ReadAllLines(game.SaveFile(AnalyticsLog.FileName));
        Assert.Equal(2, lines.Length);
        // The raw line is searched before it is parsed, because the parser would turn escaped
        // characters back into the same text and hide the difference.
        Assert.Contains("state-金币", lines[0]);
        var first = JsonDocument.Parse(lines[0]).RootElement;
        Assert.Equal("Get_Skin", first.GetProperty("name").GetString());
        Assert.Equal("level-3|skin-2|state-金币", first.GetProperty("params").GetString());
        Assert.Equal("pageEnd", JsonDocument.Parse(lines[1]).RootElement.GetProperty("kind").GetString());
    }

    [Fact]
    public void An_unwritable_analytics_file_is_logged_once_and_the_run_goes_on()
    {
        using var world = new TestGame();
        var blocked = world.Context;
        // With a plain file in place of the data directory, no file can be created below it, so
        // every write fails. The delete is not recursive and needs the directory to be empty.
        Directory.Delete(world.DataDirectory);
        File.WriteAllText(world.DataDirectory, "a file where the directory should be");
        var side = new SimulatedPlatformBridge(blocked);

        side.Call(PlatformNames.AnalyticsClass, "pageStart", "HomePanel");
        side.Call(PlatformNames.AnalyticsClass, "pageEnd", "HomePanel");

        // Both calls fail to write, yet Single accepts exactly one matching error, and neither
        // call may throw.
        Assert.Single(blocked.Logger.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("analytics are off", StringComparison.Ordinal));
    }

    [Fact]
    public void Numbers_pass_as_numbers_and_read_as_text()
    {
        // Both values convert implicitly. Text that is no number, such as "fifty", reads as 0
        // instead of throwing.
        PlatformArg number = 200L;
        PlatformArg text = "50";

        Assert.False(number.IsText);
        Assert.Equal("200", number.Text);
        Assert.Equal(50, text.Number);
        Assert.Equal(0, ((PlatformArg)"fifty").Number);
    }

    /// <summary>
    /// Stands in for the game's advertisement receiver. The method names must match the message
    /// names, since a message is delivered to the method it names.
    /// </summary>
    private sealed class Receiver : Component
    {
        public List<string> Received { get; } = new();

        public void FinishAdvertisement() => Received.Add(nameof(FinishAdvertisement));

        public void FailAdvertisement() => Received.Add(nameof(FailAdvertisement));
    }
}
