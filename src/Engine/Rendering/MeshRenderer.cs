namespace Hatchling.Engine;

/// <summary>
/// Draws a mesh with a shared material at its node's world transform. Registered with the context's
/// <see cref="RenderRegistry"/> while enabled and active, so the renderer never walks the tree.
/// </summary>
public sealed class MeshRenderer : Component
{
    private MaterialPropertyBlock? block;

    /// <summary>The geometry: a primitive's shared mesh or a custom one.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The primitive kind drawn, or null for a custom or missing mesh; setting it picks the shared mesh.</summary>
    public PrimitiveType? Primitive
    {
        get => Mesh?.Primitive;
        set => Mesh = value is { } type ? PrimitiveMeshes.Get(type) : null;
    }

    public Material? SharedMaterial { get; set; }

    /// <summary>Kept for the templates; the desktop renderer draws no shadows.</summary>
    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>This renderer's own overrides (null when none); change them through <see cref="SetPropertyBlock"/>.</summary>
    public MaterialPropertyBlock? PropertyBlock => block is { IsEmpty: false } ? block : null;

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>Copies the block's values into this renderer; null or an empty block removes the overrides.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? source)
    {
        if (source == null)
        {
            block?.Clear();
            return;
        }

        block ??= new MaterialPropertyBlock();
        block.Properties.CopyFrom(source.Properties);
    }

    /// <summary>Copies this renderer's overrides into the given block (cleared when there are none).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock destination)
    {
        if (block == null)
        {
            destination.Clear();
            return;
        }

        destination.Properties.CopyFrom(block.Properties);
    }

    protected override void OnEnable() => Context.Rendering.Add(this);

    protected override void OnDisable() => Context.Rendering.Remove(this);
}
