using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// A map wall drawn as a city building: its height and a slight tint are chosen from its place, and its
/// footprint follows the collider's size from the wall record. The camera follows the hero from the low z
/// side without turning, so a wall with ground just beyond it in +z stands between the camera and a street
/// that runs sideways: it is drawn as a low garden instead, and the street stays in view.
/// </summary>
public sealed class BuildingWall : Wall
{
    private const float GroundRayHeight = 10f;
    private const float GroundRayLength = 20f;

    public MeshRenderer? look;
    public Mesh[] heights = [];
    public Mesh? lowFront;
    public MaterialPropertyBlock[] tints = [];

    public override void Init(ObjBaseDataParam data)
    {
        base.Init(data);
        if (look == null || heights.Length == 0)
        {
            return;
        }

        var place = Node.Position;
        look.Mesh = lowFront != null && HasGroundBeyond(place) ? lowFront : heights[PlaceHash.Of(place, heights.Length)];
        if (tints.Length > 0)
        {
            look.SetPropertyBlock(tints[PlaceHash.Of(place + new Vector3(7f, 0f, 3f), tints.Length)]);
        }

        var size = boxCollider?.Size ?? new Vector3(Area.width);
        look.Node.LocalScale = new Vector3(size.X / Area.width, 1f, size.Z / Area.length);
    }

    /// <summary>Whether ground lies one area further along +z; the map builds its areas before its walls.</summary>
    private bool HasGroundBeyond(Vector3 place)
    {
        var depth = boxCollider?.Size.Z ?? Area.length;
        var beyond = place + new Vector3(0f, GroundRayHeight, (depth + Area.length) / 2f);
        return Context.Physics.Raycast(beyond, -Vector3.UnitY, GroundRayLength, out _, Context.Physics.Layers.GetMask(GameLayer.Ground));
    }
}
