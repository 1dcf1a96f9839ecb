namespace Hatchling.Engine;

/// <summary>
/// Clips the node's children to its rectangle (its screen bounds): nothing below draws outside it and
/// presses outside it do not reach them. Nested masks intersect.
/// </summary>
public sealed class RectMask : Component
{
}
