namespace Hatchling.Engine;

/// <summary>
/// The 32 physics layers: their names, masks by name and the collision matrix (which layer pairs push each
/// other apart). Layer 0 is "Default"; the others are named by the content at start-up. A layer number outside
/// 0..31 (for example -1 from an unknown name) is in no mask and collides with nothing.
/// </summary>
public sealed class PhysicsLayers
{
    public const int Count = 32;

    /// <summary>The mask of every layer.</summary>
    public const int AllLayers = -1;

    private readonly string[] names = new string[Count];
    private readonly uint[] collides = new uint[Count];

    public PhysicsLayers()
    {
        Array.Fill(names, string.Empty);
        Array.Fill(collides, uint.MaxValue);
        names[0] = "Default";
    }

    /// <summary>The name of a layer, empty when unnamed or out of range.</summary>
    public string LayerToName(int layer) => IsValid(layer) ? names[layer] : string.Empty;

    /// <summary>The number of the layer with this name, or -1.</summary>
    public int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return -1;
        }

        for (var i = 0; i < Count; i++)
        {
            if (names[i] == name)
            {
                return i;
            }
        }

        return -1;
    }

    public void SetLayerName(int layer, string name)
    {
        if (!IsValid(layer))
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are numbered 0..31.");
        }

        names[layer] = name ?? string.Empty;
    }

    /// <summary>The mask with the bits of the named layers; an unknown name adds nothing and is logged.</summary>
    public int GetMask(params ReadOnlySpan<string> layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
            else
            {
                Log.Warning($"Physics: no layer is named '{name}'; the mask leaves it out.");
            }
        }

        return mask;
    }

    /// <summary>Stops (or restores) the push between bodies of the two layers; queries are not affected.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if (!IsValid(layerA) || !IsValid(layerB))
        {
            throw new ArgumentOutOfRangeException(nameof(layerA), "Layers are numbered 0..31.");
        }

        if (ignore)
        {
            collides[layerA] &= ~(1u << layerB);
            collides[layerB] &= ~(1u << layerA);
        }
        else
        {
            collides[layerA] |= 1u << layerB;
            collides[layerB] |= 1u << layerA;
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => !Collide(layerA, layerB);

    internal bool Collide(int layerA, int layerB) => IsValid(layerA) && IsValid(layerB) && (collides[layerA] & (1u << layerB)) != 0;

    internal static bool InMask(int layer, int mask) => IsValid(layer) && (mask & (1 << layer)) != 0;

    private static bool IsValid(int layer) => (uint)layer < Count;
}
