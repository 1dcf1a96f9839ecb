using System.Numerics;

namespace Hatchling.Content;

/// <summary>Picks a look variant from where an object stands, so the same layout always looks the same.</summary>
internal static class PlaceHash
{
    public static int Of(Vector3 position, int count) =>
        count <= 1 ? 0 : (int)(PaintNoise.Hash((int)MathF.Round(position.X * 2f), (int)MathF.Round(position.Z * 2f)) * count);
}
