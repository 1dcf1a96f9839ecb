using System.Numerics;

namespace Hatchling.Game;

/// <summary>A rocket: flies straight and explodes on the first enemy it touches (radius 5); a wall ends it without an explosion.</summary>
public sealed class RocketBullet : IBullet
{
    public const string ExplosionEffect = "tx_gun_rocket_hit_01";
    public const float TouchRadius = 0.3f;
    public const float ExplosionRadius = 5f;
    private const float ExplosionTime = 1f;

    private readonly Action<Enemy, int> onTouch;

    public RocketBullet() => onTouch = OnTouch;

    public override void LateUpdateFrame(float t)
    {
        base.LateUpdateFrame(t);
        Node.LocalPosition += Node.Forward * (speed * t);
        SphereEnemyGetDamage(TouchRadius, bulletInfo.damage, onTouch);
    }

    private void OnTouch(Enemy enemy, int index)
    {
        if (index != 0)
        {
            return;
        }

        OneShotEffects.Instance.Play(ExplosionEffect, ExplosionTime, Node.LocalPosition);
        AudioManager.Instance.PlaySound(SoundName.RocketWeapon_Hit);

        // The enemy touched is in the blast as well: it takes the damage twice.
        SphereEnemyGetDamageIgnoreObstace(ExplosionRadius, bulletInfo.damage);
        Recycle();
    }
}
