namespace Hatchling.Engine;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their pixel size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>Only the <see cref="Image.FillAmount"/> part is drawn (progress bars, cool-down rings).</summary>
    Filled,
}
