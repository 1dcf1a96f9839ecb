namespace Hatchling.Engine;

/// <summary>
/// A video asset ("Video/" + name): its length in seconds, whether it loops, and its frames as a
/// procedural painting of a time in seconds onto a canvas.
/// </summary>
public sealed class VideoClip
{
    public VideoClip(string name, float length, Action<IVideoCanvas, float> paint, bool loop = false)
    {
        Name = name;
        Length = MathF.Max(length, 1e-3f);
        Paint = paint;
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    /// <summary>Paints the frame at a time (0..Length) onto the canvas.</summary>
    public Action<IVideoCanvas, float> Paint { get; }
}
