using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Switches the map's two shared materials to the texture of the level's colour theme.</summary>
public sealed class MapMaterialMgr : MonoSingletonBase<MapMaterialMgr>
{
    public Material? mapMaterial;
    public Material? mapShadowMaterial;
    public List<MapMaterialStruct> materialStructs = new();

    public override void Init()
    {
    }

    /// <summary>One texture swap on the shared materials; a theme without an entry keeps the previous texture.</summary>
    public void SetTheme(LevelTheme levelTheme)
    {
        foreach (var entry in materialStructs)
        {
            if (entry.levelTheme == levelTheme)
            {
                mapMaterial?.SetTexture(ShaderProperty.DiffuseTex, entry.mapTexture);
                mapShadowMaterial?.SetTexture(ShaderProperty.DiffuseTex, entry.mapTexture);
                return;
            }
        }
    }
}
