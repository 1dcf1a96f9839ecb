/*
 * Holds a material's or property block's values in one dictionary per value type, so a name set as
 * a float is not found as a vector, and setting it as both keeps two entries.
 */
using System.Numerics;

namespace Hatchling.Engine;

/// <summary>Named colour/vector, float and texture values: the storage of materials and property blocks.</summary>
internal sealed class MaterialProperties
{
    private readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);

    public bool IsEmpty => vectors.Count == 0 && floats.Count == 0 && textures.Count == 0;

    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    /// <summary>
    /// A miss yields a zero vector, so callers must check the result to apply another default, as
    /// Material.GetColor does with white.
    /// </summary>
    public bool TryGetVector(string name, out Vector4 value) => vectors.TryGetValue(name, out value);

    public void SetFloat(string name, float value) => floats[name] = value;

    public bool TryGetFloat(string name, out float value) => floats.TryGetValue(name, out value);

    /// <summary>
    /// Null is stored as an entry, not a removal: afterwards Has is true and IsEmpty false.
    /// </summary>
    public void SetTexture(string name, Texture? value) => textures[name] = value;

    public bool TryGetTexture(string name, out Texture? value) => textures.TryGetValue(name, out value);

    public bool Has(string name) => vectors.ContainsKey(name) || floats.ContainsKey(name) || textures.ContainsKey(name);

    public void Clear()
    {
        vectors.Clear();
        floats.Clear();
        textures.Clear();
    }

    /// <summary>Replaces this set with a copy of the other (reusing the dictionaries' storage).</summary>
    public void CopyFrom(MaterialProperties other)
    {
        // Without this, names missing from the other set would survive: {a: 1, b: 2} copying {a:
        // 3} must end as {a: 3}.
        Clear();
        foreach (var pair in other.vectors)
        {
            vectors[pair.Key] = pair.Value;
        }

        foreach (var pair in other.floats)
        {
            floats[pair.Key] = pair.Value;
        }

        foreach (var pair in other.textures)
        {
            textures[pair.Key] = pair.Value;
        }
    }
}
