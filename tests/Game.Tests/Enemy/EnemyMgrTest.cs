/*
 * Checks what the enemy manager does for the enemies as a group: the timed distance check, the
 * list of targets in weapon range, the counting of deaths, the spawning of groups and the way
 * walkers keep apart. Most tests spawn enemies at chosen distances from the hero at the origin and
 * then pass 0.5 s to the manager, which is one full check. Where counts matter, CreateMapFinish is
 * called after the spawning, since it sets the maximum that later deaths are reported against.
 */
using System.Numerics;

namespace Hatchling.Game.Tests.Enemies;

public class EnemyMgrTest
{
    [Fact]
    public void The_check_runs_once_per_check_time()
    {
        using var world = new CombatDriver();
        var enemy = world.SpawnEnemy("Enemy1", new Vector3(0f, 0f, 5f));

        // Half of the 0.5 s check time, so nothing has been measured yet and the distance still
        // reads 0.
        world.Enemies.FixedUpdataFrame(0.25f);
        Assert.False(enemy.isTracking);
        Assert.Equal(0f, enemy.disSqr);

        world.Enemies.FixedUpdataFrame(0.25f);
        Assert.True(enemy.isTracking);
        // The distance is kept squared: 5 units give 25.
        Assert.Equal(25f, enemy.disSqr);
        Assert.Equal(0f, world.Enemies.checkTimeCount);
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(30f)]
    public void A_freeze_lasts_its_length_of_play_time_near_the_hero_or_not(float distance)
    {
        using var world = new CombatDriver();
        var enemy = world.SpawnEnemy("Enemy1", new Vector3(0f, 0f, distance));
        enemy.BeFrozen();
        // Lets the game loop drive the enemies, as this test steps the host and does not call the
        // manager itself.
        world.Loop.EnemiesActive = true;

        world.Host.StepSeconds(1.9f);
        Assert.True(enemy.isFrozen);
        // 1.9 s and 0.15 s make 2.05 s, just past the 2 s freeze.
        world.Host.StepSeconds(0.15f);
        Assert.False(enemy.isFrozen);
    }

    [Theory]
    [InlineData(9.99f, true)]
    [InlineData(10f, false)]
    public void Tracking_starts_strictly_inside_the_check_distance(float distance, bool tracks)
    {
        using var world = new CombatDriver();
        var enemy = world.SpawnEnemy("Enemy1", new Vector3(0f, 0f, distance));

        world.Enemies.FixedUpdataFrame(0.5f);

        Assert.Equal(tracks, enemy.isTracking);
        var anim = CombatDriver.AnimOf(enemy);
        // Idle comes from the spawn, and Move is added only when tracking begins.
        Assert.Equal(tracks ? new[] { "Idle", "Move" } : new[] { "Idle" }, anim.Calls);
        if (tracks)
        {
            // Walks at the hero at its table speed.
            Assert.Equal(-2f, enemy.rb!.Velocity.Z, 4);
            Assert.Equal(0f, enemy.rb.Velocity.X);
        }
    }

    [Theory]
    [InlineData(7f, true)]
    [InlineData(7.01f, false)]
    public void An_enemy_exactly_at_weapon_range_is_a_target(float distance, bool targeted)
    {
        using var world = new CombatDriver();
        world.Player.weaponRange = 7f;
        var enemy = world.SpawnEnemy("Enemy1", new Vector3(distance, 0f, 0f));

        world.Enemies.FixedUpdataFrame(0.5f);

        Assert.Equal(targeted, world.Enemies.attakEnemyList.Any(entry => entry.enemy == enemy));
    }

    [Fact]
    public void The_attack_list_holds_the_enemies_in_range_nearest_first_and_skips_the_dead()
    {
        using var world = new CombatDriver();
        world.Player.weaponRange = 7f;
        var far = world.SpawnEnemy("Enemy1", new Vector3(0f, 0f, 6f));
        var dead = world.SpawnEnemy("Enemy1", new Vector3(0f, 0f, 1f));
        var near = world.SpawnEnemy("Enemy1", new Vector3(3f, 0f, 0f));
        // Outside the range of 7, so it must be missing from the list.
        world.SpawnEnemy("Enemy1", new Vector3(0f, 0f, 8f));
        // At distance 1 it would come first if the dead were not skipped.
        dead.isDead = true;

        world.Enemies.FixedUpdataFrame(0.5f);

        var list = world.Enemies.attakEnemyList;
        Assert.Equal(new[] { near, far }, list.Select(entry => entry.enemy));
        // Squared again: 3 gives 9 and 6 gives 36.
        Assert.Equal(new[] { 9f, 36f }, list.Select(entry => entry.distance));
    }

    [Fact]
    public void The_last_death_raises_kill_all_exactly_once_and_counts_the_kills()
    {
        using var world = new CombatDriver();
        var data = GameData.Instance;
        var killAll = 0;
        var counts = new List<(int Left, int Max)>();
        data.KillAllEnemyHandler += () => killAll++;
        data.EnemyNumChangeHandler += (left, max) => counts.Add((left, max));
        var first = world.SpawnEnemy("Enemy1", new Vector3(0f, 0f, 20f));
        var second = world.SpawnEnemy("Enemy4", new Vector3(0f, 0f, 25f));
        // Must come after both spawns, since it sets the maximum to 2 and raises the first report,
        // (2, 2).
        world.Enemies.CreateMapFinish();

        first.BeSkillHit(100);
        Assert.Equal(0, killAll);
        second.BeSkillHit(100);
        // Two more hits on an enemy that is already dead; they must not raise, count or report
        // anything again.
        second.BeSkillHit(100);
        second.BeWeaponHit(100, 1f, "1", Vector3.Zero);

        Assert.Equal(1, killAll);
        Assert.Equal(new[] { (2, 2), (1, 2), (0, 2) }, counts);
        Assert.Equal(2, data.enemyKillCount);
        Assert.Equal(2, data.maxEnemyCount);
        Assert.Equal(1, data.killPuTongCount);
        Assert.Equal(1, data.killJiaSuCount);
        Assert.True(world.Enemies.IsKillAll());
        // Both bodies have gone back to the object pool.
        Assert.Equal(0, world.ObjPool.CountSpawned("Enemy1"));
        Assert.Equal(0, world.ObjPool.CountSpawned("Enemy4"));
    }

    [Fact]
    public void Clearing_the_list_for_the_next_level_raises_nothing_and_counts_nothing()
    {
        using var world = new CombatDriver();
        var data = GameData.Instance;
        var raised = 0;
        data.KillAllEnemyHandler += () => raised++;
        data.EnemyNumChangeHandler += (_, _) => raised++;
        var enemy = world.SpawnEnemy("Enemy1", new Vector3(0f, 0f, 20f));
        // Frozen first, to show that clearing also ends a freeze, so the pooled enemy does not
        // carry it into its next use.
        enemy.BeFrozen();
        world.Enemies.CleanEnemyList();

        Assert.Equal(0, raised);
        Assert.Empty(world.Enemies.enemyList);
        Assert.Equal(0, data.enemyKillCount);
        Assert.Equal(0, data.killPuTongCount);
        Assert.False(enemy.isFrozen);
        Assert.Equal(0, world.ObjPool.CountSpawned("Enemy1"));
    }

    [Fact]
    public void A_group_holder_spawns_its_members_but_is_not_counted()
    {
        using var world = new CombatDriver();
        // The third name has no enemy behind it; it is passed over without stopping the other two.
        const string members =
            "[{\"pName\":\"Enemy1\",\"localPos\":{\"x\":1,\"y\":0,\"z\":0}}," +
            "{\"pName\":\"Enemy4\",\"localPos\":{\"x\":-1,\"y\":0,\"z\":2}}," +
            "{\"pName\":\"NoSuchEnemy\",\"localPos\":{\"x\":0,\"y\":0,\"z\":0}}]";
        var holder = world.SpawnGroupHolder(members);

        holder.BrakeGroup(world.MapRoot, new Vector3(0f, 0f, 30f));
        world.Enemies.CreateMapFinish();

        var list = world.Enemies.enemyList;
        Assert.Equal(new[] { "Enemy1", "Enemy4" }, list.Select(e => e.enemyId));
        Assert.Equal(new Vector3(1f, 0f, 30f), list[0].Node.LocalPosition);
        // Place of the group plus place in the group: z = 30 + 2 = 32.
        Assert.Equal(new Vector3(-1f, 0f, 32f), list[1].Node.LocalPosition);
        Assert.All(list, e => Assert.Same(world.MapRoot, e.Node.Parent));
        Assert.All(list, e => Assert.Same(world.Hero, e.target));
        // Neither the holder nor the unknown name adds to the maximum.
        Assert.Equal(2, world.Enemies.maxEnemyCount);
        Assert.DoesNotContain(holder, list);

        // Nothing else takes the holder back: it returns to the pool once its members stand.
        Assert.Equal(0, world.ObjPool.CountSpawned("Group"));
    }

    [Fact]
    public void A_group_holder_with_children_was_never_captured_and_spawns_nothing()
    {
        using var world = new CombatDriver();
        var holder = world.SpawnGroupHolder("[{\"pName\":\"Enemy1\"}]");
        // A child under the holder is what makes it count as not captured, although its member
        // text is filled in.
        _ = new Hatchling.Engine.Node(world.Context, "Enemy1", holder.Node);

        holder.BrakeGroup(world.MapRoot, Vector3.Zero);

        Assert.Empty(world.Enemies.enemyList);
        Assert.True(world.LoggedError("Group未点处理组物体！"));
    }

    [Fact]
    public void Walkers_side_by_side_lean_apart_while_a_lone_one_walks_straight_and_only_near_ones_push_bodies()
    {
        using var world = new CombatDriver();
        var left = world.SpawnEnemy("Enemy1", new Vector3(-0.3f, 0f, 5f));
        var right = world.SpawnEnemy("Enemy1", new Vector3(0.3f, 0f, 5f));
        var lone = world.SpawnEnemy("Enemy1", new Vector3(6f, 0f, 0f));
        var far = world.SpawnEnemy("Enemy1", new Vector3(0f, 0f, 30f));
        // Lifts the limit on tracking, so that the one at 30 is handled as well.
        world.Enemies.checkDis = float.PositiveInfinity;

        world.Enemies.FixedUpdataFrame(0.5f);

        Assert.True(left.rb!.Velocity.X < -0.1f && right.rb!.Velocity.X > 0.1f);
        Assert.True(left.rb.Velocity.Z < 0f && right.rb.Velocity.Z < 0f);
        // Leaning apart turns the walk but does not speed it up: the length is still the table's
        // 2.
        Assert.Equal(2f, left.rb.Velocity.Length(), 4);
        Assert.Equal(new Vector3(-2f, 0f, 0f), lone.rb!.Velocity);
        // Pushing goes by distance to the hero: on at about 5 and at 6, off at 30.
        Assert.Equal((true, true, false), (left.rb.PushesBodies, lone.rb.PushesBodies, far.rb!.PushesBodies));
    }
}
