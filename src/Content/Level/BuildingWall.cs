using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// A map wall drawn as a row of city buildings, one per 12 units of its depth (walls merged along z are one
/// collider and several buildings): each building's height and a slight tint are chosen from its place, and
/// the width follows the collider. The camera follows the hero from the low z side without turning, so a
/// building with ground just beyond it in +z stands between the camera and a street that runs sideways: it is
/// drawn as a low garden instead, and the street stays in view.
/// </summary>
public sealed class BuildingWall : Wall
{
    private const float GroundRayHeight = 10f;
    private const float GroundRayLength = 20f;

    /// <summary>The first building; the others of a merged wall are copies of it, made when a wall first needs them.</summary>
    public MeshRenderer? look;
    public Mesh[] heights = [];
    public Mesh? lowFront;
    public MaterialPropertyBlock[] tints = [];

    private readonly List<MeshRenderer> looks = new();

    public override void Init(ObjBaseDataParam data)
    {
        base.Init(data);
        if (look == null || heights.Length == 0)
        {
            return;
        }

        if (looks.Count == 0)
        {
            looks.Add(look);
        }

        var size = boxCollider?.Size ?? new Vector3(Area.width);
        var count = Math.Max(1, (int)MathF.Round(size.Z / Area.length));
        while (looks.Count < count)
        {
            var copy = LevelTemplates.Look(Node, look.Node.Name, look.Mesh!, look.SharedMaterial!);
            looks.Add(copy);
        }

        var depth = size.Z / count;
        for (var i = 0; i < looks.Count; i++)
        {
            var segment = looks[i];
            segment.Node.SetActive(i < count);
            if (i >= count)
            {
                continue;
            }

            var offset = new Vector3(0f, 0f, (-size.Z / 2f) + (depth * (i + 0.5f)));
            var place = Node.Position + offset;
            segment.Mesh = lowFront != null && HasGroundBeyond(place, depth) ? lowFront : heights[PlaceHash.Of(place, heights.Length)];
            if (tints.Length > 0)
            {
                segment.SetPropertyBlock(tints[PlaceHash.Of(place + new Vector3(7f, 0f, 3f), tints.Length)]);
            }

            segment.Node.LocalPosition = offset;
            segment.Node.LocalScale = new Vector3(size.X / Area.width, 1f, depth / Area.length);
        }
    }

    /// <summary>Whether ground lies one area further along +z; the map builds its areas before its walls.</summary>
    private bool HasGroundBeyond(Vector3 place, float depth)
    {
        var beyond = place + new Vector3(0f, GroundRayHeight, (depth + Area.length) / 2f);
        return Context.Physics.Raycast(beyond, -Vector3.UnitY, GroundRayLength, out _, Context.Physics.Layers.GetMask(GameLayer.Ground));
    }
}
