/*
 * Holds one immutable ThemeLook for each theme and picks between them with a switch. The looks are
 * built once, when the class is initialised, and Of hands out those same instances, so a lookup
 * allocates nothing and its result can be kept. Yellow also serves as the fallback.
 */
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The five themes, one per block of ten levels: warm sand, snow, spring park, seaside and blossom, so the
/// ground colour alone tells the player how far the hatchlings have come.
/// </summary>
public static class Themes
{
    /// <summary>
    /// Has no arm of its own in Of and is reached through the default one, so a change here also
    /// recolours every theme value without an arm.
    /// </summary>
    public static readonly ThemeLook Yellow = new(
        LevelTheme.Yellow,
        Sky: Palette.Rgb(0xFFE3A8),
        Asphalt: Palette.Rgb(0x6B625A),
        Pavement: Palette.Rgb(0xE9CF94),
        RoadMark: Palette.Rgb(0xFFF4D0),
        Grass: Palette.Rgb(0xB9C85A),
        Building: Palette.Rgb(0xF2A65A),
        BuildingTrim: Palette.Rgb(0xC8703A),
        Window: Palette.Rgb(0x7FC8E8),
        Accent: Palette.Amber);

    /// <summary>
    /// Grass is nearly as pale as the pavement (0xE4EEF5 beside 0xF2F6FA), so the ground reads as
    /// snow; the darker asphalt and the warm windows carry the contrast.
    /// </summary>
    public static readonly ThemeLook White = new(
        LevelTheme.White,
        Sky: Palette.Rgb(0xDDEBF7),
        Asphalt: Palette.Rgb(0x6E7482),
        Pavement: Palette.Rgb(0xF2F6FA),
        RoadMark: Palette.Rgb(0xFFFFFF),
        Grass: Palette.Rgb(0xE4EEF5),
        Building: Palette.Rgb(0xB8C7DA),
        BuildingTrim: Palette.Rgb(0x7D8FAA),
        Window: Palette.Rgb(0xFFE08A),
        Accent: Palette.Sky);

    public static readonly ThemeLook Green = new(
        LevelTheme.Green,
        Sky: Palette.Rgb(0xC8F0D8),
        Asphalt: Palette.Rgb(0x5E6560),
        Pavement: Palette.Rgb(0xD6E6C3),
        RoadMark: Palette.Rgb(0xF6FFE8),
        Grass: Palette.Rgb(0x6CC24A),
        Building: Palette.Rgb(0x8CCB7A),
        BuildingTrim: Palette.Rgb(0x4E8F4A),
        Window: Palette.Rgb(0xFFF2A8),
        Accent: Palette.Lime);

    public static readonly ThemeLook Blue = new(
        LevelTheme.Blue,
        Sky: Palette.Rgb(0xB8DDFF),
        Asphalt: Palette.Rgb(0x4F5A6E),
        Pavement: Palette.Rgb(0xBFD8EE),
        RoadMark: Palette.Rgb(0xEAF6FF),
        Grass: Palette.Rgb(0x5FBFA0),
        Building: Palette.Rgb(0x6FA8E8),
        BuildingTrim: Palette.Rgb(0x3C6FB8),
        Window: Palette.Rgb(0xFFFFFF),
        Accent: Palette.Blue);

    public static readonly ThemeLook Pink = new(
        LevelTheme.Pink,
        Sky: Palette.Rgb(0xFFD6E6),
        Asphalt: Palette.Rgb(0x6E5A66),
        Pavement: Palette.Rgb(0xF8D3E0),
        RoadMark: Palette.Rgb(0xFFF0F6),
        Grass: Palette.Rgb(0xC6E07A),
        Building: Palette.Rgb(0xF28DB5),
        BuildingTrim: Palette.Rgb(0xB8507E),
        Window: Palette.Rgb(0xBDF0FF),
        Accent: Palette.Pink);

    /// <summary>
    /// Never throws: LevelTheme.Pink gives Pink, while LevelTheme.Yellow and any undefined value,
    /// such as a cast number, give Yellow. A theme added to the enum therefore shows up in yellow,
    /// without an error, until it gets an arm here.
    /// </summary>
    public static ThemeLook Of(LevelTheme theme) => theme switch
    {
        LevelTheme.White => White,
        LevelTheme.Green => Green,
        LevelTheme.Blue => Blue,
        LevelTheme.Pink => Pink,
        _ => Yellow,
    };
}
