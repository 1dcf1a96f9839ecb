using System.Numerics;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The colour functions that paint one theme's map atlas. Coordinates are those of a 12 x 12 area (x and z in
/// -6..6, z along the street); building fronts use x across the front and z as the height within one
/// 12-unit tile of three 4-unit floors (shop floor at the bottom, cornice at the top).
/// </summary>
internal sealed class ThemePalette
{
    private const float Lane = 4.5f;
    private readonly ThemeLook look;
    private readonly Vector4 foliage;
    private readonly Vector4 rock;
    private readonly Vector4[] swatches;

    public ThemePalette(ThemeLook look)
    {
        this.look = look;
        (foliage, rock) = look.Theme switch
        {
            LevelTheme.White => (Palette.Rgb(0xEAF3F8), Palette.Rgb(0xA8B6C4)),
            LevelTheme.Green => (Palette.Rgb(0x4CB848), Palette.Rgb(0x8C9A8A)),
            LevelTheme.Blue => (Palette.Rgb(0x3FB8A8), Palette.Rgb(0x7F93A8)),
            LevelTheme.Pink => (Palette.Rgb(0xFF9EC4), Palette.Rgb(0xB59AA8)),
            _ => (Palette.Rgb(0xE3A23C), Palette.Rgb(0xC9A36A)),
        };
        swatches =
        [
            foliage, Palette.Darken(foliage, 0.25f), Palette.Rgb(0x8A5A34), rock, Palette.Darken(rock, 0.25f),
            Palette.Darken(look.Pavement, 0.1f), look.Accent, look.Building, look.BuildingTrim, look.Window,
            look.Asphalt, look.RoadMark, look.Grass, Palette.Darken(look.Pavement, 0.25f), Palette.OffWhite, Palette.Ink,
        ];
    }

    public Vector4 SwatchAt(float x, float z)
    {
        var column = Math.Clamp((int)((x + 6f) / 3f), 0, 3);
        var row = Math.Clamp((int)((6f - z) / 3f), 0, 3);
        return swatches[(row * 4) + column];
    }

    /// <summary>A street along z: asphalt lane with a dashed middle line and edge lines, pavements at both sides.</summary>
    public Vector4 Road(float x, float z)
    {
        var ax = MathF.Abs(x);
        if (ax > Lane)
        {
            return Pavement(ax, z, ax < Lane + 0.25f);
        }

        var dash = ax < 0.12f && Mod(z, 3f) < 1.6f;
        var edge = ax > Lane - 0.55f && ax < Lane - 0.4f;
        return dash || edge ? look.RoadMark : Asphalt(x, z);
    }

    /// <summary>A crossing: asphalt both ways, zebra stripes before each side, pavement in the four corners.</summary>
    public Vector4 Cross(float x, float z)
    {
        var ax = MathF.Abs(x);
        var az = MathF.Abs(z);
        if (ax > Lane && az > Lane)
        {
            return Pavement(x, z, ax < Lane + 0.25f || az < Lane + 0.25f);
        }

        var zebraZ = az > 3.1f && az < 4.6f && ax < Lane - 0.3f && Mod(x, 1f) < 0.5f;
        var zebraX = ax > 3.1f && ax < 4.6f && az < Lane - 0.3f && Mod(z, 1f) < 0.5f;
        var box = ax < 2.8f && az < 2.8f && (ax > 2.6f || az > 2.6f);
        return zebraZ || zebraX || box ? look.RoadMark : Asphalt(x, z);
    }

    /// <summary>A paved square: staggered stones, each a touch lighter or darker, round a mosaic ring.</summary>
    public Vector4 Plaza(float x, float z)
    {
        var r = MathF.Sqrt((x * x) + (z * z));
        if (r > 2.2f && r < 2.7f)
        {
            return Vector4.Lerp(look.Accent, look.Pavement, 0.35f);
        }

        if (r < 0.6f)
        {
            return look.Accent;
        }

        return Stones(x, z, 1.2f, look.Pavement);
    }

    /// <summary>Grass with a paved cross of paths and a few flowers.</summary>
    public Vector4 Park(float x, float z)
    {
        var ax = MathF.Abs(x);
        var az = MathF.Abs(z);
        if (ax < 1.1f || az < 1.1f)
        {
            return ax < 1.2f && az < 1.2f || ax < 0.95f || az < 0.95f ? Stones(x, z, 0.8f, look.Pavement) : Palette.Darken(look.Pavement, 0.2f);
        }

        var n = PaintNoise.Value(x * 2.5f, z * 2.5f);
        var flower = PaintNoise.Hash((int)MathF.Floor(x * 3f), (int)MathF.Floor(z * 3f)) > 0.965f;
        return flower ? look.Accent : Vector4.Lerp(look.Grass, Palette.Darken(look.Grass, 0.22f), n);
    }

    /// <summary>The start pad: stones with a broad arrow pointing up the level and a start line.</summary>
    public Vector4 Start(float x, float z)
    {
        var ax = MathF.Abs(x);
        var arrowHead = z > 0.5f && z < 3.5f && ax < (3.5f - z) * 1.1f;
        var arrowShaft = z > -3f && z <= 0.5f && ax < 0.9f;
        var line = z > -4.6f && z < -4.1f && ax < 5f;
        if (arrowHead || arrowShaft)
        {
            return Vector4.Lerp(look.RoadMark, look.Accent, 0.25f);
        }

        return line ? look.RoadMark : Stones(x, z, 1.2f, look.Pavement);
    }

    /// <summary>The finish pad: a checkered band across the middle inside an accent ring.</summary>
    public Vector4 Finish(float x, float z)
    {
        var r = MathF.Sqrt((x * x) + (z * z));
        if (MathF.Abs(z) < 1.2f && MathF.Abs(x) < 5.4f)
        {
            return ((int)MathF.Floor(x / 0.6f) + (int)MathF.Floor(z / 0.6f)) % 2 == 0 ? Palette.Ink : Palette.OffWhite;
        }

        return r > 4.3f && r < 4.9f ? look.Accent : Stones(x, z, 1.2f, look.Pavement);
    }

    /// <summary>A building front, three floors: windows above, a shop floor with an awning below, a cornice on top.</summary>
    public Vector4 Facade(float x, float z)
    {
        var height = z + 6f;
        var wall = Vector4.Lerp(look.Building, Palette.Darken(look.Building, 0.08f), PaintNoise.Value(x * 1.5f, z * 1.5f));
        if (height > 11.3f || (height > 8f && height < 8.25f) || (height > 4f && height < 4.25f))
        {
            return look.BuildingTrim;
        }

        var bay = Mod(x + 6f, 3f);
        if (height < 4f)
        {
            if (height > 3.1f)
            {
                return (int)MathF.Floor((x + 6f) / 0.75f) % 2 == 0 ? look.Accent : Palette.OffWhite;
            }

            var door = MathF.Abs(x) < 0.8f && height < 2.6f;
            var shop = bay > 0.4f && bay < 2.6f && height > 0.7f && height < 2.8f;
            return door ? Palette.Darken(look.BuildingTrim, 0.35f) : shop ? Glass(bay, height) : wall;
        }

        var floor = Mod(height, 4f);
        var window = bay > 0.8f && bay < 2.2f && floor > 1.1f && floor < 3.2f;
        var sill = bay > 0.65f && bay < 2.35f && floor > 0.85f && floor <= 1.1f;
        return window ? Glass(bay, floor) : sill ? look.BuildingTrim : wall;
    }

    /// <summary>A flat roof inside a raised trim, with two vents.</summary>
    public Vector4 Roof(float x, float z)
    {
        var ax = MathF.Abs(x);
        var az = MathF.Abs(z);
        if (ax > 5.2f || az > 5.2f)
        {
            return look.BuildingTrim;
        }

        var vent = (MathF.Abs(x - 2f) < 0.8f && MathF.Abs(z - 1.5f) < 0.8f) || (MathF.Abs(x + 2.5f) < 0.6f && MathF.Abs(z + 2f) < 0.6f);
        return vent ? Palette.Grey : Vector4.Lerp(Palette.Darken(look.Building, 0.3f), Palette.Darken(look.Building, 0.38f), PaintNoise.Value(x * 2f, z * 2f));
    }

    /// <summary>The cut side of a ground slab: kerb stone over dark earth.</summary>
    public Vector4 Side(float x, float z) => z > 3f ? Palette.Darken(look.Pavement, 0.2f) : Palette.Darken(look.Asphalt, 0.35f);

    private Vector4 Asphalt(float x, float z)
    {
        var grain = PaintNoise.Value(x * 6f, z * 6f);
        var patch = PaintNoise.Value((x * 0.7f) + 11f, (z * 0.7f) + 5f);
        return Palette.Darken(Palette.Lighten(look.Asphalt, grain * 0.08f), patch * 0.08f);
    }

    private Vector4 Pavement(float x, float z, bool kerb) => kerb ? Palette.Darken(look.Pavement, 0.25f) : Stones(x, z, 1.5f, look.Pavement);

    /// <summary>Square stones in staggered rows with darker joints.</summary>
    private static Vector4 Stones(float x, float z, float size, Vector4 color)
    {
        var row = (int)MathF.Floor(z / size);
        var sx = x + ((row & 1) * size * 0.5f);
        var joint = Mod(sx, size) < 0.07f || Mod(z, size) < 0.07f;
        if (joint)
        {
            return Palette.Darken(color, 0.18f);
        }

        var tone = PaintNoise.Hash((int)MathF.Floor(sx / size), row) - 0.5f;
        return tone > 0f ? Palette.Lighten(color, tone * 0.12f) : Palette.Darken(color, -tone * 0.12f);
    }

    /// <summary>Window glass with a bright diagonal glint.</summary>
    private Vector4 Glass(float u, float v) => Mod(u + v, 1.6f) < 0.25f ? Palette.Lighten(look.Window, 0.6f) : look.Window;

    private static float Mod(float a, float b) => a - (b * MathF.Floor(a / b));
}
