namespace Hatchling.Game;

/// <summary>The physics layer names of the game: the one place they are spelled. Content numbers them, every query names them here.</summary>
public static class GameLayer
{
    public const string Default = "Default";
    public const string Ground = "Ground";
    public const string Obstacle = "Obstacle";
    public const string Enemy = "Enemy";
    public const string Weapon = "Weapon";
    public const string Prop = "Prop";
    public const string Guide = "Guide";
    public const string Player = "Player";
    public const string EmptyWall = "EmptyWall";
}
