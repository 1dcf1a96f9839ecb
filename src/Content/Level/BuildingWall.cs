using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// A map wall drawn as a city building: its height and a slight tint are chosen from its place, and its
/// footprint follows the collider's size from the wall record.
/// </summary>
public sealed class BuildingWall : Wall
{
    public MeshRenderer? look;
    public Mesh[] heights = [];
    public MaterialPropertyBlock[] tints = [];

    public override void Init(ObjBaseDataParam data)
    {
        base.Init(data);
        if (look == null || heights.Length == 0)
        {
            return;
        }

        var place = Node.Position;
        look.Mesh = heights[PlaceHash.Of(place, heights.Length)];
        if (tints.Length > 0)
        {
            look.SetPropertyBlock(tints[PlaceHash.Of(place + new Vector3(7f, 0f, 3f), tints.Length)]);
        }

        var size = boxCollider?.Size ?? new Vector3(Area.width);
        look.Node.LocalScale = new Vector3(size.X / Area.width, 1f, size.Z / Area.length);
    }
}
