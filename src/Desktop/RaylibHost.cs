using Hatchling.Engine;
using Hatchling.Game;
using Raylib_cs;

namespace Hatchling.Desktop;

/// <summary>
/// Runs the frame loop in a resizable raylib window with raylib audio: input in, one engine frame, drawing, at the
/// game's target frame rate. The portrait canvas is letterboxed in whatever shape the window takes. The window opens
/// where and as it was left (the desktop settings; --window and --fullscreen/--windowed decide for one run); F11 and
/// the settings panel switch borderless full screen. Focus loss and a minimise release everything held and become the
/// application's focus and pause events (the game, as the player's settings say, pauses and mutes); while minimised
/// nothing is drawn and the loop waits between a few slow frames. The close button quits at once, like a quit
/// request: the quit event (which saves) is sent before the window closes.
/// </summary>
public sealed class RaylibHost : IGameHost
{
    public const int DefaultWidth = DesktopSettingData.DefaultWindowWidth;
    public const int DefaultHeight = DesktopSettingData.DefaultWindowHeight;

    // A stalled window (dragged, debugged) must not jump the game forward by seconds.
    private const float MaxFrameDelta = 0.25f;

    // Smaller windows (a drag to nothing) are not worth coming back to.
    private const int MinRememberedSide = 160;

    // A moved or resized window is remembered once it has rested this many frames.
    private const int PlacementSettleFrames = 30;

    private readonly LaunchOptions options;
    private readonly RaylibInput input = new();
    private readonly FirstLevelFrameLog firstLevelFrame = new();
    private readonly WindowPresence presence = new();
    private EngineContext context = null!;
    private DesktopSettingData settings = null!;
    private (int X, int Y, int Width, int Height) placement;
    private int placementRest;

    public RaylibHost(LaunchOptions options) => this.options = options;

    public WindowRenderer Renderer { get; } = new();

    /// <summary>The window's input is reported first each frame; the loop's drivers (the autopilot) report over it.</summary>
    public int Run(FrameLoop loop)
    {
        context = loop.Context;
        context.MakeCurrent();
        settings = DesktopSettingData.Instance;
        settings.OverrideFullscreen(options.Fullscreen);
        var (width, height) = options.WindowSize ?? (settings.WindowWidth, settings.WindowHeight);
        // Raylib would otherwise stop the loop inside its event poll while minimised: no pause event, no quit on a signal.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        NativeHeap.KeepFreedMemory();
        Raylib.InitWindow(width, height, "Hatchling Havoc");
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened (is there a display?).");
            return 1;
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        PlaceWindow();
        ApplyFullscreen(settings.Fullscreen);
        settings.FullscreenChanged += ApplyFullscreen;
        settings.KeysChanged += RebuildBindings;
        RebuildBindings();
        DesktopShell.Install(context);

        var audio = new RaylibAudioBackend(context.Logger);
        var ui = new UiDrawLayer(context);
        var overlay = context.Platform is WindowedPlatformBridge bridge ? new PlatformOverlayLayer(bridge) : null;
        var saveNotice = new SaveNoticeLayer(context.Resources.Root);
        try
        {
            context.Audio.Backend = audio;
            Renderer.AddLayer(ui);
            Renderer.AddLayer(new FocusFrameLayer());
            Renderer.AddLayer(new FpsLabelLayer());
            Renderer.AddLayer(saveNotice);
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

            RememberPlacement(force: true);
            loop.End();
        }
        finally
        {
            settings.FullscreenChanged -= ApplyFullscreen;
            settings.KeysChanged -= RebuildBindings;

            // Textures, buffers and sounds go before the window and the device they live in.
            context.Audio.Backend = null;
            overlay?.Dispose();
            saveNotice.Dispose();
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
        var trigger = options.ScreenshotWhen is { } panel ? new PanelScreenshotTrigger(panel) : null;
        while (!Raylib.WindowShouldClose() && trigger?.IsDue(context) != true && (loop.KeepsGoing || trigger?.IsWaiting == true))
        {
            if (context.Time.TargetFrameRate != targetFps)
            {
                targetFps = context.Time.TargetFrameRate;
                Raylib.SetTargetFPS(targetFps);
            }

            ReportPresence();
            if (presence.Idle)
            {
                // Nothing to see: no drawing, and the loop waits (the window's events still come in) between slow frames.
                Raylib.WaitTime(WindowPresence.IdleFrameSeconds);
                Raylib.PollInputEvents();
                context.Input.ReportInputLost();
                loop.BeforeFrame();
                context.RunFrame(WindowPresence.IdleFrameSeconds);
                loop.AfterFrame();
                continue;
            }

            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Renderer.Viewport = box;
            input.Report(context.Input, box, gate);
            if (presence.Away)
            {
                context.Input.ReportInputLost();
            }

            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                settings.SetFullscreen(!settings.Fullscreen);
            }

            RememberPlacement(force: false);
            loop.BeforeFrame();
            // Steady frames advance the game by one frame of the target rate whatever the clock says, as the headless
            // run does; so does the first frame back from a minimise, whose clock holds the time spent away.
            var delta = options.Steady || presence.Restored ? 1f / targetFps : MathF.Min(Raylib.GetFrameTime(), MaxFrameDelta);
            firstLevelFrame.BeforeFrame(context);
            context.RunFrame(delta, Renderer);
            firstLevelFrame.AfterFrame(context);
            loop.AfterFrame();
        }
    }

    /// <summary>Sends the focus and pause events when the player leaves the window (focus lost, minimised) or comes back.</summary>
    private void ReportPresence()
    {
        presence.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());
        if (presence.Changed)
        {
            context.SendApplicationFocus(!presence.Away);
            context.SendApplicationPause(presence.Away);
        }
    }

    private void RebuildBindings() => input.Bindings = KeyBindings.From(settings);

    private void ApplyFullscreen(bool fullscreen)
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) != fullscreen)
        {
            if (fullscreen)
            {
                RememberPlacement(force: true);
            }

            Raylib.ToggleBorderlessWindowed();
        }
    }

    /// <summary>Puts the window where it was left, when that place is still on a monitor (monitors come and go).</summary>
    private void PlaceWindow()
    {
        var (x, y) = (settings.WindowX, settings.WindowY);
        if (options.WindowSize != null || x < 0 || y < 0)
        {
            return;
        }

        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var origin = Raylib.GetMonitorPosition(i);
            if (x >= origin.X && y >= origin.Y && x < origin.X + Raylib.GetMonitorWidth(i) - 40 && y < origin.Y + Raylib.GetMonitorHeight(i) - 40)
            {
                Raylib.SetWindowPosition(x, y);
                return;
            }
        }
    }

    /// <summary>
    /// Keeps the windowed size and place once they have settled (or now, when forced). Full screen, minimised, tiny
    /// windows and a size the command line gave are not kept.
    /// </summary>
    private void RememberPlacement(bool force)
    {
        if (options.WindowSize != null || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowMinimized())
        {
            return;
        }

        var position = Raylib.GetWindowPosition();
        var now = ((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (now.Item3 < MinRememberedSide || now.Item4 < MinRememberedSide)
        {
            return;
        }

        placementRest = now == placement ? placementRest + 1 : 0;
        placement = now;
        if (force || placementRest == PlacementSettleFrames)
        {
            settings.SetWindow(now.Item1, now.Item2, now.Item3, now.Item4);
        }
    }
}
