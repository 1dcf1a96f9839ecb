/*
 * Checks the path of an ad request from AdManager through ADInterface to the platform bridge and
 * back. Some requests are answered at once by gates in the game; the others appear in
 * Bridge.Requests, and their answer returns as a message to the "ADInterface" object, delivered
 * when the host steps. The pending rewarded callback sits in a single slot, adFinishCallBack, and
 * several tests pin when it is set, replaced, kept or cleared. InitAds has to run before a request
 * is made.
 */
using Hatchling.Engine;

namespace Hatchling.Game.Tests;

public sealed class AdManagerTest : IDisposable
{
    private readonly PlatformDriver world = new();
    /// <summary>
    /// Collects each callback value in order, so a test can tell a missing or repeated answer from
    /// a wrong one.
    /// </summary>
    private readonly List<bool> answers = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_spot_that_shows_nothing_answers_false_at_once_without_reaching_the_platform()
    {
        world.InitAds();

        AdManager.Instance.ShowAD(ADSpot.HomeEnd, answers.Add);
        // The same spot without a callback must also be accepted; it adds nothing to the answers.
        AdManager.Instance.ShowAD(ADSpot.HomeEnd);

        Assert.Equal(new[] { false }, answers);
        Assert.Empty(world.Bridge.Requests);
    }

    [Fact]
    public void Before_the_loading_screen_finishes_every_request_answers_false_at_once()
    {
        // InitAds without ready leaves AdManager closed, so the rewarded request is refused with
        // false instead of being queued for later.
        world.InitAds(ready: false);

        AdManager.Instance.ShowAD(ADSpot.VideoReborn, answers.Add);
        AdManager.Instance.ShowAD(ADSpot.HomeStart);

        Assert.Equal(new[] { false }, answers);
        Assert.Empty(world.Bridge.Requests);
    }

    /// <summary>
    /// The toast setting makes no difference on this path: AdManager answers before ADInterface is
    /// involved, and the interstitial is not sent either.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_rewards_granted_by_the_build_a_video_answers_true_and_nothing_reaches_the_platform(bool toast)
    {
        world.InitAds();
        BuildSetting.Instance.adDefaultEnable = true;
        BuildSetting.Instance.isTavraShowToast = toast;

        AdManager.Instance.ShowAD(ADSpot.VideoSkin, answers.Add);
        AdManager.Instance.ShowAD(ADSpot.HomeStart);

        Assert.Equal(new[] { true }, answers);
        Assert.Empty(world.Bridge.Requests);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_event_with_rewards_granted_by_the_build_finishes_at_once_with_only_the_debug_toast(bool toast)
    {
        world.InitAds();
        BuildSetting.Instance.adDefaultEnable = true;
        BuildSetting.Instance.isTavraShowToast = toast;

        // Goes past AdManager straight to ADInterface, where the grant is also immediate but the
        // toast setting does count: when on, the toast is the only thing sent to the bridge.
        ADInterface.Instance.SendADVideoEvent(ADType.RewardVideoAD, ADSpot.VideoSkin, answers.Add);

        Assert.Equal(new[] { true }, answers);
        var expected = toast ? new[] { "android.widget.Toast.show(SendADEvent -- 广告类型：RewardVideoAD    广告位置：VideoSkin,LENGTH_LONG)" } : Array.Empty<string>();
        Assert.Equal(expected, world.Bridge.Requests);
    }

    [Theory]
    [InlineData(AdAnswer.Finish, true)]
    [InlineData(AdAnswer.Fail, false)]
    public void A_rewarded_request_is_answered_by_the_platform_side_through_the_message_bus(AdAnswer answer, bool granted)
    {
        world.InitAds();
        world.Simulated.RewardedAnswer = answer;

        AdManager.Instance.ShowAD(ADSpot.VideoReborn, answers.Add);

        // ShowAD only posts the request. The answer waits on the message bus until the next step,
        // so no callback may have run yet.
        Assert.Empty(answers);
        Assert.Equal("currentActivity.ADEvent(RewardVideoAD,VideoReborn)", world.Bridge.Requests[^1]);
        world.Host.Step();
        Assert.Equal(new[] { granted }, answers);
        Assert.Null(ADInterface.Instance.adFinishCallBack);
    }

    [Fact]
    public void Two_rewarded_requests_and_one_finish_call_only_the_second_callback_with_true()
    {
        world.InitAds();
        // With no automatic answer both requests stay open, and the test posts the one finish
        // message itself.
        world.Simulated.RewardedAnswer = AdAnswer.Never;
        var first = new List<bool>();

        AdManager.Instance.ShowAD(ADSpot.VideoReborn, first.Add);
        AdManager.Instance.ShowAD(ADSpot.VideoSkin, answers.Add);
        world.Context.Messages.Post("ADInterface", "FinishAdvertisement", string.Empty);
        world.Host.Step(3);

        // The second request overwrote the slot, so the first callback is lost for good. The extra
        // frames show that it does not arrive late either.
        Assert.Empty(first);
        Assert.Equal(new[] { true }, answers);
        Assert.Equal(ADSpot.VideoSkin, ADInterface.Instance.adSpotCallBack);
    }

    [Fact]
    public void An_interstitial_leaves_a_pending_rewarded_callback_in_place()
    {
        world.InitAds();
        world.Simulated.RewardedAnswer = AdAnswer.Never;

        AdManager.Instance.ShowAD(ADSpot.VideoReborn, answers.Add);
        // An interstitial takes no callback and must not touch the slot; the failure posted
        // afterwards still reaches the rewarded callback as false.
        AdManager.Instance.ShowAD(ADSpot.HomeStart);
        world.Context.Messages.Post("ADInterface", "FailAdvertisement", string.Empty);
        world.Host.Step();

        Assert.Equal(new[] { false }, answers);
        Assert.Equal("currentActivity.ADEvent(CPAD,HomeStart)", world.Bridge.Requests[^1]);
    }

    /// <summary>
    /// A late or stray answer finds an empty slot. That is a normal case, so it is logged as
    /// information and not as an error.
    /// </summary>
    [Fact]
    public void An_answer_with_nothing_pending_only_logs()
    {
        world.InitAds();

        world.Context.Messages.Post("ADInterface", "FailAdvertisement", string.Empty);
        world.Host.Step();

        Assert.True(world.Logged(LogLevel.Info, "FailAdvertisement"));
        Assert.False(world.Logged(LogLevel.Error, "FailAdvertisement"));
    }

    [Fact]
    public void A_callback_that_asks_for_the_next_video_keeps_its_own_callback()
    {
        world.InitAds();
        world.Simulated.RewardedAnswer = AdAnswer.Finish;
        // The slot has to be emptied before the callback is invoked. If it were cleared
        // afterwards, the request made inside the callback would lose its own callback and only
        // one true would arrive.
        AdManager.Instance.ShowAD(ADSpot.VideoReborn, ok =>
        {
            answers.Add(ok);
            AdManager.Instance.ShowAD(ADSpot.VideoSkin, answers.Add);
        });

        world.Host.Step(2);

        Assert.Equal(new[] { true, true }, answers);
    }

    [Fact]
    public void An_undelivered_request_keeps_its_callback_pending_and_logs()
    {
        world.InitAds();
        // The bridge call fails, which is logged but not turned into a false answer: the callback
        // stays in the slot and the caller hears nothing.
        world.Bridge.FailEveryCall = true;

        AdManager.Instance.ShowAD(ADSpot.VideoReborn, answers.Add);
        world.Host.Step();

        Assert.Empty(answers);
        Assert.NotNull(ADInterface.Instance.adFinishCallBack);
        Assert.True(world.Logged(LogLevel.Error, "no such method ADEvent"));
    }

    [Fact]
    public void IsEnable_with_ads_off_is_false_without_asking_the_platform()
    {
        world.InitAds();
        // This switch is tested before the bridge is asked, hence the empty request list.
        BuildSetting.Instance.adEnable = false;

        Assert.False(AdManager.Instance.IsEnable(ADSpot.VideoTaskFinish));
        Assert.Empty(world.Bridge.Requests);
    }

    /// <summary>
    /// In the last row the simulated answer is false but the call itself fails, and the result is
    /// still true: a failed query counts as enabled and leaves an error in the log.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    public void IsEnable_asks_the_platform_and_counts_a_failed_call_as_enabled(bool platformAnswer, bool callFails, bool expected)
    {
        world.InitAds();
        world.Simulated.AdEnable = platformAnswer;
        world.Bridge.FailEveryCall = callFails;

        Assert.Equal(expected, AdManager.Instance.IsEnable(ADSpot.VideoTaskFinish));
        Assert.Equal("currentActivity.IsADEnable(VideoTaskFinish)", world.Bridge.Requests[^1]);
        Assert.Equal(callFails, world.Logged(LogLevel.Error, "no such method IsADEnable"));
    }

    [Fact]
    public void The_answer_receiver_survives_a_scene_change()
    {
        world.Context.Scenes.Register("Next", static _ => { });
        world.InitAds();
        world.Simulated.RewardedAnswer = AdAnswer.Finish;

        world.Context.Scenes.LoadSceneNow("Next");
        // Loading a scene is followed by SetReady before ads are requested again. The receiving
        // object has to outlive the load, or the posted answer would have nobody to go to.
        AdManager.Instance.SetReady();
        AdManager.Instance.ShowAD(ADSpot.VideoReborn, answers.Add);
        world.Host.Step();

        Assert.Equal(new[] { true }, answers);
    }
}
