using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// Builds meshes that point into the map atlas: textured faces (ground tops, building fronts) and shapes
/// whose every vertex samples one swatch, so a tree's crown or a rock takes the theme's colour from the
/// shared map material. Front faces follow the engine's rule (outward normal = cross(b - a, c - a)).
/// </summary>
public sealed class UvMeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Vector4> colors = new();
    private readonly List<int> indices = new();

    /// <summary>
    /// A rectangle facing along u x v: <paramref name="centre"/>, its u axis (to the viewer's right) and v axis (up in
    /// the texture), half sizes along both, and the texture rectangle (u0, v0, u1, v1) it shows.
    /// </summary>
    public UvMeshBuilder Face(Vector3 centre, Vector3 uAxis, Vector3 vAxis, float halfU, float halfV, Vector4 uvRect)
    {
        var normal = Vector3.Normalize(Vector3.Cross(vAxis, uAxis));
        var u = uAxis * halfU;
        var v = vAxis * halfV;
        var first = vertices.Count;
        Add(centre - u - v, normal, new Vector2(uvRect.X, uvRect.Y));
        Add(centre - u + v, normal, new Vector2(uvRect.X, uvRect.W));
        Add(centre + u - v, normal, new Vector2(uvRect.Z, uvRect.Y));
        Add(centre + u + v, normal, new Vector2(uvRect.Z, uvRect.W));
        indices.AddRange([first, first + 1, first + 2, first + 2, first + 1, first + 3]);
        return this;
    }

    /// <summary>A box whose top and sides each show a texture rectangle (sides upright, bottom left out).</summary>
    public UvMeshBuilder Box(Vector3 centre, Vector3 size, Vector4 top, Vector4 side)
    {
        var h = size * 0.5f;
        Face(centre + new Vector3(0f, h.Y, 0f), Vector3.UnitX, Vector3.UnitZ, h.X, h.Z, top);
        Face(centre + new Vector3(h.X, 0f, 0f), Vector3.UnitZ, Vector3.UnitY, h.Z, h.Y, side);
        Face(centre - new Vector3(h.X, 0f, 0f), -Vector3.UnitZ, Vector3.UnitY, h.Z, h.Y, side);
        Face(centre + new Vector3(0f, 0f, h.Z), -Vector3.UnitX, Vector3.UnitY, h.X, h.Y, side);
        return Face(centre - new Vector3(0f, 0f, h.Z), Vector3.UnitX, Vector3.UnitY, h.X, h.Y, side);
    }

    /// <summary>A shape placed by position, scale and Euler angles, all its vertices on one atlas point.</summary>
    public UvMeshBuilder Shape(Mesh shape, Vector3 position, Vector3 scale, Vector2 uv, Vector3 euler = default) =>
        Shape(shape, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(EulerMath.FromEuler(euler)) * Matrix4x4.CreateTranslation(position), uv);

    public UvMeshBuilder Shape(Mesh shape, Matrix4x4 transform, Vector2 uv)
    {
        var first = vertices.Count;
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        for (var i = 0; i < shape.VertexCount; i++)
        {
            var normal = Vector3.TransformNormal(shape.Normals[i], normalMatrix);
            Add(Vector3.Transform(shape.Vertices[i], transform), normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY, uv);
        }

        var mirrored = transform.GetDeterminant() < 0f;
        var source = shape.Indices;
        for (var i = 0; i < source.Length; i += 3)
        {
            indices.Add(first + source[i]);
            indices.Add(first + source[mirrored ? i + 2 : i + 1]);
            indices.Add(first + source[mirrored ? i + 1 : i + 2]);
        }

        return this;
    }

    public Mesh Build(string name) => new(name, vertices.ToArray(), indices.ToArray(), normals.ToArray(), uvs.ToArray(), colors.ToArray());

    private void Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        vertices.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(Vector4.One);
    }
}
