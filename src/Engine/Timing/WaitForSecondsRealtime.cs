namespace Hatchling.Engine;

/// <summary>Resumes in the first frame after the given unscaled seconds have passed.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
