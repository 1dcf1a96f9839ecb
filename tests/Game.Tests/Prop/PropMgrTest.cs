/*
 * Follows dropped jewels from an enemy's death until they are collected or discarded. KillEnemy
 * decides on the drop and fills allProps with jewels spawned from the object pool; a touch, the
 * timeout in LateUpdateFrame or RecycleAllProp takes them out again. The list and the pool's spawn
 * count must agree, so tests check both. Collecting also shows in GameData's jewel count, its
 * change event and the pick-up sound.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game.Tests.Effect;

namespace Hatchling.Game.Tests.Prop;

public sealed class PropMgrTest : IDisposable
{
    // The first draw after this seed is exactly 0, the one value that a drop chance of 0 still meets.
    private const ulong SeedDrawingZero = 15115159;

    private readonly FightDriver world = new();
    /// <summary>
    /// Notices in the order they were raised; Count is the running total for the level, not the
    /// number just added.
    /// </summary>
    private readonly List<(int Count, Vector3 Position)> jewelNotices = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the fixture already exists when
    /// GameData.Instance is read here.
    /// </summary>
    public PropMgrTest() => GameData.Instance.CurLvJewelChangeHandler += (count, position) => jewelNotices.Add((count, position));

    public void Dispose() => world.Dispose();

    private static PropMgr Props => PropMgr.Instance;

    private int LyingJewels => world.ObjPool.CountSpawned(PropMgr.JewelName);

    [Theory]
    [InlineData("Dropper", 1ul, 3)]
    [InlineData("Dropper", 7ul, 3)]
    [InlineData("Dropper", 42ul, 3)]
    [InlineData("Miser", 1ul, 0)]
    [InlineData("Miser", 7ul, 0)]
    [InlineData("Miser", 42ul, 0)]
    [InlineData("Miser", SeedDrawingZero, 3)]
    public void A_drop_happens_when_the_chance_reaches_the_draw(string enemyId, ulong seed, int jewels)
    {
        var enemy = world.AddEnemy(new Vector3(1f, 0f, 1f), enemyId);
        // Seeding comes after the enemy is added, so nothing done while creating it can use up the
        // first draw, which has to decide the drop.
        world.Context.Random.Reseed(seed);

        Props.KillEnemy(enemy);

        Assert.Equal(jewels, Props.allProps.Count);
        Assert.Equal(jewels, LyingJewels);
    }

    [Fact]
    public void Three_jewels_land_one_under_the_enemy_and_two_within_two_units_on_the_ground()
    {
        var enemy = world.AddEnemy(new Vector3(2f, 0.7f, 5f));

        Props.KillEnemy(enemy);

        Assert.Equal(3, Props.allProps.Count);
        // The enemy stands at height 0.7; the first jewel keeps its x and z but lies at 0.
        Assert.Equal(new Vector3(2f, 0f, 5f), Props.allProps[0].Node.LocalPosition);
        foreach (var jewel in Props.allProps)
        {
            var at = jewel.Node.LocalPosition;
            Assert.Equal(0f, at.Y);
            Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(2f, 5f)) <= 2f);
            Assert.Equal(3f, jewel.recycleTime);
            Assert.False(jewel.isRecycle);
            var yaw = jewel.Node.LocalEulerAngles.Y;
            // Angles can be reported from 0 to 360, so 330 becomes -30 before the range check.
            // Rounding then absorbs float error at the limits.
            yaw = yaw >= 180f ? yaw - 360f : yaw;
            Assert.InRange(MathF.Round(yaw), -45f, 44f);
        }

        Assert.NotEqual(Props.allProps[1].Node.LocalPosition, Props.allProps[2].Node.LocalPosition);
        Assert.Equal(3, world.Sounds(SoundName.Coin_Drop));
    }

    [Fact]
    public void An_untouched_jewel_collects_itself_after_3_seconds_once()
    {
        Props.KillEnemy(world.AddEnemy(new Vector3(0f, 0f, 4f)));
        var model = Props.allProps[0].rotateObj!;

        // Five updates of 0.5 make 2.5 seconds, just short of the 3 second limit; the sixth update
        // below reaches it.
        for (var frame = 0; frame < 5; frame++)
        {
            Props.LateUpdateFrame(0.5f);
        }

        Assert.Equal(3, LyingJewels);
        Assert.Empty(jewelNotices);
        // Five updates have turned the model by 25 degrees, 5 for each half second.
        Assert.Equal(25f, model.LocalEulerAngles.Y, 3);

        Props.LateUpdateFrame(0.5f);

        Assert.Empty(Props.allProps);
        Assert.Equal(0, LyingJewels);
        Assert.Equal(3, GameData.Instance.curLvJewelCount);
        Assert.Equal(new[] { 1, 2, 3 }, jewelNotices.ConvertAll(notice => notice.Count).ToArray());
        // The last notice comes from the jewel under the enemy, which is first in allProps. This
        // fits a walk from the end of the list to its start, where removing an entry does not
        // shift those still to be visited.
        Assert.Equal(new Vector3(0f, 0f, 4f), jewelNotices[^1].Position);
        Assert.Equal(3, world.Sounds(SoundName.Coin_Pick));

        Props.LateUpdateFrame(0.5f);
        Assert.Equal(3, GameData.Instance.curLvJewelCount);
    }

    [Fact]
    public void A_touched_jewel_counts_once()
    {
        Props.KillEnemy(world.AddEnemy(Vector3.Zero));
        var jewel = Props.allProps[0];

        jewel.BeTouch();
        // The first touch has already returned the jewel to the pool. Neither a second touch nor a
        // timeout on the kept reference may count it or return it again; a second return would log
        // the warning checked below.
        jewel.BeTouch();
        jewel.LateUpdateFrame(5f);

        Assert.Equal(1, GameData.Instance.curLvJewelCount);
        Assert.Equal(2, Props.allProps.Count);
        Assert.Equal(2, LyingJewels);
        Assert.False(world.Context.Logger.Contains(LogLevel.Warning, "not a spawned copy"));
    }

    /// <summary>
    /// True adds the three jewels to the count and plays the sound for each; false empties the list
    /// and the pool without either.
    /// </summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void Winning_collects_the_lying_jewels_and_restarting_discards_them(bool isFinshLv, int collected)
    {
        Props.KillEnemy(world.AddEnemy(Vector3.Zero));

        Props.RecycleAllProp(isFinshLv);

        Assert.Empty(Props.allProps);
        Assert.Equal(0, LyingJewels);
        Assert.Equal(collected, GameData.Instance.curLvJewelCount);
        Assert.Equal(collected, world.Sounds(SoundName.Coin_Pick));
    }

    [Fact]
    public void A_missing_jewel_template_is_logged_and_drops_nothing()
    {
        // Replaces the jewel template with a bare node, so spawning works but the copy has no
        // IProp. That copy must go back to the pool, which is why the spawn count is expected to
        // be 0.
        world.Context.Templates.Register(PropMgr.JewelName, static context => new Node(context, "NotAProp"));

        Props.KillEnemy(world.AddEnemy(Vector3.Zero));

        Assert.Empty(Props.allProps);
        Assert.Equal(0, LyingJewels);
        Assert.True(world.LoggedError("Jewel has no IProp"));
    }
}
