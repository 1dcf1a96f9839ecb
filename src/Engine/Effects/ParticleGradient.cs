using System.Numerics;

namespace Hatchling.Engine;

/// <summary>A colour ramp over keys (time, RGBA 0..1), linear between keys and flat beyond them.</summary>
public sealed class ParticleGradient
{
    private readonly float[] times;
    private readonly Vector4[] colors;

    /// <summary>Keys in increasing time; at least one.</summary>
    public ParticleGradient(params (float Time, Vector4 Color)[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        }

        times = new float[keys.Length];
        colors = new Vector4[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            times[i] = keys[i].Time;
            colors[i] = keys[i].Color;
        }
    }

    /// <summary>From one colour at time 0 to another at time 1.</summary>
    public static ParticleGradient Linear(Vector4 from, Vector4 to) => new((0f, from), (1f, to));

    public Vector4 Evaluate(float time)
    {
        if (time <= times[0])
        {
            return colors[0];
        }

        for (var i = 1; i < times.Length; i++)
        {
            if (time < times[i])
            {
                var span = times[i] - times[i - 1];
                return Vector4.Lerp(colors[i - 1], colors[i], span > 0f ? (time - times[i - 1]) / span : 1f);
            }
        }

        return colors[^1];
    }
}
