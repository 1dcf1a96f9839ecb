using System.Numerics;

namespace Hatchling.Engine;

/// <summary>A shadow in the four diagonal directions: an outline round a text or an image.</summary>
public sealed class Outline : Shadow
{
    public override int GetOffsets(Span<Vector2> offsets)
    {
        var d = EffectDistance;
        offsets[0] = new Vector2(d.X, d.Y);
        offsets[1] = new Vector2(d.X, -d.Y);
        offsets[2] = new Vector2(-d.X, d.Y);
        offsets[3] = new Vector2(-d.X, -d.Y);
        return 4;
    }
}
