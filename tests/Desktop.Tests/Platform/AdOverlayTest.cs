/*
 * Drives AdOverlay with times passed in by hand, so no test waits on a real clock. The callback
 * appends to answers, so that list shows both which answer came and how many times. A rewarded
 * advertisement must give exactly one answer, while an interstitial closes without giving any.
 * xUnit builds a new instance for each case, so no answers carry over between tests.
 */
namespace Hatchling.Desktop.Tests;

public sealed class AdOverlayTest
{
    private readonly List<bool> answers = new();
    private readonly AdOverlay overlay;

    public AdOverlayTest() => overlay = new AdOverlay(answers.Add);

    [Fact]
    public void A_rewarded_advertisement_closed_early_fails_once()
    {
        overlay.Open("RewardVideoAD", "VideoReborn", rewarded: true, now: 10);

        // One of the three seconds has run, so Finish refuses and leaves the overlay open; the
        // first Close then answers false and the second adds nothing.
        Assert.False(overlay.Finish(11));
        overlay.Close(11);
        overlay.Close(11.5);

        Assert.Equal(new[] { false }, answers);
        Assert.False(overlay.IsOpen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_advertisement_watched_to_the_end_finishes_once_whichever_button_ends_it(bool finishButton)
    {
        overlay.Open("RewardVideoAD", "VideoSkin", rewarded: true, now: 10);

        Assert.Equal(1f, overlay.Remaining(12), 3);
        if (finishButton)
        {
            Assert.True(overlay.Finish(13.01));
        }
        else
        {
            overlay.Close(13.01);
        }

        overlay.Close(14);
        Assert.Equal(new[] { true }, answers);
    }

    [Fact]
    public void An_interstitial_answers_nothing_can_be_skipped_and_leaves_by_itself()
    {
        overlay.Open("CPAD", "HomeStart", rewarded: false, now: 0);
        overlay.Tick(AdOverlay.InterstitialSeconds - 0.1);
        Assert.True(overlay.IsOpen);
        overlay.Tick(AdOverlay.InterstitialSeconds);
        Assert.False(overlay.IsOpen);

        overlay.Open("CPAD", "HomeStart", rewarded: false, now: 5);
        overlay.Close(5.1);

        Assert.False(overlay.IsOpen);
        Assert.Empty(answers);
    }

    [Fact]
    public void An_interstitial_never_hides_a_rewarded_advertisement_waiting_for_its_answer()
    {
        overlay.Open("RewardVideoAD", "VideoReborn", rewarded: true, now: 0);
        overlay.Open("CPAD", "RebornEnd", rewarded: false, now: 1);

        Assert.True(overlay.Rewarded);
        Assert.Equal("VideoReborn", overlay.Spot);
        // Ten seconds is past the full three, yet Tick closes only interstitials by itself; this
        // one still waits for its answer.
        overlay.Tick(10);
        Assert.True(overlay.IsOpen);
    }

    [Fact]
    public void A_newer_rewarded_request_replaces_the_older_and_only_it_is_answered()
    {
        overlay.Open("RewardVideoAD", "VideoReborn", rewarded: true, now: 0);
        overlay.Open("RewardVideoAD", "VideoSkin", rewarded: true, now: 2);

        // The three seconds count from the second Open at 2: at 4 only two have passed, though
        // four have since the first Open.
        Assert.False(overlay.Finish(4));
        Assert.True(overlay.Finish(5.01));
        Assert.Equal(new[] { true }, answers);
        Assert.Equal("VideoSkin", overlay.Spot);
    }
}
