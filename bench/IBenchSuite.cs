namespace Hatchling.Bench;

/// <summary>A named measurement run from the command line: `dotnet run -c Release --project bench -- NAME`.</summary>
public interface IBenchSuite
{
    string Name { get; }

    void Run();
}
