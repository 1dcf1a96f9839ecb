using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// A component on a graphic's node or any of its ancestors that can refuse a hit at a screen point
/// (a mask with a hole lets presses through inside the hole).
/// </summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint);
}
