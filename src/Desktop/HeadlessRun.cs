using Hatchling.Engine;

namespace Hatchling.Desktop;

/// <summary>The --headless run: the real frame loop on the headless host, for N frames or until quit.</summary>
internal static class HeadlessRun
{
    public static int Run(EngineContext context, LaunchOptions options)
    {
        if (options.ScreenshotDirectory != null)
        {
            Log.Warning("--screenshot needs a window; the headless run takes none.");
        }

        GameBoot.LoadFirstScene(context);
        var host = new HeadlessHost(context);
        var frames = 0;
        while (!context.QuitRequested && (options.Frames is not { } limit || frames < limit))
        {
            host.Step();
            frames++;
        }

        context.SendApplicationQuit();
        return 0;
    }
}
