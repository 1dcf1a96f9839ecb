namespace Hatchling.Engine;

/// <summary>A start value drawn uniformly between two ends (equal ends give a constant).</summary>
public readonly struct ParticleRange
{
    public ParticleRange(float min, float max)
    {
        Min = min;
        Max = max;
    }

    public float Min { get; }

    public float Max { get; }

    public static implicit operator ParticleRange(float constant) => new(constant, constant);

    internal float Draw(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}
