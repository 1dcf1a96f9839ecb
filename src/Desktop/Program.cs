using Hatchling.Autopilot;
using Hatchling.Engine;

namespace Hatchling.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }

        return GameSession.Run(options, Play);
    }

    private static int Play(EngineContext context, LaunchOptions options)
    {
        if (options.Headless)
        {
            return HeadlessRun.Run(context, options);
        }

        var host = new RaylibHost(context, options);
        var stage = SceneStage.From(context, options);
        host.BeforeFrame = stage == null ? null : stage.Step;
        if (options.Autoplay)
        {
            // The autopilot's pointer goes over the window's mouse; the window closes once it has played its levels.
            var session = new AutoplaySession(context, options.Levels)
            {
                StopAt = options.ScreenshotWhen ?? Game.PanelType.None,
                Shopper = options.Shop ? new Shopper() : null,
            };
            session.AttemptFinished += _ =>
            {
                if (session.IsFinished)
                {
                    context.RequestQuit();
                }
            };
            host.BeforeFrame = () =>
            {
                session.Step();
                stage?.Step();
            };
        }

        if (options.HomePage is { } page)
        {
            var opener = new HomePageOpener(context, page);
            var before = host.BeforeFrame;
            host.BeforeFrame = () =>
            {
                before?.Invoke();
                opener.Step();
            };
        }

        return host.Run();
    }
}
