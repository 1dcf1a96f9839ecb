namespace Hatchling.Game;

/// <summary>Which sprite atlas an image lookup uses.</summary>
public enum AtlasType
{
    UIAtlas = 0,
    CarAtlas = 1,
}
