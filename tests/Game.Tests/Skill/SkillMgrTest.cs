/*
 * Drives the skill manager through a FightDriver world: Init comes first, the circle is charged by
 * time and kills, a release turns its size into a range, and LateUpdateFrame works off the queued
 * hits. The skill and skin are chosen through the PlayerData singleton, mostly before Init.
 * Bullets, sounds, effects and enemy health are then read back to see what a release did. The test
 * framework builds a new instance for each case, so each starts with its own world and disposes
 * it.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game.Tests.Effect;

namespace Hatchling.Game.Tests.Skill;

/// <summary>The packaged skill table: skill "1" has range 4, charge per kill factor 1, 0.15 per second; skin "2" adds 10 %.</summary>
public sealed class SkillMgrTest : IDisposable
{
    private readonly FightDriver world = new();

    public void Dispose() => world.Dispose();

    private SkillMgr Skills => world.Skills;

    /// <summary>
    /// Finds the first effect record of that name, or null when the storm was not played; callers
    /// read its scale as the range of the release.
    /// </summary>
    private GamePSParam? Storm(string name) => world.Effects.PSList.Find(record => record.psName == name);

    /// <summary>
    /// The size starts at 1 and goes 4.5, then 8, which is twice the range of 4. From there a
    /// direct enlargement, a kill and a second of charging all leave it at 8. The release hands
    /// that 8 to the storm's scale and sets the circle back to 1.
    /// </summary>
    [Fact]
    public void The_circle_grows_to_twice_the_range_then_stops_and_a_revive_releases_at_that_range()
    {
        Skills.Init();
        world.Effects.LateUpdateFrame(0.1f); // the circle is placed

        Skills.EnlargeCircle(3.5f);
        Skills.EnlargeCircle(3.5f);
        Assert.Equal(new Vector3(8f, 1f, 8f), Skills.circleScale);
        Assert.Equal(Skills.circleScale, Skills.skillCircle!.LocalScale);

        Skills.EnlargeCircle(3.5f);
        Skills.KillEnemy(10f);
        Skills.LateUpdateFrame(1f);
        Assert.Equal(8f, Skills.circleScale.X);

        Skills.ReleaseMaxSkill();

        Assert.Equal(new Vector3(8f, 1f, 8f), Storm("tx_storm_common_01")!.m_scale);
        Assert.Equal(Vector3.One, Skills.circleScale);
        Assert.True(PlayerCamera.Instance.isShakeCamera);
    }

    /// <summary>
    /// The cap is checked before a step is added, not after: 1, 4, 7, and since 7 is still below 8
    /// the third step lands on 10. The fourth is refused.
    /// </summary>
    [Fact]
    public void The_last_step_may_overshoot_the_cap()
    {
        Skills.Init();

        Skills.EnlargeCircle(3f);
        Skills.EnlargeCircle(3f);
        Skills.EnlargeCircle(3f);
        Skills.EnlargeCircle(3f);

        Assert.Equal(10f, Skills.circleScale.X);
        Assert.Equal(10f, Skills.circleScale.Z);
    }

    [Fact]
    public void Charging_runs_with_time_and_weapon_kills_only_while_the_circle_is_shown()
    {
        PlayerData.Instance.CurSkinId = "2";
        Skills.Init();

        Skills.LateUpdateFrame(2f);
        Skills.KillEnemy(1f);
        // Start 1, plus 2 s at 0.15, plus one kill of 1 raised by the skin's 10 %. The bonus does
        // not apply to the time part, which stays 0.3.
        Assert.Equal(1f + 0.3f + 1.1f, Skills.circleScale.X, 4);

        // Hiding keeps the size but stops both kinds of charge; showing again starts over from 1.
        Skills.HideCircle();
        Skills.LateUpdateFrame(2f);
        Skills.KillEnemy(1f);
        Assert.Equal(2.4f, Skills.circleScale.X, 4);

        Skills.ShowCircle();
        Assert.Equal(Vector3.One, Skills.circleScale);

        // A skin worn later brings its own bonus.
        PlayerData.Instance.CurSkinId = "1";
        Skills.KillEnemy(1f);
        Assert.Equal(2f, Skills.circleScale.X, 4);
    }

    /// <summary>
    /// With no argument the release uses the circle's own size, here 1 + 2.3 = 3.3, and then resets
    /// it.
    /// </summary>
    [Fact]
    public void A_release_takes_the_circle_size_as_its_range()
    {
        Skills.Init();
        Skills.EnlargeCircle(2.3f);

        Skills.ReleaseSkill();

        Assert.Equal(new Vector3(3.3f, 1f, 3.3f), Storm("tx_storm_common_01")!.m_scale);
        Assert.Equal(Vector3.One, Skills.circleScale);
    }

    [Theory]
    [InlineData("1", "tx_storm_common_01", SoundName.Skill_fb)]
    [InlineData("3", "tx_storm_wind_01", SoundName.Skill_jffb)]
    [InlineData("4", "tx_storm_rock_03", SoundName.Skill_ysfb)]
    [InlineData("5", "tx_storm_fire_02", SoundName.Skill_hyfb)]
    [InlineData("6", "tx_storm_fire_02", SoundName.Skill_hyfb)]
    public void A_release_of_3_3_damages_within_3_with_the_kind_sound_and_storm(string skillId, string storm, SoundName sound)
    {
        // Set before Init, so that Init brings up this skill as the current one.
        PlayerData.Instance.CurSkillId = skillId;
        Skills.Init();
        // The two enemies stand just either side of 3, so the damage radius is shown to be smaller
        // than the 3.3 passed in, while the storm is still scaled by the full 3.3.
        var inside = world.AddEnemy(new Vector3(0f, 0f, 2.9f));
        var outside = world.AddEnemy(new Vector3(-3.1f, 0f, 0f));

        Skills.ReleaseSkill(3.3f);
        Skills.LateUpdateFrame(0.1f);
        // One frame is enough to serve a single queued enemy; the second shows that it is not hit
        // again.
        Skills.LateUpdateFrame(0.1f);

        var damage = SkillData.Instance.GetDamage(skillId);
        Assert.Equal(1000 - damage, inside.curHp);
        Assert.Equal(1000, outside.curHp);
        Assert.Equal(1, world.Sounds(sound));
        var record = Storm(storm)!;
        Assert.Equal(new Vector3(3.3f, 1f, 3.3f), record.m_scale);
        Assert.Equal(1f, record.recycleTime);
    }

    [Fact]
    public void The_fire_ring_of_a_3_3_release_is_15_burning_areas_of_the_skill_damage_on_a_radius_of_3()
    {
        PlayerData.Instance.CurSkillId = "5";
        Skills.Init();
        // The hero is moved off the origin so that a ring centred on the world instead of on the
        // hero would fail.
        world.Hero.LocalPosition = new Vector3(1f, 0f, 20f);

        Skills.ReleaseSkill(3.3f);

        var areas = BulletMgr.Instance.bullets;
        Assert.Equal(15, areas.Count);
        Assert.All(areas, area =>
        {
            Assert.Equal(SkillFire.BurningBulletName, area.bulletInfo.bulletName);
            Assert.Equal(0f, area.bulletInfo.pos.Y);
            Assert.Equal(3f, Vector3.Distance(area.bulletInfo.pos, new Vector3(1f, 0f, 20f)), 4);
            Assert.Equal(5f, area.bulletInfo.maxRecycleTime);
            Assert.Equal(100, area.bulletInfo.damage);
            Assert.Equal(0f, area.bulletInfo.weaponExtraBuff);
        });
        // The first area lies on the hero's +X side: 1 + 3 = 4, with Z unchanged.
        Assert.Equal(new Vector3(4f, 0f, 20f), areas[0].bulletInfo.pos);
    }

    [Fact]
    public void The_stone_ring_of_a_3_3_release_casts_9_rays_and_stands_stones_only_on_the_ground()
    {
        PlayerData.Instance.CurSkillId = "4";
        Skills.Init();
        // The ground's top is at y = 0 and the wall's at y = 2, spanning x from 1 to 5. Nine ring
        // points less the three covered by the wall leave six stones.
        world.AddBlock(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), FightDriver.GroundLayer);

        // An empty wall over the ground east of x = 1 covers the three ring points there.
        world.AddBlock(new Vector3(3f, 1f, 0f), new Vector3(4f, 2f, 40f), FightDriver.EmptyWallLayer);

        Skills.ReleaseSkill(3.3f);

        var stones = BulletMgr.Instance.bullets;
        Assert.Equal(6, stones.Count);
        Assert.All(stones, stone =>
        {
            Assert.StartsWith("SkillStone", stone.bulletInfo.bulletName, StringComparison.Ordinal);
            Assert.True(stone.bulletInfo.pos.X < 1f);
            Assert.Equal(-2f, stone.bulletInfo.pos.Y);
            Assert.Equal(6f, stone.bulletInfo.maxRecycleTime);
            Assert.Equal(0, stone.bulletInfo.damage);
            // The stone's turn is a whole number of degrees from 0 to 359; it is random, so only
            // its range and wholeness are checked.
            Assert.InRange(stone.bulletInfo.dir.Y, 0f, 359f);
            Assert.Equal(MathF.Floor(stone.bulletInfo.dir.Y), stone.bulletInfo.dir.Y);
        });
    }

    /// <summary>
    /// No block is added here, so the rays find no ground and the release adds no bullet.
    /// </summary>
    [Fact]
    public void Without_ground_under_the_ring_no_stone_stands()
    {
        PlayerData.Instance.CurSkillId = "4";
        Skills.Init();

        Skills.ReleaseSkill(3.3f);

        Assert.Empty(BulletMgr.Instance.bullets);
    }

    [Fact]
    public void A_frozen_release_of_5_5_damages_within_3_5_and_freezes_within_5()
    {
        PlayerData.Instance.CurSkillId = "2";
        Skills.Init();
        // The distances 3.4, 3.6, 4.9 and 5.1 bracket both radii: the first enemy is hurt and
        // frozen, the next two are only frozen, the last is untouched.
        var near = world.AddEnemy(new Vector3(3.4f, 0f, 0f));
        var middle = world.AddEnemy(new Vector3(0f, 0f, 3.6f));
        var edge = world.AddEnemy(new Vector3(-4.9f, 0f, 0f));
        var beyond = world.AddEnemy(new Vector3(0f, 0f, -5.1f));

        Skills.ReleaseSkill(5.5f);
        // One frame suffices because only the nearest enemy is to be damaged.
        Skills.LateUpdateFrame(0.1f);

        Assert.Equal(new[] { 950, 1000, 1000, 1000 }, new[] { near.curHp, middle.curHp, edge.curHp, beyond.curHp });
        Assert.Equal(new[] { true, true, true, false }, new[] { near.isFrozen, middle.isFrozen, edge.isFrozen, beyond.isFrozen });
        Assert.Equal(1, world.Sounds(SoundName.Skill_bdfb));
        Assert.NotNull(Storm("tx_storm_frozen_01"));
    }

    [Fact]
    public void The_wind_pushes_each_enemy_it_damages_away_along_the_ground()
    {
        PlayerData.Instance.CurSkillId = "3";
        Skills.Init();
        world.Hero.LocalPosition = new Vector3(0f, 0f, 10f);
        var pushed = world.AddEnemy(new Vector3(0f, 1f, 12f));
        var far = world.AddEnemy(new Vector3(4f, 0f, 10f));

        Skills.ReleaseSkill(3.3f);

        // The offset from the hero is (0, 1, 2); its height is dropped, so the whole push of 250
        // runs along Z. It is already there before any LateUpdateFrame, unlike the queued damage.
        Assert.Equal(new Vector3(0f, 0f, 250f), pushed.rb!.Velocity);
        Assert.Equal(Vector3.Zero, far.rb!.Velocity);
    }

    /// <summary>
    /// The share per frame is the enemy count divided by ten, rounded down but at least 1: 7 and 12
    /// give 1, 25 gives 2, 30 gives 3.
    /// </summary>
    [Theory]
    [InlineData(7, 1)]
    [InlineData(12, 1)]
    [InlineData(25, 2)]
    [InlineData(30, 3)]
    public void The_queue_is_served_nearest_first_a_tenth_per_frame(int enemies, int perFrame)
    {
        Skills.Init();
        var list = new List<Enemy>();
        for (var i = 0; i < enemies; i++)
        {
            // Scattered round the hero, each a little farther than the one before.
            var angle = i * 2.4f;
            // The farthest of 30 stands at 3.4, well inside the release of 5, and the list index
            // equals the rank by distance.
            var distance = 0.5f + (i * 0.1f);
            list.Add(world.AddEnemy(new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance)));
        }

        Skills.ReleaseSkill(5f);
        Assert.Equal(perFrame, Skills.currentSkill!.killEachTime);

        var frames = 0;
        while (list.Exists(enemy => enemy.curHp == 1000))
        {
            Skills.LateUpdateFrame(0.1f);
            frames++;
            var served = Math.Min(frames * perFrame, enemies);
            for (var i = 0; i < enemies; i++)
            {
                // Exactly the nearest ones are hurt after each frame. This also ends the loop with
                // a failure if the queue stalls.
                Assert.Equal(i < served, list[i].curHp < 1000);
            }
        }

        // Rounded up, since the last frame may serve fewer: 25 enemies at 2 per frame take 13
        // frames.
        Assert.Equal((enemies + perFrame - 1) / perFrame, frames);
        Assert.Empty(Skills.currentSkill.attakEnemyList);
    }

    [Fact]
    public void Waiting_entries_stay_queued_and_are_sorted_with_the_next_release()
    {
        Skills.Init();
        var far = world.AddEnemy(new Vector3(2f, 0f, 0f));
        Skills.ReleaseSkill(3.3f);
        var near = world.AddEnemy(new Vector3(1f, 0f, 0f));

        // No frame runs between the releases, so the far enemy is still waiting and is queued a
        // second time; the newcomer sorts ahead of both entries.
        Skills.ReleaseSkill(3.3f);

        var queue = Skills.currentSkill!.attakEnemyList;
        Assert.Equal(new[] { near, far, far }, queue.ConvertAll(entry => entry.enemy).ToArray());
    }

    [Fact]
    public void An_unknown_skill_id_is_logged_and_the_current_skill_stays()
    {
        Skills.Init();
        var current = Skills.currentSkill;

        Skills.SelectSkill("9");

        Assert.True(world.LoggedError("没有此ID(9)技能！"));
        Assert.Same(current, Skills.currentSkill);
    }

    [Fact]
    public void Choosing_another_skill_shrinks_the_circle_brings_up_the_new_one_and_grows_it_back()
    {
        Skills.Init();
        world.Host.StepSeconds(1f);
        var container = Skills.goSkillCircleContainer!;
        Assert.Equal(Vector3.One, container.LocalScale);
        Assert.Equal(1, world.LivePlayed("tx_circle_common_01"));

        PlayerData.Instance.SelectSkillId = "2";
        // The skill changes at once, while its circle effect waits until the old circle has
        // shrunk.
        Assert.IsType<SkillFrozen>(Skills.currentSkill);
        var frames = 0;
        // The limit of 30 frames keeps the test from hanging if the new circle never appears.
        while (world.LivePlayed("tx_circle_frozen_01") == 0 && frames < 30)
        {
            world.Host.Step();
            frames++;
        }

        Assert.InRange(frames * world.Host.FrameTime, 0.2f, 0.25f);
        // The swap happens while the container is small, and the same container then carries the
        // new circle back to full size.
        Assert.InRange(container.LocalScale.X, 0.19f, 0.3f);
        Assert.Equal(0, world.LivePlayed("tx_circle_common_01"));
        Assert.Same(container, Skills.circleScalePS!.psParent);

        world.Host.StepSeconds(0.55f);
        Assert.Equal(1f, container.LocalScale.X, 4);
    }
}
