using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The registry of red dots by kind; only the first node of each kind is entered, later ones hang on their parent.</summary>
public sealed class TrackPointMgr : SingletonBase<TrackPointMgr>
{
    public readonly Dictionary<TrackPointType, TrackPoint> trackPointDic = new();

    /// <summary>Creates a dot node and attaches it under the parent kind (its own kind for a root, given as None).</summary>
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

        if (parentType == newTrackPoint.trackPointType)
        {
            if (!trackPointDic.TryAdd(parentType, newTrackPoint))
            {
                Log.Error("结点已存在 创建失败 结点类型：" + parentType);
            }

            return;
        }

        if (!trackPointDic.TryGetValue(parentType, out var parent))
        {
            Log.Error("找不到父结点 类型：" + parentType);
            return;
        }

        trackPointDic.TryAdd(newTrackPoint.trackPointType, newTrackPoint);
        newTrackPoint.parent = parent;
        parent.child.Add(newTrackPoint);
    }
}
