/*
 * Hits one enemy for half its hit points, then reads flash and tint from each renderer's property
 * block, one frame later and again after ten more.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Scene;

/// <summary>A hit that leaves an enemy standing flashes all of its model briefly, and the flash fades without clearing the hit-point tint.</summary>
public sealed class HitFlashTest
{
    [Fact]
    public void A_surviving_hit_flashes_every_part_then_fades_keeping_the_tint()
    {
        using var world = new SceneDriver();
        EnemyMgr.Instance.CleanEnemyList();
        var enemy = ResourcesManager.Instance.LoadEnemy("Enemy1-3")!.GetComponent<Enemy>()!;
        enemy.Init(new EnemyDataParam { pName = "Enemy1-3", localPos = new Vector3(0f, 0f, 30f) });
        enemy.BrakeGroup(Map.Instance.Node, Vector3.Zero);
        var renderers = new List<MeshRenderer>();
        enemy.Node.GetComponentsInChildren(renderers, includeInactive: true);
        // Assert.All passes on an empty list, so this keeps the flash checks from holding with no
        // renderer to look at.
        Assert.True(renderers.Count > 1);

        Assert.False(enemy.BeHit(enemy.MaxHp / 2));
        world.Host.Step();
        Assert.All(renderers, r => Assert.True(Flash(r) > 0f, r.Name));

        world.Host.Step(10);
        Assert.All(renderers, r => Assert.Equal(0f, Flash(r)));
        Assert.Contains(renderers, r => Tint(r) < 1f);
    }

    /// <summary>
    /// A missing block or value counts as 0, so a renderer that was never written fails the first
    /// flash check.
    /// </summary>
    private static float Flash(MeshRenderer renderer) =>
        renderer.PropertyBlock is { } block && block.TryGetFloat(ShaderProperty.HitFlash, out var flash) ? flash : 0f;

    /// <summary>
    /// Falls back to 1, so the tint check needs a block that really holds a lower value.
    /// </summary>
    private static float Tint(MeshRenderer renderer) =>
        renderer.PropertyBlock is { } block && block.TryGetFloat(ShaderProperty.RampColor, out var ramp) ? ramp : 1f;
}
