using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// A boomerang: spins, flies straight for half its lifetime, then comes back to the hero, cutting every enemy it
/// passes every 0.05 s. It has no lifetime step: it always returns, unless a wall stops it.
/// </summary>
public sealed class BoomerangBullet : IBullet
{
    public const float HitRadius = 0.6f;
    private const float AttackCD = 0.05f;
    private const float ReturnHeight = 0.5f;
    private const float CatchDisSqr = 2f;

    public ParticleSystem? tailPS;
    public Node? rotateObj;

    /// <summary>Spin of the spinning part, degrees per second about its own axes.</summary>
    public Vector3 rotate = new(0f, 360f, 0f);
    public float halfTime;
    public float flyCT;
    public float attackCT;

    public override void Init(BulletInfo info, GamePSParam ps)
    {
        base.Init(info, ps);
        flyCT = 0f;
        halfTime = info.maxRecycleTime * 0.5f;
        tailPS?.Play();
    }

    public override void LateUpdateFrame(float t)
    {
        rotateObj?.Rotate(rotate * t);
        flyCT += t;
        if (flyCT < halfTime)
        {
            Node.LocalPosition += Node.Forward * (speed * t);
        }
        else if (PlayerController.Instance.Node is { } hero)
        {
            var home = hero.LocalPosition;
            home.Y = ReturnHeight;
            var here = Node.LocalPosition;
            var back = home - here;
            if (back.LengthSquared() <= CatchDisSqr)
            {
                Recycle();
                return;
            }

            Node.LocalPosition = here + (Vector3.Normalize(back) * MathF.Min(speed * t, back.Length()));
        }

        attackCT += t;
        if (attackCT >= AttackCD)
        {
            attackCT = 0f;
            SphereEnemyGetDamage(HitRadius, bulletInfo.damage, null);
        }
    }
}
