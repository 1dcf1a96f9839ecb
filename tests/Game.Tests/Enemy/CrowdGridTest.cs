using System.Numerics;

namespace Hatchling.Game.Tests.Enemies;

public class CrowdGridTest
{
    /// <summary>Two walkers at (0, 0) and (x, z); the first one's way out, with a radius of 1.4.</summary>
    [Theory]
    [InlineData(0.7f, 0f, -0.5f, 0f)] // half the radius away: weight one half, straight away from the other
    [InlineData(0f, -0.35f, 0f, 0.75f)]
    [InlineData(1.4f, 0f, 0f, 0f)] // at the radius: no push
    [InlineData(3f, 3f, 0f, 0f)]
    public void A_neighbour_inside_the_radius_pushes_the_walk_away_by_its_nearness(float x, float z, float expectedX, float expectedZ)
    {
        var grid = new CrowdGrid(1.4f);
        grid.Clear();
        var self = grid.Add(Vector3.Zero);
        var other = grid.Add(new Vector3(x, 5f, z));

        var away = grid.Separation(self);

        Assert.Equal(expectedX, away.X, 4);
        Assert.Equal(expectedZ, away.Z, 4);
        Assert.Equal(0f, away.Y);
        Assert.Equal(-away, grid.Separation(other));
    }

    [Fact]
    public void Neighbours_are_found_across_cell_borders_and_below_zero_each_once()
    {
        var grid = new CrowdGrid(1f);
        grid.Clear();
        var self = grid.Add(new Vector3(-0.1f, 0f, 0.95f));
        grid.Add(new Vector3(0.4f, 0f, 0.95f));
        grid.Add(new Vector3(-0.1f, 0f, 1.45f));
        grid.Add(new Vector3(-0.1f, 0f, 60.95f)); // far off, possibly in a bucket it shares

        var away = grid.Separation(self);

        Assert.Equal(-0.5f, away.X, 4);
        Assert.Equal(-0.5f, away.Z, 4);
    }

    [Fact]
    public void Walkers_on_one_spot_part_in_opposite_directions_and_a_cleared_grid_forgets_them()
    {
        var grid = new CrowdGrid(1f);
        grid.Clear();
        var a = grid.Add(new Vector3(2f, 0f, 2f));
        var b = grid.Add(new Vector3(2f, 0f, 2f));

        var awayA = grid.Separation(a);
        Assert.True(awayA.LengthSquared() > 0.9f);
        Assert.Equal(-awayA, grid.Separation(b));

        grid.Clear();
        Assert.Equal(Vector3.Zero, grid.Separation(grid.Add(new Vector3(2f, 0f, 2f))));
    }
}
