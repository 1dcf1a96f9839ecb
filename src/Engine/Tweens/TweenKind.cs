namespace Hatchling.Engine;

internal enum TweenKind
{
    /// <summary>Drives one property (or nothing: a delayed call).</summary>
    Tweener,

    /// <summary>A timeline of nested tweens and callbacks.</summary>
    Sequence,

    /// <summary>A callback placed on a sequence's timeline.</summary>
    Callback,
}
