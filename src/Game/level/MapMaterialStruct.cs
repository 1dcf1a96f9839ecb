using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The map texture of one colour theme.</summary>
public sealed class MapMaterialStruct
{
    public LevelTheme levelTheme;
    public Texture? mapTexture;
}
