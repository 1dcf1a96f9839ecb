/*
 * Builds a fresh headless world for each test: the constructor sets up layers, registers the
 * effect templates, creates the pool by name and only then initialises GamePSPool. One group of
 * tests compares the registered names and built nodes with what the data tables and code expect.
 * The last test plays the whole list through the pool and watches the records and the log.
 */
using Hatchling.Content;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Content;

/// <summary>
/// The effect pool's templates built headless: every effect and bullet the tables and the code play is
/// registered and listed for the pool, every bullet carries the kind its launcher relies on, and every
/// effect plays through the effect pool without a complaint.
/// </summary>
public sealed class EffectTemplatesTest : IDisposable
{
    /// <summary>The effects the code plays by their literal names.</summary>
    private static readonly string[] PlayedByName =
    [
        "tx_gun_chongfeng_hit_01", "tx_gun_lightning_hit_01", "tx_enemy_die_01", "tx_gedang_circle_01",
        "tx_storm_common_01", "tx_storm_frozen_01", "tx_storm_wind_01", "tx_storm_rock_03", "tx_storm_fire_02",
        "tx_gun_rocket_hit_01", "tx_gun_gangzhu_ground_01", "tx_enemy_show_01", "tx_enemy_warning_01",
        "tx_enemy_warning_02", "tx_enemy_shouji_01", "tx_enemy_shouji_02", "BurningBullet", SkillFire.BurningBulletName,
        "SkillStone1", "SkillStone2",
    ];

    private readonly TestGame world = new TestGame();
    private readonly HeadlessHost host;

    /// <summary>
    /// xUnit constructs the class anew for each test, so pool contents and logged lines from one
    /// test don't reach the next.
    /// </summary>
    public EffectTemplatesTest()
    {
        GameLayers.Setup(world.Context);
        EffectTemplates.Register(world.Context);
        world.Context.Pools.Create(GamePSPool.PoolName);
        GamePSPool.Instance.Init();
        host = world.Host;
    }

    public void Dispose() => world.Dispose();

    private EngineContext Context => world.Context;

    /// <summary>Every effect name the game can ask the pool for: literal ones, the freezes, and those the tables name.</summary>
    private static SortedSet<string> PlayedNames()
    {
        var names = new SortedSet<string>(PlayedByName, StringComparer.Ordinal);
        // The enemy is created only to read its list of freeze effect names; it never joins the
        // world.
        names.UnionWith(new Enemy().frozenPSName);
        foreach (var id in WeaponData.Instance.GetIDList())
        {
            names.Add(WeaponData.Instance.GetBulletName(id));
        }

        foreach (var id in SkillData.Instance.GetIDList())
        {
            names.Add(SkillData.Instance.GetSkillCircleName(id));
        }

        foreach (var id in SkinData.Instance.GetIDList())
        {
            names.Add(SkinData.Instance.GetShowPs(id));
        }

        // A weapon without a bullet, such as the flamethrower, gives an empty name, which is no
        // template. Removing it is harmless if no row produced one.
        names.Remove(string.Empty);
        return names;
    }

    [Fact]
    public void Every_effect_the_game_plays_is_registered_and_in_the_pools_list()
    {
        var listed = new HashSet<string>(EffectTemplates.Names, StringComparer.Ordinal);

        Assert.All(PlayedNames(), name => Assert.True(Context.Templates.Contains(name) && listed.Contains(name), name));
        // The set drops repeats, so equal counts prove that no name is listed twice.
        Assert.Equal(EffectTemplates.Names.Count, listed.Count);
        // The hero's trail is checked for registration only; nothing here asks for it in the
        // pool's list.
        Assert.True(Context.Templates.Contains(EffectTemplates.HeroTrail));
    }

    [Fact]
    public void Every_bullet_carries_the_kind_its_launcher_needs()
    {
        // Keyed by weapon id. Id 5 is left out on purpose of the check below: an id missing here
        // must have an empty bullet name, so a new weapon with a bullet fails until it gets a row.
        var kinds = new Dictionary<string, Type>
        {
            ["1"] = typeof(Bullet),
            ["2"] = typeof(Bullet),
            ["3"] = typeof(ArrowBullet),
            ["4"] = typeof(BoomerangBullet),
            ["6"] = typeof(ElectricBullet),
            ["7"] = typeof(RocketBullet),
            ["8"] = typeof(FireBombBullet),
            ["9"] = typeof(LaserBullet),
            ["10"] = typeof(SteelballBullet),
        };
        foreach (var id in WeaponData.Instance.GetIDList())
        {
            var name = WeaponData.Instance.GetBulletName(id);
            if (kinds.TryGetValue(id, out var kind))
            {
                // Compares the exact type, so a subclass of the expected bullet fails too.
                Assert.Equal(kind, Build(name).GetComponent<IBullet>()!.GetType());
            }
            else
            {
                // The flamethrower burns without a bullet.
                Assert.Equal(string.Empty, name);
            }
        }

        Assert.IsType<BurningBullet>(Build("BurningBullet").GetComponent<IBullet>());
        Assert.IsType<BurningBullet>(Build(SkillFire.BurningBulletName).GetComponent<IBullet>());
        foreach (var stone in new[] { "SkillStone1", "SkillStone2" })
        {
            var node = Build(stone);
            Assert.IsType<SkillStoneBullet>(node.GetComponent<IBullet>());
            // The stones must be solid bodies on the obstacle layer, unlike a trigger, which only
            // reports overlaps.
            Assert.False(node.GetComponent<Collider>()!.IsTrigger);
            Assert.Equal(GameLayers.Of(Context, GameLayer.Obstacle), node.Layer);
        }
    }

    [Fact]
    public void Trails_hang_below_the_root_where_the_pool_clears_them_on_placing()
    {
        foreach (var name in EffectTemplates.Names)
        {
            // Looks at the template's root alone; a trail on a child node is allowed.
            Assert.Null(Build(name).GetComponent<TrailRenderer>());
        }
    }

    [Fact]
    public void Every_effect_plays_through_the_pool_places_and_retires_without_a_complaint()
    {
        var records = new List<GamePSParam>();
        foreach (var name in EffectTemplates.Names)
        {
            var record = new GamePSParam(name, 0.5f, new System.Numerics.Vector3(0f, 0.1f, 0f));
            // All effects are started before the first update, so they are alive in the pool
            // together.
            Assert.NotNull(GamePSPool.Instance.PlayPS(record));
            records.Add(record);
        }

        for (var frame = 0; frame < 30; frame++)
        {
            // Thirty updates of 1/30 give the pool one second in total. By then it must have let
            // go of each record's psTrans.
            GamePSPool.Instance.LateUpdateFrame(1f / 30f);
            host.Step();
        }

        Assert.All(records, record => Assert.Null(record.psTrans));
        Assert.DoesNotContain(Context.Logger.Recent, line => line.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// Turns the null returned for an unknown name into a failure that names the template.
    /// </summary>
    private Node Build(string name) => Context.Templates.Instantiate(name) ?? throw new Xunit.Sdk.XunitException(name + " is not registered");
}
