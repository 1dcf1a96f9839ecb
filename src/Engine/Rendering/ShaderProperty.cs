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

    /// <summary>Float: playback speed of baked vertex animation (kept as data).</summary>
    public const string AnimSpeed = "_AnimSpeed";
}
