using Hatchling.Engine;

namespace Hatchling.Game.Tests.Data;

/// <summary>
/// A fresh engine context over a temporary data directory, reading either the packaged resources
/// or a temporary resource folder that starts as a copy of them and takes fixture files.
/// </summary>
internal sealed class TestWorld : IDisposable
{
    public static readonly string PackagedResources = Path.Combine(AppContext.BaseDirectory, "Resources");

    private readonly string? ownResources;

    private TestWorld(bool ownResourceFolder, DateTime now, ulong seed)
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "hatchling-data-" + Guid.NewGuid().ToString("N"));
        if (ownResourceFolder)
        {
            ownResources = Path.Combine(Path.GetTempPath(), "hatchling-res-" + Guid.NewGuid().ToString("N"));
            CopyDirectory(PackagedResources, ownResources);
        }

        Clock = new ManualClock(now);
        Seed = seed;
        Context = Start();
    }

    public string DataDirectory { get; }

    public string ResourceRoot => ownResources ?? PackagedResources;

    public ManualClock Clock { get; }

    public ulong Seed { get; }

    public EngineContext Context { get; private set; }

    /// <summary>A world over the packaged resources.</summary>
    public static TestWorld Packaged(DateTime? now = null, ulong seed = 1) => new(false, now ?? new DateTime(2026, 12, 23, 10, 0, 0), seed);

    /// <summary>A world whose resource folder is a writable copy of the packaged one.</summary>
    public static TestWorld WithFixtures(DateTime? now = null, ulong seed = 1) => new(true, now ?? new DateTime(2026, 12, 23, 10, 0, 0), seed);

    /// <summary>Writes a resource file, for example ("Data/CSV/LevelData", text) as LevelData.csv.</summary>
    public void WriteResource(string path, string text, string extension = ".csv")
    {
        if (ownResources == null)
        {
            throw new InvalidOperationException("This world reads the packaged resources.");
        }

        var file = Path.Combine(ownResources, path.Replace('/', Path.DirectorySeparatorChar)) + extension;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    public void DeleteResource(string path, string extension)
    {
        File.Delete(Path.Combine(ResourceRoot, path.Replace('/', Path.DirectorySeparatorChar)) + extension);
    }

    /// <summary>Ends the run and starts the application again over the same files (a new context, empty singletons).</summary>
    public EngineContext Restart()
    {
        Context.Release();
        Context = Start();
        return Context;
    }

    public string SaveFile(string name) => Path.Combine(DataDirectory, name);

    public string ReadSave(string name) => File.ReadAllText(SaveFile(name));

    public bool LoggedError(string fragment) => Context.Logger.Contains(LogLevel.Error, fragment);

    public void Dispose()
    {
        Context.Release();
        TryDelete(DataDirectory);
        if (ownResources != null)
        {
            TryDelete(ownResources);
        }
    }

    private static void TryDelete(string directory)
    {
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    private static void CopyDirectory(string from, string to)
    {
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(directory.Replace(from, to, StringComparison.Ordinal));
        }

        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
        }
    }

    private EngineContext Start()
    {
        var context = new EngineContext(new EngineOptions
        {
            DataDirectory = DataDirectory,
            ResourceRoot = ResourceRoot,
            Clock = Clock,
            Seed = Seed,
        });
        context.Logger.ClearSinks();
        return context;
    }
}
