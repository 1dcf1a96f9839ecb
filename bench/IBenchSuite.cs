namespace Hatchling.Bench;

/// <summary>A named measurement run from the command line: `dotnet run -c Release --project bench -- NAME [--option value ...]`.</summary>
public interface IBenchSuite
{
    string Name { get; }

    /// <summary>Runs the measurement with the options after the suite's name; returns the process exit code.</summary>
    int Run(BenchOptions options);
}
