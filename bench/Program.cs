/*
 * Finds the suites by reflection, picks one by name regardless of case and returns its exit code.
 * With no arguments it prints the usage and returns 0; an unknown name gives 1 and bad options
 * give 2.
 */
using System.Reflection;

namespace Hatchling.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        // Every suite is created before the arguments are read, so one without a public
        // parameterless constructor would stop them all.
        var suites = Assembly.GetExecutingAssembly().GetTypes()
            .Where(t => typeof(IBenchSuite).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBenchSuite)Activator.CreateInstance(t)!)
            .OrderBy(s => s.Name, StringComparer.Ordinal)
            .ToList();
        var names = string.Join(", ", suites.Select(s => s.Name));
        if (args.Length == 0)
        {
            Console.WriteLine("usage: bench NAME [--option value ...]   suites: " + names);
            return 0;
        }

        var suite = suites.Find(s => string.Equals(s.Name, args[0], StringComparison.OrdinalIgnoreCase));
        if (suite == null)
        {
            Console.WriteLine("no suite named " + args[0] + "; suites: " + names);
            return 1;
        }

        var options = BenchOptions.Parse(args[1..], out var error);
        if (error != null)
        {
            Console.WriteLine(suite.Name + ": " + error);
            return 2;
        }

        Console.WriteLine($"== {suite.Name}");
        return suite.Run(options);
    }
}
