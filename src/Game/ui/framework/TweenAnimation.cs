using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>A looping or one-shot tween of a node between a begin and an end value.</summary>
public class TweenAnimation : Component
{
    public void Play()
    {
    }

    /// <summary>Plays back to the begin value, then calls <paramref name="handler"/> (or the handler given earlier).</summary>
    public void Rewind(Action? handler) => handler?.Invoke();

    public void Stop()
    {
    }
}
