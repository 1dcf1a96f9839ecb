namespace Hatchling.Engine;

/// <summary>The material property names the desktop renderer understands; others are kept as data.</summary>
public static class ShaderProperty
{
    /// <summary>Colour multiplied into the surface (white by default).</summary>
    public const string DiffuseColor = "_DiffuseColor";

    /// <summary>Texture multiplied into the surface.</summary>
    public const string DiffuseTex = "_DiffuseTex";

    /// <summary>Vector: tiling (x, y) and offset (z, w) of the texture coordinates.</summary>
    public const string MainTexST = "_MainTex_ST";

    /// <summary>Float in [0, 1]: hit-point tint, 1 untinted, lower values shade towards red.</summary>
    public const string RampColor = "_RampColor";

    /// <summary>Float in [0, 1]: a hit's flash, 0 none, 1 the surface at its brightest.</summary>
    public const string HitFlash = "_HitFlash";

    /// <summary>Float: playback speed of baked vertex animation (kept as data).</summary>
    public const string AnimSpeed = "_AnimSpeed";
}
