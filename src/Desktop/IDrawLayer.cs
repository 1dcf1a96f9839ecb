namespace Hatchling.Desktop;

/// <summary>
/// Something the desktop renderer draws each frame in screen space after the 3D pass
/// (the UI, the simulated platform overlays). Layers draw in the order they were added.
/// </summary>
public interface IDrawLayer
{
    void Draw(Hatchling.Engine.EngineContext context, int screenWidth, int screenHeight);
}
