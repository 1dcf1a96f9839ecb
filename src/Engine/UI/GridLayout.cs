using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// Places the node's children in rows of <see cref="Columns"/> cells, left to right and top to bottom, centred
/// on the node; each row is centred too. It re-places them whenever the number of children changes.
/// </summary>
public sealed class GridLayout : Component, ILateUpdate
{
    private int placedCount = -1;

    public int Columns { get; set; } = 3;

    /// <summary>Distance between the centres of neighbouring cells.</summary>
    public Vector2 Cell { get; set; } = new(200f);

    public void LateUpdate()
    {
        if (Node.ChildCount != placedCount)
        {
            Arrange();
        }
    }

    public void Arrange()
    {
        var count = Node.ChildCount;
        placedCount = count;
        var columns = Math.Max(1, Columns);
        var rows = (count + columns - 1) / columns;
        for (var i = 0; i < count; i++)
        {
            var row = i / columns;
            var inRow = Math.Min(columns, count - (row * columns));
            var x = ((i % columns) - ((inRow - 1) * 0.5f)) * Cell.X;
            var y = (((rows - 1) * 0.5f) - row) * Cell.Y;
            var child = Node.GetChild(i);
            child.LocalPosition = new Vector3(x, y, child.LocalPosition.Z);
        }
    }
}
