namespace Hatchling.Engine;

/// <summary>How fog thickens with the distance d from the camera.</summary>
public enum FogMode
{
    /// <summary>None before the start distance, full at the end distance.</summary>
    Linear,

    /// <summary>Visibility exp(-density x d).</summary>
    Exponential,

    /// <summary>Visibility exp(-(density x d)^2).</summary>
    ExponentialSquared,
}
