using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>One red dot of the tree: lit when asked to be, or while any of its children is lit.</summary>
public sealed class TrackPoint
{
    public TrackPoint(Node? redDot, TrackPointType trackPointType)
    {
        this.redDot = redDot;
        this.trackPointType = trackPointType;
    }

    public Node? redDot;
    public readonly List<TrackPoint> child = new();
    public TrackPoint? parent;
    public TrackPointType trackPointType;
    public int showNum;

    /// <summary>Lights or darkens this dot, then re-evaluates every ancestor from its children.</summary>
    public void Show(bool isShow)
    {
        var node = this;
        while (node != null)
        {
            node.showNum = isShow ? 1 : 0;
            if (node.showNum == 0)
            {
                foreach (var c in node.child)
                {
                    node.showNum = c.showNum;
                    if (node.showNum > 0)
                    {
                        break;
                    }
                }
            }

            node.redDot?.SetActive(node.showNum > 0);
            isShow = node.showNum > 0;
            node = node.parent;
        }
    }
}
