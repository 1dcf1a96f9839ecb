namespace Hatchling.Game;

/// <summary>What the showcase stage presents.</summary>
public enum PlayerShowPlaceType
{
    Player = 0,
    Egg = 1,
}
