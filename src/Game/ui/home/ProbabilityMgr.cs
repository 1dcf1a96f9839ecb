using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The weighted pick of the egg draw: weights need not sum to 1.</summary>
public static class ProbabilityMgr
{
    /// <summary>An index drawn with the chance of its weight over the total, from the world's random source.</summary>
    public static int GetRand(IReadOnlyList<float> weights) => GetRand(weights, EngineContext.Current.Random.Value);

    /// <summary>
    /// The index whose share of [0, total] holds total x <paramref name="u"/> (u in [0, 1]). A point on a
    /// boundary belongs to the later index, so a zero weight is never picked unless the walk falls through
    /// to the last index (u = 1 or rounding).
    /// </summary>
    public static int GetRand(IReadOnlyList<float> weights, float u)
    {
        var total = 0f;
        for (var i = 0; i < weights.Count; i++)
        {
            total += weights[i];
        }

        var r = total * u;
        for (var i = 0; i < weights.Count; i++)
        {
            if (r < weights[i])
            {
                return i;
            }

            r -= weights[i];
        }

        return weights.Count - 1;
    }
}
