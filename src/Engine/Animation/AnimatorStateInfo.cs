namespace Hatchling.Engine;

/// <summary>
/// The current state of a layer: its name and normalised time (0 at entry, 1 after one play; it keeps
/// growing while a looping state repeats or a held state stays). The default value names no state.
/// </summary>
public readonly struct AnimatorStateInfo
{
    public AnimatorStateInfo(AnimatorState state, float normalizedTime)
    {
        State = state;
        NormalizedTime = normalizedTime;
    }

    public AnimatorState? State { get; }

    public string Name => State?.Name ?? string.Empty;

    public float NormalizedTime { get; }

    public float Length => State?.Length ?? 0f;

    public bool Loop => State?.Loop ?? false;

    /// <summary>Time within the clip, 0..1: the fraction of the current loop, or held at 1 once played.</summary>
    public float ClipTime => Loop ? NormalizedTime - MathF.Floor(NormalizedTime) : MathF.Min(NormalizedTime, 1f);

    public bool IsName(string name) => string.Equals(State?.Name, name, StringComparison.Ordinal);
}
