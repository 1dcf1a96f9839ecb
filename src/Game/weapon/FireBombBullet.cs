using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// A thrown fire bomb: a lob stepped once per frame in its own axes, tumbling; when it touches an enemy or the
/// ground it bursts, damaging what it touched and leaving burning ground with half its damage for 3 s.
/// </summary>
public sealed class FireBombBullet : IBullet
{
    public const string BurningName = "BurningBullet";
    public const float BurningTime = 3f;
    private const float TouchRadius = 0.3f;
    private const float BurstRadius = 1f;
    private const float AttackCD = 0.05f;

    public Node? rotateObj;

    /// <summary>Tumble of the spinning part, degrees per frame about its own axes.</summary>
    public Vector3 lrv = new(5f, 0f, 0f);
    public float flyCT;
    public float attackCT;
    public Vector3 velocity;

    /// <summary>Share of the throw distance per lifetime covered in a frame.</summary>
    public float z = 0.5f;

    /// <summary>Upward speed at the throw, units per frame.</summary>
    public float y = 0.2f;

    /// <summary>Loss of upward speed per frame.</summary>
    public float yd = 0.01f;
    public int enemyAndGroundLayer;

    private readonly Collider[] touched = new Collider[1];

    public override void Init(BulletInfo info, GamePSParam ps)
    {
        base.Init(info, ps);
        flyCT = attackCT = 0f;
        var lifetime = info.maxRecycleTime > 0f ? info.maxRecycleTime : 1f;
        velocity = new Vector3(0f, y, Vector3.Distance(info.pos, info.targetPos) / lifetime * z);
        enemyAndGroundLayer = Context.Physics.Layers.GetMask(GameLayer.Enemy, GameLayer.Ground);
    }

    public override void LateUpdateFrame(float t)
    {
        base.LateUpdateFrame(t);
        velocity.Y -= yd;
        Node.LocalPosition += Node.TransformDirection(velocity);
        rotateObj?.Rotate(lrv);
        flyCT += t;
        attackCT += t;
        if (attackCT < AttackCD)
        {
            return;
        }

        attackCT = 0f;
        if (Context.Physics.OverlapSphere(Node.LocalPosition, TouchRadius, touched, enemyAndGroundLayer) > 0)
        {
            Burst();
        }
    }

    private void Burst()
    {
        // Recycled first: the burst damages the first thing it finds only.
        Recycle();
        SphereEnemyGetDamage(BurstRadius, bulletInfo.damage, null);
        AudioManager.Instance.PlaySound(SoundName.Ransaoping_Hit);
        var fire = bulletInfo;
        fire.bulletName = BurningName;
        var here = Node.LocalPosition;
        fire.pos = new Vector3(here.X, 0f, here.Z);
        fire.maxRecycleTime = BurningTime;
        fire.damage = (int)(bulletInfo.damage * 0.5f);
        BulletMgr.Instance.LuanchBullet(fire);
    }
}
