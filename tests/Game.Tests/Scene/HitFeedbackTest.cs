using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Scene;

/// <summary>
/// Hit feedback in the real scene before play starts (no walks, no shots): a hit's number over the enemy, its
/// size by the hit's share of the hit points, big hits shoving the enemy away from the hero unless it is a boss or
/// a wall stands behind it.
/// </summary>
public sealed class HitFeedbackTest
{
    private static DamageNumbers Layer => DamageNumbers.Instance!;

    [Theory]
    [InlineData("Enemy1-3", 40, true, true)] // 40 of 120 hit points: big
    [InlineData("Enemy1-3", 20, false, false)]
    [InlineData("Enemy6", 400, true, false)] // a boss shows the big number but stands
    public void A_hit_shows_its_number_and_a_big_one_shoves_the_enemy_back(string id, int damage, bool big, bool shoved)
    {
        using var world = new SceneWorld();
        var enemy = Spawn(world, id, Ahead(world, 4f));
        var start = enemy.Node.Position;

        enemy.BeWeaponHit(damage, 1f, "1", Vector3.Zero);
        var number = Assert.Single(Layer.Numbers, n => n.IsLive);
        Assert.Equal(damage, number.Total);
        Assert.Equal(big, number.IsBig);
        Assert.Equal(HudLabels.Count(damage), number.Label!.Value);
        Assert.Equal(big ? 1.45f : 1f, Settled(world, number), 2);

        var moved = enemy.Node.Position - start;
        if (shoved)
        {
            Assert.InRange(Vector3.Dot(moved, AwayFromHero(world, start)), 0.25f, 0.33f);
        }
        else
        {
            Assert.True(moved.Length() < 0.01f, "moved " + moved);
        }
    }

    [Fact]
    public void A_shove_stops_at_a_wall_behind_the_enemy()
    {
        using var world = new SceneWorld();
        var at = Ahead(world, 4f);
        var enemy = Spawn(world, "Enemy1-3", at);
        // The wall's face 0.1 units behind the body: the shove (0.3 on open ground) takes it there and no further
        // (the contact leaves the body a little way into the face).
        var radius = enemy.Node.GetComponent<CapsuleCollider>()!.Radius * enemy.Node.LocalScale.X;
        var wall = new Node(world.Context, "TestWall") { Layer = world.Context.Physics.Layers.NameToLayer(GameLayer.EmptyWall) };
        wall.SetParent(Map.Instance.Node, false);
        wall.Position = at + (AwayFromHero(world, at) * (radius + 0.6f)) + new Vector3(0f, 0.75f, 0f);
        wall.LocalRotation = EulerMath.LookRotation(AwayFromHero(world, at), Vector3.UnitY);
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 3f, 1f);
        world.Host.Step(2);
        var start = enemy.Node.Position;

        enemy.BeSkillHit(60);
        world.Host.Step(15);

        Assert.InRange(Vector3.Dot(enemy.Node.Position - start, AwayFromHero(world, start)), 0.05f, 0.22f);
    }

    [Fact]
    public void Hits_on_one_enemy_in_quick_succession_grow_one_number_until_a_pause()
    {
        using var world = new SceneWorld();
        var enemy = Spawn(world, "Enemy1-3", Ahead(world, 4f));

        // A flame stream: 6 damage a frame; the number turns big once the total passes 30 % of 120.
        for (var i = 0; i < 8; i++)
        {
            enemy.BeSkillHit(6);
            world.Host.Step();
        }

        var number = Assert.Single(Layer.Numbers, n => n.IsLive);
        Assert.Equal(48, number.Total);
        Assert.True(number.IsBig);
        Assert.Equal("48", number.Label!.Value);

        world.Host.Step(9); // 0.3 s: past the time a hit adds to it, still shown
        enemy.BeSkillHit(6);
        Assert.Equal(2, Layer.LiveCount);
        Assert.Equal(48, number.Total);
    }

    [Fact]
    public void Many_enemies_hit_at_once_show_at_most_the_cap_the_oldest_taken_for_the_newest()
    {
        using var world = new SceneWorld();
        var made = Layer.Numbers.Select(n => n.Node).ToArray();
        var enemies = Enumerable.Range(0, DamageNumbers.MaxLive + 6)
            .Select(i => Spawn(world, "Enemy1-3", Ahead(world, 4f) + new Vector3((i % 10) - 4.5f, 0f, i / 10 * 1.5f)))
            .ToList();

        foreach (var enemy in enemies)
        {
            enemy.BeSkillHit(5);
        }

        Assert.Equal(DamageNumbers.MaxLive, Layer.LiveCount);
        var shown = Layer.Numbers.Where(n => n.IsLive).Select(n => n.Enemy).ToHashSet();
        Assert.Equal(enemies.Skip(6).ToHashSet(), shown!);

        // Gone after their life, and the next hits reuse the same numbers.
        world.Host.Step((int)MathF.Ceiling(DamageNumbers.LifeTime * 30f) + 1);
        Assert.Equal(0, Layer.LiveCount);
        enemies[0].BeSkillHit(5);
        Assert.Equal(1, Layer.LiveCount);
        Assert.Equal(made, Layer.Numbers.Select(n => n.Node).ToArray());
    }

    [Fact]
    public void A_killing_hit_leaves_its_number_rising_where_the_enemy_fell_and_the_body_reused_starts_a_new_one()
    {
        using var world = new SceneWorld();
        var at = Ahead(world, 4f);
        var first = Spawn(world, "Enemy1", at);
        first.BeWeaponHit(50, 1f, "1", Vector3.Zero);
        Assert.True(first.isDead);
        var number = Assert.Single(Layer.Numbers, n => n.IsLive);
        Assert.Null(number.Enemy);
        var y0 = number.Node.LocalPosition.Y;

        var second = Spawn(world, "Enemy1", at);
        second.BeSkillHit(5);
        Assert.Equal(2, Layer.LiveCount);
        Assert.Equal(50, number.Total);

        world.Host.Step(6);
        Assert.True(number.Node.LocalPosition.Y > y0 + 10f, "a number rises");
        world.Host.Step(8);
        Assert.True(number.Label!.Color.W is > 0f and < 1f, "and fades before it goes");
    }

    [Fact]
    public void The_numbers_of_enemies_side_by_side_stand_one_above_the_other()
    {
        using var world = new SceneWorld();
        var left = Spawn(world, "Enemy1-3", Ahead(world, 4f));
        var right = Spawn(world, "Enemy1-3", Ahead(world, 4f) + new Vector3(0.4f, 0f, 0f));

        left.BeSkillHit(100);
        right.BeSkillHit(100);
        world.Host.Step(4);

        var shown = Layer.Numbers.Where(n => n.IsLive).OrderBy(n => n.Node.LocalPosition.Y).ToArray();
        Assert.Equal(2, shown.Length);
        var gap = shown[1].Node.LocalPosition.Y - shown[0].Node.LocalPosition.Y;
        Assert.True(gap > shown[0].Label!.LayoutFontSize, "gap " + gap);
    }

    [Fact]
    public void Hits_while_the_layer_is_hidden_show_nothing_when_it_comes_back()
    {
        using var world = new SceneWorld();
        var enemy = Spawn(world, "Enemy1-3", Ahead(world, 4f));
        enemy.BeSkillHit(5);
        Layer.Node.SetActive(false);
        enemy.BeSkillHit(50);

        Layer.Node.SetActive(true);
        world.Host.Step();
        Assert.Equal(0, Layer.LiveCount);
        Assert.All(Layer.Numbers, n => Assert.False(n.Node.ActiveSelf));
    }

    /// <summary>A point on the ground straight ahead of the hero (a level runs along +z).</summary>
    private static Vector3 Ahead(SceneWorld world, float distance) =>
        new(world.Hero.Position.X, 0f, world.Hero.Position.Z + distance);

    private static Vector3 AwayFromHero(SceneWorld world, Vector3 at)
    {
        var away = at - world.Hero.Position;
        return Vector3.Normalize(new Vector3(away.X, 0f, away.Z));
    }

    /// <summary>Places a standing enemy as the level builder does.</summary>
    private static Enemy Spawn(SceneWorld world, string id, Vector3 at)
    {
        var enemy = ResourcesManager.Instance.LoadEnemy(id)!.GetComponent<Enemy>()!;
        enemy.Init(new EnemyDataParam { pName = id, localPos = at });
        enemy.BrakeGroup(Map.Instance.Node, Vector3.Zero);
        enemy.Node.LocalPosition = at;
        return enemy;
    }

    /// <summary>Steps past the number's pop and reads its scale: the big size or 1.</summary>
    private static float Settled(SceneWorld world, DamageNumber number)
    {
        world.Host.Step(6);
        return number.Node.LocalScale.X;
    }
}
