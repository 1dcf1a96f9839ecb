/*
 * Checks EnemyAnimMgr through a real Enemy: hit points shown as a ramp value in the renderer's
 * property block, the cases where no tint applies, and freezing through the animator's speed.
 * Spawn registers a template for the test, loads a copy through ResourcesManager and initialises
 * it. The enemy is then hit or frozen, and the tests read the result from its renderer or
 * animator.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Enemies;

public class EnemyAnimMgrTest
{
    [Fact]
    public void A_tinted_enemy_shows_its_hit_points_as_ramp_colour_in_its_property_block()
    {
        using var world = new CombatDriver();
        var (enemy, anim, renderer) = Spawn(world, "Enemy1-3", withRampMaterial: true);

        Assert.True(anim.useRampColor);
        Assert.Same(anim.rampMat, renderer.SharedMaterial);
        Assert.Equal(1f, Ramp(renderer));

        enemy.BeSkillHit(25);

        // The row gives 100 hit points, so (100 - 25) / 100 = 0.75.
        Assert.Equal(0.75f, Ramp(renderer));
    }

    /// <summary>
    /// Each row removes one condition: Untinted has a RampColor of -1 but a ramp material, while
    /// Enemy1-3 has the switch on but no material.
    /// </summary>
    [Theory]
    [InlineData("Untinted", true)]
    [InlineData("Enemy1-3", false)]
    public void Without_the_table_switch_or_a_tinted_material_nothing_is_tinted(string id, bool withRampMaterial)
    {
        using var world = new CombatDriver();
        var (enemy, anim, renderer) = Spawn(world, id, withRampMaterial);

        enemy.BeSkillHit(25);

        Assert.False(anim.useRampColor);
        // The block must be missing altogether, not just hold a neutral value, so even the hit
        // wrote nothing to the renderer.
        Assert.Null(renderer.PropertyBlock);
        Assert.Equal("Plain", renderer.SharedMaterial!.Name);
    }

    [Fact]
    public void A_freeze_stops_the_state_machine_and_its_end_restarts_it()
    {
        using var world = new CombatDriver();
        var (enemy, anim, _) = Spawn(world, "Enemy1", withRampMaterial: false);

        enemy.BeFrozen();
        Assert.Equal(0f, anim.animator!.Speed);
        enemy.FrozenEnd();
        Assert.Equal(1f, anim.animator.Speed);
    }

    private static (Enemy Enemy, EnemyAnimMgr Anim, MeshRenderer Renderer) Spawn(CombatDriver world, string id, bool withRampMaterial)
    {
        // The prefix keeps this template apart from the driver's own of the same id, which carry a
        // RecordingEnemyAnim; the table row is still found because pName below gets the plain id.
        var template = "Animated" + id;
        world.Context.Templates.Register(template, c =>
        {
            var node = new Node(c, template);
            // Inactive until loaded, so the fields set below are in place before a component
            // wakes.
            node.SetActive(false);
            node.AddComponent<Enemy>().rb = node.AddComponent<Rigidbody>();
            var look = new Node(c, "Look", node);
            var renderer = look.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = new Material("Plain");
            var anim = look.AddComponent<EnemyAnimMgr>();

            // Named by the template: the tint is set up before the component's Init could find the renderer.
            anim.mRenderer = renderer;
            anim.animator = look.AddComponent<Animator>();
            anim.rampMat = withRampMaterial ? new Material("Ramp") : null;
            return node;
        });
        var node = ResourcesManager.Instance.LoadEnemy(template)!;
        node.SetParent(world.MapRoot, worldPositionStays: false);
        var enemy = node.GetComponent<Enemy>()!;
        enemy.Init(new EnemyDataParam { pName = id, localPos = new Vector3(0f, 0f, 20f) });
        // The enemy's animMapMgr is read only after Init and must be the EnemyAnimMgr from the
        // Look child, or the cast throws.
        var anim = (EnemyAnimMgr)enemy.animMapMgr!;
        return (enemy, anim, anim.mRenderer!);
    }

    private static float Ramp(MeshRenderer renderer)
    {
        // Fails when the value was never written, so a missing tint is not mistaken for a ramp of
        // 0.
        Assert.True(renderer.PropertyBlock!.TryGetFloat(ShaderProperty.RampColor, out var value));
        return value;
    }
}
