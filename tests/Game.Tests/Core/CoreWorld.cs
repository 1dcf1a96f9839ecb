/*
 * Sets up an engine context and its host for one test and cleans up after it. Dispose releases the
 * context first and only then removes the directory it was given.
 */
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Core;

/// <summary>A fresh engine context with a temporary data directory and a headless host, for the core tests.</summary>
internal sealed class CoreWorld : IDisposable
{
    public CoreWorld(int screenWidth = 540, int screenHeight = 960)
    {
        // The new Guid gives each instance its own directory, so tests running side by side do not
        // read each other's saves.
        DataDirectory = Path.Combine(Path.GetTempPath(), "hatchling-core-" + Guid.NewGuid().ToString("N"));
        Context = new EngineContext(new EngineOptions { DataDirectory = DataDirectory, ScreenWidth = screenWidth, ScreenHeight = screenHeight });
        Context.Logger.ClearSinks();
        Host = new HeadlessHost(Context);
    }

    public string DataDirectory { get; }

    public EngineContext Context { get; }

    public HeadlessHost Host { get; }

    public bool Logged(LogLevel level, string fragment) => Context.Logger.Contains(level, fragment);

    public int LogCount => Context.Logger.Recent.Count;

    public void Dispose()
    {
        Context.Release();
        // Deleting a directory that does not exist would throw.
        if (Directory.Exists(DataDirectory))
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
    }
}
