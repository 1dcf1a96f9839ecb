using Hatchling.Engine;

namespace Hatchling.Game.Tests.Core;

public sealed class SingletonBaseTest : IDisposable
{
    private readonly EngineContext context = NewContext();

    [Fact]
    public void The_first_reader_creates_the_instance_and_later_readers_get_the_same_one()
    {
        Counter.Created = 0;

        var first = Counter.Instance;
        var second = Counter.Instance;

        Assert.Same(first, second);
        Assert.Equal(1, Counter.Created);
    }

    [Fact]
    public void Each_engine_context_has_its_own_instances()
    {
        var here = Counter.Instance;
        here.Value = 5;

        var other = NewContext();
        Assert.NotSame(here, Counter.Instance);
        Assert.Equal(0, Counter.Instance.Value);

        other.Release();
        context.MakeCurrent();
        Assert.Same(here, Counter.Instance);
    }

    public void Dispose() => context.Release();

    private static EngineContext NewContext()
    {
        var created = new EngineContext(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "hatchling-tests", Guid.NewGuid().ToString("N")) });
        created.Logger.ClearSinks();
        return created;
    }

    private sealed class Counter : SingletonBase<Counter>
    {
        public Counter() => Created++;

        public static int Created { get; set; }

        public int Value { get; set; }
    }
}
