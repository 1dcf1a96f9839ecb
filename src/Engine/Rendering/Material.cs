using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// A shared surface description: named colours, vectors, floats and textures (see <see cref="ShaderProperty"/>)
/// and a render queue. Renderers share one material object; a change is seen by all of them. Per-renderer
/// values go in a <see cref="MaterialPropertyBlock"/>.
/// </summary>
public sealed class Material
{
    /// <summary>Opaque geometry draws in this queue.</summary>
    public const int GeometryQueue = 2000;

    /// <summary>Queues from here on draw after the opaque ones, blended and without depth writes.</summary>
    public const int TransparentQueue = 3000;

    private readonly MaterialProperties properties = new();

    /// <summary>Ending of the vector property that holds a texture's tiling and offset.</summary>
    public const string TilingOffsetSuffix = "_ST";

    public Material(string name) => Name = name;

    /// <summary>A copy with the same properties and queue (the name too, unless another is given).</summary>
    public Material(Material source, string? name = null)
    {
        Name = name ?? source.Name;
        RenderQueue = source.RenderQueue;
        properties.CopyFrom(source.properties);
    }

    public string Name { get; set; }

    public int RenderQueue { get; set; } = GeometryQueue;

    public bool IsTransparent => RenderQueue >= TransparentQueue;

    /// <summary>The <see cref="ShaderProperty.DiffuseColor"/> colour (white when unset).</summary>
    public Vector4 Color
    {
        get => GetColor(ShaderProperty.DiffuseColor);
        set => SetColor(ShaderProperty.DiffuseColor, value);
    }

    /// <summary>The <see cref="ShaderProperty.DiffuseTex"/> texture (null when unset).</summary>
    public Texture? MainTexture
    {
        get => GetTexture(ShaderProperty.DiffuseTex);
        set => SetTexture(ShaderProperty.DiffuseTex, value);
    }

    public void SetColor(string name, Vector4 value) => properties.SetVector(name, value);

    /// <summary>Shifts a texture property's coordinates (kept as the vector "name_ST": tiling x, y, offset x, y).</summary>
    public void SetTextureOffset(string name, Vector2 offset)
    {
        var st = properties.TryGetVector(name + TilingOffsetSuffix, out var value) ? value : new Vector4(1f, 1f, 0f, 0f);
        properties.SetVector(name + TilingOffsetSuffix, new Vector4(st.X, st.Y, offset.X, offset.Y));
    }

    /// <summary>The texture property's coordinate shift; zero when unset.</summary>
    public Vector2 GetTextureOffset(string name) =>
        properties.TryGetVector(name + TilingOffsetSuffix, out var st) ? new Vector2(st.Z, st.W) : Vector2.Zero;

    /// <summary>The named colour, white when unset.</summary>
    public Vector4 GetColor(string name) => properties.TryGetVector(name, out var value) ? value : Vector4.One;

    public void SetVector(string name, Vector4 value) => properties.SetVector(name, value);

    public Vector4 GetVector(string name) => properties.TryGetVector(name, out var value) ? value : Vector4.Zero;

    public bool TryGetVector(string name, out Vector4 value) => properties.TryGetVector(name, out value);

    public void SetFloat(string name, float value) => properties.SetFloat(name, value);

    public float GetFloat(string name) => properties.TryGetFloat(name, out var value) ? value : 0f;

    public bool TryGetFloat(string name, out float value) => properties.TryGetFloat(name, out value);

    public void SetTexture(string name, Texture? value) => properties.SetTexture(name, value);

    public Texture? GetTexture(string name) => properties.TryGetTexture(name, out var value) ? value : null;

    public bool HasProperty(string name) => properties.Has(name);

    public override string ToString() => Name;
}
