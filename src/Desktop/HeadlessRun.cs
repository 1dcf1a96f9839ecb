using Hatchling.Autopilot;
using Hatchling.Engine;

namespace Hatchling.Desktop;

/// <summary>
/// The --headless run: the real frame loop on the headless host, as fast as it goes, for N frames or until quit.
/// With --autoplay the autopilot plays and each level attempt prints one line to stdout (the log stays on
/// stderr); the run ends when the asked levels are won or a level is given up, and exits 0 only after winning.
/// With --test-guns as well, the autopilot takes each weapon in hand in turn and prints a line per weapon.
/// </summary>
internal static class HeadlessRun
{
    public static int Run(EngineContext context, LaunchOptions options)
    {
        if (options.ScreenshotDirectory != null)
        {
            Log.Warning("--screenshot needs a window; the headless run takes none.");
        }

        if (options.ScreenshotWhen != null)
        {
            Log.Warning("--screenshot-when needs a window; the headless run ignores it.");
        }

        var session = options.Autoplay ? new AutoplaySession(context, options.Levels) { Shopper = options.Shop ? new Shopper() : null } : null;
        if (session != null)
        {
            session.AttemptFinished += static result => Console.Out.WriteLine(result.ToString());
        }

        var tour = session != null && options.TestGuns && options.UseWeapon == null ? new GunTour(context) : null;
        if (tour != null)
        {
            tour.WeaponFinished += static line => Console.Out.WriteLine(line);
        }

        var stage = SceneStage.From(context, options);
        GameBoot.LoadFirstScene(context, options);
        var host = new HeadlessHost(context);
        var frames = 0;
        while (!context.QuitRequested && (options.Frames is not { } limit || frames < limit) && session?.IsFinished != true)
        {
            session?.Step();
            tour?.Step();
            stage?.Step();
            host.Step();
            frames++;
        }

        tour?.Finish();
        context.SendApplicationQuit();
        Console.Out.Flush();
        return session == null || session.Succeeded ? 0 : 1;
    }
}
