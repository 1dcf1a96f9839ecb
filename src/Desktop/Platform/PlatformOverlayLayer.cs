/*
 * Paints the open overlays and reads their answers in the same pass, so a click is tested against
 * the button just drawn. Draw first lets an interstitial expire, then paints from the bottom up:
 * pulse, advertisement, more-games panel, exit dialog, toast. What is open is held by the
 * WindowedPlatformBridge, and answers go back to its objects; this layer keeps only the composed
 * lines and the flags telling what was open at the end of the last frame. Dispose must run before
 * the window closes, since it unloads a font.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;
using Raylib_cs;

namespace Hatchling.Desktop;

/// <summary>
/// Draws the simulated platform side over the game and takes the player's answers: the stand-in
/// advertisement (rewarded: countdown, "Close early" or "领取奖励"; interstitial: "Skip"), the empty
/// more-games panel, the exit confirmation, toasts and the vibration pulse. Add it as the last draw layer.
/// Keys: Enter takes the positive choice, Escape the negative one. A dialog takes input only from the
/// frame after it opened, so the click or key that opened it does not also answer it; the host filters
/// the game's input through <see cref="InputGate"/> so that what the overlays take never reaches the game.
/// </summary>
public sealed class PlatformOverlayLayer : IDrawLayer, IDisposable
{
    private static readonly Color Shade = new(0, 0, 0, 170);
    private static readonly Color Card = new(250, 248, 240, 255);
    private static readonly Color Ink = new(40, 40, 48, 255);
    private static readonly Color Muted = new(110, 110, 120, 255);
    private static readonly Color Good = new(60, 170, 90, 255);
    private static readonly Color Bad = new(200, 70, 60, 255);
    private static readonly Color Idle = new(170, 170, 175, 255);

    /// <summary>
    /// Indexed by the whole seconds left, with 0 for watched, so the entries go with
    /// AdOverlay.RewardedSeconds (3).
    /// </summary>
    private static readonly string[] Countdown = { "已看完。", "1 秒后可领取奖励…", "2 秒后可领取奖励…", "3 秒后可领取奖励…" };

    private readonly WindowedPlatformBridge bridge;
    private readonly OverlayText text;
    /// <summary>
    /// The Shown number the three lines below were made for. Shown is at least 1 once a request is
    /// open, so the initial 0 forces the first composition.
    /// </summary>
    private int composedFor;
    private string spotLine = string.Empty;
    private string typeLine = string.Empty;
    private string interstitialLine = string.Empty;
    private bool adSeen;
    private bool exitSeen;
    private bool moreSeen;

    public PlatformOverlayLayer(WindowedPlatformBridge bridge)
    {
        this.bridge = bridge;
        text = new OverlayText(bridge.Context.Resources.Root);
        InputGate = new OverlayInputGate(this, bridge);
    }

    public OverlayInputGate InputGate { get; }

    /// <summary>Whether a press at this point (top-left origin) belongs to the platform side, not the game.</summary>
    public bool CapturesPointer(Vector2 point, int screenWidth, int screenHeight) =>
        bridge.IsModal || (bridge.Ad.IsOpen && Raylib.CheckCollisionPointRec(point, InterstitialBox(screenWidth)));

    public void Draw(EngineContext context, int screenWidth, int screenHeight)
    {
        var now = context.Time.RealtimeSinceStartup;
        // Comes before the IsOpen test, so an interstitial whose time is up is not drawn once
        // more.
        bridge.Ad.Tick(now);
        DrawPulse(now, screenWidth, screenHeight);

        if (bridge.Ad.IsOpen)
        {
            ComposeAdLines();
            if (bridge.Ad.Rewarded)
            {
                DrawRewarded(now, screenWidth, screenHeight, adSeen);
            }
            else
            {
                DrawInterstitial(now, screenWidth, adSeen);
            }
        }

        // Sampled after the drawing, so an overlay closed by this frame's answer counts as unseen
        // and again starts without input when it next opens.
        adSeen = bridge.Ad.IsOpen;

        if (bridge.MoreGameOpen)
        {
            DrawMoreGame(screenWidth, screenHeight, moreSeen);
        }

        moreSeen = bridge.MoreGameOpen;

        if (bridge.Exit.IsOpen)
        {
            DrawExit(screenWidth, screenHeight, exitSeen);
        }

        exitSeen = bridge.Exit.IsOpen;
        DrawToast(now, screenWidth, screenHeight);
    }

    private void DrawRewarded(double now, int width, int height, bool takesInput)
    {
        var ad = bridge.Ad;
        Raylib.DrawRectangle(0, 0, width, height, Shade);
        var card = CardRect(width, height, 0.46f);
        Raylib.DrawRectangleRounded(card, 0.08f, 8, Card);
        var x = card.X + 24;
        var y = card.Y + 24;
        Text("广告（模拟）", x, y, 26, Bad);
        Text("这个方框代替一段激励视频广告，", x, y + 48, 20, Ink);
        Text("这里不会播放真正的广告。", x, y + 74, 20, Ink);
        Text(spotLine, x, y + 140, 18, Muted);
        Text(typeLine, x, y + 164, 18, Muted);

        var remaining = ad.Remaining(now);
        var ready = ad.CanFinish(now);
        // Rounded up: 2.4 seconds left shows entry 3 and 0.2 shows entry 1. The clamp keeps the
        // index inside the array and leaves entry 0 to the watched state.
        var status = Countdown[ready ? 0 : Math.Clamp((int)Math.Ceiling(remaining), 1, Countdown.Length - 1)];
        Text(status, x, y + 204, 24, ready ? Good : Ink);
        var bar = new Rectangle(x, y + 240, card.Width - 48, 10);
        Raylib.DrawRectangleRec(bar, Idle);
        // Fills as the time runs down: 3 seconds left give no width, 1.5 give half and 0 gives the
        // whole bar.
        Raylib.DrawRectangleRec(bar with { Width = bar.Width * (1f - (remaining / AdOverlay.RewardedSeconds)) }, Good);

        // Button draws as well as tests, so it stands before the key test in each condition; the
        // other way round, a key press would skip the drawing. The else lets one answer through
        // per frame, with closing tested first.
        var (left, right) = ButtonRow(card);
        // Once watched, closing also grants the reward: the button loses its warning colour.
        if (Button(left, ready ? "关闭" : "提前关闭", ready ? Ink : Bad, true, takesInput) || (takesInput && Raylib.IsKeyPressed(KeyboardKey.Escape)))
        {
            ad.Close(now);
        }
        else if (Button(right, "领取奖励", Good, ready, takesInput) || (takesInput && ready && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            ad.Finish(now);
        }
    }

    /// <summary>
    /// There are no key shortcuts here: an interstitial is not modal, so the game goes on receiving
    /// the keys. Close sends no answer for it, as only rewarded requests get one.
    /// </summary>
    private void DrawInterstitial(double now, int width, bool takesInput)
    {
        var box = InterstitialBox(width);
        Raylib.DrawRectangleRounded(box, 0.2f, 6, Card);
        Raylib.DrawRectangleRoundedLinesEx(box, 0.2f, 6, 2, Bad);
        Text("插屏广告（模拟）", box.X + 14, box.Y + 10, 18, Bad);
        Text(interstitialLine, box.X + 14, box.Y + 36, 16, Muted);
        var skip = new Rectangle(box.X + box.Width - 86, box.Y + 14, 72, box.Height - 28);
        if (Button(skip, "跳过", Ink, true, takesInput))
        {
            bridge.Ad.Close(now);
        }
    }

    private void DrawMoreGame(int width, int height, bool takesInput)
    {
        Raylib.DrawRectangle(0, 0, width, height, Shade);
        var card = CardRect(width, height, 0.26f);
        Raylib.DrawRectangleRounded(card, 0.08f, 8, Card);
        Text("更多游戏", card.X + 24, card.Y + 24, 26, Ink);
        Text("这里没有游戏商店。", card.X + 24, card.Y + 70, 20, Muted);
        var close = new Rectangle(card.X + (card.Width / 2) - 80, card.Y + card.Height - 74, 160, 50);
        // Either key closes the panel, as there is nothing to choose. Clearing the flag gives
        // input back to the game unless another dialog is open.
        if (Button(close, "关闭", Ink, true, takesInput)
            || (takesInput && (Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Enter))))
        {
            bridge.MoreGameOpen = false;
        }
    }

    private void DrawExit(int width, int height, bool takesInput)
    {
        Raylib.DrawRectangle(0, 0, width, height, Shade);
        var card = CardRect(width, height, 0.24f);
        Raylib.DrawRectangleRounded(card, 0.08f, 8, Card);
        Text("退出游戏？", card.X + 24, card.Y + 24, 26, Ink);
        Text("你的进度已保存。", card.X + 24, card.Y + 70, 20, Muted);
        var (left, right) = ButtonRow(card);
        // Cancelling is tested first, so it wins when both keys go down in the same frame.
        if (Button(left, "取消", Ink, true, takesInput) || (takesInput && Raylib.IsKeyPressed(KeyboardKey.Escape)))
        {
            bridge.Exit.Cancel();
        }
        else if (Button(right, "退出", Bad, true, takesInput) || (takesInput && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            bridge.Exit.Confirm();
        }
    }

    private void DrawToast(double now, int width, int height)
    {
        var toast = bridge.Toast;
        if (!toast.IsActive(now))
        {
            return;
        }

        const int size = 18;
        // Measure does the same language lookup as Text, so the box fits the words shown, with 16
        // pixels of padding at each side and 10 above and below.
        var measured = Measure(toast.Text, size);
        var box = new Rectangle((width - measured.X - 32) / 2, height - 120, measured.X + 32, measured.Y + 20);
        Raylib.DrawRectangleRounded(box, 0.5f, 8, new Color(30, 30, 30, 220));
        Text(toast.Text, box.X + 16, box.Y + 10, size, Color.White);
    }

    private void DrawPulse(double now, int width, int height)
    {
        var strength = bridge.Vibration.Strength(now);
        if (strength <= 0)
        {
            return;
        }

        // Strength 1 gives an 18-pixel border at alpha 220 and 0.5 gives 11 pixels at 110, so the
        // border thins and fades together.
        var thickness = 4 + (14 * strength);
        Raylib.DrawRectangleLinesEx(new Rectangle(0, 0, width, height), thickness, new Color(255, 200, 60, (int)(220 * strength)));
    }

    public void Dispose() => text.Dispose();

    /// <summary>The lines naming the advertisement, composed once per request rather than every frame.</summary>
    private void ComposeAdLines()
    {
        var ad = bridge.Ad;
        if (composedFor == ad.Shown)
        {
            return;
        }

        composedFor = ad.Shown;
        spotLine = Localization.Instance.Format("广告位置：{0}", [ad.Spot]);
        typeLine = Localization.Instance.Format("广告类型：{0}", [ad.AdType]);
        interstitialLine = ad.Spot + "  " + ad.AdType;
    }

    /// <summary>
    /// Shared by the drawing and CapturesPointer, so the area withheld from the game is the one the
    /// player sees. A width of 720 gives a 420-pixel box at x 150; a width of 300 gives 268 pixels
    /// with 16 free at each side.
    /// </summary>
    private static Rectangle InterstitialBox(int width)
    {
        var boxWidth = Math.Min(width - 32, 420);
        return new Rectangle((width - boxWidth) / 2f, 24, boxWidth, 64);
    }

    /// <summary>
    /// The height has a floor of 220: a share of 0.24 on a canvas 800 high is 192, so the card
    /// becomes 220. The small dialogs need that room for two text lines above the buttons.
    /// </summary>
    private static Rectangle CardRect(int width, int height, float heightShare)
    {
        var cardWidth = Math.Min(width * 0.88f, 460f);
        var cardHeight = Math.Max(220f, height * heightShare);
        return new Rectangle((width - cardWidth) / 2, (height - cardHeight) / 2, cardWidth, cardHeight);
    }

    private static (Rectangle Left, Rectangle Right) ButtonRow(Rectangle card)
    {
        // The 72 is three gaps of 24: left, middle and right. A 460-pixel card gives buttons 194
        // wide at offsets 24 and 242.
        var buttonWidth = (card.Width - 72) / 2;
        var y = card.Y + card.Height - 74;
        return (new Rectangle(card.X + 24, y, buttonWidth, 50), new Rectangle(card.X + 48 + buttonWidth, y, buttonWidth, 50));
    }

    /// <summary>Draws a button and answers whether it was clicked this frame.</summary>
    private bool Button(Rectangle rect, string label, Color color, bool enabled, bool takesInput)
    {
        var hovered = Raylib.CheckCollisionPointRec(RaylibInput.CanvasMouse, rect);
        Raylib.DrawRectangleRounded(rect, 0.3f, 6, enabled ? color : Idle);
        var measured = Measure(label, 20);
        Text(label, rect.X + ((rect.Width - measured.X) / 2), rect.Y + ((rect.Height - measured.Y) / 2), 20, Color.White);
        // Asks raylib directly, past InputGate, which filters only what the game sees. A press
        // counts in the frame it begins, so holding the button does not click again.
        return enabled && takesInput && hovered && Raylib.IsMouseButtonPressed(MouseButton.Left);
    }

    // The platform side's texts are Chinese like the game's and follow the player's language (a lookup, no allocation).
    private void Text(string line, float x, float y, int size, Color color) => text.Draw(Localization.Instance.Get(line), new Vector2(x, y), size, color);

    private Vector2 Measure(string line, int size) => text.Measure(Localization.Instance.Get(line), size);
}
