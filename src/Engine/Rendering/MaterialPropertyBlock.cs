using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// Per-renderer overrides of material properties. <see cref="MeshRenderer.SetPropertyBlock"/> copies the
/// values, so one block can fill many renderers. Colours and floats vary per instance in one draw batch.
/// </summary>
public sealed class MaterialPropertyBlock
{
    private readonly MaterialProperties properties = new();

    public bool IsEmpty => properties.IsEmpty;

    internal MaterialProperties Properties => properties;

    public void SetColor(string name, Vector4 value) => properties.SetVector(name, value);

    public void SetVector(string name, Vector4 value) => properties.SetVector(name, value);

    public bool TryGetVector(string name, out Vector4 value) => properties.TryGetVector(name, out value);

    public void SetFloat(string name, float value) => properties.SetFloat(name, value);

    public bool TryGetFloat(string name, out float value) => properties.TryGetFloat(name, out value);

    public void SetTexture(string name, Texture? value) => properties.SetTexture(name, value);

    public bool TryGetTexture(string name, out Texture? value) => properties.TryGetTexture(name, out value);

    public bool HasProperty(string name) => properties.Has(name);

    public void Clear() => properties.Clear();
}
