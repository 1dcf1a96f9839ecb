/*
 * Builds vertex, normal, UV and index arrays for a fixed set of shapes and hands out the finished
 * meshes by enum value. Flat shapes go through Builder.AddFace; the others describe a profile of
 * radius, height and 2D normal, which Revolve sweeps into rings and joins with triangles.
 * Everything is built in the static initialiser, so Get is only an array lookup and callers share
 * the same Mesh instances. Both routes wind triangles so that the cross product of their first two
 * edges points outward.
 */
using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// The shared meshes of the <see cref="PrimitiveType"/> kinds, generated once per process. Round shapes
/// are surfaces of revolution about y built from a profile running from the top down.
/// </summary>
public static class PrimitiveMeshes
{
    private const int Segments = 24;
    /// <summary>
    /// The order must match the declaration order of PrimitiveType, because Get indexes with the
    /// enum value: Capsule is 4, so BuildCapsule stands fifth.
    /// </summary>
    private static readonly Mesh[] Meshes =
    [
        BuildCube(),
        BuildSphere(),
        BuildCylinder(),
        BuildCone(),
        BuildCapsule(),
        BuildPlane(),
    ];

    /// <summary>The shared mesh of a primitive kind.</summary>
    public static Mesh Get(PrimitiveType type) => Meshes[(int)type];

    private static Mesh BuildCube()
    {
        var builder = new Builder();
        // Faces share no vertices, giving 24 instead of 8, so each corner can carry a separate
        // flat normal per face.
        foreach (var normal in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            builder.AddFace(normal, 0.5f);
        }

        return builder.Build(PrimitiveType.Cube);
    }

    private static Mesh BuildPlane()
    {
        var builder = new Builder();
        // Offset 0 puts the face through the origin instead of 5 or 0.5 above it; half size 5
        // gives corners at x and z of plus or minus 5.
        builder.AddFace(Vector3.UnitY, 5f, offset: 0f);
        return builder.Build(PrimitiveType.Plane);
    }

    private static Mesh BuildSphere()
    {
        var profile = new List<ProfilePoint>();
        AddArc(profile, 90f, -90f, 0f, 16);
        return Revolve(PrimitiveType.Sphere, profile);
    }

    private static Mesh BuildCapsule()
    {
        var profile = new List<ProfilePoint>();
        // Both arcs include latitude 0, which yields radius 0.5 at y 0.5 and again at y -0.5. The
        // heights differ, so Revolve joins the two rings, and that band is the straight wall: 0.5
        // + 1 + 0.5 gives height 2.
        AddArc(profile, 90f, 0f, 0.5f, 8);
        AddArc(profile, 0f, -90f, -0.5f, 8);
        return Revolve(PrimitiveType.Capsule, profile);
    }

    private static Mesh BuildCylinder()
    {
        var up = new Vector2(0f, 1f);
        var side = new Vector2(1f, 0f);
        // Each rim point is listed with the cap's normal and again with the wall's; the points of
        // radius 0 close the caps.
        return Revolve(PrimitiveType.Cylinder,
        [
            new(0f, 1f, up), new(0.5f, 1f, up),
            new(0.5f, 1f, side), new(0.5f, -1f, side),
            new(0.5f, -1f, -up), new(0f, -1f, -up),
        ]);
    }

    private static Mesh BuildCone()
    {
        // The side rises 1 over a run of 0.5, so its outward normal leans (1, 0.5).
        var slant = Vector2.Normalize(new Vector2(1f, 0.5f));
        var down = new Vector2(0f, -1f);
        return Revolve(PrimitiveType.Cone,
        [
            new(0f, 0.5f, slant), new(0.5f, -0.5f, slant),
            new(0.5f, -0.5f, down), new(0f, -0.5f, down),
        ]);
    }

    /// <summary>Quarter or half circle of radius 0.5 from one latitude to another, shifted in y.</summary>
    private static void AddArc(List<ProfilePoint> profile, float fromDegrees, float toDegrees, float yOffset, int steps)
    {
        for (var i = 0; i <= steps; i++)
        {
            var latitude = float.DegreesToRadians(fromDegrees + ((toDegrees - fromDegrees) * i / steps));
            var normal = new Vector2(MathF.Cos(latitude), MathF.Sin(latitude));
            var radius = MathF.Max(0f, normal.X * 0.5f);
            // The cosine of 90 degrees is not exactly 0 in floats, so a tiny radius is snapped to
            // 0: Revolve recognises a pole by testing the radius against 0.
            profile.Add(new ProfilePoint(radius < 1e-6f ? 0f : radius, (normal.Y * 0.5f) + yOffset, normal));
        }
    }

    /// <summary>
    /// The profile needs at least two points, because v divides by Count - 1. v falls by point
    /// index, not by distance: the cylinder's six points get 1, 0.8, 0.6, 0.4, 0.2 and 0, so its
    /// wall spans 0.6 to 0.4.
    /// </summary>
    private static Mesh Revolve(PrimitiveType type, IReadOnlyList<ProfilePoint> profile)
    {
        var builder = new Builder();
        for (var i = 0; i < profile.Count; i++)
        {
            var p = profile[i];
            // Each ring has 25 vertices for 24 segments. The last repeats the first position with
            // u = 1; reusing the first would run the texture backwards from 23/24 to 0 across the
            // closing quad.
            for (var j = 0; j <= Segments; j++)
            {
                var angle = MathF.Tau * j / Segments;
                var (sin, cos) = MathF.SinCos(angle);
                builder.AddVertex(
                    new Vector3(p.Radius * cos, p.Y, p.Radius * sin),
                    new Vector3(p.Normal.X * cos, p.Normal.Y, p.Normal.X * sin),
                    new Vector2((float)j / Segments, 1f - ((float)i / (profile.Count - 1))));
            }
        }

        var stride = Segments + 1;
        for (var i = 0; i + 1 < profile.Count; i++)
        {
            var top = profile[i];
            var bottom = profile[i + 1];
            if (top.Radius == bottom.Radius && top.Y == bottom.Y)
            {
                // Same ring twice: only the normal changes (a hard edge), no band between them.
                continue;
            }

            for (var j = 0; j < Segments; j++)
            {
                // a lies on the upper ring and c directly below it: with stride 25, i = 1 and j =
                // 2 give a = 27 and c = 52.
                var a = (i * stride) + j;
                var c = a + stride;
                // On a ring of radius 0, a and a + 1 coincide, so this triangle would have no
                // area; the other one alone fills the segment.
                if (top.Radius > 0f)
                {
                    builder.AddTriangle(a, a + 1, c);
                }

                if (bottom.Radius > 0f)
                {
                    builder.AddTriangle(c, a + 1, c + 1);
                }
            }
        }

        return builder.Build(type);
    }

    private readonly record struct ProfilePoint(float Radius, float Y, Vector2 Normal);

    private sealed class Builder
    {
        /// <summary>
        /// The first three lists run in parallel, one entry per vertex, and indices refers to
        /// positions in them.
        /// </summary>
        private readonly List<Vector3> vertices = new();
        private readonly List<Vector3> normals = new();
        private readonly List<Vector2> uvs = new();
        private readonly List<int> indices = new();

        public void AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
        {
            vertices.Add(position);
            normals.Add(normal);
            uvs.Add(uv);
        }

        public void AddTriangle(int a, int b, int c)
        {
            indices.Add(a);
            indices.Add(b);
            indices.Add(c);
        }

        /// <summary>A square face of half size h at distance offset along its normal.</summary>
        public void AddFace(Vector3 normal, float h, float offset = 0.5f)
        {
            // u must be perpendicular to the normal, or the cross product below shrinks or
            // vanishes; y serves for x and z normals, x for y normals.
            var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            // For orthonormal u and n, w = u x n gives w x u = n: corners (-u-w, -u+w, +u-w) face outward.
            var w = Vector3.Cross(u, normal);
            var centre = normal * offset;
            var first = vertices.Count;
            AddVertex(centre + ((-u - w) * h), normal, new Vector2(0f, 0f));
            AddVertex(centre + ((-u + w) * h), normal, new Vector2(0f, 1f));
            AddVertex(centre + ((u - w) * h), normal, new Vector2(1f, 0f));
            AddVertex(centre + ((u + w) * h), normal, new Vector2(1f, 1f));
            AddTriangle(first, first + 1, first + 2);
            AddTriangle(first + 2, first + 1, first + 3);
        }

        public Mesh Build(PrimitiveType type) =>
            new(type.ToString(), vertices.ToArray(), indices.ToArray(), normals.ToArray(), uvs.ToArray()) { Primitive = type };
    }
}
