using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// Faceted low-poly shapes, shared by every template: each triangle has its own vertices and its face's
/// normal, so surfaces read as flat facets under the sun. Unless noted a shape fits the unit box centred on
/// its origin, its axis along +y. Built once per process; meshes are immutable.
/// </summary>
public static class Shapes
{
    /// <summary>A unit cube.</summary>
    public static readonly Mesh Cube = PrimitiveMeshes.Get(PrimitiveType.Cube);

    /// <summary>A ball of diameter 1 (168 triangles): bodies and heads, the parts that fill a silhouette.</summary>
    public static readonly Mesh Sphere = Revolve("Sphere", Arc(8), 12);

    /// <summary>
    /// A ball of diameter 1 in 120 triangles (the ball's twelve sides, two bands fewer): the enemies' bodies and
    /// heads, drawn by the hundred in a crowd, where a band more per ball costs the software renderer a frame rate.
    /// </summary>
    public static readonly Mesh CrowdSphere = Revolve("CrowdSphere", Arc(6), 12);

    /// <summary>
    /// A ball of diameter 1 in 48 triangles: eyes, pupils, feet, fists and other small parts, a few pixels across
    /// on screen, where the software renderer would pay per vertex for roundness nobody sees.
    /// </summary>
    public static readonly Mesh SmallSphere = Revolve("SmallSphere", Arc(4), 8);

    /// <summary>A tiny ball of diameter 1 (24 triangles): eyes, noses, sparks of a crest.</summary>
    public static readonly Mesh Bead = Revolve("Bead", Arc(3), 6);

    /// <summary>A cylinder of diameter 1 and height 1.</summary>
    public static readonly Mesh Cylinder = Revolve("Cylinder", [new(0f, 0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f), new(0f, -0.5f)], 10);

    /// <summary>A six-sided cylinder of diameter 1 and height 1 (24 triangles): arms and legs, a few pixels wide.</summary>
    public static readonly Mesh ThinCylinder = Revolve("ThinCylinder", [new(0f, 0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f), new(0f, -0.5f)], 6);

    /// <summary>
    /// A six-sided tube of diameter 1 and height 1 without ends (12 triangles): legs, whose ends are always inside
    /// the body and the foot.
    /// </summary>
    public static readonly Mesh Tube = Revolve("Tube", [new(0.5f, 0.5f), new(0.5f, -0.5f)], 6);

    /// <summary>A cone: base of diameter 1 at y = -0.5, tip at y = 0.5.</summary>
    public static readonly Mesh Cone = Revolve("Cone", [new(0f, 0.5f), new(0.5f, -0.5f), new(0f, -0.5f)], 8);

    /// <summary>A cut jewel: flat table on top, wide girdle, pointed below.</summary>
    public static readonly Mesh Gem = Revolve("Gem", [new(0f, 0.3f), new(0.3f, 0.3f), new(0.5f, 0.1f), new(0f, -0.5f)], 6);

    /// <summary>A six-sided crystal with a pointed top.</summary>
    public static readonly Mesh Crystal = Revolve("Crystal", [new(0f, 0.5f), new(0.5f, 0.15f), new(0.5f, -0.35f), new(0f, -0.5f)], 6);

    /// <summary>A chunky boulder.</summary>
    public static readonly Mesh Rock = Revolve("Rock", [new(0f, 0.5f), new(0.32f, 0.38f), new(0.5f, -0.05f), new(0.42f, -0.5f), new(0f, -0.5f)], 5);

    /// <summary>A flat triangular plate: base along z at y = -0.5, tip at y = 0.5, thickness along x.</summary>
    public static readonly Mesh Fin = BuildFin();

    /// <summary>A flat disc of diameter 1 on the ground plane (y = 0), facing up.</summary>
    public static readonly Mesh Disc = Ring(0f, 0.5f, 24);

    /// <summary>A flat ring between two radii on the ground plane (y = 0), facing up; cached per size.</summary>
    public static Mesh Ring(float inner, float outer, int segments) =>
        MeshCache.Get(FormattableString.Invariant($"Ring:{inner}:{outer}:{segments}"), () => BuildRing(inner, outer, segments));

    private static Vector2[] Arc(int steps)
    {
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var latitude = MathF.PI * (0.5f - ((float)i / steps));
            points[i] = new Vector2(i == 0 || i == steps ? 0f : MathF.Cos(latitude) * 0.5f, MathF.Sin(latitude) * 0.5f);
        }

        return points;
    }

    /// <summary>A convex surface of revolution about y from a profile of (radius, y) running top down.</summary>
    private static Mesh Revolve(string name, Vector2[] profile, int segments)
    {
        var faces = new FaceList();
        for (var i = 0; i + 1 < profile.Length; i++)
        {
            for (var j = 0; j < segments; j++)
            {
                var p00 = OnRing(profile[i], j, segments);
                var p01 = OnRing(profile[i], j + 1, segments);
                var p10 = OnRing(profile[i + 1], j, segments);
                var p11 = OnRing(profile[i + 1], j + 1, segments);
                if (profile[i].X > 0f)
                {
                    faces.AddOutward(p00, p01, p10);
                }

                if (profile[i + 1].X > 0f)
                {
                    faces.AddOutward(p10, p01, p11);
                }
            }
        }

        return faces.Build(name);
    }

    private static Vector3 OnRing(Vector2 point, int step, int segments)
    {
        // The last step is the first again, exactly, so the faces either side of the seam share its corners.
        var (sin, cos) = MathF.SinCos(MathF.Tau * (step % segments) / segments);
        return new Vector3(point.X * cos, point.Y, point.X * sin);
    }

    private static Mesh BuildFin()
    {
        var faces = new FaceList();
        var tipL = new Vector3(-0.5f, 0.5f, 0f);
        var tipR = new Vector3(0.5f, 0.5f, 0f);
        var frontL = new Vector3(-0.5f, -0.5f, 0.5f);
        var frontR = new Vector3(0.5f, -0.5f, 0.5f);
        var backL = new Vector3(-0.5f, -0.5f, -0.5f);
        var backR = new Vector3(0.5f, -0.5f, -0.5f);
        faces.AddOutward(tipL, frontL, backL);
        faces.AddOutward(tipR, frontR, backR);
        faces.AddOutward(tipL, tipR, frontL);
        faces.AddOutward(tipR, frontR, frontL);
        faces.AddOutward(tipL, tipR, backL);
        faces.AddOutward(tipR, backR, backL);
        faces.AddOutward(frontL, frontR, backL);
        faces.AddOutward(frontR, backR, backL);
        return faces.Build("Fin");
    }

    private static Mesh BuildRing(float inner, float outer, int segments)
    {
        var faces = new FaceList();
        for (var j = 0; j < segments; j++)
        {
            var a = OnRing(new Vector2(outer, 0f), j, segments);
            var b = OnRing(new Vector2(outer, 0f), j + 1, segments);
            if (inner <= 0f)
            {
                faces.AddFacing(a, b, Vector3.Zero, Vector3.UnitY);
                continue;
            }

            var c = OnRing(new Vector2(inner, 0f), j, segments);
            var d = OnRing(new Vector2(inner, 0f), j + 1, segments);
            faces.AddFacing(a, b, c, Vector3.UnitY);
            faces.AddFacing(c, b, d, Vector3.UnitY);
        }

        return faces.Build(FormattableString.Invariant($"Ring{inner}-{outer}"));
    }

    /// <summary>Flat-shaded triangles; each is wound so that cross(b - a, c - a) faces the way asked.</summary>
    private sealed class FaceList
    {
        private readonly List<Vector3> vertices = new();
        private readonly List<Vector3> normals = new();

        /// <summary>A face of a convex shape around the origin: turned to face away from it.</summary>
        public void AddOutward(Vector3 a, Vector3 b, Vector3 c) => AddFacing(a, b, c, (a + b + c) / 3f);

        public void AddFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 towards)
        {
            var normal = Vector3.Cross(b - a, c - a);
            if (normal.LengthSquared() < 1e-12f)
            {
                return;
            }

            if (Vector3.Dot(normal, towards) < 0f)
            {
                (b, c) = (c, b);
                normal = -normal;
            }

            normal = Vector3.Normalize(normal);
            vertices.Add(a);
            vertices.Add(b);
            vertices.Add(c);
            normals.Add(normal);
            normals.Add(normal);
            normals.Add(normal);
        }

        public Mesh Build(string name)
        {
            var indices = new int[vertices.Count];
            for (var i = 0; i < indices.Length; i++)
            {
                indices[i] = i;
            }

            return new Mesh(name, vertices.ToArray(), indices, normals.ToArray());
        }
    }
}
