using System.Numerics;

namespace Hatchling.Engine;

/// <summary>A layout rectangle: DOAnchorPos and DOSizeDelta tween it.</summary>
public interface IRectTweenable : ITweenTarget
{
    /// <summary>Position of the pivot relative to the anchors, in layout units.</summary>
    Vector2 AnchoredPosition { get; set; }

    /// <summary>Size relative to the distance between the anchors, in layout units.</summary>
    Vector2 SizeDelta { get; set; }
}
