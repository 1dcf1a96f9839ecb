using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// One red dot of the tree. A node asked to be lit is lit; a node asked to be dark is lit exactly when one of
/// its children is; every change re-evaluates the ancestors up to the root.
/// </summary>
public sealed class TrackPoint
{
    public Node? redDot;
    public readonly List<TrackPoint> child = [];
    public TrackPoint? parent;
    public TrackPointType trackPointType;

    /// <summary>1 while lit, 0 while dark.</summary>
    public int showNum;

    public TrackPoint(Node? redDot, TrackPointType trackPointType)
    {
        this.redDot = redDot;
        this.trackPointType = trackPointType;
    }

    public void Show(bool isShow)
    {
        for (var node = this; node != null; node = node.parent)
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
        }
    }
}
