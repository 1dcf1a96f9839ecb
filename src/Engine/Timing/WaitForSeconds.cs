namespace Hatchling.Engine;

/// <summary>Resumes in the first frame after the given scaled seconds have passed.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
