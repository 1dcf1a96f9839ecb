using Hatchling.Engine;

namespace Hatchling.Engine.Tests.Rendering;

/// <summary>A fresh context with a temporary data directory, released and removed on dispose.</summary>
internal sealed class RenderTestContext : IDisposable
{
    private readonly string directory = Path.Combine(Path.GetTempPath(), "hatchling-render-" + Guid.NewGuid().ToString("N"));

    public RenderTestContext(int screenWidth = 540, int screenHeight = 960)
    {
        Context = new EngineContext(new EngineOptions { DataDirectory = directory });
        Context.Input.ScreenWidth = screenWidth;
        Context.Input.ScreenHeight = screenHeight;
    }

    public EngineContext Context { get; }

    public void Dispose()
    {
        Context.Release();
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, recursive: true);
        }
    }
}
