using Hatchling.Engine;

namespace Hatchling.Game.Tests;

/// <summary>
/// The platform side plays "RewardVideoAD" as a rewarded video and answers it; other kinds get no answer.
/// So the packaged table must give the spots that wait for an answer that kind (or nothing), and no other spot.
/// </summary>
public sealed class PackagedAdTableTest : IDisposable
{
    private static readonly ADSpot[] Rewarded =
    {
        ADSpot.VideoScore, ADSpot.VideoReborn, ADSpot.VideoSkin, ADSpot.VideoSKill, ADSpot.VideoEgg,
        ADSpot.VideoTaskFinish, ADSpot.VideoTaskRefresh, ADSpot.SignIn,
    };

    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Only_the_spots_that_wait_for_an_answer_show_rewarded_videos_on_every_channel()
    {
        foreach (var channel in Enum.GetValues<AdChannelsType>())
        {
            foreach (var spot in Enum.GetValues<ADSpot>())
            {
                var type = AdConfigData.Instance.GetADType(spot, channel);
                if (Array.IndexOf(Rewarded, spot) >= 0)
                {
                    Assert.True(type is ADType.RewardVideoAD or ADType.NoAd, $"{spot} on {channel} is {type}; its callback would wait for ever");
                }
                else
                {
                    Assert.True(type != ADType.RewardVideoAD, $"{spot} on {channel} is a rewarded video but nobody waits for its answer");
                }
            }
        }

        Assert.False(game.Context.Logger.Contains(LogLevel.Error, "AdConfigData"));
    }
}
