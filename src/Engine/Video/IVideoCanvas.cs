using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// What a procedural video frame paints on: the video's target rectangle in coordinates 0..1
/// (origin bottom-left, y up), colours as RGBA 0..1. The desktop renderer implements it.
/// </summary>
public interface IVideoCanvas
{
    void Clear(Vector4 color);

    void FillRect(Vector2 min, Vector2 max, Vector4 color);

    void FillCircle(Vector2 center, float radius, Vector4 color);
}
