namespace Hatchling.Game;

/// <summary>What a tween animation drives: local position, anchored position, local rotation or local scale.</summary>
public enum TweenType
{
    Move = 0,
    AnchorMove = 1,
    Rotate = 2,
    Scale = 3,
}
