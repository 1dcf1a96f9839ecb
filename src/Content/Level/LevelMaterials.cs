using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The level's shared materials in one engine context: the map material of the ground and the themed items,
/// the map shadow material of the building fronts (both take the theme's atlas from <see cref="MapMaterialMgr"/>),
/// and the end point's five theme materials.
/// </summary>
public static class LevelMaterials
{
    public const string MapName = "Map";
    public const string MapShadowName = "MapShadow";
    public const string MapSeeThroughName = "MapSeeThrough";

    /// <summary>The theme order of the end point's materials (the values of <see cref="LevelTheme"/>).</summary>
    public static readonly IReadOnlyList<LevelTheme> ThemeOrder = [LevelTheme.Yellow, LevelTheme.White, LevelTheme.Green, LevelTheme.Blue, LevelTheme.Pink];

    public static Material Map(EngineContext context) =>
        ContentMaterials.Of(context).Get(MapName, static () => new Material(MapName) { MainTexture = MapAtlas.For(LevelTheme.Yellow) });

    public static Material MapShadow(EngineContext context) =>
        ContentMaterials.Of(context).Get(MapShadowName, static () => new Material(MapShadowName) { MainTexture = MapAtlas.For(LevelTheme.Yellow) });

    /// <summary>The buildings' map material blended, for a building faded out of the camera's way; it takes the theme's atlas from <see cref="MapShadow"/> as it fades.</summary>
    public static Material MapSeeThrough(EngineContext context) =>
        ContentMaterials.Of(context).Get(MapSeeThroughName, static () => new Material(MapSeeThroughName) { MainTexture = MapAtlas.For(LevelTheme.Yellow), RenderQueue = Material.TransparentQueue });

    /// <summary>The see-through glow of the end point's gate in a theme's accent.</summary>
    public static Material EndPoint(EngineContext context, LevelTheme theme) =>
        ContentMaterials.Of(context).Get("EndPoint_" + theme, () => ContentMaterials.NewBlended("EndPoint_" + theme, Palette.WithAlpha(Themes.Of(theme).Accent, 0.55f)));

    /// <summary>A blended material of one colour, shared under its name (hint icons, rings, beams).</summary>
    public static Material Glow(EngineContext context, string name, Vector4 color) =>
        ContentMaterials.Of(context).Get(name, () => ContentMaterials.NewBlended(name, color));
}
