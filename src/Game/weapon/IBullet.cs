using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Base of every bullet kind: lifetime, the launch record and the hit tests into preallocated buffers.</summary>
public abstract class IBullet : Component
{
    public const int DetectBufferSize = 50;
    public const int RaycastBufferSize = 5;

    private static readonly Vector3 ArrowBoxOffset = new(0f, 0.7f, -1f);
    private static readonly Vector3 ArrowBoxHalfExtents = new(0.75f, 0.1f, 0.1f);
    private static readonly Vector3 ShieldEffectScale = new(0.5f);

    public Node? mTransfom;
    public float speed = 10f;
    public float recycleTime;
    public GamePSParam? pSParam;
    public BulletInfo bulletInfo;
    public int enemyLayerMask;

    /// <summary>The layer number (not a mask) of "Obstacle".</summary>
    public int obstacleLayer;
    public int detectLayer;
    public bool isRecycle;
    public Collider[] detectObjList = new Collider[DetectBufferSize];
    public RaycastHit[] raycastEnemy = new RaycastHit[RaycastBufferSize];

    /// <summary>Starts a launched instance: a copy of the record, its speed and lifetime, the layers it hits.</summary>
    public virtual void Init(BulletInfo info, GamePSParam ps)
    {
        mTransfom ??= Node;
        bulletInfo = info;
        pSParam = ps;
        speed = info.bulletSpeed;
        recycleTime = info.maxRecycleTime;
        var layers = Context.Physics.Layers;
        enemyLayerMask = layers.GetMask(GameLayer.Enemy);
        obstacleLayer = layers.NameToLayer(GameLayer.Obstacle);
        detectLayer = layers.GetMask(GameLayer.Enemy, GameLayer.Obstacle);
        isRecycle = false;
    }

    public virtual void Recycle()
    {
        isRecycle = true;
        BulletMgr.Instance.Recycle(this);
    }

    /// <summary>The lifetime step; the kinds run it first and then their own step in the same frame.</summary>
    public virtual void LateUpdateFrame(float t)
    {
        recycleTime -= t;
        if (recycleTime <= 0f)
        {
            Recycle();
        }
    }

    /// <summary>
    /// Damages the living enemies of a sphere around the bullet in the order found, until an obstacle among them
    /// ends the bullet or the callback (enemy, index of the enemies damaged so far) recycles it.
    /// </summary>
    public void SphereEnemyGetDamage(float radius, int damage, Action<Enemy, int>? enemyCB)
    {
        var count = Context.Physics.OverlapSphere(Node.Position, radius, detectObjList, detectLayer);
        var index = 0;
        for (var i = 0; i < count; i++)
        {
            var collider = detectObjList[i];
            if (collider == null)
            {
                continue;
            }

            if (LivingEnemy(collider) is { } enemy)
            {
                enemy.BeWeaponHit(damage, bulletInfo.weaponExtraBuff, bulletInfo.weaponId, Vector3.Zero);
                enemyCB?.Invoke(enemy, index++);
            }

            if (isRecycle)
            {
                return;
            }

            if (collider.Node.Layer == obstacleLayer)
            {
                Recycle();
                return;
            }
        }
    }

    /// <summary>Damages every living enemy of a sphere around the bullet; obstacles and recycling are not looked at.</summary>
    public void SphereEnemyGetDamageIgnoreObstace(float radius, int damage)
    {
        var count = Context.Physics.OverlapSphere(Node.Position, radius, detectObjList, detectLayer);
        for (var i = 0; i < count; i++)
        {
            if (detectObjList[i] is { } collider && LivingEnemy(collider) is { } enemy)
            {
                enemy.BeWeaponHit(damage, bulletInfo.weaponExtraBuff, bulletInfo.weaponId, Vector3.Zero);
            }
        }
    }

    /// <summary>A box cast along the bullet's forward axis (the radius is not used by the cast).</summary>
    public void ArrowGetDamage(float maxdistance, float radius, int damage, Action<Enemy>? enemyCB)
    {
        var count = Context.Physics.BoxCastAll(
            Node.LocalPosition + ArrowBoxOffset, ArrowBoxHalfExtents, Quaternion.Identity, Node.Forward, maxdistance, raycastEnemy, detectLayer);
        if (count > 0)
        {
            DealRayHit(count, damage, enemyCB);
        }
    }

    public void RayEnemyGetDamage(float maxdistance, int damage, Action<Enemy>? enemyCB)
    {
        var count = Context.Physics.RaycastAll(Node.LocalPosition, Node.Forward, maxdistance, raycastEnemy, detectLayer);
        if (count > 0)
        {
            DealRayHit(count, damage, enemyCB);
        }
    }

    /// <summary>
    /// Resolves cast hits in their order: any obstacle ends the bullet without damage (a shield flashes), otherwise
    /// the last hit's living enemy is the one damaged.
    /// </summary>
    public void DealRayHit(int count, int damage, Action<Enemy>? enemyCB)
    {
        Enemy? candidate = null;
        var hitPoint = Vector3.Zero;
        for (var i = 0; i < count; i++)
        {
            var hit = raycastEnemy[i];
            if (hit.Collider is not { } collider)
            {
                continue;
            }

            if (collider.Node.Layer == obstacleLayer)
            {
                if (collider.Node.Tag == "Shield")
                {
                    OneShotEffects.Instance.Play("tx_gedang_circle_01", 0.1f, collider.Node, Vector3.Zero, ShieldEffectScale);
                }

                Recycle();
                return;
            }

            candidate = LivingEnemy(collider);
            if (candidate != null)
            {
                hitPoint = hit.Point - Node.Forward;
            }

            if (isRecycle)
            {
                return;
            }
        }

        if (candidate != null)
        {
            candidate.BeWeaponHit(damage, bulletInfo.weaponExtraBuff, bulletInfo.weaponId, hitPoint);
            enemyCB?.Invoke(candidate);
        }
    }

    private static Enemy? LivingEnemy(Collider collider) =>
        collider.Node.GetComponent<Enemy>() is { isDead: false } enemy ? enemy : null;
}
