namespace Hatchling.Engine;

/// <summary>A named moment inside a state (a bite's strike, a charge's rush), in normalised time 0..1.</summary>
public readonly struct AnimatorStateEvent
{
    public AnimatorStateEvent(float normalizedTime, string name)
    {
        NormalizedTime = normalizedTime;
        Name = name;
    }

    public float NormalizedTime { get; }

    public string Name { get; }
}
