using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The registry of the red-dot tree: the first node of each kind by kind, and the attaching of new nodes under
/// their parent kind's node. Roots must be registered before their items, or the items stay unattached.
/// </summary>
public sealed class TrackPointMgr : SingletonBase<TrackPointMgr>
{
    public readonly Dictionary<TrackPointType, TrackPoint> trackPointDic = [];

    /// <summary>Creates a node for the dot and attaches it (a root when the parent kind is <see cref="TrackPointType.None"/>); the node is returned either way.</summary>
    public TrackPoint RegistTrackPoint(Node? redDot, TrackPointType type, TrackPointType parentType)
    {
        var point = new TrackPoint(redDot, type);
        AddTrackPoint(point, parentType == TrackPointType.None ? type : parentType);
        return point;
    }

    public void AddTrackPoint(TrackPoint newTrackPoint, TrackPointType parentType)
    {
        if (parentType == TrackPointType.None)
        {
            Log.Warning("请指定 TrackPointType , 若作为根结点则指定和 newTrackPoint 一样的 TrackPointType");
            return;
        }

        var type = newTrackPoint.trackPointType;
        if (parentType == type)
        {
            if (!trackPointDic.TryAdd(type, newTrackPoint))
            {
                Log.Error("结点已存在 创建失败 结点类型：" + type);
            }

            return;
        }

        if (!trackPointDic.TryGetValue(parentType, out var parent))
        {
            Log.Error("找不到父结点 类型：" + parentType);
            return;
        }

        trackPointDic.TryAdd(type, newTrackPoint);
        newTrackPoint.parent = parent;
        parent.child.Add(newTrackPoint);
    }
}
