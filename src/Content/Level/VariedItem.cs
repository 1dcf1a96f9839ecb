using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// A map item whose look is one of a few meshes (car colours, tree kinds), chosen from its place when it is
/// built; or, for a flat strip, the mesh of its own height when it lies crosswise (turned 90 or 270 degrees).
/// </summary>
public sealed class VariedItem : Item
{
    public MeshRenderer? look;
    public Mesh[] variants = [];
    public Mesh? crosswise;
    private Mesh? lengthwise;

    public override void Init(ObjBaseDataParam data)
    {
        base.Init(data);
        if (look == null)
        {
            return;
        }

        if (crosswise != null)
        {
            lengthwise ??= look.Mesh;
            var turn = MathF.Round(data.localRotate.Y / 90f);
            look.Mesh = ((int)turn & 1) == 1 ? crosswise : lengthwise;
        }
        else if (variants.Length > 0)
        {
            look.Mesh = variants[PlaceHash.Of(Node.Position, variants.Length)];
        }
    }
}
