namespace Hatchling.Engine;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value and play again.</summary>
    Restart,

    /// <summary>Play backwards on every other loop (the ease is mirrored).</summary>
    Yoyo,

    /// <summary>Each loop continues from where the previous one ended, adding the change again (value and
    /// beyond-360 rotation tweens; shortest-way rotations and sequences restart instead).</summary>
    Incremental,
}
