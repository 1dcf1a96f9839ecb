/*
 * Turns the command line into an exit code: 2 for arguments that do not parse, 0 after printing
 * the version or help, otherwise the result of GameSession.Run.
 */
namespace Hatchling.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error + Environment.NewLine + LaunchOptions.Usage);
            return 2;
        }

        if (options.Version)
        {
            Console.WriteLine("Hatchling Havoc " + CrashReport.Version);
            return 0;
        }

        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }

        IGameHost host = options.Headless ? new HeadlessGameHost(options) : new RaylibHost(options);
        // The host gets its context only inside this callback, wrapped in a FrameLoop.
        return GameSession.Run(options, context => host.Run(new FrameLoop(context, options)));
    }
}
