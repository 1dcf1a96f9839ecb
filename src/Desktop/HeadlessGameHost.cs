using Hatchling.Engine;

namespace Hatchling.Desktop;

/// <summary>
/// The --headless run: the real frame loop without a window, as fast as it goes, at the fixed frame time. With
/// --autoplay it exits 0 only when the asked levels were won (the attempt lines on stdout, the log on stderr).
/// </summary>
internal sealed class HeadlessGameHost : IGameHost
{
    private readonly LaunchOptions options;

    public HeadlessGameHost(LaunchOptions options) => this.options = options;

    public int Run(FrameLoop loop)
    {
        if (options.ScreenshotDirectory != null)
        {
            Log.Warning("--screenshot needs a window; the headless run takes none.");
        }

        if (options.ScreenshotWhen != null)
        {
            Log.Warning("--screenshot-when needs a window; the headless run ignores it.");
        }

        GameBoot.LoadFirstScene(loop.Context, options);
        var host = new HeadlessHost(loop.Context);
        while (loop.KeepsGoing)
        {
            loop.BeforeFrame();
            host.Step();
            loop.AfterFrame();
        }

        loop.End();
        return loop.Session == null || loop.Session.Succeeded ? 0 : 1;
    }
}
