namespace Hatchling.Engine;

/// <summary>A piecewise linear curve over keys (time, value), held flat before the first and after the last key.</summary>
public sealed class ParticleCurve
{
    private readonly float[] times;
    private readonly float[] values;

    /// <summary>Keys in increasing time; at least one.</summary>
    public ParticleCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }

        times = new float[keys.Length];
        values = new float[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            times[i] = keys[i].Time;
            values[i] = keys[i].Value;
        }
    }

    /// <summary>From one value at time 0 to another at time 1.</summary>
    public static ParticleCurve Linear(float from, float to) => new((0f, from), (1f, to));

    public float Evaluate(float time)
    {
        if (time <= times[0])
        {
            return values[0];
        }

        for (var i = 1; i < times.Length; i++)
        {
            if (time < times[i])
            {
                var span = times[i] - times[i - 1];
                var f = span > 0f ? (time - times[i - 1]) / span : 1f;
                return values[i - 1] + ((values[i] - values[i - 1]) * f);
            }
        }

        return values[^1];
    }
}
