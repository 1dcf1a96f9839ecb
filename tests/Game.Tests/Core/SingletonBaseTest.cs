/*
 * Checks that SingletonBase creates its instance on first read and keeps one per engine context,
 * using a private Counter that records constructions and holds a value.
 */
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Core;

public sealed class SingletonBaseTest : IDisposable
{
    private readonly TestGame game = new();

    [Fact]
    public void The_first_reader_creates_the_instance_and_later_readers_get_the_same_one()
    {
        // The count is static and outlives a single test, so it starts again from zero here.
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

        var other = new TestGame();
        Assert.NotSame(here, Counter.Instance);
        Assert.Equal(0, Counter.Instance.Value);

        other.Dispose();
        // Creating the second game made its context current; the first must be made current again
        // before its instance can be read.
        game.Context.MakeCurrent();
        Assert.Same(here, Counter.Instance);
    }

    public void Dispose() => game.Dispose();

    private sealed class Counter : SingletonBase<Counter>
    {
        public Counter() => Created++;

        public static int Created { get; set; }

        public int Value { get; set; }
    }
}
