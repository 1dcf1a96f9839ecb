namespace Hatchling.Engine;

public sealed partial class EngineContext
{
    private RenderRegistry? rendering;
    private RenderSettings? renderSettings;

    /// <summary>The enabled renderers, cameras and lights (what the desktop renderer draws).</summary>
    public RenderRegistry Rendering => rendering ??= new RenderRegistry();

    /// <summary>Ambient light and fog of the scene.</summary>
    public RenderSettings RenderSettings => renderSettings ??= new RenderSettings();
}
