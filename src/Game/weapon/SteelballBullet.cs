using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>A steel ball: bounces along the ground, stepped once per frame in its own axes, crushing every enemy within 1 unit every 0.05 s.</summary>
public sealed class SteelballBullet : IBullet
{
    public const string BounceEffect = "tx_gun_gangzhu_ground_01";
    public const float HitRadius = 1f;
    private const float GroundRadius = 1f;
    private const float AttackCD = 0.05f;
    private const float BounceEffectTime = 0.5f;

    public Vector3 velocity;
    public int groundLayer;
    public float attackCT;

    /// <summary>Forward speed, units per frame.</summary>
    public float z = 0.15f;

    /// <summary>Upward speed after a bounce, units per frame.</summary>
    public float y = 0.2f;

    /// <summary>Loss of upward speed per frame.</summary>
    public float yd = 0.04f;

    private readonly Collider[] ground = new Collider[1];

    public override void Init(BulletInfo info, GamePSParam ps)
    {
        base.Init(info, ps);
        velocity = new Vector3(0f, y, z);
        groundLayer = Context.Physics.Layers.GetMask(GameLayer.Ground);
    }

    public override void LateUpdateFrame(float t)
    {
        base.LateUpdateFrame(t);
        velocity.Y -= yd;
        Node.LocalPosition += Node.TransformDirection(velocity);
        var here = Node.LocalPosition;
        if (Context.Physics.OverlapSphere(here, GroundRadius, ground, groundLayer) > 0)
        {
            velocity.Y = y;
            OneShotEffects.Instance.Play(BounceEffect, BounceEffectTime, here);
        }

        attackCT += t;
        if (attackCT >= AttackCD)
        {
            attackCT = 0f;
            SphereEnemyGetDamage(HitRadius, bulletInfo.damage, null);
        }
    }
}
