/*
 * Gives each tool run a private engine context and layout scene, which live until Dispose releases
 * the context and removes its data folder.
 */
using Hatchling.Content;
using Hatchling.Engine;

namespace Hatchling.LevelTool;

/// <summary>The tool's own engine context over a throw-away data folder, holding the layout scene.</summary>
public sealed class ToolScene : IDisposable
{
    /// <summary>
    /// The fresh GUID keeps runs at the same time from sharing a folder.
    /// </summary>
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "hatchling-leveltool-" + Guid.NewGuid().ToString("N"));
    private readonly EngineContext context;

    public ToolScene()
    {
        context = new EngineContext(new EngineOptions { DataDirectory = dataDirectory });
        context.Logger.ClearSinks();
        Layout = new LayoutScene(context);
    }

    public LayoutScene Layout { get; }

    public void Dispose()
    {
        // The context is released before the folder it was given is deleted.
        context.Release();
        // Directory.Delete throws on a missing folder, hence the test.
        if (Directory.Exists(dataDirectory))
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }
}
