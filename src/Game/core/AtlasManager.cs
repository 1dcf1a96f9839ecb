/*
 * Looks up sprites by name in one of two atlases, the UI one loaded by Init and the car one
 * assigned from outside. Init must run before UI lookups, and it keeps the node across scene
 * loads.
 */
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>User-interface images by name from the sprite atlases.</summary>
public sealed class AtlasManager : MonoSingletonBase<AtlasManager>
{
    public const string UIAtlasPath = "SpriteAtlas/UIAtlas";

    public SpriteAtlas? uiAtlas;

    /// <summary>Set in the scene; never loaded by code.</summary>
    public SpriteAtlas? carAltas;

    public override void Init()
    {
        Node.KeepAcrossLoads = true;
        uiAtlas = Context.Resources.Load<SpriteAtlas>(UIAtlasPath);
        if (uiAtlas == null)
        {
            Log.Error(UIAtlasPath + " load fail");
        }
    }

    public Sprite? GetSprite(AtlasType atlasType, string spriteName)
    {
        var atlas = atlasType switch
        {
            AtlasType.UIAtlas => uiAtlas,
            AtlasType.CarAtlas => carAltas,
            _ => null,
        };
        // A null atlas, an unlisted type and an unknown name all log the same error and return
        // null.
        var sprite = atlas?.GetSprite(spriteName);
        if (sprite == null)
        {
            Log.Error("图集中没有 " + spriteName + " 这个图片");
        }

        return sprite;
    }
}
