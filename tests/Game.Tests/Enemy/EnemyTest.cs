/*
 * Covers what a single enemy does from spawn to death: taking its numbers from the table, losing
 * hit points, shrinking and tinting, freezing, being pushed and losing track of the hero. Hits are
 * given straight to the enemy, and the results are read from its fields, its body and the calls
 * recorded by its animation. The recorded lists keep their order and grow through the whole test,
 * so an exact match also shows that nothing extra was asked for.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Enemies;

public class EnemyTest
{
    [Fact]
    public void Readying_takes_the_table_numbers_and_stands_idle()
    {
        using var world = new CombatDriver();

        var enemy = world.SpawnEnemy("Tank", new Vector3(2f, 0f, 20f));

        Assert.Equal(100, enemy.CurHp);
        Assert.Equal(100, enemy.MaxHp);
        Assert.Equal(new Vector3(1.2f), enemy.Node.LocalScale);
        Assert.Equal(new Vector3(2f, 0f, 20f), enemy.Node.Position);
        Assert.False(enemy.isTracking);
        Assert.Equal(new[] { "Idle" }, CombatDriver.AnimOf(enemy).Calls);
        Assert.Contains(enemy, world.Enemies.enemyList);
    }

    [Theory]
    [InlineData("Enemy1-3", 12)]
    [InlineData("Enemy1", 10)]
    public void A_weapon_hit_takes_the_extra_factor_truncated_when_the_enemy_takes_extra_damage(string id, int expectedLoss)
    {
        using var world = new CombatDriver();
        var enemy = world.SpawnEnemy(id, new Vector3(0f, 0f, 20f));
        var before = enemy.CurHp;

        enemy.BeWeaponHit(10, 1.25f, "1", Vector3.Zero);

        Assert.Equal(expectedLoss, before - enemy.CurHp);
    }

    [Fact]
    public void A_hit_shrinks_towards_the_smallest_size_and_tints_by_hit_points()
    {
        using var world = new CombatDriver();
        var enemy = world.SpawnEnemy("Enemy1-3", new Vector3(0f, 0f, 20f));

        enemy.BeSkillHit(60);

        Assert.Equal(new[] { 0.4f }, CombatDriver.AnimOf(enemy).RampColors);
        // 0.4 of the hit points are left but the size is 0.7, because shrinking heads for a
        // smallest size and not for zero.
        Assert.Equal(0.7f, enemy.curPrefabScale, 5);
        Assert.Equal(0.7f, enemy.Node.LocalScale.X, 5);
    }

    [Fact]
    public void An_enemy_whose_smallest_size_is_not_below_its_size_neither_shrinks_nor_tints()
    {
        using var world = new CombatDriver();
        var enemy = world.SpawnEnemy("Tank", new Vector3(0f, 0f, 20f));

        enemy.BeSkillHit(50);

        Assert.Equal(50, enemy.CurHp);
        // The tint depends on the same condition as the shrinking, so half the hit points can go
        // without any change in looks.
        Assert.Empty(CombatDriver.AnimOf(enemy).RampColors);
        Assert.Equal(new Vector3(1.2f), enemy.Node.LocalScale);
    }

    [Fact]
    public void A_hit_on_a_dead_enemy_does_nothing_not_even_a_vibration()
    {
        using var world = new CombatDriver();
        var enemy = world.SpawnEnemy("Enemy1", new Vector3(0f, 0f, 20f));
        enemy.BeWeaponHit(30, 1f, "1", Vector3.Zero);
        Assert.True(enemy.isDead);
        Assert.Equal(1, world.Bridge.Count);
        // Time moves on, so the silence checked below does not depend on the hits falling in the
        // same step.
        world.Host.Step(10);

        enemy.BeWeaponHit(30, 1f, "1", Vector3.Zero);
        enemy.BeSkillHit(30);
        enemy.BePetAttack(30);
        enemy.PushAway(Vector3.UnitX);

        Assert.Equal(1, world.Bridge.Count);
        Assert.Equal(0, enemy.CurHp);
        Assert.Equal(1, GameData.Instance.killPuTongCount);
    }

    [Theory]
    [InlineData("Enemy1", 1, 0, 0)]
    [InlineData("Enemy3", 0, 1, 0)]
    [InlineData("Enemy4", 0, 0, 1)]
    [InlineData("Enemy5", 0, 0, 0)]
    public void A_death_counts_into_the_counter_of_its_kind(string id, int ordinary, int shield, int fast)
    {
        using var world = new CombatDriver();
        var enemy = world.SpawnEnemy(id, new Vector3(0f, 0f, 20f));

        enemy.BeSkillHit(1000);

        var data = GameData.Instance;
        Assert.Equal((ordinary, shield, fast), (data.killPuTongCount, data.killHuDunCount, data.killJiaSuCount));
        Assert.False(enemy.mCollider!.Enabled);
        Assert.False(enemy.Node.ActiveSelf);
    }

    [Fact]
    public void Freezing_a_frozen_enemy_only_renews_its_time()
    {
        using var world = new CombatDriver();
        var enemy = world.SpawnEnemy("Enemy1", new Vector3(0f, 0f, 5f));
        var anim = CombatDriver.AnimOf(enemy);
        enemy.BeFrozen();
        Assert.True(enemy.isFrozen);
        Assert.Equal(1000f, enemy.rb!.Mass);
        // Rotation is held on every axis during the freeze; unfrozen, the enemy may still turn
        // about Y.
        Assert.Equal(RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation, enemy.rb.Constraints);

        Assert.True(enemy.IsFrozenUpdate(1.5f));
        Assert.Equal(0.5f, enemy.frozenCT, 5);
        enemy.BeFrozen();

        // The time is set back to the full 2 s and not added to the 0.5 s left.
        Assert.Equal(2f, enemy.frozenCT);
        // A single 0 shows that the second freeze did not stop the animation again.
        Assert.Equal(new[] { 0f }, anim.Speeds);

        // Frozen, it neither walks nor turns, and a check's walk does not count the freeze down.
        enemy.FixedUpdataFrame(1.5f, new Vector3(0f, 0f, -5f));
        Assert.Equal(2f, enemy.frozenCT);
        Assert.Equal(Vector3.Zero, enemy.rb.Velocity);
        Assert.True(enemy.IsFrozenUpdate(1.5f));

        // The step that ends the freeze still held the enemy.
        Assert.True(enemy.IsFrozenUpdate(0.5f));
        Assert.False(enemy.isFrozen);
        Assert.Equal(1f, enemy.rb.Mass);
        Assert.Equal(
            RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ,
            enemy.rb.Constraints);
        Assert.Equal(new[] { 0f, 1f }, anim.Speeds);
    }

    [Fact]
    public void A_push_replaces_the_velocity_with_a_kick_away()
    {
        using var world = new CombatDriver();
        var enemy = world.SpawnEnemy("Enemy1", new Vector3(0f, 0f, 5f));
        enemy.rb!.Velocity = new Vector3(0f, 0f, -2f);

        enemy.PushAway(new Vector3(3f, 0f, 4f));

        // (3, 0, 4) has length 5, so its direction is (0.6, 0, 0.8), and a kick of 250 gives 150
        // and 200. Had the old velocity been kept, Z would be 198.
        Assert.Equal(150f, enemy.rb.Velocity.X, 3);
        Assert.Equal(0f, enemy.rb.Velocity.Y);
        Assert.Equal(200f, enemy.rb.Velocity.Z, 3);
    }

    [Fact]
    public void Leaving_the_check_distance_stops_tracking_but_not_the_body()
    {
        using var world = new CombatDriver();
        var enemy = world.SpawnEnemy("Enemy1", new Vector3(0f, 0f, 5f));
        world.Enemies.FixedUpdataFrame(0.5f);
        var walking = enemy.rb!.Velocity;

        enemy.Node.LocalPosition = new Vector3(0f, 0f, 50f);
        world.Enemies.FixedUpdataFrame(0.5f);

        Assert.False(enemy.isTracking);
        // Only the animation goes back to Idle; the body keeps the velocity of its last walking
        // step.
        Assert.Equal(walking, enemy.rb.Velocity);
        Assert.Equal(new[] { "Idle", "Move", "Idle" }, CombatDriver.AnimOf(enemy).Calls);
    }
}
