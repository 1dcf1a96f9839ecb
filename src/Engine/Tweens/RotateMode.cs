namespace Hatchling.Engine;

/// <summary>How a rotation tween reaches its target Euler angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the target orientation (never more than half a turn).</summary>
    Fast,

    /// <summary>The Euler change is taken literally: (0, 360, 0) from zero is a full turn about y.</summary>
    FastBeyond360,
}
