using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Scene;

/// <summary>
/// The real main scene, headless: start-up in its fixed order builds level 1 and puts the hero at the start,
/// the first touch starts play once, the stick runs the hero and the buildings stop it, and rebuilding the
/// level again and again takes everything from the pools and gives it all back.
/// </summary>
public sealed class MainSceneTest
{
    private static GameData Data => GameData.Instance;

    [Fact]
    public void Start_up_builds_level_1_and_leaves_the_hero_waiting_at_the_start()
    {
        using var world = new SceneDriver();
        var map = Map.Instance;
        var layout = MapData.Instance.LoadMap("L001")!;

        // Pools bound before the map was built, the map built before the enemies were counted, the hero put
        // at the start last, with its skill circle from the effect pool set up before it.
        Assert.Same(world.Pool(ResourcesManager.ObjPoolName), ResourcesManager.Instance.objPool);
        Assert.Equal(layout.sectionList.Count, map.sectionList.Count);
        Assert.Equal(layout.wallList.Count, map.walls.Count);
        Assert.Equal(25, EnemyMgr.Instance.enemyList.Count);
        Assert.Equal(25, Data.maxEnemyCount);
        Assert.NotNull(PlayerController.Instance.skillMgr!.skillCircle);
        Assert.Equal(GameState.UnStart, Data.gameState);
        Assert.Equal(Vector3.Zero, world.Hero.LocalPosition);
        Assert.Equal(layout.startPos.X, map.startArea!.Node.LocalPosition.X);

        // Level 1 is no boss level: the end point stands open on the end area; the guide point waits on the street.
        Assert.True(map.endPoint!.Node.ActiveInHierarchy);
        Assert.Equal(layout.endPos, map.endArea!.Node.LocalPosition);
        Assert.Equal(EndPoint.OpenScale, map.endPoint.endGo!.LocalScale);
        Assert.NotNull(map.guidePoint);
        Assert.True(map.guidePoint!.goPlayerMoveOperation!.ActiveInHierarchy);
        Assert.Equal(layout.endPos + Map.EndFlyOffset, map.endFlyObj!.LocalPosition);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(20)]
    public void Start_up_and_a_minute_of_play_log_no_error(int lv)
    {
        using var world = new SceneDriver(lv);
        world.Drag(new Vector2(0.3f, 1f), 60 * 30);

        var errors = world.Context.Logger.Recent.Where(static e => e.Level >= LogLevel.Error).Select(static e => e.Text).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    [Theory]
    [InlineData(5, "L005", false)]
    [InlineData(10, "L010", true)]
    public void Later_fixed_levels_build_their_layouts(int lv, string layoutId, bool boss)
    {
        using var world = new SceneDriver(lv);
        var layout = MapData.Instance.LoadMap(layoutId)!;
        var expected = layout.sectionList.Sum(entry => SectionData.Instance.GetSectionSingleData(entry.id)!.enemyList.Count);

        Assert.Equal(expected, EnemyMgr.Instance.enemyList.Count);
        Assert.Equal(!boss, Map.Instance.endPoint!.Node.ActiveSelf);
        Assert.Null(Map.Instance.guidePoint);
        Assert.Equal(boss, EnemyMgr.Instance.enemyList.Exists(static e => e.enemyId == "Enemy6"));
    }

    [Fact]
    public void Level_5_puts_its_weapon_on_the_first_stand()
    {
        using var world = new SceneDriver(5);

        var stands = new List<WeaponItem>();
        Map.Instance.Node.GetComponentsInChildren(stands);
        var held = stands.FindAll(static s => s.weapon != null);

        Assert.Single(held);
        Assert.Equal(LevelData.Instance.GetCreateWeaponId(5), held[0].weapon!.id);
    }

    [Fact]
    public void The_first_touch_starts_play_once_and_the_stick_runs_the_hero_up_the_street()
    {
        using var world = new SceneDriver();

        world.Drag(Vector2.UnitY, 30);
        var afterFirst = world.Hero.LocalPosition;
        world.Lift();
        world.Drag(Vector2.UnitY, 5);
        world.Lift();

        Assert.Equal(GameState.Playing, Data.gameState);
        Assert.Equal(1, world.Requests("SendEvent(Level_Start"));
        Assert.InRange(afterFirst.Z, 3f, 6f);
        Assert.InRange(MathF.Abs(afterFirst.X), 0f, 0.2f);
        Assert.Equal(0f, world.Hero.LocalPosition.Y);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void The_buildings_beside_the_street_stop_the_hero(float side)
    {
        using var world = new SceneDriver();

        world.Drag(new Vector2(side, 0f), 90);

        // The buildings stand on the next 12-unit cells: their fronts are 6 units to either side.
        var x = world.Hero.LocalPosition.X * side;
        Assert.InRange(x, 4.5f, 6f);
    }

    [Fact]
    public void Ten_rebuilds_take_everything_from_the_pools_and_give_it_back()
    {
        using var world = new SceneDriver();
        var pools = new[] { ResourcesManager.ObjPoolName, ResourcesManager.WeaponPoolName, Game.GamePSPool.PoolName };
        var spawned = pools.Select(p => world.Pool(p).TotalSpawned).ToArray();
        world.Drag(Vector2.UnitY, 10);
        world.Lift();

        var created = new int[pools.Length];
        for (var i = 0; i < 10; i++)
        {
            if (i % 2 == 0)
            {
                GameMgr.Instance.RestartLv();
            }
            else
            {
                GameMgr.Instance.NextLv();
            }

            world.Host.Step();
            for (var p = 0; p < pools.Length; p++)
            {
                Assert.Equal(spawned[p], world.Pool(pools[p]).TotalSpawned);
                if (i == 0)
                {
                    created[p] = world.Pool(pools[p]).TotalCreated;
                }

                Assert.Equal(created[p], world.Pool(pools[p]).TotalCreated);
            }

            Assert.Equal(25, EnemyMgr.Instance.enemyList.Count);
            Assert.Equal(GameState.UnStart, Data.gameState);
            Assert.Equal(Vector3.Zero, world.Hero.LocalPosition);
        }

        // The guide point is the one object made and destroyed per build: exactly one stands, with one label canvas.
        var guides = new List<GuidePoint>();
        foreach (var root in world.Context.Scene.Roots)
        {
            root.GetComponentsInChildren(guides, includeInactive: true);
        }

        Assert.Single(guides);
        Assert.Single(world.Context.Scene.Roots, static r => r.Name == "GuideLabels");
    }
}
