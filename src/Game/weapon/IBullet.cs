using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Base of every bullet kind: lifetime, the launch record and the hit tests into preallocated buffers.</summary>
public abstract class IBullet : Component
{
    public const int DetectBufferSize = 50;
    public const int RaycastBufferSize = 5;

    public Node? mTransfom;
    public float speed = 10f;
    public float recycleTime;
    public GamePSParam? pSParam;
    public BulletInfo bulletInfo;
    public int enemyLayerMask;
    public int obstacleLayer;
    public int detectLayer;
    public bool isRecycle;
    public Collider[] detectObjList = new Collider[DetectBufferSize];
    public RaycastHit[] raycastEnemy = new RaycastHit[RaycastBufferSize];

    public virtual void Init(BulletInfo info, GamePSParam ps)
    {
    }

    public virtual void Recycle()
    {
    }

    public virtual void LateUpdateFrame(float t)
    {
    }

    public void SphereEnemyGetDamage(float radius, int damage, Action<Enemy, int>? enemyCB)
    {
    }

    public void SphereEnemyGetDamageIgnoreObstace(float radius, int damage)
    {
    }

    public void ArrowGetDamage(float maxdistance, float radius, int damage, Action<Enemy>? enemyCB)
    {
    }

    public void RayEnemyGetDamage(float maxdistance, int damage, Action<Enemy>? enemyCB)
    {
    }

    public void DealRayHit(int count, int damage, Action<Enemy>? enemyCB)
    {
    }
}
