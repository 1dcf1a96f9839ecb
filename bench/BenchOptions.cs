using System.Globalization;

namespace Hatchling.Bench;

/// <summary>The `--name value` pairs after a suite's name.</summary>
public sealed class BenchOptions
{
    private readonly Dictionary<string, string> values = new(StringComparer.OrdinalIgnoreCase);

    private BenchOptions()
    {
    }

    public static BenchOptions Empty { get; } = new();

    /// <summary>Reads the pairs; a flag without a value or a stray word is an error message.</summary>
    public static BenchOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new BenchOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal) || i + 1 >= args.Count)
            {
                error = "expected --name value, got '" + args[i] + "'";
                return options;
            }

            options.values[args[i][2..]] = args[++i];
        }

        return options;
    }

    public bool Has(string name) => values.ContainsKey(name);

    public string? Text(string name) => values.GetValueOrDefault(name);

    /// <summary>The named whole number, or the fallback when absent; a value that is not one is reported and replaced by the fallback.</summary>
    public int Int(string name, int fallback)
    {
        if (!values.TryGetValue(name, out var text))
        {
            return fallback;
        }

        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= 0)
        {
            return value;
        }

        Console.Error.WriteLine($"--{name} {text}: not a whole number; using {fallback}");
        return fallback;
    }
}
