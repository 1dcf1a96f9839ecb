using System.Numerics;

namespace Hatchling.Game.Tests.Scene;

/// <summary>
/// Fighting in the real scene: the enemy manager's check picks the two nearest enemies in the gun's range,
/// the pistols fire at their interval and kill, and an enemy on the hero ends the level unless the hero was
/// just reborn; the skill released on lift hits nearest first, and killed enemies drop jewels. The level's
/// own enemies are cleared and known ones placed around the hero after play started.
/// </summary>
public sealed class CombatInPlayTest
{
    private static GameData Data => GameData.Instance;

    /// <summary>Starts play with a tap, waits out the skill the lift released, clears the level's enemies and puts the hero at the origin.</summary>
    private static SceneDriver StartEmptyPlay()
    {
        var world = new SceneDriver();
        world.Drag(Vector2.UnitY, 1);
        world.Lift();
        world.Host.Step(60);
        EnemyMgr.Instance.CleanEnemyList();
        world.Hero.LocalPosition = Vector3.Zero;
        return world;
    }

    /// <summary>Places a standing enemy as the level builder does and registers it with the enemy manager.</summary>
    private static Enemy Spawn(string id, Vector3 at)
    {
        var enemy = ResourcesManager.Instance.LoadEnemy(id)!.GetComponent<Enemy>()!;
        enemy.Init(new EnemyDataParam { pName = id, localPos = at });
        enemy.BrakeGroup(Map.Instance.Node, Vector3.Zero);
        enemy.Node.LocalPosition = at;
        enemy.moveSpeed = 0f;
        return enemy;
    }

    [Fact]
    public void The_two_nearest_enemies_in_range_are_targeted_and_shot_at_the_pistols_interval()
    {
        using var world = StartEmptyPlay();
        var near = Spawn("Enemy1", new Vector3(3f, 0f, 0f));
        var second = Spawn("Enemy1", new Vector3(-5f, 0f, 0f));
        var outOfRange = Spawn("Enemy1", new Vector3(0f, 0f, 8f));
        EnemyMgr.Instance.CreateMapFinish();
        var notices = new List<(int Left, int Max)>();
        Data.EnemyNumChangeHandler += (left, max) => notices.Add((left, max));
        var player = PlayerController.Instance;

        var frames = 0;
        while (player.target1 == null && frames++ < 30)
        {
            world.Host.Step();
        }

        Assert.Same(near, player.target1);
        Assert.Same(second, player.target2);

        // A launch is a bullet in the manager's list that was not there the frame before.
        var launchFrames = new List<int>();
        var previous = new HashSet<IBullet>();
        for (var f = 0; f < 60 && !(near.isDead && second.isDead); f++)
        {
            world.Host.Step();
            if (BulletMgr.Instance.bullets.Exists(b => !previous.Contains(b)))
            {
                launchFrames.Add(f);
            }

            previous = new HashSet<IBullet>(BulletMgr.Instance.bullets);
        }

        // 0.25 s rounded up to whole 30 Hz frames: a pair of shots every 8 frames.
        Assert.True(launchFrames.Count >= 3, string.Join(",", launchFrames));
        for (var i = 1; i < launchFrames.Count; i++)
        {
            Assert.Equal(8, launchFrames[i] - launchFrames[i - 1]);
        }

        Assert.True(near.isDead && second.isDead);
        Assert.False(outOfRange.isDead);
        Assert.Equal(new[] { outOfRange }, EnemyMgr.Instance.enemyList);
        Assert.Equal(2, Data.enemyKillCount);
        Assert.Equal(2, Data.killPuTongCount);
        Assert.Equal(new[] { (2, 3), (1, 3) }, notices);
    }

    [Fact]
    public void An_enemy_on_the_hero_kills_at_once_and_the_reborn_panel_call_follows_after_0_8_s()
    {
        using var world = StartEmptyPlay();
        var deaths = PlayerData.Instance.PlayerDeadCount;
        var mgr = GameMgr.Instance;

        Spawn("Enemy1", Vector3.Zero);
        world.Host.Step();

        Assert.Equal(GameState.End_Lose, Data.gameState);
        Assert.Equal(deaths + 1, PlayerData.Instance.PlayerDeadCount);
        Assert.Contains("\"playerDeadCount\":" + (deaths + 1), world.ReadSave("PlayerData").Replace(" ", string.Empty, StringComparison.Ordinal), StringComparison.Ordinal);
        world.Host.Step(21);
        Assert.True(mgr.IsInvoking(nameof(GameMgr.PlayerDeadInvoke)));
        world.Host.Step(6);
        Assert.False(mgr.IsInvoking(nameof(GameMgr.PlayerDeadInvoke)));
    }

    [Fact]
    public void After_rebirth_a_touch_kills_only_once_three_untouched_seconds_passed()
    {
        using var world = StartEmptyPlay();
        var killer = Spawn("Enemy1", Vector3.Zero);
        world.Host.Step(31);
        Assert.Equal(GameState.End_Lose, Data.gameState);

        GameMgr.Instance.Reborn();
        Assert.Equal(GameState.Playing, Data.gameState);
        Assert.Equal(3f, PlayerController.Instance.playerDetect!.invincibleTime);
        world.Host.Step(10);

        // The reborn skill cleared the spot; a tough enemy stands on the hero for a second and does not kill.
        var toucher = Spawn("Enemy1-3", Vector3.Zero);
        toucher.curHp = toucher.maxHp = 100_000;
        world.Host.Step(30);
        Assert.Equal(GameState.Playing, Data.gameState);

        // Away out of range, the invincibility runs out; back on the hero, it kills.
        toucher.Node.LocalPosition = new Vector3(0f, 0f, 30f);
        world.Host.Step(95);
        Assert.Equal(GameState.Playing, Data.gameState);
        toucher.Node.LocalPosition = world.Hero.LocalPosition;
        world.Host.Step();
        Assert.Equal(GameState.End_Lose, Data.gameState);
        Assert.True(killer.isDead);
    }

    [Fact]
    public void A_killed_enemy_forced_to_drop_leaves_jewels_collected_by_touch_or_after_3_s()
    {
        using var world = StartEmptyPlay();
        var table = EnemyData.Instance;
        var numbers = table.GetDataCache("Enemy1-3");
        numbers.dropGoldPercent = 1f;
        table.percentCacheDict["Enemy1-3"] = numbers;
        var at = new Vector3(0f, 0f, 5f);
        var enemy = Spawn("Enemy1-3", at);
        EnemyMgr.Instance.CreateMapFinish();

        enemy.BeWeaponHit(1000, 1f, WeaponMgr.StandardWeaponId, Vector3.Zero);

        var jewels = new List<IProp>(PropMgr.Instance.allProps);
        Assert.Equal(3, jewels.Count);
        Assert.All(jewels, static j => Assert.Equal(PropMgr.JewelName, j.Node.Name));
        Assert.Equal(at, jewels[0].Node.LocalPosition);
        Assert.All(jewels, j => Assert.InRange(Vector3.Distance(j.Node.LocalPosition, at), 0f, PropMgr.ScatterRadius));

        world.Hero.LocalPosition = jewels[0].Node.LocalPosition;
        world.Host.Step();
        Assert.DoesNotContain(jewels[0], PropMgr.Instance.allProps);
        var touched = Data.curLvJewelCount;
        Assert.InRange(touched, 1, 3);

        // The rest lie until their 3 s are up, then count themselves.
        world.Hero.LocalPosition = Vector3.Zero;
        world.Host.Step(80);
        Assert.Equal(touched, Data.curLvJewelCount);
        world.Host.Step(15);
        Assert.Equal(3, Data.curLvJewelCount);
        Assert.Empty(PropMgr.Instance.allProps);
    }

    [Fact]
    public void Lifting_the_finger_releases_the_grown_circle_and_hits_the_enemies_inside_nearest_first()
    {
        using var world = StartEmptyPlay();
        var skills = PlayerController.Instance.skillMgr!;
        var before = skills.circleScale.X;
        world.Host.Step(30);
        Assert.Equal(before + skills.currentSkill!.enlargePerSec, skills.circleScale.X, 0.01f);

        // A circle of 6 hits within 6 / 1.1 around the hero; the enemy left out stands beyond the gun's range too.
        skills.EnlargeCircle(6f - skills.circleScale.X);
        var enemies = new[]
        {
            Spawn("Enemy1", new Vector3(2f, 0f, 4f)),
            Spawn("Enemy1", new Vector3(0f, 0f, 1.5f)),
            Spawn("Enemy1", new Vector3(-2f, 0f, 2.5f)),
        };
        var outside = Spawn("Enemy1", new Vector3(0f, 0f, 7.5f));
        EnemyMgr.Instance.CreateMapFinish();
        world.Host.PressAt(SceneDriver.TouchPoint);
        world.Host.Step();

        world.Host.Release();
        var deathFrames = new int[enemies.Length];
        for (var f = 0; f < 10; f++)
        {
            world.Host.Step();
            for (var i = 0; i < enemies.Length; i++)
            {
                if (enemies[i].isDead && deathFrames[i] == 0)
                {
                    deathFrames[i] = f + 1;
                }
            }
        }

        Assert.InRange(skills.circleScale.X, 1f, 1.1f);
        Assert.True(deathFrames[1] > 0 && deathFrames[2] == deathFrames[1] + 1 && deathFrames[0] == deathFrames[2] + 1, string.Join(",", deathFrames));
        Assert.False(outside.isDead);
        Assert.Equal(outside.maxHp, outside.curHp);
    }
}
