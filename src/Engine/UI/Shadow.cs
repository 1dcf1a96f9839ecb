using System.Numerics;

namespace Hatchling.Engine;

/// <summary>Draws the node's graphic once more behind itself, offset and in the effect colour.</summary>
public class Shadow : Component
{
    public Vector4 EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Offset in the graphic's local units (x right, y up).</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, -1f);

    /// <summary>The offsets of the copies drawn behind the graphic.</summary>
    public virtual int GetOffsets(Span<Vector2> offsets)
    {
        offsets[0] = EffectDistance;
        return 1;
    }
}
