using System.Numerics;
using Hatchling.Content;
using Hatchling.Engine;

namespace Hatchling.Desktop.Tests;

/// <summary>
/// What goes to the GPU: faceted meshes share their corners (same position, uv and colour) and lose their normals,
/// smooth ones go as they are, and every welded vertex stands in for one with the very same data.
/// </summary>
public sealed class FacetWeldTest
{
    [Fact]
    public void A_faceted_ball_sends_each_corner_once()
    {
        // 4 bands of 8 sides: two poles and three rings of eight.
        var weld = FacetWeld.Of(Shapes.SmallSphere);

        Assert.True(weld.Faceted);
        Assert.Equal(2 + (3 * 8), weld.Source.Distinct().Count());
        AssertSameData(Shapes.SmallSphere, weld);
    }

    [Fact]
    public void Parts_of_other_colours_keep_their_own_corners_where_they_touch()
    {
        var two = new MeshKit()
            .Add(Shapes.Cube, Vector3.Zero, Vector3.One, new Vector4(1f, 0f, 0f, 1f))
            .Add(Shapes.Cube, Vector3.UnitX, Vector3.One, new Vector4(0f, 0f, 1f, 1f))
            .Build("Two");
        var one = FacetWeld.Of(new MeshKit().Add(Shapes.Cube, Vector3.Zero, Vector3.One, Vector4.One).Build("One"));

        var weld = FacetWeld.Of(two);

        Assert.True(weld.Faceted);
        Assert.Equal(2 * one.Source.Distinct().Count(), weld.Source.Distinct().Count());
        AssertSameData(two, weld);
    }

    [Theory]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Cylinder)]
    public void Smooth_meshes_go_as_they_are(PrimitiveType type)
    {
        var mesh = PrimitiveMeshes.Get(type);

        var weld = FacetWeld.Of(mesh);

        Assert.False(weld.Faceted);
        Assert.Equal(Enumerable.Range(0, mesh.VertexCount), weld.Source);
    }

    private static void AssertSameData(Mesh mesh, FacetWeld weld)
    {
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var s = weld.Source[i];
            Assert.Equal(mesh.Vertices[i], mesh.Vertices[s]);
            Assert.Equal(mesh.Uvs[i], mesh.Uvs[s]);
            Assert.Equal(mesh.Colors[i], mesh.Colors[s]);
        }
    }
}
