/*
 * Checks how AnimMapMgr plays baked clips by swapping the renderer's material, and how it passes
 * tint and speed through the renderer's property block. Build makes a node with a renderer and the
 * clip lists but leaves initialisation to the tests, which set up the tint before Init where it
 * matters.
 */
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Enemies;

public class AnimMapMgrTest
{
    /// <summary>
    /// Both conditions are needed: a RampColor of -1 in the data or an empty tinted list falls back
    /// to the plain clips.
    /// </summary>
    [Theory]
    [InlineData(1f, true, "Tinted")]
    [InlineData(-1f, true, "Plain")]
    [InlineData(1f, false, "Plain")]
    public void Clips_come_from_the_tinted_list_only_with_the_table_switch_and_tinted_clips(float rampColor, bool withTinted, string list)
    {
        using var world = new CombatDriver();
        var (anim, renderer) = Build(world, withTinted);

        anim.InitRampColorMats(new EnemyData.EnemyDataCache { RampColor = rampColor });
        anim.Init();
        // Each call follows a different clip, so its assertion needs a real change of material.
        anim.Move();
        Assert.Equal(list + "-Move", renderer.SharedMaterial!.Name);
        anim.Run();
        Assert.Equal(list + "-Run", renderer.SharedMaterial!.Name);
        anim.Idle();
        Assert.Equal(list + "-Idle", renderer.SharedMaterial!.Name);

        anim.SetRampColor(0.4f);
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block);
        // One comparison covers both outcomes: with tinted clips the block must hold 0.4, and with
        // plain ones that value must not be there.
        Assert.Equal(list == "Tinted", block.TryGetFloat(ShaderProperty.RampColor, out var ramp) && ramp == 0.4f);
    }

    [Fact]
    public void A_freeze_sets_the_baked_animation_speed_to_0_and_its_end_back_to_1()
    {
        using var world = new CombatDriver();
        var (anim, renderer) = Build(world, withTinted: false);
        anim.Init();
        var block = new MaterialPropertyBlock();

        anim.SetSpeed(0f);
        // The speed is read out into a local before the next SetSpeed, because the same block is
        // filled again.
        renderer.GetPropertyBlock(block);
        Assert.True(block.TryGetFloat(ShaderProperty.AnimSpeed, out var frozen));
        anim.SetSpeed(1f);
        renderer.GetPropertyBlock(block);
        Assert.True(block.TryGetFloat(ShaderProperty.AnimSpeed, out var moving));

        Assert.Equal((0f, 1f), (frozen, moving));
    }

    private static (AnimMapMgr Anim, MeshRenderer Renderer) Build(CombatDriver world, bool withTinted)
    {
        var node = new Node(world.Context, "Baked");
        var renderer = node.AddComponent<MeshRenderer>();
        var anim = node.AddComponent<AnimMapMgr>();
        // The order Idle, Move, Run matters: the lists hold no clip names, only positions, and the
        // material names let the tests tell which entry was shown.
        foreach (var clip in new[] { "Idle", "Move", "Run" })
        {
            anim.animMaterialList.Add(new Material("Plain-" + clip));
            if (withTinted)
            {
                anim.animRampMaterialList.Add(new Material("Tinted-" + clip));
            }
        }

        return (anim, renderer);
    }
}
