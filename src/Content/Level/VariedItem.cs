using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>A map item whose look is one of a few meshes (car colours, tree kinds), chosen from its place when it is built.</summary>
public sealed class VariedItem : Item
{
    public MeshRenderer? look;
    public Mesh[] variants = [];

    public override void Init(ObjBaseDataParam data)
    {
        base.Init(data);
        if (look != null && variants.Length > 0)
        {
            look.Mesh = variants[PlaceHash.Of(Node.Position, variants.Length)];
        }
    }
}
