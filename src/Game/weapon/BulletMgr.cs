using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Launches bullets from launch records, advances the live ones once per frame and recycles them.</summary>
public sealed class BulletMgr : MonoSingletonBase<BulletMgr>
{
    // Bullets in the air at once in a crowded fight; their records are made before play.
    private const int PreparedRecords = 64;

    public List<IBullet> bullets = new(PreparedRecords);

    // Effect records of bullets that ended; a record goes back here only when its bullet left the live list,
    // so a second recycle of an old bullet can never reach a record that a newer bullet uses.
    private readonly Stack<GamePSParam> freeRecords = new();

    public override void Init()
    {
        while (freeRecords.Count + bullets.Count < PreparedRecords)
        {
            freeRecords.Push(new GamePSParam(string.Empty, -1f, null));
        }
    }

    /// <summary>Spawns the record's template through the effect pool (placed in this frame's late update) and starts its bullet.</summary>
    public IBullet? LuanchBullet(BulletInfo bullet)
    {
        var record = TakeRecord(bullet);
        var node = GamePSPool.Instance.PlayPS(record);
        if (node == null)
        {
            freeRecords.Push(record);
            return null;
        }

        var instance = node.GetComponent<IBullet>();
        if (instance == null)
        {
            Log.Error(bullet.bulletName + " has no bullet component");
            GamePSPool.Instance.Recycle(record);
            freeRecords.Push(record);
            return null;
        }

        instance.Init(bullet, record);
        bullets.Add(instance);
        return instance;
    }

    /// <summary>Ends a bullet: out of the live list, its instance back to the effect pool. A second call does nothing.</summary>
    public void Recycle(IBullet bullet)
    {
        if (!bullets.Remove(bullet))
        {
            return;
        }

        if (bullet.pSParam != null)
        {
            GamePSPool.Instance.Recycle(bullet.pSParam);
            freeRecords.Push(bullet.pSParam);
        }
    }

    /// <summary>Ends every live bullet, the last first.</summary>
    public void RecycleAllBullet()
    {
        for (var i = bullets.Count - 1; i >= 0; i--)
        {
            Recycle(bullets[i]);
        }
    }

    /// <summary>Once per frame, the last bullet first, so a bullet may end itself (and launch others) in its own step.</summary>
    public void LateUpdateFrame(float t)
    {
        for (var i = bullets.Count - 1; i >= 0; i--)
        {
            if (i < bullets.Count)
            {
                bullets[i].LateUpdateFrame(t);
            }
        }
    }

    private GamePSParam TakeRecord(in BulletInfo bullet)
    {
        if (!freeRecords.TryPop(out var record))
        {
            return new GamePSParam(bullet.bulletName, -1f, null, 0f, bullet.pos, Vector3.One, bullet.dir) { needClearTrail = true };
        }

        record.psName = bullet.bulletName;
        record.recycleTime = -1f;
        record.psParent = null;
        record.delayTime = 0f;
        record.m_pos = bullet.pos;
        record.m_scale = Vector3.One;
        record.m_rotate = bullet.dir;
        record.animSpeed = 1f;
        record.needClearTrail = true;
        return record;
    }
}
