namespace Hatchling.Content;

/// <summary>The solid colours of the map atlas's swatch tile: parts of items that follow the theme.</summary>
public enum MapSwatch
{
    Foliage,
    FoliageDark,
    Trunk,
    Rock,
    RockDark,
    Kerb,
    Accent,
    Building,
    BuildingTrim,
    Window,
    Asphalt,
    RoadMark,
    Grass,
    PavementDark,
    Light,
    Ink,
}
