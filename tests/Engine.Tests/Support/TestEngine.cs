using Hatchling.Engine;

namespace Hatchling.Engine.Tests;

/// <summary>
/// Where every engine test gets its context: a fresh <see cref="EngineContext"/> over a temporary folder of its own
/// (the data directory, with a resource folder inside it), a seeded random source and a headless host with the
/// given frame time. Dispose releases the context and deletes the folder. (The game's tests use their own builder,
/// which knows the game; this one knows only the engine.)
/// </summary>
internal sealed class TestEngine : IDisposable
{
    public TestEngine(float frameTime = 1f / 30f, ulong seed = 1, int screenWidth = 540, int screenHeight = 960)
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "hatchling-engine-" + Guid.NewGuid().ToString("N"));
        Options = new EngineOptions
        {
            DataDirectory = DataDirectory,
            ResourceRoot = Path.Combine(DataDirectory, "Resources"),
            Seed = seed,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
        };
        Context = Start();
        Host = new HeadlessHost(Context, frameTime);
    }

    public EngineOptions Options { get; }

    public string DataDirectory { get; }

    public EngineContext Context { get; private set; }

    public HeadlessHost Host { get; private set; }

    /// <summary>Ends the run and starts a new context over the same folder, as the next start of the application.</summary>
    public EngineContext Restart()
    {
        Context.Release();
        Context = Start();
        Host = new HeadlessHost(Context, Host.FrameTime);
        return Context;
    }

    public void Dispose()
    {
        Context.Release();
        if (Directory.Exists(DataDirectory))
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
    }

    private EngineContext Start()
    {
        var context = new EngineContext(Options);
        context.Logger.ClearSinks();
        return context;
    }
}
