using Hatchling.Engine;
using Hatchling.Game;
using Raylib_cs;

namespace Hatchling.Desktop;

/// <summary>
/// The simulated platform side in a window: advertisements show the stand-in overlay, vibration rumbles a
/// gamepad and pulses the screen, "MoreGame" shows an empty panel, "OnExitGame" asks before quitting, toasts
/// show at the bottom. <see cref="PlatformOverlayLayer"/> draws all of it and takes the player's answers.
/// "--set AdAnswer=finish|fail|never" answers advertisements at once instead (autoplay, smoke runs).
/// </summary>
public sealed class WindowedPlatformBridge : SimulatedPlatformBridge
{
    private const double ToastSeconds = 3.5;
    private const double ShortestPulseSeconds = 0.12;

    public WindowedPlatformBridge(EngineContext context)
        : base(context)
    {
        RewardedAnswer = AdAnswer.Ask;
        Ad = new AdOverlay(AnswerAdvertisement);
        Exit = new ExitDialog(context.RequestQuit);
    }

    internal AdOverlay Ad { get; }

    internal ExitDialog Exit { get; }

    internal bool MoreGameOpen { get; set; }

    internal TimedPulse Toast { get; } = new();

    internal TimedPulse Vibration { get; } = new();

    /// <summary>While true the game must not see the pointer or the keys: a dialog of the platform side is on top.</summary>
    public bool IsModal => (Ad.IsOpen && Ad.Rewarded) || Exit.IsOpen || MoreGameOpen;

    private double Now => Context.Time.RealtimeSinceStartup;

    protected override void PresentAdvertisement(string adType, string spot, bool rewarded) => Ad.Open(adType, spot, rewarded, Now);

    protected override void Vibrate(long milliseconds, int amplitude)
    {
        var seconds = Math.Max(ShortestPulseSeconds, milliseconds / 1000.0);
        var strength = Math.Clamp(amplitude / 255f, 0f, 1f);
        Vibration.Start(Now, seconds, strength);
        if (Raylib.IsWindowReady() && Raylib.IsGamepadAvailable(0))
        {
            Raylib.SetGamepadVibration(0, strength, strength, (float)seconds);
        }
    }

    protected override void StopVibration()
    {
        Vibration.Stop();
        if (Raylib.IsWindowReady() && Raylib.IsGamepadAvailable(0))
        {
            Raylib.SetGamepadVibration(0, 0f, 0f, 0f);
        }
    }

    protected override void ShowMoreGames() => MoreGameOpen = true;

    protected override void AskToExit() => Exit.Open();

    protected override void ShowToast(string text)
    {
        base.ShowToast(text);
        Toast.Start(Now, ToastSeconds, 1f, text);
    }
}
