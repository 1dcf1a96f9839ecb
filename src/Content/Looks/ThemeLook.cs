using System.Numerics;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The colours of one level theme: sky and fog, the ground of the city blocks (asphalt, pavement, road
/// marks, grass), the building fronts of the walls and the accent of the end point and the theme's effects.
/// </summary>
public sealed record ThemeLook(
    LevelTheme Theme,
    Vector4 Sky,
    Vector4 Asphalt,
    Vector4 Pavement,
    Vector4 RoadMark,
    Vector4 Grass,
    Vector4 Building,
    Vector4 BuildingTrim,
    Vector4 Window,
    Vector4 Accent);
