/*
 * Plays two rewarded requests through the whole chain in a real window: AdManager.ShowAD, the
 * bridge, the overlay drawn by the renderer, and the answer back to the callback. The test stands
 * in for the player by calling Finish and Close on the bridge's overlay. An answer reaches the
 * callback only when a later frame runs, so a frame follows each choice before the list is
 * checked. A saved screenshot proves that the overlay was really drawn.
 */
using Hatchling.Content;
using Hatchling.Engine;
using Hatchling.Game;
using Raylib_cs;

namespace Hatchling.Desktop.Tests;

public sealed class RewardedOverlayWindowTest
{
    private const float FrameTime = 1f / 30f;

    /// <summary>
    /// In a real window over the demo scene: a rewarded request shows the stand-in overlay (kept as a PNG in
    /// HATCHLING_SMOKE_OUT when set), watching it to the end answers true, closing the next one early false.
    /// </summary>
    [DisplayFact]
    public unsafe void A_rewarded_request_shows_the_overlay_and_its_choices_answer_true_then_false()
    {
        var keep = Environment.GetEnvironmentVariable("HATCHLING_SMOKE_OUT");
        // A folder named by the variable belongs to the caller and is kept at the end; only the
        // temporary one is deleted.
        var shots = keep ?? Path.Combine(Path.GetTempPath(), "hatchling-overlay-" + Guid.NewGuid().ToString("N"));
        var data = Path.Combine(Path.GetTempPath(), "hatchling-overlay-data-" + Guid.NewGuid().ToString("N"));
        var screenshot = Path.Combine(shots, "rewarded-overlay.png");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(RaylibHost.DefaultWidth, RaylibHost.DefaultHeight, "rewarded overlay");
        var context = new EngineContext(new EngineOptions { DataDirectory = data });
        var renderer = new WindowRenderer();
        try
        {
            DemoScene.Register(context);
            context.Scenes.LoadSceneNow(DemoScene.Name);
            var bridge = new WindowedPlatformBridge(context);
            context.Platform = bridge;
            renderer.AddLayer(new PlatformOverlayLayer(bridge));
            ADInterface.Instance.Init();
            AdManager.Instance.SetReady();
            var answers = new List<bool>();

            AdManager.Instance.ShowAD(ADSpot.VideoReborn, answers.Add);
            Run(context, renderer, 15);
            Directory.CreateDirectory(shots);
            // This only asks for the capture; the single frame run next draws and saves it, so the
            // folder has to exist by now.
            renderer.CaptureNextFrame(screenshot);
            Run(context, renderer, 1);

            Assert.True(bridge.IsModal);
            Assert.Empty(answers);
            AssertOverlayOnScreen(screenshot);

            // With three seconds to watch and 30 frames a second this is about 92 frames; the two
            // extra make up for the cast cutting off a fraction.
            Run(context, renderer, (int)(AdOverlay.RewardedSeconds / FrameTime) + 2);
            Assert.True(bridge.Ad.Finish(context.Time.RealtimeSinceStartup));
            Run(context, renderer, 1);
            Assert.Equal(new[] { true }, answers);

            AdManager.Instance.ShowAD(ADSpot.VideoReborn, answers.Add);
            Run(context, renderer, 10);
            // Ten frames are a third of a second, far short of the full time, so closing here
            // counts as giving up.
            bridge.Ad.Close(context.Time.RealtimeSinceStartup);
            Run(context, renderer, 1);
            Assert.Equal(new[] { true, false }, answers);
            Assert.False(bridge.IsModal);
        }
        finally
        {
            // The renderer goes before CloseWindow, which tears down the graphics context it draws
            // with.
            renderer.Dispose();
            Raylib.CloseWindow();
            context.Release();
            if (keep == null && Directory.Exists(shots))
            {
                Directory.Delete(shots, recursive: true);
            }

            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }

    private static void Run(EngineContext context, WindowRenderer renderer, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            context.RunFrame(FrameTime, renderer);
        }
    }

    /// <summary>The card of the overlay fills the middle of the screen with its light colour.</summary>
    private static unsafe void AssertOverlayOnScreen(string path)
    {
        Assert.True(File.Exists(path), "the screenshot was saved");
        var image = Raylib.LoadImage(path);
        var colors = Raylib.LoadImageColors(image);
        try
        {
            var card = 0;
            var samples = 0;
            // Samples every seventh pixel of the middle fifth of the height and middle half of the
            // width. A 540 by 960 image gives 28 rows of 39, or 1092 samples, of which more than
            // 364 must have the card's exact colour; the rest may be anything drawn over it.
            for (var y = image.Height * 2 / 5; y < image.Height * 3 / 5; y += 7)
            {
                for (var x = image.Width / 4; x < image.Width * 3 / 4; x += 7)
                {
                    var c = colors[(y * image.Width) + x];
                    samples++;
                    if (c.R == 250 && c.G == 248 && c.B == 240)
                    {
                        card++;
                    }
                }
            }

            Assert.True(card > samples / 3, $"only {card} of {samples} samples in the middle show the overlay's card");
        }
        finally
        {
            // Both buffers are native memory that the garbage collector does not free, so they are
            // unloaded even when the assertion fails.
            Raylib.UnloadImageColors(colors);
            Raylib.UnloadImage(image);
        }
    }
}
