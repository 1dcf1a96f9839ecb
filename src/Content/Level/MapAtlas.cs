using System.Collections.Concurrent;
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The map texture of each theme, painted in code once per process: a 4 x 4 atlas of 256-pixel tiles holding
/// the ground of the area kinds (street, crossing, plaza, park, start and finish pads), the building front and
/// roof of the walls, the slab side and a tile of solid swatches that themed items (trees, rocks) point into.
/// Every map object uses the same coordinates, so <see cref="MapMaterialMgr"/> changes the theme of the whole
/// city with one texture swap on its two shared materials.
/// </summary>
public static class MapAtlas
{
    public const int Size = 1024;
    public const int Tile = 256;
    private const int Columns = 4;
    private const float Inset = 2f / Size;
    private static readonly ConcurrentDictionary<LevelTheme, Texture> Textures = new();

    /// <summary>The atlas of a theme, painted when first drawn (or by <see cref="PaintAhead"/>).</summary>
    public static Texture For(LevelTheme theme) =>
        Textures.GetOrAdd(theme, static t => new Texture("Map_" + t, Size, Size, pixels => Paint(Themes.Of(t), pixels)));

    /// <summary>
    /// Paints the given themes' atlases on a worker, so the level that first shows one does not paint it in a frame;
    /// the theme on screen is painted by its first draw and need not wait for the worker.
    /// </summary>
    public static void PaintAhead(IEnumerable<LevelTheme> themes)
    {
        var textures = themes.Select(For).ToArray();
        _ = Task.Run(() =>
        {
            foreach (var texture in textures)
            {
                _ = texture.Pixels;
            }
        });
    }

    /// <summary>Texture coordinates (u0, v0, u1, v1), v up, of a tile, kept two pixels inside its edges.</summary>
    public static Vector4 Rect(MapTile tile)
    {
        var column = (int)tile % Columns;
        var row = (int)tile / Columns;
        var u0 = (float)column / Columns;
        var v1 = 1f - ((float)row / Columns);
        return new Vector4(u0 + Inset, v1 - (1f / Columns) + Inset, u0 + (1f / Columns) - Inset, v1 - Inset);
    }

    /// <summary>The sub-rectangle of a tile between fractions (0..1, v up) of its width and height.</summary>
    public static Vector4 Part(MapTile tile, float v0, float v1)
    {
        var r = Rect(tile);
        return new Vector4(r.X, r.Y + ((r.W - r.Y) * v0), r.Z, r.Y + ((r.W - r.Y) * v1));
    }

    /// <summary>The texture coordinate at the middle of a swatch.</summary>
    public static Vector2 Swatch(MapSwatch swatch)
    {
        var r = Rect(MapTile.Swatches);
        var index = (int)swatch;
        return new Vector2(r.X + ((r.Z - r.X) * (((index % 4) + 0.5f) / 4f)), r.W - ((r.W - r.Y) * (((index / 4) + 0.5f) / 4f)));
    }

    private static void Paint(ThemeLook look, byte[] pixels)
    {
        var palette = new ThemePalette(look);
        PaintTile(pixels, MapTile.Road, (x, z) => palette.Road(x, z));
        PaintTile(pixels, MapTile.Cross, (x, z) => palette.Cross(x, z));
        PaintTile(pixels, MapTile.Plaza, (x, z) => palette.Plaza(x, z));
        PaintTile(pixels, MapTile.Park, (x, z) => palette.Park(x, z));
        PaintTile(pixels, MapTile.Start, (x, z) => palette.Start(x, z));
        PaintTile(pixels, MapTile.Finish, (x, z) => palette.Finish(x, z));
        PaintTile(pixels, MapTile.Facade, (x, z) => palette.Facade(x, z));
        PaintTile(pixels, MapTile.Roof, (x, z) => palette.Roof(x, z));
        PaintTile(pixels, MapTile.Swatches, (x, z) => palette.SwatchAt(x, z));
        PaintTile(pixels, MapTile.Side, (x, z) => palette.Side(x, z));
    }

    /// <summary>Paints a tile from a colour function of the area's own coordinates: x and z in -6..6, z up the image.</summary>
    private static void PaintTile(byte[] pixels, MapTile tile, Func<float, float, Vector4> color)
    {
        var left = (int)tile % Columns * Tile;
        var top = (int)tile / Columns * Tile;
        for (var py = 0; py < Tile; py++)
        {
            var z = 6f - ((py + 0.5f) * 12f / Tile);
            for (var px = 0; px < Tile; px++)
            {
                var x = ((px + 0.5f) * 12f / Tile) - 6f;
                var c = Vector4.Clamp(color(x, z), Vector4.Zero, Vector4.One);
                var i = (((top + py) * Size) + left + px) * 4;
                pixels[i] = (byte)(c.X * 255f);
                pixels[i + 1] = (byte)(c.Y * 255f);
                pixels[i + 2] = (byte)(c.Z * 255f);
                pixels[i + 3] = 255;
            }
        }
    }
}
