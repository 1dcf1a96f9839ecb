/*
 * Tests the seeded random source for replay, bounds and even spread. The statistical tests draw
 * thousands of values from a fixed seed, so a run gives the same result each time, and the limits
 * leave room for the noise expected at that sample size.
 */
using System.Numerics;

namespace Hatchling.Engine.Tests.Core;

public class RandomSourceTest
{
    [Fact]
    public void The_same_seed_replays_the_same_draws()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var c = new RandomSource(43);
        // ToList fixes the draws. Left lazy, the sequence would draw new numbers from the source
        // in each comparison below.
        var drawsA = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToList();

        Assert.Equal(drawsA, Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
        Assert.NotEqual(drawsA, Enumerable.Range(0, 20).Select(_ => c.Range(0, 1000)));

        a.Reseed(7);
        b.Reseed(7);
        Assert.Equal(a.Value, b.Value);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void Integer_range_excludes_the_upper_end_and_reaches_every_value(int min, int max)
    {
        var random = new RandomSource(1);
        var seen = new HashSet<int>();
        // With at most four possible values, 2000 draws make it practically certain that each one
        // turns up.
        for (var i = 0; i < 2000; i++)
        {
            var value = random.Range(min, max);
            // InRange includes both ends, hence max - 1; for -2 and 2 the values are -2, -1, 0 and
            // 1.
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }

        Assert.Equal(max - min, seen.Count);
    }

    [Fact]
    public void An_empty_integer_range_gives_its_lower_end()
    {
        Assert.Equal(4, new RandomSource(1).Range(4, 4));
        // An upper end below the lower one counts as empty too and does not throw.
        Assert.Equal(4, new RandomSource(1).Range(4, 1));
    }

    [Fact]
    public void Float_draws_stay_in_their_ranges_and_spread_over_them()
    {
        var random = new RandomSource(3);
        var values = Enumerable.Range(0, 5000).Select(_ => random.Value).ToList();
        var ranged = Enumerable.Range(0, 5000).Select(_ => random.Range(-0.3f, 0.3f)).ToList();

        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        Assert.InRange(values.Average(), 0.48, 0.52);
        Assert.All(ranged, v => Assert.InRange(v, -0.3f, 0.3f));
        // Each outer strip is 0.01 of a width of 0.6, so about 83 of the 5000 draws should fall in
        // it.
        Assert.True(ranged.Min() < -0.29f && ranged.Max() > 0.29f);
    }

    [Fact]
    public void Sphere_draws_lie_on_and_inside_the_unit_sphere_uniformly()
    {
        var random = new RandomSource(5);
        var on = Enumerable.Range(0, 4000).Select(_ => random.OnUnitSphere).ToList();
        var inside = Enumerable.Range(0, 4000).Select(_ => random.InsideUnitSphere).ToList();
        var circle = Enumerable.Range(0, 4000).Select(_ => random.InsideUnitCircle).ToList();

        Assert.All(on, v => Assert.InRange(v.Length(), 0.9999f, 1.0001f));
        // Even directions cancel out: the mean of 4000 unit vectors has a typical length near
        // 1/sqrt(4000), about 0.016, while a lean to one side would pass 0.06.
        var mean = on.Aggregate(Vector3.Zero, (s, v) => s + v) / on.Count;
        Assert.InRange(mean.Length(), 0f, 0.06f);
        Assert.All(inside, v => Assert.InRange(v.Length(), 0f, 1f));
        // A radius drawn evenly from 0 to 1 would crowd the centre and give a mean of 1/2.
        Assert.InRange(inside.Average(v => v.Length()), 0.72, 0.78); // uniform in the ball: mean radius 3/4
        Assert.All(circle, v => Assert.InRange(v.Length(), 0f, 1f));
        Assert.InRange(circle.Average(v => v.Length()), 0.64, 0.69); // uniform in the disc: mean radius 2/3
    }
}
