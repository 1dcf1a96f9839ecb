using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// A map wall drawn as a row of city buildings, one per 12 units of its depth (walls merged along z are one
/// collider and several buildings): each building's height and a slight tint are chosen from its place, and
/// the width follows the collider. The camera follows the hero from the low z side without turning, so a
/// building with ground just beyond it in +z stands between the camera and a street that runs sideways: it is
/// drawn as a low garden instead, and the street stays in view. A building beside the hero that reaches into the
/// middle of the view between the camera and the hero (the hero runs along its front) fades see-through while it
/// is in the way.
/// </summary>
public sealed class BuildingWall : Wall, ILateUpdate
{
    private const float GroundRayHeight = 10f;
    private const float GroundRayLength = 20f;

    // What is left of a building in the way, and how long it takes to fade there or back.
    private const float SeeThroughAlpha = 0.3f;
    private const float FadeSeconds = 0.3f;

    // A building counts as in the way when it comes into this middle part of the view's width somewhere between
    // the camera and a little past the hero; beyond that it is the street's side, seen as usual.
    private const float ClearMiddle = 0.5f;
    private const float PastHero = 1f;

    // A fading building stays faded until it is this much further out, so a hero on the edge does not make it flicker.
    private const float KeepFaded = 1.25f;

    /// <summary>The first building; the others of a merged wall are copies of it, made when a wall first needs them.</summary>
    public MeshRenderer? look;
    public Mesh[] heights = [];
    public Mesh? lowFront;
    public MaterialPropertyBlock[] tints = [];

    /// <summary>The blended twin of the buildings' material, drawn while a building fades.</summary>
    public Material? seeThrough;

    private readonly List<MeshRenderer> looks = new();
    private readonly List<Segment> segments = new();
    private readonly MaterialPropertyBlock faded = new();
    private Material? solid;
    private int shown;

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
            solid = look.SharedMaterial;

            // The block's entry is made now, so that fading later only writes it.
            faded.SetColor(ShaderProperty.DiffuseColor, Vector4.One);
        }

        var size = boxCollider?.Size ?? new Vector3(Area.width);
        var count = Math.Max(1, (int)MathF.Round(size.Z / Area.length));
        while (looks.Count < count)
        {
            var copy = LevelTemplates.Look(Node, look.Node.Name, look.Mesh!, look.SharedMaterial!);
            looks.Add(copy);
        }

        while (segments.Count < looks.Count)
        {
            segments.Add(new Segment());
        }

        shown = count;
        var depth = size.Z / count;
        for (var i = 0; i < looks.Count; i++)
        {
            var building = looks[i];
            building.Node.SetActive(i < count);
            if (i >= count)
            {
                continue;
            }

            var offset = new Vector3(0f, 0f, (-size.Z / 2f) + (depth * (i + 0.5f)));
            var place = Node.Position + offset;
            var low = lowFront != null && HasGroundBeyond(place, depth);
            building.Mesh = low ? lowFront : heights[PlaceHash.Of(place, heights.Length)];
            var segment = segments[i];
            segment.Tint = tints.Length > 0 ? tints[PlaceHash.Of(place + new Vector3(7f, 0f, 3f), tints.Length)] : null;
            segment.Tall = !low;
            segment.Min = place - new Vector3(size.X / 2f, 0f, depth / 2f);
            segment.Max = place + new Vector3(size.X / 2f, 0f, depth / 2f);
            segment.Alpha = 1f;
            building.SharedMaterial = solid;
            building.SetPropertyBlock(segment.Tint);
            building.Node.LocalPosition = offset;
            building.Node.LocalScale = new Vector3(size.X / Area.width, 1f, depth / Area.length);
        }
    }

    public void LateUpdate()
    {
        if (seeThrough == null || solid == null)
        {
            return;
        }

        var seen = Context.Singletons.TryGet<PlayerCamera>(out var follow) && !follow.IsDestroyed
            && follow.playerCamera is { } camera && follow.playerTran is { } hero;
        var eye = seen ? follow!.playerCamera!.Node.Position : Vector3.Zero;
        var until = seen ? follow!.playerTran!.Position.Z + PastHero : 0f;
        var spread = seen ? MathF.Tan(follow!.playerCamera!.FieldOfView * MathF.PI / 360f) * follow.playerCamera.Aspect * ClearMiddle : 0f;
        var fade = Context.Time.UnscaledDeltaTime * (1f - SeeThroughAlpha) / FadeSeconds;
        for (var i = 0; i < shown; i++)
        {
            var segment = segments[i];
            var target = seen && segment.Tall && segment.InTheWay(eye, until, segment.Alpha < 1f ? spread * KeepFaded : spread) ? SeeThroughAlpha : 1f;
            if (segment.Alpha != target)
            {
                segment.Alpha = target < segment.Alpha ? MathF.Max(target, segment.Alpha - fade) : MathF.Min(target, segment.Alpha + fade);
                Show(looks[i], segment);
            }
        }
    }

    /// <summary>Whether ground lies one area further along +z; the map builds its areas before its walls.</summary>
    private bool HasGroundBeyond(Vector3 place, float depth)
    {
        var beyond = place + new Vector3(0f, GroundRayHeight, (depth + Area.length) / 2f);
        return Context.Physics.Raycast(beyond, -Vector3.UnitY, GroundRayLength, out _, Context.Physics.Layers.GetMask(GameLayer.Ground));
    }

    private void Show(MeshRenderer building, Segment segment)
    {
        if (segment.Alpha >= 1f)
        {
            building.SharedMaterial = solid;
            building.SetPropertyBlock(segment.Tint);
            return;
        }

        // The theme swap changes the solid material's atlas; the blended twin takes it as it fades.
        seeThrough!.MainTexture = solid!.MainTexture;
        var color = segment.Tint != null && segment.Tint.TryGetVector(ShaderProperty.DiffuseColor, out var tint) ? tint : Vector4.One;
        faded.SetColor(ShaderProperty.DiffuseColor, color with { W = segment.Alpha });
        building.SharedMaterial = seeThrough;
        building.SetPropertyBlock(faded);
    }

    /// <summary>One building's ground rectangle, its tint and how opaque it is drawn now.</summary>
    private sealed class Segment
    {
        public Vector3 Min;
        public Vector3 Max;
        public MaterialPropertyBlock? Tint;
        public bool Tall;
        public float Alpha = 1f;

        /// <summary>
        /// Whether the rectangle reaches into the view's middle (<paramref name="spread"/> of the distance ahead, each
        /// side) between the camera at <paramref name="eye"/>, looking along +z, and the depth <paramref name="until"/>.
        /// </summary>
        public bool InTheWay(Vector3 eye, float until, float spread)
        {
            var near = MathF.Max(Min.Z, eye.Z);
            var far = MathF.Min(Max.Z, until);
            if (far <= near)
            {
                return false;
            }

            var half = (far - eye.Z) * spread;
            return Min.X < eye.X + half && Max.X > eye.X - half;
        }
    }
}
