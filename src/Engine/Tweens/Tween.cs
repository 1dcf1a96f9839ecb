namespace Hatchling.Engine;

/// <summary>
/// A handle to a running tween, a delayed call or (through conversion) a sequence. <c>default</c> is a handle to nothing.
/// Settings and controls are the extension methods of <see cref="TweenSettings"/> and <see cref="TweenControls"/>.
/// </summary>
public readonly struct Tween : ITweenHandle
{
    private readonly TweenCore? core;
    private readonly int generation;

    internal Tween(TweenCore core)
        : this(core, core.Generation)
    {
    }

    internal Tween(TweenCore? core, int generation)
    {
        this.core = core;
        this.generation = generation;
    }

    TweenCore? ITweenHandle.Live => Live;

    internal TweenCore? Live => core != null && core.Generation == generation ? core : null;
}
