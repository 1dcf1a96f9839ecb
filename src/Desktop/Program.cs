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

        var context = GameBoot.CreateContext(options);
        return options.Headless ? HeadlessRun.Run(context, options) : new RaylibHost(context, options).Run();
    }
}
