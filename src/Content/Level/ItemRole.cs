namespace Hatchling.Content;

/// <summary>What a map item does in play.</summary>
public enum ItemRole
{
    /// <summary>Blocks the hero and the enemies (layer "Obstacle").</summary>
    Obstacle,

    /// <summary>Only looks; no collider.</summary>
    Decoration,

    /// <summary>A weapon stand the hero walks onto (trigger on layer "Weapon", tag "Weapon").</summary>
    WeaponStand,
}
