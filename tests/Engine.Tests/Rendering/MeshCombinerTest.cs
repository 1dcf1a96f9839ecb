/*
 * Checks the merging of meshes, first from explicit mesh and matrix pairs, then from a node tree.
 * The pair tests look at counts, index offsets, bounds and winding; the tree test also follows
 * which renderers leave the context's registry and which stay. AddCube builds the tree, while
 * AssertFacesOutward and AssertClose hold the geometric checks the tests share.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Engine.Tests.Rendering;

public sealed class MeshCombinerTest
{
    [Fact]
    public void Combine_transforms_vertices_and_normals_and_offsets_indices()
    {
        var cube = PrimitiveMeshes.Get(PrimitiveType.Cube);
        // System.Numerics multiplies row vectors, so the product applies left to right: stretch,
        // then turn, then move. With the move first, the turn would swing the cube around the
        // origin.
        var moved = Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0f) * Matrix4x4.CreateTranslation(10f, 0f, 0f);

        var mesh = MeshCombiner.Combine([new CombineInstance(cube, Matrix4x4.Identity), new CombineInstance(cube, moved)]);

        Assert.Equal(cube.VertexCount * 2, mesh.VertexCount);
        Assert.Equal(cube.TriangleCount * 2, mesh.TriangleCount);
        // The second copy's indices follow the first copy's, each raised by the first copy's
        // vertex count; without that they would point back into the first cube.
        Assert.Equal(cube.Indices[0] + cube.VertexCount, mesh.Indices[cube.Indices.Length]);
        // The second cube is 2 long in x, turned 90 degrees so that its length runs along z.
        AssertClose(new Vector3(-0.5f, -0.5f, -1f), mesh.BoundsMin);
        AssertClose(new Vector3(10.5f, 0.5f, 1f), mesh.BoundsMax);
        AssertFacesOutward(mesh);
    }

    [Fact]
    public void A_mirroring_matrix_keeps_faces_outward()
    {
        var cube = PrimitiveMeshes.Get(PrimitiveType.Cube);

        // A scale of -1 on one axis has a negative determinant, which reverses the winding of a
        // triangle. The combiner has to swap it back, or the cross product would oppose the
        // transformed normal.
        var mesh = MeshCombiner.Combine([new CombineInstance(cube, Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(0f, 3f, 0f))]);

        AssertFacesOutward(mesh);
    }

    [Fact]
    public void CombineChildren_merges_one_mesh_per_material_name_in_world_space()
    {
        using var test = new RenderTestContext();
        var context = test.Context;
        var root = new Node(context, "Level") { LocalPosition = new Vector3(0f, 0f, 5f), LocalEulerAngles = new Vector3(0f, 90f, 0f) };
        var stone = new Material("Stone");
        // A separate instance with the same name: grouping goes by name, so A and B end up in one
        // mesh that uses the material met first.
        var stoneAgain = new Material("Stone");
        var grass = new Material("Grass");
        var a = AddCube(root, "A", new Vector3(1f, 0f, 0f), stone);
        var b = AddCube(root, "B", new Vector3(-1f, 0f, 0f), stoneAgain);
        // C hangs below A rather than the root, so the search must go deeper than direct children.
        AddCube(a.Node, "C", new Vector3(0f, 2f, 0f), grass);
        var missing = AddCube(root, "NoMaterial", Vector3.Zero, null);
        var merged = new List<MeshRenderer>();

        var combine = MeshCombiner.CombineChildren(root, merged: merged);

        // The list receives the three source renderers that were merged: A, B and C. The cube
        // without a material is left out and keeps its renderer.
        Assert.Equal(3, merged.Count);
        Assert.Null(a.Node.GetComponent<MeshRenderer>());
        Assert.Same(missing, root.Find("NoMaterial")!.GetComponent<MeshRenderer>());
        Assert.Equal(["Stone", "Grass"], combine.Children.Select(c => c.Name));
        // The new parent sits at the world origin, so vertices in world space need no further
        // transform, although the root itself is moved and turned.
        AssertClose(Vector3.Zero, combine.Position);

        var stoneRenderer = combine.Find("Stone")!.GetComponent<MeshRenderer>()!;
        Assert.Same(stone, stoneRenderer.SharedMaterial);
        Assert.False(stoneRenderer.CastShadows);
        // Yaw 90 about the root at z = 5 turns local +x into world -z: the cubes sit at z = 4 and z = 6.
        AssertClose(new Vector3(-0.5f, -0.5f, 3.5f), stoneRenderer.Mesh!.BoundsMin);
        AssertClose(new Vector3(0.5f, 0.5f, 6.5f), stoneRenderer.Mesh.BoundsMax);

        // The missing-material renderer and the two merged meshes are what the registry holds now.
        Assert.Equal(3, context.Rendering.Renderers.Count);
        Assert.Contains(missing, context.Rendering.Renderers);
        Assert.DoesNotContain(b, context.Rendering.Renderers);
    }

    private static MeshRenderer AddCube(Node parent, string name, Vector3 position, Material? material)
    {
        var node = new Node(parent.Context, name, parent) { LocalPosition = position };
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Primitive = PrimitiveType.Cube;
        renderer.SharedMaterial = material;
        return renderer;
    }

    private static void AssertFacesOutward(Mesh mesh)
    {
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = mesh.Vertices[indices[i]];
            var face = Vector3.Cross(mesh.Vertices[indices[i + 1]] - a, mesh.Vertices[indices[i + 2]] - a);
            // Only the sign matters, so the cross product is not normalised. A triangle without
            // area gives 0 and fails too.
            Assert.True(Vector3.Dot(face, mesh.Normals[indices[i]]) > 0f, $"triangle {i / 3} winds against its normal");
        }
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
