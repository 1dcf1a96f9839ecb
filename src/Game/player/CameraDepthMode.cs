using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Sets the camera's depth texture mode (a drawing setting; scene-set).</summary>
public sealed class CameraDepthMode : Component
{
    public int depthTextureMode;
}
