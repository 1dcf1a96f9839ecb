namespace Hatchling.Content;

/// <summary>Cheap deterministic noise for painted textures: a lattice hash and smooth value noise.</summary>
internal static class PaintNoise
{
    /// <summary>A value in [0, 1) for a lattice point.</summary>
    public static float Hash(int x, int y)
    {
        var h = (uint)((x * 374761393) + (y * 668265263));
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / 16777216f;
    }

    /// <summary>Bilinear noise between lattice hashes with a smooth step, in [0, 1).</summary>
    public static float Value(float x, float y)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        var a = Hash(x0, y0) + ((Hash(x0 + 1, y0) - Hash(x0, y0)) * fx);
        var b = Hash(x0, y0 + 1) + ((Hash(x0 + 1, y0 + 1) - Hash(x0, y0 + 1)) * fx);
        return a + ((b - a) * fy);
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));
}
