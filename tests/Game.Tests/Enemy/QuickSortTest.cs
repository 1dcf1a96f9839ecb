namespace Hatchling.Game.Tests.Enemies;

public class QuickSortTest
{
    /// <summary>Each letter is an entry; the expected order is worked out by hand from the procedure.</summary>
    [Theory]
    [InlineData(new[] { 4f, 1f, 3f, 2f }, "BDCA")]
    [InlineData(new[] { 5f, 5f }, "AB")]
    [InlineData(new[] { 5f, 4f }, "BA")]
    [InlineData(new[] { 2f, 2f, 2f }, "ABC")]
    // A tie is not stable: C (3) ends before A (3) because A is the first pivot.
    [InlineData(new[] { 3f, 1f, 3f, 2f }, "BDCA")]
    [InlineData(new[] { 7f }, "A")]
    public void Sorts_nearest_first_with_the_ties_the_procedure_leaves(float[] distances, string expected)
    {
        using var world = new CombatDriver();
        var list = new List<QuickSortStruct>();
        var names = new Dictionary<Enemy, char>();
        for (var i = 0; i < distances.Length; i++)
        {
            var enemy = world.SpawnEnemy("Enemy1", new System.Numerics.Vector3(i, 0f, 20f));
            names[enemy] = (char)('A' + i);
            list.Add(new QuickSortStruct(distances[i], enemy, 0));
        }

        world.Enemies.QuickSort(list);

        Assert.Equal(expected, string.Concat(list.Select(entry => names[entry.enemy])));
    }

    [Fact]
    public void An_empty_list_is_left_alone()
    {
        using var world = new CombatDriver();
        var list = new List<QuickSortStruct>();

        world.Enemies.QuickSort(list);

        Assert.Empty(list);
    }
}
