using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// A named picture: a rectangle of an atlas's pixels (x, y from the atlas's top-left corner, in pixels)
/// and the nine-slice border (left, bottom, right, top, in pixels) that sliced images keep unscaled.
/// Its pixel size is its native size in canvas units.
/// </summary>
public sealed class Sprite
{
    internal Sprite(SpriteAtlas atlas, string name, int x, int y, int width, int height, Vector4 border)
    {
        Atlas = atlas;
        Name = name;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Border = border;
    }

    public SpriteAtlas Atlas { get; }

    public string Name { get; }

    public int X { get; }

    public int Y { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Left, bottom, right and top insets in pixels.</summary>
    public Vector4 Border { get; }

    public Vector2 Size => new(Width, Height);

    public bool HasBorder => Border != Vector4.Zero;

    public override string ToString() => Name;
}
