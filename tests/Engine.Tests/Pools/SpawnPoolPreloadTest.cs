namespace Hatchling.Engine.Tests.Pools;

public sealed class SpawnPoolPreloadTest : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly SpawnPool pool;

    public SpawnPoolPreloadTest()
    {
        engine.Context.Templates.Register("Enemy1", static c => new Node(c, "Enemy1"));
        pool = engine.Context.Pools.Create("ObjPool");
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_declared_template_is_made_only_when_preloaded_and_copies_out_count_towards_it()
    {
        pool.DeclareTemplate("Enemy1", 4);
        Assert.Equal(0, pool.TotalCreated);
        Assert.Contains("Enemy1", pool.TemplateNames);

        var out1 = pool.Spawn("Enemy1")!;
        Assert.Equal(3, pool.Preload("Enemy1"));
        Assert.Equal(3, pool.CountIdle("Enemy1"));
        Assert.Equal(0, pool.Preload("Enemy1"));
        pool.Despawn(out1);
        Assert.Equal(4, pool.CountIdle("Enemy1"));
        Assert.Equal(4, pool.CountCreated("Enemy1"));
    }

    [Theory]
    [InlineData(2, 5, 5)]
    [InlineData(5, 2, 5)]
    public void Declaring_twice_keeps_the_larger_count(int first, int second, int made)
    {
        pool.DeclareTemplate("Enemy1", first);
        pool.DeclareTemplate("Enemy1", second);
        Assert.Equal(made, pool.Preload("Enemy1"));
    }

    [Fact]
    public void Declaring_or_preloading_an_unknown_template_logs_an_error_and_makes_nothing()
    {
        pool.DeclareTemplate("NoSuchThing", 3);
        Assert.True(engine.Context.Logger.Contains(LogLevel.Error, "NoSuchThing"));
        Assert.Equal(0, pool.Preload("NoSuchEither"));
        Assert.True(engine.Context.Logger.Contains(LogLevel.Error, "NoSuchEither"));
        Assert.Equal(0, pool.TotalCreated);
    }
}
