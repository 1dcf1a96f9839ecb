using System.Numerics;

namespace Hatchling.Engine.Tests.Pools;

public sealed class SpawnPoolTest : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly SpawnPool pool;

    public SpawnPoolTest()
    {
        engine.Context.Templates.Register("Enemy1", static c =>
        {
            var root = new Node(c, "Enemy1") { LocalPosition = new Vector3(0, 0.5f, 0) };
            root.SetActive(false);
            root.AddComponent<LifeCounter>();
            _ = new Node(c, "Body", root);
            return root;
        });
        engine.Context.Templates.Register("ActiveBuilt", static c =>
        {
            var root = new Node(c, "ActiveBuilt");
            root.AddComponent<LifeCounter>();
            return root;
        });
        pool = engine.Context.Pools.Create("ObjPool");
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_despawned_copy_comes_back_and_the_counts_stay_flat_over_many_cycles()
    {
        var first = pool.Spawn("Enemy1")!;
        pool.Despawn(first);

        for (var i = 0; i < 1000; i++)
        {
            var node = pool.Spawn("Enemy1");
            Assert.Same(first, node);
            Assert.True(node!.ActiveInHierarchy);
            Assert.True(pool.IsSpawned(node));
            pool.Despawn(node);
        }

        Assert.Equal(1, pool.CountCreated("Enemy1"));
        Assert.Equal(0, pool.CountSpawned("Enemy1"));
        Assert.Equal(1, pool.CountIdle("Enemy1"));
        Assert.False(first.ActiveSelf);
        Assert.Same(pool.Node, first.Parent);
    }

    [Theory]
    [InlineData("Enemy1")]
    [InlineData("ActiveBuilt")]
    public void Components_wake_once_and_are_enabled_on_every_spawn(string template)
    {
        var node = pool.Spawn(template)!;
        var life = node.GetComponent<LifeCounter>()!;
        var enablesAtFirstSpawn = life.Enables;
        pool.Despawn(node);
        pool.Spawn(template);
        pool.Despawn(node);
        pool.Spawn(template);

        Assert.Equal(1, life.Awakes);
        Assert.Equal(enablesAtFirstSpawn + 2, life.Enables);
        Assert.Equal(life.Enables - 1, life.Disables);
    }

    [Fact]
    public void Preloaded_copies_rest_asleep_and_serve_spawns_before_the_pool_grows()
    {
        pool.AddTemplate("Enemy1", 3);
        Assert.Equal(3, pool.CountIdle("Enemy1"));
        Assert.All(pool.Node.Children, n => Assert.Equal(0, n.GetComponent<LifeCounter>()!.Awakes));

        var spawned = new List<Node>();
        for (var i = 0; i < 3; i++)
        {
            spawned.Add(pool.Spawn("Enemy1")!);
        }

        Assert.Equal(3, pool.CountCreated("Enemy1"));
        spawned.Add(pool.Spawn("Enemy1")!);
        Assert.Equal(4, pool.CountCreated("Enemy1"));
        Assert.Equal(4, pool.CountSpawned("Enemy1"));
        Assert.Equal(4, spawned.Distinct().Count());
    }

    [Fact]
    public void A_name_without_template_spawns_nothing_and_logs_an_error()
    {
        Assert.Null(pool.Spawn("NoSuchThing"));
        Assert.True(engine.Context.Logger.Contains(LogLevel.Error, "NoSuchThing"));

        pool.AddTemplate("NoSuchEither", 2);
        Assert.True(engine.Context.Logger.Contains(LogLevel.Error, "NoSuchEither"));
        Assert.Equal(0, pool.TotalCreated);
    }

    [Fact]
    public void Despawning_a_foreign_node_or_a_copy_twice_warns_and_changes_nothing()
    {
        var parent = new Node(engine.Context, "Map");
        var foreign = new Node(engine.Context, "Stranger", parent);
        Assert.False(pool.Despawn(foreign));
        Assert.True(engine.Context.Logger.Contains(LogLevel.Warning, "Stranger"));
        Assert.Same(parent, foreign.Parent);
        Assert.True(foreign.ActiveSelf);

        var node = pool.Spawn("Enemy1")!;
        Assert.True(pool.Despawn(node));
        Assert.False(pool.Despawn(node));
        Assert.Equal(0, pool.CountSpawned("Enemy1"));
        Assert.Equal(1, pool.CountIdle("Enemy1"));
    }

    [Fact]
    public void A_spawn_under_a_parent_starts_from_the_template_pose()
    {
        var map = new Node(engine.Context, "Map") { Position = new Vector3(5, 0, 0) };
        var node = pool.Spawn("Enemy1", map)!;
        Assert.Same(map, node.Parent);
        Assert.Equal(new Vector3(0, 0.5f, 0), node.LocalPosition);

        node.LocalPosition = new Vector3(9, 9, 9);
        node.LocalScale = new Vector3(2, 2, 2);
        node.LocalEulerAngles = new Vector3(0, 90, 0);
        pool.Despawn(node);
        var again = pool.Spawn("Enemy1", map)!;

        Assert.Same(node, again);
        Assert.Equal(new Vector3(0, 0.5f, 0), again.LocalPosition);
        Assert.Equal(Vector3.One, again.LocalScale);
        Assert.Equal(Quaternion.Identity, again.LocalRotation);
    }

    [Fact]
    public void DespawnAll_takes_every_copy_back()
    {
        var map = new Node(engine.Context, "Map");
        for (var i = 0; i < 5; i++)
        {
            pool.Spawn(i % 2 == 0 ? "Enemy1" : "ActiveBuilt", map);
        }

        pool.DespawnAll();

        Assert.Equal(0, pool.TotalSpawned);
        Assert.Equal(0, map.ChildCount);
        Assert.Equal(3, pool.CountIdle("Enemy1"));
        Assert.Equal(2, pool.CountIdle("ActiveBuilt"));
    }

    [Fact]
    public void A_copy_destroyed_with_its_parent_is_forgotten_and_replaced()
    {
        var map = new Node(engine.Context, "Map");
        var node = pool.Spawn("Enemy1", map)!;
        map.Destroy();
        engine.Context.RunFrame(1f / 30f);

        Assert.Equal(0, pool.CountSpawned("Enemy1"));
        var fresh = pool.Spawn("Enemy1")!;
        Assert.NotSame(node, fresh);
        Assert.False(fresh.IsDestroyed);
    }

    [Fact]
    public void The_registry_hands_back_the_same_pool_by_name()
    {
        Assert.Same(pool, engine.Context.Pools.Create("ObjPool"));
        Assert.Same(pool, engine.Context.Pools.Get("ObjPool"));
        Assert.Null(engine.Context.Pools.Get("WeaponPool"));
        Assert.True(pool.Node.KeepAcrossLoads);
    }

    private sealed class LifeCounter : Component
    {
        public int Awakes { get; private set; }

        public int Enables { get; private set; }

        public int Disables { get; private set; }

        protected override void Awake() => Awakes++;

        protected override void OnEnable() => Enables++;

        protected override void OnDisable() => Disables++;
    }
}
