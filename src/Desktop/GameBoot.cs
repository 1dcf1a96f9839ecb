using Hatchling.Content;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Desktop;

/// <summary>
/// Builds the engine context from the command line: the simulated platform side (with the --set switches)
/// and the scenes; the host opens the first scene once its own services are up.
/// </summary>
public static class GameBoot
{
    /// <summary>The game's folder in the per-OS data location.</summary>
    public const string ApplicationFolder = "HatchlingHavoc";

    /// <summary>The scene the executable opens: the game's start scene, or the renderer demo with --demo.</summary>
    public static string FirstScene(LaunchOptions options) => options.Demo ? DemoScene.Name : GameScenes.StartScene;

    /// <summary>Makes the context; the log file, when given, takes the log before any record is read.</summary>
    public static EngineContext CreateContext(LaunchOptions options, LogFile? logFile = null)
    {
        var system = new SystemClock();
        var context = new EngineContext(new EngineOptions
        {
            Clock = options.Date is { } date ? ShiftedClock.StartingOn(system, date) : system,
            Seed = options.Seed,
            DataDirectory = options.DataDirectory,
            ApplicationFolder = ApplicationFolder,
            ScreenWidth = RaylibHost.DefaultWidth,
            ScreenHeight = RaylibHost.DefaultHeight,
        });
        logFile?.Attach(context.Logger, CrashReport.Version);
        context.Input.ScreenWidth = RaylibHost.DefaultWidth;
        context.Input.ScreenHeight = RaylibHost.DefaultHeight;
        PlatformSide.Install(context, windowed: !options.Headless, options.Switches);
        if (options.Language != null)
        {
            context.MakeCurrent();
            DesktopSettingData.Instance.OverrideLanguage(options.Language);
        }

        context.Singletons.Set(new GameStartOptions { Level = options.Level, TestGunMode = options.TestGuns });
        DemoScene.Register(context);
        GameScenes.Register(context);

        return context;
    }

    /// <summary>Opens the first scene; hosts call it once their platform services (window, audio) are set up.</summary>
    public static void LoadFirstScene(EngineContext context, LaunchOptions options) => context.Scenes.LoadSceneNow(FirstScene(options));
}
