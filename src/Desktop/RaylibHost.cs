using Hatchling.Engine;
using Raylib_cs;

namespace Hatchling.Desktop;

/// <summary>
/// Runs the frame loop in a portrait raylib window with raylib audio: input in, one engine frame, drawing,
/// at the game's target frame rate. Focus loss becomes the application's focus and pause events (the game pauses a
/// level in play and mutes the sound until focus returns); the close button quits at once, like a quit request: the quit
/// event (which saves) is sent before the window closes.
/// </summary>
public sealed class RaylibHost : IGameHost
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    // A stalled window (dragged, debugged) must not jump the game forward by seconds.
    private const float MaxFrameDelta = 0.25f;

    private readonly LaunchOptions options;
    private EngineContext context = null!;

    public RaylibHost(LaunchOptions options) => this.options = options;

    public WindowRenderer Renderer { get; } = new();

    /// <summary>The window's input is reported first each frame; the loop's drivers (the autopilot) report over it.</summary>
    public int Run(FrameLoop loop)
    {
        context = loop.Context;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Hatchling Havoc");
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened (is there a display?).");
            return 1;
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        var audio = new RaylibAudioBackend(context.Logger);
        var ui = new UiDrawLayer(context);
        var overlay = context.Platform is WindowedPlatformBridge bridge ? new PlatformOverlayLayer(bridge) : null;
        try
        {
            context.Audio.Backend = audio;
            Renderer.AddLayer(ui);
            Renderer.AddLayer(new FpsLabelLayer());
            Renderer.AddLayer(new SaveNoticeLayer());
            if (overlay != null)
            {
                // The platform side's dialogs cover everything else.
                Renderer.AddLayer(overlay);
            }

            GameBoot.LoadFirstScene(context, options);
            Loop(loop, overlay?.InputGate);
            if (options.ScreenshotDirectory != null)
            {
                // Draw the final state once more and keep it: the last frame is already on screen.
                Renderer.CaptureNextFrame(Path.Combine(options.ScreenshotDirectory, $"frame-{context.Time.FrameCount:D5}.png"));
                Renderer.Render(context);
            }

            loop.End();
        }
        finally
        {
            // Textures, buffers and sounds go before the window and the device they live in.
            context.Audio.Backend = null;
            overlay?.Dispose();
            ui.Dispose();
            Renderer.Dispose();
            audio.Dispose();
            Raylib.CloseWindow();
        }

        return 0;
    }

    private void Loop(FrameLoop loop, OverlayInputGate? gate)
    {
        var targetFps = context.Time.TargetFrameRate;
        Raylib.SetTargetFPS(targetFps);
        bool? focused = null;
        var trigger = options.ScreenshotWhen is { } panel ? new PanelScreenshotTrigger(panel) : null;
        while (!Raylib.WindowShouldClose() && loop.KeepsGoing && trigger?.IsDue(context) != true)
        {
            if (context.Time.TargetFrameRate != targetFps)
            {
                targetFps = context.Time.TargetFrameRate;
                Raylib.SetTargetFPS(targetFps);
            }

            RaylibInput.Report(context.Input, gate);
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                Raylib.ToggleBorderlessWindowed();
            }

            focused = ReportFocus(focused);
            loop.BeforeFrame();
            // Steady frames advance the game by one frame of the target rate whatever the clock says, as the headless run does.
            var delta = options.Steady ? 1f / targetFps : MathF.Min(Raylib.GetFrameTime(), MaxFrameDelta);
            context.RunFrame(delta, Renderer);
            loop.AfterFrame();
        }
    }

    /// <summary>Sends focus and pause events on a change; the first state seen is the baseline (Xvfb never focuses).</summary>
    private bool ReportFocus(bool? before)
    {
        var now = (bool)Raylib.IsWindowFocused();
        if (before is { } was && was != now)
        {
            context.SendApplicationFocus(now);
            context.SendApplicationPause(!now);
        }

        return now;
    }
}
