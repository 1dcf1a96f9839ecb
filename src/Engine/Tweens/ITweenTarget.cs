namespace Hatchling.Engine;

/// <summary>An object the tween shortcuts can animate: it names the context whose tweens drive it (components already do).</summary>
public interface ITweenTarget
{
    EngineContext Context { get; }
}
