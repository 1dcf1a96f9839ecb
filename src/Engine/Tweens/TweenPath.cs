namespace Hatchling.Engine;

/// <summary>How a tweener turns eased progress into a value.</summary>
internal enum TweenPath
{
    /// <summary>No value: a delayed call.</summary>
    None,

    /// <summary>start + change x progress.</summary>
    Lerp,

    /// <summary>Spherical interpolation between the start and the target orientation.</summary>
    RotateShortest,

    /// <summary>Euler angles interpolated component by component, so turns of 360 degrees and more stay.</summary>
    RotateLiteral,

    /// <summary>A chain of offsets from the start value (punch and shake), each segment eased, the last one zero.</summary>
    Offsets,
}
