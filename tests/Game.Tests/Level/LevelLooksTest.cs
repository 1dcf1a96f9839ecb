/*
 * Checks four visual helpers one at a time on nodes created in the LevelDriver's context. xUnit
 * makes a new instance of the class for each test, so each test gets its own driver, which Dispose
 * ends. The theme and end-point tests set PlayerData.Instance.CurLv before the call that reads it.
 * The merge tests fill an inactive block, activate it and step the host once before looking for
 * the "Combine" child.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Level;

/// <summary>The theme swap, the end point's colour, mesh merging and the end-area marker.</summary>
public sealed class LevelLooksTest : IDisposable
{
    private readonly LevelDriver world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_theme_swaps_the_texture_of_both_shared_materials_and_an_unknown_theme_keeps_it()
    {
        var themes = new Node(world.Context, "MapMaterialMgr").AddComponent<MapMaterialMgr>();
        themes.mapMaterial = new Material("Map");
        themes.mapShadowMaterial = new Material("MapShadow");
        var yellow = new Texture("yellow", 1, 1);
        var green = new Texture("green", 1, 1);
        themes.materialStructs.Add(new MapMaterialStruct { levelTheme = LevelTheme.Yellow, mapTexture = yellow });
        themes.materialStructs.Add(new MapMaterialStruct { levelTheme = LevelTheme.Green, mapTexture = green });
        // Green is listed twice with different textures; the asserts below expect green, so the
        // earlier entry wins.
        themes.materialStructs.Add(new MapMaterialStruct { levelTheme = LevelTheme.Green, mapTexture = yellow });

        themes.SetTheme(LevelTheme.Green);
        Assert.Same(green, themes.mapMaterial.GetTexture(ShaderProperty.DiffuseTex));
        Assert.Same(green, themes.mapShadowMaterial.GetTexture(ShaderProperty.DiffuseTex));

        // No entry exists for Pink, so the texture set by the Green call has to remain.
        themes.SetTheme(LevelTheme.Pink);
        Assert.Same(green, themes.mapMaterial.GetTexture(ShaderProperty.DiffuseTex));

        // Yellow is set first so that the green texture found afterwards can only come from
        // CreateLvData, which applies the theme of the player's level.
        PlayerData.Instance.CurLv = 2; // a Green level
        themes.SetTheme(LevelTheme.Yellow);
        world.Map.CreateLvData();
        Assert.Same(green, themes.mapShadowMaterial.GetTexture(ShaderProperty.DiffuseTex));
    }

    [Theory]
    [InlineData(1, "Yellow")]
    [InlineData(8, "Pink")]
    [InlineData(15, "Blue")]
    public void The_end_point_takes_the_material_of_the_players_level_theme(int playerLv, string material)
    {
        var renderer = world.EndPoint.Node.AddComponent<MeshRenderer>();
        world.EndPoint.endPointRenderer = renderer;
        foreach (var name in new[] { "Yellow", "White", "Green", "Blue", "Pink" })
        {
            world.EndPoint.endPointMats.Add(new Material(name));
        }

        PlayerData.Instance.CurLv = playerLv;
        // The argument is 1 in each case, yet the expected colour follows PlayerData's CurLv:
        // player level 8 gives Pink, where level 1 would give Yellow.
        world.EndPoint.InitByLv(1);

        Assert.Equal(material, renderer.SharedMaterial!.Name);
    }

    [Fact]
    public void Merging_makes_one_mesh_per_material_without_shadows_and_names_the_pieces_without_one()
    {
        var root = new Node(world.Context, "Block");
        // The block stays inactive while it is filled, so all four cubes are in place before the
        // merge component gets to run.
        root.SetActive(false);
        var road = new Material("Road");
        AddCube(root, "a", road, new Vector3(0, 0, 0));
        AddCube(root, "b", road, new Vector3(2, 0, 0));
        AddCube(root, "c", new Material("Grass"), new Vector3(0, 0, 2));
        AddCube(root, "bare", null, new Vector3(4, 0, 0));
        root.AddComponent<CombineMesh>();

        root.SetActive(true);
        world.Host.Step();

        var combine = root.Find("Combine")!;
        // Pieces appear in the order their materials are first met, and the cube without a
        // material adds none.
        Assert.Equal(new[] { "Road", "Grass" }, combine.Children.Select(c => c.Name));
        var merged = combine.Find("Road")!.GetComponent<MeshRenderer>()!;
        // A cube has 12 triangles, and cubes a and b share the Road material, so their merged mesh
        // has 24.
        Assert.Equal(2 * 12, merged.Mesh!.TriangleCount);
        Assert.False(merged.CastShadows || merged.ReceiveShadows);
        Assert.True(world.LoggedError("loss mat bare"));
        // A piece that cannot be merged keeps its own renderer, so it stays visible beside the
        // merged meshes.
        Assert.NotNull(root.Find("bare")!.GetComponent<MeshRenderer>());
    }

    [Fact]
    public void Merging_is_skipped_when_switched_off()
    {
        var root = new Node(world.Context, "Block");
        root.SetActive(false);
        AddCube(root, "a", new Material("Road"), Vector3.Zero);
        // The switch is set while the block is still inactive, before the merge could start.
        root.AddComponent<CombineMesh>().isCombine = false;

        root.SetActive(true);
        world.Host.Step();

        Assert.Null(root.Find("Combine"));
    }

    /// <summary>
    /// Alpha is 1 - distance / 250000, held at 0 from below: 125000 gives 0.5, while 400000 would
    /// give -0.6 and so ends at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(125000f, 0.5f)]
    [InlineData(250000f, 0f)]
    [InlineData(400000f, 0f)]
    public void The_end_area_marker_fades_with_the_distance_and_points_its_up_axis_away(float distance, float alpha)
    {
        var marker = new Node(world.Context, "Marker").AddComponent<EndAreaPosItem>();
        marker.goLabel = new Node(world.Context, "Label", marker.Node);
        marker.labelImg = marker.goLabel.AddComponent<Image>();
        marker.labelImg.Color = new Vector4(1, 0.5f, 0.25f, 1);

        marker.SetData(new Vector3(1, 0, 0), distance);

        // Only alpha may change; red, green and blue keep the values set above.
        Assert.Equal(new Vector4(1, 0.5f, 0.25f, alpha), marker.labelImg.Color);
        // The up axis is the negated direction; the tolerance absorbs rounding in the rotation.
        Assert.True(Vector3.Distance(new Vector3(-1, 0, 0), marker.goLabel.Up) < 1e-5f);
    }

    /// <summary>
    /// Adds a cube under the parent; a null material leaves the renderer without one, which is the
    /// case the merge has to report.
    /// </summary>
    private void AddCube(Node parent, string name, Material? material, Vector3 position)
    {
        var node = new Node(world.Context, name, parent) { LocalPosition = position };
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Primitive = PrimitiveType.Cube;
        renderer.SharedMaterial = material;
    }
}
