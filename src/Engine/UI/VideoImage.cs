namespace Hatchling.Engine;

/// <summary>
/// The rectangle a <see cref="VideoPlayer"/> on the same node shows its frames in: drawn in its place among the
/// interface's graphics, tinted by <see cref="Graphic.Color"/>. It takes no presses.
/// </summary>
public sealed class VideoImage : Graphic
{
    public VideoImage() => RaycastTarget = false;
}
