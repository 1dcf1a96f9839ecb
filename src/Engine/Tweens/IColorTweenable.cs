using System.Numerics;

namespace Hatchling.Engine;

/// <summary>Something with a colour, e.g. an image or a text: DOColor and DOFade tween it.</summary>
public interface IColorTweenable : ITweenTarget
{
    /// <summary>Red, green, blue, alpha, each 0..1.</summary>
    Vector4 Color { get; set; }
}
