using System.Numerics;

namespace Hatchling.Content;

/// <summary>One sprite to paint: its name, pixel size, pixels per design unit, painting and nine-slice border.</summary>
internal sealed record SpriteJob(string Name, int Width, int Height, float Scale, Action<Painter> Paint, Vector4 Border = default)
{
    /// <summary>A square icon drawn on a 100 x 100 design grid.</summary>
    public static SpriteJob Icon(string name, int size, Action<Painter> paint) => new(name, size, size, size / 100f, paint);
}
