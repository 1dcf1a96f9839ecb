using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Desktop.Tests;

/// <summary>The instances of a batch, put nearest first with each one's matrix and colour kept together.</summary>
public sealed class InstanceBatchTest
{
    [Theory]
    [InlineData(new[] { 3f, 1f, 2f })]
    [InlineData(new[] { 1f, 1f, 0f, 5f })]
    [InlineData(new[] { 9f })]
    [InlineData(new float[0])]
    public void Instances_go_nearest_first_each_with_its_own_matrix_and_colour(float[] depths)
    {
        var batch = Filled(depths);

        batch.SortNearFirst();

        AssertNearestFirst(batch, depths);
    }

    [Fact]
    public void A_crowd_past_the_first_room_sorts_whole_and_sorts_again_next_frame()
    {
        // Past 16 instances the arrays grow; a second frame sorts its own, new instances.
        var first = Enumerable.Range(0, 40).Select(i => (float)((i * 17) % 40)).ToArray();
        var batch = Filled(first);
        batch.SortNearFirst();
        AssertNearestFirst(batch, first);

        var second = Enumerable.Range(0, 25).Select(i => 100f - i).ToArray();
        batch.Begin(2);
        Add(batch, second);
        batch.SortNearFirst();
        AssertNearestFirst(batch, second);
    }

    private static InstanceBatch Filled(float[] depths)
    {
        var batch = new InstanceBatch(PrimitiveMeshes.Get(PrimitiveType.Cube), new Material("Test"), 0);
        batch.Begin(1);
        Add(batch, depths);
        return batch;
    }

    // Each instance carries its depth in the matrix's translation and in its colour's red.
    private static void Add(InstanceBatch batch, float[] depths)
    {
        foreach (var depth in depths)
        {
            batch.Add(Matrix4x4.CreateTranslation(depth, 0f, 0f), new Vector4(depth, 0f, 0f, 1f), depth);
        }
    }

    private static void AssertNearestFirst(InstanceBatch batch, float[] depths)
    {
        var expected = depths.Order().ToArray();
        Assert.Equal(expected.Length, batch.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            var instance = batch.Data.Slice(i * InstanceBatch.FloatsPerInstance, InstanceBatch.FloatsPerInstance);
            Assert.Equal(expected[i], instance[12]);
            Assert.Equal(expected[i], instance[16]);
        }
    }
}
