using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The camera's depth texture mode, scene-set. Our renderer draws no depth textures (no soft particles or
/// depth effects), so there is nothing to apply the mode to; the value stays with the scene.
/// </summary>
public sealed class CameraDepthMode : Component
{
    public int depthTextureMode;
}
