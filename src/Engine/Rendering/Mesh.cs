using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// Immutable triangle geometry in local space. Front faces wind clockwise seen from outside, so the
/// outward normal of triangle (a, b, c) is cross(b - a, c - a). Missing normals are computed, missing
/// uvs are zero and missing colours white. Change geometry by building a new mesh: the desktop renderer
/// uploads each mesh once.
/// </summary>
public sealed class Mesh
{
    private readonly Vector3[] vertices;
    private readonly Vector3[] normals;
    private readonly Vector2[] uvs;
    private readonly Vector4[] colors;
    private readonly int[] indices;

    public Mesh(string name, Vector3[] vertices, int[] indices, Vector3[]? normals = null, Vector2[]? uvs = null, Vector4[]? colors = null)
    {
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{name}' has {indices.Length} indices, not a multiple of 3.", nameof(indices));
        }

        foreach (var index in indices)
        {
            if ((uint)index >= (uint)vertices.Length)
            {
                throw new ArgumentException($"Mesh '{name}' has index {index} outside its {vertices.Length} vertices.", nameof(indices));
            }
        }

        Name = name;
        this.vertices = vertices;
        this.indices = indices;
        this.normals = Require(normals, vertices.Length, nameof(normals)) ?? ComputeNormals(vertices, indices);
        this.uvs = Require(uvs, vertices.Length, nameof(uvs)) ?? new Vector2[vertices.Length];
        this.colors = Require(colors, vertices.Length, nameof(colors)) ?? White(vertices.Length);
        (BoundsMin, BoundsMax) = ComputeBounds(vertices);
    }

    public string Name { get; }

    /// <summary>The primitive this mesh was generated for, or null for a custom mesh.</summary>
    public PrimitiveType? Primitive { get; internal init; }

    /// <summary>A cheaper version drawn instead when the mesh is farther than <see cref="FarDistance"/> from the camera, or null.</summary>
    public Mesh? Far { get; init; }

    /// <summary>World units from the camera beyond which <see cref="Far"/> is drawn.</summary>
    public float FarDistance { get; init; }

    public ReadOnlySpan<Vector3> Vertices => vertices;

    public ReadOnlySpan<Vector3> Normals => normals;

    public ReadOnlySpan<Vector2> Uvs => uvs;

    public ReadOnlySpan<Vector4> Colors => colors;

    public ReadOnlySpan<int> Indices => indices;

    public int VertexCount => vertices.Length;

    public int TriangleCount => indices.Length / 3;

    /// <summary>Corners of the local axis-aligned bounding box (both zero for an empty mesh).</summary>
    public Vector3 BoundsMin { get; }

    public Vector3 BoundsMax { get; }

    public Vector3 BoundsCenter => (BoundsMin + BoundsMax) * 0.5f;

    /// <summary>Radius of the sphere around <see cref="BoundsCenter"/> that holds the bounding box.</summary>
    public float BoundsRadius => (BoundsMax - BoundsMin).Length() * 0.5f;

    private static T[]? Require<T>(T[]? values, int count, string what)
    {
        if (values != null && values.Length != count)
        {
            throw new ArgumentException($"Mesh has {values.Length} {what} for {count} vertices.", what);
        }

        return values;
    }

    private static Vector4[] White(int count)
    {
        var colors = new Vector4[count];
        Array.Fill(colors, Vector4.One);
        return colors;
    }

    private static Vector3[] ComputeNormals(Vector3[] vertices, int[] indices)
    {
        var normals = new Vector3[vertices.Length];
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = vertices[indices[i]];
            var face = Vector3.Cross(vertices[indices[i + 1]] - a, vertices[indices[i + 2]] - a);
            normals[indices[i]] += face;
            normals[indices[i + 1]] += face;
            normals[indices[i + 2]] += face;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].LengthSquared() > 0f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        }

        return normals;
    }

    private static (Vector3 Min, Vector3 Max) ComputeBounds(Vector3[] vertices)
    {
        if (vertices.Length == 0)
        {
            return (Vector3.Zero, Vector3.Zero);
        }

        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        return (min, max);
    }
}
