namespace Hatchling.Engine;

/// <summary>Draws the scene at the render point of a frame; the headless host has none.</summary>
public interface IFrameRenderer
{
    void Render(EngineContext context);
}
