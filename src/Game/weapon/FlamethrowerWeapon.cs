using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>A flamethrower: no bullet; every tick it burns each enemy within range inside a 60-degree cone ahead of the weapon.</summary>
public sealed class FlamethrowerWeapon : IWeapon
{
    public const float HalfConeAngle = 30f;
    public const int DetectBufferSize = 100;

    /// <summary>The flame object, shown while the hero's shooting animation allows firing.</summary>
    public Node? firePS;
    public Collider[] detectObjList = new Collider[DetectBufferSize];

    private readonly Action<Enemy> burn;

    public FlamethrowerWeapon() => burn = Burn;

    public override void StartFireAnimEndCallBack()
    {
        base.StartFireAnimEndCallBack();
        firePS?.SetActive(true);
    }

    public override void EndShootAnimStartCallBack()
    {
        base.EndShootAnimStartCallBack();
        AudioManager.Instance.StopSound(SoundName.FlamethrowerWeapon_Fire);
        firePS?.SetActive(false);
    }

    public override void Fire(float t, FireInfo fireInfo)
    {
        if (!CountFireTime(t))
        {
            return;
        }

        DetectEnemy(fireInfo.playerPos, range, HalfConeAngle, burn);
        ReduceBullet();
    }

    /// <summary>Calls a for every living enemy within _range of pos whose direction lies less than _angle degrees off the weapon's forward axis.</summary>
    public void DetectEnemy(Vector3 pos, float _range, float _angle, Action<Enemy> a)
    {
        var count = Context.Physics.OverlapSphere(pos, _range, detectObjList, layerMask);
        // The barrel runs along the fire point's forward axis; the cone lies flat, as enemies stand on the ground.
        var forward = Flat((firePoint ?? Node).Forward);
        for (var i = 0; i < count; i++)
        {
            if (detectObjList[i] is not { } collider)
            {
                continue;
            }

            var direction = Flat(collider.Node.Position - pos);
            if (EulerMath.Angle(direction, forward) < _angle && collider.Node.GetComponent<Enemy>() is { isDead: false } enemy)
            {
                a(enemy);
            }
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private void Burn(Enemy enemy)
    {
        AudioManager.Instance.PlaySound(SoundName.FlamethrowerWeapon_Fire);
        enemy.BeWeaponHit(bulletInfo.damage, bulletInfo.weaponExtraBuff, id, Vector3.Zero);
    }
}
