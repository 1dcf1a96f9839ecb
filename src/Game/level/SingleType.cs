namespace Hatchling.Game;

/// <summary>Authoring kind of a map item.</summary>
public enum SingleType
{
    Road = 0,
    Tree = 1,
    Rock = 2,
    Weapon = 3,
}
