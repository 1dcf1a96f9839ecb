namespace Hatchling.Engine;

/// <summary>
/// A handle to a pooled tween (<see cref="Tween"/> or <see cref="Sequence"/>). Handles are small values; once the tween
/// is killed (or completes with auto-kill on) every handle to it goes stale and all operations on it do nothing.
/// </summary>
public interface ITweenHandle
{
    internal TweenCore? Live { get; }
}
