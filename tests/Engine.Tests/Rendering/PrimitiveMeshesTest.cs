/*
 * Checks the built-in meshes for size, centring and winding, and how a renderer and a custom mesh
 * behave around them. The geometric tests fetch a mesh by type and read its vertices, normals and
 * indices directly. The renderer test relies on the same lookup returning one shared instance per
 * type, and the last test covers the index check made when a mesh is constructed.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Engine.Tests.Rendering;

public sealed class PrimitiveMeshesTest
{
    [Theory]
    [InlineData(PrimitiveType.Cube, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Sphere, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Cone, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Capsule, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Plane, 10f, 0f, 10f)]
    public void Primitives_have_their_documented_size_centred_on_the_node(PrimitiveType type, float x, float y, float z)
    {
        var mesh = PrimitiveMeshes.Get(type);

        Assert.Equal(type, mesh.Primitive);
        AssertClose(new Vector3(x, y, z), mesh.BoundsMax - mesh.BoundsMin);
        // Size alone would pass for a mesh standing on its base, so the centre is compared as
        // well; a cylinder of height 2 has to reach from -1 to 1.
        AssertClose(Vector3.Zero, mesh.BoundsCenter);
    }

    [Theory]
    [InlineData(PrimitiveType.Cube)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Cone)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Plane)]
    public void Every_triangle_faces_outward_along_its_normals(PrimitiveType type)
    {
        var mesh = PrimitiveMeshes.Get(type);
        var indices = mesh.Indices;
        Assert.True(mesh.TriangleCount > 0);
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = mesh.Vertices[indices[i]];
            var face = Vector3.Cross(mesh.Vertices[indices[i + 1]] - a, mesh.Vertices[indices[i + 2]] - a);
            // The cross product's length is twice the triangle's area, so this asks for a length
            // above 1e-6. Without it a collapsed triangle, such as one at a sphere's pole, would
            // show up below as a winding error.
            Assert.True(face.LengthSquared() > 1e-12f, $"{type} triangle {i / 3} is degenerate");

            // Smooth shapes have a different normal at each corner, so the three are summed; the
            // sum needs no scaling because only the sign of the dot product is used.
            var normal = mesh.Normals[indices[i]] + mesh.Normals[indices[i + 1]] + mesh.Normals[indices[i + 2]];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{type} triangle {i / 3} winds against its normals");

            // Closed convex shapes: the face also points away from the centre.
            if (type != PrimitiveType.Plane)
            {
                var centre = (a + mesh.Vertices[indices[i + 1]] + mesh.Vertices[indices[i + 2]]) / 3f;
                Assert.True(Vector3.Dot(face, centre) > 0f, $"{type} triangle {i / 3} faces inward");
            }
        }
    }

    [Fact]
    public void Renderer_primitive_property_picks_the_shared_mesh()
    {
        using var test = new RenderTestContext();
        var renderer = new Node(test.Context, "Ball").AddComponent<MeshRenderer>();

        renderer.Primitive = PrimitiveType.Sphere;

        Assert.Same(PrimitiveMeshes.Get(PrimitiveType.Sphere), renderer.Mesh);
        Assert.Equal(PrimitiveType.Sphere, renderer.Primitive);
    }

    [Fact]
    public void A_custom_mesh_with_bad_indices_is_refused_with_its_name()
    {
        // Three vertices allow the indices 0 to 2, so 3 is the first value out of range.
        var error = Assert.Throws<ArgumentException>(() => new Mesh("Broken", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 3]));
        Assert.Contains("Broken", error.Message, StringComparison.Ordinal);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
