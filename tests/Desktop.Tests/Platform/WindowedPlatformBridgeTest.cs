/*
 * Sends the bridge the same kind of named calls the game makes and checks what opens, what is
 * logged and what is queued. Answers go into the context's message queue, and as no test here runs
 * a frame, PendingCount shows how many have been sent. IsModal tells whether something on screen
 * needs the player first: a rewarded advertisement or the more games notice does, an interstitial
 * does not.
 */
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Desktop.Tests;

public sealed class WindowedPlatformBridgeTest : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "hatchling-windowed-" + Guid.NewGuid().ToString("N"));
    private readonly EngineContext context;
    private readonly WindowedPlatformBridge bridge;

    public WindowedPlatformBridgeTest()
    {
        context = new EngineContext(new EngineOptions { DataDirectory = root });
        context.Logger.ClearSinks();
        bridge = new WindowedPlatformBridge(context);
        // The context gets the same bridge that the tests call directly, so both sides share one
        // set of overlay state.
        context.Platform = bridge;
    }

    public void Dispose()
    {
        context.Release();
        // Directory.Delete throws on a missing folder, and a test may end without one having been
        // made.
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void A_rewarded_request_opens_the_overlay_and_waits_for_the_player()
    {
        bridge.Call(PlatformNames.CurrentActivity, "ADEvent", "RewardVideoAD", "VideoReborn");

        Assert.True(bridge.Ad.IsOpen);
        Assert.True(bridge.IsModal);
        // Nothing may be queued while the player has yet to choose; closing then queues exactly
        // one message.
        Assert.Equal(0, context.Messages.PendingCount);

        bridge.Ad.Close(context.Time.RealtimeSinceStartup);
        Assert.Equal(1, context.Messages.PendingCount);
        Assert.False(bridge.IsModal);
    }

    [Fact]
    public void An_interstitial_is_not_modal()
    {
        bridge.Call(PlatformNames.CurrentActivity, "ADEvent", "CPAD", "HomeStart");

        Assert.True(bridge.Ad.IsOpen);
        Assert.False(bridge.IsModal);
    }

    [Theory]
    [InlineData("BannerStartAD", "HomeStart")]
    [InlineData("NativeStartAD", "RebornStart")]
    [InlineData("NativeEndAD", "PauseEnd")]
    public void A_banner_or_native_box_is_only_logged_and_never_covers_the_game(string adType, string spot)
    {
        bridge.Call(PlatformNames.CurrentActivity, "ADEvent", adType, spot);

        Assert.False(bridge.Ad.IsOpen);
        Assert.False(bridge.IsModal);
        Assert.Equal(0, context.Messages.PendingCount);
        // The log line is the only trace of such a request, for example "BannerStartAD at
        // HomeStart".
        Assert.True(context.Logger.Contains(LogLevel.Info, adType + " at " + spot));
    }

    [Fact]
    public void A_fixed_answer_from_the_command_line_skips_the_overlay()
    {
        // A fixed answer replaces asking the player, so the request below queues its message
        // within the call itself and no overlay opens.
        Assert.True(bridge.Configure("AdAnswer", "finish"));

        bridge.Call(PlatformNames.CurrentActivity, "ADEvent", "RewardVideoAD", "VideoReborn");

        Assert.False(bridge.Ad.IsOpen);
        Assert.Equal(1, context.Messages.PendingCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Exit_asks_first_and_quits_only_when_confirmed(bool confirm)
    {
        bridge.Call(PlatformNames.CurrentActivity, "OnExitGame");
        Assert.True(bridge.Exit.IsOpen);
        // The request alone must not end the game: the quit flag is set by Confirm, and Cancel
        // closes the dialog with the flag still false.
        Assert.False(context.QuitRequested);

        if (confirm)
        {
            bridge.Exit.Confirm();
        }
        else
        {
            bridge.Exit.Cancel();
        }

        Assert.False(bridge.Exit.IsOpen);
        Assert.Equal(confirm, context.QuitRequested);
    }

    [Fact]
    public void More_games_vibration_and_toasts_show_on_screen()
    {
        bridge.Call(PlatformNames.CurrentActivity, "MoreGame");
        bridge.Call(PlatformNames.VibrationClass, "ShakePhone", 50L, 200);
        bridge.CallStatic(PlatformNames.ToastClass, "show", "SendADEvent -- 广告类型：CPAD", "LENGTH_LONG");

        // One reading of the clock serves all the checks, so they do not depend on how fast the
        // test runs: the vibration has stopped 0.2 s later, while the toast is still active after
        // 3 s.
        var now = context.Time.RealtimeSinceStartup;
        Assert.True(bridge.MoreGameOpen);
        Assert.True(bridge.IsModal);
        Assert.InRange(bridge.Vibration.Strength(now), 0.7f, 0.8f);
        Assert.Equal(0f, bridge.Vibration.Strength(now + 0.2));
        Assert.True(bridge.Toast.IsActive(now + 3));
        Assert.Equal("SendADEvent -- 广告类型：CPAD", bridge.Toast.Text);
        Assert.True(context.Logger.Contains(LogLevel.Info, "Toast: SendADEvent"));
    }
}
