namespace Hatchling.Engine;

/// <summary>Direction a filled image grows in.</summary>
public enum FillMethod
{
    /// <summary>From the left edge to the right.</summary>
    Horizontal,

    /// <summary>From the bottom edge up.</summary>
    Vertical,

    /// <summary>Clockwise round the centre, starting at the top.</summary>
    Radial360,
}
