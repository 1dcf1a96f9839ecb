using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// A laser: a continuous beam from the muzzle to the hand's target, stretched to the distance every frame; each
/// tick a sphere cast along it burns every enemy up to the first obstacle.
/// </summary>
public sealed class LaserWeapon : IWeapon
{
    public const float BeamHeight = 1f;
    public const float BeamUnitLength = 3.3f;
    public const float DamageRadius = 1f;

    /// <summary>The muzzle object, shown while the beam is on.</summary>
    public Node? firePs;
    public LaserBullet? laser;
    public Vector3 laserScale = Vector3.One;
    public bool isShoot;
    public RaycastHit[] damageHit = new RaycastHit[5];
    public int damageLayer;
    public int obstacleLayer;

    private readonly RaycastHit[] aimHit = new RaycastHit[1];

    /// <summary>The beam's local scale for a hit distance: one unit of model per 3.3 units, never shorter than 1.</summary>
    public static Vector3 BeamScale(float distance) => new(1f, 1f, MathF.Max(1f, distance / BeamUnitLength));

    public override void Init()
    {
        if (mTransform != null)
        {
            return;
        }

        base.Init();
        obstacleLayer = Context.Physics.Layers.NameToLayer(GameLayer.Obstacle);
        damageLayer = layerMask | (1 << obstacleLayer);
    }

    public override void StartFire() => fireCT = fireCD;

    public override void StartFireAnimEndCallBack()
    {
        isAnimationCanFire = true;
        firePs?.SetActive(true);
        isShoot = true;
    }

    public override void EndShootAnimStartCallBack()
    {
        isAnimationCanFire = false;
        AudioManager.Instance.StopSound(SoundName.LaserWeapon_Fire);
    }

    public override void StopFire()
    {
        isShoot = false;
        firePs?.SetActive(false);
        if (laser != null)
        {
            laser.Recycle();
            laser = null;
        }
    }

    public override void Fire(float t, FireInfo fireInfo)
    {
        if (!isAnimationCanFire || !isShoot || firePoint == null || HandTarget(fireInfo) is not { } target)
        {
            return;
        }

        // The aim ray sees enemies only: a target behind a wall is still aimed at.
        var origin = firePoint.Position;
        var direction = target.LocalPosition - origin;
        if (direction.LengthSquared() < 1e-10f
            || Context.Physics.RaycastAll(origin, direction, range, aimHit, layerMask) == 0)
        {
            return;
        }

        var distance = aimHit[0].Distance;
        var start = new Vector3(origin.X, BeamHeight, origin.Z);
        if (laser == null)
        {
            var beam = bulletInfo;
            beam.pos = start;
            beam.dir = direction;
            laser = BulletMgr.Instance.LuanchBullet(beam) as LaserBullet;
        }

        if (laser == null)
        {
            return;
        }

        var look = EulerMath.ToEuler(EulerMath.LookRotation(direction, Vector3.UnitY));
        laserScale = BeamScale(distance);
        laser.Node.LocalPosition = start;
        laser.Node.LocalScale = laserScale;
        laser.Node.LocalEulerAngles = new Vector3(0f, look.Y, look.Z);

        fireCT += t;
        if (fireCT < fireCD)
        {
            return;
        }

        fireCT = 0f;
        Burn(start, Vector3.Normalize(direction), distance);
        ReduceBullet();
    }

    private void Burn(Vector3 start, Vector3 direction, float distance)
    {
        var count = Context.Physics.SphereCastAll(start, DamageRadius, direction, distance, damageHit, damageLayer);
        for (var i = 0; i < count; i++)
        {
            if (damageHit[i].Collider is not { } collider)
            {
                continue;
            }

            if (collider.Node.Layer == obstacleLayer)
            {
                return;
            }

            if (collider.Node.GetComponent<Enemy>() is { isDead: false } enemy)
            {
                AudioManager.Instance.PlaySound(SoundName.LaserWeapon_Fire);
                enemy.BeWeaponHit(bulletInfo.damage, bulletInfo.weaponExtraBuff, id, Vector3.Zero);
            }
        }
    }
}
