using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// Puts shapes together into one vertex-coloured mesh: every part of a model that moves as one piece
/// (a head with its eyes, snout and horns) becomes a single renderer. The colours live in the vertices, so
/// a white material shows them and a tinted one (a black silhouette, a hit-point ramp) tints them all.
/// The kit remembers its parts, so it can also build the far version of the mesh (<see cref="BuildWithFar"/>).
/// </summary>
public sealed class MeshKit
{
    private readonly List<(Mesh Shape, Matrix4x4 Transform, Vector4 Color)> parts = new();
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector4> colors = new();
    private readonly List<int> indices = new();

    public bool IsEmpty => indices.Count == 0;

    /// <summary>A shape at a position with a scale (and Euler angles in degrees).</summary>
    public MeshKit Add(Mesh shape, Vector3 position, Vector3 scale, Vector4 color, Vector3 euler = default) =>
        Add(shape, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(EulerMath.FromEuler(euler)) * Matrix4x4.CreateTranslation(position), color);

    /// <summary>A shape whose y axis runs from one point to the other, with the given width across.</summary>
    public MeshKit Span(Mesh shape, Vector3 from, Vector3 to, float width, Vector4 color) => Span(shape, from, to, width, width, color);

    /// <summary>A shape whose y axis runs from one point to the other, with its local x and z widths.</summary>
    public MeshKit Span(Mesh shape, Vector3 from, Vector3 to, float widthX, float widthZ, Vector4 color)
    {
        var axis = to - from;
        var length = axis.Length();
        if (length < 1e-6f)
        {
            return this;
        }

        var rotation = FromUp(axis / length);
        return Add(shape, Matrix4x4.CreateScale(widthX, length, widthZ) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation((from + to) * 0.5f), color);
    }

    /// <summary>A shape placed by a matrix (mirroring matrices keep the faces outward).</summary>
    public MeshKit Add(Mesh shape, Matrix4x4 transform, Vector4 color)
    {
        parts.Add((shape, transform, color));
        var first = vertices.Count;
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        var shapeVertices = shape.Vertices;
        var shapeNormals = shape.Normals;
        var shapeColors = shape.Colors;
        for (var i = 0; i < shape.VertexCount; i++)
        {
            vertices.Add(Vector3.Transform(shapeVertices[i], transform));
            var normal = Vector3.TransformNormal(shapeNormals[i], normalMatrix);
            normals.Add(normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY);
            colors.Add(shapeColors[i] * color);
        }

        var mirrored = transform.GetDeterminant() < 0f;
        var shapeIndices = shape.Indices;
        for (var i = 0; i < shapeIndices.Length; i += 3)
        {
            indices.Add(first + shapeIndices[i]);
            indices.Add(first + shapeIndices[mirrored ? i + 2 : i + 1]);
            indices.Add(first + shapeIndices[mirrored ? i + 1 : i + 2]);
        }

        return this;
    }

    /// <summary>The same part again, mirrored across the x = 0 plane (the other eye, the other horn).</summary>
    public MeshKit AddMirrored(Mesh shape, Vector3 position, Vector3 scale, Vector4 color, Vector3 euler = default)
    {
        Add(shape, position, scale, color, euler);
        var mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);
        return Add(shape, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(EulerMath.FromEuler(euler)) * Matrix4x4.CreateTranslation(position) * mirror, color);
    }

    public Mesh Build(string name) => new(name, vertices.ToArray(), indices.ToArray(), normals.ToArray(), colors: colors.ToArray());

    /// <summary>
    /// The mesh with a cheaper copy the renderer draws beyond <paramref name="farDistance"/> from the camera: the same
    /// parts with every ball one size coarser (a body ball as the small ball, a small ball as a bead) and every
    /// cylinder six-sided, so the silhouette and colours stay and about half the triangles go.
    /// </summary>
    public Mesh BuildWithFar(string name, float farDistance)
    {
        var far = new MeshKit();
        foreach (var (shape, transform, color) in parts)
        {
            far.Add(FarShape(shape), transform, color);
        }

        return new Mesh(name, vertices.ToArray(), indices.ToArray(), normals.ToArray(), colors: colors.ToArray())
        {
            Far = far.Build(name + "/far"),
            FarDistance = farDistance,
        };
    }

    private static Mesh FarShape(Mesh shape) =>
        shape == Shapes.Sphere || shape == Shapes.CrowdSphere ? Shapes.SmallSphere
        : shape == Shapes.SmallSphere ? Shapes.Bead
        : shape == Shapes.Cylinder ? Shapes.ThinCylinder
        : shape;

    /// <summary>The rotation taking +y onto the direction.</summary>
    private static Quaternion FromUp(Vector3 direction)
    {
        var dot = Vector3.Dot(Vector3.UnitY, direction);
        if (dot > 0.99999f)
        {
            return Quaternion.Identity;
        }

        if (dot < -0.99999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
