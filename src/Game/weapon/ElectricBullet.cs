/*
 * Moves an electric bolt towards its target node, or straight ahead once that node is inactive,
 * and tests a small sphere around it for enemies after each step. The first enemy damaged ends the
 * bolt, and OnHit launches a new one through BulletMgr at a living neighbour. The attackCount in
 * the launch record travels from bolt to bolt and limits the chain.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// A bolt homing on its target; the first enemy it damages passes it on to the nearest-found living enemy within
/// 3 units, so a shot strikes at most five enemies. Chained bolts fly at a tenth of the speed.
/// </summary>
public sealed class ElectricBullet : IBullet
{
    public const int MaxChain = 4;
    public const float ChainRadius = 3f;
    public const float HitRadius = 0.5f;
    private const float FlyHeight = 0.8f;
    private const float ArriveDisSqr = 0.3f;
    private const float ChainSpeedShare = 0.1f;

    public float attackCT = 0.05f;
    public Node? targetT;

    private readonly Action<Enemy, int> onHit;

    public ElectricBullet() => onHit = OnHit;

    public override void Init(BulletInfo info, GamePSParam ps)
    {
        base.Init(info, ps);
        attackCT = 0.05f;
        targetT = info.targetT;
        // A count other than 0 marks a chained bolt. The share is taken from the record's full
        // speed, so it does not compound: at 30, each chained bolt flies at 3.
        if (info.attackCount != 0)
        {
            speed = info.bulletSpeed * ChainSpeedShare;
        }
    }

    public override void LateUpdateFrame(float t)
    {
        base.LateUpdateFrame(t);

        // A target that died meanwhile is back in the pool: the bolt flies on along its heading.
        if (targetT is { ActiveInHierarchy: true } target)
        {
            var aim = target.LocalPosition;
            aim.Y = FlyHeight;
            var here = Node.LocalPosition;
            var toAim = aim - here;
            // Judged from the position before this frame's move; 0.3 squared units is a distance
            // of about 0.55.
            var arrived = toAim.LengthSquared() <= ArriveDisSqr;
            Node.LocalPosition = MoveTowards(here, aim, speed * t);
            if (arrived)
            {
                Recycle();
            }
        }
        else
        {
            Node.LocalPosition += Node.Forward * (speed * t);
        }

        SphereEnemyGetDamage(HitRadius, bulletInfo.damage, onHit);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var delta = to - from;
        var length = delta.Length();
        return length <= step || length < 1e-6f ? to : from + (delta * (step / length));
    }

    private void OnHit(Enemy enemy, int index)
    {
        // One sphere test can strike several enemies; only the first passes the bolt on, so the
        // chain does not fork.
        if (index != 0)
        {
            return;
        }

        Recycle();
        bulletInfo.attackCount++;
        // Starting from 0, the first four bolts raise the count to 1, 2, 3 and 4 and may launch
        // another; the fifth reaches 5 and stops.
        if (bulletInfo.attackCount > MaxChain)
        {
            return;
        }

        var from = enemy.Node.LocalPosition;
        var next = FindNeighbour(enemy, from);
        if (next == null)
        {
            return;
        }

        var flat = next.Node.LocalPosition - from;
        flat.Y = 0f;
        var chained = bulletInfo;
        chained.pos = new Vector3(from.X, FlyHeight, from.Z);
        // Two enemies on the same spot give no direction to look in, so the angles fall back to
        // zero.
        chained.dir = flat.LengthSquared() > 1e-10f ? EulerMath.ToEuler(EulerMath.LookRotation(flat, Vector3.UnitY)) : Vector3.Zero;
        chained.targetT = next.Node;
        BulletMgr.Instance.LuanchBullet(chained);
    }

    private Enemy? FindNeighbour(Enemy struck, Vector3 from)
    {
        var count = Context.Physics.OverlapSphere(from, ChainRadius, detectObjList, enemyLayerMask);
        for (var i = 0; i < count; i++)
        {
            // Takes the first match in overlap order without comparing distances. The struck enemy
            // may have survived the hit, so it is excluded separately from the dead ones.
            if (detectObjList[i]?.Node.GetComponent<Enemy>() is { isDead: false } other && other != struck)
            {
                return other;
            }
        }

        return null;
    }
}
