using System.Reflection;

namespace Hatchling.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        var suites = Assembly.GetExecutingAssembly().GetTypes()
            .Where(t => typeof(IBenchSuite).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBenchSuite)Activator.CreateInstance(t)!)
            .OrderBy(s => s.Name, StringComparer.Ordinal)
            .ToList();
        var names = string.Join(", ", suites.Select(s => s.Name));
        if (args.Length == 0)
        {
            Console.WriteLine("usage: bench NAME [NAME ...]   suites: " + names);
            return 0;
        }

        var wanted = suites.Where(s => args.Contains(s.Name, StringComparer.OrdinalIgnoreCase)).ToList();
        if (wanted.Count == 0)
        {
            Console.WriteLine("no suite named " + string.Join(" ", args) + "; suites: " + names);
            return 1;
        }

        foreach (var suite in wanted)
        {
            Console.WriteLine($"== {suite.Name}");
            suite.Run();
        }

        return 0;
    }
}
